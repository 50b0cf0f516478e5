#!/usr/bin/env bash
# Runs every test project. Window tests need a display (or xvfb-run), xdotool and Mesa's GL: when they are
# missing this script installs them if it runs as root, and otherwise prints the one apt-get line and fails.
# SKIP_WINDOW_TESTS=1 runs the other tests only, and says so.
set -euo pipefail
cd "$(dirname "$0")/.."

window_packages=(xvfb xauth xdotool sqlite3 libgl1 libgl1-mesa-dri libegl1 libfontconfig1 libharfbuzz-bin)
have_window_tools() {
  { [ -n "${DISPLAY:-}" ] || command -v xvfb-run >/dev/null; } && command -v xdotool >/dev/null && command -v hb-shape >/dev/null && command -v sqlite3 >/dev/null
}

window_tests=1
if [ "${SKIP_WINDOW_TESTS:-0}" = "1" ]; then
  window_tests=0
elif ! have_window_tools; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null; then
    echo "installing what the window tests need: ${window_packages[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq "${window_packages[@]}" >/dev/null
  else
    echo "the window tests need: sudo apt-get install ${window_packages[*]}" >&2
    echo "(or run SKIP_WINDOW_TESTS=1 bash scripts/test.sh to leave them out)" >&2
    exit 1
  fi
fi

display=()
if [ "$window_tests" = "1" ] && [ -z "${DISPLAY:-}" ]; then
  display=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi

dotnet build Talvoro.slnx -c Release
for project in tests/Kestrune.Game.Tests tests/Kestrune.Engine.Tests tests/ContentBuilder.Tests; do
  "${display[@]}" dotnet test "$project" -c Release --no-build
done

if [ "$window_tests" = "1" ]; then
  "${display[@]}" dotnet test tests/Talvoro.WindowTests -c Release --no-build
else
  echo "SKIPPED: window tests (SKIP_WINDOW_TESTS=1)"
fi
