# The lines every script that opens the game's window under Xvfb shares; sourced from the project's root folder.
# The window is 540 x 960 pixels (canvas units are 0.75 pixels); tap takes its pixels from the top-left corner.

game="$PWD/src/Dovel.Desktop/bin/Release/net10.0/Dovel.Desktop.dll"
# The exit code of a run whose display went away before the window opened: the run starts again on a fresh one.
lost_display=75
# What a failing wait says first; a script sets it to name itself and its language.
window_what="Window run failed"

# The locale the game reads its language from, for ko, en or ja (or a locale given whole).
locale_for() {
  case "$1" in ko) echo ko_KR.UTF-8 ;; ja) echo ja_JP.UTF-8 ;; en) echo en_US.UTF-8 ;; *) echo "$1" ;; esac
}

# Runs a command in an Xvfb of its own, within $1 seconds. An Xvfb that did not start, or lost its display to another
# one starting at the same moment, or whose game crashed (the command ends with $lost_display), is tried again a
# moment later, from a display number of the run's own so that runs of other worktrees starting together rarely meet.
in_display() {
  local limit="$1" started status attempt
  shift
  started="$(mktemp)"
  for attempt in 1 2 3 4; do
    [ "$attempt" = 1 ] || sleep $((RANDOM % 3 + 1))
    rm -f "$started"
    status=0
    WINDOW_STARTED="$started" timeout "$limit" xvfb-run -a -n $((200 + RANDOM % 700)) -s "-screen 0 1280x1024x24" \
      bash -c 'touch "$WINDOW_STARTED"; exec "$@"' _ "$@" || status=$?
    if [ -e "$started" ] && [ "$status" -ne "$lost_display" ]; then break; fi
    echo "The display could not be had, or the game crashed; trying again" >&2
  done
  rm -f "$started"
  return "$status"
}

# Without a display, runs the calling script again inside one of its own ($1 seconds at most) and ends with its code.
own_display() {
  [ -n "${DISPLAY:-}" ] && return 0
  local limit="$1"
  shift
  local status=0
  in_display "$limit" "$0" "$@" || status=$?
  exit "$status"
}

# Starts the game in the background with the switches given (in the language of $window_locale when a script sets
# it), its output (warnings, errors and the window library's lines) in the file $1, shown on standard error as well
# without the sound library's complaints about Xvfb's missing sound card. Sets game_pid and window once the window
# is open; a lost display ends the script with $lost_display.
open_window() {
  local out="$1"
  shift
  : >"$out"
  env ${window_locale:+LANG="$window_locale" LC_ALL="$window_locale"} dotnet "$game" "$@" >>"$out" 2> >(tee -a "$out" | grep -v '^ALSA lib' >&2) &
  game_pid=$!
  game_status=""
  window=""
  for _ in $(seq 1200); do
    window="$(xdotool search --name '^Dovel$' 2>/dev/null | head -1 || true)"
    [ -n "$window" ] && return 0
    if ! kill -0 "$game_pid" 2>/dev/null; then
      grep -q 'open display\|Failed to initialize GLFW\|could not open its window' "$out" && exit "$lost_display"
      end_if_crashed
      echo "$window_what: the game ended before its window opened" >&2
      exit 1
    fi
    sleep 0.1
  done
  echo "$window_what: no window appeared" >&2
  exit 1
}

# Now and then the game dies of a crash (a signal) on a loaded machine: such a run ends with $lost_display too, so
# that it starts again on a fresh display. A game that ended by itself, or by the script's own kill, is no crash.
game_status=""
end_if_crashed() {
  kill -0 "$game_pid" 2>/dev/null && return 0
  [ -n "$game_status" ] || { game_status=0; wait "$game_pid" 2>/dev/null || game_status=$?; }
  if [ "$game_status" -gt 128 ] && [ "$game_status" != 143 ]; then
    echo "$window_what: the game crashed (signal $((game_status - 128))); the run starts again" >&2
    exit "$lost_display"
  fi
}

# Waits for a file the game writes (a screenshot at a known frame or key): the screen is then where the next tap expects it.
wait_for() {
  for _ in $(seq 900); do
    [ -s "$1" ] && return 0
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  [ -s "$1" ] && return 0
  end_if_crashed
  echo "$window_what: the game never reached $1" >&2
  return 1
}

tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
