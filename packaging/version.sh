#!/usr/bin/env bash
# Prints the game's version, from its one source in Directory.Build.props; fails when there is none.
set -euo pipefail
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' "$(dirname "$0")/../Directory.Build.props")
[ -n "$version" ] || { echo "no <Version> in Directory.Build.props" >&2; exit 1; }
echo "$version"
