#!/usr/bin/env bash
# The game's road played in the real window under Xvfb with real clicks, in one language (ko, en or ja): the daily
# card flip from a fresh data folder, then the lobby. Writes "<shot>-<lang>.png" into the folder given.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
lang="$2"
game=src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
if [ -z "${DISPLAY:-}" ]; then
  exec timeout 180 xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
case "$lang" in ko) locale=ko_KR.UTF-8 ;; ja) locale=ja_JP.UTF-8 ;; *) locale=en_US.UTF-8 ;; esac

# Each screenshot is written at a known frame; the clicks wait for it, so the screens are where they expect.
wait_for() {
  for _ in $(seq 600); do [ -s "$1" ] && return 0; sleep 0.1; done
  echo "Smoke run failed ($lang): the game never reached $1" >&2
  return 1
}
LANG="$locale" LC_ALL="$locale" dotnet "$game" --data-dir "$work/data" --service ads.outcome=load_failure \
  --screenshot-frame 200 --screenshot "$work/title.png" \
  --screenshot-frame 262 --screenshot "$shots/daily-card-$lang.png" \
  --screenshot-frame 322 --screenshot "$shots/daily-card-letter-$lang.png" \
  --screenshot-frame 400 --screenshot "$shots/lobby-$lang.png" --frames 401 \
  2> >(grep -v '^ALSA lib' >&2) >"$work/game.out" &
game_pid=$!
window="$(xdotool search --sync --name '^Dovel$' | head -1)"
# The window is 540 x 960: canvas units are 0.75 pixels, measured from the centre.
tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
wait_for "$work/title.png"
tap 270 480
wait_for "$shots/daily-card-$lang.png"
tap 127 367
wait_for "$shots/daily-card-letter-$lang.png"
tap 375 652
wait "$game_pid"
