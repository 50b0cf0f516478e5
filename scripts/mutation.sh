#!/usr/bin/env bash
# Mutation testing with Stryker.NET: plants small faults in one part of the code and runs its tests against
# each; a fault no test notices (a surviving mutant) points at a missing test. Slow (minutes to an hour), so
# it is not part of CI: run it over the code you changed.
# usage: scripts/mutation.sh PART [FILE...] [stryker options...]
#   PART: engine (src/Kestrune.Engine) or a folder of src/Kestrune.Game: core content play view data shell
#         meta localization services toolkit
#   FILE: only these files of the part, relative to its project (view/WordArea.cs, UI/RectMask.cs); a whole
#         part of the game takes an hour or more, so measure the files you changed tests for.
# The report goes to artifacts/mutation/PART/ (HTML and JSON); the score is printed at the end.
set -euo pipefail
cd "$(dirname "$0")/.."

part="${1:-}"
[ -n "$part" ] || { sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 2; }
shift
case "$part" in
  engine) tests=tests/Kestrune.Engine.Tests; project=Kestrune.Engine.csproj; mutate=("**/*.cs") ;;
  core|content|play|view|data|shell|meta|localization|services|toolkit)
    [ -d "src/Kestrune.Game/$part" ] || { echo "src/Kestrune.Game/$part does not exist" >&2; exit 2; }
    tests=tests/Kestrune.Game.Tests; project=Kestrune.Game.csproj
    # The built-in level list is data: mutating its words tells nothing about the tests.
    mutate=("$part/**/*.cs" "!play/FixtureLevelSource.cs") ;;
  *) echo "unknown part '$part' (engine, core, content, play, view, data, shell, meta, localization, services, toolkit)" >&2; exit 2 ;;
esac

files=()
while [ $# -gt 0 ] && [ "${1#-}" = "$1" ]; do files+=("$1"); shift; done
[ ${#files[@]} -eq 0 ] || mutate=("${files[@]}")

dotnet tool restore >/dev/null
out="$PWD/artifacts/mutation/$part"
mkdir -p "$out"
cd "$tests"
mutate_args=()
for pattern in "${mutate[@]}"; do mutate_args+=(--mutate "$pattern"); done
dotnet stryker --project "$project" "${mutate_args[@]}" --configuration Release \
  --reporter html --reporter json --reporter progress --output "$out" "$@"
