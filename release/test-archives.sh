#!/usr/bin/env bash
# Tests the archives release/build.sh VERSION made, as a player would get them:
#  - every archive in release/out lists its platform's natives and none of another's, the icon, the README,
#    the licences, and (macOS) the .app bundle with an Info.plist naming its executable;
#  - the Linux archive, unpacked into an empty folder and run with no dotnet on PATH and DOTNET_ROOT unset,
#    shows the menu in a window under Xvfb (a screenshot that is not blank) and its bot wins day one headless.
# Usage: release/test-archives.sh VERSION
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
version=${1:?Usage: release/test-archives.sh VERSION}
out=$root/release/out
tool=(dotnet "$root/release/ReleaseTool/bin/Release/net10.0/Deadrows.ReleaseTool.dll")
scratch=$(mktemp -d /tmp/deadrows-archives.XXXXXX)
xvfb_pid=""
service_pid=""
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  [ -n "$service_pid" ] && kill "$service_pid" 2>/dev/null
  rm -rf "$scratch"
}
trap cleanup EXIT
failures=0
fail() { echo "FAIL: $*" >&2; failures=$((failures + 1)); }

# expect LISTING PATH...: each path is in the archive's listing.
expect() {
  local listing=$1
  shift
  for path in "$@"; do grep -qxF "$path" "$listing" || fail "$(basename "$listing" .list) lacks $path"; done
}
# refuse LISTING PATTERN...: no entry of the listing matches an extended regular expression.
refuse() {
  local listing=$1
  shift
  for pattern in "$@"; do
    if grep -qE "$pattern" "$listing"; then fail "$(basename "$listing" .list) carries $(grep -E "$pattern" "$listing" | head -n 1)"; fi
  done
}

common=(Deadrows/README.txt Deadrows/THIRD-PARTY-LICENSES.txt)
linux_natives='\.so(\.[0-9]+)*$'
windows_natives='\.(dll|exe)$'
mac_natives='\.dylib$'
# Windows' managed assemblies are .dll too: its natives are told apart by name.
windows_native_names='/(SDL2|openal|libSkiaSharp|coreclr|clrjit|hostfxr)\.dll$'

for archive in "$out/deadrows-$version-"*; do
  name=$(basename "$archive")
  listing=$scratch/$name.list
  case $name in
    *.zip) unzip -Z1 "$archive" > "$listing" ;;
    *.tar.gz) tar -tzf "$archive" | sed 's|/$||' > "$listing" ;;
    *) continue ;;
  esac
  sed -i 's|/$||' "$listing"
  echo "== $name: $(wc -l < "$listing") entries, $(du -m "$archive" | cut -f1) MB" >&2
  case $name in
    *-linux-x64.tar.gz)
      expect "$listing" "${common[@]}" Deadrows/deadrows Deadrows/install-desktop-entry.sh Deadrows/deadrows.png \
        Deadrows/icons/deadrows-16.png Deadrows/icons/deadrows-256.png Deadrows/icons/deadrows-512.png Deadrows/game/Deadrows \
        Deadrows/game/libSDL2-2.0.so.0 Deadrows/game/libopenal.so Deadrows/game/libSkiaSharp.so Deadrows/game/libcoreclr.so \
        Deadrows/game/Localization/en.json Deadrows/game/Localization/es.menu.json
      refuse "$listing" "$windows_native_names" "$mac_natives" '\.pdb$'
      [ "$(du -m "$archive" | cut -f1)" -le 50 ] || fail "$name is over 50 MB"
      ;;
    *-win-x64.zip)
      expect "$listing" "${common[@]}" Deadrows/Deadrows.exe Deadrows/deadrows.ico Deadrows/SDL2.dll Deadrows/openal.dll \
        Deadrows/libSkiaSharp.dll Deadrows/coreclr.dll Deadrows/Localization/en.json
      refuse "$listing" "$linux_natives" "$mac_natives" '\.pdb$'
      # A game opens no console window: the PE header's subsystem is 2 (Windows GUI), not 3 (console).
      unzip -q -o "$archive" Deadrows/Deadrows.exe -d "$scratch"
      pe=$(od -An -tu4 -j60 -N4 "$scratch/Deadrows/Deadrows.exe" | tr -d ' ')
      subsystem=$(od -An -tu2 -j$((pe + 92)) -N2 "$scratch/Deadrows/Deadrows.exe" | tr -d ' ')
      [ "$subsystem" = 2 ] || fail "$name: Deadrows.exe is built for subsystem $subsystem, not the Windows GUI (2)"
      rm -rf "${scratch:?}/Deadrows"
      ;;
    *-osx-x64.tar.gz | *-osx-arm64.tar.gz)
      app=Deadrows/Deadrows.app/Contents
      expect "$listing" "${common[@]}" "$app/Info.plist" "$app/PkgInfo" "$app/Resources/deadrows.icns" "$app/MacOS/Deadrows" \
        "$app/MacOS/libSDL2-2.0.0.dylib" "$app/MacOS/libopenal.dylib" "$app/MacOS/libSkiaSharp.dylib" "$app/MacOS/libcoreclr.dylib" \
        "$app/MacOS/Localization/en.json"
      refuse "$listing" "$linux_natives" "$windows_native_names" '\.pdb$'
      tar -xzf "$archive" -C "$scratch" "$app/Info.plist" "$app/MacOS/Deadrows"
      plist=$scratch/$app/Info.plist
      grep -A1 '<key>CFBundleExecutable</key>' "$plist" | grep -q '<string>Deadrows</string>' || fail "$name: Info.plist does not start Deadrows"
      grep -A1 '<key>CFBundleIconFile</key>' "$plist" | grep -q '<string>deadrows.icns</string>' || fail "$name: Info.plist names no icon"
      grep -A1 '<key>CFBundleShortVersionString</key>' "$plist" | grep -q "<string>${version%%-*}</string>" || fail "$name: Info.plist has another version"
      [ -x "$scratch/$app/MacOS/Deadrows" ] || fail "$name: the bundle's executable cannot be run"
      # The Mach-O header's CPU type: 0x01000007 is x86-64, 0x0100000c arm64.
      cpu=$(od -An -tx4 -j4 -N4 "$scratch/$app/MacOS/Deadrows" | tr -d ' ')
      want=01000007
      [[ $name == *arm64* ]] && want=0100000c
      [ "$cpu" = "$want" ] || fail "$name: the executable is built for CPU type $cpu, not $want"
      rm -rf "${scratch:?}/Deadrows"
      ;;
  esac
