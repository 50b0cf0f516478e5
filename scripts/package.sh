#!/usr/bin/env bash
# Builds the desktop packages under artifacts/packages/: for each platform a self-contained build (the .NET
# runtime included, nothing to install first), compiled ahead of time (ReadyToRun) for a quick start, with the
# framework trimmed (the game's own assemblies are kept whole, since saved games are read by reflection), then
# archived as talvoro-VERSION-PLATFORM.tar.gz (Linux, macOS) or .zip (Windows). Each archive holds the game,
# resources/, THIRD-PARTY-NOTICES.md and the fonts' licence; the Linux one also the desktop entry, the icons,
# the AppStream metainfo and install.sh.
# usage: scripts/package.sh [PLATFORM...]     platforms: linux-x64 win-x64 osx-arm64 (default: all three)
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(dotnet msbuild src/Talvoro/Talvoro.csproj -getProperty:Version)
out=artifacts/packages
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
mkdir -p "$out"

icons=$(mktemp -d)
trap 'rm -rf "$icons"' EXIT
dotnet run -c Release --project tools/IconRenderer -- resources "$icons" >/dev/null

for platform in "${platforms[@]}"; do
  case "$platform" in
    linux-x64|win-x64|osx-arm64) ;;
    *) echo "unknown platform '$platform' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
  name="talvoro-$version-$platform"
  stage="$out/$name"
  rm -rf "$stage" "$out/$name.tar.gz" "$out/$name.zip"
  echo "== $name"
  dotnet publish src/Talvoro -c Release -r "$platform" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:TrimMode=partial \
    -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true \
    -p:DebugType=none -o "$stage" >/dev/null
  # Native libraries bring their debug symbols along (tens of megabytes on Windows); players need none.
  find "$stage" -name '*.pdb' -delete
  cp resources/THIRD-PARTY-NOTICES.md "$stage/"
  cp resources/fonts/OFL.txt "$stage/FONTS-OFL.txt"
  if [ "$platform" = linux-x64 ]; then
    mkdir -p "$stage/share/applications" "$stage/share/metainfo"
    cp packaging/linux/talvoro.desktop "$stage/share/applications/"
    sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%F)/" packaging/linux/talvoro.metainfo.xml \
      > "$stage/share/metainfo/talvoro.metainfo.xml"
    cp -r "$icons/share/icons" "$stage/share/"
    cp scripts/install.sh "$stage/install.sh"
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  elif [ "$platform" = win-x64 ]; then
    (cd "$out" && python3 -c 'import shutil, sys; shutil.make_archive(sys.argv[1], "zip", ".", sys.argv[1])' "$name")
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  fi
  ls -l "$out/$name".* | awk '{print "   " $5 " bytes  " $9}'
done
