#!/usr/bin/env bash
# Runs the game in a window. Installs the system libraries raylib needs when they are missing, builds when a
# source, project or asset file changed since the last build, then starts the built game directly, so the game's
# own exit code is the script's and --measure times the game, not the build. Extra arguments go to the game
# (e.g. --server HOST, --screenshot FILE --frames N).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

need_dotnet
need_graphics_libs

cd "$ROOT"
out="src/Game/bin/Release/net10.0"
stamp="$out/.built"

# Anything newer than the last successful build: sources, projects, shared build settings, assets.
changed() {
    [ -f "$stamp" ] && [ -f "$out/Game.dll" ] || return 0
    [ -n "$(find src assets Directory.Build.props Wuxia.sln -newer "$stamp" -type f \
        \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' -o -name '*.sln' -o -path 'assets/*' \) \
        -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]
}

if changed; then
    # Restore only when a project changed since the last restore (or never ran).
    restore=(--no-restore)
    assets="src/Game/obj/project.assets.json"
    if [ ! -f "$assets" ] || [ -n "$(find src Directory.Build.props -name '*.csproj' -newer "$assets" -print -quit 2>/dev/null)" ] \
        || [ Directory.Build.props -nt "$assets" ]; then
        restore=()
    fi
    dotnet build src/Game/Game.csproj -c Release -nologo -v quiet -clp:ErrorsOnly "${restore[@]}"
    touch "$stamp"
fi

if [ -z "${DISPLAY:-}" ]; then
    # The game says so itself and exits with its own code (3); this only adds how to run it headless.
    echo "hint: without a desktop session run it in a virtual display: xvfb-run -a -s '-screen 0 1024x1280x24' $0" >&2
fi

exec dotnet "$out/Game.dll" "$@"
