#!/usr/bin/env bash
# Drives the real window through each screen and popup built so far and saves a PNG of each.
# Usage: scripts/screens.sh DIR   (runs on its own virtual display; nothing of yours is touched)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:?usage: scripts/screens.sh DIR}")
bash scripts/deps.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/Delvo.Screens -c Release -nologo -clp:ErrorsOnly -v quiet >/dev/null

# A display of its own, with a window manager, at the size the window tests use.
display=:$((100 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1280x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
data=$(mktemp -d)
trap 'kill "$wm" "$xvfb" 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1
DISPLAY=$display openbox >/dev/null 2>&1 &
wm=$!

DISPLAY=$display WAYLAND_DISPLAY='' timeout 300 \
  dotnet tests/Delvo.Screens/bin/Release/net10.0/Delvo.Screens.dll "$out" --data-dir "$data"
ls "$out"/*.png
