#!/usr/bin/env bash
# Kills the headless game at random moments while it plays and writes its saves, then launches it again on the same
# data folder: every kept file must still read (nothing set aside, no temporary left) and the run must play to its
# end. Prints one line per failed trial and a closing count. Usage: tools/soak/kill-soak.sh [trials, default 300]
# (SALTWAKE_DLL=path/Saltwake.dll soaks a build kept elsewhere instead of building this one.)
set -uo pipefail
cd "$(dirname "$0")/../.."
trials=${1:-300}
if [ -z "${SALTWAKE_DLL:-}" ]; then
  dotnet build src/Saltwake.Desktop -c Release -v q >/dev/null || exit 1
fi
game=(dotnet "${SALTWAKE_DLL:-src/Saltwake.Desktop/bin/Release/net10.0/Saltwake.dll}")
data=$(mktemp -d)
failures=0
for ((trial = 1; trial <= trials; trial++)); do
  "${game[@]}" --headless --autoplay --runs 100000 --seed "$trial" --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  # Past start-up, into the frames where the preferences and statistics are written.
  sleep "$(awk -v s="$trial" 'BEGIN { srand(s); printf "%.2f", 0.8 + rand() * 2.5 }')"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  # The folder as the kill left it, kept when the trial fails so that the failure can be replayed.
  rm -rf "$data.at-kill" && cp -r "$data" "$data.at-kill"
  out=$("${game[@]}" --headless --autoplay --runs 1 --seed "$trial" --verbose --data-dir "$data" 2>&1)
  code=$?
  if [ "$code" -ne 0 ] || grep -q "could not be read" <<<"$out" || ls "$data" | grep -qE 'unreadable|\.tmp$'; then
    failures=$((failures + 1))
    mv "$data.at-kill" "$data.failed-$trial"
    echo "trial $trial: failed (exit $code): $(grep -m1 -E 'could not|exception|stuck' <<<"$out") (as killed: $data.failed-$trial)"
    # A fresh folder, so that one failure is not counted again by every later trial.
    data=$(mktemp -d)
  fi
done
echo "kill soak: trials $trials, failures $failures (data folder $data)"
[ "$failures" -eq 0 ]
