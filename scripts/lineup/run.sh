#!/usr/bin/env bash
# Photographs every player vehicle (or the numbers given) in the day city and puts the views into montages:
#   scripts/lineup/run.sh OUTDIR [N ...]
# Needs a Release build, xvfb-run and imagemagick. Writes OUTDIR/vehicle-NN-{left,right,back,chase}.png and
# OUTDIR/lineup-{left,right,back,chase}.png (the montages, labelled with the vehicle numbers).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
game="$here/../../src/Roadtown.Desktop/bin/Release/net10.0/Roadtown.dll"
out="$(mkdir -p "${1:?usage: run.sh OUTDIR [N ...]}" && cd "$1" && pwd)"
shift
numbers=("$@")
[ ${#numbers[@]} -gt 0 ] || numbers=($(seq 1 30))
jobs="${LINEUP_JOBS:-6}"

shoot() {
    local n="$1" nn data
    nn="$(printf %02d "$n")"
    data="$out/data-$nn"
    mkdir -p "$data"
    printf '{"version":1,"ints":{"time_selected":1,"vehicle_selected":%d},"floats":{},"strings":{}}\n' "$n" > "$data/prefs.json"
    (cd "$out" && xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --width 1280 --height 720 \
        --script "$here/vehicle-$nn.txt" --data-dir "$data" > "$out/vehicle-$nn.log" 2>&1) \
        || { echo "vehicle $n: the script failed, see $out/vehicle-$nn.log"; return 1; }
}
export -f shoot
export out here game
printf '%s\n' "${numbers[@]}" | xargs -P "$jobs" -I{} bash -c 'shoot {}'

for view in left right back chase; do
    files=()
    for n in "${numbers[@]}"; do
        f="$out/vehicle-$(printf %02d "$n")-$view.png"
        [ -f "$f" ] && files+=(-label "$n" "$f")
    done
    montage "${files[@]}" -crop 1000x600+140+60 +repage -resize 320x192 -tile 6x -geometry +2+2 -font DejaVu-Sans -pointsize 14 "$out/lineup-$view.png"
done
echo "montages in $out/lineup-{left,right,back,chase}.png"
