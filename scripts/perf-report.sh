#!/usr/bin/env bash
# One run of the performance report, on a Release build. Every window figure is measured beside the bare
# MonoGame window (bench/Sanguo.BareWindow: same packages, one CJK font, 1280×720, vsync) in the same run, and
# the ratio printed, because on a shared or GPU-less machine only the ratio means much. Start-up is timed also on a
# build made as the packages are (compiled ahead of time, framework-dependent here). Then `simulate` months
# per second and the BenchmarkDotNet frame medians (bench/). Windows open under Xvfb (display $PERF_DISPLAY,
# default :99, started if missing). Only throw-away campaigns are played: the player's saves are never opened.
#   scripts/perf-report.sh [--no-bench] [--quick]      (--quick: shorter CPU windows, 5 round trips)
set -euo pipefail
cd "$(dirname "$0")/.."
display=${PERF_DISPLAY:-:99}
out=${PERF_OUT:-/tmp/sanguo-perf}
bench=1 seconds=10 trips=30
for a in "$@"; do
  case $a in
    --no-bench) bench=0 ;;
    --quick) seconds=5 trips=5 ;;
    *) echo "perf-report: unknown argument $a" >&2; exit 2 ;;
  esac
done
mkdir -p "$out"
export SANGUO_DATA_DIR="$out/data-never-used" SANGUO_AGE_CHECK=adult SANGUO_MEMORY_LOG=1 XDG_CACHE_HOME="$out/cache"
bin=src/Sanguo.Desktop/bin/Release/net10.0/sanguo
bare=bench/Sanguo.BareWindow/bin/Release/net10.0/bare-window
dotnet build src/Sanguo.Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/Sanguo.BareWindow -c Release -v q -nologo >/dev/null
# As the packages are built (compiled ahead of time, scripts/package.sh), only framework-dependent: its start-up.
packaged=$out/packaged/sanguo
dotnet publish src/Sanguo.Desktop -c Release -r linux-x64 --self-contained false -v q -nologo --artifacts-path "$out/packaged-build" -o "$out/packaged" >/dev/null

if ! xdpyinfo -display "$display" >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done
fi
export DISPLAY=$display
tck=$(getconf CLK_TCK)

# The process's CPU time (all threads, the renderer's too) in clock ticks.
ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# measure NAME CMD...: starts CMD, lets it settle 12 s (a battle's first fights fill its pools), then takes its
# CPU (% of one core) over $seconds and its resident memory; CPU_$NAME and RSS_$NAME are set. The memory log's
# allocation figure is its last line's (with the default 10 s, frames 600 to 1200). With FOCUS_AWAY set, the focus goes to a bare window
# first (not focused); with HIDDEN set, the window is unmapped (as when minimised).
measure() {
  local name=$1; shift
  "$@" >"$out/$name.log" 2>&1 &
  local pid=$! other=
  sleep 12
  if [[ -n ${FOCUS_AWAY:-} || -n ${HIDDEN:-} ]]; then
    local win
    win=$(xdotool search --sync --pid "$pid" --onlyvisible 2>/dev/null | head -1)
    if [[ -n ${FOCUS_AWAY:-} ]]; then
      "$bare" >/dev/null 2>&1 & other=$!
      sleep 2
      xdotool search --sync --pid "$other" --onlyvisible 2>/dev/null | head -1 | xargs -r xdotool windowfocus 2>/dev/null || true
    else
      xdotool windowunmap "$win" 2>/dev/null || true
    fi
    sleep 2
  fi
  local t0 t1 s0 s1
  t0=$(ticks $pid); s0=$(date +%s%N)
  sleep "$seconds"
  t1=$(ticks $pid); s1=$(date +%s%N)
  printf -v "CPU_$name" '%s' "$(awk -v t=$((t1 - t0)) -v s=$((s1 - s0)) -v k="$tck" 'BEGIN { printf "%.0f", 100 * t / k / (s / 1e9) }')"
  printf -v "RSS_$name" '%s' "$(awk '/VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$pid/status")"
  kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true
  [[ -z $other ]] || { kill "$other" 2>/dev/null || true; wait "$other" 2>/dev/null || true; }
}

