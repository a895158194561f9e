#!/usr/bin/env bash
# Renders the game's icon, packaging/velmora.svg, into the window icon the game loads at start
# (src/Velmora.Games/assets/icon/velmora.png, 256 px). The package script renders the launcher's
# sizes itself from the same drawing.
# Usage: tools/make-icon.sh
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
if ! command -v rsvg-convert >/dev/null 2>&1; then
    echo "make-icon: 'rsvg-convert' is not installed; install it with: sudo apt-get install librsvg2-bin" >&2
    exit 1
fi
mkdir -p "$root/src/Velmora.Games/assets/icon"
rsvg-convert -w 256 -h 256 "$root/packaging/velmora.svg" -o "$root/src/Velmora.Games/assets/icon/velmora.png"

# The Windows icon, embedded in the exe and shipped beside it: every size the shell asks for.
if [ ! -x /usr/bin/convert ]; then
    echo "make-icon: ImageMagick is not installed; install it with: sudo apt-get install imagemagick" >&2
    exit 1
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for size in 16 24 32 48 64 128 256; do
    rsvg-convert -w "$size" -h "$size" "$root/packaging/velmora.svg" -o "$work/$size.png"
done
/usr/bin/convert "$work"/{16,24,32,48,64,128,256}.png -define png:exclude-chunks=date,time "$root/packaging/velmora.ico"
