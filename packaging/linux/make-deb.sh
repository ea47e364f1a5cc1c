#!/usr/bin/env bash
# Turns the Linux build into a Debian package, idlekeep_<version>_amd64.deb: the published folder under
# /opt/idlekeep, an idlekeep launcher in /usr/bin, the menu entry, the icon in the hicolor theme at 16 to 512
# pixels, the AppStream metainfo, a manual page and the licences under /usr/share/doc/idlekeep.
# Usage: packaging/linux/make-deb.sh [OUT_DIR]   (default: the current folder; prints the package's path last)
# Publishes first unless PUBLISHED names a folder published already. Needs dpkg-deb, gzip and the .NET SDK.
set -euo pipefail
out=$(realpath -m "${1:-.}")
cd "$(dirname "$0")/../.."
repo=$PWD
version=$(bash packaging/version.sh)
# The files' times and the changelog's date come from the last commit, so one commit gives one package.
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}

published=${PUBLISHED:-}
if [ -z "$published" ]; then
  dotnet publish src/IdleKeep.Desktop -c Release -r linux-x64 -nologo -v quiet >&2
  published=src/IdleKeep.Desktop/bin/Release/net10.0/linux-x64/publish
fi
[ -x "$published/IdleKeep.Desktop" ] || { echo "no IdleKeep.Desktop in $published" >&2; exit 1; }

root=$(mktemp -d /tmp/idlekeep-deb.XXXXXX)
trap 'rm -rf "$root"' EXIT
deb=packaging/linux/deb
doc=$root/usr/share/doc/idlekeep

# The program as published, less the debug symbols and the per-user launcher (the package has its own).
mkdir -p "$root/opt/idlekeep"
cp -a "$published/." "$root/opt/idlekeep/"
rm -f "$root"/opt/idlekeep/*.pdb "$root/opt/idlekeep/install-launcher.sh" "$root/opt/idlekeep/idlekeep.desktop"
# The bundled native libraries lose their symbols (the program file is left alone: its end holds the bundle).
for library in "$root"/opt/idlekeep/*.so*; do
  if command -v strip >/dev/null; then strip --strip-unneeded --remove-section=.comment --remove-section=.note "$library"; fi
done

install -D -m 0755 /dev/stdin "$root/usr/bin/idlekeep" <<'LAUNCHER'
#!/bin/sh
exec /opt/idlekeep/IdleKeep.Desktop "$@"
LAUNCHER
install -D -m 0644 "$deb/idlekeep.desktop" "$root/usr/share/applications/idlekeep.desktop"
for size in 16 22 24 32 48 64 128 256 512; do
  install -D -m 0644 "packaging/linux/icons/$size.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/idlekeep.png"
done
release_date=$(date -u -d "@$SOURCE_DATE_EPOCH" +%Y-%m-%d)
mkdir -p "$root/usr/share/metainfo" "$root/usr/share/man/man6" "$doc"
install -D -m 0644 "$deb/lintian-overrides" "$root/usr/share/lintian/overrides/idlekeep"
sed "s/@VERSION@/$version/; s/@DATE@/$release_date/" "$deb/idlekeep.metainfo.xml" >"$root/usr/share/metainfo/idlekeep.metainfo.xml"
sed "s/@VERSION@/$version/" "$deb/idlekeep.6" | gzip -9n >"$root/usr/share/man/man6/idlekeep.6.gz"

maintainer="IdleKeep developers <idlekeep@users.noreply.github.com>"
cat >"$doc/copyright" <<COPYRIGHT
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: IdleKeep
Comment: The libraries the game carries, with their licences and texts, are listed in
 /usr/share/doc/idlekeep/THIRD-PARTY-NOTICES.md.gz; the fonts, pictures and sounds carry their
 sources and licences under /opt/idlekeep/assets.

Files: *
Copyright: 2026 the IdleKeep developers
License: MIT

License: MIT
$(sed -n '3,$p' LICENSE | sed 's/^$/./; s/^/ /')
COPYRIGHT
gzip -9n <THIRD-PARTY-NOTICES.md >"$doc/THIRD-PARTY-NOTICES.md.gz"
printf 'idlekeep (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' "$version" "$version" "$maintainer" \
  "$(date -u -R -d "@$SOURCE_DATE_EPOCH")" | gzip -9n >"$doc/changelog.gz"

# System libraries: the C and C++ runtimes (the program and its bundled SDL and OpenAL link them), OpenGL and
# X11, which SDL opens at start. No ICU: the program runs with invariant globalization. Sound is optional
# (the game runs silent without a device), as are the Mesa drivers on a machine with a vendor's.
installed_size=$(du -sk --apparent-size "$root" | cut -f1)
mkdir -p "$root/DEBIAN"
cat >"$root/DEBIAN/control" <<CONTROL
Package: idlekeep
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $installed_size
Depends: libc6 (>= 2.34), libgcc-s1, libstdc++6, libgl1, libx11-6, libxext6, libxcursor1, libxi6, libxrandr2
Recommends: libgl1-mesa-dri, libasound2 | libpulse0
Section: games
Priority: optional
Homepage: https://github.com/idlekeep/idlekeep
Description: single-player idle role-playing game
 IdleKeep is an idle role-playing game for the desktop: the player mines
 gold, recruits partners, fights up the stages and hunts for treasure.
 The keep goes on earning while the window is minimized and pays the
 time away on return. All texts in the game are in Chinese; it needs no
 network.
CONTROL
(cd "$root" && find . -path ./DEBIAN -prune -o -type f -printf '%P\0' | sort -z | xargs -0 md5sum) >"$root/DEBIAN/md5sums"
find "$root" -type d -exec chmod 0755 {} +
find "$root" -type f ! -perm /111 -exec chmod 0644 {} +
find "$root" -type f -perm /111 -exec chmod 0755 {} +
find "$root" -type f -name '*.so*' -exec chmod 0644 {} +
chmod 0644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +

mkdir -p "$out"
package=$out/idlekeep_${version}_amd64.deb
dpkg-deb --root-owner-group -Zxz --build "$root" "$package" >&2
echo "$package"
