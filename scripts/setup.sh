#!/usr/bin/env bash
# Installs what the game needs on a Debian machine with the .NET SDK: the CJK font package, the
# libraries the window uses and, for the test command, Xvfb. Sourced by play.sh and test.sh.
set -euo pipefail

need_packages=()

have_package() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }

want() {
  for p in "$@"; do
    have_package "$p" || need_packages+=("$p")
  done
}

install_wanted() {
  [ ${#need_packages[@]} -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "Missing system packages: ${need_packages[*]} (install them with your package manager)" >&2
    return 1
  fi
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  echo "Installing system packages: ${need_packages[*]}"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${need_packages[@]}" >/dev/null
  need_packages=()
}

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK (dotnet) is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

want fonts-noto-cjk libvorbisenc2 libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2
