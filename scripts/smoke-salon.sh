#!/usr/bin/env bash
# Clicks through the salon story in the real window under Xvfb, in Korean, English and Japanese, and writes
# screenshots into the folder given: a line being typed, the style room with its three choices, a frame of the
# styling clip, the finished look with its name field, the album page and a photo opened large.
# Each run opens the lobby, puts the story at one point (--story-demo) and is then clicked with xdotool; F12
# takes the next screenshot of the run.
set -euo pipefail
cd "$(dirname "$0")/.."
shots="$1"
game="$PWD/src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll"

# One run inside its own Xvfb: $1 language, $2 demo, $3 the click script (lines of "click X Y", "key", "wait S").
# X and Y are points of the game's 720 x 1280 canvas, from its top-left corner.
run() {
  local lang="$1" demo="$2" script="$3"; shift 3
  local shotfiles=() arg prev=""
  for arg in "$@"; do [ "$prev" = --screenshot-key ] && shotfiles+=("$arg"); prev="$arg"; done
  rm -f "${shotfiles[@]}"
  # A run can lose the race for an Xvfb display number, or a loaded machine can be slow to start: try again, a
  # moment later so that two runs racing for one display part.
  for attempt in 1 2 3 4; do
    [ "$attempt" = 1 ] || sleep $((RANDOM % 3 + 1))
    local data log missing=0
    data="$(mktemp -d)"
    log="$(mktemp)"
    # The display search starts at a number of its own, so runs of other worktrees starting together rarely meet.
    timeout 150 xvfb-run -a -n $((200 + RANDOM % 700)) -s "-screen 0 1280x1024x24" bash -c '
      set -u
      game="$1"; data="$2"; demo="$3"; script="$4"; log="$5"; lang="$6"; shift 6
      # Raylib also saves its own picture on F12 into the working folder: let that be the run'"'"'s temporary folder.
      cd "$data"
      LANG="$lang" LC_ALL="$lang" dotnet "$game" --data-dir "$data" --service ads.seconds=1 --tap-title-frame 200 --story-demo "$demo" "$@" > "$log" 2>&1 &
      pid=$!
      for _ in $(seq 1 450); do grep -q "story demo: $demo ready" "$log" && break; kill -0 "$pid" 2>/dev/null || break; sleep 0.2; done
      grep -q "story demo: $demo ready" "$log" || { kill "$pid" 2>/dev/null; exit 1; }
      win=$(timeout 30 xdotool search --sync --name Dovel | head -1)
      [ -n "$win" ] || { kill "$pid" 2>/dev/null; exit 1; }
      read -r w h < <(xdotool getwindowgeometry "$win" | awk "/Geometry/ {split(\$2, g, \"x\"); print g[1], g[2]}")
      sleep 1.5
      while read -r verb a b; do
        case "$verb" in
          click) xdotool mousemove --window "$win" $((a * w / 720)) $((b * h / 1280)) click 1 ;;
          key) xdotool key --window "$win" F12 ;;
          wait) sleep "$a" ;;
        esac
        sleep 0.25
      done <<< "$script"
      sleep 1
      kill "$pid" 2>/dev/null || true
      wait "$pid" 2>/dev/null || true
    ' _ "$game" "$data" "$demo" "$script" "$log" "$lang" "$@" 2> >(grep -v '^ALSA lib' >&2) || true
    for arg in "${shotfiles[@]}"; do [ -s "$arg" ] || missing=1; done
    [ "$missing" = 0 ] || { echo "Salon smoke run '$demo' in $lang missed a screenshot (attempt $attempt):" >&2; tail -5 "$log" >&2; }
    rm -rf "$data" "$log"
    [ "$missing" = 0 ] && break
  done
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
