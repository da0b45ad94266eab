#!/usr/bin/env bash
# Measures a release build in its real window and prints one "name value" line per figure, marking
# each over its limit. Every figure is a ratio to a floor measured in the same run (the same window
# drawing one lit, shadowed ground plane), so only the ratios mean anything from machine to machine.
# Usage: scripts/bench.sh [DIR]   (the raw measurements are kept in DIR; runs on its own virtual display)
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
bash scripts/release.sh benchmarks/Delvo.Bench/Delvo.Bench.csproj out/bench >/dev/null
bench=out/bench/Delvo.Bench.dll

out=$(realpath -m "${1:-$(mktemp -d)}")
mkdir -p "$out"
rm -f "$out/floor.txt" "$out/game.txt"
display=${BENCH_DISPLAY:-:$((100 + RANDOM % 400))}
Xvfb "$display" -screen 0 1280x1280x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
data=$(mktemp -d)
trap 'kill "$wm" "$xvfb" 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1
# Minimising needs a window manager.
DISPLAY=$display openbox >/dev/null 2>&1 &
wm=$!
sleep 1

run() { DISPLAY=$display WAYLAND_DISPLAY='' timeout 3600 dotnet "$bench" "$@" >>"$out/log.txt" 2>&1; }
mkdir -p "$data/floor" "$data/game"
run floor "$out/floor.txt" "$data/floor" || echo "The floor's run failed; see $out/log.txt" >&2
run game "$out/game.txt" --data-dir "$data/game" || echo "The game's run failed; see $out/log.txt" >&2
run master "$out/game.txt" || echo "The master's load failed; see $out/log.txt" >&2
dotnet "$bench" report "$out/floor.txt" "$out/game.txt"
