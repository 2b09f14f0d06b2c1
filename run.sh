#!/usr/bin/env bash
# Builds and starts the game in a desktop window. Extra arguments go to the game (try --help).
# The build runs only when a source file changed since the last build made here (a stamp of every file's
# path, size and time under src/ plus the build settings), so an unchanged tree starts at once.
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-deps.sh run
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out=src/Sanguo.Desktop/bin/Release/net10.0
stamp_file=$out/.source-stamp
stamp() {
  find src -type f -not -path '*/bin/*' -not -path '*/obj/*' -printf '%p %s %T@\n' | LC_ALL=C sort
  find . -maxdepth 1 -type f \( -name '*.props' -o -name '*.targets' -o -name '*.slnx' -o -name 'global.json' -o -iname 'nuget.config' \) \
    -printf '%p %s %T@\n' | LC_ALL=C sort
}
now=$(stamp | sha256sum | cut -d' ' -f1)
if [ ! -x "$out/sanguo" ] || [ ! -f "$stamp_file" ] || [ "$(cat "$stamp_file")" != "$now" ]; then
  rm -f "$stamp_file"
  dotnet build src/Sanguo.Desktop -c Release -v quiet -nologo >&2
  echo "$now" > "$stamp_file"
fi
exec "$out/sanguo" "$@"
