#!/usr/bin/env bash
# Starts the game with its embedded pattern server. Extra arguments go to the game (see --help); with --verbose the
# build's and the sound library's own output reach the terminal too.
set -euo pipefail
cd "$(dirname "$0")/.."

verbose=0
for arg in "$@"; do [ "$arg" = --verbose ] && verbose=1; done
say() { printf '%s\n' "$*"; }

if command -v fc-list >/dev/null 2>&1 && [ -z "$(fc-list :lang=ko file 2>/dev/null)" ] && [ -z "${SUDOKU_FONT:-}" ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    say "No Korean font found: installing Debian's fonts-nanum."
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-nanum >/dev/null
  else
    say "No Korean font found. Install one (for example: sudo apt-get install fonts-nanum)," >&2
    say "or point SUDOKU_FONT at a .ttf/.otf file with Hangul. Starting with the fallback font." >&2
  fi
fi

# Published ahead of time (ReadyToRun) so the window and the lobby come up quickly; a plain build is the fallback.
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
out=artifacts/game
log=artifacts/build.log
mkdir -p artifacts
projects=6   # engine, window backend, pattern server, game, art builder, desktop

# Turns the build's output into a few lines of progress: each project as it is built, the art as it is painted.
progress() {
  local built=0 line name
  while IFS= read -r line; do
    printf '%s\n' "$line" >>"$log"
    [ "$verbose" = 1 ] && printf '%s\n' "$line"
    case "$line" in
      *"Determining projects to restore"*) [ "$verbose" = 1 ] || say "  checking the packages…" ;;
      *" -> "*/artifacts/*) ;;
      *" -> "*)
        built=$((built + 1))
        name=${line%% -> *}
        name=${name##* }
        [ "$verbose" = 1 ] || say "  [$built/$projects] $name built"
        ;;
      *"Sudoku.AssetBuilder: "*" files "*)
        # "Sudoku.AssetBuilder: 179 files (179 changed) in FOLDER, 5.5 s"
        name=${line#*Sudoku.AssetBuilder: }
        [ "$verbose" = 1 ] || say "  [art] ${name%% files*} pictures and sounds painted in ${name##*, }"
        ;;
    esac
  done
}

if [ -x "$out/Sudoku" ]; then
  say "Sudoku: checking the build (a few seconds)…"
else
  say "Sudoku: building the game for its first start (about a minute; later starts take seconds)…"
fi
: >"$log"
start=$SECONDS
if dotnet publish src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -r "$rid" --self-contained false \
     -p:PublishReadyToRun=true -o "$out" -v minimal -nologo 2>&1 | progress && [ -x "$out/Sudoku" ]; then
  say "Sudoku: ready after $((SECONDS - start)) s; starting the game."
  exec "$out/Sudoku" "$@"
fi
say "Sudoku: the ahead-of-time publish did not work (see $log); building it plainly instead…" >&2
if ! dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v minimal -nologo 2>&1 | progress; then
  say "Sudoku: the build failed. The last lines of $log:" >&2
  tail -20 "$log" >&2
  exit 1
fi
say "Sudoku: ready after $((SECONDS - start)) s; starting the game."
exec dotnet src/Sudoku.Desktop/bin/Release/net10.0/Sudoku.dll "$@"
