# Shared by ./run, ./test and ./bench: sets the machine up and builds projects.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

# Debian's names: OpenGL, the window, sound, type, video, the marker kit's GTK, the keyring, the address opener.
app_packages=(
    libgl1 libegl1 libgl1-mesa-dri libglx-mesa0
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libxkbcommon0
    libasound2
    libfontconfig1 fonts-inter fonts-dejavu-core
    ffmpeg
    libgtk-3-0
    libsecret-1-0
    xdg-utils
)
test_packages=(xvfb xauth xdotool)

fail() {
    echo "$1" >&2
    exit 1
}

# Newer releases have added "t64" to the names of some libraries.
is_installed() {
    [[ $(dpkg-query -W -f '${db:Status-Status} ' "$1" "${1}t64" 2>/dev/null) =~ (^| )installed ]]
}

install_packages() {
    local as_root=() names=() name
    echo "Installing missing system packages: $*" >&2
    if [ "$(id -u)" != 0 ]; then
        command -v sudo >/dev/null || fail "As root, run: apt-get install $*"
        as_root=(sudo)
    fi

    "${as_root[@]}" apt-get update -qq >&2 || echo "Going on with the package lists at hand." >&2
    for name in "$@"; do
        if apt-cache show "${name}t64" >/dev/null 2>&1; then names+=("${name}t64"); else names+=("$name"); fi
    done
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${names[@]}" >/dev/null ||
        fail "Could not install: ${names[*]}"
}

# set_up PACKAGE...
set_up() {
    local missing=() name
    [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')[1-9][0-9]\. ]] || fail "The .NET 10 SDK is missing: install it first."

    if command -v dpkg-query >/dev/null && command -v apt-get >/dev/null; then
        for name in "$@"; do is_installed "$name" || missing+=("$name"); done
        [ ${#missing[@]} = 0 ] || install_packages "${missing[@]}"
        return
    fi

    for name in "$@"; do
        case $name in
            ffmpeg | xdotool) command -v "$name" >/dev/null || missing+=("$name") ;;
            xvfb) command -v Xvfb >/dev/null || missing+=(Xvfb) ;;
            fonts-inter) [ -n "$(fc-list Inter 2>/dev/null)" ] || missing+=("the Inter typeface") ;;
            libgl1) lacks_library libGL.so.1 && missing+=(OpenGL) ;;
            libgtk-3-0) lacks_library libgtk-3.so.0 && missing+=("GTK 3") ;;
            libsecret-1-0) lacks_library libsecret-1.so.0 && missing+=(libsecret) ;;
        esac
    done
    [ ${#missing[@]} = 0 ] || printf 'Missing on this machine: %s\n' "${missing[@]}" >&2
}

lacks_library() {
    [ "$(uname)" = Linux ] && [[ $(PATH=$PATH:/sbin ldconfig -p 2>/dev/null) != *"$1"* ]]
}

# build PROJECT: in Release, and silent unless it fails.
build() {
    local log
    log=$(dotnet build "$1" -c Release -v quiet 2>&1) || fail "$log"
}

# program_of FOLDER: builds the folder's project and prints the path of its assembly.
program_of() {
    local projects=("$root/$1"/*.csproj)
    [ -d "$root/artifacts/bin/$(basename "${projects[0]}" .csproj)" ] || echo "Building; the first time takes a minute." >&2
    build "${projects[0]}"
    dotnet msbuild "${projects[0]}" -p:Configuration=Release -getProperty:TargetPath
}
