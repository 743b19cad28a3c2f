#!/usr/bin/env bash
# Plays a new player's first sitting in the built game's real window, by the mouse and the keys alone: signs up,
# follows the tutorial to its end, adds a plate to the vehicle, fights a match on auto and quits. Then it starts the
# game again on the same data folder and checks that the base comes straight back with all of that kept.
#
# Every place below is a pixel of the window of 1280 x 720 from its top left, where the logical screen fills the
# window. Colours were read from the game's own pictures; the checks allow a little for rounding.
set -euo pipefail
cd "$(dirname "$(realpath "$0")")/.."

test_name="Journey"
work=$(mktemp -d)
source scripts/window.sh

shots=$screens/journey
rm -rf "$shots"
mkdir -p "$shots"
failure_shot=$shots/failed.png
shot_number=0

shot() {
  shot_number=$((shot_number + 1))
  import -silent -window "$window" "$(printf '%s/%02d-%s.png' "$shots" "$shot_number" "$1")"
}

not() { ! "$@"; }

is_reddish() { pixel_is "$1" "$2" 'r > g + 0.1 && r > b + 0.05'; }
is_blue() { pixel_is "$1" "$2" 'b > r + 0.25'; }
is_brown() { pixel_is "$1" "$2" 'r > b + 0.08 && r > g && r < 0.5'; }
is_slate() { pixel_is "$1" "$2" 'abs(r - g) < 0.1 && b > r + 0.1 && g < 0.45'; }

# The part of an area that is painted orange, from 0 to 1, as the plates and the frame of the vehicle are.
orange_part() {
  picture "$1" | convert - -alpha off -fx 'r > 0.6 && g > 0.35 && g < 0.75 && b < 0.4' -format '%[fx:mean]' info:
}

is_orange() { awk -v part="$(orange_part "$1")" 'BEGIN { exit !(part > 0.3) }'; }

# Sets hub to the middle of the red hub of the new wheel, where it lies above the chassis after it was deployed. The
# finger glides from there to the ring over and over, and hides a part of the hub as it sets off: only a whole hub, as
# high as it is wide, counts.
find_the_new_hub() {
  local box width height x y
  box=$(picture 255x170+545+300 |
    convert - -alpha off -fx 'r > g + 0.38 && r > b + 0.3' -format '%@' info: 2>/dev/null)
  IFS='x+' read -r width height x y <<<"$box"
  ((width > 30 && width < 60 && height > width - 4 && height < width + 4)) || return 1
  hub=($((545 + x + width / 2)) $((300 + y + height / 2)))
}

# --- The guide's speeches ---------------------------------------------------------------------------------------

# The bubble's panel has the same colours at these spots on every screen, and its text is the only thing in it that
# changes. It stands low on the base, and high over a battle, so as not to hide the vehicle: the spots are given for
# the low place, and the high one is this far off. In the hangar the guide stands right of the vehicle on a narrow
# bubble as high as its text, whose top band and first lines alone keep their place.
high_bubble=(68 -219)
bubble=(0 0)
speech_area=660x100+392+445
page_spot=(730 560)
heard=

speech_shown_at() {
  looks $((1078 + $1)) $((470 + $2)) 2A354A && looks $((1000 + $1)) $((552 + $2)) 252F42 &&
    looks $((420 + $1)) $((575 + $2)) 242D3F
}

speech_shown_beside() { looks 1185 290 2C374D && looks 1000 290 2C374D && looks 820 300 2C374D; }

# Finds the bubble in any of its places, and its text's area with it.
speech_shown() {
  if speech_shown_at 0 0; then
    bubble=(0 0)
  elif speech_shown_at "${high_bubble[@]}"; then
    bubble=("${high_bubble[@]}")
  elif speech_shown_beside; then
    speech_area=340x100+829+300
    page_spot=(1000 300)
    return
  else
    return 1
  fi
  speech_area=660x100+$((392 + bubble[0]))+$((445 + bubble[1]))
  page_spot=($((730 + bubble[0])) $((560 + bubble[1])))
}

speech_gone() { ! speech_shown; }

# A text that the bubble has not shown before, and that has stood for a moment.
has_new_speech() {
  local text
  speech_shown && text=$(digest "$speech_area") && [[ $text != "$heard" ]] || return 1
  stays "$speech_area" 0.3 && speech_shown || return 1
  heard=$text
}

# Waits for the guide's next page, and gives it the moment in which it takes no click.
hear() {
  await "the guide never said what comes before \"$1\"" has_new_speech
  sleep 0.4
  shot "$1"
}

# Does something until the guide answers it with her next page, for a drag that a busy frame may have missed; one that
# worked is answered within moments.
act_until_heard() {
  local name=$1 tries wait
  shift
  for tries in 1 2 3; do
    "$@"
    for wait in {1..50}; do
      if has_new_speech; then
        sleep 0.4
        shot "$name"
        return
      fi
      sleep 0.1
    done
  done
  fail "the guide never said what comes before \"$name\""
}

speech_moved_on() { speech_gone || [[ $(digest "$speech_area") != "$heard" ]]; }

