#!/usr/bin/env bash
# Installs what building, playing and testing need on a fresh Debian machine, or says what is missing.
# "deps.sh play" checks only what playing needs; with no argument it checks for the tests too.
set -euo pipefail
mode=${1:-all}

has_lib() {
  local dir
  for dir in /usr/lib/x86_64-linux-gnu /usr/lib/aarch64-linux-gnu /usr/lib64 /usr/lib; do
    [ -e "$dir/$1" ] && return 0
  done
  return 1
}

need_apt=()
has_lib libGL.so.1 || need_apt+=(libgl1 libgl1-mesa-dri)
has_lib libX11.so.6 || need_apt+=(libx11-6)
if ! has_lib libasound.so.2; then
  # Debian 13 renamed the library's package.
  if apt-cache show libasound2t64 >/dev/null 2>&1; then need_apt+=(libasound2t64); else need_apt+=(libasound2); fi
fi
if [ "$mode" != play ]; then
  command -v Xvfb >/dev/null 2>&1 || need_apt+=(xvfb)
  command -v xauth >/dev/null 2>&1 || need_apt+=(xauth)
  command -v xdotool >/dev/null 2>&1 || need_apt+=(xdotool)
  command -v openbox >/dev/null 2>&1 || need_apt+=(openbox)
  command -v wmctrl >/dev/null 2>&1 || need_apt+=(wmctrl)
  command -v import >/dev/null 2>&1 || need_apt+=(imagemagick)
  command -v rsvg-convert >/dev/null 2>&1 || need_apt+=(librsvg2-bin)
fi

if [ ${#need_apt[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing ${need_apt[*]} ..." >&2
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_apt[@]}" >/dev/null
  else
    echo "Please install these Debian packages first: sudo apt-get install ${need_apt[*]}" >&2
    exit 1
  fi
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: see the dotnet-install instructions for Debian, then run this again." >&2
  exit 1
fi
