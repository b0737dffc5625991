# Sourced by the three commands: installs the Debian packages that a command needs and the machine lacks.

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
virtual_display_packages=(xvfb xauth)
# The packaged typeface has Latin and Cyrillic only: these draw Chinese, Japanese, Korean and Thai.
typeface_packages=(fonts-noto-cjk fonts-noto-core)

need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo "${as_root[@]}")
  # Another command installing at the same moment holds the lock for a while; it is waited for, not failed on.
  local wait_for_lock=(-o DPkg::Lock::Timeout=600)
  "${as_root[@]}" apt-get "${wait_for_lock[@]}" update -qq >&2
  "${as_root[@]}" apt-get "${wait_for_lock[@]}" install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds one project, and speaks only when that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" --configuration Release --nologo --verbosity quiet 2>&1) && return 0
  echo "$output" >&2
  return 1
}
