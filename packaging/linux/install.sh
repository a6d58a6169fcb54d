#!/bin/sh
# Installs Brass Line for you alone, from the folder this script is in (the unpacked download):
#   ./install.sh               the game under ~/.local/share/brassline/game, with an entry in your desktop's menu
#   ./install.sh --uninstall   removes the game and its menu entry; your save stays where it is
# No administrator rights are needed. Where XDG_DATA_HOME is set, its folder stands for ~/.local/share.
set -eu

app=org.brassline.BrassLine
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
# A relative XDG_DATA_HOME is not valid, and the game ignores it too.
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
home=$data/brassline
game=$home/game
entry=$data/applications/$app.desktop
icon=$data/icons/hicolor/256x256/apps/$app.png
metainfo=$data/metainfo/$app.metainfo.xml

# Tells the desktop's menu and icon caches, where the desktop has them; a desktop without them reads the folders.
refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

# A value of the desktop entry's Exec key: the program's path in double quotes, with the characters that the
# desktop entry format reserves escaped (\ " ` $ inside the quotes, then every \ once more for the file, % doubled).
exec_value() {
  printf '"%s"' "$(printf '%s' "$1" | sed -e 's/\\/\\\\/g' -e 's/["`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
}

# A plain string value of the desktop entry format: only \ is escaped.
string_value() {
  printf '%s' "$1" | sed -e 's/\\/\\\\/g'
}

uninstall() {
  rm -rf "$game"
  rm -f "$entry" "$icon" "$metainfo"
  refresh
  # A folder that holds no save any more goes too.
  rmdir "$home" 2>/dev/null || true
  if [ -d "$home" ]; then
    echo "Brass Line is removed. Your save is kept in $home: delete that folder to remove it too."
  else
    echo "Brass Line is removed."
  fi
}

install_game() {
  for file in BrassLine libraylib.so libe_sqlite3.so Assets README.txt licenses brassline.png "$app.metainfo.xml"; do
    [ -e "$here/$file" ] || { echo "install.sh: $here/$file is missing: run the install.sh of the unpacked download." >&2; exit 1; }
  done
  # The new copy is made beside the old one, so an install cut short leaves the game that was there.
  rm -rf "$game.new"
  mkdir -p "$game.new"
  cp -R "$here/BrassLine" "$here/libraylib.so" "$here/libe_sqlite3.so" "$here/Assets" "$here/README.txt" "$here/licenses" "$game.new/"
  rm -rf "$game"
  mv "$game.new" "$game"
  mkdir -p "$(dirname "$entry")" "$(dirname "$icon")" "$(dirname "$metainfo")"
  cp "$here/brassline.png" "$icon"
  cp "$here/$app.metainfo.xml" "$metainfo"
  cat >"$entry" <<EOF
[Desktop Entry]
Type=Application
Name=Brass Line
GenericName=Idle arcade game
Comment=Run a bullet works: carry bullets to the guns, collect the cash, build more
Exec=$(exec_value "$game/BrassLine")
TryExec=$(string_value "$game/BrassLine")
Icon=$app
Terminal=false
StartupWMClass=Brass Line
Categories=Game;ArcadeGame;
Keywords=idle;factory;conveyor;bullets;arcade;
EOF
  chmod 0644 "$entry"
  refresh
  echo "Brass Line is installed in $game."
  echo "Start it from your desktop's menu (Games), or run: \"$game/BrassLine\""
}

case "${1:-}" in
  "") install_game ;;
  --uninstall) uninstall ;;
  *) echo "usage: ./install.sh [--uninstall]" >&2; exit 2 ;;
esac
