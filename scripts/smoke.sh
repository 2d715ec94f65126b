#!/usr/bin/env bash
# Opens the real window under Xvfb and writes screenshots into the folder given.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
game=src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll
run() {
  # Xvfb has no sound card: the system sound library's complaints about it are dropped. Another Xvfb
  # starting at the same moment can take the display away before the window opens: then try again.
  local errors status wrap=()
  errors="$(mktemp)"
  # HIDE_FONTS=1: the system's fonts are hidden in a mount namespace of the run's own.
  [ -n "${HIDE_FONTS:-}" ] && wrap=(unshare -m bash -c 'mount -t tmpfs none /usr/share/fonts && exec "$@"' --)
  for attempt in 1 2 3; do
    status=0
    # The window library reports on standard output, so both are kept to tell a lost display.
    "${wrap[@]}" timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" "$@" >"$errors" 2>&1 || status=$?
    grep -v '^ALSA lib' "$errors" || true
    [ "$status" -eq 0 ] && break
    grep -q 'open display\|Failed to initialize GLFW\|could not open its window' "$errors" || break
    echo "The display went away before the window opened; trying again" >&2
  done
  rm -f "$errors"
  return "$status"
}
# The company logo shows for 1.5 s (60 frames), then the title springs in, loads with its gauge and shows the prompt;
# the tap leads to the daily card flip behind the title interstitial, which runs for one second here.
run --data-dir "$(mktemp -d)" --service ads.seconds=1 --screenshot-frame 30 --screenshot "$shots/logo.png" \
  --screenshot-frame 100 --screenshot "$shots/title-loading.png" \
  --screenshot-frame 200 --screenshot "$shots/title-touch.png" \
  --tap-title-frame 210 --screenshot-frame 230 --screenshot "$shots/title-ad.png" --frames 231
# The road from the title played with real clicks, in each language: scripts/smoke-road.sh.
for lang in ko en ja; do scripts/smoke-road.sh "$shots" "$lang"; done
# The shops with real clicks, in each language: scripts/smoke-shops.sh.
for lang in ko en ja; do scripts/smoke-shops.sh "$shots" "$lang"; done
# Share, ranking, support, the event page, consent and help with real clicks, in each language: scripts/smoke-support.sh.
scripts/smoke-support.sh "$shots"
# The card screens with real clicks, in each language: scripts/smoke-cards.sh.
scripts/smoke-cards.sh "$shots"
# The drawing-layer check screen: kit art and the three scripts, then (after 1.5 s) a popup opening
# over a gliding list and a focused text field. Its templates are in an archive of their own, written when asked for.
dotnet run --project tools/Dovel.Content -c Release --no-build -- --check-screen | grep '^check screen:'
run --check-screen --data-dir "$(mktemp -d)" --screenshot-frame 40 --screenshot "$shots/check-screen.png" \
  --screenshot-frame 63 --screenshot "$shots/check-screen-popup-opening.png" --frames 64
# A damaged settings file: the title says what was kept and where the old file is.
damaged="$(mktemp -d)"
printf '{"int":{"coin":4321,"newTitle":1,"heart":"abc"},"string":{"name":"\\uDE29"}}' > "$damaged/settings.json"
run --data-dir "$damaged" --screenshot-frame 220 --screenshot "$shots/title-damaged-record.png" --frames 221
# A broken install (a truncated template archive) is told in the window and ends the run with code 4.
broken="$(mktemp -d)"
cp -r content/. "$broken"
head -c 5000 content/AssetBundles/Android/ui_templates > "$broken/AssetBundles/Android/ui_templates"
code=0
run --content "$broken" --data-dir "$(mktemp -d)" --screenshot "$shots/broken-install.png" --frames 1 || code=$?
if [ "$code" != 4 ]; then echo "Smoke run failed: a broken install ended with code $code, not 4" >&2; exit 1; fi
# Neither the font archive nor a system CJK font (hidden in a mount namespace of its own, where that is allowed):
# the window names the package to install, and the run ends with code 4.
rm -f "$broken"/AssetBundles/Android/font* && cp content/AssetBundles/Android/ui_templates "$broken/AssetBundles/Android/"
if unshare -m true 2>/dev/null; then
  code=0
  HIDE_FONTS=1 run --content "$broken" --data-dir "$(mktemp -d)" --screenshot "$shots/no-font.png" --frames 1 || code=$?
  if [ "$code" != 4 ]; then echo "Smoke run failed: a run without fonts ended with code $code, not 4" >&2; exit 1; fi
fi
# Play, entered from the lobby through the ready popup's hand-off (--play-stage) with scripted steps: the first
# plain stage shows its tutorial (closed by a tap), then a found piece and a miss; finishing the picture brings the
# praise, finishing the stage the clear banner with its time bonus. Each form runs in its own window at once.
# A returning player who has had today's daily card, so the title tap leads straight to the lobby.
play() {
  local data
  data="$(mktemp -d)"
  printf '{"int":{"newTitle":1,"DailyBonus":%s,"DailyMission":%s}}' "$(date +%Y%m%d)" "$(date +%Y%m%d)" > "$data/settings.json"
  run --data-dir "$data" --service ads.seconds=1 --tap-title-frame 210 "$@"
}
play --play-stage D1@290 --play-act tap@520 --play-act find@560 --play-act miss@572 \
  --screenshot-frame 592 --screenshot "$shots/play-different.png" \
  --play-act find@600 --play-act find@625 --screenshot-frame 648 --screenshot "$shots/play-praise.png" \
  --play-act find@790 --play-act find@812 --play-act find@834 \
  --screenshot-frame 880 --screenshot "$shots/play-time-bonus.png" --frames 890 &
play --play-stage H1@290 --play-act tap@520 --play-act find@560 --play-act miss@572 \
  --screenshot-frame 592 --screenshot "$shots/play-hidden.png" \
  --play-act pause@600 --screenshot-frame 640 --screenshot "$shots/play-pause.png" --frames 650 &
play --play-stage D7@290 --play-act find@520 --screenshot-frame 540 --screenshot "$shots/play-focus.png" \
  --play-act timeout@560 --screenshot-frame 720 --screenshot "$shots/play-continue.png" --frames 730 &
play --play-stage D14@290 --play-act tap@520 --play-act scratch@560 --play-act find@572 --play-act scratch@600 \
  --screenshot-frame 612 --screenshot "$shots/play-scratch.png" --frames 620 &
play --play-stage H20@290 --play-act tap@520 --screenshot-frame 600 --screenshot "$shots/play-speed.png" --frames 610 &
wait
dotnet run --project tools/Dovel.Content -c Release --no-build -- --preview "$shots/contact-sheet.png"
for shot in title-damaged-record.png broken-install.png logo.png title-loading.png title-touch.png title-ad.png daily-card-en.png daily-card-letter-en.png reward-notice-en.png lobby-en.png lobby-ko.png lobby-ja.png ready-hidden-en.png ready-different-en.png play-en.png clear-en.png check-screen.png check-screen-popup-opening.png contact-sheet.png \
  play-different.png play-praise.png play-time-bonus.png play-hidden.png play-pause.png play-focus.png play-continue.png play-scratch.png play-speed.png \
  shop-coin-en.png shop-heart-ko.png shop-package-ja.png fly-effect-en.png item-shop-en.png missions-ja.png; do
  if [ ! -s "$shots/$shot" ]; then echo "Smoke run failed: $shots/$shot was not written" >&2; exit 1; fi
done
