#!/usr/bin/env bash
# Plays many headless runs in one process on a fresh data folder and prints the autoplayer's summary: a crash exits 1,
# a game stuck for a minute of game time exits 3. Usage: tools/soak/autoplay-soak.sh [runs, default 1000] [seed, default 1]
set -uo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-1000}
seed=${2:-1}
dotnet build src/Saltwake.Desktop -c Release -v q >/dev/null || exit 1
data=$(mktemp -d)
dotnet src/Saltwake.Desktop/bin/Release/net10.0/Saltwake.dll --headless --autoplay --runs "$runs" --seed "$seed" --data-dir "$data" | tail -n 1
code=${PIPESTATUS[0]}
echo "autoplay soak: runs $runs, seed $seed, exit $code, failures $([ "$code" -eq 0 ] && echo 0 || echo 1)"
[ "$code" -eq 0 ]
