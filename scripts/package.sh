#!/usr/bin/env bash
# Builds the game for players: self-contained Release builds (no .NET needed to play) packed per system into
# dist/ (or $SANGUO_DIST):
#   sanguo-VERSION-linux-x64.tar.gz   sanguo-VERSION/ with the game, sanguo.desktop, icons, README.txt, install.sh
#   sanguo-VERSION-win-x64.zip        sanguo-VERSION/ with sanguo.exe and its files, README.txt
#   sanguo-VERSION-osx-arm64.zip      三国.app (Info.plist, sanguo.icns, the executable marked runnable), README.txt
#   sanguo-VERSION-osx-x64.zip        the same for Intel Macs
# VERSION is what `sanguo --version` prints. The icons are drawn from the game's own art while packaging.
#   scripts/package.sh [linux-x64|win-x64|osx-arm64|osx-x64|all]...   (default: all)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
scripts/ensure-deps.sh package
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

all=(linux-x64 win-x64 osx-arm64 osx-x64)
targets=()
for arg in "${@:-all}"; do
  case $arg in
    all) targets+=("${all[@]}") ;;
    linux-x64|win-x64|osx-arm64|osx-x64) targets+=("$arg") ;;
    *) echo "package.sh: unknown target '$arg' (one of: ${all[*]}, all)" >&2; exit 2 ;;
  esac
done

dist=${SANGUO_DIST:-$root/dist}
mkdir -p "$dist"
dist=$(cd "$dist" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/sanguo-package.XXXXXX")
trap 'rm -rf "$work"' EXIT

# Every build of this script goes to its own folder, so the developers' bin/ and obj/ (and a test run using
# them) are never touched.
artifacts=${SANGUO_PACKAGE_ARTIFACTS:-$work/artifacts}
publish() { # RID OUT [extra msbuild properties]
  local rid=$1 out=$2; shift 2
  # No culture data is needed (the texts are fixed, numbers invariant), and a Linux machine without libicu
  # would otherwise refuse to start the game.
  dotnet publish src/Sanguo.Desktop -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:InvariantGlobalization=true --artifacts-path "$artifacts" -o "$out" "$@" >&2
  # Native debug symbols (SkiaSharp's alone is 80 MB) help no player; the game's own stay for readable traces.
  find "$out" -name '*.pdb' ! -name 'sanguo.pdb' ! -name 'Sanguo.*.pdb' -delete
}

# A build for this machine answers the version and draws the icons and the missing-font notice.
host=$work/host
publish linux-x64 "$host"
version=$("$host/sanguo" --version | awk '{print $2}')
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "package.sh: sanguo --version printed '$version'" >&2; exit 1; }
"$host/sanguo" assets --package-files "$work/icons" >/dev/null
notice=no-chinese-font.png
cp "$work/icons/$notice" "$host/"
name=sanguo-$version
readme() { sed "s/@VERSION@/$version/g" packaging/README.txt > "$1"; }

linux() {
  local top=$work/linux/$name
  mkdir -p "$top/icons"
  cp -a "$host" "$top/game"
  ln -s game/sanguo "$top/sanguo"
  for size in 48 128 256; do cp "$work/icons/icon-$size.png" "$top/icons/sanguo-$size.png"; done
  cp packaging/linux/sanguo.desktop "$top/"
  install -m 755 packaging/linux/install.sh packaging/linux/uninstall.sh "$top/"
  readme "$top/README.txt"
  tar -C "$work/linux" --owner=0 --group=0 -czf "$dist/$name-linux-x64.tar.gz" "$name"
  echo "$dist/$name-linux-x64.tar.gz"
}

windows() {
  local top=$work/win/$name
  publish win-x64 "$top" -p:SanguoIcon="$work/icons/sanguo.ico"
  cp "$work/icons/$notice" "$top/"
  readme "$top/README.txt"
  rm -f "$dist/$name-win-x64.zip"
  (cd "$work/win" && zip -qr9 "$dist/$name-win-x64.zip" "$name")
  echo "$dist/$name-win-x64.zip"
}

macos() { # RID
  local rid=$1 app=$work/$1/三国.app
  publish "$rid" "$app/Contents/MacOS"
  cp "$work/icons/$notice" "$app/Contents/MacOS/"
  mkdir -p "$app/Contents/Resources"
  cp "$work/icons/sanguo.icns" "$app/Contents/Resources/"
  sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Contents/Info.plist"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  chmod 755 "$app/Contents/MacOS/sanguo" "$app/Contents/MacOS/createdump"
  readme "$work/$rid/README.txt"
  rm -f "$dist/$name-$rid.zip"
  # zip keeps the Unix modes, so the executable stays runnable after unpacking on a Mac.
  (cd "$work/$rid" && zip -qr9 "$dist/$name-$rid.zip" 三国.app README.txt)
  echo "$dist/$name-$rid.zip"
}

for t in "${targets[@]}"; do
  case $t in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-arm64|osx-x64) macos "$t" ;;
  esac
done
