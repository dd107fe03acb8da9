#!/usr/bin/env bash
# Figures of the real window beside a bare MonoGame window built the same way (tools/BareWindow), on the X
# display given (software OpenGL under Xvfb is what docs/performance.md reports). Both programs are built
# outside the checkout, ReadyToRun and plain; runs take turns (game, bare, game, ...), each figure is the
# median, and a ratio is the median of the pairs' ratios, because a shared machine is noisy.
# Usage: tools/bench-window.sh DISPLAY [RUNS]     e.g. tools/bench-window.sh :61 5
#   DISPLAY: a running X server, or a free number for which an Xvfb is started (and stopped) here.
#   Needs /usr/bin/time; Xvfb when no server runs on DISPLAY. About seven minutes for 5 runs.
set -euo pipefail
[[ $# -ge 1 && $1 == :* ]] || { echo "usage: $0 DISPLAY [RUNS]   (DISPLAY such as :61)" >&2; exit 2; }
disp="$1"; runs="${2:-5}"
src="$(cd "$(dirname "$0")/.." && pwd)"
# shellcheck source=tools/window-bench-common.sh
. "$src/tools/window-bench-common.sh"
build src/Kurnaz.Desktop "$tmp/game-r2r" -p:PublishReadyToRun=true
build tools/BareWindow "$tmp/bare-r2r" -p:PublishReadyToRun=true
build src/Kurnaz.Desktop "$tmp/game-jit" -p:PublishReadyToRun=false
build tools/BareWindow "$tmp/bare-jit" -p:PublishReadyToRun=false
# the command lines of both programs, build kind first (r2r or jit), as words for /usr/bin/time
game() { echo "$tmp/game-$1/Kurnaz.Desktop --data-dir $tmp/d --window $size ${*:2}"; }
bare() { echo "$tmp/bare-$1/BareWindow --window $size ${*:2}"; }

# one run of a command line (no spaces inside its words): appends "wall_s cpu_s peak_kib" to file $1
timed() { local out=$1; shift; # shellcheck disable=SC2046
  /usr/bin/time -f "%e %U %S %M" -o "$tmp/t" $($@) >/dev/null 2>&1 || true; awk '{ printf "%s %.3f %s\n", $1, $2 + $3, $4 }' "$tmp/t" >>"$out"; }
col() { awk -v c="$1" '{ print $c }' "$2"; }
# the median of the pairs' ratios, column c of files a and b (run i of one beside run i of the other)
pairs() { paste "$2" "$3" | awk -v c="$1" '{ n = split($0, f, /[ \t]+/); h = n / 2; if (f[c + h] > 0) printf "%.4f\n", f[c] / f[c + h] }' | median; }

echo "# $(date -u '+%Y-%m-%d %H:%M') UTC, $(nproc) cpus, load average $(load) at the start, display $disp, window $size, $runs pairs"
$(game r2r --level 1 --shot "$tmp/w.png" --frames 1) >/dev/null 2>&1 || true   # warm the file cache once
$(bare r2r --shot "$tmp/w.png" --frames 1) >/dev/null 2>&1 || true

# cold start: process start to the first frame saved as a PNG, on both sides
for kind in r2r jit; do
  : >"$tmp/cg-$kind"; : >"$tmp/cb-$kind"
  for i in $(seq "$runs"); do
    timed "$tmp/cg-$kind" game $kind --level 1 --shot "$tmp/g.png" --frames 1
    timed "$tmp/cb-$kind" bare $kind --shot "$tmp/b.png" --frames 1
  done
done

# CPU per drawn frame: the CPU of 600 frames less that of 100, over 500; --shot draws every frame
levels="52 1 69"
for l in $levels; do
  : >"$tmp/g600-$l"; : >"$tmp/g100-$l"; : >"$tmp/b600-$l"; : >"$tmp/b100-$l"
  for i in $(seq "$runs"); do
    timed "$tmp/g600-$l" game r2r --level "$l" --shot "$tmp/g.png" --frames 600
    timed "$tmp/b600-$l" bare r2r --shot "$tmp/b.png" --frames 600
    timed "$tmp/g100-$l" game r2r --level "$l" --shot "$tmp/g.png" --frames 100
    timed "$tmp/b100-$l" bare r2r --shot "$tmp/b.png" --frames 100
  done
  paste "$tmp/g600-$l" "$tmp/g100-$l" | awk '{ printf "%.3f\n", ($2 - $5) * 1000 / 500 }' >"$tmp/gf-$l"
  paste "$tmp/b600-$l" "$tmp/b100-$l" | awk '{ printf "%.3f\n", ($2 - $5) * 1000 / 500 }' >"$tmp/bf-$l"
done

# a still screen: level 1 left alone, CPU over 10 s once it has settled (from /proc/PID/stat, 1/100 s ticks)
cpu_still() {
  $(game r2r --level 1) >/dev/null 2>&1 &
  local pid=$! a b
  sleep 6
  a=$(awk '{ print $14 + $15 }' "/proc/$pid/stat"); sleep 10; b=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
  kill -TERM "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true
  awk -v a="$a" -v b="$b" 'BEGIN { printf "%.1f\n", (b - a) / 10 }'
}
: >"$tmp/still"
for i in 1 2 3; do cpu_still >>"$tmp/still"; done

# a level that moves every tick (level 4's scooters), paced as a player sees it: frames drawn a second,
# from the game's own log (the first frame's line and the closing line, "N ticks, M of them drawn")
rate_moving() {
  rm -rf "$tmp/dm"; mkdir -p "$tmp/dm"
  "$tmp/game-r2r/Kurnaz.Desktop" --data-dir "$tmp/dm" --window $size --level 4 >/dev/null 2>&1 &
  local pid=$!
  sleep 12
  kill -TERM "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true
  awk '/start-up:/ { split($2, t, ":"); s = t[1] * 3600 + t[2] * 60 + t[3] }
       /closed after/ { split($2, t, ":"); e = t[1] * 3600 + t[2] * 60 + t[3]; for (i = 1; i <= NF; i++) if ($i == "of") d = $(i - 1) }
       END { if (e > s) printf "%.1f\n", (d - 1) / (e - s); else print "nan" }' "$tmp/dm/kurnaz.log"
}
: >"$tmp/rate"
for i in 1 2 3; do rate_moving >>"$tmp/rate"; done

row() { printf '| %s | %s | %s | %s |\n' "$1" "$2" "$3" "$4"; }
echo
echo "| figure (median of $runs pairs) | Kurnaz | bare window | ratio (median of pairs) |"
echo "|---|---:|---:|---:|"
row "cold start to a saved first frame, ReadyToRun, wall s" "$(col 1 "$tmp/cg-r2r" | median)" "$(col 1 "$tmp/cb-r2r" | median)" "$(pairs 1 "$tmp/cg-r2r" "$tmp/cb-r2r")"
row "… CPU s" "$(col 2 "$tmp/cg-r2r" | median)" "$(col 2 "$tmp/cb-r2r" | median)" "$(pairs 2 "$tmp/cg-r2r" "$tmp/cb-r2r")"
row "cold start, build output (JIT), wall s" "$(col 1 "$tmp/cg-jit" | median)" "$(col 1 "$tmp/cb-jit" | median)" "$(pairs 1 "$tmp/cg-jit" "$tmp/cb-jit")"
row "… CPU s" "$(col 2 "$tmp/cg-jit" | median)" "$(col 2 "$tmp/cb-jit" | median)" "$(pairs 2 "$tmp/cg-jit" "$tmp/cb-jit")"
for l in $levels; do
  row "CPU per drawn frame, level $l, ms" "$(median <"$tmp/gf-$l")" "$(median <"$tmp/bf-$l")" "$(pairs 1 "$tmp/gf-$l" "$tmp/bf-$l")"
done
for l in $levels; do
  row "peak resident memory after 600 frames of level $l, MiB" "$(( $(col 3 "$tmp/g600-$l" | median | cut -d. -f1) / 1024 ))" "$(( $(col 3 "$tmp/b600-$l" | median | cut -d. -f1) / 1024 ))" "$(pairs 3 "$tmp/g600-$l" "$tmp/b600-$l")"
done
row "CPU of a still screen over 10 s, % of one core (median of 3)" "$(median <"$tmp/still")" "-" "-"
row "frames drawn a second by a level that moves every tick (level 4, median of 3)" "$(median <"$tmp/rate")" "-" "-"
echo
echo "load average at the end: $(load)"
