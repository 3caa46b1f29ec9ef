#!/usr/bin/env bash
# Retakes every picture README.md shows (docs/*.png, and docs/en/*.png in English) with the executable's own
# --screenshot, --import-save and --click options, each run under an Xvfb of its own in a data folder of its own.
# Steps wait for the points the game reports (@title, @main), so a slow machine takes the same pictures. Needs the
# .NET SDK, xvfb-run and ImageMagick (the colour-blind sheet). Usage: docs/pictures.sh [NAME...]   (default: all of
# them; en/main-540 is one)
set -euo pipefail
# Only what each run is given: no font, data folder, contact sheet or language from the caller's shell, and a
# locale of no language, so the pictures are in Korean but for the English ones' --lang en.
unset ZORBANI_FONT ZORBANI_DATA_DIR ZORBANI_CONTACT_SHEET ZORBANI_LOG_DEBUG ZORBANI_LANG LC_ALL LC_MESSAGES LANGUAGE
export LANG=C.UTF-8

root=$(cd "$(dirname "$0")/.." && pwd)
docs=$root/docs
fixtures=$root/tests/Zorbani.Desktop.Tests/Window/fixtures
dll=$root/src/Zorbani.Desktop/bin/Release/net10.0/Zorbani.Desktop.dll
jobs=${PICTURES_JOBS:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The title's start button, and the rest popup's claim (the fixtures as they are were saved long ago).
start=360,1070@title
claim=360,975@title+3s

dotnet build "$root/src/Zorbani.Desktop" -c Release --nologo -v q

# A copy of a fixture save with every time in it shifted by the same amount, so the game finds a player who saved
# a moment ago (no rest time to credit) with the same timers still running.
present() {
    local from=$1 to=$2 saved shift line
    saved=$(grep -o '"lastSavedTime": *[0-9]*' "$from" | grep -o '[0-9]*$')
    shift=$(($(date +%s%3N) - saved))
    while IFS= read -r line || [[ -n $line ]]; do
        if [[ $line =~ ^(.*\"(createdTime|lastSavedTime|lastCloudSavedTime|upgradeFinishTime)\":\ *)([1-9][0-9]*)(.*)$ ]]; then
            line="${BASH_REMATCH[1]}$((BASH_REMATCH[3] + shift))${BASH_REMATCH[4]}"
        fi
        printf '%s\n' "$line"
    done <"$from" >"$to"
}

# Sets FIELD to VALUE in the save's entry with the given id (the fixtures keep one field a line).
set_field() {
    local save=$1 id=$2 field=$3 value=$4
    sed -i "/\"id\": $id,/,/}/ s/\"$field\": [0-9-]*/\"$field\": $value/" "$save"
}

# The present dozen-building save with the coin research running (40 s left) and the resource research at
# level 5 finished, waiting to be collected.
researches_under_way() {
    local now
    present "$fixtures/dozen-buildings.json" "$1"
    now=$(date +%s%3N)
    set_field "$1" 130002 upgradingLv 1
    set_field "$1" 130002 upgradeFinishTime $((now + 40000))
    set_field "$1" 130003 curLv 4
    set_field "$1" 130003 upgradingLv 5
    set_field "$1" 130003 upgradeFinishTime $((now - 1000))
}

# The present dozen-building save with a few missions on their way: two reach their goal, two fall short.
missions_under_way() {
    present "$fixtures/dozen-buildings.json" "$1"
    set_field "$1" 120001 curProgress 2
    set_field "$1" 120005 curProgress 2
    set_field "$1" 120013 curProgress 750
}

# The present dozen-building save but for its last save, ten minutes ago: the rest popup opens on the start, its
# gauge half full.
away_ten_minutes() {
    local saved
    present "$fixtures/dozen-buildings.json" "$1"
    saved=$(grep -o '"lastSavedTime": *[0-9]*' "$1" | grep -o '[0-9]*$')
    sed -i "s/\"lastSavedTime\": *$saved/\"lastSavedTime\": $((saved - 600000))/" "$1"
}

# One warm run first: the start-up work (font atlases, pictures, the planet's maps) every other run copies.
warm() {
    mkdir -p "$work/warm"
    timeout 600 xvfb-run -a -s '-screen 0 1280x1440x24' dotnet "$dll" --data-dir "$work/warm/data" --window 720x1280 \
        --auto-start --screenshot "$work/warm/main.png" --after main+1s >"$work/warm/out.txt" 2>&1 || {
        cat "$work/warm/out.txt" >&2
        return 1
    }
}

# shot NAME SAVE ARGS...: one run of the game on a data folder of its own (SAVE: a fixture path, or - for a new
# player), writing docs/NAME.png from the run's --screenshot NAME.png@WHEN, in a window of $size (720x1280 unless
# the caller sets it).
shot() {
    local name=$1 save=$2 folder=$work/$1 window=${size:-720x1280} file
    file=$(basename "$name")
    shift 2
    local args=(--data-dir "$folder/data" --window "$window")
    if [[ $save != - ]]; then args+=(--import-save "$save"); fi
    local parts=()
    for arg in "$@"; do parts+=("${arg//@@/$folder/$file.png@}"); done
    # A second try when the first left no picture: two xvfb-run -a started together can pick the same display.
    for attempt in 1 2; do
        rm -rf "$folder/data" && mkdir -p "$folder/data" && cp -r "$work/warm/data/cache" "$folder/data/"
        if (cd "$folder" && timeout 600 xvfb-run -a -s '-screen 0 1280x1440x24' dotnet "$dll" "${args[@]}" "${parts[@]}") \
            >"$folder/out.txt" 2>&1 && [[ -s $folder/$file.png ]]; then
            break
        fi
        if ((attempt == 2)); then
            echo "$name: no picture" >&2
            cat "$folder/out.txt" "$folder/data/logs/zorbani.log" >&2 2>/dev/null || true
            return 1
        fi
        sleep 2
    done
    local taken
    taken=$(identify -format '%wx%h' "$folder/$file.png")
    if [[ $taken != "$window" ]]; then
        echo "$name: the picture is $taken, not $window" >&2
        return 1
    fi
    mkdir -p "$(dirname "$docs/$name.png")"
    cp "$folder/$file.png" "$docs/$name.png"
    echo "docs/$name.png"
}

# The building contact sheet the game writes at start-up, and the same sheet as seen with protanopia,
# deuteranopia and tritanopia (Machado et al. 2009, full severity, on linear light) in a 2 x 2 grid.
buildings() {
    local folder=$work/buildings
    mkdir -p "$folder"
    ZORBANI_CONTACT_SHEET=$folder/buildings.png timeout 900 xvfb-run -a -s '-screen 0 1280x1440x24' \
        dotnet "$dll" --data-dir "$folder/data" --window 720x1280 --screenshot "$folder/title.png" --after title \
        >"$folder/out.txt" 2>&1 || { cat "$folder/out.txt" >&2; return 1; }
    cp "$folder/buildings.png" "$docs/buildings.png"
    local size half i=0 sheets=("$folder/buildings.png")
    size=$(identify -format '%wx%h' "$folder/buildings.png")
    half=$(identify -format '%[fx:w/2]x%[fx:h/2]' "$folder/buildings.png")
    for matrix in \
        '0.152286 1.052583 -0.204868 0.114503 0.786281 0.099216 -0.003882 -0.048116 1.051998' \
        '0.367322 0.860646 -0.227968 0.280085 0.672501 0.047413 -0.011820 0.042940 0.968881' \
        '1.255528 -0.076749 -0.178779 -0.078411 0.930809 0.147602 0.004733 0.691367 0.303900'; do
        i=$((i + 1))
        convert "$folder/buildings.png" -alpha off -colorspace RGB -color-matrix "$matrix" -colorspace sRGB "$folder/seen-$i.png"
        sheets+=("$folder/seen-$i.png")
    done
    montage "${sheets[@]}" -tile 2x2 -geometry "$half+0+0" "$folder/four.png"
    convert "$folder/four.png" -resize "$size!" -alpha off -depth 8 "$docs/buildings-colour-blind.png"
    echo "docs/buildings.png docs/buildings-colour-blind.png"
}

# The English pictures, docs/en/NAME.png, taken as the Korean ones with --lang en; NAME-540 at 540 x 960 (the
# steps' clicks stay on the 720 x 1280 canvas).
english() {
    local dozen=$fixtures/dozen-buildings.json save=$work/en-$1.json size=720x1280
    if [[ $1 == *-540 ]]; then size=540x960; fi
    case ${1%-540} in
    main) present "$dozen" "$save" && shot "en/$1" "$save" --lang en --click "$start" --screenshot @@main+2s ;;
    construction-tab) present "$dozen" "$save" && shot "en/$1" "$save" --lang en --click "$start" --click 80,1228@main+1s --click 275,660@main+2s --screenshot @@main+3.5s ;;
    upgrade-popup) present "$dozen" "$save" && shot "en/$1" "$save" --lang en --click "$start" --click 71,500@main+1s --screenshot @@main+2.5s ;;
    rest-popup) away_ten_minutes "$save" && shot "en/$1" "$save" --lang en --click "$start" --screenshot @@title+2s ;;
    *)
        echo "unknown picture: en/$1" >&2
        return 1
        ;;
    esac
}

