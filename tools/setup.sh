# Shared by ./play, ./test and ./dev, which source it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game and its bake need, and what playing under a virtual screen needs besides.
GAME_PACKAGES="libfontconfig1 fonts-noto-cjk fonts-dejavu-core libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1
  libxi6 libxinerama1 libxrandr2"
SCREEN_PACKAGES="xvfb xdotool"
# A sound server whose output plays nowhere at a real card's pace, so that the window is measured and tested as a
# player's machine with speakers runs it.
SOUND_PACKAGES="pulseaudio pulseaudio-utils"
# What building the game ahead of time needs: a C compiler to link it, and the compression library it links.
BUILD_PACKAGES="clang zlib1g-dev"

# Installs those of the named Debian packages that are missing. Other systems are left alone. One query names every
# package: a query for each took a sixth of a second, one takes a hundredth.
install_missing() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
  local package present missing=() as_root=()
  present=" $(dpkg-query -W -f '${Package}=${db:Status-Status} ' "$@" 2>/dev/null || true) "
  for package in "$@"; do
    [[ "$present" == *" $package=installed "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Publishes a project to artifacts/<its name> when a source is newer than the last time, and speaks only when that fails.
# Each argument after the project is a way to publish it, tried in turn; the plain way comes last.
build_if_needed() {
  local project=$1 folder output way
  shift
  folder="$root/artifacts/$(basename "$project")"
  [ -e "$folder/built" ] && [ -z "$(find "$root"/{src,tools,assets,Directory.*} -newer "$folder/built" -print -quit)" ] && return 0
  echo "Building..." >&2
  mkdir -p "$folder"
  rm -f "$folder/built" "$folder"/*.dll
  local publish=(dotnet publish "$root/$project" --configuration Release --output "$folder" --verbosity quiet)
  for way in "$@" ""; do
    # shellcheck disable=SC2086 # a way is several properties, split at spaces
    if output=$("${publish[@]}" $way 2>&1); then
      touch "$folder/built"
      return 0
    fi
  done
  echo "$output" >&2
  return 1
}

# Builds a program as a player's game is built, into artifacts/<its project's name>, and names it in the variable: it
# is compiled ahead of time, for a small and quick start; where that cannot be done it is precompiled, and failing that
# built plainly, so that the name ends in .dll.
build_ahead_of_time() {
  local project=$1 name=$2 variable=$3 program
  build_if_needed "$project" "-p:PublishAot=true" "-p:PublishReadyToRun=true"
  program="$root/artifacts/$(basename "$project")/$name"
  [ -e "$program.dll" ] && program="$program.dll"
  export "$variable=$program"
}

# Builds the game as a player runs it, into artifacts/Desktop, and sets $game to its program. The real window's tests
# and benchmarks find the same program in $DUNMARROW_GAME.
build_game() {
  build_ahead_of_time src/Desktop Dunmarrow DUNMARROW_GAME
  game=$DUNMARROW_GAME
}

# Builds the game in the same way with what lets the developers' tools watch it, into artifacts/Watch, and names it in
# $DUNMARROW_WATCHED: what they measure of it is then what a player's machine pays.
build_watched_game() {
  build_ahead_of_time tools/Watch Dunmarrow.Watch DUNMARROW_WATCHED
}

# Runs the game found by build_game in place of this shell, so that signals sent to it reach the game.
exec_game() {
  case "$game" in
    *.dll) exec dotnet "$game" "$@" ;;
    *) exec "$game" "$@" ;;
  esac
}
