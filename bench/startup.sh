#!/usr/bin/env bash
# Start-up benchmark of the desktop game: time from Main's first line to the first frame on screen (the game logs
# "first frame drawn after N ms (M ms since the process started)" and "first scene drawn after N ms"), and the
# peak memory of the whole process (/usr/bin/time -v). One cold start (an empty data folder: the embedded pattern
# server seeds its catalogue) and RUNS warm starts (default 5). Targets: first frame under 300 ms, peak memory
# under 200 MB. Needs a display or xvfb-run, and GNU time (apt-get install time).
#
#   bash bench/startup.sh [RUNS]        SUDOKU_BENCH_EXE_DIR=... to use an already built output folder
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
exe_dir="${SUDOKU_BENCH_EXE_DIR:-src/Sudoku.Desktop/bin/Release/net10.0}"
if [ -z "${SUDOKU_BENCH_EXE_DIR:-}" ]; then
  dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v quiet -nologo >/dev/null || { echo "build failed"; exit 1; }
fi
[ -x /usr/bin/time ] || { echo "GNU time is missing (apt-get install time)"; exit 1; }

work=$(mktemp -d "${TMPDIR:-/tmp}/sudoku-bench-XXXXXX")
trap 'rm -rf "$work"' EXIT
wrap=()
if [ -z "${DISPLAY:-}" ]; then wrap=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi

printf '%-6s %12s %14s %12s %12s\n' run first_ms since_proc_ms scene_ms peak_MB
one() {
  local label=$1
  rm -f "$work/data/log.txt"
  "${wrap[@]}" /usr/bin/time -v -o "$work/time.txt" dotnet "$exe_dir/Sudoku.dll" \
    --screenshot "$work/shot.png" --frames 30 --data-dir "$work/data" >/dev/null 2>&1 || { echo "$label: the game failed"; return; }
  local line first proc scene rss
  line=$(grep -o 'first frame drawn after [0-9]* ms ([0-9]* ms since the process started)' "$work/data/log.txt" | head -1)
  first=$(sed -E 's/.*after ([0-9]+) ms.*/\1/' <<<"$line")
  proc=$(sed -E 's/.*\(([0-9]+) ms since.*/\1/' <<<"$line")
  scene=$(grep -o 'first scene drawn after [0-9]* ms' "$work/data/log.txt" | head -1 | grep -o '[0-9]*' | head -1)
  rss=$(awk -F: '/Maximum resident set size/ {printf "%.1f", $2 / 1024}' "$work/time.txt")
  printf '%-6s %12s %14s %12s %12s\n' "$label" "${first:-?}" "${proc:-?}" "${scene:-?}" "${rss:-?}"
  echo "$first $proc $scene $rss" >>"$work/$2"
}

one cold cold.txt
for i in $(seq 1 "$runs"); do one "warm$i" warm.txt; done
if [ -s "$work/warm.txt" ]; then
  sort -n -k1 "$work/warm.txt" | awk '{a[NR]=$1; b[NR]=$2; c[NR]=$3; if ($4>m) m=$4} END {
    i=int((NR+1)/2); printf "warm median: first frame %s ms (%s ms since the process started), first scene %s ms; highest peak %.1f MB\n", a[i], b[i], c[i], m }'
fi
