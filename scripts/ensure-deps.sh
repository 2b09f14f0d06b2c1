#!/usr/bin/env bash
# Installs the system packages the game and its tests need (Xvfb for the real-window tests, a CJK font,
# xdotool and ImageMagick for driving and capturing the window). Uses apt as root or through sudo; when
# neither is possible it names exactly what is missing and fails.
set -euo pipefail

need_pkgs=()
have() { command -v "$1" >/dev/null 2>&1; }
# grep reads to the end (no -q) so fc-list never dies of a closed pipe under pipefail
have_font() { fc-list ':lang=zh-cn' file 2>/dev/null | grep . >/dev/null; }

mode="${1:-test}"   # "test" needs the window tools too; "run" only the font; "package" zip for the archives
if [ "$mode" = test ] || [ "$mode" = package ]; then
  have zip || need_pkgs+=(zip)
fi
if [ "$mode" = test ]; then
  # checks the packaged desktop entry
  have desktop-file-validate || need_pkgs+=(desktop-file-utils)
  have Xvfb || need_pkgs+=(xvfb)
  have xauth || need_pkgs+=(xauth)
  have xdotool || need_pkgs+=(xdotool)
  have xprop || need_pkgs+=(x11-utils)
  have import || need_pkgs+=(imagemagick)
  have sox || need_pkgs+=(sox)
fi
have fc-list || need_pkgs+=(fontconfig)
if ! have_font; then need_pkgs+=(fonts-noto-cjk); fi
have fc-list && fc-list : file 2>/dev/null | grep -i 'DejaVuSans\.' >/dev/null || need_pkgs+=(fonts-dejavu-core)
# SDL's offscreen fallback and Mesa's software GL
[ -e /usr/lib/x86_64-linux-gnu/libEGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libEGL.so.1 ] || need_pkgs+=(libegl1 libegl-mesa0 libgl1-mesa-dri)

[ ${#need_pkgs[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -eq 0 ]; then SUDO=""
elif have sudo && sudo -n true 2>/dev/null; then SUDO="sudo -n"
else
  echo "Missing system packages: ${need_pkgs[*]}" >&2
  echo "Install them with: sudo apt-get install -y ${need_pkgs[*]}" >&2
  exit 3
fi
echo "Installing: ${need_pkgs[*]}" >&2
export DEBIAN_FRONTEND=noninteractive
$SUDO apt-get update -qq >/dev/null || true
$SUDO apt-get install -y -qq --no-install-recommends "${need_pkgs[@]}" >/dev/null
