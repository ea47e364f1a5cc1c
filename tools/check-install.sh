#!/usr/bin/env bash
# Checks the Linux install the way a player gets it: publishes with the README's command, copies only the
# published files into a fresh folder and starts the game there with a bare environment (no DOTNET_ROOT, no
# dotnet on PATH; run as root, the SDK's folder is hidden as well), takes a screenshot and checks it.
# It also installs the launcher and icon into a scratch data folder and validates the launcher.
# Usage: tools/check-install.sh [SCREENSHOT.png]   (default /tmp/idlekeep-install.png; open it to look)
# Without DISPLAY it runs itself under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a bash "$0" "$@"; fi

shot=$(realpath -m "${1:-/tmp/idlekeep-install.png}")
rm -f "$shot"
work=$(mktemp -d /tmp/idlekeep-install.XXXXXX)
trap 'rm -rf "$work"' EXIT

echo "== publish"
dotnet publish src/IdleKeep.Desktop -c Release -r linux-x64 -nologo -v quiet
published=src/IdleKeep.Desktop/bin/Release/net10.0/linux-x64/publish
program=$work/IdleKeep
cp -a "$published/." "$program/"
echo "published files:"
(cd "$program" && find . -maxdepth 1 -mindepth 1 | sort | sed 's|^\./|  |')
# One program file: the game's assemblies are inside it, only the native libraries sit beside it.
if compgen -G "$program/*.dll" >/dev/null; then echo "assemblies lie beside the program: not a single-file build"; exit 1; fi
for file in IdleKeep.Desktop libSDL2-2.0.so.0 libopenal.so assets/fonts assets/pictures assets/sounds/Music.ogg assets/icon/idlekeep.png idlekeep.desktop install-launcher.sh LICENSE THIRD-PARTY-NOTICES.md; do
  [ -e "$program/$file" ] || { echo "missing from the published files: $file"; exit 1; }
done
# The balance lab is a program of its own: none of its plotting libraries goes with the game.
lab_files=$(find "$program" -iname '*scottplot*' -o -iname '*skiasharp*' -o -iname '*harfbuzz*')
[ -z "$lab_files" ] || { echo "the game's folder carries the lab's libraries:"; echo "$lab_files"; exit 1; }

echo "== start from $program"
home=$work/home
mkdir -p "$home"
# The audio library writes to a file in place of a sound card, so the published sounds load and play the
# same with or without speakers, and a missing one shows as a warning.
printf '[general]\ndrivers=wave\n[wave]\nfile=%s\n' "$work/sound.wav" > "$work/alsoft.conf"
run=(env -i DISPLAY="$DISPLAY" ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} HOME="$home" PATH=/usr/bin:/bin ALSOFT_CONF="$work/alsoft.conf"
  ./IdleKeep.Desktop --data-dir "$home/data" --no-network-time --screenshot "$shot" --after 3)
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
cd "$program"
if [ "$(id -u)" = 0 ] && command -v unshare >/dev/null; then
  echo "(the SDK folder $dotnet_root is hidden for this run)"
  # shellcheck disable=SC2016 # expanded by the inner shell
  timeout 120 unshare -m sh -c 'mount -t tmpfs none "$1" && shift && exec "$@"' sh "$dotnet_root" "${run[@]}"
else
  timeout 120 "${run[@]}"
fi
cd - >/dev/null

[ -s "$shot" ] || { echo "no screenshot was written"; exit 1; }
[ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' \n')" = "89504e470d0a1a0a" ] || { echo "screenshot is not a PNG"; exit 1; }
# A blank frame compresses to a few kilobytes; a screen with text and panels does not.
size=$(stat -c %s "$shot")
[ "$size" -gt 20000 ] || { echo "screenshot looks blank ($size bytes)"; exit 1; }
if grep -E '\[(Warning|Error)\]' "$home/data/IdleKeep.log"; then echo "the game logged the lines above"; exit 1; fi
echo "screenshot ok ($size bytes): $shot"

echo "== launcher"
XDG_DATA_HOME=$work/share bash "$program/install-launcher.sh"
launcher=$work/share/applications/idlekeep.desktop
grep -qx "Exec=\"$program/IdleKeep.Desktop\"" "$launcher" || { echo "the launcher does not start $program/IdleKeep.Desktop"; exit 1; }
cmp -s "$program/assets/icon/idlekeep.png" "$work/share/icons/hicolor/256x256/apps/idlekeep.png" || { echo "the icon was not installed"; exit 1; }
if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$launcher"; else echo "(desktop-file-validate not installed: launcher not validated)"; fi
echo "install ok"
