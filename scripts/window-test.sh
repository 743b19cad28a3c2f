#!/usr/bin/env bash
# Opens the built game on a display of its own, signs up in it from outside at two window sizes, minimises and restores
# it, and closes it as a player would.
set -euo pipefail
cd "$(dirname "$(realpath "$0")")/.."

# In the window's pixels from its top left: a bare spot on the Play button, and a patch of soil. Unlike the rest of
# the title screen the soil stands still, until a popup shades it.
play_button=(420 616)
watched_area=256x112+1000+592

# The name dialog's OK button on the logical screen, from its top left, and the window's second size, which leaves
# bars above and below the picture.
ok_button=(640 469)
second_size=(1000 700)

test_name="Window test"
work=$(mktemp -d)
source scripts/window.sh

# Prints the number of colours in the watched area, and a digest of it.
look() { import -silent -window "$window" -crop "$watched_area" -format '%k %#' info:; }

# Prints where a point of the logical screen of 1280 x 720 lies in the window, as the game fits the one into the other.
to_window() {
  awk -v x="$1" -v y="$2" -v w="${second_size[0]}" -v h="${second_size[1]}" 'BEGIN {
    s = w / 1280 < h / 720 ? w / 1280 : h / 720
    printf "%d %d", int((w - 1280 * s) / 2) + x * s, int((h - 720 * s) / 2) + y * s
  }'
}

offers_play() {
  has_ended && fail "the game ended by itself"
  is_green "${play_button[@]}"
}

is_drawn_and_still() {
  before=$(look) && sleep 1 && [[ $before != '1 '* && $(look) == "$before" ]]
}

has_changed() {
  local now
  now=$(look) && [[ $now != "$before" ]]
}

start_display
start_game

# The pointer goes there first, so that only the click can explain a change.
xdotool mousemove --window "$window" "${play_button[@]}"
await "the Play button never showed" offers_play
await "the picture stayed blank, or never stood still" is_drawn_and_still
import -silent -window "$window" "$screens/window-before-click.png"
xdotool click 1
await "the click changed nothing" has_changed
import -silent -window "$window" "$screens/window-after-click.png"

# The dialog is now played at another size: its field by the keys, and its button by the mouse.
xdotool windowsize "$window" "${second_size[@]}"
await "the window did not take its second size" has_size "${second_size[@]}"
read -r soil_x soil_y <<<"$(to_window 1000 592)"
watched_area=200x87+$soil_x+$soil_y
await "the picture did not settle at the second size" is_drawn_and_still
xdotool key ctrl+a BackSpace Return
sleep 1
! has_logged "Analytics: signup" || fail "an emptied name made an account"
xdotool type --delay 50 "Ironclad"
read -r ok_x ok_y <<<"$(to_window "${ok_button[@]}")"
xdotool mousemove --window "$window" "$ok_x" "$ok_y"
import -silent -window "$window" "$screens/window-second-size.png"
xdotool click 1
await "the typed name made no account" has_logged "Analytics: signup"

# Minimising sends the game to the background, and restoring brings it back.
xdotool windowminimize "$window"
await "minimising did not send the game away" has_logged "Window: minimised"
xdotool windowactivate "$window"
await "restoring did not bring the game back" has_logged "Window: back"

wmctrl -i -c "$window"
await_end "its window was closed"

echo "Window test: opened, signed up at two sizes, minimised, restored and closed."
