#!/usr/bin/env bash
# Builds the installable game into dist/:
#   linux-x64/                             the native (NativeAOT) build: velmora, libraylib.so, assets/
#   velmora_<version>_amd64.deb            that build under /usr/lib/games/velmora, the command
#                                          /usr/games/velmora, a launcher, icons and AppStream metainfo
#   velmora-<version>-linux-x64.tar.gz     the same build with install.sh / uninstall.sh for one user (~/.local)
#   velmora-<version>-win-x64.zip          a self-contained, trimmed Windows build: a GUI exe, raylib.dll, an .ico
#   screenshots/                           the metainfo's screenshots, to be served under $VELMORA_MEDIA_URL
# The version is the one of Directory.Build.props (the program's own --version), which the top
# entry of packaging/changelog must match. The launcher's and the metainfo's translations come from
# the game's language catalogs (src/Velmora.Games/assets/locale), through msgfmt. Tools the machine
# lacks are installed with apt-get (Debian packages only). Usage: tools/package.sh
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dist="$root/dist"
pkg="$root/packaging"
id=io.velmora.Velmora
homepage=${VELMORA_HOMEPAGE:-https://velmora.io/}
media=${VELMORA_MEDIA_URL:-${homepage}screenshots/}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 LP_NUM_THREADS=4

step() { echo "== package: $*"; }

need=()
command -v dpkg-deb >/dev/null || need+=(dpkg)
command -v dpkg-shlibdeps >/dev/null || need+=(dpkg-dev)
command -v rsvg-convert >/dev/null || need+=(librsvg2-bin)
dpkg -s imagemagick >/dev/null 2>&1 || need+=(imagemagick)
command -v zip >/dev/null || need+=(zip)
command -v strip >/dev/null || need+=(binutils)
command -v gcc >/dev/null || command -v clang >/dev/null || need+=(gcc)
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
command -v msgfmt >/dev/null || need+=(gettext)
[ -f /usr/share/gettext/its/metainfo.its ] || need+=(appstream)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri libglx-mesa0 libgl1)
if [ ${#need[@]} -gt 0 ]; then
    step "installing ${need[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi

version=$(dotnet msbuild "$root/src/Velmora" -getProperty:Version -nologo)
if [ "$(dpkg-parsechangelog -l "$pkg/changelog" -S Version)" != "$version" ]; then
    echo "package: packaging/changelog's top entry is not version $version of Directory.Build.props" >&2
    exit 1
fi
locale="$root/src/Velmora.Games/assets/locale"
released=$(date -u -d "$(dpkg-parsechangelog -l "$pkg/changelog" -S Date)" +%F)
export SOURCE_DATE_EPOCH=$(date -u -d "$(dpkg-parsechangelog -l "$pkg/changelog" -S Date)" +%s)

rm -rf "$dist"
mkdir -p "$dist"
work="$dist/work"

step "native linux-x64 build"
dotnet publish "$root/src/Velmora" -c Release -r linux-x64 -p:PublishAot=true \
    --artifacts-path "$work/artifacts" -o "$work/aot" -v quiet -nologo
game="$dist/linux-x64"
mkdir -p "$game"
install -m 755 "$work/aot/Velmora" "$game/velmora"
install -m 644 "$work/aot/libraylib.so" "$game/libraylib.so"
strip --strip-unneeded "$game/libraylib.so"
cp -R "$work/aot/assets" "$game/assets"

step "screenshots"
shots="$dist/screenshots"
mkdir -p "$shots" "$work/data"
echo '{"GDPR_ACCEPTED": 1}' >"$work/data/settings.json"
shoot() { # NAME FRAMES ARGS...: a 1280x720 picture of the native build after FRAMES frames
    local name=$1 frames=$2
    shift 2
    xvfb-run -a -s "-screen 0 1920x1080x24" "$game/velmora" --size 1280x720 --lang 0 --seed 7 \
        --data-dir "$work/data" --frames "$frames" --screenshot "$shots/$name.png" "$@" >"$work/shoot.log" 2>&1 ||
        { echo "package: the native build did not run for the $name screenshot:" >&2; tail -20 "$work/shoot.log" >&2; exit 1; }
}
# The first two starts also tell which libraries the game loads (dlopen included), for Depends: the
# sound library is opened with the first sound heard, which the menu alone does not play.
LD_DEBUG=files LD_DEBUG_OUTPUT="$work/ld" shoot menu 60
LD_DEBUG=files LD_DEBUG_OUTPUT="$work/ld" shoot oca 400 --scene Oca --players 2 --autoplay
shoot parchis 600 --scene Parchis --seats 2222
shoot serpientes 400 --scene Serpientes --players 3 --autoplay
for shot in menu oca parchis serpientes; do
    [ -s "$shots/$shot.png" ] || { echo "package: the $shot screenshot was not taken" >&2; exit 1; }
done
[ -n "$(ls "$work"/ld.* 2>/dev/null)" ] || { echo "package: no record of the libraries the game loads" >&2; exit 1; }

step "Depends"
# Libraries linked by the program and raylib come from dpkg-shlibdeps (with versions); those raylib
# opens at run time (X11, GLX, ALSA) from the packages that ship them here.
mkdir -p "$work/shlibs/debian"
printf 'Source: velmora\n\nPackage: velmora\nArchitecture: amd64\n' >"$work/shlibs/debian/control"
linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O "$game/velmora" "$game/libraylib.so" 2>/dev/null | sed -n 's/^shlibs:Depends=//p')
loaded=$(cat "$work"/ld.* | sed -n 's/.*file=\([^ /]*\.so[.0-9]*\) .*dynamically loaded by .*\/\(velmora\|libraylib\.so\) .*/\1/p' | sort -u |
    while read -r soname; do
        path=$(ldconfig -p | awk -v l="$soname" '$1 == l && /x86-64/ { print $NF; exit }')
        [ -n "$path" ] || continue
        dpkg -S "$(readlink -f "$path")" 2>/dev/null || dpkg -S "$path" 2>/dev/null || true
    done | cut -d: -f1 | sort -u | paste -sd, | sed 's/,/, /g')
depends="$linked${loaded:+, $loaded}"
echo "Depends: $depends"

step "icons"
icons="$work/share/icons/hicolor"
for size in 16 22 24 32 48 64 128 256 512; do
    mkdir -p "$icons/${size}x${size}/apps"
    rsvg-convert -w "$size" -h "$size" "$pkg/velmora.svg" -o "$icons/${size}x${size}/apps/$id.png"
done
mkdir -p "$icons/scalable/apps"
install -m 644 "$pkg/velmora.svg" "$icons/scalable/apps/$id.svg"

step "launcher and metainfo"
mkdir -p "$work/share/applications" "$work/share/metainfo" "$work/en"
msgfmt --desktop --template="$pkg/$id.desktop.in" -d "$locale" -o "$work/share/applications/$id.desktop"
chmod 644 "$work/share/applications/$id.desktop"
screenshots=$(for shot in menu oca parchis serpientes; do
    caption=$(case $shot in
        menu) echo "Four games on one screen" ;;
        oca) echo "The goose game" ;;
        parchis) echo "Parcheesi with four computer players" ;;
        serpientes) echo "Snakes and ladders" ;;
    esac)
    kind=$([ "$shot" = menu ] && echo ' type="default"' || true)
    echo "    <screenshot$kind>"
    echo "      <caption>$caption</caption>"
    echo "      <image type=\"source\" width=\"1280\" height=\"720\">$media$shot.png</image>"
    echo "    </screenshot>"
