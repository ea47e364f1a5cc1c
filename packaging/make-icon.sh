#!/usr/bin/env bash
# Composes the game's icon from two of its pictures: the hero's card with the treasure chest over its corner.
# Writes assets/icon/idlekeep.png (256x256, shipped beside the program and installed for the desktop),
# packaging/Icon.bmp (the window's icon, embedded in the program) and packaging/idlekeep.ico (the Windows
# program file's icon) and packaging/linux/icons/SIZE.png (the package's icon theme). Needs ImageMagick; run from anywhere, commit what it writes.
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
# The Debian package's icon theme sizes; the pictures are 256 pixels, so 512 is that scaled up.
mkdir -p packaging/linux/icons
for size in 16 22 24 32 48 64 128 256 512; do
  convert assets/icon/idlekeep.png -resize "${size}x${size}" -strip -depth 8 "${stable[@]}" "PNG32:packaging/linux/icons/$size.png"
done
echo "wrote assets/icon/idlekeep.png, packaging/Icon.bmp, packaging/idlekeep.ico, packaging/linux/icons/*.png"
