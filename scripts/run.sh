#!/usr/bin/env bash
# Builds and starts Snacklift. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run -c Release --project src/Snacklift.Desktop -- "$@"
