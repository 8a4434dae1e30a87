#!/usr/bin/env bash
# Publishes the game for one platform and packs it as artifacts/quillmore-VERSION-PLATFORM.tar.gz
# (a .zip for win-x64). The Linux archive also holds the desktop entry, the icons, the metainfo
# and install.sh / uninstall.sh; its icons and screenshots are drawn by the published game itself,
# so packing it needs a display (xvfb-run is used when there is none).
set -euo pipefail

usage() {
  echo "usage: ./pack.sh linux-x64|win-x64|osx-arm64" >&2
  exit 2
}

[ $# -eq 1 ] || usage
platform=$1
case "$platform" in
  linux-x64 | win-x64 | osx-arm64) ;;
  *) usage ;;
esac

root=$(cd "$(dirname "$0")" && pwd)
cd "$root"
id=com.quillmore.ride
version=$(dotnet msbuild src/Quillmore.Desktop/Quillmore.Desktop.csproj -getProperty:Version)
name=quillmore-$version-$platform
# Where the metainfo says its screenshots are published: the pictures are written beside the archive,
# as artifacts/quillmore-VERSION-screenshots/, to be put there.
media_url=${QUILLMORE_MEDIA_URL:-https://quillmore.example/media}
# The release is dated by the commit packed (the day of packing outside a checkout).
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)

work=$root/artifacts/work/$platform
stage=$work/$name
rm -rf "$work" "$root/artifacts/$name".*
mkdir -p "$stage"

echo "pack: publishing $name"
dotnet publish src/Quillmore.Desktop/Quillmore.Desktop.csproj -c Release -r "$platform" -o "$work/publish" -v quiet -nologo

case "$platform" in
  win-x64) parts=(quillmore.exe raylib.dll Assets) ;;
  osx-arm64) parts=(quillmore libraylib.dylib Assets) ;;
  linux-x64) parts=(quillmore libraylib.so Assets) ;;
esac
for part in "${parts[@]}"; do
  cp -R "$work/publish/$part" "$stage/"
done
echo "$version" > "$stage/VERSION"

# Runs the staged game under a display of its own when there is none.
run_windowed() {
  if [ -n "${DISPLAY:-}" ]; then
    "$@"
  else
    xvfb-run -a -s "-screen 0 1920x1200x24" "$@"
  fi
}

if [ "$platform" = linux-x64 ]; then
  linux=$root/packaging/linux
  share=$stage/share
  mkdir -p "$share/applications" "$share/metainfo"
  cp "$linux/$id.desktop" "$share/applications/"
  sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" -e "s|@MEDIA_URL@|$media_url|g" \
    "$linux/$id.metainfo.xml.in" > "$share/metainfo/$id.metainfo.xml"
  cp "$linux/install.sh" "$linux/uninstall.sh" "$stage/"

  echo "pack: drawing the icons"
  run_windowed "$stage/quillmore" icon "$work/icons" > /dev/null
  for size in 32 64 128 256 512; do
    mkdir -p "$share/icons/hicolor/${size}x$size/apps"
    cp "$work/icons/quillmore-$size.png" "$share/icons/hicolor/${size}x$size/apps/$id.png"
  done

  echo "pack: taking the screenshots"
  shots=$root/artifacts/quillmore-$version-screenshots
  rm -rf "$shots" && mkdir -p "$shots"
  (cd "$shots" && run_windowed "$stage/quillmore" --data-dir "$work/screenshot-data" \
    --script "$linux/screenshots.script" --seed 7 --clock 2026-06-12T18:00:00 --window 1280x720 > "$work/screenshots.log")
  for shot in main shop ride; do
    [ -s "$shots/$shot.png" ] || { echo "pack: the $shot screenshot was not taken (see $work/screenshots.log)" >&2; exit 1; }
  done

  for check in desktop-file-validate appstreamcli; do
    command -v "$check" > /dev/null || echo "pack: $check is not installed; the entry and metainfo are not checked"
  done
  if command -v desktop-file-validate > /dev/null; then
    desktop-file-validate "$share/applications/$id.desktop"
  fi
  if command -v appstreamcli > /dev/null; then
    appstreamcli validate --no-net --explain "$share/metainfo/$id.metainfo.xml"
  fi
fi

if [ "$platform" = win-x64 ]; then
  archive=$root/artifacts/$name.zip
  (cd "$work" && python3 -m zipfile -c "$archive" "$name")
else
  archive=$root/artifacts/$name.tar.gz
  tar -C "$work" -czf "$archive" "$name"
fi
echo "pack: $archive ($(du -h "$archive" | cut -f1))"
