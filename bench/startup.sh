#!/usr/bin/env bash
# Start-up benchmark of the desktop game, for both ways it is started: the plain build (dotnet Sudoku.dll) and what
# the play command runs (scripts/play.sh publishes ahead of time and runs artifacts/game/Sudoku). Each start is
# watched from outside by the benchmark program's window watch: the time from the process start to the window on
# screen, to the game's first frame and to the lobby fully drawn (from the game's log lines "first frame drawn" and
# "first scene drawn"), and the peak resident memory. One cold start per build (an empty data folder: the embedded
# pattern server seeds its catalogue and a new player's intro opens), then RUNS warm starts (default 5) in the data
# folder of a returning player, the two builds taking turns. Runs on its own X server (Xvfb).
#
#   bash bench/startup.sh [RUNS]
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
for tool in Xvfb xdotool; do command -v "$tool" >/dev/null 2>&1 || { echo "missing $tool (apt-get install xvfb xdotool)"; exit 1; }; done
dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v quiet -nologo >/dev/null || { echo "build failed"; exit 1; }
bash scripts/play.sh --version >/dev/null || { echo "the play command failed"; exit 1; }
[ -x artifacts/game/Sudoku ] || { echo "the play command did not publish artifacts/game/Sudoku"; exit 1; }
dotnet build bench/Sudoku.Benchmarks/Sudoku.Benchmarks.csproj -c Release -v quiet -nologo >/dev/null || { echo "benchmark build failed"; exit 1; }
plain=(dotnet "$(pwd)/src/Sudoku.Desktop/bin/Release/net10.0/Sudoku.dll")
played=("$(pwd)/artifacts/game/Sudoku")

work=$(mktemp -d "${TMPDIR:-/tmp}/sudoku-startup-XXXXXX")
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; rm -rf "$work"; }
trap cleanup EXIT
source bench/lib.sh
start_x
echo "machine: $(nproc) cores, load $(load); X server $DISPLAY (Xvfb, software GL)"

one() { # label, series, data folder, then the command
  local label=$1 series=$2 data=$3; shift 3
  rm -f "$data/log.txt"
  local out logged
  out=$("${watch[@]}" --seconds 5 --log "$data/log.txt" --log-line "first frame drawn" --log-line "first scene drawn" \
        -- "$@" --data-dir "$data")
  logged=$(field logged_ms "$out")
  printf '%-16s %8s %10s %10s %10s\n' "$label" "$(field map_ms "$out")" "${logged%%,*}" "${logged##*,}" "$(field peak_rss_mib "$out")"
  record "${series}_window" "$(field map_ms "$out")"; record "${series}_first" "${logged%%,*}"
  record "${series}_lobby" "${logged##*,}"; record "${series}_rss" "$(field peak_rss_mib "$out")"
}

printf '%-16s %8s %10s %10s %10s\n' start window_ms frame_ms lobby_ms peak_MiB
one "plain cold" plain_cold "$work/plain-cold" "${plain[@]}"
one "play cold" play_cold "$work/play-cold" "${played[@]}"
for build in plain play; do
  if [ $build = plain ]; then cmd=("${plain[@]}"); else cmd=("${played[@]}"); fi
  bash bench/returning-player.sh "$work/$build-warm" "${cmd[@]}" || exit 1
done
for i in $(seq 1 "$runs"); do
  one "plain warm $i" plain "$work/plain-warm" "${plain[@]}"
  one "play warm $i" play "$work/play-warm" "${played[@]}"
done
echo
for build in plain play; do
  echo "$build warm median: window $(med ${build}_window) ms, first frame $(med ${build}_first) ms, lobby fully drawn $(med ${build}_lobby) ms, peak memory $(med ${build}_rss) MiB (ms from the process start)"
done
echo "load at the end: $(load)"
