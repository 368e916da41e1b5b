#!/usr/bin/env bash
# The game's window against a hand-written raylib loop drawing the same kind of frame, run interleaved so that
# both see the same load: the main menu and a late combat (WindowMeasure), the developer scenes FightSandbox and
# WarriorGallery, each as a ratio to the raw loop. Usage: bench/window/run.sh [FRAMES] [RUNS]
# BEFORE=DIR (a copy of an earlier build's src/Zarn.RnD.Desktop/bin/Release/net10.0) runs that build too, in the
# same rounds, and prints its ratios first.
# Needs a display (under Xvfb: xvfb-run -a -s "-screen 0 1280x1024x24" bench/window/run.sh).
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
runs=${2:-3}
dotnet build bench/window/Zarn.Bench.RawWindow -c Release -v q -nologo >/dev/null
dotnet build src/Zarn.RnD.Desktop -c Release -v q -nologo >/dev/null
raw=bench/window/Zarn.Bench.RawWindow/bin/Release/net10.0/Zarn.Bench.RawWindow
game=src/Zarn.RnD.Desktop/bin/Release/net10.0/Zarn.RnD.Desktop
out=$(mktemp)
builds=(after)
before=${BEFORE:-}
if [ -n "$before" ]; then builds=(before after); fi
# A run that fails (a crash, no late round reached) is reported and left out of the medians.
measure() { # build-dir tag run
  ("$1/Zarn.RnD.Desktop" WindowMeasure --frames "$frames" --idle-seconds 5 2>/dev/null || echo "WindowMeasure of $2 failed: $?" >&2) \
    | sed "s/^/$2 $3 /" >>"$out"
  for scene in FightSandbox WarriorGallery; do
    ("$1/Zarn.RnD.Desktop" "$scene" --measure-fps "$frames" 2>/dev/null || echo "$scene of $2 failed: $?" >&2) \
      | sed -n "s/^Average over [0-9]* frames: \([0-9.]*\) frames per second.*/$2 $3 $scene fps \1/p" >>"$out"
  done
}
for run in $(seq "$runs"); do
  for build in "${builds[@]}"; do
    "$raw" --frames "$frames" 2>/dev/null | sed "s/^/$build $run /" >>"$out"
    if [ "$build" = before ]; then measure "$before" before "$run"; else measure "$(dirname "$game")" after "$run"; fi
    "$raw" --frames "$frames" 2>/dev/null | sed "s/^/$build $run /" >>"$out"
  done
done
cat "$out"
for build in "${builds[@]}"; do
echo "== $build"
# Medians over the runs; the raw loop's figures are the median of its runs before and after each game run.
awk '
  function median(list,   n, a, i, j, t) {
    n = split(list, a, " ");
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2;
  }
  $1 != build { next }
  { $1 = ""; $0 = $0; }
  $2 == "raw"    { rawFps = rawFps " " $4; rawCpu = rawCpu " " $6 }
  $2 == "menu"   { menuFps = menuFps " " $4; menuCpu = menuCpu " " $6 }
  $2 == "combat" { combatFps = combatFps " " $4; combatCpu = combatCpu " " $6 }
  $2 == "idle"   { idle = idle " " $5 }
  $2 == "FightSandbox"   { sandbox = sandbox " " $4 }
  $2 == "WarriorGallery" { gallery = gallery " " $4 }
  END {
    rf = median(rawFps); rc = median(rawCpu);
    printf "raw loop           fps %.1f cpu-ms %.2f\n", rf, rc;
    printf "combat / raw       fps %.2fx cpu %.2fx   (targets >= 1.0x, <= 1.0x)\n", median(combatFps) / rf, median(combatCpu) / rc;
    printf "menu / raw         fps %.2fx cpu %.2fx   (target cpu <= 0.6x)\n", median(menuFps) / rf, median(menuCpu) / rc;
    printf "idle menu at cap   cores %.2f            (target <= 0.5)\n", median(idle);
    printf "FightSandbox / raw fps %.2fx            (target >= 0.9x)\n", median(sandbox) / rf;
    printf "WarriorGallery/raw fps %.2fx            (target >= 0.9x)\n", median(gallery) / rf;
  }' build="$build" "$out"
done
rm -f "$out"
