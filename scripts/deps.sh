#!/usr/bin/env bash
# Installs what building, playing and testing need on a fresh Debian machine, or says what is missing.
set -euo pipefail

need_apt=()
command -v Xvfb >/dev/null 2>&1 || need_apt+=(xvfb)
command -v xauth >/dev/null 2>&1 || need_apt+=(xauth)
command -v xdotool >/dev/null 2>&1 || need_apt+=(xdotool)
command -v openbox >/dev/null 2>&1 || need_apt+=(openbox)
command -v wmctrl >/dev/null 2>&1 || need_apt+=(wmctrl)
command -v rsvg-convert >/dev/null 2>&1 || need_apt+=(librsvg2-bin)
[ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || need_apt+=(libgl1 libgl1-mesa-dri)
[ -e /usr/lib/x86_64-linux-gnu/libasound.so.2 ] || [ -e /usr/lib/aarch64-linux-gnu/libasound.so.2 ] || need_apt+=(libasound2)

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
