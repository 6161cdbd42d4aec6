#!/usr/bin/env bash
# Builds everything and runs all tests. Arguments go to "dotnet test", for example: --filter Solver
set -euo pipefail
cd "$(dirname "$0")"

missing=()
for need in Xvfb:xvfb xdotool:xdotool ffmpeg:ffmpeg; do
  command -v "${need%:*}" >/dev/null || missing+=("${need#*:}")
done

if ((${#missing[@]})); then
  if ((EUID != 0)) || ! command -v apt-get >/dev/null; then
    echo "The tests need these packages: ${missing[*]}" >&2
    exit 1
  fi
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dotnet build -c Release
results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test -c Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

total() { cat "$results"/*.trx | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{n += $1} END {print n + 0}'; }
echo "$(total passed) passed, $(total failed) failed"
exit "$status"
