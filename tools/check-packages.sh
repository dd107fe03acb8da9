#!/usr/bin/env bash
# Builds every package and checks it the way a player would meet it:
#   - the .tar.gz extracted into a temporary folder starts under Xvfb with a bare environment
#     (nothing but a shell on the PATH, no .NET) and draws a real frame;
#   - the .deb installs, `kurnaz --version` and a screenshot run through the installed command,
#     lintian reports no errors, and removing it leaves nothing behind;
#   - the Windows zip holds the program, its assets, the icon and the metadata, and runs under Wine on a virtual
#     display: --version, a screenshot of level 1 that matches the Linux build's, a tour of every level, and its
#     settings saved in the prefix's %APPDATA%\Kurnaz;
#   - the macOS archives hold the program, its assets, the icon and the metadata (inspected, not run).
# Needs root (dpkg -i) and: xvfb-run, imagemagick, dpkg-dev, lintian, desktop-file-utils, appstream, zip, unzip,
# wine (64-bit).
#
#   tools/check-packages.sh [--keep DIR]
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
work="$(mktemp -d)"
keep=""
[[ "${1:-}" == "--keep" ]] && keep="${2:?--keep needs a folder}"
cleanup() {
  dpkg -s kurnaz >/dev/null 2>&1 && dpkg -P kurnaz >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "check-packages: $*" >&2; exit 1; }
[[ "$(id -u)" -eq 0 ]] || fail "run as root (dpkg -i)"

dist="${keep:-$work/dist}"
"$here/package.sh" --out "$dist"
version="$(dotnet msbuild "$root/src/Kurnaz.Desktop/Kurnaz.Desktop.csproj" -getProperty:Version -nologo | tr -d '[:space:]')"

# a frame saved by the game must show a real picture, as CI's own screenshot check asks
check_shot() {
  local png="$1" colours
  [[ -s "$png" ]] || fail "no screenshot at $png"
  colours="$(convert "$png" -format '%k' info:)"
  echo "   screenshot $(identify -format '%wx%h' "$png") with $colours colours"
  [[ "$colours" -gt 50 ]] || fail "screenshot $png looks blank ($colours colours)"
}

# a shell's few tools and nothing else: the game must not need an SDK
bare="$work/bare-bin"
mkdir -p "$bare"
for t in sh dirname readlink; do ln -s "$(command -v "$t")" "$bare/$t"; done
run_bare() { # home, program, args...
  local home="$1"; shift
  xvfb-run -a -s "-screen 0 1280x2000x24" sh -c \
    'home="$1"; shift; exec env -i PATH="$0" HOME="$home" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" ALSOFT_DRIVERS=null "$@"' \
    "$bare" "$home" "$@"
}

echo "== linux .tar.gz"
tarball="$dist/kurnaz-$version-linux-x64.tar.gz"
[[ -f "$tarball" ]] || fail "missing $tarball"
mkdir -p "$work/somewhere else"
# the player's home is not made beforehand: a first run on a new account must still save there
tar -C "$work/somewhere else" -xzf "$tarball"
game="$work/somewhere else/kurnaz/kurnaz"
[[ -x "$game" ]] || fail "no launcher at the top of the archive"
got="$(env -i PATH="$bare" HOME="$work/home-tar" "$game" --version)"
[[ "$got" == "Kurnaz $version" ]] || fail "--version said '$got'"
run_bare "$work/home-tar" "$game" --shot "$work/tar.png" --frames 20 >/dev/null
check_shot "$work/tar.png"
# the state the Windows build is compared with below
run_bare "$work/home-tar-l1" "$game" --level 1 --window 540x960 --shot "$work/tar-level1.png" --frames 30 >/dev/null
[[ -f "$work/home-tar/.config/kurnaz/settings.json" ]] || fail "the extracted game did not save in ~/.config/kurnaz"

