#!/usr/bin/env bash
# Renders a template through the game's scene drawer in a virtual display and saves a PNG.
# Usage: scripts/shot-models.sh [output.png] [template path] [seconds] [width] [height]
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-shots/digger-stage.png}")
mkdir -p "$(dirname "$out")"
display=${SHOT_DISPLAY:-:97}
if ! xdpyinfo -display "$display" >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 1280x1280x24 >/dev/null 2>&1 &
  sleep 1
fi
dotnet build tests/Delvo.ModelShots -c Debug -nologo -clp:ErrorsOnly -v quiet >/dev/null
DISPLAY=$display dotnet run --no-build --project tests/Delvo.ModelShots -- "$out" "${2:-Prefabs/Loading/DiggerStage}" "${3:-0.8}" "${4:-640}" "${5:-1136}"
