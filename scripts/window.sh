# shellcheck shell=bash
# What the scripts that play the built game in a real window share: a display of their own with a window manager,
# the game on a data folder, waiting for a state, and reading the window's pixels. Sourced; the caller sets
# test_name, work (a folder of its own, removed at the end) and, once the game runs, game and window.

screens=artifacts/screens
mkdir -p "$screens"

clean_up() {
  local job
  for job in $(jobs -p | tac); do
    kill "$job" 2>/dev/null || continue
    timeout 5 tail --pid "$job" --sleep-interval 0.1 -f /dev/null || kill -KILL "$job"
  done
  wait
  rm -rf "$work"
}
trap clean_up EXIT

# Keeps a picture of the window as it was when the script gave up, if there is a window.
failure_shot=
fail() {
  echo "$test_name: $1"
  if [[ -n $failure_shot && -n ${window:-} ]]; then
    import -silent -window "$window" "$failure_shot" 2>/dev/null && echo "The window at that moment: $failure_shot"
  fi
  cat "$work/output" 2>/dev/null
  exit 1
}

# Repeats a command until it succeeds, and fails with the given message when that takes longer than the given seconds.
await_within() {
  local deadline=$((SECONDS + $1)) message=$2
  shift 2
  until "$@" 2>/dev/null; do
    ((SECONDS < deadline)) || fail "$message"
    sleep 0.1
  done
}

await() { await_within 60 "$@"; }

has_ended() { ! kill -0 "$game" 2>/dev/null; }

has_logged() { grep -q "$1" "$work/data/log.txt"; }

has_size() {
  local WIDTH HEIGHT X Y SCREEN WINDOW
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ $WIDTH == "$1" && $HEIGHT == "$2" ]]
}

# Prints the window's place and size, as "X Y WIDTH HEIGHT".
geometry() {
  local WIDTH HEIGHT X Y SCREEN WINDOW
  eval "$(xdotool getwindowgeometry --shell "$window")"
  echo "$X $Y $WIDTH $HEIGHT"
}

has_geometry() { [[ $(geometry) == "$1" ]]; }

has_left() { [[ $(geometry) != "$1" ]]; }

# A virtual display of 1600 x 900, and a window manager on it, which gives the game's window a frame, a close button
# and the keyboard.
start_display() {
  Xvfb -displayfd 3 -screen 0 1600x900x24 -nolisten tcp -noreset 3>"$work/display" &>"$work/output" &
  await "the display did not start" test -s "$work/display"
  DISPLAY=:$(<"$work/display")
  export DISPLAY SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy

  XDG_CONFIG_HOME=$work XDG_CACHE_HOME=$work openbox --sm-disable --startup "touch $work/managed" &>/dev/null &
  await "the window manager did not start" test -e "$work/managed"
}

# Starts the built game on the data folder of this run, and waits for its window.
start_game() {
  dotnet artifacts/bin/Ferrowyn.Desktop/release/Ferrowyn.Desktop.dll --data-dir "$work/data" &>"$work/output" &
  game=$!
  await "no window opened" find_window
}

find_window() {
  has_ended && fail "the game ended before it opened a window"
  window=$(xdotool search --onlyvisible --name '^Ferrowyn Skirl$')
}

# Ends the game as its player does, and fails unless it ends well and has logged no error.
await_end() {
  await_within 20 "the game did not end when $1" has_ended
  wait "$game" || fail "the game ended with exit code $?"
  if grep -qE '^[0-9:.]+ \[(Error|Assertion|Exception)\]' "$work/data/log.txt"; then
    fail "the game logged errors"
  fi
}

# Whether the pixel at x, y of the window passes an ImageMagick expression of its r, g and b, each from 0 to 1.
pixel_is() {
  [[ $(import -silent -window "$window" -crop "1x1+$1+$2" -format "%[fx:$3]" info:) == 1 ]]
}

is_green() { pixel_is "$1" "$2" 'g > 0.6 && g > r + 0.15 && g > b + 0.15'; }

# Whether the pixel at x, y has nearly the colour given as RRGGBB.
looks() {
  local r=$((16#${3:0:2})) g=$((16#${3:2:2})) b=$((16#${3:4:2}))
  pixel_is "$1" "$2" "abs(r * 255 - $r) < 6 && abs(g * 255 - $g) < 6 && abs(b * 255 - $b) < 6"
}

# Prints a digest of an area of the window, given as WIDTHxHEIGHT+X+Y.
digest() { import -silent -window "$window" -crop "$1" -format '%#' info:; }

# Writes a picture of an area of the window as PNG.
picture() { import -silent -window "$window" -crop "$1" +repage png:-; }

# Whether an area has stayed the same for the given seconds.
stays() {
  local before
  before=$(digest "$1") && sleep "$2" && [[ $(digest "$1") == "$before" ]]
}

# Points at x, y, and clicks there once the pointer has arrived.
click_at() {
  xdotool mousemove --window "$window" "$1" "$2"
  sleep 0.1
  xdotool click 1
}

# Clicks at x, y until a check passes, for a screen that may take its first clicks before it is ready for them.
press_until() {
  local message=$1 x=$2 y=$3 deadline=$((SECONDS + 30)) wait
  shift 3
  while ((SECONDS < deadline)); do
    click_at "$x" "$y"
    for wait in {1..20}; do
      "$@" 2>/dev/null && return
      sleep 0.1
    done
  done
  fail "$message"
}

# Presses at one point, glides in steps through the others, and lets go at the last.
drag_through() {
  local x=$1 y=$2 to_x to_y step
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.1
  xdotool mousedown 1
  sleep 0.1
  shift 2
  while (($# >= 2)); do
    to_x=$1 to_y=$2
    shift 2
    for step in 1 2 3 4 5 6 7 8 9 10 11 12; do
      xdotool mousemove --window "$window" $((x + (to_x - x) * step / 12)) $((y + (to_y - y) * step / 12))
      sleep 0.03
    done
    x=$to_x y=$to_y
  done
  sleep 0.2
  xdotool mouseup 1
}

# Holds a key down for the given seconds.
hold_key() {
  xdotool keydown "$1"
  sleep "$2"
  xdotool keyup "$1"
}
