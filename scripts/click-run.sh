#!/usr/bin/env bash
# One run of the real window inside its own Xvfb, clicked with xdotool from a script; F12 takes the next screenshot.
#   scripts/click-run.sh NAME LANG SEED READY SCRIPT [game switches...]
# NAME names the run in messages; LANG is a locale (ko_KR.UTF-8, ...); SEED a folder whose files start the run's
# data folder ("-" for an empty one); READY a line of the game's log to wait for before the script starts ("" for
# only the window). The SCRIPT has lines of "click X Y" (points of the game's 720 x 1280 canvas, from its top-left
# corner), "key" (F12), "wait S" and "waitfile F" (until the game has written the file F, for example a --screenshot
# taken at a set frame, for at most a minute). Each "--screenshot-key FILE" among the switches is one F12 shot: the run is
# tried again (up to four times) until every such file is written, and fails when one is still missing.
set -euo pipefail
cd "$(dirname "$0")/.."
name="$1" lang="$2" seed="$3" ready="$4" script="$5"
shift 5
source scripts/lib/window.sh
shotfiles=()
prev=""
for arg in "$@"; do [ "$prev" = --screenshot-key ] && shotfiles+=("$arg"); prev="$arg"; done
rm -f "${shotfiles[@]}"
# A loaded machine can be slow to start the game: try again, a moment later.
for attempt in 1 2 3 4; do
  [ "$attempt" = 1 ] || sleep $((RANDOM % 3 + 1))
  data="$(mktemp -d)"
  log="$(mktemp)"
  missing=0
  [ "$seed" = - ] || cp -r "$seed"/. "$data"/
  in_display 150 bash -c '
    set -u
    game="$1"; data="$2"; ready="$3"; script="$4"; log="$5"; lang="$6"; shift 6
    # Raylib also saves its own picture on F12 into the working folder: let that be the run'"'"'s temporary folder.
    cd "$data"
    LANG="$lang" LC_ALL="$lang" dotnet "$game" --data-dir "$data" "$@" > "$log" 2>&1 &
    pid=$!
    if [ -n "$ready" ]; then
      for _ in $(seq 1 450); do grep -qF "$ready" "$log" && break; kill -0 "$pid" 2>/dev/null || break; sleep 0.2; done
      grep -qF "$ready" "$log" || { kill "$pid" 2>/dev/null; exit 1; }
    fi
    win=$(timeout 30 xdotool search --sync --name Dovel | head -1)
    [ -n "$win" ] || { kill "$pid" 2>/dev/null; exit 1; }
    read -r w h < <(xdotool getwindowgeometry "$win" | awk "/Geometry/ {split(\$2, g, \"x\"); print g[1], g[2]}")
    sleep 1.5
    while read -r verb a b; do
      case "$verb" in
        click) xdotool mousemove --window "$win" $((a * w / 720)) $((b * h / 1280)) click 1 ;;
        key) xdotool key --window "$win" F12 ;;
        wait) sleep "$a" ;;
        waitfile) for _ in $(seq 1 600); do [ -s "$a" ] && break; sleep 0.1; done ;;
      esac
      sleep 0.25
    done <<< "$script"
    sleep 1
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
  ' _ "$game" "$data" "$ready" "$script" "$log" "$lang" "$@" 2> >(grep -v '^ALSA lib' >&2) || true
  for arg in "${shotfiles[@]}"; do [ -s "$arg" ] || missing=1; done
  [ "$missing" = 0 ] || { echo "Smoke run '$name' in $lang missed a screenshot (attempt $attempt):" >&2; tail -5 "$log" >&2; }
  rm -rf "$data" "$log"
  [ "$missing" = 0 ] && exit 0
done
exit 1
