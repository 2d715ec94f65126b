#!/usr/bin/env bash
# Opens the real window under Xvfb and writes screenshots into the folder given.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
game=src/Dovel/bin/Release/net10.0/Dovel.dll
run() {
  # Xvfb has no sound card: the system sound library's complaints about it are dropped.
  timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" "$@" 2> >(grep -v '^ALSA lib' >&2)
}
run --data-dir "$(mktemp -d)" --screenshot-frame 3 --screenshot "$shots/test-screen-popup-opening.png" --screenshot-frame 40 --screenshot "$shots/test-screen.png" --frames 41
dotnet run --project tools/Dovel.Content -c Release --no-build -- --preview "$shots/contact-sheet.png"
