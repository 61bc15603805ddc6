#!/usr/bin/env bash
# Peak resident memory (VmHWM) of the desktop app in each place, one fresh process per place under
# Xvfb's software renderer, on the benchmarks' late-game save. Prints "place<TAB>MB".
# Usage: tools/figures/peak-memory.sh [place ...]   (build Release first)
set -euo pipefail
cd "$(dirname "$0")/../.."
app=src/Brindlewick.Desktop/bin/Release/net10.0/Brindlewick.Desktop.dll
bench=bench/Brindlewick.Benchmarks/bin/Release/net10.0/Brindlewick.Benchmarks.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
places=("$@")
if ((${#places[@]} == 0)); then
    places=(Start Home Farm Market Pantry "Small Bakery" Bakery "Bakery Lv3" "Story New" Story)
fi
for place in "${places[@]}"; do
    run="$work/run"
    rm -rf "$run"
    mkdir -p "$run/config/Brindlewick"
    echo "StoryPlayed=1" >"$run/config/Brindlewick/preferences.txt"
    dotnet "$bench" late-save "$run/data" >/dev/null
    {
        echo "wait 3"
        if [ "$place" != Start ]; then echo "scene \"$place\""; fi
        echo "wait 5"
        echo "quit"
    } >"$run/script.txt"
    # The app is started inside the Xvfb session so its own process id is known; VmHWM only grows,
    # so the last reading before it ends is its peak.
    XDG_CONFIG_HOME="$run/config" xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
        dotnet "$1" --data-dir "$2" --script "$3" >/dev/null 2>&1 &
        pid=$!
        peak=0
        while kill -0 "$pid" 2>/dev/null; do
            kb=$(awk "/^VmHWM:/ {print \$2}" "/proc/$pid/status" 2>/dev/null || true)
            if [ -n "$kb" ] && [ "$kb" -gt "$peak" ]; then peak=$kb; fi
            sleep 0.05
        done
        echo "$peak" >"$4"' _ "$app" "$run/data" "$run/script.txt" "$run/peak"
    printf '%s\t%s\n' "$place" "$(awk '{printf "%.0f", $1 / 1024}' "$run/peak")"
done
