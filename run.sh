#!/usr/bin/env bash
# Builds and starts the game in a desktop window. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-deps.sh run
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet run --project src/Sanguo.Desktop -c Release -- "$@"
