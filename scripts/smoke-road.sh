#!/usr/bin/env bash
# The game's road played in the real window under Xvfb with real clicks, in one language (ko, en or ja): the daily
# card flip from a fresh data folder, the first card draw, the reward notice of a push reward, the lobby, the ready popup of each family
# with its decks and items, stage 1 of spot the difference played to its clear, and the clear results.
# Writes "<shot>-<lang>.png" into the folder given.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
lang="$2"
source scripts/lib/window.sh
own_display 240 "$@"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
window_locale="$(locale_for "$lang")"
window_what="Smoke run failed ($lang)"

# Each screenshot is written at a known frame; the clicks wait for it, so the screens are where they expect.
mkdir -p "$work/data"
# A push reward waiting at the first lobby: its notice shows before the lobby settles.
echo '{"coin": "300"}' >"$work/data/push.json"
# Stage 1's pieces are found by the smoke run's find steps once play runs (the ready popup's Play starts it).

finds="--play-act tap@1220"
for frame in $(seq 1290 40 1970); do finds="$finds --play-act find@$frame"; done
# shellcheck disable=SC2086
open_window "$work/game.out" --data-dir "$work/data" --service ads.outcome=load_failure \
  --screenshot-frame 200 --screenshot "$work/title.png" \
  --screenshot-frame 262 --screenshot "$shots/daily-card-$lang.png" \
  --screenshot-frame 382 --screenshot "$shots/daily-card-letter-$lang.png" \
  --screenshot-frame 450 --screenshot "$shots/intro-draw-$lang.png" --screenshot-frame 480 --screenshot "$work/intro-card.png" \
  --screenshot-frame 600 --screenshot "$shots/intro-result-$lang.png" --screenshot-frame 640 --screenshot "$shots/intro-gift-$lang.png" \
  --screenshot-frame 730 --screenshot "$shots/reward-notice-$lang.png" \
  --screenshot-frame 780 --screenshot "$shots/lobby-$lang.png" \
  --screenshot-frame 830 --screenshot "$shots/ready-hidden-$lang.png" \
  --screenshot-frame 900 --screenshot "$shots/ready-different-$lang.png" \
  --screenshot-frame 1210 --screenshot "$shots/play-$lang.png" $finds \
  --screenshot-frame 2230 --screenshot "$shots/clear-$lang.png" \
  --screenshot-frame 2390 --screenshot "$shots/clear-done-$lang.png" --frames 2391
# A short pause before each tap: on a loaded machine the screen may still be settling when its screenshot is written.
tap() { sleep 0.4; xdotool mousemove --window "$window" "$1" "$2" click 1; }
# shellcheck source=scripts/first-draw.sh
source scripts/first-draw.sh
wait_for "$work/title.png"
tap 270 480
# The top-left card, then the letter's OK.
wait_for "$shots/daily-card-$lang.png"
tap 127 367
wait_for "$shots/daily-card-letter-$lang.png"
tap 375 652
# The first card draw: skip the intro, draw, and the two OKs.
first_draw "$shots/intro-draw-$lang.png" "$work/intro-card.png" "$shots/intro-result-$lang.png" "$shots/intro-gift-$lang.png"
# The reward notice's OK, then the hidden-picture button, the ready popup's close, the spot-the-difference button.
wait_for "$shots/reward-notice-$lang.png"
tap 270 585
wait_for "$shots/lobby-$lang.png"
tap 270 652
wait_for "$shots/ready-hidden-$lang.png"
tap 50 113
sleep 0.5
tap 270 450
wait_for "$shots/ready-different-$lang.png"
tap 270 900
wait "$game_pid"
