#!/usr/bin/env bash
# The whole game toured in the real window under Xvfb with real clicks, in Korean, English and Japanese (the game
# picks its language from LANG, as at any start): every screen and popup there is today, each written as
# "tour/<screen>-<lang>.png" into the folder given, and "index.html" there showing them side by side, a row a screen.
#
# To add a screen, add a step to a visit below (or a visit of its own). A visit is one run of the game from a data
# folder of its own: `visit FIXTURE [game switches] <<'EOF'`, then one step a line:
#   lobby              the title's tap, once the title takes it, and the lobby (for a player of today)
#   wait SCREEN        until SCREEN is on top and takes touches: Title, Lobby, InGame, or a popup's class name
#   appear POPUP       until the popup POPUP is on top, even one that never takes touches (a banner)
#   held POPUP         until the game holds POPUP still for the next shot (the visit's switch --hold POPUP@SECONDS)
#   tap X Y            a click at pixel X Y of the 540 x 960 window, from its top-left corner
#   key KEY            a key press (Escape is the back key)
#   sleep S            a pause, for what moves without a screen changing (a tab, a flight)
#   shot NAME TITLE    the screenshot NAME (one row of the index, headed TITLE)
#   push JSON          a push message arriving (the data folder's push.json)
#   find               a tap on a piece left to find on the picture in front, once play takes taps
#   find-until SCREEN  pieces tapped one after another until SCREEN is on top
#   find-until-shows POPUP  the same until the popup POPUP is on top, as appear (a banner between pictures)
#   miss               a tap on the picture in front as far from every piece left as it can be (costs time)
#   miss-until POPUP   misses one after another until POPUP is on top (as appear; the clock runs out)
#   rub                a finger rubbed across the first piece left, opening a scratch cover over it
# FIXTURE names a function below that fills the data folder before the start. TOUR_LANGS (default "ko en ja") and
# TOUR_ONLY (a word a visit's steps must hold) narrow a run while a visit is being written. A visit that fails leaves
# the game's output and log in "tour/failed-<lang>-<fixture>.txt".
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/window.sh

# --- Fixtures ------------------------------------------------------------------------------------------------------

today="$(date +%Y%m%d)"
# A first start: nothing in the data folder.
fixture_fresh() { :; }
# A returning player who has had today's daily card, with coins to spend: the title's tap leads to the lobby.
fixture_today() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s}}' "$today" "$today" >"$1/settings.json"
}
# The same player with the first guest's first salon episode waiting: the lobby's mode buttons open the salon.
fixture_salon() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "playingEpisodeGameType": 0, "playingEpisodeGameStageNum": 1}}' \
    "$today" "$today" >"$1/settings.json"
}

# Spot the difference cleared up to stage 4 (and the salon gate after stage 3), its tutorial seen: stage 5, whose
# first clear brings a gift box, is open.
fixture_road4() {
  local info='' i
  for i in 1 2 3 5; do info="$info${info:+,}{\\\"Index\\\":\\\"$i\\\",\\\"Score\\\":\\\"900\\\",\\\"Star\\\":\\\"3\\\"}"; done
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "open_stage_no": 6, "tutorial_normal": 1}, "string": {"differentStageInfo": "{\\"differentStageInfo\\":[%s]}"}}' \
    "$today" "$today" "$info" >"$1/settings.json"
}
# Spot the difference cleared up to stage 2, its tutorial seen: stage 3, whose first clear opens the salon's gate and
# brings the story card, is open.
fixture_road2() {
  local info='' i
  for i in 1 2; do info="$info${info:+,}{\\\"Index\\\":\\\"$i\\\",\\\"Score\\\":\\\"900\\\",\\\"Star\\\":\\\"3\\\"}"; done
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "open_stage_no": 3, "tutorial_normal": 1}, "string": {"differentStageInfo": "{\\"differentStageInfo\\":[%s]}"}}' \
    "$today" "$today" "$info" >"$1/settings.json"
}
# A player of today who has played three spot-the-difference stages: that daily mission's coins wait to be claimed.
fixture_mission() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "dailyDifferentPlayCount": 3}}' "$today" "$today" >"$1/settings.json"
}
# A player of today without hearts: a stage's start opens the heart shop.
fixture_no_hearts() {
  printf '{"int": {"coin": 5000, "heart": 0, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s}}' "$today" "$today" >"$1/settings.json"
}

