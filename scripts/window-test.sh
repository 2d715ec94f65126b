#!/usr/bin/env bash
# Plays the real window under Xvfb with synthetic mouse and keys, each press and release sent together
# as a quick tap: the title's tap leads to the lobby, Escape opens the quit question and its Quit button
# ends the game. A lost click or key leaves the game running, and the test fails.
# With a folder given, it then plays the screens in Korean, Japanese and English and writes there the
# title with its tip, the advert stand-in, the lobby's currency bar at the largest counts and the quit question.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="${1:-}"
source scripts/lib/window.sh
window_what="Window test failed"
# A run whose display went away before the window opened starts again on a fresh display.
own_display 300 "$@"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Starts the game in the background with the switches given; sets game_pid and window.
start() { open_window "$work/game.out" "$@"; }

back() { xdotool mousemove --window "$window" 270 200 key Escape; }

# The quit question's Quit button, at (134, -118) on the canvas; the game must then end by itself.
quit_and_wait() {
  tap 370 568
  for _ in $(seq 150); do
    if ! kill -0 "$game_pid" 2>/dev/null; then
      wait "$game_pid" && return 0
      echo "Window test failed: the game ended with an error" >&2; cat "$work/game.out" >&2; return 1
    fi
    sleep 0.1
  done
  kill "$game_pid"
  return 1
}

# The daily card flip of a first start: the top-left card at (-190, 150) on the canvas, then the letter's OK at
# (140, -230), each once the screenshot of that moment is written.
flip_card() {
  wait_for "$1"
  tap 127 367
  wait_for "$2"
  tap 375 652
}

# shellcheck source=scripts/first-draw.sh
source scripts/first-draw.sh

# No adverts, so nothing covers the lobby; the title is ready by frame 200 (5 s), the card flip and the first draw
# come first.
start --data-dir "$work/data" --service ads.outcome=load_failure \
  --screenshot-frame 200 --screenshot "$work/title.png" --screenshot-frame 260 --screenshot "$work/cards.png" \
  --screenshot-frame 320 --screenshot "$work/letter.png" \
  --screenshot-frame 370 --screenshot "$work/intro.png" --screenshot-frame 390 --screenshot "$work/intro-card.png" \
  --screenshot-frame 490 --screenshot "$work/intro-result.png" --screenshot-frame 510 --screenshot "$work/intro-gift.png" \
  --screenshot-frame 580 --screenshot "$work/lobby.png" --screenshot-frame 660 --screenshot "$work/quit.png"
wait_for "$work/title.png"
tap 270 480
flip_card "$work/cards.png" "$work/letter.png"
first_draw "$work/intro.png" "$work/intro-card.png" "$work/intro-result.png" "$work/intro-gift.png"
wait_for "$work/lobby.png"
back
wait_for "$work/quit.png"
quit_and_wait || { echo "Window test failed: a quick click or key was lost (the game did not quit)" >&2; exit 1; }
echo "Window test passed: quick taps and keys reached the game"

[ -n "$shots" ] || exit 0
for lang in ko_KR ja_JP en_US; do
  data="$work/data-$lang"
  mkdir -p "$data"
  # Pictures of an earlier run would pass for this run's progress.
  rm -f "$shots"/{title-tip,advert,lobby-bar,quit}-"$lang".png
  # A player with the most coins the record holds (max_coin) and every star of both families' 50 stages.
  echo '{"int": {"coin": 999999, "Star": 300}, "float": {}, "string": {}}' >"$data/settings.json"
  LANG="$lang.UTF-8" start --data-dir "$data" --service ads.seconds=2 --service ads.load_seconds=0.1 \
    --screenshot-frame 110 --screenshot "$shots/title-tip-$lang.png" --tap-title-frame 200 \
    --screenshot-frame 240 --screenshot "$shots/advert-$lang.png" \
    --screenshot-frame 340 --screenshot "$work/cards-$lang.png" --screenshot-frame 400 --screenshot "$work/letter-$lang.png" \
    --screenshot-frame 450 --screenshot "$work/intro-$lang.png" --screenshot-frame 470 --screenshot "$work/intro-card-$lang.png" \
    --screenshot-frame 570 --screenshot "$work/intro-result-$lang.png" --screenshot-frame 590 --screenshot "$work/intro-gift-$lang.png" \
    --screenshot-frame 680 --screenshot "$shots/lobby-bar-$lang.png" \
    --screenshot-frame 840 --screenshot "$shots/quit-$lang.png"
  flip_card "$work/cards-$lang.png" "$work/letter-$lang.png"
  first_draw "$work/intro-$lang.png" "$work/intro-card-$lang.png" "$work/intro-result-$lang.png" "$work/intro-gift-$lang.png"
  wait_for "$shots/lobby-bar-$lang.png"
  # A loaded machine may start the advert late; give it time to end before the back key.
  sleep 1.5
  back
  wait_for "$shots/quit-$lang.png"
  # These runs are for the pictures: on a loaded machine the advert can still be up when Escape comes (and closes
  # it instead), which the quick-tap test above has already ruled out as a lost key.
  quit_and_wait || echo "The $lang run did not end at its Quit tap; look at $shots/quit-$lang.png" >&2
done
echo "Screens in three languages: $shots/{title-tip,advert,lobby-bar,quit}-{ko_KR,ja_JP,en_US}.png"