done
[ -f "$out/deadrows-$version-linux-x64.tar.gz" ] || fail "there is no linux-x64 archive for $version"
[ -f "$out/deadrows-server-$version-linux-x64.tar.gz" ] || fail "there is no service archive for $version"
if [ -f "$out/deadrows-server-$version-linux-x64.tar.gz" ]; then
  tar -tzf "$out/deadrows-server-$version-linux-x64.tar.gz" > "$scratch/server.list"
  expect "$scratch/server.list" deadrows-server/Deadrows.Server deadrows-server/THIRD-PARTY-LICENSES.txt deadrows-server/README.md
  # Whatever server/deploy holds is in the archive's deploy folder.
  for file in "$root"/server/deploy/*; do
    [ -e "$file" ] && expect "$scratch/server.list" "deadrows-server/deploy/$(basename "$file")"
  done
fi

# A PATH with only what the start and install scripts use: no dotnet, and no DOTNET_ROOT.
bare=$scratch/bin
mkdir -p "$bare"
for command in sh dirname readlink mkdir cp mv rm cat; do ln -s "$(command -v "$command")" "$bare/$command"; done
player() { env -u DOTNET_ROOT -u DOTNET_ROOT_X64 PATH="$bare" "$@"; }
if player sh -c 'command -v dotnet' >/dev/null; then fail "dotnet is still reachable on the player's PATH"; fi

# The service unpacked into a fresh folder answers a board read.
if [ -f "$out/deadrows-server-$version-linux-x64.tar.gz" ]; then
  echo "== the unpacked service: a ranking board read" >&2
  service=$scratch/service
  mkdir -p "$service"
  tar -xzf "$out/deadrows-server-$version-linux-x64.tar.gz" -C "$service"
  player DEADROWS_SERVER_DATA="$service/data" "$service/deadrows-server/Deadrows.Server" --urls http://127.0.0.1:0 > "$service/log" 2>&1 &
  service_pid=$!
  port=""
  for _ in $(seq 100); do
    port=$(sed -n 's|.*listening on http://127\.0\.0\.1:\([0-9][0-9]*\)/game.*|\1|p' "$service/log" | head -n 1)
    [ -n "$port" ] && break
    sleep 0.1
  done
  if [ -z "$port" ]; then
    fail "the unpacked service did not start: $(tail -n 3 "$service/log")"
  else
    answer=$(exec 3<>"/dev/tcp/127.0.0.1/$port"
      printf 'GET /game/mox/api.php?action=GetRanking&type=income HTTP/1.0\r\nHost: 127.0.0.1\r\n\r\n' >&3
      cat <&3)
    { head -n 1 <<< "$answer" | grep -q ' 200 ' && grep -q '"data"' <<< "$answer"; } || fail "the unpacked service answered: $(head -n 1 <<< "$answer")"
  fi
  kill "$service_pid" 2>/dev/null || true
  wait "$service_pid" 2>/dev/null || true
  service_pid=""
fi

# The Linux game as a player runs it: a fresh folder, no SDK reachable.
if [ -f "$out/deadrows-$version-linux-x64.tar.gz" ]; then
  play=$scratch/play
  mkdir -p "$play/data"
  tar -xzf "$out/deadrows-$version-linux-x64.tar.gz" -C "$play"

  licences=$play/Deadrows/THIRD-PARTY-LICENSES.txt
  for library in MonoGame.Framework.DesktopGL MonoGame.Library.SDL MonoGame.Library.OpenAL Aether.Physics2D.MG \
      FontStashSharp.MonoGame SkiaSharp SkiaSharp.NativeAssets.Linux.NoDependencies Microsoft.NETCore.App.Runtime.linux-x64; do
    grep -q "^$library " "$licences" || fail "the licences do not name $library"
  done
  grep -q "Permission is hereby granted" "$licences" || fail "the licences lack the MIT licence's text"
  grep -q "Microsoft Public License" "$licences" || fail "the licences lack the MS-PL licence's text"

  echo "== the unpacked game: the per-user menu entry" >&2
  xdg=$scratch/xdg
  if player XDG_DATA_HOME="$xdg" HOME="$scratch" "$play/Deadrows/install-desktop-entry.sh" > "$scratch/install.log" 2>&1; then
    grep -qxF "Exec=\"$play/Deadrows/deadrows\"" "$xdg/applications/deadrows.desktop" || fail "the menu entry does not start the unpacked game"
    [ -f "$xdg/icons/hicolor/256x256/apps/deadrows.png" ] || fail "the menu entry's icon was not installed"
    player XDG_DATA_HOME="$xdg" HOME="$scratch" "$play/Deadrows/install-desktop-entry.sh" --remove > /dev/null 2>&1
    [ ! -e "$xdg/applications/deadrows.desktop" ] && [ ! -e "$xdg/icons/hicolor/256x256/apps/deadrows.png" ] || fail "--remove left the menu entry behind"
  else
    fail "the menu entry could not be installed: $(tail -n 2 "$scratch/install.log")"
  fi

  echo "== the unpacked game: a bot day, headless" >&2
  if player "$play/Deadrows/deadrows" --bot campaign --headless --days 1 --seed 1 --data-dir "$play/data/bot" \
       --report "$play/bot.json" > "$play/bot.log" 2>&1; then
    grep -q '"daysWon": 1' "$play/bot.json" || fail "the unpacked game's bot did not win day one: $(tail -n 3 "$play/bot.log")"
    # The version the build was given is the one the game reports (the menu shows the same text).
    grep -qF "Deadrows $version on Linux" "$play/data/bot/deadrows.log" || fail "the unpacked game does not call itself version $version"
  else
    fail "the unpacked game's bot run failed: $(tail -n 5 "$play/bot.log")"
  fi

  if command -v Xvfb >/dev/null 2>&1; then
    echo "== the unpacked game: the menu in a window" >&2
    exec 3> "$scratch/display"
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp > "$scratch/xvfb.log" 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do [ -s "$scratch/display" ] && break; sleep 0.1; done
    exec 3>&-
    display=:$(head -n 1 "$scratch/display")
    if player DISPLAY="$display" ALSOFT_DRIVERS=null "$play/Deadrows/deadrows" --seconds 4 \
         --screenshot "$play/menu.png" --data-dir "$play/data/window" > "$play/window.log" 2>&1; then
      "${tool[@]}" picture "$play/menu.png" || fail "the unpacked game's menu screenshot is blank"
      [ -n "${DEADROWS_ARCHIVE_SCREENSHOT:-}" ] && cp "$play/menu.png" "$DEADROWS_ARCHIVE_SCREENSHOT"
    else
      fail "the unpacked game's window run failed: $(tail -n 5 "$play/window.log")"
    fi
  else
    fail "Xvfb is not installed: the window run cannot be checked"
  fi
fi

if [ "$failures" -gt 0 ]; then
  echo "$failures archive check(s) failed." >&2
  exit 1
fi
echo "The archives of $version passed." >&2
