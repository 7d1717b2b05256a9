#!/usr/bin/env bash
# Plays the bot's campaigns on seeds 1-10 for both skills (at most 5 at once, headless, Release) and draws
# them as one chart with the table of balance goals:
#   tools/balance-campaigns.sh [OUT_DIR] [DAYS] [SEEDS...]
# OUT_DIR holds each run's report, log and data folder, chart.png and goals.md (default /tmp/deadrows-balance).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-/tmp/deadrows-balance}"
days="${2:-40}"
shift $(( $# > 2 ? 2 : $# ))
seeds=("$@")
[ ${#seeds[@]} -eq 0 ] && seeds=(1 2 3 4 5 6 7 8 9 10)
parallel="${BALANCE_PARALLEL:-5}"
mkdir -p "$out"
dotnet build "$root/app" -c Release -o "$out/game" >/dev/null
dotnet build "$root/tools/Deadrows.BalanceChart" -c Release -o "$out/chart" >/dev/null
jobs=()
for skill in human perfect; do
  for seed in "${seeds[@]}"; do jobs+=("$skill $seed"); done
done
printf '%s\n' "${jobs[@]}" | xargs -P "$parallel" -L 1 bash -c '
  skill=$0 seed=$1
  rm -rf "'"$out"'/data-$skill-$seed"
  "'"$out"'/game/Deadrows.App" --bot campaign --skill "$skill" --headless --seed "$seed" --days "'"$days"'" \
    --data-dir "'"$out"'/data-$skill-$seed" --report "'"$out"'/$skill-$seed.json" > "'"$out"'/$skill-$seed.log" 2>&1 || true
  echo "$skill seed $seed: $(tail -n 1 "'"$out"'/$skill-$seed.log")"'
"$out/chart/Deadrows.BalanceChart" "$out/chart.png" "$out"/human-*.json "$out"/perfect-*.json | tee "$out/goals.md"
