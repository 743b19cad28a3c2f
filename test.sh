#!/usr/bin/env bash
# Installs what is missing, builds everything, and runs every check. The last line is "N passed, N failed".
# With --long, the tests that play for a long time, kill the game or damage its files do so many more times, and a new
# player's whole first sitting is played in the real window.
set -uo pipefail
cd "$(dirname "$(realpath "$0")")" || exit 1

case ${1:-} in
  "") ;;
  --long) export FERROWYN_LONG_TESTS=1 ;;
  *) echo "Usage: $0 [--long]" >&2; exit 2 ;;
esac
source scripts/packages.sh

# No build server may outlive this script.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false

results=artifacts/test-results
passed=0
failed=0

fail() {
  echo "FAILED: $1"
  failed=$((failed + 1))
}

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# Adds up one counter over the reports of all test projects.
count() {
  cat "$results"/*.trx 2>/dev/null | sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" |
    awk '{ sum += $1 } END { print sum + 0 }'
}

run_tests() {
  dotnet test -c Release --no-build --logger trx --results-directory "$results" \
    --blame-hang-timeout 5m --blame-hang-dump-type none
  local status=$?
  passed=$((passed + $(count passed)))
  failed=$((failed + $(count failed)))

  # A test host that crashed or hung reports no failed test.
  if (($(count failed) == 0 && (status != 0 || $(count passed) == 0))); then
    fail "the tests did not run to their end"
  fi
}

install_missing "${test_packages[@]}" || { fail "installing system packages"; finish; }
dotnet build -c Release -v quiet -warnaserror || { fail "the build"; finish; }
rm -rf "$results"
mkdir -p "$results"

# The check of the formatting is slow and needs nothing from the others, so it runs beside them.
dotnet format --no-restore --verify-no-changes >"$results/format.txt" 2>&1 &
formatting=$!
trap 'kill $(jobs -p) 2>/dev/null' EXIT

run_tests
wait "$formatting" || { cat "$results/format.txt"; fail "formatting; run dotnet format"; }
if scripts/window-test.sh; then passed=$((passed + 1)); else fail "the real window"; fi

# A new player's first sitting, replayed in the real window, takes about four minutes.
if [[ ${FERROWYN_LONG_TESTS:-} == 1 ]]; then
  if scripts/window-journey.sh; then passed=$((passed + 1)); else fail "the journey in the real window"; fi
fi
finish
