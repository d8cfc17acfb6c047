# Sourced by the commands in the repository's root: installs what this machine lacks, and builds.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-paratype libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2)
window_test_packages=(xvfb xdotool)

as_root() {
    if [ "$(id -u)" = 0 ]; then "$@"; else sudo "$@"; fi
}

is_installed() {
    dpkg-query --show --showformat='${db:Status-Status}\n' "$1" 2>/dev/null | grep -qx installed
}

# Installs those of the given Debian packages that are missing. Other systems are left as they are.
install_packages() {
    command -v apt-get >/dev/null || return 0
    local package missing=()
    for package in "$@"; do
        is_installed "$package" || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    as_root apt-get update -qq >&2 || true
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >&2
}

has_sdk() {
    dotnet --list-sdks 2>/dev/null | grep -qE '^[1-9][0-9]\.'
}

require_sdk() {
    has_sdk || install_packages dotnet-sdk-10.0 || true
    has_sdk || { echo "triptych: the .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2; exit 2; }
}

# Runs a dotnet command that builds for release, and says nothing more unless that fails.
quietly() {
    local log
    [ -d "$root/artifacts/content" ] || echo "Building the game and drawing its pictures; the first time takes a minute or two." >&2
    log=$(dotnet "$@" --configuration Release --verbosity quiet 2>&1) || { echo "$log" >&2; exit 1; }
}

build() {
    quietly build "$1"
}

# Builds a program into a folder as machine code, so that no frame waits for the compiler. The content stays where it was built.
# Nothing is done when no source, content or build setting is newer than the program already there.
precompile() {
    local program="$2/triptych.dll"
    if [ -f "$program" ] && [ -z "$(find "$root/src" "$root/content" "$root/tools" "$root"/Directory.*.props \( -name bin -o -name obj \) -prune -o -type f -newer "$program" -print -quit)" ]; then
        return 0
    fi
    quietly publish "$1" --output "$2" -p:PublishReadyToRun=true -p:PublishContent=false
    touch "$program"
}
