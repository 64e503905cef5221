#!/bin/sh
# Installs this Runemaze release for one user (or, with PREFIX=/usr/local as root, for everyone):
#   ./install            copies it into ~/.local, with a menu entry and icons
#   ./install --remove   takes it out again (the data folder with your progress stays)
set -eu
here=$(dirname "$(readlink -f "$0")")
prefix=${PREFIX:-$HOME/.local}
id=org.runemaze.Runemaze
lib=$prefix/lib/runemaze
share=$prefix/share
case "${1:-}" in
  --remove)
    rm -rf "$lib" "$prefix/bin/runemaze" "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
    rm -f "$share"/icons/hicolor/*/apps/$id.png
    echo "Runemaze removed from $prefix"
    ;;
  "")
    mkdir -p "$prefix/bin" "$share/applications" "$share/metainfo"
    rm -rf "$lib"
    mkdir -p "$lib"
    cp -R "$here/lib/runemaze/." "$lib/"
    ln -sf "$lib/runemaze" "$prefix/bin/runemaze"
    sed "s|^Exec=.*|Exec=$lib/runemaze|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
    cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
    for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
      size=$(basename "$(dirname "$(dirname "$icon")")")
      mkdir -p "$share/icons/hicolor/$size/apps"
      cp "$icon" "$share/icons/hicolor/$size/apps/"
    done
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
    echo "Runemaze installed in $lib; start it from the menu or with $prefix/bin/runemaze"
    ;;
  *) echo "usage: ./install [--remove]   (PREFIX=DIR to install somewhere else than ~/.local)" >&2; exit 2 ;;
esac
