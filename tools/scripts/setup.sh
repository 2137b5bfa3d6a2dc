# Sourced by ./run, ./test and ./dev: installs the system packages that they need and the machine lacks.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

missing=()

need_command() { command -v "$1" >/dev/null || missing+=("$2"); }

need_library() { PATH=$PATH:/sbin ldconfig -p | grep -F "$1" >/dev/null || missing+=("$2"); }

need_font() {
  need_command fc-list fontconfig
  [ -n "$(fc-list :lang=zh-cn 2>/dev/null)" ] || missing+=(fonts-noto-cjk)
}

need_window() {
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
}

install_missing() {
  if [ "$(uname)" != Linux ] || [ ${#missing[@]} -eq 0 ]; then
    return 0
  fi
  if ! command -v apt-get >/dev/null; then
    echo "Please install your distribution's equivalents of: ${missing[*]}" >&2
    return 0
  fi

  local as_root=(env)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo env)
  echo "Installing what is missing: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# build PROJECT_FOLDER CONFIGURATION: silent unless it fails, and skipped when no source has changed since it last succeeded.
build() {
  local stamp output sources
  stamp="$root/artifacts/$(basename "$1")-$2.stamp"
  sources=$(cd "$root" && find src tools content ./*.props -type f -exec cksum {} + | cksum)
  if [ "$(cat "$stamp" 2>/dev/null)" = "$sources$(package_version)" ]; then
    return 0
  fi

  if ! output=$(dotnet build "$root/$1" -c "$2" -v quiet -tl:off -clp:NoSummary 2>&1); then
    echo "$output" >&2
    return 1
  fi
  echo "$sources$(package_version)" >"$stamp"
}

package_version() { cat "$root"/artifacts/package/*/*.version 2>/dev/null || true; }
