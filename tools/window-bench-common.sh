# Shared by tools/bench-window.sh and tools/memory-soak.sh (sourced, not run): a temporary folder, the display
# (an Xvfb started on it when no server runs there, stopped at exit), builds outside the checkout, a median.
# Expects: disp (":N"), src (the checkout).
tmp="$(mktemp -d)"
xvfb=""
cleanup() { [[ -n $xvfb ]] && kill "$xvfb" 2>/dev/null; rm -rf "$tmp"; }
trap cleanup EXIT
if [[ ! -S /tmp/.X11-unix/X${disp#:} ]]; then
  Xvfb "$disp" -screen 0 1280x2000x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  sleep 1
fi
export DISPLAY="$disp" ALSOFT_DRIVERS=null
size=608x1080
# every build file goes under $tmp: the checkout is left as it is, so this can run beside other work
build() { # project, output folder, extra arguments
  dotnet publish "$src/$1" -c Release -r linux-x64 --self-contained false --artifacts-path "$tmp/artifacts" -o "$2" "${@:3}" -v q -nologo >/dev/null
}
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
load() { cut -d' ' -f1-3 /proc/loadavg; }
