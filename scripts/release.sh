#!/usr/bin/env bash
# Builds a project for play into a folder: release settings, for this machine's processor and the
# installed .NET, compiled ahead so that the start does not wait for the runtime's compiler.
# Usage: scripts/release.sh PROJECT DIR
set -euo pipefail
case "$(uname -m)" in
  x86_64) arch=x64 ;;
  aarch64 | arm64) arch=arm64 ;;
  *) arch=$(uname -m) ;;
esac
case "$(uname -s)" in
  Darwin) os=osx ;;
  *) os=linux ;;
esac
exec dotnet publish "$1" -c Release -r "$os-$arch" --self-contained false -p:PublishReadyToRun=true -o "$2" -nologo -clp:ErrorsOnly
