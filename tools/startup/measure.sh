#!/usr/bin/env bash
# Start-up and hitch figures of a built game: process start to first frame, the slowest frame after the
# first second, resident memory and allocation, headless and in a window (under Xvfb when there is no display).
#
#   tools/startup/measure.sh [GAME_DIR] [RUNS] [LONG_FRAMES] [WINDOW_FRAMES]
#
# GAME_DIR defaults to the Release build of src/Thimblecup.Desktop. Each run gets a fresh data folder, so
# the first runs show a cold disk cache and the "warm" runs reuse one folder.
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
game="${1:-$here/src/Thimblecup.Desktop/bin/Release/net10.0}"
runs="${2:-3}"
long="${3:-20000}"
window_frames="${4:-3000}"
exe="$game/Thimblecup.Desktop"

figures() { grep -E "First frame|Ran [0-9]+ frames" "$1/log.txt" | sed -E 's/^[0-9:.]+ \[info\] //'; }

run() {
    local label="$1" dir="$2"; shift 2
    "$@" --data-dir "$dir" >/dev/null 2>&1 || true
    echo "== $label"; figures "$dir"; rm -f "$dir/log.txt"
}

warm="$(mktemp -d)"
for i in $(seq "$runs"); do run "headless start, cold folder" "$(mktemp -d)" "$exe" --headless --frames 120 --seed 7; done
for i in $(seq "$runs"); do run "headless start, same folder" "$warm" "$exe" --headless --frames 120 --seed 7; done
run "headless autoplay $long frames" "$(mktemp -d)" "$exe" --headless --autoplay --frames "$long" --seed 7
xvfb=(); [ -z "${DISPLAY:-}" ] && xvfb=(xvfb-run -a -s "-screen 0 1920x1080x24")
wwarm="$(mktemp -d)"
for i in $(seq "$runs"); do run "window start, cold folder" "$(mktemp -d)" "${xvfb[@]}" "$exe" --windowed --frames 60 --seed 7; done
for i in $(seq "$runs"); do run "window start, same folder" "$wwarm" "${xvfb[@]}" "$exe" --windowed --frames 60 --seed 7; done
run "window autoplay $window_frames frames" "$(mktemp -d)" "${xvfb[@]}" "$exe" --windowed --autoplay --frames "$window_frames" --seed 7
