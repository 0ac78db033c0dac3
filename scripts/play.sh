#!/usr/bin/env bash
# Starts the game with its embedded pattern server. Extra arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
if command -v fc-list >/dev/null 2>&1 && [ -z "$(fc-list :lang=ko file 2>/dev/null)" ] && [ -z "${SUDOKU_FONT:-}" ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "No Korean font found: installing Debian's fonts-nanum."
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-nanum >/dev/null
  else
    echo "No Korean font found. Install one (for example: sudo apt-get install fonts-nanum)," >&2
    echo "or point SUDOKU_FONT at a .ttf/.otf file with Hangul. Starting with the fallback font." >&2
  fi
fi
# Published ahead of time (ReadyToRun) so the window and the lobby come up quickly; a plain build is the fallback.
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
out=artifacts/game
if dotnet publish src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -r "$rid" --self-contained false \
     -p:PublishReadyToRun=true -o "$out" -v quiet -nologo >/dev/null 2>&1 && [ -x "$out/Sudoku" ]; then
  exec "$out/Sudoku" "$@"
fi
echo "(ahead-of-time publish unavailable; starting from a plain build)" >&2
dotnet build src/Sudoku.Desktop/Sudoku.Desktop.csproj -c Release -v quiet -nologo >/dev/null
exec dotnet src/Sudoku.Desktop/bin/Release/net10.0/Sudoku.dll "$@"
