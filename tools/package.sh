#!/usr/bin/env bash
# Builds the release packages from this Linux machine: self-contained, so the player needs no .NET.
#
#   tools/package.sh [--only linux|windows|macos] [--out DIR]
#
# Writes into DIR (default: dist/):
#   kurnaz-VERSION-linux-x64.tar.gz    runs from wherever it is extracted (./kurnaz/kurnaz)
#   kurnaz_VERSION_amd64.deb           /usr/lib/kurnaz, the kurnaz command, menu entry, icons, metainfo
#   Kurnaz-VERSION-windows-x64.zip     Kurnaz\Kurnaz.exe, a windowed program with the game's icon
#   Kurnaz-VERSION-macos-arm64.zip     Kurnaz.app (unsigned)
#   Kurnaz-VERSION-macos-x64.zip       Kurnaz.app (unsigned)
#
# Needs the .NET SDK, dpkg-deb (dpkg-dev), zip and gzip. KURNAZ_R2R=0 builds without ReadyToRun.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
cd "$root"

only=""
out="$root/dist"
while [[ $# -gt 0 ]]; do
  case "$1" in
    --only) only="${2:?--only needs linux, windows or macos}"; shift 2 ;;
    --out) out="${2:?--out needs a folder}"; shift 2 ;;
    -h|--help) sed -n '2,14p' "$0"; exit 0 ;;
    *) echo "package.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
case "$only" in ""|linux|windows|macos) ;; *) echo "package.sh: --only linux|windows|macos" >&2; exit 2 ;; esac
want() { [[ -z "$only" || "$only" == "$1" ]]; }

for tool in dotnet zip gzip; do command -v "$tool" >/dev/null || { echo "package.sh: $tool is missing" >&2; exit 2; }; done
if want linux; then command -v dpkg-deb >/dev/null || { echo "package.sh: dpkg-deb is missing (apt-get install dpkg-dev)" >&2; exit 2; }; fi

project=src/Kurnaz.Desktop/Kurnaz.Desktop.csproj
version="$(dotnet msbuild "$project" -getProperty:Version -nologo | tr -d '[:space:]')"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "package.sh: unreadable version '$version'" >&2; exit 1; }
appid="net.kurnaz.Kurnaz"
date="$(date -u +%Y-%m-%d)"
r2r="${KURNAZ_R2R:-1}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
echo "Kurnaz $version -> $out"

# the third-party licences travel with every package
licences() {
  local dest="$1" nuget="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
  mkdir -p "$dest"
  cp "$root/tools/packaging/THIRD-PARTY.txt" "$dest/"
  local f
  f="$(ls "$nuget"/monogame.library.sdl/*/LICENSE.txt 2>/dev/null | tail -1)" && [[ -n "$f" ]] && cp "$f" "$dest/SDL2-LICENSE.txt"
  f="$(ls "$nuget"/monogame.library.openal/*/LICENSE 2>/dev/null | tail -1)" && [[ -n "$f" ]] && cp "$f" "$dest/OpenAL-Soft-LICENSE.txt"
  f="$(ls "$nuget"/nvorbis/*/LICENSE 2>/dev/null | tail -1)" && [[ -n "$f" ]] && cp "$f" "$dest/NVorbis-LICENSE.txt"
  return 0
}

publish() { # rid folder
  local rid="$1" dest="$2"
  echo "== publish $rid"
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:KurnazPackage=true -p:PublishReadyToRun="$([[ "$r2r" == 1 ]] && echo true || echo false)" \
    -p:DebugType=None -p:DebugSymbols=false -o "$dest" >"$work/publish-$rid.log" 2>&1 \
    || { cat "$work/publish-$rid.log" >&2; exit 1; }
  [[ -f "$dest/assets/sprites/manifest.json" ]] || { echo "package.sh: assets missing in $rid build" >&2; exit 1; }
}

fill() { # template -> output
  sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$date/g" -e "s/@APPID@/$appid/g" "$1" >"$2"
}

if want linux; then
  pub="$work/linux-x64"
  publish linux-x64 "$pub"

  # tar.gz: a launcher at the top, the program and its assets beside it in lib/
  name="kurnaz-$version-linux-x64"
  top="$work/tar/kurnaz"
  mkdir -p "$top"
  cp -a "$pub" "$top/lib"
  cat >"$top/kurnaz" <<'SH'
