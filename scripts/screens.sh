#!/usr/bin/env bash
# Drives the real window through each screen and popup built so far and saves a PNG of each.
# Usage: scripts/screens.sh DIR [WIDTHxHEIGHT]   (runs on its own virtual display; nothing of yours is touched)
# With a size the window opens at it (640x1136, 405x720, a wide 1280x720...); without, it opens
# as the program does, at the largest portrait size that fits the screen. SCREENS_ONLY=text
# visits only the stops whose names contain the text.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:?usage: scripts/screens.sh DIR [WIDTHxHEIGHT]}")
size=${2:-}
window=()
screen_w=1280 screen_h=1280
if [[ -n "$size" ]]; then
  [[ "$size" =~ ^([0-9]+)x([0-9]+)$ ]] || { echo "The size '$size' is not WIDTHxHEIGHT." >&2; exit 2; }
  window=(--window "$size")
  # Room for the window manager's frame round the window.
  screen_w=$(( BASH_REMATCH[1] + 64 > 1280 ? BASH_REMATCH[1] + 64 : 1280 ))
  screen_h=$(( BASH_REMATCH[2] + 144 > 1280 ? BASH_REMATCH[2] + 144 : 1280 ))
fi
bash scripts/deps.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/Delvo.Screens -c Release -nologo -clp:ErrorsOnly -v quiet >/dev/null

# A display of its own, with a window manager, at the size the window tests use or larger.
display=${SCREENS_DISPLAY:-:$((100 + RANDOM % 400))}
Xvfb "$display" -screen 0 "${screen_w}x${screen_h}x24" -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
data=$(mktemp -d)
trap 'kill "$wm" "$xvfb" 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1
DISPLAY=$display openbox >/dev/null 2>&1 &
wm=$!

DISPLAY=$display WAYLAND_DISPLAY='' timeout 300 \
  dotnet tests/Delvo.Screens/bin/Release/net10.0/Delvo.Screens.dll "$out" --data-dir "$data" "${window[@]}"
ls "$out"/*.png
