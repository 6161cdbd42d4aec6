#!/usr/bin/env bash
# Builds the game and runs it. Options such as --data DIR and --screen WxH are passed on.
set -euo pipefail
exec dotnet run -c Release --project "$(dirname "$0")/src/Desktop" -- "$@"