echo "== linux .deb"
deb="$dist/kurnaz_${version}_amd64.deb"
[[ -f "$deb" ]] || fail "missing $deb"
dpkg -s kurnaz >/dev/null 2>&1 && fail "kurnaz is already installed here; remove it first"
lintian --tag-display-limit 0 "$deb" 2>&1 | grep -v 'root privileges' | tee "$work/lintian.txt" || true
grep -q '^E:' "$work/lintian.txt" && fail "lintian reports errors"
dpkg -i "$deb" >/dev/null
installed="$(dpkg -L kurnaz)"
got="$(env -i PATH=/usr/bin:/bin kurnaz --version)"
[[ "$got" == "Kurnaz $version" ]] || fail "installed --version said '$got'"
for f in /usr/bin/kurnaz /usr/lib/kurnaz/Kurnaz /usr/lib/kurnaz/assets/sprites/manifest.json \
         /usr/share/applications/net.kurnaz.Kurnaz.desktop /usr/share/metainfo/net.kurnaz.Kurnaz.metainfo.xml \
         /usr/share/icons/hicolor/48x48/apps/kurnaz.png /usr/share/icons/hicolor/256x256/apps/kurnaz.png; do
  [[ -e "$f" ]] || fail "the .deb did not install $f"
done
desktop-file-validate /usr/share/applications/net.kurnaz.Kurnaz.desktop || fail "desktop entry does not validate"
grep -q '^Categories=Game;LogicGame;' /usr/share/applications/net.kurnaz.Kurnaz.desktop || fail "desktop entry categories"
appstreamcli validate --no-net /usr/share/metainfo/net.kurnaz.Kurnaz.metainfo.xml >/dev/null || fail "metainfo does not validate"
run_bare "$work/home-deb" /usr/bin/kurnaz --shot "$work/deb.png" --frames 20 >/dev/null
check_shot "$work/deb.png"
dpkg -P kurnaz >/dev/null
left=""
while IFS= read -r f; do
  [[ -z "$f" || -d "$f" ]] && continue   # shared folders (/usr/share/…) stay
  [[ -e "$f" || -L "$f" ]] && left+="$f"$'\n'
done <<<"$installed"
[[ -z "$left" ]] || fail "files left after removal:"$'\n'"$left"
[[ ! -e /usr/lib/kurnaz ]] || fail "/usr/lib/kurnaz left after removal"
[[ -f "$work/home-deb/.config/kurnaz/settings.json" ]] || fail "the player's data folder should stay"
echo "   installed, ran and removed cleanly"

echo "== windows .zip"
zipw="$dist/Kurnaz-$version-windows-x64.zip"
unzip -q "$zipw" -d "$work/win"
for f in Kurnaz.exe SDL2.dll openal.dll build-settings.json assets/sprites/manifest.json assets/fonts/Display.ttf \
         assets/LICENSE-Twemoji.txt licences/THIRD-PARTY.txt; do
  [[ -f "$work/win/Kurnaz/$f" ]] || fail "windows zip lacks Kurnaz/$f"
done
python3 - "$work/win/Kurnaz/Kurnaz.exe" "$root/assets/icon/kurnaz.ico" "$version" <<'PY' || fail "Kurnaz.exe is not a windowed program with the game's icon and version"
import struct, sys
exe = open(sys.argv[1], "rb").read()
pe = struct.unpack_from("<I", exe, 0x3C)[0]
assert exe[pe:pe + 4] == b"PE\0\0", "not a PE file"
subsystem = struct.unpack_from("<H", exe, pe + 24 + 68)[0]
assert subsystem == 2, f"subsystem {subsystem}: a console would open"
ico = open(sys.argv[2], "rb").read()
count = struct.unpack_from("<H", ico, 4)[0]
for i in range(count):
    size, off = struct.unpack_from("<II", ico, 6 + 16 * i + 8)
    assert ico[off:off + size] in exe, f"icon image {i} not embedded"
version = sys.argv[3]
assert "ProductVersion".encode("utf-16-le") in exe and version.encode("utf-16-le") in exe, "no version resource"
print(f"   Kurnaz.exe: windowed, {count} icon images embedded, version {version}")
PY
grep -q '"System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported": false' \
  "$work/win/Kurnaz/Kurnaz.runtimeconfig.json" || fail "the Windows build may emit code, which crashes under Wine"

