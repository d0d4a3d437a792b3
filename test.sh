#!/usr/bin/env bash
# Sets up what is missing, runs every test, plays the first world, and then tries the real window on a virtual display.
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build HardTimber.slnx
# A test that hangs fails the run, named, rather than holding it up for good.
dotnet test "$ROOT/HardTimber.slnx" -c Release --no-build --blame-hang-timeout 10m --blame-hang-dump-type none

# A player who takes no offer plays a new save through the first world; the verb fails if it gets stuck.
dotnet "$ROOT/tools/Playtest/bin/Release/net10.0/Playtest.dll" play --to-stage 11

if [[ $OSTYPE == linux* ]]; then
  "$ROOT/tests/window-smoke.sh" "$GAME"
else
  echo "The window smoke test needs Linux and was skipped."
fi
