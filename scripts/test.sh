#!/usr/bin/env bash
# Runs every test project of the solution in Release. Extra arguments go to `dotnet test`.
set -uo pipefail
cd "$(dirname "$0")/.."
exec dotnet test Sudoku.slnx -c Release "$@"