done)
# English is whole; each catalog's share of the game's texts it translates.
languages=$(echo '    <lang>en</lang>'
    for code in $(cat "$locale/LINGUAS"); do
        stats=$(LC_ALL=C msgfmt --statistics -o /dev/null "$locale/$code.po" 2>&1)
        done_=$(echo "$stats" | sed -n 's/^\([0-9]*\) translated.*/\1/p')
        total=$(echo "$stats" | awk '{ for (i = 1; i <= NF; i++) if ($i ~ /^[0-9]+$/) n += $i } END { print n }')
        echo "    <lang percentage=\"$((100 * done_ / total))\">$code</lang>"
    done)
awk -v shots="$screenshots" -v langs="$languages" -v version="$version" -v date="$released" -v home="$homepage" '
    /@SCREENSHOTS@/ { print shots; next }
    /@LANGUAGES@/ { print langs; next }
    { gsub(/@VERSION@/, version); gsub(/@DATE@/, date); gsub(/@HOMEPAGE@/, home); print }' \
    "$pkg/$id.metainfo.xml.in" >"$work/en/$id.metainfo.xml"
msgfmt --xml --template="$work/en/$id.metainfo.xml" -d "$locale" -o "$work/share/metainfo/$id.metainfo.xml"
chmod 644 "$work/share/metainfo/$id.metainfo.xml"