# A player of today whose roads stand on a focus stage (spot the difference, stage 6) and on a speed stage (hidden
# pictures, stage 17).
fixture_modes() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "open_stage_no": 7, "open_hide_no": 20, "tutorial_normal": 1}}' \
    "$today" "$today" >"$1/settings.json"
}
# The same player on a scratch stage (spot the difference, stage 12).
fixture_scratch() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "open_stage_no": 14, "tutorial_normal": 1}}' \
    "$today" "$today" >"$1/settings.json"
}

# A player of today with three cards in the deck in use, one of them with a single skill, and start items.
fixture_deck() {
  local cards='{\"index\":\"3\",\"count\":\"1\",\"plus\":\"1\"},{\"index\":\"17\",\"count\":\"1\",\"plus\":\"2\"},{\"index\":\"24\",\"count\":\"1\",\"plus\":\"4\"}'
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "tutorial_normal": 1, "selectDeckIndex": 1, "addTime": 2, "addComboTime": 1, "shield": 1}, "string": {"deck1": "{\\"deck1\\":[3,17,24]}", "PhotoCardList": "{\\"PhotoCardList\\":[%s]}"}}' \
    "$today" "$today" "$cards" >"$1/settings.json"
}

# An EU player of today who has not agreed to the privacy consent yet, with the event page switched on.
fixture_eu() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s}}' "$today" "$today" >"$1/settings.json"
  echo '{"is_webview_popup": 2}' >"$1/remote_config.json"
}
# The same player once agreed.
fixture_eu_agreed() {
  printf '{"int": {"coin": 5000, "heart": 5, "newTitle": 1, "DailyBonus": %s, "DailyMission": %s, "gdprAgree": 1}}' "$today" "$today" >"$1/settings.json"
}

# --- The visits ----------------------------------------------------------------------------------------------------

visits=()
visit() { visits+=("$*"$'\n'"$(cat)"); }

# A first start: the logo, the title, the daily card and its letter, the first card draw, the first lobby, the quit
# question.
visit fresh --service ads.outcome=load_failure <<'EOF'
shot logo Company logo
wait Title
shot title Title
tap 270 480
wait PopupCard
shot daily-card Daily card
tap 127 367
sleep 2.5
shot daily-card-letter Daily card: the letter
tap 375 652
wait PopupIntroGacha
shot intro-draw First draw: the intro
tap 457 53
sleep 2
tap 270 442
sleep 4
shot intro-result First draw: the card
tap 270 810
sleep 1.5
shot intro-gift First draw: tomorrow's ticket
tap 270 612
wait Lobby
shot lobby Lobby
key Escape
wait PopupQuit
shot quit Quit question
EOF

# The interstitial advert after the title's tap (the stand-in's panel with its countdown).
visit today --service ads.seconds=3 <<'EOF'
wait Title
tap 270 480
sleep 1.2
shot advert Advert stand-in
EOF

# The lobby's currency bar and shop buttons: the main shop's three tabs, a heart pack's flight, the item shop and
# the daily missions, the star coupon's information.
visit today --service ads.outcome=load_failure <<'EOF'
lobby
tap 241 46
wait PopupShop
shot shop-coin Main shop: coins
tap 111 262
sleep 0.6
shot shop-heart Main shop: hearts
tap 429 262
sleep 0.6
shot shop-package Main shop: packages
tap 111 262
sleep 0.6
tap 420 364
sleep 0.5
shot fly-effect Main shop: a heart pack flies to its counter
sleep 1.5
tap 492 157
wait Lobby
tap 123 886
wait PopupItemShop
shot item-shop Item shop
tap 492 186
wait Lobby
tap 482 346
wait PopupMission
shot missions Daily missions
tap 492 186
wait Lobby
tap 396 46
wait PopupStarInfo
shot star-info Stars and star tickets
EOF

