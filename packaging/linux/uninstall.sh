#!/bin/sh
# Takes away what install.sh put down, as listed in ~/.local/lib/quillmore/installed, and the
# folders it made once they are empty. Saved progress ($XDG_DATA_HOME/quillmore) stays.
set -eu

lib_dir=$HOME/.local/lib/quillmore
manifest=$lib_dir/installed
quiet=no
[ "${1:-}" = --quiet ] && quiet=yes

if [ ! -f "$manifest" ]; then
  echo "uninstall.sh: Quillmore is not installed here (no $manifest)" >&2
  exit 1
fi

# Files and trees first (the list itself among them); then the folders install.sh made, deepest
# first, each only if it is empty by then.
listed=$(cat "$manifest")
echo "$listed" | while read -r kind path; do
  case "$kind" in
    file) rm -f "$path" ;;
    tree) rm -rf "$path" ;;
  esac
done

echo "$listed" | sed -n 's/^dir //p' | sort -r | while read -r dir; do
  rmdir "$dir" 2>/dev/null || true
done

if [ "$quiet" = no ]; then
  echo "Quillmore is uninstalled; your saved progress is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/quillmore."
fi
