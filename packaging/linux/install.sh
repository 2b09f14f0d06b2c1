#!/bin/sh
# Adds 三国 to this user's applications menu: the desktop entry and the icon go into the XDG folders
# ($XDG_DATA_HOME, else ~/.local/share), no root needed. The game stays where it was unpacked and starts from
# there; run this again after moving the folder. The saves are never touched. ./uninstall.sh takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data=${XDG_DATA_HOME:-${HOME:?HOME is not set}/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
[ -x "$here/game/sanguo" ] || { echo "install.sh: $here/game/sanguo is missing; unpack the whole archive again" >&2; exit 1; }

# The Exec value: the path quoted as desktop entries want it (\ " \` $ escaped inside the quotes), then every
# backslash doubled for the file's string rules and % written as %%.
exec_path=$(printf '%s' "$here/game/sanguo" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')

mkdir -p "$apps"
for size in 48 128 256; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$here/icons/sanguo-$size.png" "$icons/${size}x$size/apps/sanguo.png"
done
entry=$apps/sanguo.desktop
tmp=$entry.tmp.$$
while IFS= read -r line || [ -n "$line" ]; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/sanguo.desktop" > "$tmp"
chmod 644 "$tmp"
mv "$tmp" "$entry"
# Menus pick the entry up by themselves; these only refresh caches where the tools exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
echo "三国 is in the applications menu ($entry); the game runs from $here."
