#!/bin/sh
# Installs Velmora for you alone, without administrator rights: the game into ~/.local/lib/velmora,
# the command ~/.local/bin/velmora, and the launcher, icons and description into ~/.local/share,
# where the desktop's menu finds them. Run it again to update; uninstall.sh (also kept in
# ~/.local/lib/velmora) removes it all, with the folders this script made when they are empty.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
id=io.velmora.Velmora
lib="$HOME/.local/lib/velmora"
bin="$HOME/.local/bin"
share="${XDG_DATA_HOME:-$HOME/.local/share}"

# The folders this script makes (not those that were there), one a line, kept beside the game
# for uninstall.sh; an update keeps the list of the first install.
made=$(cat "$lib/folders-made" 2>/dev/null || true)
make_dir() { # DIR: makes DIR and any missing folder above it, and notes each one made
    dir=$1
    missing=""
    while [ ! -d "$dir" ]; do
        missing="$dir
$missing"
        dir=$(dirname "$dir")
    done
    mkdir -p "$1"
    made="$made
$missing"
}

rm -rf "$lib"
make_dir "$lib"
make_dir "$bin"
make_dir "$share/applications"
make_dir "$share/metainfo"
cp -R "$here/velmora" "$here/libraylib.so" "$here/assets" "$here/uninstall.sh" "$lib/"
ln -sf "$lib/velmora" "$bin/velmora"

for icon in $(cd "$here/share" && find icons -type f); do
    make_dir "$share/$(dirname "$icon")"
    cp "$here/share/$icon" "$share/$icon"
done
# The launcher names the program by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|^Exec=velmora|Exec=\"$lib/velmora\"|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
printf '%s\n' "$made" | sed '/^$/d' | sort -u > "$lib/folders-made"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true

echo "Velmora is installed: find it among your games, or run $bin/velmora"
