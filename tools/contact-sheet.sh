#!/usr/bin/env bash
# One PNG of thumbnails of a run of levels at their start, each taken from the real desktop window with a
# fresh settings folder.
#   tools/contact-sheet.sh [OUT.png] [FIRST] [LAST] [LANGS] [COLUMNS]
#     defaults: docs/levels-01-10.png 1 10 "tr en"
#   With two languages each gets a row (Turkish on top) unless COLUMNS is given; with one language the
#   thumbnails run COLUMNS to a row (default 13).
#   Examples: tools/contact-sheet.sh docs/levels-all-tr.png 1 91 tr
#             tools/contact-sheet.sh docs/levels-all-en.png 1 91 en
#   Environment: JOBS (windows taken at once, default 4), THUMB (thumbnail size, default 270x480).
# Needs xvfb-run and ImageMagick's montage (apt-get install -y xvfb imagemagick).
set -euo pipefail
cd "$(dirname "$0")/.."

out=${1:-docs/levels-01-10.png}
first=${2:-1}
last=${3:-10}
read -r -a langs <<<"${4:-tr en}"
columns=${5:-}
jobs=${JOBS:-4}
thumb=${THUMB:-270x480}
for tool in xvfb-run montage convert; do
    command -v "$tool" >/dev/null || { echo "contact-sheet: $tool is missing" >&2; exit 1; }
done
[[ $first =~ ^[0-9]+$ && $last =~ ^[0-9]+$ && $first -le $last ]] || { echo "contact-sheet: bad level range" >&2; exit 1; }
for lang in "${langs[@]}"; do
    [[ $lang == tr || $lang == en ]] || { echo "contact-sheet: unknown language $lang (tr or en)" >&2; exit 1; }
done
(( ${#langs[@]} > 0 )) || { echo "contact-sheet: no language" >&2; exit 1; }
[[ -z $columns || $columns =~ ^[1-9][0-9]*$ ]] || { echo "contact-sheet: bad column count" >&2; exit 1; }
[[ $jobs =~ ^[1-9][0-9]*$ ]] || { echo "contact-sheet: bad JOBS" >&2; exit 1; }
[[ $thumb =~ ^[1-9][0-9]*x[1-9][0-9]*$ ]] || { echo "contact-sheet: bad THUMB" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build src/Kurnaz.Desktop -c Release -nologo -v q >/dev/null

# one window: the level's start in one language; the window's own chatter (no sound device under xvfb)
# goes to a log, shown only on failure
shoot() {
    local lang=$1 n=$2 name
    name=$(printf '%s-%02d' "$lang" "$n")
    # two tries: windows started side by side may now and then race for a display number
    for _ in 1 2; do
        rm -rf "$work/data-$name"; mkdir -p "$work/data-$name"
        xvfb-run -a -s "-screen 0 1280x2000x24" \
            dotnet run --no-build -c Release --project src/Kurnaz.Desktop -- \
            --data-dir "$work/data-$name" --level "$n" --lang "$lang" --shot "$work/$name.png" >"$work/$name.log" 2>&1 || true
        if [[ -s $work/$name.png ]]; then
            # thumbnails now, so the sheet of many full-size windows stays within ImageMagick's memory limits
            convert "$work/$name.png" -resize "$thumb" "$work/$name.png"
            return
        fi
    done
}

running=0
for lang in "${langs[@]}"; do
    for n in $(seq "$first" "$last"); do
        shoot "$lang" "$n" &
        running=$((running + 1))
        if (( running >= jobs )); then wait -n || true; running=$((running - 1)); fi
    done
done
wait

shots=()
for lang in "${langs[@]}"; do
    for n in $(seq "$first" "$last"); do
        name=$(printf '%s-%02d' "$lang" "$n")
        if [[ ! -s $work/$name.png ]]; then
            cat "$work/$name.log" >&2
            echo "contact-sheet: no picture for level $n ($lang)" >&2
            exit 1
        fi
        shots+=(-label "$(printf '%02d %s' "$n" "$lang")" "$work/$name.png")
    done
done

count=$((last - first + 1))
if [[ -n $columns ]]; then tile="${columns}x"
elif (( ${#langs[@]} > 1 )); then tile="${count}x${#langs[@]}"
else tile="13x"
fi

mkdir -p "$(dirname "$out")"
montage "${shots[@]}" -tile "$tile" -geometry "$thumb+8+8" \
    -background '#2E3A59' -fill white -pointsize 22 -depth 8 "$out"
echo "contact sheet: $out"
