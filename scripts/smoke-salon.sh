#!/usr/bin/env bash
# Clicks through the salon story in the real window under Xvfb, in Korean, English and Japanese, and writes
# screenshots into the folder given: a line being typed, the style room with its three choices, a frame of the
# styling clip, the finished look with its name field, the album page and a photo opened large.
# Each run opens the lobby, puts the story at one point (--story-demo) and is then clicked with xdotool; F12
# takes the next screenshot of the run.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"

# One run: $1 language, $2 demo, $3 the click script; the lobby opens, the story is put at one point
# (--story-demo) and the script clicks on from there (scripts/click-run.sh).
run() {
  local lang="$1" demo="$2" script="$3"; shift 3
  scripts/click-run.sh "salon $demo" "$lang" - "story demo: $demo ready" "$script" \
    --service ads.seconds=1 --tap-title-frame 200 --story-demo "$demo" "$@" || true
}

for lang in ${SALON_LANGS:-ko_KR.UTF-8 en_US.UTF-8 ja_JP.UTF-8}; do
  tag="${lang:0:2}"
  # The first guest's second line, half typed (a tap ends the first); skip to the style room; pick a box and
  # start the clip.
  run "$lang" talk "click 360 640
wait 0.2
key
click 600 70
wait 2.5
key
click 135 980
wait 0.6
click 360 1170
wait 1.2
key" --screenshot-key "$shots/salon-$tag-talk.png" --screenshot-key "$shots/salon-$tag-style-room.png" --screenshot-key "$shots/salon-$tag-video.png"
  # The guest's last step: skip, choose, watch the clip, skip the closing lines, then name the look.
  run "$lang" finish "click 600 70
wait 2.5
click 585 980
wait 0.6
click 360 1170
wait 4.5
click 360 1170
wait 1.5
click 600 70
wait 3.5
click 360 640
wait 1
key" --screenshot-key "$shots/salon-$tag-finished-look.png"
  # The album page, then the first photo opened large.
  run "$lang" album "wait 0.5
key
click 108 462
wait 1
key" --screenshot-key "$shots/salon-$tag-album.png" --screenshot-key "$shots/salon-$tag-album-large.png"
done

for tag in ko en ja; do
  for shot in talk style-room video finished-look album album-large; do
    if [ ! -s "$shots/salon-$tag-$shot.png" ]; then echo "Salon smoke run failed: $shots/salon-$tag-$shot.png was not written" >&2; exit 1; fi
  done
done