# The ready popups of both families, and a stage of spot the difference from the ready popup's Play; the praise is
# held at its full show for its shot.
visit today --service ads.outcome=load_failure --hold PopupImageConvert@0.5 <<'EOF'
lobby
tap 270 652
wait PopupReady
shot ready-hidden Ready: hidden objects
tap 50 113
wait Lobby
tap 270 450
wait PopupReady
shot ready-different Ready: spot the difference
tap 270 900
wait PopupIngameTutorial
sleep 0.6
shot play-tutorial Play: the first stage's tutorial
tap 270 480
wait InGame
find
sleep 0.5
miss
shot play Play: spot the difference, a find and a miss
tap 486 905
wait PopupPause
shot play-pause Play: paused
tap 270 560
wait InGame
find-until-shows PopupImageConvert
held PopupImageConvert
shot play-praise Play: praise for a finished picture
find-until-shows PopupTimebonus
shot play-time-bonus Play: the clear banner with its time bonus
wait PopupGameClear
shot clear Clear results
tap 374 748
sleep 3
shot after-clear After the clear: Next
EOF

# A focus stage whose clock runs out under missed taps: time over, the continue offer given up, the failure and the
# ready popup again; then a speed stage of the hidden pictures.
visit modes --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupReady
tap 270 900
appear PopupGameMission
shot play-goal Play: the stage goal
find
sleep 0.5
miss
shot play-focus Play: a focus stage, a find and a miss
miss-until PopupTimeOver
shot time-over Play: time over
wait PopupContinue
shot continue Play: the continue offer
tap 458 249
appear PopupGameFailed
shot failed Play: the failure
wait PopupReady
tap 50 113
wait Lobby
tap 270 652
wait PopupReady
tap 270 900
wait PopupIngameTutorial
sleep 0.6
shot play-speed-tutorial Play: the speed stages' tutorial
tap 270 480
find
sleep 0.6
shot play-speed Play: a speed stage
EOF

# A scratch stage: its tutorial, a piece found under a rubbed cover and the next one rubbed open.
visit scratch --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupReady
tap 270 900
wait PopupIngameTutorial
sleep 0.6
shot play-scratch-tutorial Play: the scratch stages' tutorial
tap 270 480
wait InGame
sleep 1
rub
find
rub
sleep 0.3
shot play-scratch Play: a scratch stage
EOF

# The two play popups nothing in the game opens, opened by the smoke run's switches over a stage entered the same
# way: the item-and-skill start popup, and the slate curtain left shut.
visit deck --service ads.outcome=load_failure --tap-title-frame 210 --play-stage D2@290 --play-act itemskill@700 --play-act slate@900 <<'EOF'
appear PopupIngameItemSkill
shot play-item-skill Play: the item-and-skill start popup (no screen opens it)
appear PopupSlateReady
sleep 0.6
shot play-slate Play: the slate curtain (no screen opens it)
EOF

# A push reward arriving in the lobby: its notice.
visit today --service ads.outcome=load_failure <<'EOF'
lobby
push {"coin": "300"}
wait PopupReward
shot reward-notice Reward notice of a push message
EOF

