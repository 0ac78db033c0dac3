#!/usr/bin/env bash
# Runs inside a display (the window smoke test starts it under Xvfb when there is none): starts the game, and once
# the lobby is drawn plays the new player's intro to its end, then clicks "게임 시작" and "쉬움", all with clicks
# whose press and release come back to back, as a touchpad tap, a remote desktop or a click tool makes them, within
# one poll of the window. The easy map logs the
# end of its refresh when it opens; that line must come. Usage: fast-click.sh EXE_DIR DATA_DIR
set -uo pipefail
exe_dir=$1
data=$2
log="$data/log.txt"
dotnet "$exe_dir/Sudoku.dll" --data-dir "$data" >"$data.out" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null; wait "$game" 2>/dev/null' EXIT

wait_for() { # pattern, tenths of a second
  for _ in $(seq "$2"); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}
wait_for 'first scene drawn' 300 || { echo "fast-click: the lobby was never drawn"; exit 1; }
window=""
for _ in $(seq 50); do
  window=$(xdotool search --pid "$game" 2>/dev/null | tail -1)
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "fast-click: no window found"; exit 1; }
# A new player first meets the intro conversation, which covers the lobby: quick clicks on its box advance it
# sentence by sentence (a click while a sentence is still typing is ignored, so keep clicking), and its closing
# click writes the dialogue progress file. That file appearing is the first proof that quick clicks press buttons.
for _ in $(seq 30); do
  [ -f "$data/DFScene" ] && break
  xdotool mousemove --window "$window" 270 740 click 1
  sleep 1.2
done
[ -f "$data/DFScene" ] || { echo "fast-click: FAILED (quick clicks did not play the intro to its end)"; tail -5 "$log"; exit 1; }
sleep 1.5 # the intro fades out
# Then "게임 시작" and "쉬움" on the lobby, at their window points at the window's starting size, 540 × 960.
xdotool mousemove --window "$window" 270 755 click 1
sleep 1
xdotool mousemove --window "$window" 370 783 click 1
if wait_for '리워드 적용완료' 200; then
  echo "fast-click: ok"
else
  echo "fast-click: FAILED (a quick click did not press the buttons)"
  tail -5 "$log"
  exit 1
fi
