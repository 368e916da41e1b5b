#!/usr/bin/env bash
# How long the player's built executable takes from its start to the main menu, as a returning player (a data
# folder of its own with the tutorial done): the seconds until the main menu's fight button shows in the window
# (its green read off the screen, so the time includes the frame that draws it). The splash's authored time is 2 s.
# Usage: bench/window/start.sh [RUNS] [APP_DIR]; APP_DIR defaults to src/Zarn.App/bin/Release/net10.0 (built here).
# Needs a display and xdotool and imagemagick (under Xvfb: xvfb-run -a -s "-screen 0 1280x1024x24" bench/window/start.sh).
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-3}
app=${2:-}
if [ -z "$app" ]; then
  dotnet build src/Zarn.App -c Release -v q -nologo >/dev/null
  app=src/Zarn.App/bin/Release/net10.0
fi
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
mkdir -p "$data/Zarn/MergeGates/saveData"
printf '{\n  "TutorialCompleted": true\n}' >"$data/Zarn/MergeGates/saveData/tutorialService.txt"
now() { date +%s.%N; }
for run in $(seq "$runs"); do
  start=$(now)
  XDG_DATA_HOME=$data "$app/Zarn.App" >/dev/null 2>&1 &
  pid=$!
  seen=""
  while [ -z "$seen" ] && [ "$(echo "$(now) - $start < 15" | bc)" = 1 ]; do
    geometry=$(xdotool search --onlyvisible --name "^Merge Gates$" getwindowgeometry --shell 2>/dev/null | tr '\n' ' ' || true)
    if [ -z "$geometry" ]; then sleep 0.02; continue; fi
    eval "$geometry"
    # The fight button sits in the middle of the window, 78 % of the way down.
    x=$((X + WIDTH / 2)); y=$((Y + HEIGHT * 78 / 100))
    # A pixel the tool names (black, say) instead of giving its channels is not the button's green.
    r=0 g=0
    read -r r g _ < <(import -window root -crop "1x1+$x+$y" txt:- 2>/dev/null | sed -n 's/.*srgb(\([0-9]*\),\([0-9]*\),\([0-9]*\)).*/\1 \2 \3/p') || true
    if [ -n "${g:-}" ] && [ "$g" -gt 150 ] && [ "$r" -lt 120 ]; then seen=$(echo "$(now) - $start" | bc); fi
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  echo "run $run: main menu after ${seen:-no menu within 15} s"
done