# first_frame CMD...: the median of three starts' "first frame after N ms".
first_frame() {
  local runs=()
  for _ in 1 2 3; do
    [[ -z ${COLD:-} ]] || rm -rf "$XDG_CACHE_HOME"
    runs+=("$(timeout 60 "$@" 2>&1 | grep -o 'first frame after [0-9]*' | grep -o '[0-9]*$' || echo 0)")
  done
  printf '%s\n' "${runs[@]}" | sort -n | sed -n 2p
}

# The memory log's allocation per drawn frame, all threads, from the last line of LOG.
alloc() { grep -o 'allocated [0-9.]* KB per frame' "$out/$1.log" | tail -1 | grep -o '[0-9.]*' || echo '?'; }

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0 && a ~ /^[0-9.]+$/) printf "%.1f×", a / b; else print "—" }'; }

menu=("$bin")
map=("$bin" --new 3:Blue:1 --seed 2)
battle=("$bin" --scene CLBattleScene --new 1:Red:2 --battle ZaoYu --seed 3)

"$bin" screenshot --frames 2 --out "$out/first.png" >/dev/null 2>&1 || true   # warms the art and file caches
measure bare "$bare"
measure menu "${menu[@]}"
measure map "${map[@]}"
measure battle "${battle[@]}"
FOCUS_AWAY=1 measure menu_unfocused "${menu[@]}"
FOCUS_AWAY=1 measure map_unfocused "${map[@]}"
HIDDEN=1 measure map_hidden "${map[@]}"
first_bare=$(first_frame "$bare" --frames 2)
first_warm=$(first_frame "$bin" screenshot --frames 2 --out "$out/first.png")
first_cold=$(COLD=1 first_frame "$bin" screenshot --frames 2 --out "$out/first.png")
"$bin" screenshot --frames 2 --out "$out/first.png" >/dev/null 2>&1 || true   # the cache made again
packaged_warm=$(first_frame "$packaged" screenshot --frames 2 --out "$out/first.png")
packaged_cold=$(COLD=1 first_frame "$packaged" screenshot --frames 2 --out "$out/first.png")
"$bin" screenshot --frames 2 --out "$out/first.png" >/dev/null 2>&1 || true   # the cache made again

# simulate: scenario 3, hard, 300 months with the computer factions playing on.
"$bin" simulate --new 3:Blue:3 --months 300 --seed 1 --play-on >"$out/simulate.txt" 2>"$out/simulate.err"
simulate=$(grep -o '[0-9]* months in [0-9.]* s ([0-9]* months/s)' "$out/simulate.err" || echo '?')

# Round trips map → setup → battle → result → map: memory on each arrival, the map's first picture after the switch.
trips_rc=0
timeout 1800 "$bin" --new 3:Blue:1 --seed 2 --round-trips "$trips" >"$out/round-trips.txt" 2>&1 || trips_rc=$?
trip_mem() { grep -o "round trip $1 of $trips on the map: [0-9]* MiB" "$out/round-trips.txt" | grep -o '[0-9]* MiB' || echo '?'; }
returns=$(grep -o 'scene CLGameMainMapScene drawn [0-9]* ms' "$out/round-trips.txt" | tail -n +2 | grep -o '[0-9]* ms' | grep -o '[0-9]*' | sort -n || true)
return_median=$(sed -n "$(( ($(wc -l <<<"$returns") + 1) / 2 ))p" <<<"$returns")
return_max=$(tail -1 <<<"$returns")

