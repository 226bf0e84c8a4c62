# Shared by ./play, ./test and ./dev, which source it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game and its bake need, and what playing under a virtual screen needs besides.
GAME_PACKAGES="libfontconfig1 fonts-noto-cjk fonts-dejavu-core libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1
  libxi6 libxinerama1 libxrandr2"
SCREEN_PACKAGES="xvfb xdotool"

# Installs those of the named Debian packages that are missing, and sets $installed to how many it installed. Other
# systems are left alone. One query names every package: it costs about as much as a start of the game's window.
installed=0
install_missing() {
  installed=0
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
  installed=${#missing[@]}
}

# Publishes a project to artifacts/<its name> when a source is newer than the last time, and speaks only when that fails.
# The code is precompiled, for a quick start and smooth first frames; where the precompiler cannot be had, it is not.
build_if_needed() {
  local project=$1 folder output
  folder="$root/artifacts/$(basename "$project")"
  [ -e "$folder/built" ] && [ -z "$(find "$root"/{src,tools,assets,Directory.*} -newer "$folder/built" -print -quit)" ] && return 0
  echo "Building..." >&2
  mkdir -p "$folder"
  touch "$folder/started"
  local publish=(dotnet publish "$root/$project" --configuration Release --output "$folder" --verbosity quiet)
  output=$("${publish[@]}" -p:PublishReadyToRun=true 2>&1) || output=$("${publish[@]}" 2>&1) || { echo "$output" >&2; return 1; }
  mv "$folder/started" "$folder/built"
}