# A daily mission's claim: the item-received panel.
visit mission --service ads.outcome=load_failure <<'EOF'
lobby
tap 482 346
wait PopupMission
tap 420 500
wait PopupItemReward
shot item-received Item received (a mission's coins)
EOF

# A stage's start without hearts: the main shop on its heart tab.
visit no_hearts --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupReady
tap 270 900
wait PopupShop
shot no-hearts-shop No hearts: the shop at its heart tab
EOF

# A first clear that brings a gift: the gift box after the results.
visit road4 --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupReady
tap 270 900
wait InGame
find-until PopupGiftBox
shot gift-box Gift box of a first clear
tap 270 480
sleep 1.5
shot gift-box-open Gift box opened
EOF

# A first clear that opens the salon's gate: the story card over the results, and its button into the salon.
visit road2 --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupReady
tap 270 900
wait InGame
find-until PopupGameClear
sleep 0.3
shot story-card Story card of a first clear that opens the salon
tap 270 607
wait PopupHairTalk
EOF

# The salon: a waiting episode's dialogue from the lobby's mode button, the style room and its clip.
visit salon --service ads.outcome=load_failure <<'EOF'
lobby
tap 270 450
wait PopupHairTalk
tap 270 480
sleep 0.2
shot salon-talk Salon: a guest's line being typed
tap 450 52
sleep 2.5
shot salon-style-room Salon: the style room
tap 101 735
sleep 0.6
tap 270 877
sleep 1.2
shot salon-video Salon: the styling clip
EOF

# The lobby's album button: the salon's album.
visit today --service ads.outcome=load_failure <<'EOF'
lobby
tap 490 875
wait PopupStyle
shot album Salon: the album
EOF

# An EU player who has not agreed yet, with the event page switched on and the internet answered by the stand-in:
# the consent at the title, agreed; the event page at the first lobby, marked for today and closed.
visit eu --service plugin.country=FR --service network.online=true --service ads.outcome=load_failure <<'EOF'
wait Title
tap 270 480
wait PopupGDPR
shot consent-title Privacy consent at the title
tap 270 697
wait PopupWebView
shot event-page Event page
tap 180 870
sleep 0.3
tap 424 870
wait Lobby
EOF

# The settings of an EU player who has agreed: the support popup and its owed coins (the support server's stand-in
# owes 150), then the consent as given.
visit eu_agreed --service plugin.country=FR --service network.online=true --service support.reply=150 --service ads.outcome=load_failure <<'EOF'
lobby
tap 504 46
wait PopupSetting
shot settings Settings
tap 170 624
wait PopupNotice
shot support Support
tap 270 637
wait PopupNormal
shot support-coins Support: owed coins received
tap 270 568
wait PopupNotice
tap 472 255
wait PopupSetting
tap 370 540
wait PopupGDPR
shot consent-settings Privacy consent from the settings
EOF

# The lobby's ranking button: the game-services popup and the leaderboard it signs in for.
visit today --service network.online=true --service ads.outcome=load_failure <<'EOF'
lobby
tap 343 886
wait PopupRanking
shot ranking Game services
tap 270 637
sleep 2
shot leaderboard Game services: the leaderboard
EOF

# The lobby's share button: the share popup and its copied link; the album's help page.
visit today --service ads.outcome=load_failure <<'EOF'
lobby
tap 417 886
wait PopupShare
shot share Share
tap 330 391
sleep 0.5
shot share-copied Share: copied, with its toast
tap 489 171
wait Lobby
tap 490 875
wait PopupStyle
tap 439 125
wait PopupTutorial
shot help Help page (album and story)
EOF

# --- Running them --------------------------------------------------------------------------------------------------

# One visit in one language, inside a display of its own: $1 folder, $2 language, $3 fixture, $4 steps, then switches.
visit_once() {
  dir="$1" lang="$2" fixture="$3"
  local steps="$4"
  shift 4
  local keys=() verb name rest
  work="$(mktemp -d)"
  # A failed visit leaves the game's output and log beside the screenshots.
  trap 'status=$?; kill "${game_pid:-}" 2>/dev/null || true; [ "$status" = 0 ] || cat "$work/game.out" "$work"/data/Log/* >"$dir/failed-$lang-$fixture.txt" 2>/dev/null || true; rm -rf "$work"; exit "$status"' EXIT
  mkdir "$work/data"
  "fixture_$fixture" "$work/data"
  while read -r verb name rest; do
    if [ "$verb" = shot ]; then keys+=(--screenshot-key "$dir/$name-$lang.png"); fi
  done <<<"$steps"
  window_what="Tour ($lang)"
  window_locale="$(locale_for "$lang")"
  # Raylib also saves a picture of its own on F12 into the working folder.
  cd "$work"
  open_window "$work/game.out" --data-dir "$work/data" --report-screens "${keys[@]}" "$@"
  run_steps "$steps" || { end_if_crashed; return 1; }
}

seen=0
# The number of the first "screen: $1" line (or "$2: $1") after the last screen waited for, if there is one yet.
screen_line() { awk -v from="$seen" -v want="${2:-screen}: $1" 'NR > from && $0 == want { print NR; exit }' "$work/game.out"; }

# Plays the steps of a visit, one a line; fails at the first that does not come off.
run_steps() {
  local verb name rest found
  while read -r verb name rest; do
    case "$verb" in
      "" | "#"*) ;;
      lobby) run_steps $'wait Title\ntap 270 480\nwait Lobby' || return 1 ;;
      wait | appear | held)
        found=""
        for _ in $(seq 600); do
          found="$(screen_line "$name" "$(case "$verb" in appear) echo showing ;; held) echo held ;; *) echo screen ;; esac)")"
          [ -n "$found" ] && break
          kill -0 "$game_pid" 2>/dev/null || break
          sleep 0.1
        done
        [ -n "$found" ] || { echo "Tour ($lang): $name never came on top$(ended); the screens were:" >&2; grep '^screen:' "$work/game.out" | tail -5 >&2; return 1; }
        seen="$found"
        # Touches are taken again at the end of an opening; what slides in with it may still be settling. What is
        # held stands still already.
        case "$verb" in appear) sleep 0.3 ;; wait) sleep 0.4 ;; esac
        ;;
      tap)
        read -r x y <<<"$name $rest"
        tap "$x" "$y" || { echo "Tour ($lang): the tap at $x $y did not reach the window$(ended)" >&2; return 1; }
        sleep 0.25
        ;;
      key)
        xdotool key --window "$window" "$name" || { echo "Tour ($lang): the key $name did not reach the window$(ended)" >&2; return 1; }
        sleep 0.25
        ;;
      sleep) sleep "$name" ;;
      push) echo "$name $rest" >"$work/data/push.json" ;;
      find) tap_piece || return 1 ;;
      miss) tap_miss || return 1 ;;
      rub) rub_piece || return 1 ;;
      find-until | find-until-shows | miss-until)
        # Between taps the stop is looked for every half second at most: a banner may show for only a second.
        found=""
        local deadline=$((SECONDS + 120)) idle=0 kind=showing
        [ "$verb" = find-until ] && kind=screen
        while [ "$SECONDS" -lt "$deadline" ]; do
          found="$(screen_line "$name" "$kind")"
          [ -n "$found" ] && break
          kill -0 "$game_pid" 2>/dev/null || break
          if [ "$verb" = miss-until ]; then
            tap_miss 2>/dev/null || sleep 0.25
          elif tap_piece 5 2>/dev/null; then
            idle=0
          elif [ $((idle += 1)) -ge 12 ]; then
            # A tap lost while the picture settles leaves no new line: the same piece is tapped again.
            tap_piece 1 again 2>/dev/null || true
            idle=0
          fi
        done
        [ -n "$found" ] || { echo "Tour ($lang): $([ "$verb" = miss-until ] && echo missing || echo "finding pieces") never led to $name$(ended)" >&2; return 1; }
        seen="$found"
        if [ "$kind" = showing ]; then sleep 0.15; else sleep 0.4; fi
        ;;
      shot)
        xdotool key --window "$window" F12 || { echo "Tour ($lang): the shot $name was not taken$(ended)" >&2; return 1; }
        wait_for "$dir/$name-$lang.png" || return 1
        ;;
      *) echo "Tour: unknown step '$verb'" >&2; return 1 ;;
    esac
  done <<<"$1"
}

