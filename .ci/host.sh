# Shared by ./play, ./playtest and ./test: the system packages the game needs, the Release build and a
# virtual screen. Everything but the game's own output goes to standard error.

CARVALE_ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
CARVALE_BIN="$CARVALE_ROOT/artifacts/bin"

# What the window, its drawing, sound and text need at run time.
RUNTIME_PACKAGES=(libgl1 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxkbcommon0
    libasound2 libfontconfig1 fonts-dejavu-core fonts-wqy-microhei)

# Installs those of the given Debian packages that are missing, saying so first.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() p
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    echo "Installing the system packages Carvale needs: ${missing[*]}" >&2
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo=sudo
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get update -qq >&2 &&
        $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project (and what it depends on) in Release, where anything changed.
build() {
    dotnet build "$CARVALE_ROOT/$1" -c Release -nologo -v quiet -clp:NoSummary >&2
}

# Publishes the game self-contained for a runtime (linux-x64, win-x64, osx-x64, osx-arm64) into a folder.
publish() {
    dotnet publish "$CARVALE_ROOT/src/desktop/Carvale.Desktop.csproj" -c Release -r "$1" --self-contained -o "$2" \
        -nologo -v quiet -clp:NoSummary >&2
}

# Starts a virtual screen and points DISPLAY at it; stop_virtual_screen ends it.
start_virtual_screen() {
    local file
    file=$(mktemp)
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$file" 2>/dev/null &
    XVFB_PID=$!
    for _ in $(seq 100); do [ -s "$file" ] && break; sleep 0.1; done
    [ -s "$file" ] || { echo "The virtual screen did not start." >&2; return 1; }
    export DISPLAY=":$(head -1 "$file")"
    rm -f "$file"
}

stop_virtual_screen() {
    [ -n "${XVFB_PID:-}" ] && kill "$XVFB_PID" 2>/dev/null
    XVFB_PID=""
}
