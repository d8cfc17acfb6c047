#!/usr/bin/env bash
# Installs what is missing and runs every test; arguments go to dotnet test. Screenshots land in artifacts/screens.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

require_sdk
install_packages "${game_packages[@]}" "${window_test_packages[@]}"
build "$root/Triptych.slnx"
dotnet test "$root/Triptych.slnx" --configuration Release --no-build "$@"
