# Sourced by every step: strict mode, the repository's root as the working folder, and a few helpers.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
artifacts=$PWD/artifacts
mkdir -p "$artifacts"

fail() {
  echo "$*" >&2
  exit 1
}

# need PACKAGE...: installs those of the Debian packages that are missing.
need() {
  local package missing=() as_root=()
  for package; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *' installed' ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}"
}

# wait_for WHAT COMMAND...: tries the command until it succeeds, for about a minute.
wait_for() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "Gave up waiting for $what."
    sleep 0.2
  done
}
