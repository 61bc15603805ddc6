#!/usr/bin/env bash
# Launch to the first drawn frame of the desktop app under Xvfb: the app logs "first frame after N ms"
# (from the process start) after presenting its first frame. Runs it RUNS times (default 9), each with
# a fresh data and preferences folder (a first start: the splash), and prints every run and the median.
# Usage: tools/figures/launch-time.sh [RUNS]   (build Release first)
set -euo pipefail
cd "$(dirname "$0")/../.."
app=src/Brindlewick.Desktop/bin/Release/net10.0/Brindlewick.Desktop.dll
runs=${1:-9}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
times=()
for ((i = 1; i <= runs; i++)); do
    rm -rf "$work/run"
    XDG_CONFIG_HOME="$work/run/config" xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet "$app" --data-dir "$work/run/data" --frames 1 >/dev/null 2>&1
    ms=$(sed -n 's/.*first frame after \([0-9]*\) ms.*/\1/p' "$work/run/data/brindlewick.log")
    echo "run $i: $ms ms"
    times+=("$ms")
done
printf '%s\n' "${times[@]}" | sort -n | awk '{a[NR] = $1} END {print "median: " a[int((NR + 1) / 2)] " ms"}'
