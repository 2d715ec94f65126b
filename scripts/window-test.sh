#!/usr/bin/env bash
# Plays the real window under Xvfb with synthetic mouse and keys, each press and release sent together
# as a quick tap: the title's tap leads to the lobby, Escape opens the quit question and its Quit button
# ends the game. A lost click or key leaves the game running, and the test fails.
set -euo pipefail
cd "$(dirname "$0")/.."
game=src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

if [ -z "${DISPLAY:-}" ]; then
  exec timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

# Waits for a file the game writes at a known frame: the screens are then where the clicks expect them.
wait_for() {
  for _ in $(seq 600); do [ -s "$1" ] && return 0; sleep 0.1; done
  echo "Window test failed: the game never reached $1" >&2
  return 1
}

# No adverts, so nothing covers the lobby; the title is ready by frame 200 (5 s).
dotnet "$game" --data-dir "$work/data" --service ads.outcome=load_failure \
  --screenshot-frame 200 --screenshot "$work/title.png" --screenshot-frame 280 --screenshot "$work/lobby.png" \
  --screenshot-frame 360 --screenshot "$work/quit.png" 2> >(grep -v '^ALSA lib' >&2) >"$work/game.out" &
game_pid=$!
window="$(xdotool search --sync --name '^Dovel$' | head -1)"
# The window is 540 x 960: canvas units are 0.75 pixels, measured from the centre.
tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

wait_for "$work/title.png"
tap 270 480
wait_for "$work/lobby.png"
xdotool mousemove --window "$window" 270 200 key Escape
wait_for "$work/quit.png"
# The quit question's Quit button, at (134, -118) on the canvas.
tap 370 568
for _ in $(seq 100); do
  if ! kill -0 "$game_pid" 2>/dev/null; then
    wait "$game_pid" && { echo "Window test passed: quick taps and keys reached the game"; exit 0; }
    echo "Window test failed: the game ended with an error" >&2; cat "$work/game.out" >&2; exit 1
  fi
  sleep 0.1
done
kill "$game_pid"
echo "Window test failed: a quick click or key was lost (the game did not quit)" >&2
exit 1
