# Set-up shared by play.sh and test.sh, which source this file.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
GAME=$ROOT/src/Desktop/bin/Release/net10.0/HardTimber.dll
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1)
TEST_PACKAGES=(xvfb xdotool openbox sqlite3)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the named packages that are missing. Systems without apt are left to their owners.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status} ' "$package" 2>/dev/null) =~ (^| )installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  # One broken package source must not keep the others from being used.
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install them. As root, run: apt-get install ${missing[*]}"
}

# Builds a project or the solution, and shows the compiler's output only when that fails.
build() {
  [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')[1-9][0-9]\. ]] ||
    fail "Hard Timber needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  local output
  echo "Building..."
  output=$(dotnet build "$ROOT/$1" -c Release -v quiet 2>&1) || fail "$output"
}