# Says so when the game has ended by itself.
ended() { kill -0 "$game_pid" 2>/dev/null || echo " (the game had ended)"; }

# Taps the first piece of the newest "pieces:" line the game printed since the last tap on one, waiting up to $1
# tenths of a second for one (15 s); with $2 = again, the newest line whether tapped before or not.
pieces_seen=0
rubbed=0
tap_piece() {
  local line="" from="$pieces_seen"
  [ "${2:-}" = again ] && from=0
  for _ in $(seq "${1:-150}"); do
    line="$(awk -v from="$from" 'NR > from && /^pieces: [0-9]/ { n = NR; l = $0 } END { if (n) print n, l }' "$work/game.out")"
    [ -n "$line" ] && break
    sleep 0.1
  done
  [ -n "$line" ] || { echo "Tour ($lang): no piece to tap" >&2; return 1; }
  read -r pieces_seen _ first _ <<<"$line"
  if [ "$rubbed" = 1 ]; then
    # On a rubbed cover the press is held a while, as a finger's is: the cover must be seen pressed before the release.
    xdotool mousemove --window "$window" "${first%,*}" "${first#*,}" mousedown 1 sleep 0.25 mouseup 1
    rubbed=0
  else
    tap "${first%,*}" "${first#*,}"
  fi
  sleep 0.25
}

