# Sourced by the three commands: installs the Debian packages that a command needs and the machine lacks, and restores
# and publishes the .NET programs.

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
virtual_display_packages=(xvfb xauth)
# The packaged typeface has Latin and Cyrillic only: these draw Chinese, Japanese, Korean and Thai.
typeface_packages=(fonts-noto-cjk fonts-noto-core)

need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  missing_packages "$@" || return 0

  # Two commands started at once on a new machine would fight over the package lists: the second waits for the
  # first, then installs only what is still missing.
  local lock
  exec {lock}>"${TMPDIR:-/tmp}/brantox-packages.lock"
  command -v flock >/dev/null && flock "$lock"
  if missing_packages "$@"; then
    echo "Installing system packages: ${missing_packages[*]}" >&2
    local as_root=(env DEBIAN_FRONTEND=noninteractive)
    [ "$(id -u)" -eq 0 ] || as_root=(sudo "${as_root[@]}")
    # Anything else that installs holds the system's own lock for a while; that too is waited for.
    local wait_for_lock=(-o DPkg::Lock::Timeout=600)
    "${as_root[@]}" apt-get "${wait_for_lock[@]}" update -qq >&2
    "${as_root[@]}" apt-get "${wait_for_lock[@]}" install -y -qq --no-install-recommends "${missing_packages[@]}" >&2
  fi
  exec {lock}>&-
}

# Sets missing_packages to those of the named packages that are not installed, and succeeds if there are any.
missing_packages() {
  missing_packages=()
  local package
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing_packages+=("$package")
  done
  [ ${#missing_packages[@]} -gt 0 ]
}

# Runs a restore of the tools or the NuGet packages while no other command of ours restores. Two restores at once
# into an empty package cache fetch the same package, and the tools' restore fails on the file the other is writing.
restore_in_turn() {
  (
    command -v flock >/dev/null && flock 9
    "$@"
  ) 9>"${TMPDIR:-/tmp}/brantox-restore.lock"
}

# Publishes one program for this machine into artifacts/run/NAME, and speaks only when that fails. The engine and the
# content are compiled ahead there, which brings the title a second or more sooner; see Directory.Build.props.
publish_quietly() {
  local output for_this_machine=(--use-current-runtime -p:SelfContained=false -p:PublishReadyToRun=true)
  output=$(restore_in_turn dotnet restore "$1" "${for_this_machine[@]}" --nologo --verbosity quiet 2>&1 &&
    dotnet publish "$1" --configuration Release "${for_this_machine[@]}" --no-restore \
      --output "$root/artifacts/run/$2" --nologo --verbosity quiet 2>&1) && return 0
  echo "$output" >&2
  return 1
}
