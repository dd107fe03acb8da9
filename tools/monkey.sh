#!/usr/bin/env bash
# The seeded monkey: random player input on every level of the whole game, on the headless host.
#   tools/monkey.sh [EVENTS] [SEED] [LEVEL]
#     defaults: 10000 events per level, seed 20261225, every level (LEVEL 1–91 plays one)
#   A failure prints "monkey: seed S, level N, event I (what it was): why"; run again with that seed and
#   level to replay it. The ordinary test run plays a short run of the same monkey on every level.
set -euo pipefail
cd "$(dirname "$0")/.."

export KURNAZ_MONKEY_EVENTS=${1:-10000}
export KURNAZ_MONKEY_SEED=${2:-20261225}
export KURNAZ_MONKEY_LEVEL=${3:-0}
dotnet build tests/Kurnaz.Game.Tests -c Release -v quiet -nologo
dotnet test tests/Kurnaz.Game.Tests -c Release --no-build --filter "Category=Monkey" \
  --logger "console;verbosity=normal"
