#!/usr/bin/env bash
# Runs inside a display (the window smoke test starts it under Xvfb when there is none): starts the game, and once
# the lobby is drawn clicks "게임 시작" and then "쉬움" with clicks whose press and release come back to back, as a
# touchpad tap, a remote desktop or a click tool makes them, within one poll of the window. The easy map logs the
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
# Window points of the two buttons at the window's starting size, 540 × 960.
xdotool mousemove --window "$window" 270 770 click 1
sleep 1
xdotool mousemove --window "$window" 370 787 click 1
if wait_for '리워드 적용완료' 200; then
  echo "fast-click: ok"
else
  echo "fast-click: FAILED (a quick click did not press the buttons)"
  tail -5 "$log"
  exit 1
fi
