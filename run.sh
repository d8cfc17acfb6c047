#!/usr/bin/env bash
# Installs what is missing, builds, and starts the game. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

require_sdk
install_packages "${game_packages[@]}"
precompile "$root/src/Triptych.Desktop" "$root/artifacts/game"
exec dotnet "$root/artifacts/game/triptych.dll" "$@"
