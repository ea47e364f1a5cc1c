#!/usr/bin/env bash
# Adds IdleKeep to the desktop's application menu for this user: the launcher goes to
# $XDG_DATA_HOME/applications (~/.local/share/applications), the icon to the hicolor theme beside it.
# Usage: install-launcher.sh [PROGRAM_FOLDER]   (default: the folder this script is in, as published)
# Run it again after moving the folder; --remove takes the launcher and the icon away.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
launcher=$share/applications/idlekeep.desktop
icon=$share/icons/hicolor/256x256/apps/idlekeep.png

if [ "${1:-}" = "--remove" ]; then
  rm -f "$launcher" "$icon"
  echo "removed $launcher and $icon"
  exit 0
fi

program_dir=$(cd "${1:-$here}" && pwd)
[ -x "$program_dir/IdleKeep.Desktop" ] || { echo "no IdleKeep.Desktop program in $program_dir" >&2; exit 1; }
template=$here/idlekeep.desktop
[ -f "$template" ] || template=$program_dir/idlekeep.desktop
[ -f "$template" ] || { echo "no idlekeep.desktop beside this script or in $program_dir" >&2; exit 1; }
case "$program_dir" in
  *[\"\`\$\\%]*) echo "the folder's path holds a character a launcher cannot quote: $program_dir" >&2; exit 1 ;;
esac

mkdir -p "$(dirname "$launcher")" "$(dirname "$icon")"
cp "$program_dir/assets/icon/idlekeep.png" "$icon"
# The menu starts programs by full path; quoted, so a folder with spaces works.
sed "s|^Exec=.*|Exec=\"$program_dir/IdleKeep.Desktop\"|" "$template" >"$launcher"
command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
echo "launcher: $launcher"
echo "icon: $icon"
