#!/usr/bin/env bash
# Turns the Windows build into idlekeep_<version>_win-x64.zip: the published folder (one program file,
# SDL2.dll, openal.dll, assets/, LICENSE, THIRD-PARTY-NOTICES.md) inside an IdleKeep folder, without the
# debug symbols. Unpacked anywhere, IdleKeep\IdleKeep.Desktop.exe starts the game.
# Usage: packaging/windows/make-zip.sh [OUT_DIR]   (default: the current folder; prints the zip's path last)
# Publishes first unless PUBLISHED names a folder published already. Needs the .NET SDK and python3.
set -euo pipefail
out=$(realpath -m "${1:-.}")
cd "$(dirname "$0")/../.."
version=$(bash packaging/version.sh)
published=${PUBLISHED:-}
if [ -z "$published" ]; then
  dotnet publish src/IdleKeep.Desktop -c Release -r win-x64 -nologo -v quiet >&2
  published=src/IdleKeep.Desktop/bin/Release/net10.0/win-x64/publish
fi
[ -f "$published/IdleKeep.Desktop.exe" ] || { echo "no IdleKeep.Desktop.exe in $published" >&2; exit 1; }

stage=$(mktemp -d /tmp/idlekeep-zip.XXXXXX)
trap 'rm -rf "$stage"' EXIT
cp -a "$published/." "$stage/IdleKeep/"
rm -f "$stage"/IdleKeep/*.pdb
mkdir -p "$out"
zip=$out/idlekeep_${version}_win-x64.zip
rm -f "$zip"
(cd "$stage" && python3 -m zipfile -c "$zip" IdleKeep)
echo "$zip"
