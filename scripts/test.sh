#!/usr/bin/env bash
# Runs every test project. Tests that draw need a display: without one they run under xvfb-run when it is
# present; otherwise the window tests are skipped with a clear message (a failure when REQUIRE_WINDOW_TESTS=1).
set -euo pipefail
cd "$(dirname "$0")/.."

display=()
window_tests=1
if [ -z "${DISPLAY:-}" ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    display=(xvfb-run -a -s "-screen 0 1280x1024x24")
  elif [ "${REQUIRE_WINDOW_TESTS:-0}" = "1" ]; then
    echo "window tests required but neither a display nor xvfb-run is available" >&2
    exit 1
  else
    window_tests=0
  fi
fi

dotnet build Talvoro.slnx -c Release
for project in tests/Kestrune.Game.Tests tests/Kestrune.Engine.Tests tests/ContentBuilder.Tests; do
  if [ -d "$project" ]; then
    "${display[@]}" dotnet test "$project" -c Release --no-build
  fi
done

if [ "$window_tests" = "1" ]; then
  "${display[@]}" dotnet test tests/Talvoro.WindowTests -c Release --no-build
else
  echo "SKIPPED: window tests (no display and no xvfb-run; install xvfb to run them)"
fi