# Clicks the page until it turns: while the base's curtain lifts, the bubble shows but takes no click.
answer() {
  local tries wait
  for tries in 1 2 3 4 5; do
    click_at "${page_spot[@]}"
    for wait in 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15; do
      speech_moved_on && return
      sleep 0.1
    done
  done
  fail "the guide's page took no click"
}

# Answers the last page, and waits for the bubble to go and the finger to settle.
answer_last() {
  answer
  await "the guide's bubble did not go" speech_gone
  sleep 0.4
}

# --- Screens ------------------------------------------------------------------------------------------------------

# Nothing shades the Match button, and no bubble speaks.
base_is_free() { looks 1250 660 FABE3E && looks 1080 690 282A30 && speech_gone; }

# The base's view swings in at each entry; the mountains behind it stand still once it has settled.
await_the_base() {
  await "$1" base_is_free
  await "the base's view did not settle" stays 60x30+640+300 0.5
}

in_hangar() { looks 640 700 1A2539; }

# The result's OK button stands at the centre, or beside the button of a bonus or a rematch: one of these two spots is
# on it in each place. The battle's grass, which the camera may lift that high, is thinner than the button, and the
# battle has its clock at the top.
result_ok_at() { is_green "$1" 640 && is_green "$1" 662 && ! is_slate 640 20; }

result_shown() { result_ok_at 560 || result_ok_at 720; }

# The OK button answers only once the result has shown all that it brought, so a click may come too early.
leave_the_result() {
  local tries
  for tries in 1 2 3 4 5 6 7 8 9 10; do
    result_shown || return 0
    if result_ok_at 560; then click_at 560 650; else click_at 720 650; fi
    sleep 2
  done
}

auto_is_on() { pixel_is 1200 220 'g > r + 0.2 && g > b + 0.2'; }

# --- The first sitting ---------------------------------------------------------------------------------------------

sign_up() {
  await "the window has not the size of the logical screen" has_size 1280 720
  xdotool mousemove --window "$window" 420 616
  await "the Play button never showed" is_green 420 616
  await "the game data never loaded" has_logged "Analytics: app_loading_completed"
  shot "title"
  press_until "the name dialog never opened" 420 616 is_green 600 469
  xdotool key ctrl+a BackSpace
  xdotool type --delay 50 "Ironclad"
  shot "name"
  click_at 600 469
  await "the typed name made no account" has_logged "Analytics: signup"
}

# The guide stops the battle while she speaks; Z and X turn the wheels, S the second pad, and / fires.
play_the_first_battle() {
  hear "greeting"
  answer
  hear "greeting-more"
  answer_last
  shot "finger-on-match"
  click_at 1150 665

  hear "learn-moving"
  answer_last
  hold_key x 0.3
  hear "learn-the-second-pad"
  answer_last
  hold_key s 0.3
  hear "learn-firing"
  answer_last

  # Driven at the enemy and firing as fast as the gun reloads, the starter wins well within the time.
  local deadline=$((SECONDS + 150)) taken=$SECONDS
  xdotool keydown x
  until result_shown; do
    ((SECONDS < deadline)) || { xdotool keyup x; fail "the first battle did not end"; }
    xdotool key slash
    sleep 0.4
  done
  xdotool keyup x
  echo "The first battle took $((SECONDS - taken)) s."
  sleep 1
  shot "first-result"
  leave_the_result
  hear "praise"
  answer
}

# Takes the new wheel by its hub, wherever that was put, and lets go on the ring under the chassis, as the finger
# glides.
glide_the_new_wheel() {
  await_within 10 "the new wheel is not where it was deployed" find_the_new_hub
  drag_through "${hub[0]}" "${hub[1]}" "${hub[0]}" $((hub[1] + 30)) 659 533
}

change_the_wheel() {
  hear "hangar-greeting"
  answer
  hear "hangar-greeting-more"
  answer_last
  shot "finger-on-hangar"
  click_at 600 665

  hear "remove-the-wheel"
  answer_last
  shot "finger-on-the-wheel"
  act_until_heard "wheel-off" drag_through 664 536 924 640
  answer_last
  click_at 648 665

  hear "deploy-a-wheel"
  answer_last
  click_at 976 665
  await "the inventory did not open" is_reddish 1245 485
  sleep 0.5
  shot "inventory"
  click_at 391 473
  await "the wheels' tab did not open" is_blue 440 488
  sleep 0.5
  click_at 288 590
  await "the wheel's card did not open" is_green 700 575
  sleep 0.5
  shot "wheel-card"
  click_at 640 582

  hear "assemble"
  answer_last
  act_until_heard "lets-test" glide_the_new_wheel
  answer_last
  click_at 1145 660
  await "the battle test did not begin" is_brown 640 700
  sleep 1
  hold_key x 2
  shot "test-drive"
  click_at 150 45
  await "the battle test did not end" in_hangar

  hear "good-job"
  answer_last
  click_at 130 45
}

