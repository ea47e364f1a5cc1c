#!/usr/bin/env bash
# Composes the game's icon from two of its pictures: the hero's card with the treasure chest over its corner.
# Writes assets/icon/idlekeep.png (256x256, shipped beside the program and installed for the desktop),
# packaging/Icon.bmp (the window's icon, embedded in the program) and packaging/idlekeep.ico (the Windows
# program file's icon). Needs ImageMagick; run from anywhere, commit what it writes.
set -euo pipefail
cd "$(dirname "$0")/.."
pictures=assets/pictures
# No time stamps in the files, so the same pictures give the same bytes.
stable=(-define png:exclude-chunks=date,time +set date:create +set date:modify)

convert -size 256x256 xc:none \
  \( "$pictures/partners/00.png" -resize 232x232 \) -geometry +0+0 -composite \
  \( "$pictures/icons/treasure.png" -resize 120x120 \) -geometry +136+136 -composite \
  -strip -depth 8 "${stable[@]}" PNG32:assets/icon/idlekeep.png
# SDL reads a 32-bit BMP with its alpha mask.
convert assets/icon/idlekeep.png -strip -define bmp:format=bmp4 BMP:packaging/Icon.bmp
convert assets/icon/idlekeep.png -strip -depth 8 -define icon:auto-resize=256,64,48,32,16 packaging/idlekeep.ico
echo "wrote assets/icon/idlekeep.png, packaging/Icon.bmp, packaging/idlekeep.ico"