# Taps the picture in front where no piece lies: of a grid of points on the newest "picture:" line's picture, the one
# farthest from every piece of the newest "pieces:" line.
tap_miss() {
  local at
  at="$(awk '/^picture: / { p = $0 } /^pieces: / { q = $0 } END {
      if (p == "") exit
      split(p, c, /[ ,]/); n = split(q, s, " "); best = -1
      for (i = 1; i <= 5; i++) for (j = 1; j <= 5; j++) {
        x = c[2] + (c[4] - c[2]) * i / 6; y = c[3] + (c[5] - c[3]) * j / 6; d = 1e12
        for (k = 2; k <= n; k++) { split(s[k], xy, ","); e = (xy[1] - x) ^ 2 + (xy[2] - y) ^ 2; if (e < d) d = e }
        if (d > best) { best = d; bx = int(x); by = int(y) }
      }
      print bx, by }' "$work/game.out")"
  [ -n "$at" ] || { echo "Tour ($lang): no picture to miss on" >&2; return 1; }
  tap "${at% *}" "${at#* }"
  sleep 0.25
}

# Rubs across the first piece of the newest "pieces:" line with the button held, as a finger opens a scratch cover.
rub_piece() {
  local at x y dx dy
  at="$(awk '/^pieces: [0-9]/ { l = $2 } END { print l }' "$work/game.out")"
  [ -n "$at" ] || { echo "Tour ($lang): no piece to rub" >&2; return 1; }
  x="${at%,*}" y="${at#*,}"
  xdotool mousemove --window "$window" $((x - 50)) $((y - 20)) mousedown 1
  for dy in -20 0 20; do
    for dx in $(seq -50 10 50); do
      xdotool mousemove --window "$window" $((x + (dy == 0 ? -dx : dx))) $((y + dy))
      sleep 0.02
    done
  done
  xdotool mouseup 1
  rubbed=1
  sleep 0.25
}

if [ "${1:-}" = --visit ]; then
  shift
  visit_once "$@"
  exit
fi

shots="$1"
mkdir -p "$shots/tour"
dir="$(cd "$shots/tour" && pwd)"
langs="${TOUR_LANGS:-ko en ja}"