# Each picture: its save and its steps (@@ stands for the picture's own file and "@").
picture() {
    local dozen=$fixtures/dozen-buildings.json save=$work/$1.json
    case $1 in
    intro) shot intro - --screenshot @@title+1s ;;
    main) shot main "$dozen" --click "$start" --click "$claim" --screenshot @@main+2s ;;
    hud) present "$dozen" "$save" && shot hud "$save" --click "$start" --screenshot @@main+2s ;;
    edit-mode) present "$dozen" "$save" && shot edit-mode "$save" --click "$start" --click 420,440@main+1s --click 485,638@main+2s --screenshot @@main+3.5s ;;
    upgrade-popup) present "$dozen" "$save" && shot upgrade-popup "$save" --click "$start" --click 71,500@main+1s --screenshot @@main+2.5s ;;
    construction-tab) present "$dozen" "$save" && shot construction-tab "$save" --click "$start" --click 80,1228@main+1s --click 275,660@main+2s --screenshot @@main+3.5s ;;
    upgrade-tab) present "$dozen" "$save" && shot upgrade-tab "$save" --click "$start" --click 220,1228@main+1s --click 275,660@main+2s --screenshot @@main+3.5s ;;
    research-tab) researches_under_way "$save" && shot research-tab "$save" --click "$start" --click 500,1228@main+1s --screenshot @@main+2.5s ;;
    mission-tab) missions_under_way "$save" && shot mission-tab "$save" --click "$start" --click 360,1228@main+1s --screenshot @@main+2.5s ;;
    shop) shot shop "$dozen" --click "$start" --click "$claim" --click 660,154@main+1s --screenshot @@main+2.5s ;;
    settings) shot settings "$dozen" --click "$start" --click "$claim" --click 660,56@main+1s --screenshot @@main+2.5s ;;
    save) shot save "$dozen" --click "$start" --click "$claim" --click 660,250@main+1s --screenshot @@main+2.5s ;;
    slot-package) shot slot-package "$dozen" --click "$start" --click "$claim" --click 71,600@main+1s --screenshot @@main+2.5s ;;
    leaderboard) shot leaderboard "$dozen" --click "$start" --click "$claim" --click 452,131@main+2s --screenshot @@main+4s ;;
    house-ad) present "$dozen" "$save" && shot house-ad "$save" --click "$start" --click 71,500@main+1s --click 160,895@main+2.5s --screenshot @@ad+3s ;;
    zoomed-in) present "$dozen" "$save" && shot zoomed-in "$save" --click "$start" --tap 250,800@main+1s --tap 250,800@main+1.1s --drag 300,760:335,760@main+3s --screenshot @@main+5s ;;
    night-side) present "$fixtures/night-buildings.json" "$save" && shot night-side "$save" --auto-start --screenshot @@main+3s ;;
    en/*) english "${1#en/}" ;;
    *)
        echo "unknown picture: $1" >&2
        return 1
        ;;
    esac
}

all=(intro main hud edit-mode upgrade-popup construction-tab upgrade-tab research-tab mission-tab shop settings save
    slot-package leaderboard house-ad zoomed-in night-side buildings
    en/main en/main-540 en/construction-tab en/construction-tab-540 en/upgrade-popup en/upgrade-popup-540
    en/rest-popup en/rest-popup-540)
if (($#)); then names=("$@"); else names=("${all[@]}"); fi
warm
failed=0
for name in "${names[@]}"; do
    while (($(jobs -rp | wc -l) >= jobs)); do wait -n || failed=1; done
    if [[ $name == buildings ]]; then buildings & else picture "$name" & fi
done
while (($(jobs -rp | wc -l) > 0)); do wait -n || failed=1; done
exit $failed
