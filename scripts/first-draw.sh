# Sourced by the window runs that start from a fresh data folder: the first card draw that follows the daily card,
# played with real clicks in the 540 x 960 window. Each tap waits for the screenshot of its moment: the intro (skip
# at the top right), the card to tap, its result (OK) and the notice of tomorrow's ticket (OK). Needs the caller's
# wait_for and tap.
first_draw() {
  wait_for "$1"
  tap 457 53
  wait_for "$2"
  tap 270 442
  wait_for "$3"
  tap 270 810
  wait_for "$4"
  tap 270 612
}
