#!/bin/sh
# Removes what install.sh put under ~/.local, and the folders it made there once they are empty.
# The game's settings (language, advert choice) stay in ~/.config/velmora; delete that folder too
# to forget them.
set -eu

id=io.velmora.Velmora
share="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/velmora"

made=$(cat "$lib/folders-made" 2>/dev/null || true)
rm -rf "$lib"
if [ -L "$HOME/.local/bin/velmora" ]; then
    rm -f "$HOME/.local/bin/velmora"
fi
rm -f "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
find "$share/icons/hicolor" -path "*/apps/$id.*" -delete 2>/dev/null || true

command -v update-desktop-database >/dev/null 2>&1 && [ -d "$share/applications" ] && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -d "$share/icons/hicolor" ] && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
# Deepest first: in reverse order a folder comes after every folder inside it.
remove_empty_folders() {
    printf '%s\n' "$made" | sed '/^$/d' | sort -r | while read -r dir; do
        rmdir "$dir" 2>/dev/null || true
    done
}
remove_empty_folders
# The caches those tools keep go too once nothing else is left beside them.
for cache in "$share/applications/mimeinfo.cache" "$share/icons/hicolor/icon-theme.cache"; do
    if [ -f "$cache" ] && [ "$(ls -A "$(dirname "$cache")")" = "$(basename "$cache")" ]; then
        rm -f "$cache"
    fi
done
remove_empty_folders

echo "Velmora is removed. Its settings stay in ${XDG_CONFIG_HOME:-$HOME/.config}/velmora."
