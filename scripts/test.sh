#!/usr/bin/env bash
# Runs every test of the solution. Needs only the .NET SDK (packages are restored from NuGet).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

need_dotnet
cd "$ROOT"
exec dotnet test Wuxia.sln -nologo "$@"
