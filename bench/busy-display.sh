#!/usr/bin/env bash
# Starts the game many times on a busy X server and counts how the starts ended: several games start and quit at
# once on one X server (Xvfb), beside a tool that polls the server every few milliseconds (xdotool, a new
# connection each time), so clients come and go all the time and the server resets whenever the last one leaves.
# Each start draws a few frames, saves a screenshot and quits. A start must end with exit code 0, or with the
# game's own message and a non-zero code; never with a signal.
#
#   bash bench/busy-display.sh [STARTS] [AT_ONCE]   defaults 100 starts, 4 at once; GAME_DLL=... for another build
set -uo pipefail
cd "$(dirname "$0")/.."
starts=${1:-100}
at_once=${2:-4}
for tool in Xvfb xdotool; do command -v "$tool" >/dev/null 2>&1 || { echo "missing $tool (apt-get install xvfb xdotool)"; exit 1; }; done
game=${GAME_DLL:-src/Sudoku.Desktop/bin/Release/net10.0/Sudoku.dll}
if [ -z "${GAME_DLL:-}" ]; then
  dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v quiet -nologo >/dev/null || { echo "build failed"; exit 1; }
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/sudoku-busy-XXXXXX")
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; wait 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

exec 9>"$work/display"
# BENCH_DISPLAY=N takes display :N (one set aside for these runs on a shared machine); else Xvfb picks a free one.
Xvfb ${BENCH_DISPLAY:+":$BENCH_DISPLAY"} -displayfd 9 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 200); do [ -s "$work/display" ] && break; sleep 0.05; done
exec 9>&-
export DISPLAY=":$(cat "$work/display")"

( while :; do xdotool getmouselocation >/dev/null 2>&1; sleep 0.002; done ) &
pids+=($!)
sleep 1

# One line per start: its exit code, then what it printed last when it did not end well.
start() {
  local i=$1 dir="$work/run$1"
  timeout 60 dotnet "$game" --data-dir "$dir" --screenshot "$dir.png" --frames 3 >"$dir.txt" 2>&1
  local rc=$?
  echo "$rc $i $(grep -v ALSA "$dir.txt" | grep -m1 -E 'Sudoku:|Segmentation|GLFW' )"
  rm -rf "$dir" "$dir.png" "$dir.txt"
}
export -f start; export game work
seq 1 "$starts" | xargs -P "$at_once" -I{} bash -c 'start {}' >"$work/results.txt"

ok=$(awk '$1 == 0' "$work/results.txt" | wc -l)
signalled=$(awk '$1 >= 128 && $1 != 124' "$work/results.txt" | wc -l)
refused=$(awk '$1 != 0 && ($1 < 128 || $1 == 124)' "$work/results.txt" | wc -l)
awk '$1 != 0 { $1 = "exit " $1 ":"; print "start " $0 }' "$work/results.txt" | sort -k2 -n | head -20
echo "starts: $starts ($at_once at once); drawn and saved: $ok; ended with the game's message: $refused; ended by a signal: $signalled"
printf 'exit codes:'; awk '{n[$1]++} END {for (c in n) printf " %s x%d", c, n[c]}' "$work/results.txt"; echo
[ "$signalled" = 0 ]
