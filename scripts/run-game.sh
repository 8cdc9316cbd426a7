#!/usr/bin/env bash
# Runs the game in a window. Installs the system libraries raylib needs when they are missing, builds when a
# source, project or asset file changed since the last build, then starts the built game directly, so the game's
# own exit code is the script's and --measure times the game, not the build. Extra arguments go to the game
# (e.g. --server HOST, --screenshot FILE --frames N).
#
# The build is a publish into src/Game/bin/Release/run, compiled ahead of time (ReadyToRun) as one composite image
# of the game's assemblies and the .NET runtime's, with that runtime beside it: a fresh process then starts and
# enters the game without compiling code on first use, the runtime's generic lists and dictionaries over the
# game's own types included (those cannot be compiled ahead into the game's assemblies alone).
# WUXIA_READY_TO_RUN=app compiles only the game's assemblies ahead (on the installed runtime), WUXIA_READY_TO_RUN=0
# builds the plain assemblies (both to measure the difference).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

# The SDK's version is checked only when building: asking for it costs the launch a quarter of a second.
command -v dotnet >/dev/null 2>&1 || need_dotnet
need_graphics_libs

cd "$ROOT"
out="src/Game/bin/Release/run"
case "${WUXIA_READY_TO_RUN:-composite}" in
    0) kind=plain ;;
    app) kind=app ;;
    *) kind=composite ;;
esac
stamp="$out/.built"

# Anything newer than the last successful build: sources, projects, shared build settings, assets.
changed() {
    [ -f "$stamp" ] && [ -f "$out/Game.dll" ] || return 0
    # A build of another kind counts as a change too.
    [ "$(cat "$stamp")" = "build=$kind" ] || return 0
    [ -n "$(find src assets Directory.Build.props Wuxia.sln -newer "$stamp" -type f \
        \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' -o -name '*.sln' -o -path 'assets/*' \) \
        -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]
}

if changed; then
    need_dotnet
    # Restore only when a project changed since the last restore (or never ran).
    restore=(--no-restore)
    assets="src/Game/obj/project.assets.json"
    if [ ! -f "$assets" ] || [ -n "$(find src Directory.Build.props -name '*.csproj' -newer "$assets" -print -quit 2>/dev/null)" ] \
        || [ Directory.Build.props -nt "$assets" ]; then
        restore=()
    fi
    # Every restore covers linux-x64 (Game.csproj); another machine's runtime needs its own restore.
    rid="linux-x64"
    case "$(uname -m)" in aarch64 | arm64) rid="linux-arm64" restore=() ;; esac
    # The stamp goes only after a successful publish: a failed one is retried on the next run.
    previous="$(cat "$stamp" 2>/dev/null || true)"
    rm -f "$stamp"
    if [ "$previous" != "build=$kind" ]; then
        # The compiler's cache of ahead-of-time images does not know which kind it holds (a composite's component
        # assemblies need the composite image beside them): another kind starts from an empty cache and output.
        rm -rf "$out" src/Game/obj/Release/net10.0/"$rid"/R2R
    fi
    case "$kind" in
        composite) kind_args=(--self-contained true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true) ;;
        app) kind_args=(--self-contained false -p:PublishReadyToRun=true) ;;
        plain) kind_args=(--self-contained false -p:PublishReadyToRun=false) ;;
    esac
    dotnet publish src/Game/Game.csproj -c Release -r "$rid" "${kind_args[@]}" \
        -o "$out" -nologo -v quiet -clp:ErrorsOnly "${restore[@]}"
    echo "build=$kind" >"$stamp"
fi

if [ -z "${DISPLAY:-}" ]; then
    # The game says so itself and exits with its own code (3); this only adds how to run it headless.
    echo "hint: without a desktop session run it in a virtual display: xvfb-run -a -s '-screen 0 1024x1280x24' $0" >&2
fi

# exec keeps this process, whose start is the script's: --measure counts from here instead (microseconds).
launched="${EPOCHREALTIME/[.,]/}"
if [ "$kind" = composite ]; then
    # Its own runtime: started by the program file the publish made.
    WUXIA_LAUNCHED_AT_US="$launched" exec "$out/Game" "$@"
fi
WUXIA_LAUNCHED_AT_US="$launched" exec dotnet "$out/Game.dll" "$@"
