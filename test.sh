#!/usr/bin/env bash
# Runs every test: installs what is missing, builds the content, runs the unit and end-to-end
# tests, then (when Xvfb can start) a smoke run of the window that writes screenshots and a run
# played with synthetic mouse and keys.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
want xvfb xauth xdotool
install_wanted || echo "Could not install Xvfb and xdotool; the window runs will be skipped" >&2

dotnet build Dovel.slnx -c Release -nologo -v quiet
dotnet run --project tools/Dovel.Content -c Release --no-build
# The game tests' live data fits in far less, but an unbounded heap lets each test host grow to
# many gigabytes before it collects, and several runs at once then exhaust the machine's memory.
DOTNET_GCHeapHardLimit=0x100000000 dotnet test Dovel.slnx -c Release --no-build -nologo

shots="${DOVEL_SHOTS:-$PWD/out/screenshots}"
mkdir -p "$shots"
if command -v xvfb-run >/dev/null 2>&1; then
  scripts/smoke.sh "$shots"
  echo "Smoke screenshots: $shots"
  if command -v xdotool >/dev/null 2>&1; then
    scripts/window-test.sh "$shots"
    # Every screen in the three languages with real clicks, and the index page of them.
    scripts/tour.sh "$shots"
  else
    echo "xdotool is not available: window test and tour skipped"
  fi
else
  echo "Xvfb is not available: smoke run skipped"
fi
