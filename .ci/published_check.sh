#!/usr/bin/env bash
# CI: the published game as a player gets it. Packs every platform; unpacks the Linux archive,
# installs it with its install.sh into a home of its own, rides it headless by the installed command,
# shows it under Xvfb (a screenshot, the window's icon), checks that every place names the one
# version, then uninstalls it and checks that nothing is left but the saved progress.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
id=com.quillmore.ride

fail() {
  echo "published check: $1" >&2
  exit 1
}

version=$(dotnet msbuild src/Quillmore.Desktop/Quillmore.Desktop.csproj -getProperty:Version)
echo "published check: version $version (Directory.Build.props)"

for platform in linux-x64 win-x64 osx-arm64; do
  started=$SECONDS
  ./pack.sh "$platform"
  echo "published check: $platform packed in $((SECONDS - started)) s"
done
for archive in "quillmore-$version-linux-x64.tar.gz" "quillmore-$version-win-x64.zip" "quillmore-$version-osx-arm64.tar.gz"; do
  [ -s "artifacts/$archive" ] || fail "artifacts/$archive is missing"
done
# Listed whole first: grep -q stopping early would fail the listing under pipefail.
listing=$(python3 -m zipfile -l "artifacts/quillmore-$version-win-x64.zip")
grep -q "quillmore-$version-win-x64/quillmore.exe " <<< "$listing" || fail "the win-x64 archive has no quillmore.exe"
listing=$(tar -tzf "artifacts/quillmore-$version-osx-arm64.tar.gz")
grep -qx "quillmore-$version-osx-arm64/quillmore" <<< "$listing" || fail "the osx-arm64 archive has no quillmore"
for shot in main shop ride; do
  python3 .ci/check_png.py "artifacts/quillmore-$version-screenshots/$shot.png"
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home=$work/home
mkdir -p "$home" "$work/unpacked"
tar -xzf "artifacts/quillmore-$version-linux-x64.tar.gz" -C "$work/unpacked"
unpacked=$work/unpacked/quillmore-$version-linux-x64
[ "$(cat "$unpacked/VERSION")" = "$version" ] || fail "the archive's VERSION is not $version"

# A player's environment: their own home, the XDG defaults, no game on the PATH.
as_player() {
  env -i HOME="$home" PATH=/usr/local/bin:/usr/bin:/bin LANG=C.UTF-8 "$@"
}

as_player sh "$unpacked/install.sh"
game=$home/.local/bin/quillmore
[ -L "$game" ] && [ -x "$game" ] || fail "install.sh left no command at $game"
desktop-file-validate "$home/.local/share/applications/$id.desktop"
grep -qx "Exec=$game" "$home/.local/share/applications/$id.desktop" || fail "the menu entry does not run $game"
appstreamcli validate --no-net "$home/.local/share/metainfo/$id.metainfo.xml"
for size in 32 64 128 256 512; do
  icon=$home/.local/share/icons/hicolor/${size}x$size/apps/$id.png
  python3 - "$icon" "$size" <<'PY'
import struct, sys
path, side = sys.argv[1], int(sys.argv[2])
with open(path, "rb") as f:
    head = f.read(24)
if head[:8] != b"\x89PNG\r\n\x1a\n" or struct.unpack(">II", head[16:24]) != (side, side):
    sys.exit(f"{path}: not a {side} x {side} PNG")
PY
done
python3 .ci/check_png.py "$home/.local/share/icons/hicolor/256x256/apps/$id.png"

