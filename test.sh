#!/usr/bin/env bash
# Runs every test of the solution (unit, headless scene and real-window tests under Xvfb).
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-deps.sh test
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# The tools above are installed, so a test that needs one must run: a skip would hide a missing check.
export SANGUO_REQUIRE_TOOLS=1
# No sound card here: OpenAL's null driver gives a silent device so audio code paths still run.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
dotnet build Sanguo.slnx -c Release -warnaserror -nologo -v quiet
dotnet test Sanguo.slnx -c Release --no-build -nologo -v quiet "$@"
