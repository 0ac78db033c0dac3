#!/usr/bin/env bash
# Window smoke test: starts the built game in a real window (under Xvfb when there is no display), lets it draw
# 30 frames, saves a screenshot and checks it: exit code 0, a 540x960 picture that is not one flat colour, a log
# that reached the first frame and recorded no exception; then, where xdotool is installed, that clicks whose press
# and release come within one poll press buttons (tests/smoke/fast-click.sh). Ends with "smoke: ok" or
# "smoke: FAILED (...)".
set -uo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

fail() { echo "smoke: FAILED ($1)"; exit 1; }

# SMOKE_EXE_DIR points at an already built output folder (a developer's own artifacts path) and skips the build.
exe_dir="${SMOKE_EXE_DIR:-$root/src/Sudoku.Desktop/bin/Release/net10.0}"
if [ -z "${SMOKE_EXE_DIR:-}" ]; then
  dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v quiet -nologo >"${TMPDIR:-/tmp}/window-smoke-build.log" 2>&1 \
    || { tail -30 "${TMPDIR:-/tmp}/window-smoke-build.log"; fail "build"; }
fi
[ -f "$exe_dir/Sudoku.dll" ] || fail "no $exe_dir/Sudoku.dll"

work=$(mktemp -d "${TMPDIR:-/tmp}/sudoku-smoke-XXXXXX")
trap 'rm -rf "$work"' EXIT
shot="$work/shot.png"
data="$work/data"

run=(dotnet "$exe_dir/Sudoku.dll" --screenshot "$shot" --frames 30 --data-dir "$data")
if [ -z "${DISPLAY:-}" ] || [ "${SMOKE_XVFB:-}" = 1 ]; then
  command -v xvfb-run >/dev/null 2>&1 || fail "no display and no xvfb-run (apt-get install xvfb xauth)"
  run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}")
fi

timeout 180 "${run[@]}" >"$work/out.txt" 2>&1
rc=$?
# xvfb-run -a can hand out a display number that another xvfb-run on the machine is using at the same moment; the
# window layer then cannot open it. That is the machine's race, not the game's: try once more on a fresh display.
if [ "$rc" != 0 ] && grep -q "Failed to open display\|cannot be reached" "$work/out.txt"; then
  echo "smoke: the display went away under the game; trying once more"
  rm -rf "$data" "$shot"
  timeout 180 "${run[@]}" >"$work/out.txt" 2>&1
  rc=$?
fi
if [ "$rc" != 0 ]; then
  tail -20 "$work/out.txt"
  [ -f "$data/log.txt" ] && tail -20 "$data/log.txt"
  fail "exit code $rc"
fi
[ -f "$shot" ] || fail "no screenshot written"
python3 tests/smoke/png_check.py "$shot" 540 960 || fail "screenshot check"

log="$data/log.txt"
[ -f "$log" ] || fail "no log.txt in the data folder"
first=$(grep -o 'first frame drawn after [0-9]* ms' "$log" | head -1)
[ -n "$first" ] || fail "the log never reached the first frame"
if grep -q '] exception: ' "$log"; then
  grep -A8 '] exception: ' "$log" | head -40
  fail "exceptions in the log"
fi
font=$(grep -o '글꼴 (font): [^ ]*' "$log" | head -1)

# Quick clicks (press and release within one poll of the window) press buttons too.
clicks="fast clicks not checked: no xdotool"
if command -v xdotool >/dev/null 2>&1; then
  mkdir -p "$work/clicks"
  click_run=(bash tests/smoke/fast-click.sh "$exe_dir" "$work/clicks")
  if [ -z "${DISPLAY:-}" ] || [ "${SMOKE_XVFB:-}" = 1 ]; then click_run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${click_run[@]}"); fi
  timeout 120 "${click_run[@]}" >"$work/clicks.txt" 2>&1
  # The same display race as above.
  if ! grep -q '^fast-click: ok' "$work/clicks.txt" && grep -q "Failed to open display\|cannot be reached" "$work/clicks.txt" "$work/clicks.out" 2>/dev/null; then
    rm -rf "$work/clicks"; mkdir -p "$work/clicks"
    timeout 120 "${click_run[@]}" >"$work/clicks.txt" 2>&1
  fi
  grep -q '^fast-click: ok' "$work/clicks.txt" || { cat "$work/clicks.txt"; fail "fast clicks"; }
  clicks="fast clicks ok"
fi
echo "smoke: ok ($first; ${font:-no Korean font}; $clicks)"
