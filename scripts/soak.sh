#!/usr/bin/env bash
# The reliability soaks at full size: 500 kills of the running game, a monkey of 2,000,000
# frames, and 5,000 damaged master downloads with the damaged saves. One figure line each; any
# finding fails the run and names the seed that repeats it.
#
#   scripts/soak.sh [kills|monkey|bad-files|all] [--brief] [--seed N] [--count N] [--lanes N]
#
# --brief runs a small size of each (10 kills, 20,000 frames, 100 downloads and each bad save
# once), as the tests do. --count sets the number of cases (kills, monkey episodes of 10,000
# frames, or downloads); --seed N --count 1 repeats one case. SOAK_BUILT=Debug runs the Debug
# build that is already there instead of building a Release one.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
config=${SOAK_BUILT:-Release}
if [ -z "${SOAK_BUILT:-}" ]; then
  dotnet build tests/Delvo.Soak -c Release -nologo -clp:ErrorsOnly -v quiet >&2
fi
exec "tests/Delvo.Soak/bin/$config/net10.0/Delvo.Soak" "$@"
