#!/usr/bin/env bash
# Builds and starts Snacklift. Extra arguments go to the game (try --help).
# The game is published compiled ahead of time for this machine (ReadyToRun), so its first frame
# comes sooner; an unchanged build publishes in a few seconds. Its build files go under artifacts/,
# apart from those of the tests' build. Where the ahead-of-time compiler can't be had for this
# machine, the game is built and run as usual.
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/run
if dotnet publish src/Snacklift.Desktop -c Release --use-current-runtime --self-contained false \
  -p:PublishReadyToRun=true --artifacts-path artifacts/ready-to-run -o "$out" -nologo -v quiet >&2; then
  # The game in this process: it hears Ctrl+C and SIGTERM itself, and its log times its own start.
  exec "$out/Snacklift" "$@"
fi

echo "Snacklift: the ahead-of-time build failed; building and starting the game as usual." >&2
exec dotnet run -c Release --project src/Snacklift.Desktop -- "$@"
