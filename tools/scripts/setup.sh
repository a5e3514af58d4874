# Shared by ./run, ./test and ./playtest: finds what the machine lacks, and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

# Installs the Debian packages that are missing, or names them when it may not.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=() installed output
  # One query for all of them: a query each took longer than the rest of a start that has nothing to build. It fails when
  # dpkg has never heard of one of them, which on a new machine is the usual case, and still lists those that it knows.
  installed=$({ dpkg-query -W -f '${Package}=${Status}\n' "$@" 2>/dev/null || true; } | sed -n 's/=.* installed$//p')
  installed=" $(echo $installed) "
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local advice="Glyphora needs some system packages. Run: sudo apt-get update && sudo apt-get install ${missing[*]}"
  if ((EUID != 0)); then
    sudo -n true 2>/dev/null || fail "$advice"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  # A new machine has no package lists yet, and an old list may name versions that are gone.
  "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
  output=$("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" 2>&1 </dev/null) ||
    fail "$output"$'\n'"$advice"
}

opengl_packages=(libegl1 libgl1 libgl1-mesa-dri)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1)
wine_packages=(wine wine64 xvfb xauth x11-apps)
# Sound servers of the tests' own, each with a sink that plays to nowhere, and tools to record what reaches them: PulseAudio's,
# and PipeWire's with its session manager, which needs a session bus, and its server for PulseAudio's clients. A desktop that
# plays through PipeWire and has no PulseAudio keeps it so, since PulseAudio's server, once there, may start in its place.
sound_packages=(pulseaudio-utils pipewire wireplumber pipewire-pulse dbus-daemon)
dpkg-query -W -f '${Status}' pipewire-pulse 2>/dev/null | grep -q ' installed' || sound_packages+=(pulseaudio)

# A digest of all that goes into the program: sources, content, tools, package versions and build settings, this script and
# the SDKs at hand, with the options given. Names, sizes and times of change tell a change apart; reading all would be slower.
inputs_digest() {
  local dotnet
  dotnet=$(command -v dotnet) || true
  {
    printf '%s\n' "$@"
    cd "$root" && find src content tools run ./*.props ./*.targets ./*.txt ./*.json ./*.config -type f -printf '%p %s %T@\n' 2>/dev/null || true
    [[ -z $dotnet ]] || ls "$(dirname "$(readlink -f "$dotnet")")/sdk" 2>/dev/null || true
  } | md5sum
}

# One build at a time in a folder: two at once write the same files, and one of them fails half-way. A second waits.
lock_builds() {
  command -v flock >/dev/null || return 0
  mkdir -p "$root/artifacts"
  exec {build_lock}>"$root/artifacts/build.lock"
  flock -n "$build_lock" || {
    echo "Waiting for another build of Glyphora in this folder to end" >&2
    flock "$build_lock"
  }
  sweep_build_temporary
}

# Every build leaves two empty folders in the temporary folder. Builds of this folder put theirs in one of its own, which the
# next build sweeps of them while it holds the lock, when no build of this folder uses them. The compiler's server, which
# lives on after a build, finds its socket there again.
build_temporary=${TMPDIR:-/tmp}/glyphora-build-$(printf '%s' "$root" | md5sum | cut -c1-12)
sweep_build_temporary() {
  mkdir -p "$build_temporary"
  find "$build_temporary" -mindepth 1 -maxdepth 1 -type d -empty -delete 2>/dev/null || true
}

unlock_builds() {
  [[ -z ${build_lock:-} ]] || exec {build_lock}>&-
  build_lock=
}

# Runs a build's command without the lock, which the compiler's server, living on after the build, would hold for minutes,
# and with the builds' own temporary folder.
without_lock() {
  mkdir -p "$build_temporary"
  if [[ -n ${build_lock:-} ]]; then TMPDIR=$build_temporary "$@" {build_lock}>&-; else TMPDIR=$build_temporary "$@"; fi
}

# Builds one project, and says so only when something that goes into it changed since its last build that ended, the tests
# among them; it is otherwise silent unless that fails.
build() {
  command -v dotnet >/dev/null || fail "Glyphora needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  local output digest built=$root/artifacts/${1##*/}.built
  digest=$({ inputs_digest "$1" && cd "$root" && find tests -type f -printf '%p %s %T@\n' 2>/dev/null || true; } | md5sum)
  # Each command builds what it needs, and after another command's first build what is left to build is less.
  if [[ -f $built && $digest == "$(<"$built")" ]]; then
    :
  elif [[ ! -d $root/artifacts/bin ]]; then
    echo "Building Glyphora for the first time; this takes a minute or two." >&2
  elif [[ ! -f $built ]]; then
    echo "Building $1, which was not built here before." >&2
  else
    echo "Building Glyphora again, since something that goes into it changed." >&2
  fi
  lock_builds
  # A build that fails or is interrupted leaves the record empty: the next one says that it builds again.
  mkdir -p "$root/artifacts"
  : >"$built"
  output=$(without_lock dotnet build "$root/$1" -c Release -v:q -nodeReuse:false 2>&1) || fail "$output"
  echo "$digest" >"$built"
  unlock_builds
}
