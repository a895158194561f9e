#!/usr/bin/env bash
# Builds the packages (tools/package.sh) and checks them as a family's computer would meet them:
# every language catalog passes msgfmt --check, the launcher and metainfo validate and carry every
# catalog's language, lintian finds no error, the program says its version and starts muted without
# a word on standard error, the native build draws the menu with
# no .NET SDK reachable, starts full screen and finds its assets through a link from any folder,
# plays the same games as the JIT build (byte-identical event records), the download installs and
# uninstalls for one user, and the Windows exe is a GUI program that plays the same game under Wine
# (where Wine is installed).
# Prints one line per check and ends with "package: N passed, N failed". Runs as root (it hides the
# SDK in a private mount namespace). Usage: tools/check-package.sh [--no-build]
set -uo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dist="$root/dist"
id=io.velmora.Velmora
scratch=$(mktemp -d /tmp/velmora-check-package.XXXXXX)
trap 'rm -rf "$scratch"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 LP_NUM_THREADS=4
screen="-screen 0 1280x720x24"

passed=0
failed=0
check() { # NAME COMMAND...: runs COMMAND, counts and prints the outcome; its output goes to a log shown on failure
    local name=$1 log="$scratch/check.log"
    shift
    if "$@" >"$log" 2>&1; then
        passed=$((passed + 1))
        echo "PASS $name"
    else
        failed=$((failed + 1))
        echo "FAIL $name"
        sed 's/^/    /' "$log" | tail -20
    fi
}
finish() {
    echo "package: $passed passed, $failed failed"
    exit $([ "$failed" -eq 0 ] && echo 0 || echo 1)
}

