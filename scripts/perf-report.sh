#!/usr/bin/env bash
# One run of the performance report: start to first frame (built, warm cache), map frame, battle frame,
# month-end frame, `simulate` months per second, resident memory on the map and after 20 round trips
# map → setup → battle → result → map. Frame figures are BenchmarkDotNet medians (bench/); the others are the
# game's own log lines from a real window under Xvfb (display $PERF_DISPLAY, default :99, started if missing).
# Only throw-away campaigns are played: the player's saves are never opened.
#   scripts/perf-report.sh [--no-bench]
set -euo pipefail
cd "$(dirname "$0")/.."
display=${PERF_DISPLAY:-:99}
out=${PERF_OUT:-/tmp/sanguo-perf}
mkdir -p "$out"
export SANGUO_DATA_DIR="$out/data-never-used" SANGUO_AGE_CHECK=adult
bin=src/Sanguo.Desktop/bin/Debug/net10.0/sanguo
dotnet build src/Sanguo.Desktop -v q -nologo >/dev/null

if ! xdpyinfo -display "$display" >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done
fi
export DISPLAY=$display

# Start to first frame: once to warm the art cache and the OS file cache, then the median of three.
DISPLAY=$display "$bin" screenshot --frames 2 --out "$out/first.png" >/dev/null 2>&1 || true
firsts=()
for _ in 1 2 3; do
  firsts+=("$("$bin" screenshot --frames 2 --out "$out/first.png" 2>&1 | grep -o 'first frame after [0-9]*' | grep -o '[0-9]*$')")
done
first=$(printf '%s\n' "${firsts[@]}" | sort -n | sed -n 2p)

# simulate: scenario 3, hard, 300 months with the computer factions playing on.
"$bin" simulate --new 3:Blue:3 --months 300 --seed 1 --play-on >"$out/simulate.txt" 2>"$out/simulate.err"
simulate=$(grep -o '[0-9]* months in [0-9.]* s ([0-9]* months/s)' "$out/simulate.err")

# Memory: 20 round trips in a real window, memory logged on each arrival on the map.
SANGUO_MEMORY_LOG=1 timeout 900 "$bin" --new 3:Blue:1 --seed 2 --round-trips 20 >"$out/round-trips.txt" 2>&1 || true
map_first=$(grep -o 'round trip 1 of 20 on the map: [0-9]* MiB' "$out/round-trips.txt" | grep -o '[0-9]* MiB' || echo '?')
map_start=$(grep -o 'round trip 0 of 20 on the map: [0-9]* MiB' "$out/round-trips.txt" | grep -o '[0-9]* MiB' || echo '?')
map_last=$(grep -o 'round trip 20 of 20 on the map: [0-9]* MiB' "$out/round-trips.txt" | grep -o '[0-9]* MiB' || echo '?')

bench_lines=()
if [[ "${1:-}" != "--no-bench" ]]; then
  rm -rf "$out/bench"
  dotnet run -c Release --project bench/Sanguo.Bench -- --job short \
      --filter '*Game.MapFrameBench.Frame' '*Game.BattleFrameBench.Frame' '*MapWorstFrameBench*' \
      --artifacts "$out/bench" >"$out/bench.txt" 2>&1 || true
  for f in "$out"/bench/results/*-report-github.md; do
    [[ -f $f ]] || continue
    # The table's Method/Description and Median columns.
    while IFS= read -r line; do bench_lines+=("$line"); done < <(awk -F'|' '
      /Median/ { for (i = 1; i <= NF; i++) { if ($i ~ /Median/) m = i; if ($i ~ /Method/) d = i; if ($i ~ /Job/) j = i } next }
      m && d && $d !~ /^[ -:]*$/ { name = $d; for (i = d + 1; i < m; i++) if ($i ~ /=|True|False/) name = name " " $i
        if (j) { gsub(/^ +| +$/, "", $j); name = name " (" $j " job)" }
        gsub(/  +/, " ", name); gsub(/^ +| +$/, "", name); gsub(/^ +| +$/, "", $m); print "  " FILENAME_SHORT name ": median " $m }' FILENAME_SHORT="$(basename "$f" -report-github.md | sed 's/^Sanguo.Bench.//'): " "$f" | sed "s/\*\*//g; s/&#39;//g")
  done
fi

echo "performance report ($(date -u '+%Y-%m-%d %H:%M UTC'), $(nproc) cores)"
echo "  start to first frame (built, warm cache): ${first} ms (runs: ${firsts[*]})"
echo "  simulate: ${simulate} (scenario 3, hard, playing on)"
echo "  resident memory on the map: ${map_start} at start, ${map_first} after the first round trip, ${map_last} after 20 round trips"
for l in "${bench_lines[@]}"; do echo "$l"; done
echo "  logs under $out"
