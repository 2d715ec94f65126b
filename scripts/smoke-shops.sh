#!/usr/bin/env bash
# The shops played in the real window under Xvfb with real clicks, in one language (ko, en or ja): the lobby's coin
# counter opens the main shop on its coin tab, then its heart and package tabs, and a heart pack bought flies to the
# counter; the lobby's item button opens the item shop and its mission button the daily missions; the heart-shop
# button opens the heart shop, and the coin-bank button (its event open) the bank, which is then emptied; the daily
# missions' Special button opens the two-tab missions on the special tab, whose first card is claimed, then its daily
# tab. A further run spends at the card draws: the lobby's draw button opens them, and star, coin, free and premium
# draws (the same cards on every run, from a fixed seed) show the reveal and a result of each grade. Writes
# "<shot>-<lang>.png" into the folder given.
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

mkdir -p "$work/data"
# A returning player of today (no daily card), with coins to spend, two hearts, a dozen stages cleared, coins in the
# bank of a coin-bank event that runs to the end of 2099, and enough spot-the-difference clears for a special card.
today="$(date +%Y%m%d)"
echo "{\"int\": {\"coin\": 5000, \"heart\": 2, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"open_stage_no\": 7, \"open_hide_no\": 7, \"coinBankEvent\": 20991231, \"coinBankCurrentcoin\": 1500, \"specialDifferentClear\": 25}, \"float\": {}, \"string\": {}}" >"$work/data/settings.json"
echo '{"is_coin_bank": 20991231}' >"$work/data/remote_config.json"
rm -f "$shots"/{shop-coin,shop-heart,shop-package,fly-effect,item-shop,missions,heart-shop,coin-bank,coin-bank-open,special-missions,special-card,special-daily}-"$lang".png
rm -f "$shots"/{draw-menu,draw-reveal,draw-grade-{1,2,3,4}}-"$lang".png
open_window "$work/game.out" --data-dir "$work/data" --service ads.outcome=load_failure \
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
  --screenshot-frame 850 --screenshot "$shots/coin-bank-open-$lang.png" \
  --screenshot-frame 940 --screenshot "$shots/special-missions-$lang.png" \
  --screenshot-frame 990 --screenshot "$shots/special-card-$lang.png" \
  --screenshot-frame 1040 --screenshot "$shots/special-daily-$lang.png" --frames 1060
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
# The bank's close once it has opened, the lobby's mission button and the missions' Special button, the first special
# card's claim, the card panel's OK, then the daily tab.
wait_for "$shots/coin-bank-open-$lang.png"
tap 481 163
sleep 0.8
tap 482 346
sleep 0.6
tap 405 256
wait_for "$shots/special-missions-$lang.png"
tap 429 503
wait_for "$shots/special-card-$lang.png"
tap 357 758
sleep 0.3
tap 153 225
wait "$game_pid"

# The advert rewards, in a second run of an ad-free player (each advert answers at once) with three lucky boxes and
# two of the day's advert steps taken: the lobby's gift button opens the support offer and its Get shows the goods;
# the Ad Rewards button opens the ladder, whose button takes the third step and starts the cool-down; the lucky-box
# button opens the boxes and a tap on the box opens one.
rm -rf "$work/data" && mkdir -p "$work/data"
echo "{\"int\": {\"coin\": 5000, \"heart\": 2, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"randomBoxCount\": 3, \"ADOrderReward\": 2, \"ad_remove_user\": 1}, \"float\": {}, \"string\": {}}" >"$work/data/settings.json"
rm -f "$shots"/{support-offer,support-got,ad-ladder,ad-ladder-reward,ad-ladder-wait,lucky-box,lucky-box-opening,lucky-box-open}-"$lang".png "$work"/*.png
open_window "$work/game.out" --data-dir "$work/data" \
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
  --screenshot-frame 740 --screenshot "$shots/lucky-box-open-$lang.png" --frames 750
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

# The card draws: a returning player with stars, coins and two premium tickets; the seed fixes the cards drawn. The
# account is ad-free, so the free draw needs no advert (this machine has no network for one).
mkdir -p "$work/draws"
echo "{\"int\": {\"coin\": 50000, \"Star\": 300, \"premium_ticket\": 2, \"ad_remove_user\": 1, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today}, \"float\": {}, \"string\": {}}" >"$work/draws/settings.json"
results=8
mkdir -p "$shots"
shots_here="$(cd "$shots" && pwd)"
keys=(--screenshot-key "$shots_here/draw-menu-$lang.png" --screenshot-key "$shots_here/draw-reveal-$lang.png")
for n in $(seq "$results"); do keys+=(--screenshot-key "$work/result-$n.png"); done
# The window library also saves a picture of its own on F12 into the working folder: that is the run's own folder.
cd "$work/draws"
open_window "$work/draws.out" --data-dir "$work/draws" --random-seed "${DRAW_SEED:-3}" \
  --screenshot-frame 200 --screenshot "$work/draw-title.png" "${keys[@]}" --frames 2200
cd "$OLDPWD"
shot() { xdotool key --window "$window" F12; sleep 0.3; }
# A result once its reveal and stars have played.
result() { sleep 3.4; shot; }
wait_for "$work/draw-title.png"
tap 270 480
sleep 2.5
# The lobby's draw button; the star draw caught mid-reveal, its result and two more star draws.
tap 49 886
sleep 1.5
shot
tap 399 531
sleep 0.9
shot
result
for _ in 1 2; do tap 184 840; result; done
# OK, the coin draw and one more of it; OK, the free draw; OK, the premium draw for a
# ticket and one more for the second.
tap 355 840; sleep 0.8; tap 141 898; result; tap 184 840; result
tap 355 840; sleep 0.8; tap 141 531; result
tap 270 840; sleep 0.8; tap 399 898; result; tap 184 840; result
wait "$game_pid"
# Each result is kept under the grade of its card (the draws' order in the analytics log); every grade a draw can
# give must have turned up.
mapfile -t drawn < <(grep '"get_card"' "$work/draws/analytics.jsonl" | sed 's/.*"value":"\([0-9]*\)".*/\1/')
if [ "${#drawn[@]}" -ne "$results" ]; then
  echo "Smoke run failed ($lang): $results draws were made, ${#drawn[@]} cards logged" >&2
  exit 1
fi
for n in $(seq "$results"); do
  grade="$(grep -o "\"id\": ${drawn[$((n - 1))]}, \"name\": [0-9]*, \"grade\": [0-9]" assets/tables/photo_card.json | sed 's/.*: //')"
  [ -s "$shots/draw-grade-$grade-$lang.png" ] || cp "$work/result-$n.png" "$shots/draw-grade-$grade-$lang.png"
done
for grade in 1 2 3 4; do
  [ -s "$shots/draw-grade-$grade-$lang.png" ] && continue
  echo "Smoke run failed ($lang): no draw of grade $grade (cards ${drawn[*]}); try another DRAW_SEED" >&2
  exit 1
done
