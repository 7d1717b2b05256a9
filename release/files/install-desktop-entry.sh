#!/bin/sh
# Adds Deadrows to this user's application menu (no root needed): a menu entry that starts the game from
# this folder, and its icon. Run it again after moving the folder; "--remove" takes both away again.
set -eu
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/deadrows.desktop
sizes="16 24 32 48 64 128 256 512"

refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" 2>/dev/null || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true; fi
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/deadrows.png"; done
  refresh
  echo "Deadrows is no longer in the application menu (the game's folder and saves are untouched)."
  exit 0
fi

# A menu entry's command line gives these characters their own meaning; a folder named with them is refused
# rather than written into a command that would do something else.
case $here in
  *[\"\`\$\\%]*|*"
"*)
    echo "This folder's path contains one of \" \` \$ \\ % or a line break: move the Deadrows folder elsewhere and run this again." >&2
    exit 1 ;;
esac

mkdir -p "$data/applications"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/deadrows-$size.png" "$data/icons/hicolor/${size}x${size}/apps/deadrows.png"
done
cat > "$entry.tmp" <<ENTRY
[Desktop Entry]
Type=Application
Name=Deadrows
GenericName=Zombie survival game
Comment=Hold the street against waves of zombies
Exec="$here/deadrows"
Path=$here
Icon=deadrows
Terminal=false
Categories=Game;ActionGame;
StartupWMClass=Deadrows
ENTRY
mv "$entry.tmp" "$entry"
refresh
echo "Deadrows is in the application menu (Games). To take it out again: $here/install-desktop-entry.sh --remove"
