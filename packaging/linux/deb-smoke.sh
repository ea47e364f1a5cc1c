#!/usr/bin/env bash
# Installs the Debian package on this machine with apt-get, as a player would, checks what it put in place
# (launcher, menu entry, icons, metainfo, licences), runs lintian on it, starts `idlekeep` under a virtual
# display with a bare environment and compares its consent screen with the Linux build's, then removes it.
# Usage: packaging/linux/deb-smoke.sh PACKAGE.deb LINUX_CONSENT.png
# Exit 0 passed, 1 failed, 77 skipped (one line says why: no root, or no apt-get and dpkg).
set -euo pipefail
package=$(realpath "$1")
linux_shot=$(realpath "$2")
repo=$(cd "$(dirname "$0")/../.." && pwd)
skip() { echo "skipped: $*"; exit 77; }
fail() { echo "FAILED: $*"; exit 1; }
command -v apt-get >/dev/null && command -v dpkg >/dev/null || skip "this machine has no apt-get and dpkg to install the package with"
[ "$(id -u)" = 0 ] || skip "installing a package needs root, and this runs as $(id -un)"
if dpkg -s idlekeep >/dev/null 2>&1; then fail "idlekeep is installed already; this check would remove it"; fi

work=$(mktemp -d /tmp/idlekeep-deb-smoke.XXXXXX)
remove() { DEBIAN_FRONTEND=noninteractive apt-get remove -y -qq idlekeep >/dev/null 2>&1 || true; }
trap 'remove; rm -rf "$work"' EXIT

if command -v lintian >/dev/null; then
  echo "== lintian"
  lintian --fail-on warning --tag-display-limit 0 "$package" 2>&1 | grep -v 'running with root privileges' || true
  lintian --fail-on warning "$package" >/dev/null 2>&1 || fail "lintian reports the tags above"
else
  echo "(lintian not installed: the package's tags not checked)"
fi

echo "== install"
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$package" >"$work/apt.log" 2>&1 || { cat "$work/apt.log"; fail "apt-get could not install the package"; }
for file in /usr/bin/idlekeep /opt/idlekeep/IdleKeep.Desktop /usr/share/applications/idlekeep.desktop /usr/share/metainfo/idlekeep.metainfo.xml \
  /usr/share/doc/idlekeep/copyright /usr/share/doc/idlekeep/THIRD-PARTY-NOTICES.md.gz /opt/idlekeep/LICENSE /usr/share/man/man6/idlekeep.6.gz; do
  [ -e "$file" ] || fail "the package did not install $file"
done
for size in 16 22 24 32 48 64 128 256 512; do
  [ -s "/usr/share/icons/hicolor/${size}x${size}/apps/idlekeep.png" ] || fail "no ${size}x${size} icon"
done
if command -v desktop-file-validate >/dev/null; then desktop-file-validate /usr/share/applications/idlekeep.desktop && echo "menu entry valid"; fi
version=$(bash "$repo/packaging/version.sh")
[ "$(idlekeep --version)" = "IdleKeep $version" ] || fail "idlekeep --version does not print IdleKeep $version"

echo "== start idlekeep"
home=$work/home
mkdir -p "$home"
# shellcheck disable=SC2016 # expanded by the inner shell, under the virtual display
timeout 120 xvfb-run -a sh -c 'exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$1" PATH=/usr/bin:/bin \
  idlekeep --no-network-time --screenshot "$2" --after 2' sh "$home" "$work/installed.png" >"$work/run.log" 2>&1 || { cat "$work/run.log"; fail "the installed game did not take its screenshot"; }
[ -s "$home/.local/share/IdleKeep/IdleKeep.log" ] || fail "the installed game kept no log in the player's data folder"
python3 "$repo/packaging/png-match.py" "$linux_shot" "$work/installed.png" || fail "the installed game's consent screen does not match the build's"

echo "== remove"
DEBIAN_FRONTEND=noninteractive apt-get remove -y -qq idlekeep >/dev/null
for file in /usr/bin/idlekeep /opt/idlekeep /usr/share/applications/idlekeep.desktop; do
  [ ! -e "$file" ] || fail "$file is left after the package was removed"
done
echo "package ok"
