#!/usr/bin/env bash
# Formatting, build and every test. Ends with the line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

bash scripts/deps.sh || exit 1

echo "== format"
if ! dotnet format Delvo.slnx --verify-no-changes --verbosity quiet; then
  echo "Formatting differs: run 'dotnet format Delvo.slnx' and commit the result." >&2
  echo "0 passed, 1 failed"
  exit 1
fi

echo "== build"
if ! dotnet build Delvo.slnx -c Debug -nologo -clp:ErrorsOnly; then
  echo "0 passed, 1 failed"
  exit 1
fi

echo "== tests"
log=$(mktemp)
dotnet test Delvo.slnx -c Debug --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"

echo "== soak (brief)"
# A fixed seed, so that a red run is the code's doing and not the draw's; scripts/soak.sh explores.
soak=0
SOAK_BUILT=Debug bash scripts/soak.sh --brief --seed 1 || soak=1
passed=$((passed + 1 - soak))
failed=$((failed + soak))

echo "$passed passed, $failed failed"
if [ "$passed" -eq 0 ]; then
  echo "No test ran." >&2
  exit 1
fi
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
