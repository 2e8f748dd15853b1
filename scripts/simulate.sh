#!/usr/bin/env bash
# Builds and runs the balance simulator: simulated players play the game headless and it reports
# when each food and level is reached (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run -c Release --project src/Snacklift.Simulator -- "$@"
