#!/usr/bin/env bash
# The road bot over many seeds: every road level (or those named) with each seed, a dozen games
# at a time, headless, then one row per level: the seeds it finished, its longest simulated time
# and the reason of every failure. Exit 1 when any run failed.
# Usage: tools/road-seeds.sh [SEEDS] [LEVEL...]   e.g. tools/road-seeds.sh "1 2 3" MTR_2-5 MTR_5-2
# (default seeds 1 to 10, all 30 levels). Build first: dotnet build src/app
set -uo pipefail
cd "$(dirname "$0")/.."
seeds=${1:-"1 2 3 4 5 6 7 8 9 10"}
shift || true
levels=("$@")
[ ${#levels[@]} -gt 0 ] || levels=($(for w in 1 2 3 4 5; do for l in 1 2 3 4 5 6; do echo "MTR_$w-$l"; done; done))
dll=src/app/bin/Debug/net10.0/ShapeQuest.dll
[ -f "$dll" ] || { echo "no $dll: run dotnet build src/app first"; exit 2; }
export ROAD_DLL=$dll ROAD_OUT=$(mktemp -d)
for lv in "${levels[@]}"; do for s in $seeds; do echo "$lv $s"; done; done |
  xargs -P "${JOBS:-12}" -n 2 sh -c 'd=$(mktemp -d); dotnet "$ROAD_DLL" --headless --data-dir "$d" --seed "$2" --autoplay "$1" >"$ROAD_OUT/$1.$2.txt" 2>&1; rm -rf "$d"' _
out=$ROAD_OUT
status=0
printf '%-10s %9s %8s  %s\n' level finished "worst s" failures
for lv in "${levels[@]}"; do
  ok=0 n=0 worst=0 why=""
  for s in $seeds; do
    n=$((n + 1))
    line=$(grep -m1 '^Autoplay finished' "$out/$lv.$s.txt")
    if [ -n "$line" ]; then
      ok=$((ok + 1))
      t=$(sed -n 's/.*, \([0-9.]*\) s$/\1/p' <<<"$line")
      worst=$(awk -v a="$worst" -v b="$t" 'BEGIN { print (b > a) ? b : a }')
    else
      why="$why [seed $s: $(grep -m1 'reason:' "$out/$lv.$s.txt" | sed 's/^ *reason: //')]"
      status=1
    fi
  done
  printf '%-10s %5s/%-3s %8s %s\n' "$lv" "$ok" "$n" "$worst" "$why"
done
rm -rf "$out"
exit $status
