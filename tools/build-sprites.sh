#!/usr/bin/env bash
# Renders the game's picture sprites from Twemoji SVGs into assets/sprites/.
#
# The PNGs and manifest are committed, so building or running the game never
# needs this script. Run it only after editing tools/sprites.txt.
#
# Needs:
#   - the Twemoji SVG folder from the npm package @twemoji/svg, e.g.
#       mkdir -p /tmp/twemoji && cd /tmp/twemoji && npm install @twemoji/svg
#     (SVGs land in /tmp/twemoji/node_modules/@twemoji/svg). Keep it out of the repo.
#   - rsvg-convert from the Debian package librsvg2-bin:
#       apt-get install librsvg2-bin
#
# Usage:
#   tools/build-sprites.sh /tmp/twemoji/node_modules/@twemoji/svg
#   TWEMOJI_SVG_DIR=/path/to/svg tools/build-sprites.sh
#
# Reads tools/sprites.txt ("name stem" per line, '#' comments), writes
# assets/sprites/<name>.png (256x256, transparent) and assets/sprites/manifest.json.
# Fails if any listed SVG is missing, so every listed name always has a PNG.
set -euo pipefail

SIZE=256
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
list="$here/sprites.txt"
out="$root/assets/sprites"
svgdir="${1:-${TWEMOJI_SVG_DIR:-}}"

if [[ -z "$svgdir" || ! -d "$svgdir" ]]; then
  echo "usage: $0 <twemoji-svg-dir>   (or set TWEMOJI_SVG_DIR)" >&2
  echo "get it with: npm install @twemoji/svg  (in a folder outside this repo)" >&2
  exit 2
fi
command -v rsvg-convert >/dev/null || { echo "rsvg-convert missing: apt-get install librsvg2-bin" >&2; exit 2; }

# Twemoji file names drop leading zeros and sometimes the fe0f selector;
# accept either spelling in sprites.txt.
resolve() {
  local stem="$1" alt
  [[ -f "$svgdir/$stem.svg" ]] && { echo "$svgdir/$stem.svg"; return; }
  alt="$(echo "$stem" | sed -e 's/-fe0f//g' -e 's/\(^\|-\)0*\([0-9a-f]\)/\1\2/g')"
  [[ -f "$svgdir/$alt.svg" ]] && { echo "$svgdir/$alt.svg"; return; }
  [[ -f "$svgdir/$alt-fe0f.svg" ]] && { echo "$svgdir/$alt-fe0f.svg"; return; }
  return 1
}

mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

declare -A seen=()
names=()
fail=0
while read -r name stem rest; do
  [[ -z "${name:-}" || "$name" == \#* ]] && continue
  if [[ ! "$name" =~ ^[a-z0-9_]+$ ]]; then echo "bad name: $name" >&2; fail=1; continue; fi
  if [[ -n "${seen[$name]:-}" ]]; then echo "duplicate name: $name" >&2; fail=1; continue; fi
  seen[$name]=1
  if ! svg="$(resolve "$stem")"; then echo "no svg for $name ($stem)" >&2; fail=1; continue; fi
  rsvg-convert -w "$SIZE" -h "$SIZE" -f png -o "$tmp/$name.png" "$svg"
  names+=("$name")
done < "$list"
(( fail == 0 )) || { echo "stopped: fix tools/sprites.txt" >&2; exit 1; }

# Replace the old set so removed names do not linger.
rm -f "$out"/*.png
mv "$tmp"/*.png "$out"/

{
  printf '{"sprites":[\n'
  for i in "${!names[@]}"; do
    n="${names[$i]}"
    sep=","; (( i == ${#names[@]} - 1 )) && sep=""
    printf '  {"name":"%s","file":"%s.png","width":%d,"height":%d}%s\n' "$n" "$n" "$SIZE" "$SIZE" "$sep"
  done
  printf ']}\n'
} > "$out/manifest.json"

echo "wrote ${#names[@]} sprites to $out"
