#!/usr/bin/env bash
# Installs Talvoro for the current user: the game into PREFIX/lib/talvoro, a launcher into PREFIX/bin, the
# desktop entry, the icons and the AppStream metainfo into PREFIX/share. PREFIX is ~/.local unless --prefix
# says otherwise. Run from an unpacked Linux archive it installs that build; run from a source checkout it
# builds the Linux package first. --uninstall removes exactly what an install wrote.
# usage: install.sh [--prefix DIR] [--uninstall]
set -euo pipefail

prefix="$HOME/.local"
uninstall=0
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "--prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    --uninstall) uninstall=1; shift ;;
    -h|--help) sed -n '2,7p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
done
prefix="$(mkdir -p "$prefix" && cd "$prefix" && pwd)"
app="$prefix/lib/talvoro"
record="$app/installed-files.txt"

# Removes the empty folders from $1 up to, not including, the prefix.
prune() {
  local dir="$1"
  while [ "$dir" != "$prefix" ] && [ "${dir#"$prefix"/}" != "$dir" ] && rmdir "$dir" 2>/dev/null; do
    dir="$(dirname "$dir")"
  done
}

remove_installed() {
  [ -f "$record" ] || return 0
  while IFS= read -r file; do
    rm -f "$prefix/$file"
    prune "$(dirname "$prefix/$file")"
  done < "$record"
  rm -rf "$app"
  prune "$prefix/lib"
}

if [ "$uninstall" = 1 ]; then
  if [ ! -f "$record" ]; then
    echo "Talvoro is not installed under $prefix"
    exit 0
  fi
  remove_installed
  echo "Talvoro removed from $prefix"
  exit 0
fi

here="$(cd "$(dirname "$0")" && pwd)"
if [ -x "$here/talvoro" ] && [ -d "$here/resources" ]; then
  build="$here"
elif [ -f "$here/package.sh" ]; then
  bash "$here/package.sh" linux-x64
  version=$(dotnet msbuild "$here/../src/Talvoro/Talvoro.csproj" -getProperty:Version)
  build="$here/../artifacts/packages/talvoro-$version-linux-x64"
else
  echo "no Talvoro build next to this script, and no source checkout to build one from" >&2
  exit 1
fi

remove_installed
mkdir -p "$app" "$prefix/bin"
# The game itself: everything of the build but the desktop files and this script.
(cd "$build" && find . -mindepth 1 -maxdepth 1 ! -name share ! -name install.sh -exec cp -r {} "$app/" \;)
cp "$build/install.sh" "$app/install.sh" 2>/dev/null || cp "$0" "$app/install.sh"

files=(bin/talvoro)
cat > "$prefix/bin/talvoro" <<LAUNCH
#!/bin/sh
exec "$app/talvoro" "\$@"
LAUNCH
chmod +x "$prefix/bin/talvoro"
while IFS= read -r file; do
  mkdir -p "$(dirname "$prefix/share/$file")"
  cp "$build/share/$file" "$prefix/share/$file"
  files+=("share/$file")
done < <(cd "$build/share" && find . -type f | sed 's|^\./||' | sort)
# The menu starts the launcher by its full path, since PREFIX/bin need not be on PATH.
sed -i "s|^Exec=talvoro|Exec=$prefix/bin/talvoro|" "$prefix/share/applications/talvoro.desktop"
printf '%s\n' "${files[@]}" > "$record"
# Menus and icon themes notice new files by themselves; no caches are written, so an uninstall leaves none.
echo "Talvoro installed under $prefix (start it from the menu or with $prefix/bin/talvoro)"
