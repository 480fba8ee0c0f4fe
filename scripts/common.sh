# shellcheck shell=bash
# Shared by ./run, ./test and ./bench: installs what this machine lacks and builds quietly. Source it; do not run it.
# All that it says goes to standard error, so that a command's own output stays clean.

set -euo pipefail

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

missing_packages=()

say() { echo "quorla: $*" >&2; }

fail() {
    say "$*"
    exit 1
}

# need_library FILE PACKAGE: asks for the Debian package unless the shared library is there.
need_library() {
    [ "$(uname)" = Linux ] || return 0
    : "${known_libraries:=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)}"
    grep -qF "$1 " <<<"$known_libraries" || missing_packages+=("$2")
}

# need_command NAME PACKAGE: asks for the Debian package unless the command is there.
need_command() {
    [ "$(uname)" = Linux ] || return 0
    command -v "$1" >/dev/null || missing_packages+=("$2")
}

# need_font FAMILY PACKAGE: asks for the Debian package unless the font is there.
need_font() {
    [ "$(uname)" = Linux ] || return 0
    [ -n "$(fc-list "$1" family 2>/dev/null)" ] || missing_packages+=("$2")
}

need_game() {
    need_command fc-list fontconfig
    need_font 'LXGW WenKai' fonts-lxgw-wenkai
    need_font 'Noto Sans CJK TC' fonts-noto-cjk
    need_library libfontconfig.so.1 libfontconfig1
    need_library libGL.so.1 libgl1
    need_library libX11.so.6 libx11-6
    need_library libXext.so.6 libxext6
    need_library libXcursor.so.1 libxcursor1
    need_library libXfixes.so.3 libxfixes3
    need_library libXi.so.6 libxi6
    need_library libXrandr.so.2 libxrandr2
    need_library libXss.so.1 libxss1
    need_library libXtst.so.6 libxtst6
    need_library libpulse.so.0 libpulse0
    need_library libmpg123.so.0 libmpg123-0
}

# The makers' tools choose their files in the system's dialogs, which zenity shows where no desktop portal does.
need_file_dialogs() {
    need_command zenity zenity
}

need_virtual_display() {
    need_command Xvfb xvfb
    need_command xauth xauth
    need_command xdotool xdotool
}

need_content_tools() {
    need_command fluidsynth fluidsynth
    need_command oggenc vorbis-tools
    need_command opencc opencc
    [ "$(uname)" != Linux ] || [ -f /usr/share/sounds/sf2/FluidR3_GM.sf2 ] || missing_packages+=(fluid-soundfont-gm)
}

# Installs all that the need_* functions found missing.
install_missing() {
    command -v dotnet >/dev/null || fail "the .NET 10 SDK is needed, and 'dotnet' is not on the PATH"
    [ ${#missing_packages[@]} -gt 0 ] || return 0
    if ! command -v apt-get >/dev/null; then
        say "please install your system's counterparts of: ${missing_packages[*]}"
        return 0
    fi

    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
    [ "$(id -u)" -eq 0 ] || apt=(sudo "${apt[@]}")
    say "installing ${missing_packages[*]}"
    "${apt[@]}" update >&2 || say "could not refresh the package lists; trying with the old ones"
    "${apt[@]}" install -y --no-install-recommends "${missing_packages[@]}" >&2 || fail "could not install ${missing_packages[*]}"
    missing_packages=()
}

# processor: a short number that differs between processors with different sets of instructions.
processor() {
    { grep -m1 -E '^(flags|Features)' /proc/cpuinfo 2>/dev/null || sysctl -n machdep.cpu.features machdep.cpu.leaf7_features 2>/dev/null ||
        uname -m; } | cksum | cut -d' ' -f1
}

# publish PROJECT: builds a program for this machine into artifacts/publish/NAME, its assemblies compiled ahead of time, so that the
# first use of a screen's code costs no frame the time of compiling it. They are compiled together with the runtime's own into one
# image: compiled apart, an assembly cannot hold the runtime's generic code over its own types (a list of its colours, a query over
# its tuples), which would then be compiled in the frames that first use it. The image is compiled for this machine's processor: code
# compiled for another set of instructions, as any arithmetic on vectors and matrices is, is refused by the runtime on a processor that
# has more or fewer of them than that set and compiled again at its first call. On another processor the whole image is refused and
# the program still runs, compiling each method as it is first used. The build keeps folders of its own, one for each processor, as its
# compiled files are not those of a build compiled apart. Says nothing unless the build fails.
publish() {
    local output
    output=$(dotnet publish "$ROOT/$1" --configuration Release --use-current-runtime --self-contained true -p:PublishReadyToRun=true \
        -p:PublishReadyToRunComposite=true -p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:native \
        -p:ArtifactsPivots="release-composite-$(processor)" \
        --output "$ROOT/artifacts/publish/$(basename "$1")" --verbosity quiet 2>&1) || {
        echo "$output" >&2
        fail "the build failed"
    }
}

# build PROJECT CONFIGURATION: says nothing unless the build fails.
build() {
    local output
    output=$(dotnet build "$ROOT/$1" --configuration "$2" --verbosity quiet 2>&1) || {
        echo "$output" >&2
        fail "the build failed"
    }
}
