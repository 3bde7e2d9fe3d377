# Set-up shared by ./play, ./test and autoplay, to be sourced. Every step is skipped when what it depends on has not changed.

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
  libfontconfig1 fonts-comic-neue fonts-lato fonts-vollkorn fonts-dejavu-core
  libgl1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libpulse0
)

fail() {
  echo "$1" >&2
  exit 1
}

require_dotnet() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
}

# require_packages NAME...: installs the missing Debian packages if that needs no password, and otherwise names them.
require_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed="$(dpkg-query --show --showformat '${db:Status-Status} ${Package}\n')"
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo --non-interactive)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}..." >&2
    "${as_root[@]}" apt-get update -qq >/dev/null || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Some system packages are missing. To get them: sudo apt-get install ${missing[*]}" >&2
}

# fingerprint PATH...: changes when a file under the paths is edited, added or removed.
fingerprint() {
  { find "$@" -type f -printf '%p %s %T@\n' 2>/dev/null || true; } | sort | cksum
}

# is_current NAME VALUE / mark_current NAME VALUE: whether a step was last done for this very value.
is_current() {
  [ "$(cat "$root/artifacts/stamps/$1" 2>/dev/null)" = "$2" ]
}

mark_current() {
  mkdir -p "$root/artifacts/stamps"
  echo "$2" >"$root/artifacts/stamps/$1"
}

# build_if_changed PROJECT CONFIGURATION: PROJECT is a folder or a solution, relative to the repository.
build_if_changed() {
  dotnet_if_changed build "$1" "$2"
}

# publish_if_changed PROJECT: a Release build compiled ahead of time, in artifacts/publish, with its own copy of .NET; start it by the
# program of the project's name. The runtime and the game are compiled as one, so that the runtime's generic code that the game fills
# in with its own types is compiled too: otherwise two thousand methods are compiled as the game starts, a fifth of a second.
publish_if_changed() {
  dotnet_if_changed publish "$1" Release --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true
}

dotnet_if_changed() {
  local name="$1-${2//\//-}-$3" sources log
  sources="$(fingerprint "$root"/{app,game,modules,platform,tools,"$2",Directory.*,BannedSymbols.txt})"
  is_current "$name" "$sources" && return 0

  echo "Building..." >&2
  log="$(dotnet "$1" "$root/$2" --configuration "$3" --verbosity quiet "${@:4}" 2>&1)" || fail "$log"
  mark_current "$name" "$sources"
}

# content_folder ARGUMENT...: the folder that --content names among the arguments, or the game's own.
content_folder() {
  local content="$root/content" previous="" argument
  for argument in "$@"; do
    [ "$previous" != --content ] || content="$argument"
    [[ "$argument" != --content=* ]] || content="${argument#*=}"
    previous="$argument"
  done
  echo "$content"
}

# bake_if_changed CONTENT: makes the pictures and sounds of a content folder from its sources.
bake_if_changed() {
  [ -d "$1/Sources" ] || return 0
  local watched=("$1/Sources" "$1"/Folivar/Assets/{Art,Audio} "$root/tools/bake")
  is_current bake "$(fingerprint "${watched[@]}")" && return 0

  "$root/tools/bake/run" --content "$1" >&2 || fail "The content could not be baked."
  mark_current bake "$(fingerprint "${watched[@]}")"
}