# Each language tours in its own displays, all three at once; a visit that fails is tried once more.
for lang in $langs; do
  (
    for v in "${visits[@]}"; do
      head="${v%%$'\n'*}"
      steps="${v#*$'\n'}"
      [ -z "${TOUR_ONLY:-}" ] || [[ "$steps" == *"$TOUR_ONLY"* ]] || continue
      read -r fixture switches <<<"$head"
      for attempt in 1 2; do
        while read -r verb name _; do
          if [ "$verb" = shot ]; then rm -f "$dir/$name-$lang.png"; fi
        done <<<"$steps"
        # shellcheck disable=SC2086
        in_display 300 "$PWD/scripts/tour.sh" --visit "$dir" "$lang" "$fixture" "$steps" $switches && break
        echo "Tour ($lang): a visit starting at '${steps%%$'\n'*}' failed (attempt $attempt)" >&2
      done
    done
  ) &
done
wait

# The index: a row a screen in the order the visits take them, a column a language.
missing=0
{
  echo '<!DOCTYPE html><html><head><meta charset="utf-8"><title>Dovel: every screen</title><style>'
  echo 'body{font-family:sans-serif;background:#f4f0ea}table{border-collapse:collapse}td,th{border:1px solid #ccc;padding:6px;vertical-align:top}'
  echo 'img{width:270px}.missing{width:270px;height:480px;background:#fdd;color:#900;text-align:center;line-height:480px}</style></head><body>'
  echo "<h1>Dovel: every screen</h1><p>$(date '+%Y-%m-%d %H:%M')</p><table><tr><th>Screen</th><th>한국어</th><th>English</th><th>日本語</th></tr>"
  for v in "${visits[@]}"; do
    while read -r verb name title; do
      [ "$verb" = shot ] || continue
      echo "<tr><th>$title<br><small>$name</small></th>"
      for lang in ko en ja; do
        if [ -s "$dir/$name-$lang.png" ]; then
          echo "<td><a href=\"tour/$name-$lang.png\"><img src=\"tour/$name-$lang.png\" alt=\"$name $lang\"></a></td>"
        else
          echo '<td><div class="missing">missing</div></td>'
          [[ " $langs " == *" $lang "* ]] && missing=1
        fi
      done
      echo '</tr>'
    done <<<"${v#*$'\n'}"
  done
  # The smoke runs' own screenshots (the card, shop, salon and support runs click their screens too): a row a screen,
  # the language read from the name ("cards-ko-fusion.png", "heart-shop-ja.png", "quit-ko_KR.png").
  echo '<tr><th colspan="4"><h2>From the smoke runs</h2></th></tr>'
  declare -A smoke_rows=()
  for f in "$shots"/*.png; do
    base="$(basename "$f" .png)"
    key="$(sed -E 's/(^|-)(ko|en|ja)(_[A-Z]{2})?(-|$)/\1@\4/' <<<"$base")"
    smoke_rows["$key"]=1
  done
  for key in $(printf '%s\n' "${!smoke_rows[@]}" | sort); do
    # A title from the name: "cards-@-fusion" reads "Cards fusion".
    title="$(sed -E 's/-?@-?/ /; s/-/ /g; s/^ +| +$//g' <<<"$key")"
    echo "<tr><th>${title^}<br><small>${key//@/*}</small></th>"
    if [[ "$key" != *@* ]]; then
      echo "<td colspan=\"3\"><a href=\"$key.png\"><img src=\"$key.png\" alt=\"$key\"></a></td></tr>"
      continue
    fi
    for lang in ko en ja; do
      shot=''
      for form in "$lang" "$(locale_for "$lang" | cut -d. -f1)"; do
        [ -s "$shots/${key//@/$form}.png" ] && shot="${key//@/$form}.png" && break
      done
      if [ -n "$shot" ]; then echo "<td><a href=\"$shot\"><img src=\"$shot\" alt=\"$shot\"></a></td>"; else echo '<td><div class="missing">not shot</div></td>'; fi
    done
    echo '</tr>'
  done
  echo '</table></body></html>'
} >"$shots/index.html"
echo "Tour: $shots/index.html"
if [ "$missing" = 1 ] && [ -z "${TOUR_ONLY:-}" ]; then echo "Tour failed: some screens were not reached (marked in the index)" >&2; exit 1; fi
