#!/usr/bin/env bash
# Window smoke test: runs the real executable under X (a private Xvfb when no display is usable), waits
# for the first drawn frame, takes a screenshot, checks it shows drawn content, then sends SIGTERM and
# expects a clean exit with code 0.
#
#   scripts/smoke.sh                         the game's first scene, screenshot in artifacts/smoke.png
#   scripts/smoke.sh --scene NAME --out FILE a given scene (TOLVEX_SCENE), screenshot to FILE
#   scripts/smoke.sh --showcase NAME --out FILE  a scripted state for screenshots (TOLVEX_SHOWCASE),
#                                            taken once the log says the showcase is ready
#   options: --no-build (use the built dll), --wait SECONDS (settle time before the screenshot, default 1),
#            --size WxH (window size at start, TOLVEX_WINDOW_SIZE)
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SCENE=""
SHOWCASE=""
OUT="$ROOT/artifacts/smoke.png"
BUILD=1
SETTLE=1
SIZE=""
START_TIMEOUT=30
EXIT_TIMEOUT=15
MIN_COLOURS=16
WARN_MS=600
FAIL_MS=3000

while [ $# -gt 0 ]; do
    case "$1" in
        --scene) SCENE="${2:?--scene needs a name}"; shift 2 ;;
        --showcase) SHOWCASE="${2:?--showcase needs a name}"; shift 2 ;;
        --out) OUT="${2:?--out needs a file}"; shift 2 ;;
        --no-build) BUILD=0; shift ;;
        --wait) SETTLE="${2:?--wait needs seconds}"; shift 2 ;;
        --size) SIZE="${2:?--size needs WIDTHxHEIGHT}"; shift 2 ;;
        -h|--help) sed -n '2,10p' "$0"; exit 0 ;;
        *) echo "smoke: unknown argument '$1'" >&2; exit 2 ;;
    esac
done

