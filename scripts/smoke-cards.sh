#!/usr/bin/env bash
# Clicks through the card screens in the real window under Xvfb, in Korean, English and Japanese
# (scripts/click-run.sh), and writes screenshots into the folder given: my cards with the score filter and a deck of
# three, the empty second deck, a card levelled up to MAX, a fusion's result, and the collection with its grid and
# its reward list.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
seed="$(mktemp -d)"
trap 'rm -rf "$seed"' EXIT
# A returning player of today with coins, ten cards (one with four spare copies at MAX for a fusion, one a level
# short of MAX) and a deck of three.
today="$(date +%Y%m%d)"
cards='{\"PhotoCardList\":[{\"index\":1,\"count\":4,\"plus\":10},{\"index\":2,\"count\":1,\"plus\":10},{\"index\":13,\"count\":2,\"plus\":3},{\"index\":15,\"count\":1,\"plus\":1},{\"index\":19,\"count\":1,\"plus\":2},{\"index\":22,\"count\":1,\"plus\":5},{\"index\":24,\"count\":1,\"plus\":1},{\"index\":28,\"count\":1,\"plus\":4},{\"index\":31,\"count\":1,\"plus\":1},{\"index\":37,\"count\":1,\"plus\":9}]}'
echo "{\"int\": {\"coin\": 20000, \"heart\": 5, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"CollectionCount\": 10, \"selectDeckIndex\": 1}, \"float\": {}, \"string\": {\"PhotoCardList\": \"$cards\", \"deck1\": \"{\\\"deck1\\\":[22,28,13]}\"}}" >"$seed/settings.json"
status=0
for lang in ${CARDS_LANGS:-ko_KR.UTF-8 en_US.UTF-8 ja_JP.UTF-8}; do
  tag="${lang:0:2}"
  # The lobby is up and still once the title was tapped (frame 200) and its advert has run: frame 330. Then the
  # lobby's my-cards button; the skill filter's "score"; deck 2 (empty) and back to deck 1; the first card's panel
  # and its level-up to MAX; the fusion tab, three copies of the MAX card and the fusion; its OK, the collection tab
  # and its reward list.
  lobby="$(mktemp -u)-lobby.png"
  scripts/click-run.sh "cards" "$lang" "$seed" "" "waitfile $lobby
click 360 1182
wait 1
click 130 236
wait 0.5
click 346 312
wait 0.8
key
click 430 304
wait 0.8
key
click 320 304
wait 0.5
click 235 733
wait 0.8
click 500 1030
wait 0.4
key
click 636 204
wait 0.5
click 586 160
wait 1.2
click 235 773
click 235 773
click 235 773
wait 0.8
click 360 562
wait 3.2
key
click 360 1060
wait 0.8
click 360 160
wait 1.2
key
click 360 288
wait 0.8
key" --service ads.seconds=1 --tap-title-frame 200 --random-seed 7 --screenshot-frame 330 --screenshot "$lobby" \
    --screenshot-key "$shots/cards-$tag-mycards.png" --screenshot-key "$shots/cards-$tag-deck-empty.png" --screenshot-key "$shots/cards-$tag-levelup.png" \
    --screenshot-key "$shots/cards-$tag-fusion.png" --screenshot-key "$shots/cards-$tag-collection.png" \
    --screenshot-key "$shots/cards-$tag-rewards.png" || status=1
  rm -f "$lobby"
done
[ "$status" = 0 ] || { echo "Cards smoke run failed: a screenshot was not written" >&2; exit 1; }
