#!/usr/bin/env bash
# Peak memory over many scene loads, in the real game window under a virtual X server.
#
#   bench/memory-bench.sh            10 and 60 round trips from the main menu to the day city and back
#   bench/memory-bench.sh --strict   exit 1 when 60 round trips peak above 1.25 times the peak of 10
#
# Each run is a script the game plays in its window with --stats; the "memory:" line it prints at exit gives
# the managed heap after a full collection and the peak resident size of the process.
set -uo pipefail
cd "$(dirname "$0")/.."

strict=0
[ "${1:-}" = "--strict" ] && strict=1
command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)"; exit 0; }
dotnet build src/Roadtown.Desktop -c Release -v q -nologo >/dev/null || { echo "the game did not build"; exit $(( strict )); }
game="src/Roadtown.Desktop/bin/Release/net10.0/Roadtown.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

trips() {
    printf '%s\n' "wait 2.5" "key Enter tap" "wait 1"
    for _ in $(seq "$1"); do
        printf '%s\n' "click MainMenu.Button_Next" "click ModeSelection.Button_FreeMode" "click TimeSelection_Buttons.Button_01" \
            "click TimeSelection.Next" "wait 3.2" "expect scene City_Day" "wait 1.2" "click Button_Pause" "click Settings.MainMenu" \
            "wait 3.2" "expect scene MainMenu"
    done
}

declare -A peak heap
for n in 10 60; do
    trips "$n" >"$work/trips-$n.txt"
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/data-$n" --script "$work/trips-$n.txt" --stats 2>&1 | grep '^memory:')
    echo "$n round trips: ${line:-no figures (the run failed)}"
    heap[$n]=$(sed -nE 's/.*managed heap ([0-9.]+) MB.*/\1/p' <<<"$line")
    peak[$n]=$(sed -nE 's/.*peak process ([0-9.]+) MB.*/\1/p' <<<"$line")
done
[ -n "${peak[10]}" ] && [ -n "${peak[60]}" ] || exit $(( strict ))
ratio=$(awk -v a="${peak[60]}" -v b="${peak[10]}" 'BEGIN { printf "%.2f", a / b }')
echo "peak of 60 round trips / peak of 10: $ratio (goal: at most 1.25)"
awk -v r="$ratio" 'BEGIN { exit !(r <= 1.25) }' || exit $(( strict ))
