#!/usr/bin/env bash
# Cold starts of the built game against X servers that reset when their last client leaves (Xvfb's default),
# under load: several servers side by side, each started game the only client of its server, and busy CPUs.
# Each start runs until its window is open (the log says where its mouse buttons come from) or it ends.
# Usage: coldstarts.sh <Zarn.App.dll> <starts per server> [servers]   Prints one line per start and a summary.
set -u
dll=$1; per=$2; servers=${3:-4}
out=$(mktemp -d)
export LIBGL_ALWAYS_SOFTWARE=1

load_pids=()
for _ in $(seq "$(nproc)"); do ( while :; do :; done ) & load_pids+=($!); done

run_server() {
  local n=$1 display=$((200 + $1))
  Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  local xvfb=$!
  sleep 1
  for i in $(seq "$per"); do
    local home="$out/home-$n-$i"
    mkdir -p "$home"
    DISPLAY=":$display" XDG_DATA_HOME="$home" dotnet "$dll" >"$home/stdout" 2>"$home/stderr" &
    local game=$! opened=0
    for _ in $(seq 300); do
      if grep -q "Mouse buttons come from\|PublisherSdk" "$home/Zarn/MergeGates/log.txt" 2>/dev/null; then opened=1; break; fi
      kill -0 "$game" 2>/dev/null || break
      sleep 0.1
    done
    if [ "$opened" = 1 ]; then kill -TERM "$game" 2>/dev/null; fi
    wait "$game"; local rc=$?
    local kind=crash
    if [ "$opened" = 1 ]; then kind=opened; elif [ "$rc" = 1 ] && grep -q "needs a graphical desktop" "$home/stderr"; then kind=refused; fi
    echo "server=$n start=$i rc=$rc $kind" >>"$out/results"
    [ "$kind" = crash ] && { echo "--- $n/$i rc=$rc"; cat "$home/stderr"; } >>"$out/crashes"
    rm -rf "$home"
  done
  kill "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null
}

server_pids=()
for n in $(seq "$servers"); do run_server "$n" & server_pids+=($!); done
wait "${server_pids[@]}"
for p in "${load_pids[@]}"; do kill "$p" 2>/dev/null; done
cat "$out/results" | awk '{print $4}' | sort | uniq -c
echo "crash details (first 40 lines):"; head -40 "$out/crashes" 2>/dev/null
echo "results in $out"
