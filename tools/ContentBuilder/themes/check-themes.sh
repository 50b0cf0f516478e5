#!/usr/bin/env bash
# Checks theme lists before the content builder sees them.
#
#   tools/ContentBuilder/themes/check-themes.sh [-q] [Language ...]
#
# With no language every list with a known hunspell dictionary is checked. For each theme word it reports
# words hunspell does not know, lengths outside 3-10 text elements (grapheme clusters, as a board cell holds
# them), anything but letters and their marks (hyphens, digits, spaces, tatweel, Arabic vowel marks), text
# that is not NFC, words repeated inside a theme, and themes with fewer than three words; a word that is the
# clue itself gives the level away and is warned about. Across themes it reports identical word sets (they
# would build identical levels), repeated clues, and themes whose words are mostly another theme's. Arabic
# words that are not base entries of the .dic file are warned about: the builder's Arabic dictionary holds
# base words only, so such words may be dropped.
#
# -q prints only the per-language summary lines. Exit status 1 when any error (not warning) was found.
# Needs hunspell with the dictionaries listed below and python3 with the `regex` module (for \X).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
quiet=0
if [[ "${1:-}" == "-q" ]]; then quiet=1; shift; fi

declare -A dicts=(
  [Thai]=th_TH [Arabic]=ar [Indonesian]=id_ID [Turkish]=tr_TR [Russian]=ru_RU
)

languages=("$@")
if [[ ${#languages[@]} -eq 0 ]]; then
  for f in "$here"/*.txt; do
    name="$(basename "$f" .txt)"
    [[ -n "${dicts[$name]:-}" ]] && languages+=("$name")
  done
fi

command -v hunspell >/dev/null || { echo "hunspell is not installed (apt-get install hunspell hunspell-xx)" >&2; exit 2; }
python3 -c 'import regex' 2>/dev/null || { echo "python3 module 'regex' is missing (pip install regex)" >&2; exit 2; }

status=0
for language in "${languages[@]}"; do
  dict="${dicts[$language]:-}"
  file="$here/$language.txt"
  if [[ -z "$dict" ]]; then echo "$language: no hunspell dictionary is known for this language" >&2; status=1; continue; fi
  if [[ ! -f "$file" ]]; then echo "$language: $file not found" >&2; status=1; continue; fi
  dic_file="/usr/share/hunspell/$dict.dic"
  if [[ ! -f "$dic_file" ]]; then echo "$language: dictionary $dic_file is not installed" >&2; status=1; continue; fi
  python3 - "$language" "$file" "$dict" "$dic_file" "$quiet" <<'PY' || status=1
import subprocess
import sys
import unicodedata

import regex

language, path, dict_name, dic_file, quiet = sys.argv[1], sys.argv[2], sys.argv[3], sys.argv[4], sys.argv[5] == "1"
ARABIC_MARKS = {chr(c) for c in range(0x064B, 0x0653)}
TATWEEL = "\u0640"

errors = []
warnings = []
themes = []  # (line number, clue, words)

with open(path, encoding="utf-8") as source:
    for number, raw in enumerate(source, 1):
        line = raw.rstrip("\n")
        if not line.strip() or line.startswith("#"):
            continue
        if unicodedata.normalize("NFC", line) != line:
            errors.append(f"line {number}: not NFC")
        parts = line.split("\t")
        if len(parts) != 2 or not parts[0].strip() or not parts[1].strip():
            errors.append(f"line {number}: expected <clue><TAB><words>")
            continue
        clue, word_text = parts
        if clue != clue.strip():
            errors.append(f"line {number}: clue has leading or trailing spaces")
        words = word_text.split(" ")
        if "" in words:
            errors.append(f"line {number}: words must be separated by single spaces")
            words = [w for w in words if w]
        themes.append((number, clue, words))


def check_word(number, word):
    for ch in word:
        if ch in ARABIC_MARKS:
            errors.append(f"line {number}: '{word}' has an Arabic vowel mark")
            return
        if ch == TATWEEL:
            errors.append(f"line {number}: '{word}' has a tatweel")
            return
        if unicodedata.category(ch)[0] not in "LM":
            errors.append(f"line {number}: '{word}' has '{ch}' (U+{ord(ch):04X}), not a letter")
            return
    length = len(regex.findall(r"\X", word))
    if not 3 <= length <= 10:
        errors.append(f"line {number}: '{word}' is {length} text elements long (3-10)")


def clue_forms(clue):
    forms = {clue.casefold()}
    if language == "Arabic" and clue.startswith("\u0627\u0644"):
        forms.add(clue[2:])  # the clue without its article
    return forms


for number, clue, words in themes:
    if len(words) < 3:
        errors.append(f"line {number}: '{clue}' has {len(words)} words (at least 3)")
    seen = set()
    for word in words:
        if word in seen:
            errors.append(f"line {number}: '{word}' appears twice")
        if word.casefold() in clue_forms(clue):
            warnings.append(f"line {number}: '{word}' is the clue itself")
        seen.add(word)
        check_word(number, word)

distinct = sorted({w for _, _, words in themes for w in words})
result = subprocess.run(["hunspell", "-d", dict_name, "-i", "UTF-8", "-l"],
                        input="\n".join(distinct) + "\n", capture_output=True, text=True, check=True)
unknown = set(result.stdout.split())
for number, clue, words in themes:
    for word in words:
        if word in unknown:
            errors.append(f"line {number}: '{word}' is unknown to hunspell {dict_name}")

if language == "Arabic":
    with open(dic_file, encoding="utf-8") as dic:
        base = {"".join(c for c in entry.split("/")[0].strip() if c not in ARABIC_MARKS) for entry in dic}
    for number, clue, words in themes:
        for word in words:
            if word not in unknown and word not in base:
                warnings.append(f"line {number}: '{word}' is not a base entry of {dict_name}.dic")

by_set = {}
by_clue = {}
for number, clue, words in themes:
    by_set.setdefault(frozenset(words), []).append(number)
    by_clue.setdefault(clue, []).append(number)
for numbers in by_set.values():
    if len(numbers) > 1:
        errors.append(f"lines {', '.join(map(str, numbers))}: identical word sets")
for clue, numbers in by_clue.items():
    if len(numbers) > 1:
        warnings.append(f"lines {', '.join(map(str, numbers))}: clue '{clue}' repeated")
for i, (n1, c1, w1) in enumerate(themes):
    for n2, c2, w2 in themes[i + 1:]:
        s1, s2 = set(w1), set(w2)
        shared = len(s1 & s2)
        if s1 != s2 and shared >= 3 and shared * 2 > min(len(s1), len(s2)):
            warnings.append(f"lines {n1}, {n2}: '{c1}' and '{c2}' share {shared} words")

if not quiet:
    for message in errors:
        print(f"{language}: error: {message}")
    for message in warnings:
        print(f"{language}: warning: {message}")
large = sum(1 for _, _, words in themes if len(words) >= 10)
known = [w for w in distinct if w not in unknown]
print(f"{language}: {len(themes)} themes ({large} with 10+ words), {len(distinct)} distinct words, "
      f"{len(known)} known, {sum(len(w) for _, _, w in themes)} theme words; "
      f"{len(errors)} errors, {len(warnings)} warnings")
sys.exit(1 if errors else 0)
PY
done
exit $status
