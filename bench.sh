#!/usr/bin/env bash
# Installs what is missing, builds, and prints the game's figures beside their targets. Takes a few minutes on an otherwise idle machine.
# Arguments pick benchmarks: start, reading, idle, headless, server, opengl.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

require_sdk
install_packages "${game_packages[@]}" "${window_test_packages[@]}"
precompile "$root/bench/Triptych.Bench" "$root/artifacts/bench"
exec dotnet "$root/artifacts/bench/Triptych.Bench.dll" "$@"