echo "== windows .zip under Wine"
command -v wine >/dev/null || fail "wine is missing (apt-get install wine64)"
# a fresh prefix, as a new player's, made without Wine's Mono and Gecko installers: the game needs neither
export WINEPREFIX="$work/wine" WINEDEBUG=-all
# (only while the prefix is made: the .NET runtime itself loads through mscoree); made on a display, as on a
# desktop, and waited for: a prefix still being set up has no OpenGL for the first program
WINEDLLOVERRIDES="mscoree,mshtml=" xvfb-run -a wine wineboot --init >/dev/null 2>&1 || fail "wine could not make a prefix"
wineserver -w
exe="$work/win/Kurnaz/Kurnaz.exe"
got="$(wine "$exe" --version 2>/dev/null | tr -d '\r')"
# each run waits for Wine's server to end: a server left from a run on another display (or none) gives the
# next program no OpenGL
wineserver -w
[[ "$got" == "Kurnaz $version" ]] || fail "Kurnaz.exe --version under Wine said '$got'"
winpath() { echo "Z:${1//\//\\}"; }
run_wine() { # timeout, args... (under a virtual display)
  local limit="$1"; shift
  # Wine reports 0 for a program ended by an unhandled exception, so its output is read too
  timeout "$limit" xvfb-run -a -s "-screen 0 1280x2000x24" env ALSOFT_DRIVERS=null wine "$exe" "$@" >"$work/wine-run.log" 2>&1 \
    && ! grep -q 'Unhandled exception' "$work/wine-run.log" \
    || { tail -20 "$work/wine-run.log" >&2; fail "Kurnaz.exe $* under Wine failed"; }
  wineserver -w
}
run_wine 120 --level 1 --window 540x960 --shot "$(winpath "$work/win-level1.png")" --frames 30
check_shot "$work/win-level1.png"
# the same pixels as the Linux build, up to a few of the software renderer's roundings
differ="$(compare -metric AE -fuzz 2% "$work/win-level1.png" "$work/tar-level1.png" null: 2>&1 || true)"
total="$(identify -format '%[fx:w*h]' "$work/tar-level1.png")"
echo "   level 1 under Wine: $differ of $total pixels differ from the Linux build's"
[[ "$differ" =~ ^[0-9]+$ ]] && (( differ * 1000 < total )) || fail "level 1 under Wine does not look like the Linux build ($differ pixels differ)"
settings="$(ls "$WINEPREFIX"/drive_c/users/*/AppData/Roaming/Kurnaz/settings.json 2>/dev/null | head -1)"
[[ -n "$settings" ]] || fail "the Windows build did not save in %APPDATA%\\Kurnaz"
grep -q '"sonKalinanBolum"' "$settings" || fail "the Windows build's settings.json holds no progress"
# every level once: the game's JSON, fonts, physics and sound paths all run
run_wine 300 --tour 1 --window 540x960
grep -q 'tour pass 1' "$work/wine-run.log" || fail "the tour under Wine did not finish"
echo "   Kurnaz.exe ran under Wine: version, level 1, every level, saved in %APPDATA%\\Kurnaz"
unset WINEPREFIX WINEDEBUG

echo "== macos .zip"
for arch in arm64 x64; do
  zipm="$dist/Kurnaz-$version-macos-$arch.zip"
  unzip -q "$zipm" -d "$work/mac-$arch"
  app="$work/mac-$arch/Kurnaz.app/Contents"
  for f in Info.plist MacOS/Kurnaz MacOS/libSDL2-2.0.0.dylib MacOS/libopenal.dylib MacOS/assets/sprites/manifest.json \
           Resources/Kurnaz.icns; do
    [[ -f "$app/$f" ]] || fail "macos-$arch zip lacks Kurnaz.app/Contents/$f"
  done
  [[ -x "$app/MacOS/Kurnaz" ]] || fail "macos-$arch: the program is not executable"
  python3 - "$app" "$arch" "$version" <<'PY' || fail "macos-$arch bundle metadata"
import plistlib, struct, sys
app, arch, version = sys.argv[1:]
info = plistlib.load(open(f"{app}/Info.plist", "rb"))
want = {"CFBundleExecutable": "Kurnaz", "CFBundleIdentifier": "net.kurnaz.Kurnaz", "CFBundleIconFile": "Kurnaz",
        "CFBundlePackageType": "APPL", "CFBundleShortVersionString": version, "CFBundleVersion": version}
for k, v in want.items():
    assert info.get(k) == v, f"{k} = {info.get(k)!r}, want {v!r}"
exe = open(f"{app}/MacOS/Kurnaz", "rb").read(8)
magic, cpu = struct.unpack("<II", exe)
assert magic == 0xFEEDFACF, "not a 64-bit Mach-O program"
assert cpu == {"arm64": 0x0100000C, "x64": 0x01000007}[arch], f"cpu type {cpu:#x} for {arch}"
icns = open(f"{app}/Resources/Kurnaz.icns", "rb").read(4)
assert icns == b"icns", "icon is not an icns file"
print(f"   Kurnaz.app ({arch}): Info.plist, program, icon and assets in place")
PY
done
echo "packages: all checks passed"
