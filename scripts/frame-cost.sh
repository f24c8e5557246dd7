#!/usr/bin/env bash
# Frame cost and start-up of the real window under a private Xvfb with Mesa's software renderer, side by
# side with tools/BareWindow (the same window, only cleared), run alternately so both see the same load.
#
#   scripts/frame-cost.sh --showcase NAME          a scripted state (TOLVEX_SHOWCASE), once it is ready
#   scripts/frame-cost.sh --scene NAME             a scene (TOLVEX_SCENE); neither: the game's first scene
#   scripts/frame-cost.sh --startup N              N alternated cold starts of each: start-up milestones
#   options: --seconds S (measured time per run, default 10), --rounds R (runs of each, default 3),
#            --settle S (time after the first frame or the showcase before measuring, default 2),
#            --size WxH, --no-build, --no-bare (the game only), --dll PATH (another build of the game),
#            --logs DIR (keep each run's output there)
#
# Per run it prints frames per second and processor seconds per second of the whole process (from
# /proc/PID/stat), the share of that spent in the rasteriser's threads (llvmpipe-*), and the game's own
# frame stats line (TOLVEX_FRAME_STATS); then the medians and the ratio of the game to the bare window.
# Start-up prints "process start to first drawn frame" per start and the medians of every milestone.
# TOLVEX_REDRAW=whole in the environment measures the game drawing every frame whole, as it used to.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SCENE=""
SHOWCASE=""
SECONDS_RUN=10
ROUNDS=3
SETTLE=2
SIZE=""
BUILD=1
BARE=1
LOGS=""
RUN=0
STARTUP=0
START_TIMEOUT=30
GAME_DLL="$ROOT/src/Tolvex.Desktop/bin/Release/net10.0/Tolvex.Desktop.dll"

while [ $# -gt 0 ]; do
    case "$1" in
        --scene) SCENE="${2:?--scene needs a name}"; shift 2 ;;
        --showcase) SHOWCASE="${2:?--showcase needs a name}"; shift 2 ;;
        --seconds) SECONDS_RUN="${2:?--seconds needs a number}"; shift 2 ;;
        --rounds) ROUNDS="${2:?--rounds needs a number}"; shift 2 ;;
        --settle) SETTLE="${2:?--settle needs seconds}"; shift 2 ;;
        --size) SIZE="${2:?--size needs WIDTHxHEIGHT}"; shift 2 ;;
        --startup) STARTUP="${2:?--startup needs a count}"; shift 2 ;;
        --no-build) BUILD=0; shift ;;
        --dll) GAME_DLL="${2:?--dll needs a path}"; BUILD=0; shift 2 ;;
        --no-bare) BARE=0; shift ;;
        --logs) LOGS="${2:?--logs needs a folder}"; mkdir -p "$LOGS"; shift 2 ;;
        -h|--help) sed -n '2,17p' "$0"; exit 0 ;;
        *) echo "frame-cost: unknown argument '$1'" >&2; exit 2 ;;
    esac
done

fail() { echo "frame-cost: FAIL: $*" >&2; exit 1; }
for tool in Xvfb xdpyinfo awk; do
    command -v "$tool" >/dev/null 2>&1 || fail "'$tool' is not installed"
done

BARE_DLL="$ROOT/tools/BareWindow/bin/Release/net10.0/BareWindow.dll"
if [ "$BUILD" = 1 ]; then
    for project in src/Tolvex.Desktop tools/BareWindow; do
        dotnet build -c Release "$ROOT/$project" -nologo -v quiet >/dev/null 2>&1 || fail "building $project failed"
    done
fi
[ -f "$GAME_DLL" ] || fail "no built game at $GAME_DLL"
[ -f "$BARE_DLL" ] || fail "no built bare window at $BARE_DLL"

WORK="$(mktemp -d "${TMPDIR:-/tmp}/tolvex-frame-cost.XXXXXX")"
XVFB_PID=""
APP_PID=""
cleanup() {
    if [ -n "$APP_PID" ] && kill -0 "$APP_PID" 2>/dev/null; then kill -KILL "$APP_PID" 2>/dev/null || true; fi
    if [ -n "$XVFB_PID" ] && kill -0 "$XVFB_PID" 2>/dev/null; then kill "$XVFB_PID" 2>/dev/null || true; wait "$XVFB_PID" 2>/dev/null || true; fi
    rm -rf "$WORK"
}
trap cleanup EXIT

# A private X server on a display number well away from the smoke test's and the play tool's.
NUM=""
for n in $(seq 1000 1100); do
    if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then NUM=$n; break; fi