#!/bin/sh
# starts the game from wherever this folder was extracted
here="$(dirname "$(readlink -f "$0")")"
# the program names itself as the player typed it, not as lib/Kurnaz
KURNAZ_PROGRAM="$(basename "$0")"
export KURNAZ_PROGRAM
exec "$here/lib/Kurnaz" "$@"
SH
  chmod 755 "$top/kurnaz"
  cp "$root/assets/icon/kurnaz-256.png" "$top/kurnaz.png"
  fill "$root/tools/packaging/kurnaz.desktop.in" "$top/kurnaz.desktop"
  licences "$top/licences"
  tar -C "$work/tar" --owner=0 --group=0 -czf "$out/$name.tar.gz" kurnaz
  echo "   $out/$name.tar.gz"

  # .deb: everything of the program in /usr/lib/kurnaz
  deb="$work/deb"
  mkdir -p "$deb/DEBIAN" "$deb/usr/lib" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/metainfo" \
    "$deb/usr/share/doc/kurnaz" "$deb/usr/share/man/man6"
  cp -a "$pub" "$deb/usr/lib/kurnaz"
  find "$deb/usr/lib/kurnaz" -type f -exec chmod 644 {} +
  find "$deb/usr/lib/kurnaz" -type d -exec chmod 755 {} +
  chmod 755 "$deb/usr/lib/kurnaz/Kurnaz"
  # the window library comes with its symbols; Debian wants shipped libraries stripped
  strip --strip-unneeded --remove-section=.comment --remove-section=.note "$deb/usr/lib/kurnaz/libSDL2-2.0.so.0"
  ln -s ../lib/kurnaz/Kurnaz "$deb/usr/bin/kurnaz"
  fill "$root/tools/packaging/kurnaz.desktop.in" "$deb/usr/share/applications/$appid.desktop"
  fill "$root/tools/packaging/kurnaz.metainfo.xml.in" "$deb/usr/share/metainfo/$appid.metainfo.xml"
  for n in 16 24 32 48 64 128 256 512; do
    mkdir -p "$deb/usr/share/icons/hicolor/${n}x${n}/apps"
    cp "$root/assets/icon/kurnaz-$n.png" "$deb/usr/share/icons/hicolor/${n}x${n}/apps/kurnaz.png"
  done
  fill "$root/tools/packaging/kurnaz.6.in" "$work/kurnaz.6"
  gzip -9n <"$work/kurnaz.6" >"$deb/usr/share/man/man6/kurnaz.6.gz"
  cp "$root/tools/packaging/copyright" "$deb/usr/share/doc/kurnaz/copyright"
  printf 'kurnaz (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- Kurnaz developers <developers@kurnaz.invalid>  %s\n' \
    "$version" "$version" "$(date -u -R)" | gzip -9n >"$deb/usr/share/doc/kurnaz/changelog.gz"
  mkdir -p "$deb/usr/share/lintian/overrides"
  cp "$root/tools/packaging/lintian-overrides" "$deb/usr/share/lintian/overrides/kurnaz"
  find "$deb/usr/share" -type f -exec chmod 644 {} +
  size="$(du -sk --exclude=DEBIAN "$deb" | cut -f1)"
  fill "$root/tools/packaging/control.in" "$deb/DEBIAN/control"
  echo "Installed-Size: $size" >>"$deb/DEBIAN/control"
  dpkg-deb --root-owner-group -Zxz --build "$deb" "$out/kurnaz_${version}_amd64.deb" >/dev/null
  echo "   $out/kurnaz_${version}_amd64.deb"
fi

if want windows; then
  pub="$work/win-x64"
  publish win-x64 "$pub"
  mkdir -p "$work/win"
  cp -a "$pub" "$work/win/Kurnaz"
  licences "$work/win/Kurnaz/licences"
  rm -f "$out/Kurnaz-$version-windows-x64.zip"
  (cd "$work/win" && zip -qr -9 "$out/Kurnaz-$version-windows-x64.zip" Kurnaz)
  echo "   $out/Kurnaz-$version-windows-x64.zip"
fi

if want macos; then
  for arch in arm64 x64; do
    pub="$work/osx-$arch"
    publish "osx-$arch" "$pub"
    app="$work/mac-$arch/Kurnaz.app"
    mkdir -p "$app/Contents/Resources"
    # the program and its assets stay together in MacOS/, where the game looks for them
    cp -a "$pub" "$app/Contents/MacOS"
    chmod 755 "$app/Contents/MacOS/Kurnaz"
    cp "$root/assets/icon/kurnaz.icns" "$app/Contents/Resources/Kurnaz.icns"
    fill "$root/tools/packaging/Info.plist.in" "$app/Contents/Info.plist"
    licences "$app/Contents/Resources/licences"
    rm -f "$out/Kurnaz-$version-macos-$arch.zip"
    (cd "$work/mac-$arch" && zip -qry -9 "$out/Kurnaz-$version-macos-$arch.zip" Kurnaz.app)
    echo "   $out/Kurnaz-$version-macos-$arch.zip"
  done
fi
