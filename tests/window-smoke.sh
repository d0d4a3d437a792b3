#!/usr/bin/env bash
# Runs the real program on a virtual display with a real pointer. Usage: window-smoke.sh HardTimber.dll
set -u

GAME=$1
SCREEN_WIDTH=1280
SCREEN_HEIGHT=1024
BAR_COLOUR=1c182c

WORK=$(mktemp -d)
DATA=$WORK/data
export XDG_CACHE_HOME=$WORK/cache
game=
passed=0

clean_up() {
  umount "$WORK/read-only" "$WORK/small" 2>/dev/null
  kill -KILL $game 2>/dev/null
  kill $(jobs -p) 2>/dev/null
  wait 2>/dev/null
  rm -rf "$WORK"
}
trap clean_up EXIT

give_up() {
  echo "FAILED: $1"
  tail -n 20 "$WORK/output" "$DATA/game.log" 2>/dev/null
  echo "window: $passed passed, 1 failed"
  exit 1
}

source "$(dirname "${BASH_SOURCE[0]}")/waiting.sh"

check() {
  "${@:2}" || give_up "$1"
  echo "ok: $1"
  passed=$((passed + 1))
}

logged() { eventually grep -qE "$1" "$DATA/game.log"; }

no_errors_logged() { ! grep -q '^[^ ]* Error ' "$DATA/game.log"; }

# The command must fail by itself with one line, and that line must match.
refuses() {
  timeout 90 "${@:2}" >"$WORK/output" 2>&1
  (($? == 1)) && (($(wc -l <"$WORK/output") == 1)) && grep -qE -e "$1" "$WORK/output"
}

