#!/usr/bin/env bash
# Draws the game's icon from its own art (the fox sprite and the display font) and writes every size
# the packages and the window need into assets/icon/. The results are committed; run this only after
# changing the design.
#
# Needs ImageMagick (Debian: imagemagick) and python3.
# Usage: tools/make-icon.sh
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
out="$root/assets/icon"
im=/usr/bin/convert
[[ -x "$im" ]] || im="$(command -v convert)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"

S=1024
# a rounded blue tile, the sly fox, and a gold question bubble
"$im" -size ${S}x${S} gradient:'#7CC0FF'-'#2F7FE0' "$tmp/grad.png"
"$im" -size ${S}x${S} xc:none -fill white -draw "roundrectangle 40,40 984,984 210,210" "$tmp/mask.png"
"$im" "$tmp/grad.png" "$tmp/mask.png" -alpha off -compose CopyOpacity -composite "$tmp/bg.png"
"$im" "$root/assets/sprites/fox.png" -resize 660x660 "$tmp/fox.png"
"$im" -size 380x380 xc:none -fill '#FFC83D' -stroke '#2E3A59' -strokewidth 20 -draw "circle 190,190 190,24" "$tmp/bubble.png"
"$im" "$tmp/bubble.png" -font "$root/assets/fonts/Display.ttf" -pointsize 300 -fill '#2E3A59' \
  -gravity center -annotate +0+14 '?' "$tmp/bubble2.png"
"$im" "$tmp/bg.png" "$tmp/fox.png" -gravity center -geometry -50+90 -composite \
  "$tmp/bubble2.png" -gravity northeast -geometry +70+70 -composite \
  "$tmp/mask.png" -alpha on -compose DstIn -composite "$tmp/icon1024.png"

for n in 16 24 32 48 64 128 256 512 1024; do
  "$im" "$tmp/icon1024.png" -filter Lanczos -resize ${n}x${n} -strip "PNG32:$out/kurnaz-$n.png"
done
# Windows: one .ico with the usual sizes
"$im" "$out/kurnaz-16.png" "$out/kurnaz-24.png" "$out/kurnaz-32.png" "$out/kurnaz-48.png" \
  "$out/kurnaz-64.png" "$out/kurnaz-128.png" "$out/kurnaz-256.png" "$out/kurnaz.ico"
# the window icon the host embeds (a 32-bit bitmap with alpha)
"$im" "$out/kurnaz-128.png" -define bmp:format=bmp4 "BMP:$root/src/Kurnaz.Desktop/Icon.bmp"
# macOS: an .icns is a list of PNG chunks
python3 - "$out" <<'PY'
import struct, sys, os
out = sys.argv[1]
chunks = b""
for kind, n in (("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)):
    data = open(os.path.join(out, f"kurnaz-{n}.png"), "rb").read()
    chunks += kind.encode() + struct.pack(">I", 8 + len(data)) + data
open(os.path.join(out, "kurnaz.icns"), "wb").write(b"icns" + struct.pack(">I", 8 + len(chunks)) + chunks)
PY
rm -f "$out/kurnaz-1024.png"
echo "icon written to $out"
