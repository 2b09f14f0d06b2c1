#!/usr/bin/env bash
# The soak: every scenario at every difficulty, MONTHS game months each (1000 unless given), headless through
# `sanguo simulate --play-on`, so the computer factions go on after the player's campaign has ended. Every
# invariant is checked each month and the store is compared after reopening at the end. Exits 1 when any run broke one.
#   scripts/soak.sh [MONTHS] [SEED]
set -euo pipefail
cd "$(dirname "$0")/.."
months=${1:-1000}
seed=${2:-1}
dotnet build src/Sanguo.Desktop -v q -nologo >/dev/null
bin=src/Sanguo.Desktop/bin/Debug/net10.0/sanguo
out=${SOAK_OUT:-/tmp/sanguo-soak}
mkdir -p "$out"
# Never the player's saves: anything that opens the default store opens a throw-away folder.
export SANGUO_DATA_DIR="$out/data-never-used"

failed=0 total_months=0
start=$(date +%s.%N)
for scenario in 1 2 3; do
  for difficulty in 1 2 3; do
    log="$out/soak-$scenario-$difficulty.txt"
    t0=$(date +%s.%N)
    if "$bin" simulate --new "$scenario:Red:$difficulty" --months "$months" --seed "$seed" --play-on >"$log" 2>"$log.err"; then
      code=0; else code=$?; fi
    t1=$(date +%s.%N)
    played=$(grep -o '^final: [0-9]* months played' "$log" | grep -o '[0-9]*' || echo 0)
    total_months=$((total_months + played))
    verdict=$(tail -n 1 "$log")
    outcome=$(grep -o 'the campaign is .*' "$log" || true)
    printf 'scenario %s difficulty %s: %5s months in %6.1f s (%4.0f months/s), exit %s, %s; %s\n' \
      "$scenario" "$difficulty" "$played" "$(echo "$t1 - $t0" | bc)" "$(echo "$played / ($t1 - $t0)" | bc -l)" \
      "$code" "$verdict" "$outcome"
    if [[ $code -ne 0 || "$verdict" != "invariants: all held" || "$played" -ne "$months" ]]; then
      failed=1
      grep '^invariant broken' "$log" | head -n 5 || true
    fi
  done
done
end=$(date +%s.%N)
elapsed=$(echo "$end - $start" | bc)
printf 'soak: %s months in %.1f s (%.0f months/s); logs under %s\n' "$total_months" "$elapsed" \
  "$(echo "$total_months / $elapsed" | bc -l)" "$out"
[[ $failed -eq 0 ]] && echo "soak: every invariant held in all 9 runs, the store equal after reopening" || { echo "soak: FAILED"; exit 1; }
