#!/usr/bin/env bash
# Frame-time benchmark of the real game window at 1280×720 under a virtual X server (software GL).
#
#   bench/render-bench.sh            every scenario, three runs each
#   RUNS=5 bench/render-bench.sh     more runs
#   bench/render-bench.sh --strict   exit 1 when a figure misses its goal (otherwise the exit code is 0
#                                    whatever the figures: the machine may be busy)
#
# Each scenario is a script the game runs in its window with --stats; the frames of the scene it is about
# are taken apart from the others (title, loading). The machine is usually shared, so each scenario runs
# RUNS times and the best median and the best 99th percentile count. Goals:
#   main menu (with and without the welcome panel)   median <= 4 ms
#   city by day, by night, moving                    median <= 8 ms, p99 <= 16.7 ms
#   city by day, empty (no traffic, no people)       the same city without its life, measured in the same run
#   police chase at night (smoke, an explosion)      median <= 8 ms, p99 <= 16.7 ms
#   pizza level 1 (menu, start, riding)              median <= 8 ms, p99 <= 16.7 ms
#   truck level 1 (its menu, its start, towing)     median <= 8 ms, p99 <= 16.7 ms
#   garage (selection, then the tuning menu)          median <= 6 ms
#   the first frame of a scene opened from its loading screen (the city by day and by night, a challenge race,
#   a checkpoint race): its picture within 150 ms of the loading screen's last one (best of the runs; the worst
#   is printed beside it)
#
# Mesa's software rasteriser (llvmpipe) uses one thread per processor unless LP_NUM_THREADS says
# otherwise; the game leaves it alone. The figure in use is printed with the results.
set -uo pipefail
cd "$(dirname "$0")/.."

strict=0
[ "${1:-}" = "--strict" ] && strict=1
runs="${RUNS:-3}"

command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)"; exit 0; }
if ! dotnet build src/Roadtown.Desktop -c Release -v q -nologo >/dev/null; then
    echo "the game did not build"
    exit $(( strict ))
fi
game="src/Roadtown.Desktop/bin/Release/net10.0/Roadtown.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

cat >"$work/welcome.txt" <<'EOF'
# the first visit: the main menu under its welcome panel and the full-screen dim behind it
wait 2.5
wait 4
EOF
cat >"$work/menu.txt" <<'EOF'
wait 2.5
key Enter tap
wait 5
EOF
# to_city BUTTON: from launch through free mode to the city, by day (Button_01) or by night (Button_02)
to_city() {
    printf '%s\n' "wait 2.5" "key Enter tap" "wait 1" "click MainMenu.Button_Next" "click ModeSelection.Button_FreeMode" \
        "click TimeSelection_Buttons.$1" "click TimeSelection.Next"
}
{ to_city Button_01; echo "wait 8"; } >"$work/city-day.txt"
{ to_city Button_02; echo "wait 8"; } >"$work/city-night.txt"
{ to_city Button_01; echo "wait 4.5"; cat <<'EOF'
# into the parked car beside the start, then off along the street (on foot where the car cannot be entered)
place Player -103 0 96
key E tap
wait 1
hold W 6
EOF
} >"$work/city-driving.txt"
{ to_city Button_01; echo "wait 4.5"; cat <<'EOF'
# pizza level 1: in at the shop's door, the level menu, the level's start, onto the delivery bike and along the
# high street to the first junction (the level menu and the start are inside the measured frames)
place Player 0 0 113
wait 1
key Enter tap
wait 1
place Player 5.7 0 112
wait 0.3
key E tap
wait 0.5
key W down
wait 1.3
key W up
hold D 1.2
wait 0.5
hold D 0.2
key W down
wait 1.5
key W up
wait 2
EOF
} >"$work/pizza-level.txt"

{ to_city Button_01; echo "wait 4.5"; cat <<'EOF'
# truck level 1: the unlock video at the depot's mission spot, the levels menu and the level's start, into truck 1,
# the trailer hitched, then towing it along the street and round a bend (all inside the measured frames)
place Player at TruckDriver_Spot_Missions
wait 0.3
click Button_Watch
wait 6.5
click "Level (1)"
wait 0.3
place Player at TruckDriver_Door_1
wait 0.3
key E tap
wait 1
place Player_Vehicle at Trailer_Hitch
wait 0.6
hold W 4
hold D 1.5
hold W 3
EOF
} >"$work/truck-level.txt"

cat >"$work/garage.txt" <<'EOF'
# the garage: the selection screen turning round the car, then the tuning menu's spoiler view
wait 2.5
key Escape tap
key G tap
wait 4
key Enter tap
key 4 tap
wait 4
EOF

cat >"$work/challenge.txt" <<'EOF'
# the daily challenges board, challenge 1 through its loading screen, then its countdown
wait 2.05
click Button_OK
click Button_Challenges
wait 1.2
click "Button (1)"
wait 4.5
EOF
cat >"$work/checkpoint.txt" <<'EOF'
# racing level 1 from the level grid: the day city with the checkpoint race laid over it
wait 2.05
click Button_OK
click Button_Play
click Button_Racing
click 1
wait 4.5
EOF

missed=0
first_frames=()
# note_first_frame NAME SCENE OUTPUT: keeps the first-frame figure of one run of a scenario
note_first_frame() {
    local ms
    ms=$(grep -E "^first frame of $2: " <<<"$3" | sed -nE 's/.*: ([0-9]+) ms after.*/\1/p')
    [ -n "$ms" ] && first_frames+=("$1|$2|$ms")
}
printf '%-28s %-10s %8s %8s %8s  %s\n' "scenario" "scene" "median" "p99" "frames" "verdict (best of $runs runs)"

