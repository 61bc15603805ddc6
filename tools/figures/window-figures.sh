#!/usr/bin/env bash
# The window's figures under Xvfb's software renderer, for one or more built checkouts side by side (each
# run of a kind goes through every checkout in turn, so they share the machine's load):
#   session  every place by its buttons on the late-game save (session.txt): peak memory, game logic per place
#   farm     the 8 x 8 farm with a crop growing on every plot, frames uncapped (farm.txt): frame time
#   resting  a still title and home at 60 a second, then the home paused (resting.txt, --real-time): CPU
# Prints one "checkout<TAB>run<TAB>frame stats line" per stretch of frames the app logged.
# Usage: tools/figures/window-figures.sh [ROOT ...]   (default: this checkout; build each in Release first)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
roots=("$@")
if ((${#roots[@]} == 0)); then roots=("$(cd "$here/../.." && pwd)"); fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bench="${roots[0]}/bench/Brindlewick.Benchmarks/bin/Release/net10.0/Brindlewick.Benchmarks.dll"

run() { # root kind save script extra-args...
    local root=$1 kind=$2 save=$3 script=$4
    shift 4
    local dir="$work/run"
    rm -rf "$dir"
    mkdir -p "$dir/config/Brindlewick"
    echo "StoryPlayed=1" >"$dir/config/Brindlewick/preferences.txt"
    dotnet "$bench" "$save" "$dir/data" >/dev/null
    XDG_CONFIG_HOME="$dir/config" xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet "$root/src/Brindlewick.Desktop/bin/Release/net10.0/Brindlewick.Desktop.dll" \
        --data-dir "$dir/data" --script "$here/$script" --frame-stats "$@" >/dev/null 2>&1 || true
    sed -n 's/^\[info\] frame stats /'"$(basename "$root")"'\t'"$kind"'\t/p' "$dir/data/brindlewick.log"
}

for root in "${roots[@]}"; do run "$root" session late-save session.txt; done
for root in "${roots[@]}"; do run "$root" farm farm-save farm.txt; done
for root in "${roots[@]}"; do run "$root" resting late-save resting.txt --real-time; done