need=()
command -v desktop-file-validate >/dev/null || need+=(desktop-file-utils)
command -v appstreamcli >/dev/null || need+=(appstream)
command -v lintian >/dev/null || need+=(lintian)
command -v xdotool >/dev/null || need+=(xdotool)
command -v xprop >/dev/null || need+=(x11-utils)
command -v file >/dev/null || need+=(file)
command -v unzip >/dev/null || need+=(unzip)
command -v msgfmt >/dev/null || need+=(gettext)
dpkg -s imagemagick >/dev/null 2>&1 || need+=(imagemagick)
if [ ${#need[@]} -gt 0 ]; then
    echo "Installing ${need[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >"$scratch/apt.log" 2>&1 ||
        echo "warning: could not install ${need[*]}"
fi

if [ "${1:-}" != "--no-build" ]; then
    check "the package script builds the .deb, the download and the Windows zip" "$root/tools/package.sh"
fi
version=$(dotnet msbuild "$root/src/Velmora" -getProperty:Version -nologo)
locale="$root/src/Velmora.Games/assets/locale"
deb="$dist/velmora_${version}_amd64.deb"
if [ ! -f "$deb" ] || [ ! -f "$dist/velmora-$version-linux-x64.tar.gz" ] || [ ! -f "$dist/velmora-$version-win-x64.zip" ]; then
    echo "FAIL the packages are missing from dist/"
    failed=$((failed + 1))
    finish
fi
tree="$scratch/deb"
dpkg-deb -x "$deb" "$tree"

catalogs_check() {
    local po
    for po in "$locale"/*.po "$locale"/*.pot; do
        msgfmt --check --statistics -o /dev/null "$po" || return 1
    done
}
check "msgfmt --check passes on every language catalog" catalogs_check

launcher_languages() {
    local launcher="$tree/usr/share/applications/$id.desktop" code key
    for code in $(cat "$locale/LINGUAS"); do
        for key in Name Comment GenericName; do
            grep -q "^$key\[$code\]=" "$launcher" || { echo "the launcher has no $key[$code]"; return 1; }
        done
        grep -q "xml:lang=\"$code\"" "$tree/usr/share/metainfo/$id.metainfo.xml" || { echo "the metainfo has nothing in $code"; return 1; }
        grep -q "<lang[^>]*>$code</lang>" "$tree/usr/share/metainfo/$id.metainfo.xml" || { echo "the metainfo does not list $code"; return 1; }
    done
    grep -c '^[A-Za-z]*\[[a-z]*\]=' "$launcher"
}
check "the launcher and the metainfo speak every language of the catalogs" launcher_languages

metainfo_controls() {
    local control
    for control in pointing keyboard touch gamepad; do
        grep -q "<control>$control</control>" "$tree/usr/share/metainfo/$id.metainfo.xml" || { echo "no $control control"; return 1; }
    done
}
check "the metainfo lists the controls: pointing, keyboard, touch, gamepad" metainfo_controls

check "desktop-file-validate accepts the launcher" desktop-file-validate "$tree/usr/share/applications/$id.desktop"
check "appstreamcli validates the metainfo" appstreamcli validate --no-net "$tree/usr/share/metainfo/$id.metainfo.xml"

no_lintian_errors() {
    lintian "$deb" | tee "$scratch/lintian.txt"
    ! grep -q '^E:' "$scratch/lintian.txt"
}
check "lintian reports no errors" no_lintian_errors

# The libraries the game opens while it runs (some only with the first sound heard) are among Depends.
depends_on_opened_libraries() {
    local depends
    depends=$(dpkg-deb -f "$deb" Depends | tr ',' '\n' | sed 's/^ *//; s/ *(.*//')
    echo "Depends: $depends"
    for package in libasound2 libgl1 libx11-6; do
        grep -qx "$package" <<<"$depends" || { echo "$package is missing"; return 1; }
    done
}
check "the package depends on the sound, OpenGL and X11 libraries the game opens" depends_on_opened_libraries

# The native build as a family gets it: a copy of the package's folder, started with an empty
# environment and the .NET SDK hidden behind empty folders in a private mount namespace.
copy="$scratch/velmora"
cp -R "$tree/usr/lib/games/velmora" "$copy"
no_sdk() { # COMMAND...: runs COMMAND with no SDK reachable
    unshare --mount --propagation private sh -c '
        for d in /usr/share/dotnet /usr/lib/dotnet /root/.dotnet "$HOME/.dotnet"; do
            [ -d "$d" ] && mount -t tmpfs none "$d"
        done
        if env -i PATH=/usr/bin:/bin dotnet --version >/dev/null 2>&1; then
            echo "the SDK is still reachable"; exit 1
        fi
        exec env -i PATH=/usr/bin:/bin "$@"' sh "$@"
}
not_blank() { # PNG: more than a handful of colours
    local colours
    colours=$(/usr/bin/identify -format '%k' "$1") || return 1
    echo "$1: $colours colours"
    [ "$colours" -gt 50 ]
}
menu_without_sdk() {
    no_sdk xvfb-run -a -s "$screen" "$copy/velmora" --frames 30 --screenshot "$scratch/menu.png" &&
        not_blank "$scratch/menu.png"
}
check "the native build draws the menu with no SDK reachable" menu_without_sdk

says_version() {
    local said
    said=$("$copy/velmora" --version) && echo "$said" && [ "$said" = "velmora $version" ]
}
check "--version prints velmora $version" says_version

# This machine has no sound card, as many a virtual machine has not.
quiet_start() {
    xvfb-run -a -s "$screen" "$copy/velmora" --mute --frames 60 --data-dir "$scratch/data" 2>"$scratch/quiet.err" &&
        cat "$scratch/quiet.err" && [ ! -s "$scratch/quiet.err" ]
}
check "--mute --frames 60 writes nothing on standard error" quiet_start

starts_full_screen() {
    xvfb-run -a -s "$screen" "$copy/velmora" --fullscreen --frames 30 --data-dir "$scratch/data" \
        --screenshot "$scratch/full.png" &&
        [ "$(/usr/bin/identify -format '%wx%h' "$scratch/full.png")" = 1280x720 ]
}
check "--fullscreen covers the screen" starts_full_screen

# Started through a link, as /usr/games/velmora is, from a folder that holds nothing of the game:
# every sound, spoken number and the font must still be found (a missing one is logged as an error).
assets_through_link() {
    mkdir -p "$scratch/bin" "$scratch/elsewhere"
    ln -s "$copy/velmora" "$scratch/bin/velmora"
    (cd "$scratch/elsewhere" && "$scratch/bin/velmora" --headless --fast --autoplay --games 1 --players 2 \
        --scene Oca --seed 3 --data-dir "$scratch/data") 2>"$scratch/link.err"
    cat "$scratch/link.err"
    ! grep -qi 'error\|missing' "$scratch/link.err"
}
check "assets resolve through a link from another folder" assets_through_link

window_identity() {
    cat >"$scratch/identity.sh" <<EOF
"$copy/velmora" --frames 100000 --data-dir "$scratch/data" &
pid=\$!
for _ in \$(seq 1 100); do
    w=\$(xdotool search --pid \$pid 2>/dev/null | head -1)
    [ -n "\$w" ] && break
    sleep 0.1
done
sleep 0.5
xprop -id "\$w" WM_CLASS
xprop -id "\$w" -f _NET_WM_ICON 32c ' \$0x\$1\n' _NET_WM_ICON
kill \$pid
EOF
    xvfb-run -a -s "$screen" sh "$scratch/identity.sh" >"$scratch/identity.txt" 2>&1
    cat "$scratch/identity.txt"
    class=$(sed -n 's/^StartupWMClass=//p' "$tree/usr/share/applications/$id.desktop")
    grep -q "WM_CLASS(STRING) = \"$class\", \"$class\"" "$scratch/identity.txt" &&
        grep -q '_NET_WM_ICON(CARDINAL) 256x256' "$scratch/identity.txt"
}
check "the window shows the icon and the launcher's WM class" window_identity

# One seed per game, played by the automatic player: the native and the JIT build record the same events.
jit="$root/src/Velmora/bin/Release/net10.0/Velmora.dll"
[ -f "$jit" ] || dotnet build "$root/src/Velmora" -c Release -v quiet -nologo >/dev/null
same_games() {
    local game=$1 seed=$2
    shift 2
    local args=(--headless --fast --autoplay --games 1 --scene "$game" --seed "$seed" "$@")
    rm -rf "$scratch/d1" "$scratch/d2"
    "$copy/velmora" "${args[@]}" --data-dir "$scratch/d1" --events "$scratch/$game.aot.jsonl" 2>/dev/null &&
        dotnet "$jit" "${args[@]}" --data-dir "$scratch/d2" --events "$scratch/$game.jit.jsonl" 2>/dev/null &&
        grep -q '"ev":"\(win\|tie\)"' "$scratch/$game.aot.jsonl" &&
        cmp "$scratch/$game.aot.jsonl" "$scratch/$game.jit.jsonl" &&
        echo "$game: $(wc -l <"$scratch/$game.aot.jsonl") events, identical"
}
check "Oca: native and JIT event records are byte-identical" same_games Oca 11 --players 3
check "Serpientes: native and JIT event records are byte-identical" same_games Serpientes 12 --players 4
check "Parchis: native and JIT event records are byte-identical" same_games Parchis 13 --seats 2121
check "TresEnRaya: native and JIT event records are byte-identical" same_games TresEnRaya 14
check "TresEnRayaTresFichas: native and JIT event records are byte-identical" same_games TresEnRayaTresFichas 15

per_user_install() {
    local home="$scratch/home" name="velmora-$version-linux-x64"
    mkdir -p "$home"
    tar -C "$scratch" -xzf "$dist/$name.tar.gz"
    grep -q 'glibc 2.35' "$scratch/$name/README" && grep -q XWayland "$scratch/$name/README" &&
        HOME="$home" XDG_DATA_HOME= sh "$scratch/$name/install.sh" &&
        HOME="$home" env -u XDG_CONFIG_HOME "$home/.local/bin/velmora" --headless --fast --frames 30 &&
        [ -f "$home/.config/velmora/settings.json" ] &&
        grep -q "^Exec=\"$home/.local/lib/velmora/velmora\"" "$home/.local/share/applications/$id.desktop" &&
        desktop-file-validate "$home/.local/share/applications/$id.desktop" &&
        [ -f "$home/.local/share/icons/hicolor/48x48/apps/$id.png" ] &&
        HOME="$home" sh "$home/.local/lib/velmora/uninstall.sh" &&
        [ ! -e "$home/.local" ] && find "$home" && [ -d "$home/.config/velmora" ]
}
check "the download installs and uninstalls for one user under ~/.local, leaving no folder it made" per_user_install

windows_gui() {
    unzip -q -d "$scratch/win" "$dist/velmora-$version-win-x64.zip"
    local dir="$scratch/win/velmora-$version-win-x64"
    file "$dir/Velmora.exe" | tee /dev/stderr | grep -q 'PE32+ executable (GUI) x86-64' &&
        [ -f "$dir/raylib.dll" ] && [ -f "$dir/velmora.ico" ] && [ -f "$dir/assets/fonts/Andika-Bold.ttf" ]
}
check "the Windows exe is a GUI program, with raylib.dll, the icon and the assets" windows_gui

# The Windows build under Wine plays the same game as the native Linux build; Windows ends its
# lines with CR LF, so the records are compared without the CRs.
windows_same_game() {
    local dir="$scratch/win/velmora-$version-win-x64"
    (cd "$dir" && WINEPREFIX="$scratch/wine" WINEDEBUG=-all timeout 300 /usr/lib/wine/wine64 Velmora.exe \
        --headless --fast --autoplay --games 1 --scene Oca --seed 11 --players 3 \
        --data-dir 'C:\velmora' --events "Z:$scratch/Oca.win.jsonl") &&
        tr -d '\r' <"$scratch/Oca.win.jsonl" | cmp - "$scratch/Oca.aot.jsonl" &&
        echo "Oca under Wine: $(wc -l <"$scratch/Oca.win.jsonl") events, identical"
}
# Wine is a large install, so this runs only where it is already there (VELMORA_WINE=1 installs it).
[ "${VELMORA_WINE:-0}" = 1 ] && [ ! -x /usr/lib/wine/wine64 ] &&
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq wine64) >"$scratch/wine-apt.log" 2>&1
if [ -x /usr/lib/wine/wine64 ]; then
    check "the Windows build plays the same game as the native build (under Wine)" windows_same_game
else
    echo "SKIP the Windows build under Wine (no wine64; VELMORA_WINE=1 installs it)"
fi

finish
