# shellcheck shell=bash
# What .ci/window plays with. Positions are the game's 1920×1080 pixels from the top left, as in a picture from the
# workbench, whatever the window's size. Nothing relies on the machine's speed: a check waits for what it wants to see.

program=artifacts/bin/Desktop/release/Starwick
output=artifacts/ci/window
patience=${PATIENCE:-60}
passed=0
failed=0
display_pid='' game_pid='' window='' width=0 height=0
finger=(0 0)

# Checks

# check COMMAND...
check() {
  if "$@"; then
    echo "ok      $*"
    passed=$((passed + 1))
  else
    echo "FAILED  $*"
    failed=$((failed + 1))
    screenshot "$output/$failed-$1.png" 2>/dev/null
    cat "$output/game.log" 2>/dev/null
  fi
}

# The totals, in the form that `dotnet test` gives them.
report() {
  local verdict=Passed
  ((failed == 0)) || verdict=Failed
  echo "$verdict!  - Failed: $failed, Passed: $passed - the window"
  ((failed == 0))
}

# wait_until COMMAND...: gives up after $patience seconds, or as soon as the game has died.
wait_until() {
  local deadline=$((SECONDS + patience))
  until "$@"; do
    if ((SECONDS > deadline)) || { [[ $game_pid ]] && has_ended "$game_pid"; }; then
      echo "        never: $*"
      return 1
    fi
    sleep 0.1
  done
}

# The display and the game

build_game() { dotnet build src/Desktop -c Release -v quiet -tl:off; }

start_display() {
  rm -rf "$output"
  mkdir -p "$output"
  trap 'kill $game_pid $display_pid 2>/dev/null' EXIT
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$output/display" 2>"$output/display.log" &
  display_pid=$!
  wait_until test -s "$output/display" || return
  DISPLAY=:$(<"$output/display")
  export DISPLAY SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy
  unset WAYLAND_DISPLAY
}

# start_game [OPTION...]: a later start finds what an earlier one saved, unless $data names another folder.
start_game() {
  "$program" --data "${data:-$output/data}" "$@" >"$output/game.log" 2>&1 &
  game_pid=$!
  wait_until find_window && xdotool windowmove "$window" 0 0 windowfocus "$window" && measure_window
}

# Fails unless the game ends of its own accord, with code 0 and with no fault in its log.
quit_game() {
  local pid=$game_pid
  game_pid=''
  kill -TERM "$pid" || return
  wait_until has_ended "$pid" || kill -KILL "$pid"
  wait "$pid" && ! grep -qE 'Exception|^(Error|Problem):' "$output/game.log"
}

has_ended() { ! kill -0 "$1" 2>/dev/null; }

find_window() { window=$(xdotool search --onlyvisible --name '^Starwick$' 2>/dev/null); }

measure_window() {
  local WINDOW X Y WIDTH=0 HEIGHT=0 SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  width=$WIDTH height=$HEIGHT
  ((width > 0))
}

# resize WIDTH HEIGHT
resize() { xdotool windowsize --sync "$window" "$1" "$2" && measure_window; }

# to_window X Y: prints the window's pixel for one of the game's.
to_window() {
  local shown=$((width * 9 < height * 16 ? width : height * 16 / 9))
  echo $((width / 2 + ($1 - 960) * shown / 1920)) $((height / 2 + ($2 - 540) * shown / 1920))
}

# The hand

# move_to X Y
move_to() {
  local x y
  read -r x y < <(to_window "$1" "$2")
  finger=("$1" "$2")
  xdotool mousemove --window "$window" "$x" "$y"
}

# slide_to X Y: moves the finger there from where it is, in steps of about 20 pixels, as a hand goes.
slide_to() {
  local from_x=${finger[0]} from_y=${finger[1]} across down steps step
  across=$(($1 - from_x)) down=$(($2 - from_y))
  steps=$(((${across#-} > ${down#-} ? ${across#-} : ${down#-}) / 20 + 1))
  for ((step = 1; step <= steps; step++)); do
    move_to $((from_x + across * step / steps)) $((from_y + down * step / steps)) && sleep 0.02 || return
  done
}

# press X Y
press() { move_to "$1" "$2" && xdotool mousedown 1; }

release() { xdotool mouseup 1; }

# click X Y
click() { press "$1" "$2" && release; }

# drag X Y TO_X TO_Y COMMAND...: holds on until the command sees that the thing has come along.
drag() {
  press "$1" "$2" && move_to "$3" "$4" && wait_until "${@:5}"
  local status=$?
  release && return $status
}

# swipe X Y TO_X TO_Y...: a finger set down, slid through each point in turn and held there for a moment before it
# lifts, so that nothing it pulls along, the view or a thing, is flung on. The game sees a press only a frame after it
# comes, so the finger waits before it sets off.
swipe() {
  local status=0
  press "$1" "$2" && sleep 0.1 || return
  shift 2
  while (($# >= 2 && status == 0)); do
    slide_to "$1" "$2" || status=$?
    shift 2
  done
  ((status == 0)) && sleep 0.5
  release && return $status
}

back() { xdotool key Escape; }

# The eye

# screenshot FILE
screenshot() { xwd -silent -nobdrs -id "$window" | convert xwd:- "$1"; }

# percent_changed FILE: prints how much of the window differs from an earlier screenshot.
percent_changed() {
  xwd -silent -nobdrs -id "$window" |
    convert xwd:- "$1" -alpha off -compose difference -composite -colorspace gray -threshold 4% \
      -format '%[fx:round(100 * mean)]' info:
}

# count_colour RRGGBB X Y [WIDTH HEIGHT]: prints how many pixels of a region, or of one pixel, are about that colour.
count_colour() {
  local left top right bottom
  read -r left top < <(to_window "$2" "$3")
  read -r right bottom < <(to_window $(($2 + ${4:-0})) $(($3 + ${5:-0})))
  xwd -silent -nobdrs -id "$window" |
    convert xwd:- -crop "$((right - left + 1))x$((bottom - top + 1))+$left+$top" +repage -alpha off \
      \( +clone -fill "#$1" -colorize 100 \) -compose difference -composite \
      -fuzz 4% -fill white +opaque black -fill black -opaque black \
      -precision 9 -format '%[fx:round((1 - mean) * w * h)]' info:
}

# Both take the arguments of count_colour, and both fail if there is no picture to look at.
has_colour() { local count && count=$(count_colour "$@") && ((count > 0)); }
lacks_colour() { local count && count=$(count_colour "$@") && [[ $count == 0 ]]; }
