#!/usr/bin/env bash
# Plays the game: installs what is missing, builds the content and the game, opens the window.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
install_wanted
dotnet build src/Dovel.Desktop -c Release -nologo -v quiet
dotnet run --project tools/Dovel.Content -c Release --no-launch-profile
exec dotnet src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll "$@"
