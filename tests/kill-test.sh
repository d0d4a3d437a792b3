#!/usr/bin/env bash
# Plays the real program with a real pointer, kills it in play and starts it again, over and over. Each start must load
# the save without an error line, and the save must hold everything the game had saved up to a second before the kill.
# Usage: kill-test.sh HardTimber.dll Playtest.dll [--edition phone|pc] [--kills N] [--display N] [--seed N]
set -u

GAME=$1
PLAYTEST=$2
shift 2
EDITION=phone
KILLS=3
DISPLAY_NUMBER=
SEED=$$
while (($#)); do
  case $1 in
  --edition) EDITION=$2 ;;
  --kills) KILLS=$2 ;;
  --display) DISPLAY_NUMBER=$2 ;;
  --seed) SEED=$2 ;;
  *) echo "Unknown option $1" && exit 2 ;;
  esac
  shift 2
done
RANDOM=$SEED

# A second is the promise. Set it to 0 to see the check fail on the PC edition, which writes a second late.
GRACE_SECONDS=${GRACE_SECONDS:-1}
SCREEN_WIDTH=1280
SCREEN_HEIGHT=1024

WORK=$(mktemp -d)
DATA=$WORK/saves/HUD
game=
pointer=
display=
killed=0
lost_saves=0
behind=0
purchases=0

clean_up() {
  kill -KILL $game $pointer 2>/dev/null
  kill $(jobs -p) 2>/dev/null
  wait 2>/dev/null
  rm -rf "$WORK"
}
trap clean_up EXIT

give_up() {
  echo "FAILED after $killed kills: $1"
  tail -n 20 "$WORK/output" "$DATA/game.log" 2>/dev/null
  exit 1
}

source "$(dirname "${BASH_SOURCE[0]}")/waiting.sh"

start_display() {
  if [[ -n $DISPLAY_NUMBER ]]; then
    Xvfb ":$DISPLAY_NUMBER" -screen 0 ${SCREEN_WIDTH}x${SCREEN_HEIGHT}x24 -noreset >/dev/null 2>&1 &
    display=$!
    eventually test -S "/tmp/.X11-unix/X$DISPLAY_NUMBER" || give_up "the virtual display starts"
    export DISPLAY=:$DISPLAY_NUMBER
  else
    Xvfb -displayfd 3 -screen 0 ${SCREEN_WIDTH}x${SCREEN_HEIGHT}x24 -noreset 3>"$WORK/display" 2>/dev/null &
    display=$!
    eventually test -s "$WORK/display" || give_up "the virtual display starts"
    export DISPLAY=:$(<"$WORK/display")
  fi
  HOME=$WORK openbox --sm-disable --startup "touch $WORK/managed" >/dev/null 2>&1 &
  eventually test -e "$WORK/managed" || give_up "the window manager starts"
}

# A stage 4 floor whose rooms and bus run by themselves, so that money keeps coming in.
prepare_save() {
  dotnet "$PLAYTEST" shots "$WORK/shots" --only '^HUD$' --edition "$EDITION" --data "$WORK/saves" >"$WORK/output" 2>&1 ||
    give_up "the save is prepared"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Hard Timber$'); }

logged() { grep -qE "$1" "$DATA/game.log"; }

# Every log is kept, since the one that a kill cut short is judged after the next start.
start_game() {
  rm -f "$DATA/game.log" "$DATA/game.log.old"
  HARDTIMBER_VERBOSE=1 LANG=C LC_ALL=C dotnet "$GAME" --data "$DATA" --edition "$EDITION" --size 540x960 >"$WORK/output" 2>&1 &
  game=$!
  eventually find_window && eventually logged 'Drawing with' && eventually logged ' Verbose Loaded stage ' ||
    give_up "the game starts again"
  # Past the title and its fade, which take no presses.
  sleep 3.5
}

# The stage and money of the load, then of each save, one a line.
states() { cat "$DATA/game.log.old" "$DATA/game.log" 2>/dev/null | sed -nE 's/^[^ ]* Verbose (Loaded|Saved) stage ([0-9]+) with ([0-9]+) money$/\2 \3/p'; }

no_errors_logged() { ! cat "$DATA/game.log.old" "$DATA/game.log" 2>/dev/null | grep -q '^[^ ]* Error '; }

# Window points of the floor as the prepared save shows it, and of the popups that it opens: the rooms' rises, the
# slot to add, the end room's door and takings, the bus and its rise, a popup's close, cancel and receive buttons.
# A press on the officers or boost button opens their popup.
SPOTS=("57 232" "481 431" "368 221" "235 380" "235 300" "440 400" "270 250" "493 300" "167 617" "270 669" "54 894" "268 894")

play() {
  while sleep "0.$((RANDOM % 4 + 1))"; do
    case $((RANDOM % 10)) in
    0) xdotool key --window "$window" Escape ;;
    1) xdotool mousemove --window "$window" 270 400 click $((RANDOM % 2 + 4)) ;;
    *)
      local spot=(${SPOTS[RANDOM % ${#SPOTS[@]}]})
      xdotool mousemove --window "$window" "${spot[0]}" "${spot[1]}" click 1
      ;;
    esac
  done 2>/dev/null
}

# Plays for a few seconds, notes how many saves the game had made a second before the kill, and kills it.
play_and_kill() {
  play &
  pointer=$!
  sleep "$((RANDOM % 6 + 2)).$((RANDOM % 10))"
  kill -0 "$game" 2>/dev/null || give_up "the game keeps running in play"
  no_errors_logged || give_up "no error is logged in play"
  saved_by=$(states | wc -l)
  sleep "$GRACE_SECONDS"
  kill -KILL "$game"
  wait "$game" 2>/dev/null
  kill "$pointer" && wait "$pointer" 2>/dev/null
  game= pointer=
  states >"$WORK/before-kill"
  grep ' Verbose Press at .* on GameRoot/' "$DATA/game.log" >>"$WORK/presses"
  purchases=$((purchases + $(awk 'NR > 1 && $2 < money { n++ } { money = $2 } END { print n + 0 }' "$WORK/before-kill")))
  killed=$((killed + 1))
}

# The load must be one of the states from the last one saved a second before the kill onwards.
check_load() {
  local loaded matched
  loaded=$(states | head -n 1)
  no_errors_logged || give_up "the save loads without an error line"
  ! compgen -G "$DATA/*.damaged*" >/dev/null || give_up "no save is set aside as damaged"
  matched=$(tail -n +"$saved_by" "$WORK/before-kill" | grep -nxF "$loaded" | tail -n 1 | cut -d: -f1)
  [[ -n $matched ]] || give_up "the save holds what was saved a second before the kill: loaded '$loaded', saved by then '$(sed -n "${saved_by}p" "$WORK/before-kill")', last '$(tail -n 1 "$WORK/before-kill")'"
  local last
  last=$(($(wc -l <"$WORK/before-kill") - saved_by + 1))
  if ((matched < last)); then
    behind=$((behind + 1))
    lost_saves=$((lost_saves + last - matched))
  fi
}

start_display
prepare_save
start_game
for ((round = 1; round <= KILLS; round++)); do
  play_and_kill
  start_game
  check_load
done
presses=$(wc -l <"$WORK/presses")
kill -TERM "$game" && wait "$game"
game=
echo "kill ($EDITION): $killed kills, every save loaded; $presses presses on controls, $purchases purchases; $behind loads missed the last saves, $lost_saves saves in all, none older than ${GRACE_SECONDS} s"
