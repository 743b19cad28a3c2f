#!/usr/bin/env bash
# Opens the built game on a display of its own, signs up in it from outside at two window sizes, minimises and restores
# it, switches it to fullscreen and back, and closes it as a player would. Opened again, it must be where it was left,
# and fullscreen or maximised once it was closed so; left off the display, it must come back in its middle.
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

# Where the window is moved before it is closed, on the display of 1600 x 900 that fullscreen fills.
left_at=(230 120)
display_size=(1600 900)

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

# Whether the window stands in the middle of the display at its second size, give or take its frame.
is_in_the_middle() {
  local x y width height
  read -r x y width height <<<"$(geometry)"
  local dx=$((x - (display_size[0] - width) / 2)) dy=$((y - (display_size[1] - height) / 2))
  ((width == second_size[0] && height == second_size[1] && dx * dx <= 64 && dy >= -8 && dy <= 32))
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

# F11 fills the display, and gives the window back as it was.
before=$(geometry)
xdotool windowmove "$window" "${left_at[@]}"
await "the window did not move" has_left "$before"
sleep 0.5
placed=$(geometry)
echo "Window test: the window stands at $placed."
xdotool key F11
await "F11 did not fill the display" has_size "${display_size[@]}"
await "the game did not hear of fullscreen" has_logged "Window: fullscreen"
sleep 1
import -silent -window "$window" "$screens/window-fullscreen.png"
xdotool key F11
await "F11 did not give the window back" has_size "${second_size[@]}"
await "the window did not come back where it was" has_geometry "$placed"
sleep 1
import -silent -window "$window" "$screens/window-after-fullscreen.png"

wmctrl -i -c "$window"
await_end "its window was closed"

# Opened again, it stands where it was left. Alt+Enter then fills the display, and so it opens the next time.
start_game
await "the window did not open where it was left" has_geometry "$placed"
xdotool windowactivate --sync "$window"
xdotool key alt+Return
await "Alt+Enter did not fill the display" has_size "${display_size[@]}"
wmctrl -i -c "$window"
await_end "its fullscreen window was closed"

start_game
await "the window did not open in fullscreen" has_size "${display_size[@]}"
await "the game did not load in fullscreen" has_logged "Analytics: app_loading_completed"
sleep 2
import -silent -window "$window" "$screens/window-fullscreen-again.png"
xdotool windowactivate --sync "$window"
xdotool key alt+Return
await "Alt+Enter did not give back the window that was left" has_geometry "$placed"

# Maximised, it opens maximised, and gives back its place and size when restored.
wmctrl -i -r "$window" -b add,maximized_vert,maximized_horz
await "the window did not maximise" has_left "$placed"
sleep 0.5
maximised=$(geometry)
wmctrl -i -c "$window"
await_end "its maximised window was closed"

start_game
await "the window did not open maximised" has_geometry "$maximised"
wmctrl -i -r "$window" -b remove,maximized_vert,maximized_horz
await "the window did not come back to where it was left" has_geometry "$placed"
wmctrl -i -c "$window"
await_end "its window was closed again"

# Left on a monitor that is gone, it opens in the middle of the display.
sed -i 's/"KeyWindowLeft": [-0-9]*/"KeyWindowLeft": 5000/' "$work/data/settings.json"
start_game
await "the window left off the display did not open in its middle" is_in_the_middle
wmctrl -i -c "$window"
await_end "its window was closed in the middle"

echo "Window test: opened, signed up at two sizes, minimised, restored, filled the display and came back, and opened"
echo "again where it was left, in fullscreen or maximised after it was closed so, and in the middle when left off it."
