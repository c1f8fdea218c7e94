# Shared by ./play, ./test and ./dev. Expects the checkout's root as the working directory.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libfontconfig1 fonts-noto-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$1" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Aldmere needs the .NET 10 SDK, and 'dotnet' was not found."

# Installs the Debian packages that are missing, or names them where it may not.
ensure_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
      return 0
    fi
    as_root=(sudo)
  fi

  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Restores the packages, unless no project file changed since the last time.
restore() {
  local stamp=artifacts/restored log
  if [ -f $stamp ] && [ -z "$(find ./*.props src tests \( -name '*.csproj' -o -name '*.props' -o -name '*.targets' \) -newer $stamp)" ]; then
    return 0
  fi
  log=$(dotnet restore Aldmere.slnx -maxcpucount:1 2>&1) || fail "$log"
  touch $stamp
}

# Builds a project or the solution, and prints only what went wrong. The projects mostly wait for each other, so one
# build process is faster than several that each have to start up.
build() {
  local log
  restore
  log=$(DOTNET_TieredPGO=0 dotnet build "$@" --no-restore -maxcpucount:1 --verbosity quiet 2>&1) ||
    fail "$(echo "$log" | sed 's/ \[[^]]*proj\]$//' | awk '!seen[$0]++')"
}

# Runs a command on the display, or on a virtual one where there is none.
with_display() {
  if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    with_virtual_display "$@"
  else
    "$@"
  fi
}

# Xvfb picks a free display number itself and names it once it is ready, so several runs at once never share one.
with_virtual_display() {
  local number_file server status
  number_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>"$number_file" 2>/dev/null &
  server=$!
  while [ ! -s "$number_file" ]; do
    kill -0 "$server" 2>/dev/null || fail "The virtual display did not start."
    sleep 0.1
  done
  status=0
  DISPLAY=:$(tr -dc '0-9' <"$number_file") "$@" || status=$?
  kill "$server" 2>/dev/null
  wait "$server" 2>/dev/null
  rm -f "$number_file"
  return $status
}

formatter() {
  dotnet tool restore >/dev/null
  dotnet csharpier "$@" src tests
}
