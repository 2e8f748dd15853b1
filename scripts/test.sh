#!/usr/bin/env bash
# Runs every test of Snacklift. Installs what the tests need when it is missing: the .NET SDK must
# be there; as root, Debian packages for the virtual display (xvfb), software OpenGL (Mesa) and
# real X input events (xdotool) are installed with apt-get. NuGet packages come by restore.
set -euo pipefail
cd "$(dirname "$0")/.."

need_packages=()
command -v xvfb-run >/dev/null 2>&1 || need_packages+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need_packages+=(xdotool)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_packages+=(libgl1-mesa-dri)
dpkg -s libgl1 >/dev/null 2>&1 || need_packages+=(libgl1)
fc-list 2>/dev/null | grep -qi dejavu || need_packages+=(fontconfig fonts-dejavu-core)

if [ ${#need_packages[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing test dependencies: ${need_packages[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq --no-install-recommends "${need_packages[@]}" >/dev/null
  else
    echo "Missing for the desktop tests: ${need_packages[*]} (install them, e.g. sudo apt-get install ${need_packages[*]})." >&2
  fi
fi

dotnet test Snacklift.sln -c Release "$@"
