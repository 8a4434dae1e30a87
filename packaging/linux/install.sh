#!/bin/sh
# Installs Quillmore for the current user, from the folder this script is in:
#   the game itself      ~/.local/lib/quillmore/ (the program, its raylib library and Assets)
#   the command          ~/.local/bin/quillmore (a link to the program)
#   the menu entry       $XDG_DATA_HOME/applications/com.quillmore.ride.desktop
#   the icon             $XDG_DATA_HOME/icons/hicolor/SIZExSIZE/apps/com.quillmore.ride.png
#   the metainfo         $XDG_DATA_HOME/metainfo/com.quillmore.ride.metainfo.xml
# ($XDG_DATA_HOME is ~/.local/share unless set.) Everything it puts down is listed in
# ~/.local/lib/quillmore/installed, which uninstall.sh reads. Saved progress is never touched.
set -eu

id=com.quillmore.ride
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
bin_dir=$HOME/.local/bin
lib_dir=$HOME/.local/lib/quillmore
manifest=$lib_dir/installed

fail() {
  echo "install.sh: $1" >&2
  exit 1
}

for part in quillmore libraylib.so Assets "share/applications/$id.desktop" "share/metainfo/$id.metainfo.xml" uninstall.sh; do
  [ -e "$here/$part" ] || fail "$here/$part is missing: run install.sh from the unpacked archive"
done

# A command of the same name that is not ours is left alone.
if [ -e "$bin_dir/quillmore" ] || [ -L "$bin_dir/quillmore" ]; then
  if [ "$(readlink "$bin_dir/quillmore" 2>/dev/null || true)" != "$lib_dir/quillmore" ]; then
    fail "$bin_dir/quillmore exists and is not this game's; move it away first"
  fi
fi

# A game installed before is taken away first, so files it had and this one has not do not linger.
if [ -f "$manifest" ]; then
  sh "$lib_dir/uninstall.sh" --quiet
fi

# Folders are listed before the files in them; uninstall.sh takes away only the folders made here.
list=$(mktemp)
trap 'rm -f "$list"' EXIT
note_dir() {
  if [ ! -d "$1" ]; then
    mkdir -p "$1"
    echo "dir $1" >> "$list"
  fi
}

note_dir "$HOME/.local"
note_dir "$HOME/.local/lib"
note_dir "$lib_dir"
for part in quillmore libraylib.so uninstall.sh; do
  cp "$here/$part" "$lib_dir/$part"
  echo "file $lib_dir/$part" >> "$list"
done
rm -rf "$lib_dir/Assets"
cp -R "$here/Assets" "$lib_dir/Assets"
echo "tree $lib_dir/Assets" >> "$list"
chmod 755 "$lib_dir/quillmore"

note_dir "$bin_dir"
ln -sf "$lib_dir/quillmore" "$bin_dir/quillmore"
echo "file $bin_dir/quillmore" >> "$list"

note_dir "$data_home"
note_dir "$data_home/applications"
# The menu runs the program by its full path: ~/.local/bin is not on every session's PATH.
sed "s|^Exec=quillmore\$|Exec=$bin_dir/quillmore|" "$here/share/applications/$id.desktop" > "$data_home/applications/$id.desktop"
echo "file $data_home/applications/$id.desktop" >> "$list"

for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  note_dir "$data_home/icons"
  note_dir "$data_home/icons/hicolor"
  note_dir "$data_home/icons/hicolor/$size"
  note_dir "$data_home/icons/hicolor/$size/apps"
  cp "$icon" "$data_home/icons/hicolor/$size/apps/$id.png"
  echo "file $data_home/icons/hicolor/$size/apps/$id.png" >> "$list"
done

note_dir "$data_home/metainfo"
cp "$here/share/metainfo/$id.metainfo.xml" "$data_home/metainfo/$id.metainfo.xml"
echo "file $data_home/metainfo/$id.metainfo.xml" >> "$list"

echo "file $manifest" >> "$list"
cp "$list" "$manifest"

# Menus and docks look again when a folder they watch changes.
touch "$data_home/applications" "$data_home/icons/hicolor" 2>/dev/null || true

echo "Quillmore $(cat "$here/VERSION") is installed: run quillmore, or find it in your menu."
case ":$PATH:" in
  *":$bin_dir:"*) ;;
  *) echo "($bin_dir is not on your PATH; the menu entry works all the same.)" ;;
esac
