#!/bin/sh
# Removes what install.sh put under ~/.local. The game's settings (language, advert choice) stay
# in ~/.config/velmora; delete that folder too to forget them.
set -eu

id=io.velmora.Velmora
share="${XDG_DATA_HOME:-$HOME/.local/share}"

rm -rf "$HOME/.local/lib/velmora"
if [ -L "$HOME/.local/bin/velmora" ]; then
    rm -f "$HOME/.local/bin/velmora"
fi
rm -f "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
find "$share/icons/hicolor" -path "*/apps/$id.*" -delete 2>/dev/null || true

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true

echo "Velmora is removed. Its settings stay in ${XDG_CONFIG_HOME:-$HOME/.config}/velmora."