# bench NAME SCRIPT SCENE MEDIAN_GOAL P99_GOAL [GAME OPTIONS...]
bench() {
    local name="$1" script="$2" scene="$3" median_goal="$4" p99_goal="$5"
    shift 5
    local best_median="" best_p99="" frames="" i line m p n out
    for ((i = 1; i <= runs; i++)); do
        rm -rf "$work/data"
        out=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --width 1280 --height 720 --data-dir "$work/data" \
            --stats --script "$script" "$@" 2>/dev/null || true)
        note_first_frame "$name" "$scene" "$out"
        line=$(grep -E "^scene $scene: " <<<"$out" || true)
        [ -z "$line" ] && continue
        n=$(sed -nE 's/.*: ([0-9]+) frames.*/\1/p' <<<"$line")
        m=$(sed -nE 's/.*median ([0-9.]+) ms, p99.*/\1/p' <<<"$line")
        p=$(sed -nE 's/.*p99 ([0-9.]+) ms.*/\1/p' <<<"$line")
        if [ -z "$best_median" ] || awk -v a="$m" -v b="$best_median" 'BEGIN { exit !(a < b) }'; then best_median="$m"; frames="$n"; fi
        if [ -z "$best_p99" ] || awk -v a="$p" -v b="$best_p99" 'BEGIN { exit !(a < b) }'; then best_p99="$p"; fi
    done
    if [ -z "$best_median" ]; then
        printf '%-28s %-10s %8s %8s %8s  %s\n' "$name" "$scene" "-" "-" "-" "no figures (the game did not run or never reached the scene)"
        missed=1
        return
    fi
    local verdict="ok"
    if awk -v m="$best_median" -v g="$median_goal" 'BEGIN { exit !(m > g) }'; then verdict="SLOW: median goal $median_goal ms"; missed=1; fi
    if [ "$p99_goal" != "-" ] && awk -v p="$best_p99" -v g="$p99_goal" 'BEGIN { exit !(p > g) }'; then
        [ "$verdict" = "ok" ] && verdict="SLOW:" || verdict="$verdict,"
        verdict="$verdict p99 goal $p99_goal ms"
        missed=1
    fi
    [ "$verdict" = "ok" ] && verdict="ok (goal: median <= $median_goal ms$([ "$p99_goal" != "-" ] && echo ", p99 <= $p99_goal ms"))"
    printf '%-28s %-10s %8s %8s %8s  %s\n' "$name" "$scene" "$best_median" "$best_p99" "$frames" "$verdict"
}

bench "main menu, welcome panel" "$work/welcome.txt" MainMenu 4 -
bench "main menu" "$work/menu.txt" MainMenu 4 -
bench "city by day, on foot" "$work/city-day.txt" City_Day 8 16.7
bench "city by day, empty" "$work/city-day.txt" City_Day 8 16.7 --dev-empty-city
bench "city by night, on foot" "$work/city-night.txt" City_Night 8 16.7
bench "city by day, on the move" "$work/city-driving.txt" City_Day 8 16.7
bench "pizza level 1, riding" "$work/pizza-level.txt" City_Day 8 16.7
bench "truck level 1, towing" "$work/truck-level.txt" City_Day 8 16.7
bench "garage and tuning" "$work/garage.txt" MainMenu 6 -
# the chase script unlocks the police car in the garage itself, so it runs from fresh progress like the others
if [ -f scripts/police-chase-night.txt ]; then
    bench "police chase at night" scripts/police-chase-night.txt City_Night 8 16.7
else
    printf '%-28s %-10s %8s %8s %8s  %s\n' "police chase at night" City_Night "-" "-" "-" "no figures (scripts/police-chase-night.txt is missing)"
fi

# the first frame of the scenes opened from a loading screen: the city scenarios above, and the two races
for ((i = 1; i <= runs; i++)); do
    for race in "challenge race 1|$work/challenge.txt|Challenge_1" "checkpoint race 1|$work/checkpoint.txt|City_Day"; do
        IFS='|' read -r name script scene <<<"$race"
        rm -rf "$work/data"
        note_first_frame "$name" "$scene" "$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --width 1280 --height 720 \
            --data-dir "$work/data" --stats --script "$script" 2>/dev/null || true)"
    done
done
echo
printf '%-28s %-12s %9s %9s  %s\n' "first frame after loading" "scene" "best" "worst" "verdict (goal: within 150 ms)"
for name in "city by day, on foot" "city by night, on foot" "city by day, on the move" "challenge race 1" "checkpoint race 1"; do
    best="" worst="" scene=""
    for entry in "${first_frames[@]}"; do
        IFS='|' read -r n sc ms <<<"$entry"
        [ "$n" = "$name" ] || continue
        scene="$sc"
        if [ -z "$best" ] || [ "$ms" -lt "$best" ]; then best="$ms"; fi
        if [ -z "$worst" ] || [ "$ms" -gt "$worst" ]; then worst="$ms"; fi
    done
    if [ -z "$best" ]; then
        printf '%-28s %-12s %9s %9s  %s\n' "$name" "-" "-" "-" "no figure (the scene never opened from a loading screen)"
        missed=1
        continue
    fi
    verdict="ok"
    if [ "$best" -gt 150 ]; then verdict="SLOW"; missed=1; fi
    printf '%-28s %-12s %6s ms %6s ms  %s\n' "$name" "$scene" "$best" "$worst" "$verdict"
done

echo "frame times in ms at 1280x720; llvmpipe threads: ${LP_NUM_THREADS:-one per processor ($(nproc))}"
if [ "$missed" -ne 0 ] && [ "$strict" -eq 1 ]; then exit 1; fi
exit 0
