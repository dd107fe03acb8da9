#!/usr/bin/env bash
# Memory over a long session in the real window: every level once, then levels 85-91 again PASSES times
# (the game's --tour), its resident memory and where it lies logged after each pass; beside it the peak
# resident memory of the bare MonoGame window (tools/BareWindow) built the same way. The session is run
# RUNS times, because the first figure moves between identical runs.
# Usage: tools/memory-soak.sh DISPLAY [PASSES] [RUNS]     e.g. tools/memory-soak.sh :61 10 3
#   DISPLAY: a running X server, or a free number for which an Xvfb is started (and stopped) here.
#   Builds outside the checkout (ReadyToRun, as packages are). Needs /usr/bin/time. About a minute.
set -euo pipefail
[[ $# -ge 1 && $1 == :* ]] || { echo "usage: $0 DISPLAY [PASSES] [RUNS]   (DISPLAY such as :61)" >&2; exit 2; }
disp="$1"; passes="${2:-10}"; runs="${3:-3}"
src="$(cd "$(dirname "$0")/.." && pwd)"
# shellcheck source=tools/window-bench-common.sh
. "$src/tools/window-bench-common.sh"
build src/Kurnaz.Desktop "$tmp/game" -p:PublishReadyToRun=true
build tools/BareWindow "$tmp/bare" -p:PublishReadyToRun=true

echo "# $(date -u '+%Y-%m-%d %H:%M') UTC, $(nproc) cpus, load average $(load), display $disp, window $size"
: >"$tmp/bare.kib"
for i in 1 2 3; do
  /usr/bin/time -f "%M" -o "$tmp/t" "$tmp/bare/BareWindow" --window $size --frames 600 >/dev/null 2>&1 || true
  cat "$tmp/t" >>"$tmp/bare.kib"
done
bare_mib=$(median <"$tmp/bare.kib" | awk '{ printf "%.1f", $1 / 1024 }')
echo "bare window, peak resident after 600 frames (median of 3): $bare_mib MiB"

for r in $(seq "$runs"); do
  rm -rf "$tmp/d"; mkdir -p "$tmp/d"
  "$tmp/game/Kurnaz.Desktop" --data-dir "$tmp/d" --window $size --tour "$passes" >/dev/null 2>&1 || true
  grep -o 'tour pass.*' "$tmp/d/kurnaz.log" >"$tmp/passes" || true
  echo
  echo "session $r (pass 0 is every level once; each later pass is levels 85-91):"
  sed 's/^/  /' "$tmp/passes"
  awk -v bare="$bare_mib" '{ for (i = 1; i <= NF; i++) if ($i == "resident") r[NR - 1] = $(i + 1) }
    END {
      n = NR; if (n == 0) { print "  no pass was logged"; exit }
      f = (n > 1) ? 1 : 0; lo = hi = r[f]; for (p = 1; p < n; p++) { if (r[p] < lo) lo = r[p]; if (r[p] > hi) hi = r[p] }
      peak = (r[0] > hi) ? r[0] : hi
      printf "  after the first pass %.1f MiB; later passes %.1f to %.1f MiB (pass 1 to the last: %+.1f MiB); highest %.2fx the bare window\n",
        r[0], lo, hi, r[n - 1] - r[f], peak / bare
    }' "$tmp/passes"
done
echo
echo "load average at the end: $(load)"
