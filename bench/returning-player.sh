#!/usr/bin/env bash
# Makes DATA_DIR the data folder of a returning player: starts the game on the current display (DISPLAY), plays a
# new player's intro conversation to its end with clicks on its box (it then writes its progress file, DFScene),
# and quits. The start-up and idle measurements use such a folder, so that they see the lobby a player sees every
# day rather than the intro of the very first start.
#   bash bench/returning-player.sh DATA_DIR GAME [GAME ARGS…]      (GAME: the executable, or "dotnet Sudoku.dll")
set -uo pipefail
data=$1; shift
[ -n "${DISPLAY:-}" ] || { echo "returning-player: no DISPLAY"; exit 1; }
command -v xdotool >/dev/null 2>&1 || { echo "returning-player: missing xdotool (apt-get install xdotool)"; exit 1; }
[ -f "$data/DFScene" ] && exit 0
mkdir -p "$data"
"$@" --data-dir "$data" >/dev/null 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null; wait "$game" 2>/dev/null' EXIT
window=""
for _ in $(seq 300); do
  window=$(xdotool search --pid "$game" 2>/dev/null | tail -1)
  [ -n "$window" ] && grep -q 'first scene drawn' "$data/log.txt" 2>/dev/null && break
  sleep 0.1
done
[ -n "$window" ] || { echo "returning-player: the game showed no window"; exit 1; }
for _ in $(seq 40); do
  [ -f "$data/DFScene" ] && exit 0
  xdotool mousemove --window "$window" 270 740 click 1
  sleep 1
done
echo "returning-player: the intro did not come to its end"
exit 1
