# Shared helpers of the scripts; sourced, not run.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

die() {
    echo "error: $*" >&2
    exit 1
}

need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        die "the .NET SDK is not installed (dotnet not on PATH). Install the .NET 10 SDK: https://dot.net/download"
    fi
    local major
    major="$(dotnet --version 2>/dev/null | cut -d. -f1)"
    if [ -z "$major" ] || [ "$major" -lt 10 ]; then
        die "the .NET 10 SDK is needed; found '$(dotnet --version 2>/dev/null || echo none)'"
    fi
}

# apt_install PKG... : installs Debian packages, as root or through sudo; says what to run when it cannot.
apt_install() {
    local runner=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then
            runner=(sudo)
        else
            die "missing packages: $*. Install them as root: apt-get install $*"
        fi
    fi
    if ! command -v apt-get >/dev/null 2>&1; then
        die "missing packages: $* (no apt-get here; install the equivalents with your package manager)"
    fi
    echo "installing: $*" >&2
    if ! "${runner[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "$@" >/dev/null; then
        # A fresh machine may have no package lists yet.
        "${runner[@]}" apt-get update -qq >/dev/null || die "apt-get update failed; install by hand: $*"
        "${runner[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "$@" >/dev/null \
            || die "could not install: $*"
    fi
}

has_lib() {
    # The linker's cache is read once per script: the game's launch waits for these checks.
    if [ -z "${_ld_cache+set}" ]; then
        # ldconfig lives in /sbin, which is not on an ordinary user's PATH on Debian.
        local ldconfig
        ldconfig="$(command -v ldconfig || echo /sbin/ldconfig)"
        _ld_cache="$("$ldconfig" -p 2>/dev/null)"
    fi
    [[ "$_ld_cache" =~ [[:space:]]"$1 " ]] || [ -e "/usr/lib/x86_64-linux-gnu/$1" ] || [ -e "/usr/lib/$1" ]
}

# The shared libraries raylib opens at run time (window system, OpenGL) and their Debian packages.
need_graphics_libs() {
    local missing=() pair lib pkg
    for pair in \
        libGL.so.1:libgl1 libX11.so.6:libx11-6 libXcursor.so.1:libxcursor1 libXrandr.so.2:libxrandr2 \
        libXinerama.so.1:libxinerama1 libXi.so.6:libxi6 libXext.so.6:libxext6 libXrender.so.1:libxrender1 \
        libX11-xcb.so.1:libx11-xcb1; do
        lib="${pair%%:*}"
        pkg="${pair##*:}"
        has_lib "$lib" || missing+=("$pkg")
    done
    # Mesa's drivers: without them GL has no renderer (also needed for software GL under Xvfb).
    if ! ls /usr/lib/x86_64-linux-gnu/dri/*_dri.so >/dev/null 2>&1 && ! ls /usr/lib/*/dri/*_dri.so >/dev/null 2>&1; then
        missing+=(libgl1-mesa-dri)
    fi
    if [ "${#missing[@]}" -gt 0 ]; then
        apt_install "${missing[@]}"
    fi
}