case "$OUT" in /*) ;; *) OUT="$PWD/$OUT" ;; esac
ART="$(dirname "$OUT")"
mkdir -p "$ART"
STEM="$ART/$(basename "${OUT%.*}")"

fail() { echo "smoke: FAIL: $*" >&2; exit 1; }
for tool in Xvfb xdpyinfo xwininfo import identify sqlite3; do
    command -v "$tool" >/dev/null 2>&1 || fail "'$tool' is not installed (see .ci/run)"
done

DLL="$ROOT/src/Tolvex.Desktop/bin/Release/net10.0/Tolvex.Desktop.dll"
if [ "$BUILD" = 1 ]; then
    echo "smoke: building (Release)"
    dotnet build -c Release "$ROOT/src/Tolvex.Desktop" -nologo -v quiet >"$STEM-build.log" 2>&1 \
        || { tail -n 30 "$STEM-build.log" >&2; fail "build failed"; }
fi
[ -f "$DLL" ] || fail "no built executable at $DLL"

DATA="$(mktemp -d "${TMPDIR:-/tmp}/tolvex-smoke.XXXXXX")"
XVFB_PID=""
APP_PID=""
cleanup() {
    if [ -n "$APP_PID" ] && kill -0 "$APP_PID" 2>/dev/null; then kill -KILL "$APP_PID" 2>/dev/null || true; fi
    if [ -n "$XVFB_PID" ] && kill -0 "$XVFB_PID" 2>/dev/null; then kill "$XVFB_PID" 2>/dev/null || true; wait "$XVFB_PID" 2>/dev/null || true; fi
    [ -f "$DATA/tolvex.log" ] && cp "$DATA/tolvex.log" "$STEM-tolvex.log"
    rm -rf "$DATA" "$STEM-start-out.log" "$STEM-start-err.log"
}
trap cleanup EXIT

# A display we can use, or a private Xvfb on the first free display number.
if [ -n "${DISPLAY:-}" ] && xdpyinfo >/dev/null 2>&1; then
    echo "smoke: using display $DISPLAY"
else
    NUM=""
    for n in $(seq 99 160); do
        if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then NUM=$n; break; fi
    done
    [ -n "$NUM" ] || fail "no free X display number"
    Xvfb ":$NUM" -screen 0 1280x1024x24 -nolisten tcp >"$STEM-xvfb.log" 2>&1 &
    XVFB_PID=$!
    export DISPLAY=":$NUM"
    for _ in $(seq 1 100); do
        xdpyinfo >/dev/null 2>&1 && break
        kill -0 "$XVFB_PID" 2>/dev/null || fail "Xvfb did not start (see $STEM-xvfb.log)"
        sleep 0.1
    done
    xdpyinfo >/dev/null 2>&1 || fail "Xvfb on $DISPLAY did not answer"
    echo "smoke: started Xvfb on $DISPLAY"
fi

export TOLVEX_DATA_DIR="$DATA"
export LIBGL_ALWAYS_SOFTWARE=1
if [ -n "$SCENE" ]; then export TOLVEX_SCENE="$SCENE"; else unset TOLVEX_SCENE; fi
if [ -n "$SHOWCASE" ]; then export TOLVEX_SHOWCASE="$SHOWCASE"; else unset TOLVEX_SHOWCASE; fi
if [ -n "$SIZE" ]; then export TOLVEX_WINDOW_SIZE="$SIZE"; else unset TOLVEX_WINDOW_SIZE; fi
LOG="$DATA/tolvex.log"

# Each start writes its own output first, then it is added to the run's logs.
: >"$STEM-stdout.log"
: >"$STEM-stderr.log"
start_app() {
    dotnet "$DLL" </dev/null >"$STEM-start-out.log" 2>"$STEM-start-err.log" &
    APP_PID=$!
}
keep_output() {
    cat "$STEM-start-out.log" >>"$STEM-stdout.log" 2>/dev/null || true
    cat "$STEM-start-err.log" >>"$STEM-stderr.log" 2>/dev/null || true
}
# The X server now and then refuses a connection that follows closely on another client's; the game
# cannot start without a display, so such a start is tried again (twice at most) instead of failing.
RETRIES=2
display_refused() {
    grep -q -E 'Failed to open display|does not answer' "$STEM-start-out.log" "$STEM-start-err.log" 2>/dev/null && [ "$RETRIES" -gt 0 ]
}

start_app
first=""
for _ in $(seq 1 $((START_TIMEOUT * 10))); do
    if [ -f "$LOG" ] && first="$(grep -m 1 -o 'First frame drawn after [0-9]* ms' "$LOG")" && [ -n "$first" ]; then break; fi
    if ! kill -0 "$APP_PID" 2>/dev/null; then
        rc=0; wait "$APP_PID" || rc=$?; APP_PID=""
        keep_output
        if display_refused; then
            RETRIES=$((RETRIES - 1))
            echo "smoke: the X server refused the game's connection; starting it again"
            : >"$LOG"
            sleep 1
            start_app
            continue
        fi
        tail -n 20 "$STEM-stdout.log" >&2 || true
        fail "the game exited with code $rc before drawing a frame"
    fi
    sleep 0.1
done
if [ -z "$first" ]; then
    keep_output
    tail -n 20 "$STEM-stdout.log" >&2 || true
    fail "no frame drawn within ${START_TIMEOUT} s"
fi

ms="${first//[!0-9]/}"
echo "smoke: first drawn frame after ${ms} ms"
[ "$ms" -le "$FAIL_MS" ] || fail "first frame took ${ms} ms (limit ${FAIL_MS} ms)"
[ "$ms" -le "$WARN_MS" ] || echo "smoke: WARNING: first frame took ${ms} ms (target ${WARN_MS} ms)"
sed -n 's/.*\(Scene loaded: .*\)/smoke: \1/p' "$LOG" | sed -n 1p

if [ -n "$SHOWCASE" ]; then
    for _ in $(seq 1 $((START_TIMEOUT * 10))); do
        grep -q "Showcase '$SHOWCASE' ready" "$LOG" && break
        grep -q "names no showcase" "$LOG" && fail "no showcase '$SHOWCASE'"
        sleep 0.1
    done
    grep -q "Showcase '$SHOWCASE' ready" "$LOG" || fail "showcase '$SHOWCASE' did not get ready"
fi

sleep "$SETTLE"
kill -0 "$APP_PID" 2>/dev/null || fail "the game died after its first frame"

# The window itself when it can be found, else the whole screen.
WID="$(xwininfo -name Tolvex 2>/dev/null | awk '/Window id:/ {print $4; exit}')" || WID=""
if [ -n "$WID" ]; then import -window "$WID" "$OUT"; else import -window root "$OUT"; fi
colours="$(identify -format '%k' "$OUT")"
echo "smoke: screenshot $OUT ($colours colours)"
[ "$colours" -gt "$MIN_COLOURS" ] || fail "the screenshot is blank ($colours colours)"

kill -TERM "$APP_PID"
for _ in $(seq 1 $((EXIT_TIMEOUT * 10))); do
    kill -0 "$APP_PID" 2>/dev/null || break
    sleep 0.1
done
if kill -0 "$APP_PID" 2>/dev/null; then fail "the game did not exit within ${EXIT_TIMEOUT} s of SIGTERM"; fi
rc=0; wait "$APP_PID" || rc=$?; APP_PID=""
keep_output
[ "$rc" = 0 ] || fail "the game exited with code $rc after SIGTERM"
grep -q 'exiting with code 0' "$LOG" || fail "the log has no clean exit line"
if grep -E 'Fatal:|Unhandled exception|Building scene .* failed' "$LOG" >&2; then fail "errors in the log (above)"; fi

# The first run on a fresh data folder records today's login (a day number counted from 0001-01-01 UTC)
# and goes from the loading scene to the cold-start target; a second run the same day changes nothing
# but the focused play time it saves on quit.
if [ -z "$SCENE$SHOWCASE" ]; then
    today=$(( $(date -u +%s) / 86400 + 719162 ))
    days="$(sqlite3 "$DATA/prefs.db" "select value from prefs where key='KEY_LOGIN_DAYS'")"
    [ "$days" = "$today" ] || fail "KEY_LOGIN_DAYS is '$days', expected '$today'"
    order="$(sed -n 's/.*Scene loaded: //p' "$LOG" | head -n 2 | tr '\n' ' ')"
    [ "$order" = "LoadingScene GameTolvex " ] || fail "scene order was '$order'"
    echo "smoke: first run stored login day $days; scenes: $order"

    before="$(sqlite3 "$DATA/prefs.db" "select key, type, value from prefs where key <> 'KEY_ONLINE_TIME_FOR_GIFT' order by key")"
    : >"$LOG"
    start_app
    for _ in $(seq 1 $((START_TIMEOUT * 10))); do
        grep -q 'Scene loaded: GameTolvex' "$LOG" 2>/dev/null && break
        if ! kill -0 "$APP_PID" 2>/dev/null; then
            rc=0; wait "$APP_PID" || rc=$?; APP_PID=""
            keep_output
            if display_refused; then
                RETRIES=$((RETRIES - 1))
                echo "smoke: the X server refused the second run's connection; starting it again"
                : >"$LOG"
                sleep 1
                start_app
                continue
            fi
            fail "the second run exited early (code $rc)"
        fi
        sleep 0.1
    done
    grep -q 'Scene loaded: GameTolvex' "$LOG" || fail "the second run did not reach GameTolvex"
    kill -TERM "$APP_PID"
    rc=0; wait "$APP_PID" || rc=$?; APP_PID=""
    keep_output
    [ "$rc" = 0 ] || fail "the second run exited with code $rc"
    after="$(sqlite3 "$DATA/prefs.db" "select key, type, value from prefs where key <> 'KEY_ONLINE_TIME_FOR_GIFT' order by key")"
    [ "$before" = "$after" ] || fail "the second run the same day changed the store"
    echo "smoke: second run the same day left the store unchanged"
fi

echo "smoke: OK (first frame ${ms} ms, clean exit)"
