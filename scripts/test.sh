#!/usr/bin/env bash
# Runs every test project. Window tests need a display: they run under xvfb-run when it is present,
# and are skipped with a clear message otherwise (a failure when REQUIRE_WINDOW_TESTS=1).
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build Talvoro.slnx -c Release
dotnet test tests/Kestrune.Game.Tests -c Release --no-build
dotnet test tests/Kestrune.Engine.Tests -c Release --no-build
dotnet test tests/ContentBuilder.Tests -c Release --no-build

if [ -n "${DISPLAY:-}" ]; then
  dotnet test tests/Talvoro.WindowTests -c Release --no-build
elif command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Talvoro.WindowTests -c Release --no-build
elif [ "${REQUIRE_WINDOW_TESTS:-0}" = "1" ]; then
  echo "window tests required but neither a display nor xvfb-run is available" >&2
  exit 1
else
  echo "SKIPPED: window tests (no display and no xvfb-run; install xvfb to run them)"
fi
