#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it. Options are passed on to the game: see --help.
set -euo pipefail
root=$(dirname "$(realpath "$0")")
source "$root/scripts/packages.sh"

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed to build the game, and dotnet was not found." >&2
  exit 1
fi

install_missing "${game_packages[@]}" || echo "Trying to go on without the missing packages." >&2

# Only the build changes folder, so that a relative --data-dir means what the player meant.
program=$("$root/scripts/build-game.sh")
exec dotnet "$program" "$@"
