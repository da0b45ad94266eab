#!/usr/bin/env bash
# Plays Delvo. Builds it first when anything it is made from changed; every argument goes to the game
# (try ./run.sh --help).
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

bash scripts/deps.sh play

out=out/Delvo
stamp=out/.built
changed() {
  [ -f "$stamp" ] && [ -f "$out/Delvo.dll" ] || return 0
  [ -n "$(find src master Directory.Build.props Directory.Packages.props global.json BannedSymbols.txt \
    \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}
if changed; then
  echo "Building Delvo ..." >&2
  rm -f "$stamp"
  log=$(mktemp)
  if ! bash scripts/release.sh src/Delvo.Desktop/Delvo.Desktop.csproj "$out" >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    echo "The build failed; see the errors above." >&2
    exit 1
  fi
  rm -f "$log"
  touch "$stamp"
fi
exec dotnet "$out/Delvo.dll" "$@"
