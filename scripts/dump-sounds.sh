#!/usr/bin/env bash
# Writes every synthesised clip as a 16-bit WAV file: scripts/dump-sounds.sh [outdir] (default artifacts/sounds).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/artifacts/sounds}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
dotnet run -c Release --project "$root/tools/SoundDump/SoundDump.csproj" -- "$out"
