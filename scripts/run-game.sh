#!/usr/bin/env bash
# Runs the game in a window. Installs the system libraries raylib needs when they are missing, restores and
# builds, then starts it. Extra arguments go to the game (e.g. --server HOST, --screenshot FILE --frames N).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

need_dotnet
need_graphics_libs
if [ -z "${DISPLAY:-}" ]; then
    die "no X display (DISPLAY is not set). Run from a desktop session, or headless: xvfb-run -a -s '-screen 0 1024x1280x24' $0"
fi

cd "$ROOT"
dotnet build src/Game/Game.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
exec dotnet src/Game/bin/Release/net10.0/Game.dll "$@"
