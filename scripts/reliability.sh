#!/usr/bin/env bash
# The reliability runs of the preference store and the reward flows (tools/Reliability, headless):
#   every stored key set to bad values with the menu and the ring game opened after each,
#   another process holding prefs.db's lock for 50 s from before the start while the game plays,
#   20 SIGKILLs of a playing game at random moments of play and of coin flows.
# Needs the sqlite3 shell (it holds the lock). Prints the figures; exits non-zero if anything failed or was lost.
#   scripts/reliability.sh [LOCK_SECONDS] [KILLS]
set -euo pipefail
cd "$(dirname "$0")/.."
command -v sqlite3 >/dev/null || { echo "reliability: needs the sqlite3 shell" >&2; exit 2; }
dotnet build -c Release tools/Reliability -nologo -v quiet >/dev/null
tool=tools/Reliability/bin/Release/net10.0/Reliability.dll
rc=0
dotnet "$tool" bad-values || rc=1
dotnet "$tool" lock "${1:-50}" || rc=1
dotnet "$tool" kill "${2:-20}" || rc=1
exit $rc