upgrade_the_frame() {
  hear "laboratory"
  answer
  hear "laboratory-more"
  answer_last

  # The view glides to the laboratory, whose bubble then stands in the middle.
  await "the view did not come to the laboratory" looks 688 345 2A354A
  sleep 0.5
  shot "finger-on-the-laboratory"
  click_at 640 362
  await "the upgrades did not open" is_green 250 260
  sleep 0.5
  click_at 200 330
  await "the chassis' card did not open" is_green 700 575
  sleep 0.5
  shot "finger-on-upgrade"
  click_at 838 593

  hear "upgraded"
  answer
  hear "done"
  answer_last
}

# The tutorial's end brings the calendar of daily rewards, and that of the event while one runs.
close_the_calendars() {
  await "no calendar came" is_reddish 1075 192
  sleep 0.5
  shot "calendar"
  click_at 1062 202
  sleep 1.5

  # Enter closes the event's calendar by its button, and does nothing on the base when no event runs.
  shot "event-calendar"
  xdotool key Return
  await "the base did not come free" base_is_free
  shot "base-after-the-tutorial"
}

# Opens the hangar; the guide, the first time, shows the blueprint panel. Then a short plate goes from the
# inventory onto the back of the engine, where it links.
add_a_plate() {
  click_at 600 665
  await "the hangar did not open" in_hangar
  hear "blueprint-hint"
  answer_last
  click_at 75 418
  hear "blueprint-market"
  answer_last
  click_at 478 48
  await "the market did not close" is_blue 478 48

  click_at 976 665
  await "the inventory did not open" is_reddish 1245 485
  click_at 537 473
  await "the armour's tab did not open" is_blue 585 488
  sleep 0.5

  # A block dragged up from the inventory stands free where it is let go, and links once it is moved onto the vehicle.
  drag_through 464 580 464 440 300 300
  sleep 0.5
  click_at 1230 473
  await "the inventory did not close" not is_reddish 1245 485
  sleep 0.5
  is_orange 100x50+270+375 && fail "the vehicle had a plate there before"
  drag_through 300 300 312 405
  sleep 1
  is_orange 100x50+270+375 || fail "the plate did not come onto the vehicle"
  shot "plate-added"
  click_at 130 45
  await_the_base "the base did not come back"
  is_orange 80x40+845+445 || fail "the base does not show the plate"
  shot "base-with-the-plate"
}

# The rating, the wallet, the experience and the first box slot, each read as a digest of its picture.
kept_areas=(90x36+390+24 120x36+870+24 180x22+120+54 124x84+122+618)

# Sets figures to what those areas show now.
read_kept() {
  local area
  figures=
  for area in "${kept_areas[@]}"; do
    await "the base's figures did not settle" stays "$area" 1
    figures+="$(digest "$area") "
  done
}

fight_a_match() {
  local before taken
  read_kept
  before=$figures
  click_at 1150 665
  await "the Ready screen did not open" is_slate 640 20
  sleep 1
  shot "ready"
  click_at 1140 648
  await "the match did not begin" looks 1200 220 5B6C8C
  click_at 1215 190
  await_within 5 "Auto did not switch on" auto_is_on
  taken=$SECONDS
  sleep 3
  shot "match-on-auto"
  await_within 200 "the match did not end" result_shown
  echo "The match took $((SECONDS - taken)) s."
  sleep 1
  shot "match-result"
  leave_the_result
  await_the_base "the base did not come back after the match"
  shot "base-after-the-match"
  read_kept
  kept=$figures
  [[ $kept != "$before" ]] || fail "the match changed nothing on the base"
}

quit_by_the_exit_question() {
  xdotool key Escape
  await "the exit question did not come" is_green 700 455
  shot "exit-question"
  click_at 756 463
  await_end "its exit question was answered"
}

# --- The second start ---------------------------------------------------------------------------------------------

find_it_all_kept() {
  await_the_base "the base did not come by itself"
  sleep 2
  shot "started-again"
  has_logged "Analytics: signup" && fail "the second start signed up again"
  has_logged "Analytics: tutorial" && fail "the second start played the tutorial again"
  speech_gone || fail "the guide spoke on the second start"
  looks 1180 110 8294B2 && fail "the tutorial's Skip button came back"
  is_orange 80x40+845+445 || fail "the base no longer shows the plate"

  read_kept
  [[ $figures == "$kept" ]] || fail "the rating, gold, experience or box changed over the new start"

  click_at 600 665
  await "the hangar did not open" in_hangar
  sleep 1.5
  speech_gone || fail "the guide told of the blueprints again"
  is_orange 100x50+270+375 || fail "the hangar no longer has the plate"
  shot "hangar-again"
}

start_display
start_game
sign_up
play_the_first_battle
change_the_wheel
upgrade_the_frame
close_the_calendars
add_a_plate
fight_a_match
quit_by_the_exit_question

start_game
find_it_all_kept
wmctrl -i -c "$window"
await_end "its window was closed"
grep -q "Analytics: login" "$work/data/log.txt" || fail "the second start did not log in"

echo "Journey: signed up, played the tutorial, changed the vehicle, fought, quit and found it all kept ($SECONDS s)."
