#!/usr/bin/env bash
# Crash test of the player's store: plays the game with the scripted player and --save, kills it with SIGKILL at a
# random moment, reads the store as the next start will, restarts at the level in progress, and so on RUNS times.
# It fails when the unlocked level or the coins go back (the store must hold the last coin balance the game printed
# before the kill, and at least the level after the last one it printed as won), when the store does not open
# cleanly, or when the level in progress does not resume on its saved board with every word found before the kill.
#   usage: scripts/crash-test.sh [RUNS (default 30)] [--no-build]
# Needs a display (it runs itself under xvfb-run when there is none) and python3.
set -euo pipefail
cd "$(dirname "$0")/.."

runs="${1:-30}"
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
if [ "${2:-}" != "--no-build" ]; then
  dotnet build src/Talvoro -c Release -v quiet >/dev/null
fi

game=src/Talvoro/bin/Release/net10.0/talvoro
data=$(mktemp -d /tmp/talvoro-crash-XXXXXX)
log="$data/runs.log"
trap 'echo "data and logs kept in $data"' EXIT

# Prints "unlock coins level removed-words board-hash integrity" of the store in $data, as the next start reads it.
read_store() {
  python3 - "$data/preferences.db" <<'PY'
import json, sqlite3, sys, hashlib
db = sqlite3.connect(sys.argv[1])
def value(key):
    row = db.execute("SELECT value FROM prefs WHERE key = ?", (key,)).fetchone()
    return None if row is None else row[0]
integrity = db.execute("PRAGMA quick_check").fetchone()[0]
unlock = value("_current_unlock_level_English_Normal") or 0
coins = value("player_own_coins")
saved = value("English_Normal_kestrune_game_core_data")
if saved:
    game = json.loads(saved)
    letters = "".join(cell["content"] if cell["content"] != "\u0000" else "." for row in game["letterDatas"] for cell in row)
    removed = ",".join(sorted(game["removed"])) or "-"
    # The board's filler letters: a regenerated board differs, a resumed one only loses the found words' letters.
    board = "".join(cell["content"] for row in game["letterDatas"] for cell in row if cell["index"] == -1 and cell["content"] != "\u0000")
    print(unlock, -1 if coins is None else coins, game["gameLevel"], removed, hashlib.sha1(board.encode()).hexdigest()[:10], len(letters), integrity)
else:
    print(unlock, -1 if coins is None else coins, -1, "-", "-", 0, integrity)
PY
}

prev_unlock=0 prev_coins=-1 prev_level=-1 prev_removed="-" prev_board="-"
failures=0 resumed=0 words_kept=0
for run in $(seq 1 "$runs"); do
  level=$((prev_unlock + 1))
  delay=$(python3 -c "import random; print(round(random.uniform(3.0, 20.0), 2))")
  out="$data/run-$run.log"
  "$game" --play "$level" --autoplay --save --data-dir "$data" >"$out" 2>&1 &
  pid=$!
  sleep "$delay"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  cat "$out" >>"$log"
  read -r unlock coins saved_level removed board cells integrity < <(read_store)
  # What the game had reached when it was killed: its last printed coin balance and the last level it won.
  printed_coins=$( (grep -o '^coin balance [0-9-]*' "$out" || true) | tail -1 | awk '{print $3}')
  expected_coins=${printed_coins:-$prev_coins}
  won=$( (grep -o '^level [0-9]* won' "$out" || true) | awk '{print $2}' | sort -n | tail -1)
  verdict=ok
  if [ "$integrity" != "ok" ]; then verdict="store damaged: $integrity"; fi
  if [ "$unlock" -lt "$prev_unlock" ]; then verdict="unlock level went back from $prev_unlock to $unlock"; fi
  if [ -n "$won" ] && [ "$unlock" -lt "$won" ]; then verdict="level $won was won but the unlock level is $unlock"; fi
  if [ "$expected_coins" != "-1" ] && python3 -c "import sys, math; sys.exit(0 if math.floor(float('$coins')) != math.floor(float('$expected_coins')) else 1)"; then
    verdict="coins are $coins on disk, the game last had $expected_coins"
  fi
  if [ "$saved_level" != "-1" ] && [ "$saved_level" = "$prev_level" ]; then
    resumed=$((resumed + 1))
    if [ "$board" != "$prev_board" ]; then verdict="level $((saved_level + 1)) did not resume on its saved board"; fi
    missing=$(python3 -c "import sys; a=set('$prev_removed'.split(','))-{'-'}; b=set('$removed'.split(','))-{'-'}; print(','.join(sorted(a-b)))")
    if [ -n "$missing" ]; then verdict="level $((saved_level + 1)) lost found words: $missing"; fi
    if [ "$prev_removed" != "-" ]; then words_kept=$((words_kept + 1)); fi
  fi
  printf 'run %2d: killed after %5ss on level %3d: unlock %3d coins %6s saved level %3d found [%s] %s\n' \
    "$run" "$delay" "$level" "$unlock" "$coins" "$((saved_level + 1))" "$removed" "$verdict"
  if [ "$verdict" != "ok" ]; then failures=$((failures + 1)); fi
  prev_unlock=$unlock prev_coins=$coins prev_level=$saved_level prev_removed=$removed prev_board=$board
done

echo "crash test: $runs kills, $resumed restarts into a saved level in progress ($words_kept with words found before the kill), final unlock level $prev_unlock, coins $prev_coins, $failures failures"
[ "$failures" -eq 0 ]
