# shellcheck shell=bash
# The Debian packages that the game and its tests need, and how to install them. Sourced by play.sh and test.sh.
# Each name is a regular expression, because a few change from one release to the next.

game_packages=(
  ca-certificates 'libicu[0-9]+' 'libssl3(t64)?'  # .NET: languages and number formats, HTTPS
  libfontconfig1 fonts-noto-core fonts-noto-cjk   # text
  libgl1 libegl1 libgl1-mesa-dri                  # OpenGL
  libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1  # the window and its input
  'libasound2(t64)?' libpulse0                    # sound
  libdbus-1-3 xdg-utils                           # input methods, links
)

# shellcheck disable=SC2034
test_packages=("${game_packages[@]}" xvfb openbox wmctrl xdotool imagemagick)

as_root() {
  if ((EUID == 0)); then "$@"; else sudo "$@"; fi
}

# Installs those of the given packages that are missing. On a system without apt it does nothing.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local installed pattern name missing=() names=()
  installed=$(dpkg-query --show --showformat '${db:Status-Status} ${Package}\n')
  for pattern in "$@"; do
    grep -qxE "installed $pattern" <<<"$installed" || missing+=("$pattern")
  done
  ((${#missing[@]} > 0)) || return 0

  if ((EUID != 0)) && ! command -v sudo >/dev/null; then
    echo "These system packages are missing, and only root can install them: ${missing[*]}" >&2
    return 1
  fi

  echo "Installing missing system packages..." >&2
  # One unreachable source fails the update, though the others may have all that is needed.
  as_root apt-get update -qq >&2 || true
  for pattern in "${missing[@]}"; do
    name=$(apt-cache pkgnames | grep -xE "$pattern" | sort -V | tail -n 1)
    names+=("${name:-$pattern}")
  done
  as_root env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq --no-install-recommends -o DPkg::Lock::Timeout=120 "${names[@]}" >/dev/null
}