done
[ -n "$NUM" ] || fail "no free X display number"
Xvfb ":$NUM" -screen 0 1280x1024x24 -nolisten tcp >"$WORK/xvfb.log" 2>&1 &
XVFB_PID=$!
export DISPLAY=":$NUM"
for _ in $(seq 1 100); do
    xdpyinfo >/dev/null 2>&1 && break
    kill -0 "$XVFB_PID" 2>/dev/null || fail "Xvfb did not start"
    sleep 0.1
done
export LIBGL_ALWAYS_SOFTWARE=1
export TOLVEX_FRAME_STATS=1
if [ -n "$SCENE" ]; then export TOLVEX_SCENE="$SCENE"; else unset TOLVEX_SCENE; fi
if [ -n "$SHOWCASE" ]; then export TOLVEX_SHOWCASE="$SHOWCASE"; else unset TOLVEX_SHOWCASE; fi
if [ -n "$SIZE" ]; then export TOLVEX_WINDOW_SIZE="$SIZE"; else unset TOLVEX_WINDOW_SIZE; fi
TICKS="$(getconf CLK_TCK)"

# Starts WHICH (game or bare) with its output in $OUT; the game gets a fresh data folder each time.
start() {
    local which="$1"
    OUT="$WORK/$which.out"
    : >"$OUT"
    if [ "$which" = game ]; then
        local data
        data="$(mktemp -d "$WORK/data.XXXXXX")"
        TOLVEX_DATA_DIR="$data" dotnet "$GAME_DLL" </dev/null >"$OUT" 2>&1 &
    else
        dotnet "$BARE_DLL" </dev/null >"$OUT" 2>&1 &
    fi
    APP_PID=$!
}

stop() {
    kill -TERM "$APP_PID" 2>/dev/null || true
    for _ in $(seq 1 100); do
        kill -0 "$APP_PID" 2>/dev/null || break
        sleep 0.1
    done
    kill -KILL "$APP_PID" 2>/dev/null || true
    wait "$APP_PID" 2>/dev/null || true
    APP_PID=""
    RUN=$((RUN + 1))
    if [ -n "$LOGS" ]; then cp "$OUT" "$LOGS/$(printf '%03d' "$RUN")-$(basename "$OUT")"; fi
}

# Waits until the output holds a line matching $1.
await() {
    for _ in $(seq 1 $((START_TIMEOUT * 20))); do
        grep -q -E "$1" "$OUT" && return 0
        kill -0 "$APP_PID" 2>/dev/null || { tail -n 20 "$OUT" >&2; fail "the process exited while waiting for '$1'"; }
        sleep 0.05
    done
    tail -n 20 "$OUT" >&2
    fail "no '$1' within ${START_TIMEOUT} s"
}

# Starts WHICH and waits for its first drawn frame. The X server now and then refuses a connection that
# follows closely on another client's; such a start is tried again (twice at most).
launch() {
    local which="$1" tries=3
    while true; do
        start "$which"
        for _ in $(seq 1 $((START_TIMEOUT * 20))); do
            grep -q -E "$2" "$OUT" && return 0
            kill -0 "$APP_PID" 2>/dev/null || break
            sleep 0.05
        done
        tries=$((tries - 1))
        if ! kill -0 "$APP_PID" 2>/dev/null && grep -q 'Failed to open display' "$OUT" && [ "$tries" -gt 0 ]; then
            wait "$APP_PID" 2>/dev/null || true
            sleep 1
            continue
        fi
        await "$2"
    done
}

# Processor ticks of the whole process and of its rasteriser threads: "TOTAL RASTER".
ticks() {
    local pid="$1" total raster
    total="$(awk '{ sub(/^.*\) /, ""); print $12 + $13 }' "/proc/$pid/stat")"
    raster="$(cat /proc/"$pid"/task/*/stat 2>/dev/null | awk '/\(llvmpipe-/ { sub(/^.*\) /, ""); s += $12 + $13 } END { print s + 0 }')"
    echo "$total $raster"
}

last_frame_line() { grep 'Frame stats: frame' "$OUT" | tail -n 1 || true; }

