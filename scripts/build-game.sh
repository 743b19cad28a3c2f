#!/usr/bin/env bash
# Builds the game as it is played, compiled ahead of time for this machine so that it starts sooner, and prints the
# program to start. Used by play.sh and by the start-up benchmark, which must time what a player starts.
set -euo pipefail
root=$(dirname "$(dirname "$(realpath "$0")")")
out="$root/artifacts/play"

# The runtime's own name for this kind of machine, such as linux-x64.
rid=$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')

# Its own build folder, so that it never mixes its libraries with those of a plain build that runs meanwhile.
if ! output=$(cd "$root" && dotnet publish src/Ferrowyn.Desktop -c Release -r "$rid" --self-contained false \
  -p:PublishReadyToRun=true --artifacts-path "$root/artifacts/play-build" -o "$out" -v quiet \
  --disable-build-servers 2>&1); then
  echo "$output" >&2
  exit 1
fi

echo "$out/Ferrowyn.Desktop.dll"
