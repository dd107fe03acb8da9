#!/usr/bin/env bash
# Renders every Twemoji picture (skin-tone variants left out: they draw as the plain one) into one atlas,
# so text can show typed emoji as pictures of the same set as the game's sprites.
#
# The atlas and its index are committed, so building or running the game never needs this script.
# Needs the Twemoji SVG folder (npm package @twemoji/svg), rsvg-convert (librsvg2-bin) and ImageMagick:
#   mkdir -p /tmp/twemoji && (cd /tmp/twemoji && npm install @twemoji/svg)
#   tools/build-emoji.sh /tmp/twemoji/node_modules/@twemoji/svg
# Writes assets/emoji/atlas.png (64 x 64 cells, 64 to a row) and assets/emoji/index.txt (one file stem per
# cell, in cell order: lower-case hex code points joined by '-').
set -euo pipefail

CELL=64
COLS=64
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../assets/emoji"
svgdir="${1:-${TWEMOJI_SVG_DIR:-}}"
if [[ -z "$svgdir" || ! -d "$svgdir" ]]; then
  echo "usage: $0 <twemoji-svg-dir>" >&2
  exit 2
fi
for tool in rsvg-convert montage; do
  command -v "$tool" >/dev/null || { echo "$tool missing" >&2; exit 2; }
done

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
(cd "$svgdir" && ls ./*.svg | sed 's|^\./||; s|\.svg$||' | grep -Ev '1f3f[b-f]' | LC_ALL=C sort) > "$tmp/index.txt"
xargs -P 8 -I{} rsvg-convert -w "$CELL" -h "$CELL" -f png -o "$tmp/{}.png" "$svgdir/{}.svg" < "$tmp/index.txt"
mkdir -p "$out"
(cd "$tmp" && montage $(sed 's/$/.png/' index.txt) -tile "${COLS}x" -geometry "${CELL}x${CELL}+0+0" -background none PNG32:"$out/atlas.png")
cp "$tmp/index.txt" "$out/index.txt"
echo "wrote $(wc -l < "$out/index.txt") emoji to $out"