start_display() {
  Xvfb -displayfd 3 -screen 0 ${SCREEN_WIDTH}x${SCREEN_HEIGHT}x24 -fbdir "$WORK" -noreset 3>"$WORK/display" 2>/dev/null &
  eventually test -s "$WORK/display" || give_up "the virtual display starts"
  export DISPLAY=:$(<"$WORK/display")
  # Closing and minimising are a window manager's doing.
  HOME=$WORK openbox --sm-disable --startup "touch $WORK/managed" >/dev/null 2>&1 &
  eventually test -e "$WORK/managed" || give_up "the window manager starts"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Hard Timber$'); }

start_game() {
  rm -f "$DATA/game.log"
  HARDTIMBER_VERBOSE=1 LANG=C LC_ALL=C dotnet "$GAME" --data "$DATA" "$@" >"$WORK/output" 2>&1 &
  game=$!
  eventually find_window && logged 'Drawing with'
}

has_ended() { ! kill -0 "$game"; }

quits_cleanly() {
  eventually has_ended && wait "$game" && game= && logged 'Quit in good order' && no_errors_logged
}

has_focus() { [[ $(xdotool getactivewindow) == "$window" ]]; }

has_size() { xdotool getwindowgeometry "$window" | grep -q "Geometry: $1\$"; }

point_at() { xdotool mousemove --window "$window" "$1" "$2"; }

# Prints the colours of a run of pixels (x, y, count) of the window, read from the display's memory.
colours() {
  local X Y SCREEN WINDOW
  point_at "$1" "$2"
  eval "$(xdotool getmouselocation --shell)"
  point_at 0 0
  tail -c $((((SCREEN_HEIGHT - Y) * SCREEN_WIDTH - X) * 4)) "$WORK/Xvfb_screen0" | od -An -v -tx4 -w4 -N $(($3 * 4)) | cut -c4-
}

saved_money() { sqlite3 -readonly "$DATA/MasterNew.db" 'select Money from UserData' 2>/dev/null; }

# A new save has no money and nothing that earns it alone: only clicks on the story's button, the door and then the
# bus, where the warden points, bring in the first takings. The spots are those of a 360 x 640 window.
clicks_earn_money() {
  [[ $(saved_money) == @(|0) ]] || return 1
  local deadline=$((SECONDS + 90)) spot
  until [[ $(saved_money) == [1-9]* ]]; do
    ((SECONDS < deadline)) || return 1
    for spot in "180 583" "163 315" "200 480"; do
      point_at $spot && xdotool click 1 && sleep 0.3
    done
  done
}

# Fills the disk of folder $1 until $2 KB are left.
leave_free() {
  rm -f "$1/filler"
  local free
  free=$(df -B1024 --output=avail "$1" | tail -1)
  dd if=/dev/zero of="$1/filler" bs=1024 count=$((free - $2)) status=none
}

has_bar_at() { [[ $(colours "$1" "$2" 1) == "$BAR_COLOUR" ]]; }

# The methods that a run on data folder $1 compiled as it went, kept in the cache for the next start to compile ahead,
# beside the sum to check it against.
list_of() { echo "$XDG_CACHE_HOME/HardTimber/$(printf '%s' "$1" | sha256sum | cut -c1-16)/compiled.list"; }
list_is_kept() { local list && list=$(list_of "$1") && [[ -s $list && $(<"$list.sum") =~ ^[0-9a-f]{64}$ ]]; }
list_is_as_left() { [[ $(cat "$LIST" "$LIST.sum" | sha256sum) == "$left" ]]; }

start_display

check "a bad option is refused" refuses '--size is WxH' dotnet "$GAME" --size big
check "an unusable data folder is refused" refuses 'cannot save' dotnet "$GAME" --data /dev/null/data

# The save database cannot open a path this long, although the system can.
DEEP=$WORK/deep
while ((${#DEEP} < 522)); do DEEP+=/$(printf '%0100d' 0); done
mkdir -p "$DEEP"
check "a folder too deep for the save is refused" refuses 'cannot keep its save' dotnet "$GAME" --data "$DEEP"
check "the refusal is in the log too" grep -q 'cannot keep its save' "$DEEP/game.log"

# A lock left behind on a folder that can no longer be written is no sign of a running copy.
mkdir -p "$WORK/held" "$WORK/read-only" && touch "$WORK/held/game.lock"
if mount --bind "$WORK/held" "$WORK/read-only" 2>/dev/null && mount -o remount,ro,bind "$WORK/read-only" 2>/dev/null; then
  check "a read-only folder is refused as one" refuses 'cannot save in .*Read-only' dotnet "$GAME" --data "$WORK/read-only"
  umount "$WORK/read-only"
else
  echo "skipped: a read-only folder, which takes a mount"
fi
check "no display is reported" refuses 'needs a display' env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$GAME" --data "$DATA"

check "the window opens" start_game --size 360x640
check "it has the size asked for" eventually has_size 360x640
check "software OpenGL gets the raster surface" logged 'Drawing with RasterSurface'
check "the first picture is logged" logged 'First picture [0-9]+ ms after launch'
echo "  $(grep -oE 'First picture [0-9]+ ms after launch' "$DATA/game.log")"
check "a second copy is turned away" refuses 'already running' dotnet "$GAME" --data "$DATA"
check "real clicks through the story, on the door and on the bus earn money" clicks_earn_money

point_at 90 160 && xdotool click 1
check "a click arrives in design units" logged 'Press at 180 960 '
xdotool click 5
check "the wheel arrives" logged 'Wheel down'

xdotool windowmove "$window" 0 0 windowsize "$window" 900 800
check "a wider window gets bars at its sides" eventually has_bar_at 880 780
point_at 450 600 && xdotool click 1
check "a click still lands in the right place" logged 'Press at 360 320 '

xdotool windowminimize "$window"
check "minimising pauses" logged Paused
xdotool windowactivate "$window"
check "restoring resumes" logged Resumed
eventually has_focus && xdotool key alt+F4
check "closing the window is an orderly quit" quits_cleanly
check "the quit leaves the methods it compiled for the next start, in the cache" list_is_kept "$DATA"
check "and leaves the data folder to the save" test ! -e "$DATA/compiled.list"
LIST=$(list_of "$DATA")
left=$(cat "$LIST" "$LIST.sum" | sha256sum)

# Under another name the software renderer passes for a graphics card.
force_gl_renderer="Test card" check "the window opens again" start_game
check "it fits the monitor" eventually has_size 506x901
check "the list that the quit left is kept for this start" list_is_as_left
check "a graphics card is drawn with" logged 'Drawing with GraphicsCardSurface'
xdotool windowmove "$window" 0 0 windowsize "$window" 900 800
check "the graphics card draws the resized window" eventually has_bar_at 880 780
kill -TERM "$game"
check "a termination signal is an orderly quit" quits_cleanly
check "that quit leaves a whole list again" list_is_kept "$DATA"

# The runtime trusts the list, and a damaged one can crash the start.
printf 'damaged' | dd of="$LIST" bs=1 seek=4096 conv=notrunc status=none
check "the window opens with a damaged list beside it" start_game --size 360x640
check "a damaged list of methods is dropped unread" test ! -e "$LIST"
kill -TERM "$game"
check "and that quit is orderly too" quits_cleanly

# A save is checked in memory, so it takes no room beside itself; only saving does.
mkdir -p "$WORK/small"
if mount -t tmpfs -o size=1m tmpfs "$WORK/small" 2>/dev/null; then
  cp "$DATA/MasterNew.db" "$WORK/small"
  (($(stat -c %s "$DATA/MasterNew.db") > 64 * 1024)) || give_up "the save outgrows the room that is left"
  leave_free "$WORK/small" 16
  check "a disk too full to save on is refused as full" refuses 'cannot keep its save in .*disk is full' dotnet "$GAME" --data "$WORK/small"
  leave_free "$WORK/small" 64
  DATA=$WORK/small XDG_CACHE_HOME=$WORK/small/cache check "a save loads on a disk too full to copy it" start_game
  DATA=$WORK/small check "it is the save, and it is not called damaged" eval "logged 'Loaded stage 1 with [1-9]' && ! grep -q 'Cannot read' \"\$DATA/game.log\""
  kill -TERM "$game"
  wait "$game"
  game=
  check "on a nearly full disk no list of methods takes the save's room" test -z "$(find "$WORK/small" -name compiled.list)"
  umount "$WORK/small"
else
  echo "skipped: a full disk, which takes a mount"
fi

echo "window: $passed passed, 0 failed"
