#!/bin/sh
# Takes 三国 out of this user's applications menu again: the desktop entry and the icons install.sh put into
# the XDG folders. The saves stay ($XDG_DATA_HOME/sanguo, else ~/.local/share/sanguo); delete that folder
# yourself to remove them too.
set -eu
data=${XDG_DATA_HOME:-${HOME:?HOME is not set}/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
rm -f "$apps/sanguo.desktop"
for size in 48 128 256; do rm -f "$icons/${size}x$size/apps/sanguo.png"; done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
echo "三国 is out of the applications menu; the saves in $data/sanguo are kept."