# One measured run: prints "FPS CPU RASTER" on stdout and a readable line on stderr.
measure() {
    local which="$1"
    launch "$which" 'First frame drawn after'
    if [ "$which" = game ] && [ -n "$SHOWCASE" ]; then
        await "Showcase '$SHOWCASE' (ready|failed)|names no showcase"
        grep -q "Showcase '$SHOWCASE' ready" "$OUT" || fail "showcase '$SHOWCASE' did not get ready"
    fi
    sleep "$SETTLE"
    await 'Frame stats: frame'
    local a b t0 t1 f0 f1 line0 line1
    line0="$(last_frame_line)"
    a="$(ticks "$APP_PID")"
    t0="$(date +%s.%N)"
    sleep "$SECONDS_RUN"
    b="$(ticks "$APP_PID")"
    t1="$(date +%s.%N)"
    # The frame line printed after the measured time closes it.
    sleep 1.1
    line1="$(last_frame_line)"
    stop
    [ -n "$line0" ] && [ -n "$line1" ] || fail "no frame stats from the $which window"
    read -r fps cpu raster < <(awk -v a="$a" -v b="$b" -v t0="$t0" -v t1="$t1" -v hz="$TICKS" -v l0="$line0" -v l1="$line1" 'BEGIN {
        split(a, x, " "); split(b, y, " ");
        match(l0, /frame [0-9]+ at [0-9.]+/); split(substr(l0, RSTART, RLENGTH), p, " ");
        match(l1, /frame [0-9]+ at [0-9.]+/); split(substr(l1, RSTART, RLENGTH), q, " ");
        wall = t1 - t0;
        printf "%.1f %.3f %.3f\n", (q[2] - p[2]) / (q[4] - p[4]), (y[1] - x[1]) / hz / wall, (y[2] - x[2]) / hz / wall }')
    local detail=""
    [ "$which" = game ] && detail="  [${line1#*; }]"
    printf '  %-5s %5s fps  %5s cores (rasteriser %s)%s\n' "$which" "$fps" "$cpu" "$raster" "$detail" >&2
    echo "$fps $cpu $raster"
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) { print "-" } else if (NR % 2) { print v[(NR + 1) / 2] } else { printf "%.3f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 } }'; }

load() { awk '{ print $1 }' /proc/loadavg; }

if [ "$STARTUP" -gt 0 ]; then
    echo "frame-cost: $STARTUP alternated starts of each on $DISPLAY (load average $(load), $(nproc) processors)"
    : >"$WORK/startup.game"
    : >"$WORK/startup.bare"
    for i in $(seq 1 "$STARTUP"); do
        for which in bare game; do
            launch "$which" 'Start-up milestones'
            line="$(grep -m 1 'Start-up milestones' "$OUT")"
            stop
            echo "${line#*process start): }" >>"$WORK/startup.$which"
            printf '  %-5s %2d: %s\n' "$which" "$i" "${line#*process start): }"
        done
    done
    echo "frame-cost: medians, ms since process start (load average $(load))"
    for which in bare game; do
        # Milestone names may hold spaces ("first frame"): a name is every word up to its number.
        awk '{ name = ""; for (i = 1; i <= NF; i++) { if ($i ~ /^[0-9]+$/) { print name "\t" $i; name = "" } else { name = (name == "" ? $i : name " " $i) } } }' "$WORK/startup.$which" >"$WORK/pairs.$which"
        printf '  %-5s' "$which"
        for name in $(awk -F '\t' '!seen[$1]++ { gsub(/ /, "_", $1); print $1 }' "$WORK/pairs.$which"); do
            m="$(awk -F '\t' -v n="${name//_/ }" '$1 == n { print $2 }' "$WORK/pairs.$which" | median)"
            printf ' %s %s' "${name//_/ }" "$m"
        done
        echo
    done
    g="$(awk -F '\t' '$1 == "first frame" { print $2 }' "$WORK/pairs.game" | median)"
    b="$(awk -F '\t' '$1 == "first frame" { print $2 }' "$WORK/pairs.bare" | median)"
    awk -v g="$g" -v b="$b" 'BEGIN { printf "frame-cost: first drawn frame: game %d ms, bare %d ms, ratio %.2f\n", g, b, g / b }'
    exit 0
fi

what="${SHOWCASE:+showcase $SHOWCASE}${SCENE:+scene $SCENE}"
echo "frame-cost: ${what:-first scene}, ${ROUNDS} x ${SECONDS_RUN} s each on $DISPLAY (load average $(load), $(nproc) processors)"
: >"$WORK/runs.game"
: >"$WORK/runs.bare"
for i in $(seq 1 "$ROUNDS"); do
    if [ "$BARE" = 1 ]; then measure bare >>"$WORK/runs.bare"; fi
    measure game >>"$WORK/runs.game"
done

summary() {
    local file="$1"
    echo "$(awk '{ print $1 }' "$file" | median) $(awk '{ print $2 }' "$file" | median) $(awk '{ print $3 }' "$file" | median)"
}
read -r gf gc gr < <(summary "$WORK/runs.game")
printf 'frame-cost: median game %s fps, %s cores (rasteriser %s)' "$gf" "$gc" "$gr"
if [ "$BARE" = 1 ]; then
    read -r bf bc br < <(summary "$WORK/runs.bare")
    printf '; bare %s fps, %s cores (rasteriser %s); ratio %s' "$bf" "$bc" "$br" "$(awk -v g="$gc" -v b="$bc" 'BEGIN { printf "%.2f", g / b }')"
fi
echo " (load average $(load))"
