#!/usr/bin/env bash
# Frame-time benchmark of the real game window under a virtual X server (software GL).
#
#   bench/render-bench.sh               the first scenes (title, then the main menu once it loads)
#   bench/render-bench.sh SCRIPT...     also each scenario script, run in the window (e.g. one that drives to the city)
#
# Prints the median and 99th-percentile frame work time of each run and checks them against the goals:
# menus at most 4 ms median; a scenario whose name contains "city" at most 8 ms median and 16.7 ms p99.
set -euo pipefail
cd "$(dirname "$0")/.."

command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)"; exit 1; }
dotnet build src/Roadtown.Desktop -c Release -v q -nologo >/dev/null
game="src/Roadtown.Desktop/bin/Release/net10.0/Roadtown.dll"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
status=0

run() {
    local name="$1" median_goal="$2" p99_goal="$3"
    shift 3
    local line
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --width 1280 --height 720 --data-dir "$out/data" --stats "$@" 2>/dev/null | grep 'frame time median' || true)
    if [ -z "$line" ]; then
        echo "$name: no frame statistics (the run failed)"
        status=1
        return
    fi
    local median p99
    median=$(sed -nE 's/.*median ([0-9.]+) ms.*/\1/p' <<<"$line")
    p99=$(sed -nE 's/.*p99 ([0-9.]+) ms.*/\1/p' <<<"$line")
    local verdict="ok"
    if awk -v m="$median" -v g="$median_goal" 'BEGIN { exit !(m > g) }'; then verdict="SLOW (median goal $median_goal ms)"; status=1; fi
    if [ "$p99_goal" != "-" ] && awk -v p="$p99" -v g="$p99_goal" 'BEGIN { exit !(p > g) }'; then verdict="SLOW (p99 goal $p99_goal ms)"; status=1; fi
    echo "$name: $line -> $verdict"
}

run "first scenes" 4 - --screenshot "$out/menu.png" --after 5
for script in "$@"; do
    name="$(basename "$script")"
    case "$name" in
        *city*) run "$name" 8 16.7 --script "$script" ;;
        *) run "$name" 4 - --script "$script" ;;
    esac
done
exit $status
