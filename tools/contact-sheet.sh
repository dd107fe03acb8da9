#!/usr/bin/env bash
# One PNG of thumbnails of a run of levels in Turkish (top row) and English (bottom row), each taken
# from the real desktop window with a fresh settings folder.
#   tools/contact-sheet.sh [OUT.png] [FIRST] [LAST]      (defaults: docs/levels-01-10.png 1 10)
# Needs xvfb-run and ImageMagick's montage (apt-get install -y xvfb imagemagick).
set -euo pipefail
cd "$(dirname "$0")/.."

out=${1:-docs/levels-01-10.png}
first=${2:-1}
last=${3:-10}
for tool in xvfb-run montage; do
    command -v "$tool" >/dev/null || { echo "contact-sheet: $tool is missing" >&2; exit 1; }
done
[[ $first =~ ^[0-9]+$ && $last =~ ^[0-9]+$ && $first -le $last ]] || { echo "contact-sheet: bad level range" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build src/Kurnaz.Desktop -c Release -nologo -v q >/dev/null

shots=()
for lang in tr en; do
    for n in $(seq "$first" "$last"); do
        name=$(printf '%s-%02d' "$lang" "$n")
        mkdir -p "$work/data-$name"
        # the window's own chatter (no sound device under xvfb) goes to a log, shown only on failure
        if ! xvfb-run -a -s "-screen 0 1280x2000x24" \
            dotnet run --no-build -c Release --project src/Kurnaz.Desktop -- \
            --data-dir "$work/data-$name" --level "$n" --lang "$lang" --shot "$work/$name.png" >"$work/$name.log" 2>&1 \
            || [[ ! -s $work/$name.png ]]; then
            cat "$work/$name.log" >&2
            echo "contact-sheet: no picture for level $n ($lang)" >&2
            exit 1
        fi
        shots+=(-label "$(printf '%02d %s' "$n" "$lang")" "$work/$name.png")
    done
done

mkdir -p "$(dirname "$out")"
montage "${shots[@]}" -tile "$((last - first + 1))x2" -geometry 270x480+8+8 \
    -background '#2E3A59' -fill white -pointsize 22 -depth 8 "$out"
echo "contact sheet: $out"
