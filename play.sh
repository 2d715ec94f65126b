#!/usr/bin/env bash
# Plays the game: installs what is missing, builds the content and the game, opens the window.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
install_wanted
echo "Building the game..."
# Quiet unless something is wrong.
if ! build_output="$(dotnet build src/Dovel.Desktop -c Release -nologo -v quiet 2>&1)"; then
  echo "$build_output" >&2
  exit 1
fi
# The builder names every archive it writes; the player needs only its closing summary.
dotnet run --project tools/Dovel.Content -c Release --no-launch-profile | grep -v '^wrote \|^unchanged '
# The system sound library reports every sound card it cannot open; the game says once if there is none.
exec dotnet src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll "$@" 2> >(grep -v '^ALSA lib\|^AL lib' >&2)
