#!/bin/sh
# Starts Runemaze from wherever this release was unpacked (or linked from, e.g. ~/.local/bin).
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/runemaze/runemaze" "$@"
