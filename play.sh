#!/usr/bin/env bash
# Builds the game and opens its window; options pass on to the program (see README.md).
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: https://dot.net/download" >&2
  exit 1
fi

# SDL ships inside the program but opens the system's window, input and sound libraries at run time.
# Each entry: a library that SDL loads, then the Debian packages that may provide it, newest name first.
runtime_libraries=(
  "libX11.so.6 libx11-6"
  "libXext.so.6 libxext6"
  "libXcursor.so.1 libxcursor1"
  "libXi.so.6 libxi6"
  "libXrandr.so.2 libxrandr2"
  "libXfixes.so.3 libxfixes3"
  "libXss.so.1 libxss1"
  "libxkbcommon.so.0 libxkbcommon0"
  "libwayland-client.so.0 libwayland-client0"
  "libGL.so.1 libgl1"
  "libEGL.so.1 libegl1"
  "libasound.so.2 libasound2t64 libasound2"
  "libpulse.so.0 libpulse0"
)

install_runtime() {
  command -v ldconfig >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1 || return 0
  local missing=() entry lib pkgs pkg known
  known=$(ldconfig -p)
  for entry in "${runtime_libraries[@]}"; do
    read -r lib pkgs <<<"$entry"
    grep -qF "$lib" <<<"$known" || missing+=("$pkgs")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
      echo "The game may lack system libraries (${missing[*]}); there is no root or sudo to install them." >&2
      return 0
    fi
  fi
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get update -qq
  local wanted=()
  for pkgs in "${missing[@]}"; do
    for pkg in $pkgs; do
      if apt-cache show "$pkg" >/dev/null 2>&1; then
        wanted+=("$pkg")
        break
      fi
    done
  done
  [ ${#wanted[@]} -eq 0 ] && return 0
  echo "Installing system libraries for the window and sound: ${wanted[*]}"
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${wanted[@]}"
}

install_runtime
dotnet run --project src/Skidlight.Desktop -c Release -- "$@"
