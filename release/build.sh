#!/usr/bin/env bash
# Builds what a player downloads and the service's archive, on Linux with the .NET SDK:
#
#   release/build.sh VERSION [RID...]      RIDs: linux-x64 win-x64 osx-x64 osx-arm64 (the default: all four)
#
# Each game archive is self-contained (no .NET needed on the player's machine) and carries only its own
# platform's native libraries: release/out/deadrows-VERSION-RID.tar.gz (.zip for Windows). The service is
# published for linux-x64 into release/out/deadrows-server-VERSION-linux-x64.tar.gz with server/deploy/*.
# DEADROWS_READY_TO_RUN=false publishes without precompiled code (smaller, slower to start).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"

usage() { echo "Usage: release/build.sh VERSION [linux-x64|win-x64|osx-x64|osx-arm64 ...]" >&2; exit 2; }
[ $# -ge 1 ] || usage
version=$1
shift
# The version goes into file names and the build: digits and dots, an optional "-label".
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z]+(\.[0-9A-Za-z]+)*)?$ ]]; then
  echo "VERSION must look like 1.1.0 or 1.1.0-rc.1, not '$version'." >&2
  exit 2
fi
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case $rid in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "Unknown platform '$rid'." >&2; usage ;; esac
done

ready_to_run=${DEADROWS_READY_TO_RUN:-true}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
files=$root/release/files
out=$root/release/out
work=$out/work
rm -rf "$work"
mkdir -p "$work" "$out"

step() { echo "== $*" >&2; }

# quietly COMMAND...: runs it silently, but shows everything it said when it fails.
quietly() {
  local log
  log=$(mktemp)
  if ! "$@" > "$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

step "release tool"
quietly dotnet build release/ReleaseTool -c Release -v quiet -nologo
tool=(dotnet "$root/release/ReleaseTool/bin/Release/net10.0/Deadrows.ReleaseTool.dll")
"${tool[@]}" icons "$work/icons"

# publish PROJECT RID FOLDER [extra properties]: a self-contained Release publish.
publish() {
  local project=$1 rid=$2 folder=$3
  shift 3
  # Built apart from the developers' bin and obj folders, and deleted with the work folder; our symbols go
  # inside the assemblies, so stack traces in a player's log keep their line numbers.
  quietly dotnet publish "$project" -c Release -r "$rid" --self-contained -v quiet -nologo --artifacts-path "$work/artifacts" \
    -p:Version="$version" -p:DebugType=embedded "$@" -o "$folder"
}

licences() { "${tool[@]}" licences "$1" "$packages" "$root/release/licences" "$2"; }

# player_files FOLDER DEPS_JSON: the README and the licences of what the publish's deps.json lists.
player_files() {
  sed "s/@VERSION@/$version/g" "$files/README-player.txt" > "$1/README.txt"
  licences "$2" "$1/THIRD-PARTY-LICENSES.txt"
}

linux_archive() {
  local rid=$1 top=$work/$1/Deadrows
  mkdir -p "$top"
  publish app "$rid" "$top/game" -p:PublishReadyToRun="$ready_to_run"
  mv "$top/game/Deadrows.App" "$top/game/Deadrows"
  install -m 755 "$files/deadrows" "$top/deadrows"
  install -m 755 "$files/install-desktop-entry.sh" "$top/install-desktop-entry.sh"
  mkdir -p "$top/icons"
  cp "$work/icons/"deadrows-*.png "$top/icons/"
  cp "$work/icons/deadrows-256.png" "$top/deadrows.png"
  player_files "$top" "$top/game/Deadrows.App.deps.json"
  tar -C "$work/$rid" -czf "$out/deadrows-$version-$rid.tar.gz" Deadrows
}

windows_archive() {
  local rid=$1 top=$work/$1/Deadrows
  mkdir -p "$top"
  publish app "$rid" "$top" -p:PublishReadyToRun="$ready_to_run" -p:DeadrowsIcon="$work/icons/deadrows.ico"
  mv "$top/Deadrows.App.exe" "$top/Deadrows.exe"
  cp "$work/icons/deadrows.ico" "$top/deadrows.ico"
  player_files "$top" "$top/Deadrows.App.deps.json"
  rm -f "$out/deadrows-$version-$rid.zip"
  "${tool[@]}" zip "$top" "$out/deadrows-$version-$rid.zip"
}

mac_archive() {
  local rid=$1 top=$work/$1/Deadrows
  local bundle=$top/Deadrows.app/Contents
  mkdir -p "$bundle/MacOS" "$bundle/Resources"
  publish app "$rid" "$bundle/MacOS" -p:PublishReadyToRun="$ready_to_run"
  mv "$bundle/MacOS/Deadrows.App" "$bundle/MacOS/Deadrows"
  # A bundle's version is numbers and dots only: a label such as "-rc.1" stays in the archive's name.
  sed "s/@BUNDLE_VERSION@/${version%%-*}/g" "$files/Info.plist" > "$bundle/Info.plist"
  printf 'APPL????' > "$bundle/PkgInfo"
  cp "$work/icons/deadrows.icns" "$bundle/Resources/deadrows.icns"
  player_files "$top" "$bundle/MacOS/Deadrows.App.deps.json"
  tar -C "$work/$rid" -czf "$out/deadrows-$version-$rid.tar.gz" Deadrows
}

server_archive() {
  local top=$work/server/deadrows-server
  mkdir -p "$top"
  publish server linux-x64 "$top"
  # The systemd unit and the example settings, where server/README.md's deployment steps take them from.
  if [ -d server/deploy ] && [ -n "$(ls -A server/deploy)" ]; then mkdir -p "$top/deploy" && cp -R server/deploy/. "$top/deploy/"; fi
  [ -f server/README.md ] && cp server/README.md "$top/README.md"
  licences "$top/Deadrows.Server.deps.json" "$top/THIRD-PARTY-LICENSES.txt"
  tar -C "$work/server" -czf "$out/deadrows-server-$version-linux-x64.tar.gz" deadrows-server
}

for rid in "${rids[@]}"; do
  step "game for $rid"
  case $rid in
    linux-*) linux_archive "$rid" ;;
    win-*) windows_archive "$rid" ;;
    osx-*) mac_archive "$rid" ;;
  esac
done
step "service for linux-x64"
server_archive

rm -rf "$work"
step "done"
ls -l "$out" | grep -F "$version" >&2
