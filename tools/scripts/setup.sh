# Shared by ./play, ./test and ./playtest.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
               fonts-quicksand fonts-noto-core)
virtual_display_packages=(xvfb xauth xdotool)
# A test of the real game builds a small launcher that sandboxes it.
launcher_packages=(gcc libc6-dev)

command -v dotnet >/dev/null || { echo "Rumblock needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }

# Installs whichever of these Debian packages are missing, or names them where it may not.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" = 0 ] || as_root=(sudo -n)
    if "${as_root[@]}" true 2>/dev/null; then
        echo "Installing system packages: ${missing[*]}" >&2
        "${as_root[@]}" apt-get update -qq >&2 &&
            "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null &&
            return 0
    fi
    echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
}

# Builds a project or the solution in Release, and speaks only when that fails.
build() {
    local output
    output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}
