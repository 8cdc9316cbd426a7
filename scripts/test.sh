#!/usr/bin/env bash
# Runs every test of the solution. Needs only the .NET SDK (packages are restored from NuGet).
# Ends with one line "N passed, N failed[, N skipped]" summed over all test assemblies, and exits non-zero when
# a test failed, the build failed or a test run broke off.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

need_dotnet
cd "$ROOT"

log="$(mktemp)"
trap 'rm -f "$log"' EXIT

# The summaries are read back below, so they must be in English whatever the machine's language.
DOTNET_CLI_UI_LANGUAGE=en VSLANG=1033 dotnet test Wuxia.sln -nologo "$@" 2>&1 | tee "$log"
code="${PIPESTATUS[0]}"

# One summary per test assembly, e.g.
#   Passed!  - Failed:     0, Passed:   106, Skipped:     0, Total:   106, Duration: 343 ms - Engine.Tests.dll (net10.0)
read -r passed failed skipped < <(
    sed -nE 's/^[[:space:]]*(Passed|Failed)! +- +Failed: +([0-9]+), +Passed: +([0-9]+), +Skipped: +([0-9]+),.*/\3 \2 \4/p' "$log" |
        awk '{ p += $1; f += $2; s += $3 } END { printf "%d %d %d\n", p, f, s }'
)

if [ "$code" -ne 0 ] && [ "$failed" -eq 0 ]; then
    # No failing test was reported, yet the run failed: a build error or a crashed test host. That must not
    # read as a clean run, so it counts as one failure.
    echo "error: dotnet test exited with $code without a failing test (build error or aborted run; see above)" >&2
    failed=1
fi

echo
if [ "$skipped" -gt 0 ]; then
    echo "$passed passed, $failed failed, $skipped skipped"
else
    echo "$passed passed, $failed failed"
fi

if [ "$failed" -gt 0 ]; then
    exit 1
fi
exit 0
