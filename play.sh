#!/usr/bin/env bash
# Sets up what is missing, builds the game and starts it. Try --help for the options.
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_missing "${GAME_PACKAGES[@]}"
build src/Desktop
exec dotnet "$GAME" "$@"