bench_lines=()
if (( bench )); then
  rm -rf "$out/bench"
  dotnet run -c Release --project bench/Sanguo.Bench -- --job short \
      --filter '*Game.MapFrameBench.Frame' '*Game.BattleFrameBench.Frame' '*MainMenuFrameBench*' '*MapWorstFrameBench*' '*Game.MapFrameBench.WindowFrame' \
      --artifacts "$out/bench" >"$out/bench.txt" 2>&1 || true
  for f in "$out"/bench/results/*-report-github.md; do
    [[ -f $f ]] || continue
    # The table's Method/Description, Median and Allocated columns.
    while IFS= read -r line; do bench_lines+=("$line"); done < <(awk -F'|' '
      /Median/ { for (i = 1; i <= NF; i++) { if ($i ~ /Median/) m = i; if ($i ~ /Method/) d = i; if ($i ~ /Job/) j = i; if ($i ~ /Allocated/) al = i } next }
      m && d && $d !~ /^[ -:]*$/ { name = $d; for (i = d + 1; i < m; i++) if ($i ~ /=|True|False/) name = name " " $i
        if (j) { gsub(/^ +| +$/, "", $j); name = name " (" $j " job)" }
        gsub(/  +/, " ", name); gsub(/^ +| +$/, "", name); gsub(/^ +| +$/, "", $m)
        a = ""; if (al) { gsub(/^ +| +$/, "", $al); a = ", allocated " $al }
        print "  " FILENAME_SHORT name ": median " $m a }' FILENAME_SHORT="$(basename "$f" -report-github.md | sed 's/^Sanguo.Bench.//'): " "$f" | sed "s/\*\*//g; s/&#39;//g")
  done
fi

row() { printf '| %s | %s | %s | %s |\n' "$1" "$2" "$3" "$4"; }
echo "performance report ($(date -u '+%Y-%m-%d %H:%M UTC'), $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), Release, CPU over ${seconds} s)"
echo
row figure game 'bare window' ratio
row --- --- --- ---
row 'CPU, menu standing idle' "${CPU_menu} %" "${CPU_bare} %" "$(ratio "$CPU_menu" "$CPU_bare")"
row 'CPU, map / battle' "${CPU_map} % / ${CPU_battle} %" "${CPU_bare} %" "$(ratio "$CPU_map" "$CPU_bare") / $(ratio "$CPU_battle" "$CPU_bare")"
row 'CPU, not focused: menu / map; map hidden' "${CPU_menu_unfocused} % / ${CPU_map_unfocused} %; ${CPU_map_hidden} %" '—' '—'
row 'start to menu, warm / cold art cache' "${first_warm} ms / ${first_cold} ms" "${first_bare} ms" "$(ratio "$first_warm" "$first_bare") / $(ratio "$first_cold" "$first_bare")"
row 'the same as packaged (compiled ahead of time), warm / cold' "${packaged_warm} ms / ${packaged_cold} ms" "${first_bare} ms" "$(ratio "$packaged_warm" "$first_bare") / $(ratio "$packaged_cold" "$first_bare")"
row 'resident memory, menu / map / battle' "${RSS_menu} / ${RSS_map} / ${RSS_battle} MiB" "${RSS_bare} MiB" "$(ratio "$RSS_menu" "$RSS_bare") / $(ratio "$RSS_map" "$RSS_bare") / $(ratio "$RSS_battle" "$RSS_bare")"
row 'managed allocation per frame in the real window, menu / map / battle' "$(alloc menu) / $(alloc map) / $(alloc battle) KB" '0' '—'
row "return to the map after a battle, median / worst of $trips" "${return_median:-?} ms / ${return_max:-?} ms" '—' '—'
row "resident memory on the map: start / after 1 / after $trips round trips" "$(trip_mem 0) / $(trip_mem 1) / $(trip_mem "$trips")" '—' '—'
echo
(( trips_rc == 0 )) || echo "  round trips FAILED (exit $trips_rc): $(grep -m1 'round trips stop' "$out/round-trips.txt" || echo 'see the log')"
echo "  start-up timeline: $(grep -m1 -o 'start-up:.*' "$out/menu.log" || echo '?')"
echo "  simulate: ${simulate} (scenario 3, hard, playing on)"
for l in "${bench_lines[@]}"; do echo "$l"; done
echo "  logs under $out"
