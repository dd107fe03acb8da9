#!/usr/bin/env bash
# Figures of the real window under a virtual display (software OpenGL), beside a bare MonoGame window
# built the same way (tools/BareWindow). Prints one table; runs take turns (game, bare, game, ...) and the
# median is quoted, because a shared machine is noisy.
# Usage: tools/bench-window.sh [RUNS]   (default 5; needs Xvfb, /usr/bin/time)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build -c Release src/Kurnaz.Desktop -v q -nologo >/dev/null
dotnet build -c Release tools/BareWindow -v q -nologo >/dev/null
game="src/Kurnaz.Desktop/bin/Release/net10.0/Kurnaz.Desktop.dll"
bare="tools/BareWindow/bin/Release/net10.0/BareWindow.dll"
tmp="$(mktemp -d)"
export ALSOFT_DRIVERS=null
size=608x1080
# one display server for every run, so its start-up is in no figure
disp=":$(( 90 + RANDOM % 400 ))"
Xvfb "$disp" -screen 0 1280x2000x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$tmp"' EXIT
sleep 1
export DISPLAY="$disp"
# one run: prints "wall_s cpu_s peak_kib"
timed() { /usr/bin/time -f "%e %U %S %M" -o "$tmp/t" "$@" >/dev/null 2>&1 || true; awk '{ printf "%s %.2f %s\n", $1, $2 + $3, $4 }' "$tmp/t"; }
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
col() { awk -v c="$1" '{ print $c }' "$2"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "-" }'; }

# the display server's own start-up is in both commands alike
: >"$tmp/g1"; : >"$tmp/b1"; : >"$tmp/g600"; : >"$tmp/g100"; : >"$tmp/b600"; : >"$tmp/b100"
for i in $(seq "$runs"); do
  timed dotnet "$game" --data-dir "$tmp/d" --level 1 --window $size --shot "$tmp/g.png" --frames 1 >>"$tmp/g1"
  timed dotnet "$bare" --window $size --shot "$tmp/b.png" --frames 1 >>"$tmp/b1"
  timed dotnet "$game" --data-dir "$tmp/d" --level 52 --window $size --shot "$tmp/g.png" --frames 600 >>"$tmp/g600"
  timed dotnet "$bare" --window $size --frames 600 >>"$tmp/b600"
  timed dotnet "$game" --data-dir "$tmp/d" --level 52 --window $size --shot "$tmp/g.png" --frames 100 >>"$tmp/g100"
  timed dotnet "$bare" --window $size --frames 100 >>"$tmp/b100"
done
gcold=$(col 1 "$tmp/g1" | median); bcold=$(col 1 "$tmp/b1" | median)
perframe() { paste "$1" "$2" | awk '{ printf "%.3f\n", ($2 - $5) * 1000 / 500 }' | median; }
gframe=$(perframe "$tmp/g600" "$tmp/g100"); bframe=$(perframe "$tmp/b600" "$tmp/b100")
gpeak=$(col 3 "$tmp/g600" | median); bpeak=$(col 3 "$tmp/b600" | median)

# a static screen: level 1 left alone, CPU over 10 s after it has settled
cpu_static() {
  dotnet "$game" --data-dir "$tmp/d" --level 1 --window $size >/dev/null 2>&1 &
  local pid=$!
  sleep 6
  local a b
  a=$(awk '{ print $14 + $15 }' "/proc/$pid/stat"); sleep 10; b=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
  kill -TERM "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true
  awk -v a="$a" -v b="$b" 'BEGIN { printf "%.1f\n", (b - a) / 10 }'   # ticks of 1/100 s over 10 s = % of one core
}
: >"$tmp/static"
for i in 1 2 3; do cpu_static >>"$tmp/static"; done
gstatic=$(median <"$tmp/static")

# a long session: every level, then levels 85-91 twelve times, resident memory after each pass
dotnet "$game" --data-dir "$tmp/d" --window $size --tour 12 2>/dev/null | grep -o 'tour pass.*' >"$tmp/tour" || true

echo "| figure | Kurnaz | bare window | ratio |"
echo "|---|---:|---:|---:|"
echo "| cold start to a saved first frame, s (median of $runs) | $gcold | $bcold | $(ratio "$gcold" "$bcold") |"
echo "| CPU per drawn frame, level 52, ms | $gframe | $bframe | $(ratio "$gframe" "$bframe") |"
echo "| peak resident memory after 600 frames of level 52, MiB | $((gpeak / 1024)) | $((bpeak / 1024)) | $(ratio "$gpeak" "$bpeak") |"
echo "| CPU of a static screen over 10 s, % of one core (median of 3) | $gstatic | - | - |"
echo
echo "long session (resident memory after each pass):"
sed 's/^/  /' "$tmp/tour"
