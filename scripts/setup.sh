# What ./run, ./test and CI need of the machine. Sourced, not run.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# OpenGL and X11 for the window, ICU and the Noto and Droid fonts for Arabic and East Asian text, LZF for the client.
game_packages=(
  libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-noto-core fonts-droid-fallback libicu-dev liblzf1
)
test_packages=(xvfb xdotool)

fail() {
  echo "$1" >&2
  exit 1
}

need_dotnet() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is not installed; install it and try again."
}

# Installs those of the Debian packages that are missing. Other systems bring their own; see the README.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    [[ $(dpkg-query --show --showformat='${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  {
    "${as_root[@]}" apt-get update -qq &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}"
  } >/dev/null || fail "The packages could not be installed; install them as root and try again."
}

# Shows the compiler's output only when it fails.
build_quietly() {
  local output
  output=$(dotnet build --verbosity quiet "$@" 2>&1) || fail "$(grep -E 'error' <<<"$output" | sort -u || echo "$output")"
}