# A scripted ride, headless, through the installed command, into the usual data folder.
cat > "$work/ride.txt" <<'SCRIPT'
2.5 press CloseDailyReward
+0.5 press settingUIOpen
+0.2 state
+0.1 press settingUIClose
+0.3 press gameStart
+2 hold left
+1.5 release left
+2 hold right
+1 release right
+3 state
+0.1 quit
SCRIPT
as_player "$game" --headless --script "$work/ride.txt" --seed 3 --clock 2026-12-22T10:00:00 > "$work/ride.out"
grep '^state ' "$work/ride.out" > "$work/states" || fail "the headless ride printed no state"
python3 - "$work/states" "$version" <<'PY'
import json, sys
lines = [json.loads(line[len("state "):]) for line in open(sys.argv[1])]
settings, ride = lines[0], lines[-1]
shown = settings["labels"].get("UI_Setting_Version_Text")
if settings["menuState"] != "Setting" or shown != "VERSION " + sys.argv[2]:
    sys.exit(f"the settings screen shows {shown!r}, not the version {sys.argv[2]}")
if ride["gameState"] != "Play" or ride["secondsTotal"] < 5:
    sys.exit(f"the ride did not play: {ride['gameState']} after {ride['secondsTotal']} s")
print(f"published check: rode {ride['secondsTotal']} s headless, {ride['hp']} hearts left, {ride['tiles']} tiles")
PY

# Windowed under Xvfb: a screenshot, and the icon on the window once the first picture is up.
# (The ride took the day's reward: this second start opens on the main screen.)
cat > "$work/shot.txt" <<'SCRIPT'
3 shot main.png
+1.5 quit
SCRIPT
cat > "$work/windowed.sh" <<'SH'
#!/bin/sh
# Runs the game, waits for its window's icon, writes what the window carries, then waits for the game.
"$1" --script "$2" --seed 3 --clock 2026-12-22T10:00:00 > "$3" 2>&1 &
game=$!
for _ in $(seq 1 100); do
  window=$(xwininfo -root -tree | awk '/"Quillmore"/ { print $1; exit }')
  if [ -n "$window" ] && xprop -id "$window" _NET_WM_ICON | grep -q 'Icon (32 x 32)'; then
    xprop -id "$window" _NET_WM_ICON | grep 'Icon (' > "$4"
    break
  fi
  sleep 0.1
done
wait $game
SH
(cd "$work" && as_player DISPLAY= xvfb-run -a -s "-screen 0 1920x1200x24" sh "$work/windowed.sh" "$game" "$work/shot.txt" "$work/windowed.out" "$work/icons")
python3 .ci/check_png.py "$work/main.png"
[ -s "$work/icons" ] || fail "the window showed no icon"
echo "published check: the window's icons: $(tr -d '\t:' < "$work/icons" | tr '\n' ' ')"

# One version everywhere.
data=$home/.local/share/quillmore
said=$(as_player "$game" --version)
[ "$said" = "$version" ] || fail "--version says $said, not $version"
for log in "$data/quillmore.log" "$data/quillmore.1.log"; do
  first=$(head -n 1 "$log")
  case "$first" in
    "quillmore $version ("*) ;;
    *) fail "$log starts with '$first', not the version $version" ;;
  esac
done
python3 - "$home/.local/share/metainfo/$id.metainfo.xml" "$version" <<'PY'
import re, sys
import xml.etree.ElementTree as ET
release = ET.parse(sys.argv[1]).getroot().find("releases/release")
if release is None or release.get("version") != sys.argv[2] or not re.fullmatch(r"\d{4}-\d\d-\d\d", release.get("date", "")):
    sys.exit(f"the metainfo's release is {release.attrib if release is not None else None}, not version {sys.argv[2]} with a date")
PY
echo "published check: --version, the settings screen, the logs, the archives and the metainfo all say $version"

# Uninstalled, only the saved progress is left.
as_player sh "$home/.local/lib/quillmore/uninstall.sh"
[ -s "$data/prefs.json" ] || fail "the saved progress is gone"
left=$(cd "$home" && find . -mindepth 1 | grep -v -e '^\./\.local$' -e '^\./\.local/share$' -e '^\./\.local/share/quillmore\(/.*\)\?$' || true)
[ -z "$left" ] || fail "uninstall.sh left: $left"
echo "published check: installed, played, shown and uninstalled; only $data is left"
