#!/usr/bin/env bash
# Plays the shipped game headless from a fresh install with three scripted players (steady,
# no-tap, all-video), each in a process of its own, and prints a row per stage and player, then
# the pacing targets met or missed. Usage: scripts/pace.sh [--quick]
#   --quick  stages 1 and 2 only, without the laps: a check of a few minutes.
# PACE_TRACE=1 has each player write what it does and the stage's state to its error output.
# Exits 1 if a target is missed.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
stages=10 laps=20
if [ "${1:-}" = "--quick" ]; then stages=2 laps=0; fi
dotnet build tests/Delvo.Pace -c Release -nologo -clp:ErrorsOnly -v quiet >/dev/null
pace=(dotnet tests/Delvo.Pace/bin/Release/net10.0/Delvo.Pace.dll)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

# The steady player also plays the laps beyond the tenth stage, so it runs longest; the others stop at the tenth.
pids=()
for player in steady no-tap all-video; do
  extra=0
  [ "$player" = steady ] && extra=$laps
  "${pace[@]}" play "$player" --stages "$stages" --laps "$extra" >"$out/$player.tsv" 2>"$out/$player.err" &
  pids+=($!)
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
for player in steady no-tap all-video; do
  if [ -s "$out/$player.err" ]; then echo "== $player player's errors:"; tail -20 "$out/$player.err"; fi
done
"${pace[@]}" report "$out"/*.tsv || status=1
exit $status
