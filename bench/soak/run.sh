#!/usr/bin/env bash
# Soak of random play in the real window: the player's executable under Xvfb with software GL, a returning player
# (tutorial done) on a fresh data folder, random clicks, drags and keys from xdotool, and the game's resident memory
# printed every SAMPLE seconds. The last lines sum up the growth after the warm-up.
#
#   bench/soak/run.sh [minutes=30] [sample-seconds=30] [warm-up-minutes=5]   (minutes may be fractions)
#   MENU_ONLY=1 bench/soak/run.sh 0.5 5 0.3   # the main menu left alone: its resident memory
#
# Needs Xvfb and xdotool. Builds src/Zarn.App in Release first unless NO_BUILD=1; GAME_DLL runs another build.
set -euo pipefail

minutes=${1:-30}
sample=${2:-30}
warmup=${3:-5}
root=$(cd "$(dirname "$0")/../.." && pwd)
dll=${GAME_DLL:-"$root/src/Zarn.App/bin/Release/net10.0/Zarn.App.dll"}

if [[ "${NO_BUILD:-0}" != 1 ]]; then
    dotnet build "$root/src/Zarn.App" -c Release -v q -nologo >/dev/null
fi

home=$(mktemp -d /tmp/zarn-soak.XXXXXX)
mkdir -p "$home/Zarn/MergeGates/saveData"
printf '{\n  "TutorialCompleted": true\n}' > "$home/Zarn/MergeGates/saveData/tutorialService.txt"

# A display of our own, so nothing else on it is clicked; kept from resetting when its last client leaves.
display=:$(( (RANDOM % 400) + 300 ))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp -noreset >/dev/null 2>&1 &
xvfb=$!
cleanup() {
    [[ -n "${game:-}" ]] && kill "$game" 2>/dev/null || true
    kill "$xvfb" 2>/dev/null || true
    rm -rf "$home"
}
trap cleanup EXIT
export DISPLAY=$display
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

XDG_DATA_HOME=$home LIBGL_ALWAYS_SOFTWARE=1 dotnet "$dll" >"$home/stdout.txt" 2>&1 &
game=$!

window=""
for _ in $(seq 300); do
    window=$(xdotool search --pid "$game" 2>/dev/null | head -n1 || true)
    [[ -n "$window" ]] && break
    sleep 0.1
done
[[ -n "$window" ]] || { echo "the game's window never appeared"; cat "$home/stdout.txt"; exit 1; }

rss() { awk '/^VmRSS/ { printf "%.1f", $2 / 1024 }' "/proc/$game/status"; }

# Random play: mostly clicks over the window (540 x 960), now and then a drag (placing and merging warriors),
# Escape (back in the menus), Space (pause) or F (speed).
play() {
    local w=540 h=960
    while kill -0 "$game" 2>/dev/null; do
        local r=$((RANDOM % 100)) x=$((RANDOM % w)) y=$((RANDOM % h))
        if ((r < 80)); then
            xdotool mousemove --window "$window" "$x" "$y" click 1 2>/dev/null || true
        elif ((r < 92)); then
            xdotool mousemove --window "$window" "$x" "$y" mousedown 1 \
                mousemove --window "$window" $((RANDOM % w)) $((RANDOM % h)) mouseup 1 2>/dev/null || true
        elif ((r < 96)); then
            xdotool key --window "$window" Escape 2>/dev/null || true
        elif ((r < 98)); then
            xdotool key --window "$window" space 2>/dev/null || true
        else
            xdotool key --window "$window" f 2>/dev/null || true
        fi
        sleep 0.05
    done
}

sleep 5
if [[ "${MENU_ONLY:-0}" != 1 ]]; then
    play &
    player=$!
fi

start=$(date +%s)
end=$(awk -v s="$start" -v m="$minutes" 'BEGIN { printf "%d", s + m * 60 }')
baseline=""
printf '%8s %10s\n' seconds rss_mb
while (( $(date +%s) < end )); do
    kill -0 "$game" 2>/dev/null || { echo "the game ended early"; cat "$home/stdout.txt"; exit 1; }
    now=$(( $(date +%s) - start ))
    value=$(rss)
    printf '%8d %10s\n' "$now" "$value"
    if [[ -z "$baseline" ]] && awk -v n="$now" -v w="$warmup" 'BEGIN { exit !(n >= w * 60) }'; then baseline=$value; fi
    if [[ -n "$baseline" ]]; then
        low=$(awk -v a="${low:-$value}" -v b="$value" 'BEGIN { print (b < a ? b : a) }')
        high=$(awk -v a="${high:-$value}" -v b="$value" 'BEGIN { print (b > a ? b : a) }')
    fi
    sleep "$sample"
done
final=$(rss)
printf '%8d %10s\n' "$(( $(date +%s) - start ))" "$final"
[[ -n "${player:-}" ]] && kill "$player" 2>/dev/null || true
if [[ -n "$baseline" ]]; then
    awk -v b="$baseline" -v f="$final" -v w="$warmup" \
        'BEGIN { printf "after %g minutes: %.1f MB; at the end: %.1f MB; growth since: %+.1f MB\n", w, b, f, f - b }'
    echo "samples since then: lowest ${low} MB, highest ${high} MB"
fi
