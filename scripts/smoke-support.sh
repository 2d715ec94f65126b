#!/usr/bin/env bash
# The share, ranking, support, event page, consent and help screens played in the real window under Xvfb with real
# clicks, in Korean, English and Japanese (scripts/click-run.sh), written as "<screen>-<lang>.png" into the folder
# given. An EU device is asked for consent at the title; the event page opens at the first lobby (the internet is
# answered by the stand-in); the settings lead to the support popup, its owed-coins check and the consent; the
# lobby's ranking button signs in and opens the leaderboard; the share popup copies its link; the album's help.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
seed="$(mktemp -d)"
trap 'rm -rf "$seed"' EXIT
today="$(date +%Y%m%d)"
mkdir -p "$seed/eu" "$seed/home"
# Returning players of today (no daily card); the first has not agreed yet, the second has.
echo "{\"int\": {\"coin\": 5000, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"gdprAgree\": 0}, \"float\": {}, \"string\": {}}" >"$seed/eu/settings.json"
echo '{"is_webview_popup": 2}' >"$seed/eu/remote_config.json"
echo "{\"int\": {\"coin\": 5000, \"newTitle\": 1, \"DailyBonus\": $today, \"DailyMission\": $today, \"gdprAgree\": 1}, \"float\": {}, \"string\": {}}" >"$seed/home/settings.json"
status=0
for lang in ${SUPPORT_LANGS:-ko_KR.UTF-8 en_US.UTF-8 ja_JP.UTF-8}; do
  tag="${lang:0:2}"
  # Consent at the title, agreed; the event page, marked for today and closed; the settings, the support popup and
  # its owed coins; the consent from the settings; the ranking popup and the leaderboard it opens.
  scripts/click-run.sh "support" "$lang" "$seed/eu" "" "wait 8
key
click 360 930
wait 3.5
key
click 240 1160
wait 0.6
click 565 1160
wait 1.5
click 672 62
wait 1.2
key
click 226 832
wait 1.2
key
click 360 850
wait 2
key
click 360 758
wait 1
click 630 340
wait 1
click 494 720
wait 1.2
key
click 642 258
wait 1
click 646 236
wait 1
click 458 1182
wait 1.2
key
click 360 850
wait 2.5
key" --service plugin.country=FR --service network.online=true --service support.reply=150 --service support.seconds=0.5 \
    --service ads.seconds=1 --tap-title-frame 200 \
    --screenshot-key "$shots/consent-title-$tag.png" --screenshot-key "$shots/event-page-$tag.png" \
    --screenshot-key "$shots/settings-$tag.png" --screenshot-key "$shots/support-$tag.png" \
    --screenshot-key "$shots/support-coins-$tag.png" --screenshot-key "$shots/consent-settings-$tag.png" \
    --screenshot-key "$shots/ranking-$tag.png" --screenshot-key "$shots/leaderboard-$tag.png" || status=1
  # The share popup and its copied link; the album's help page.
  scripts/click-run.sh "share" "$lang" "$seed/home" "" "wait 7
click 556 1182
wait 1.2
key
click 440 522
wait 0.6
key
click 646 236
wait 1
click 654 1182
wait 1.5
click 586 167
wait 1.2
key" --service plugin.country=KR --service ads.seconds=1 --tap-title-frame 200 \
    --screenshot-key "$shots/share-$tag.png" --screenshot-key "$shots/share-copied-$tag.png" \
    --screenshot-key "$shots/help-$tag.png" || status=1
done
exit "$status"