step "Debian package"
deb="$work/deb"
lib="$deb/usr/lib/games/velmora"
doc="$deb/usr/share/doc/velmora"
mkdir -p "$lib" "$deb/usr/games" "$doc" "$deb/DEBIAN"
cp -R "$game/." "$lib/"
ln -s ../lib/games/velmora/velmora "$deb/usr/games/velmora"
cp -R "$work/share/." "$deb/usr/share/"
install -D -m 644 "$pkg/lintian-overrides" "$deb/usr/share/lintian/overrides/velmora"
indent() { sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$1"; }
nuget=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
awk -v ofl="$(indent "$root/src/Velmora.Games/assets/fonts/OFL.txt")" -v mit="$(indent "$dotnet_root/LICENSE.txt")" '
    /^@OFL@$/ { print ofl; next } /^@MIT@$/ { print mit; next } { print }' "$pkg/copyright.in" >"$doc/copyright"
gzip -9n <"$dotnet_root/ThirdPartyNotices.txt" >"$doc/dotnet-third-party-notices.txt.gz"
gzip -9n <"$nuget/jitter2/2.13.0/THIRD-PARTY-NOTICES.txt" >"$doc/jitter2-third-party-notices.txt.gz"
gzip -9n <"$pkg/changelog" >"$doc/changelog.gz"
sed "s/@VERSION@/$version/" "$pkg/velmora.6" | gzip -9n >"$work/velmora.6.gz"
install -D -m 644 "$work/velmora.6.gz" "$deb/usr/share/man/man6/velmora.6.gz"
find "$deb" -type d -exec chmod 755 {} +
find "$deb/usr/share" "$lib/assets" -type f -exec chmod 644 {} +
cat >"$deb/DEBIAN/control" <<EOF
Package: velmora
Version: $version
Architecture: amd64
Maintainer: The Velmora developers <games@velmora.io>
Installed-Size: $(du -sk --exclude=DEBIAN "$deb" | cut -f1)
Depends: $depends
Section: games
Priority: optional
Homepage: $homepage
Description: four classic board games for young children
 The goose game, Parcheesi, snakes and ladders and tic-tac-toe (classic, and
 the three-piece game) on one screen, for children who cannot read yet: a
 real tumbling die, every rolled number spoken, in English, Spanish or
 Portuguese, with a mouse, a touch screen, the keyboard or a gamepad.
EOF
(cd "$deb" && find usr -type f -exec md5sum {} + | sort -k2) >"$deb/DEBIAN/md5sums"
install -m 755 "$pkg/postrm" "$deb/DEBIAN/postrm"
chmod 644 "$deb/DEBIAN/control" "$deb/DEBIAN/md5sums"
dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/velmora_${version}_amd64.deb" >/dev/null

step "per-user download"
tarname="velmora-$version-linux-x64"
tardir="$work/$tarname"
mkdir -p "$tardir"
cp -R "$game/." "$tardir/"
cp -R "$work/share" "$tardir/share"
install -m 755 "$pkg/install.sh" "$pkg/uninstall.sh" "$tardir/"
sed "s/@VERSION@/$version/g" "$pkg/README.download" >"$tardir/README"
cp "$doc/copyright" "$tardir/COPYRIGHT"
tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" \
    -czf "$dist/$tarname.tar.gz" "$tarname"

step "Windows build"
dotnet publish "$root/src/Velmora" -c Release -r win-x64 --self-contained -p:PublishSingleFile=true \
    -p:PublishTrimmed=true --artifacts-path "$work/artifacts" -o "$work/win" -v quiet -nologo
winname="velmora-$version-win-x64"
windir="$work/$winname"
mkdir -p "$windir"
cp "$work/win/Velmora.exe" "$work/win/raylib.dll" "$windir/"
cp -R "$work/win/assets" "$windir/assets"
cp "$pkg/velmora.ico" "$windir/velmora.ico"
cp "$doc/copyright" "$windir/COPYRIGHT.txt"
(cd "$work" && find "$winname" -exec touch -d "@$SOURCE_DATE_EPOCH" {} + && zip -qrX "$dist/$winname.zip" "$winname")

rm -rf "$work"
step "done"
(cd "$dist" && du -h ./*.deb ./*.tar.gz ./*.zip)
