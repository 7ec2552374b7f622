#!/usr/bin/env bash
# Runs every test: installs what is missing (Xvfb), then runs the suite under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh --tests
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test LamplightManor.sln -nologo "$@"
