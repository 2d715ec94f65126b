#!/usr/bin/env bash
# The shops played in the real window under Xvfb with real clicks, in one language (ko, en or ja): the lobby's coin
# counter opens the main shop on its coin tab, then its heart and package tabs, and a heart pack bought flies to the
# counter; the lobby's item button opens the item shop and its mission button the daily missions; the heart-shop
# button opens the heart shop, and the coin-bank button (its event open) the bank, which is then emptied. Writes
# "<shot>-<lang>.png" into the folder given.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
lang="$2"
game=src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
if [ -z "${DISPLAY:-}" ]; then
  exec timeout 240 xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
case "$lang" in ko) locale=ko_KR.UTF-8 ;; ja) locale=ja_JP.UTF-8 ;; *) locale=en_US.UTF-8 ;; esac

wait_for() {
  for _ in $(seq 900); do [ -s "$1" ] && return 0; sleep 0.1; done
  echo "Smoke run failed ($lang): the game never reached $1" >&2
  return 1
}
mkdir -p "$work/data"
# A returning player of today (no daily card), with coins to spend, two hearts, a dozen stages cleared and coins in
# the bank of a coin-bank event that runs to the end of 2099.
today="$(date +%Y%m%d)"
echo "{\"int\": {\"coin\": 5000, \"heart\": 2, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"open_stage_no\": 7, \"open_hide_no\": 7, \"coinBankEvent\": 20991231, \"coinBankCurrentcoin\": 1500}, \"float\": {}, \"string\": {}}" >"$work/data/settings.json"
echo '{"is_coin_bank": 20991231}' >"$work/data/remote_config.json"
rm -f "$shots"/{shop-coin,shop-heart,shop-package,fly-effect,item-shop,missions,heart-shop,coin-bank,coin-bank-open}-"$lang".png
LANG="$locale" LC_ALL="$locale" dotnet "$game" --data-dir "$work/data" --service ads.outcome=load_failure \
  --screenshot-frame 200 --screenshot "$work/title.png" \
  --screenshot-frame 290 --screenshot "$work/lobby.png" \
  --screenshot-frame 340 --screenshot "$shots/shop-coin-$lang.png" \
  --screenshot-frame 390 --screenshot "$shots/shop-heart-$lang.png" \
  --screenshot-frame 440 --screenshot "$shots/shop-package-$lang.png" \
  --screenshot-frame 478 --screenshot "$shots/fly-effect-$lang.png" \
  --screenshot-frame 530 --screenshot "$work/effect-done.png" \
  --screenshot-frame 580 --screenshot "$shots/item-shop-$lang.png" \
  --screenshot-frame 640 --screenshot "$shots/missions-$lang.png" \
  --screenshot-frame 700 --screenshot "$shots/heart-shop-$lang.png" \
  --screenshot-frame 770 --screenshot "$shots/coin-bank-$lang.png" \
  --screenshot-frame 850 --screenshot "$shots/coin-bank-open-$lang.png" --frames 870 \
  2> >(grep -v '^ALSA lib' >&2) >"$work/game.out" &
game_pid=$!
window="$(xdotool search --sync --name '^Dovel$' | head -1)"
# The window is 540 x 960: canvas units are 0.75 pixels, measured from the centre.
tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
wait_for "$work/title.png"
tap 270 480
# The lobby bar's coin counter, then the shop's heart and package tabs.
wait_for "$work/lobby.png"
tap 241 46
wait_for "$shots/shop-coin-$lang.png"
tap 111 262
wait_for "$shots/shop-heart-$lang.png"
tap 429 262
wait_for "$shots/shop-package-$lang.png"
# Back to the hearts, and the first heart pack's price.
tap 111 262
sleep 0.2
tap 420 364
# The shop's close, the lobby's item button; the item shop's close, the lobby's mission button.
wait_for "$work/effect-done.png"
tap 492 157
sleep 0.3
tap 123 886
wait_for "$shots/item-shop-$lang.png"
tap 492 186
sleep 0.3
tap 482 346
# The missions' close, the lobby's heart-shop button; the heart shop's close, the lobby's coin-bank button, then its
# take-out.
wait_for "$shots/missions-$lang.png"
tap 489 171
sleep 0.3
tap 58 145
wait_for "$shots/heart-shop-$lang.png"
tap 489 194
sleep 0.3
tap 482 245
wait_for "$shots/coin-bank-$lang.png"
tap 270 727
wait "$game_pid"

# The advert rewards, in a second run of an ad-free player (each advert answers at once) with three lucky boxes and
# two of the day's advert steps taken: the lobby's gift button opens the support offer and its Get shows the goods;
# the Ad Rewards button opens the ladder, whose button takes the third step and starts the cool-down; the lucky-box
# button opens the boxes and a tap on the box opens one.
rm -rf "$work/data" && mkdir -p "$work/data"
echo "{\"int\": {\"coin\": 5000, \"heart\": 2, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"randomBoxCount\": 3, \"ADOrderReward\": 2, \"ad_remove_user\": 1}, \"float\": {}, \"string\": {}}" >"$work/data/settings.json"
rm -f "$shots"/{support-offer,support-got,ad-ladder,ad-ladder-reward,ad-ladder-wait,lucky-box,lucky-box-opening,lucky-box-open}-"$lang".png "$work"/*.png
LANG="$locale" LC_ALL="$locale" dotnet "$game" --data-dir "$work/data" \
  --screenshot-frame 200 --screenshot "$work/title.png" \
  --screenshot-frame 290 --screenshot "$work/lobby.png" \
  --screenshot-frame 340 --screenshot "$shots/support-offer-$lang.png" \
  --screenshot-frame 390 --screenshot "$shots/support-got-$lang.png" \
  --screenshot-frame 440 --screenshot "$work/lobby-again.png" \
  --screenshot-frame 490 --screenshot "$shots/ad-ladder-$lang.png" \
  --screenshot-frame 540 --screenshot "$shots/ad-ladder-reward-$lang.png" \
  --screenshot-frame 590 --screenshot "$shots/ad-ladder-wait-$lang.png" \
  --screenshot-frame 630 --screenshot "$work/lobby-third.png" \
  --screenshot-frame 680 --screenshot "$shots/lucky-box-$lang.png" \
  --screenshot-frame 694 --screenshot "$shots/lucky-box-opening-$lang.png" \
  --screenshot-frame 740 --screenshot "$shots/lucky-box-open-$lang.png" --frames 750 \
  2> >(grep -v '^ALSA lib' >&2) >"$work/game.out" &
game_pid=$!
window="$(xdotool search --sync --name '^Dovel$' | head -1)"
wait_for "$work/title.png"
tap 270 480
# The left column's gift button, the offer's Get, the goods panel's OK.
wait_for "$work/lobby.png"
tap 58 245
wait_for "$shots/support-offer-$lang.png"
tap 270 597
wait_for "$shots/support-got-$lang.png"
tap 270 607
# The left column's Ad Rewards button, the ladder's advert button, the reward notice's OK, the ladder's close.
wait_for "$work/lobby-again.png"
tap 58 346
wait_for "$shots/ad-ladder-$lang.png"
tap 270 759
wait_for "$shots/ad-ladder-reward-$lang.png"
tap 270 600
wait_for "$shots/ad-ladder-wait-$lang.png"
tap 489 153
# The lucky-box button, then the box itself.
wait_for "$work/lobby-third.png"
tap 482 145
wait_for "$shots/lucky-box-$lang.png"
tap 270 487
wait "$game_pid"
