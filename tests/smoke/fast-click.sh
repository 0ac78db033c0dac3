#!/usr/bin/env bash
# Runs inside a display (the window smoke test starts it under Xvfb when there is none): starts the game on a stage,
# and once its puzzle is laid out clicks the keypad with a click whose press and release come back to back, as a
# touchpad tap, a remote desktop or a click tool makes them, within one poll of the window. The keypad writes every
# click on it to the log ("Mouse Click Button : Left"); that line must come. Usage: fast-click.sh EXE_DIR DATA_DIR
set -uo pipefail
exe_dir=$1
data=$2
log="$data/log.txt"
dotnet "$exe_dir/Sudoku.dll" --data-dir "$data" --stage Easy_Stage_1 >"$data.out" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null; wait "$game" 2>/dev/null' EXIT

wait_for() { # pattern, tenths of a second
  for _ in $(seq "$2"); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}
# The puzzle logs its solution once it is laid out.
wait_for '정답' 300 || { echo "fast-click: the puzzle never opened"; exit 1; }
window=""
for _ in $(seq 50); do
  window=$(xdotool search --pid "$game" 2>/dev/null | tail -1)
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "fast-click: no window found"; exit 1; }
# The gap between the keypad's keys 5 and 6, which the keypad itself takes (the keys take their own clicks), at the
# window's starting size, 540 × 960: the puzzle canvas is 360 × 640 units, the keypad 200 below its centre, the
# keys 38 apart.
sleep 0.5
xdotool mousemove --window "$window" 298 780 click 1
if wait_for 'Mouse Click Button : Left' 100; then
  echo "fast-click: ok"
else
  echo "fast-click: FAILED (a quick click did not press the buttons)"
  tail -5 "$log"
  exit 1
fi
