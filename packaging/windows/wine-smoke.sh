#!/usr/bin/env bash
# Starts the Windows build under Wine from Debian's packages as a smoke test: the program file declares a
# windowed program, its icon, version and manifest; --version, --help, a bad option and --dump-save answer
# on the console with their exit codes; the consent screen's screenshot matches the Linux build's; and a
# save the game makes under Wine (consent ticked and accepted by real clicks) reads with --dump-save on Linux.
# The single-file build is tried first; where Wine cannot start it, the same build published as a folder is
# started with DOTNET_EnableWriteXorExecute=0 (it says which on its output).
# Usage: packaging/windows/wine-smoke.sh LINUX_CONSENT.png
# Exit 0 passed, 1 failed, 77 skipped (one line says why: Wine could not be had on this machine).
set -euo pipefail
cd "$(dirname "$0")/../.."
repo=$PWD
linux_shot=$(realpath "$1")
skip() { echo "skipped: $*"; exit 77; }
fail() { echo "FAILED: $*"; exit 1; }

if ! command -v wine >/dev/null || ! command -v xdotool >/dev/null; then
  [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null || skip "Wine is not installed and this user cannot install it"
  { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq wine wine64 xdotool; } >/dev/null 2>&1 \
    || skip "Wine could not be installed from Debian's packages"
fi
command -v python3 >/dev/null || skip "python3 is missing (it reads the program file and compares the screenshots)"

work=$(mktemp -d /tmp/idlekeep-wine.XXXXXX)
trap 'wineserver -k 2>/dev/null || true; rm -rf "$work"' EXIT
export WINEPREFIX=$work/prefix WINEDEBUG=-all
timeout 180 xvfb-run -a wineboot -i >/dev/null 2>&1 || skip "Wine could not set up its folder ($(wine --version 2>&1))"
version=$(bash packaging/version.sh)

echo "== the single-file build's program file"
dotnet publish src/IdleKeep.Desktop -c Release -r win-x64 -nologo -v quiet
single=src/IdleKeep.Desktop/bin/Release/net10.0/win-x64/publish
python3 packaging/windows/pe-check.py "$single/IdleKeep.Desktop.exe" | tee "$work/pe.txt"
for line in "subsystem windows" "ProductName IdleKeep" "ProductVersion $version" "manifestVersion $version.0" "dpiAwareness PerMonitorV2" "longPathAware true"; do
  grep -qx "$line" "$work/pe.txt" || fail "the program file lacks '$line'"
done
for kind in icon version manifest; do grep -q "^resources.* $kind\b" "$work/pe.txt" || fail "the program file has no $kind"; done
for name in ScottPlot SkiaSharp HarfBuzz; do
  if find "$single" -iname "*$name*" | grep -q .; then fail "the Windows folder carries $name"; fi
done

cd "$single"
if out=$(timeout 60 wine ./IdleKeep.Desktop.exe --version 2>&1) && [ "$(echo "$out" | tr -d '\r')" = "IdleKeep $version" ]; then
  echo "started: the single-file build"
  program=$PWD
else
  echo "not started: the single-file build ($(echo "$out" | tr -d '\r' | head -1))"
  cd "$repo"
  dotnet publish src/IdleKeep.Desktop -c Release -r win-x64 -p:PublishSingleFile=false -o "$work/folder" -nologo -v quiet
  program=$work/folder
  # Without it the runtime's double mapping of code fails under Wine.
  export DOTNET_EnableWriteXorExecute=0
  echo "started: the folder build with DOTNET_EnableWriteXorExecute=0"
fi
cd "$program"

echo "== the console"
expect() { # CODE TEXT ARGS...
  local want=$1 text=$2; shift 2
  set +e; out=$(timeout 60 wine ./IdleKeep.Desktop.exe "$@" 2>&1); code=$?; set -e
  out=$(echo "$out" | tr -d '\r')
  [ "$code" = "$want" ] || fail "'$*' exited with $code, not $want: $out"
  echo "$out" | grep -qF -- "$text" || fail "'$*' did not print '$text': $out"
  echo "ok: $* -> exit $code"
}
printf 'no save' > "$work/junk.bin"
expect 0 "IdleKeep $version" --version
expect 0 "Usage: IdleKeep.Desktop" --help
expect 2 "unknown option '--bogus'" --bogus
expect 1 "junk.bin" --dump-save "$work/junk.bin"

echo "== the consent screen"
timeout 180 xvfb-run -a -s "-screen 0 1280x1024x24" wine ./IdleKeep.Desktop.exe --data-dir "$work/fresh" --no-network-time \
  --screenshot "$work/wine-consent.png" --after 2 >/dev/null 2>&1 || fail "the game under Wine did not take its screenshot"
python3 "$repo/packaging/png-match.py" "$linux_shot" "$work/wine-consent.png" || fail "the consent screen under Wine does not match the Linux build's"

echo "== a save made under Wine"
# Ticks the consent and enters the game with real clicks on the window; the screenshot's quit saves.
cat > "$work/play.sh" <<'PLAY'
# At the portrait size the clicks below are measured for (a window fitted to this screen would be wide).
wine ./IdleKeep.Desktop.exe --data-dir "$1/played" --no-network-time --window 540x960 --screenshot "$1/wine-played.png" --after 12 >/dev/null 2>&1 &
game=$!
# Wine makes and drops helper windows while it starts: wait for the game's own, shown at the size asked.
window=
for _ in $(seq 120); do
  for candidate in $(xdotool search --onlyvisible --name '^IdleKeep$' 2>/dev/null); do
    if xdotool getwindowgeometry "$candidate" 2>/dev/null | grep -q 'Geometry: 540x960'; then window=$candidate; fi
  done
  [ -n "$window" ] && break
  sleep 0.5
done
[ -n "$window" ] || { echo "the game's window did not show"; kill "$game"; exit 1; }
sleep 2
xdotool mousemove --window "$window" 97 655 click 1
sleep 1
xdotool mousemove --window "$window" 270 725 click 1
wait "$game"
PLAY
timeout 180 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/play.sh" "$work" || fail "the game under Wine did not play and quit"
[ -s "$work/played/Profile.bin" ] || fail "the game under Wine wrote no save"
cd "$repo"
dotnet run --project src/IdleKeep.Desktop -- --dump-save "$work/played/Profile.bin" > "$work/dump.txt" || fail "the save made under Wine does not read on Linux"
grep -qx "agreeYSZC = 1" "$work/dump.txt" || fail "the save made under Wine does not hold the consent given"
echo "the save made under Wine reads on Linux ($(wc -l < "$work/dump.txt") keys)"
echo "wine smoke ok"
