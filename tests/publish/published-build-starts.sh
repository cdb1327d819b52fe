#!/usr/bin/env bash
# Makes the build a player gets (dotnet publish), copies it into a fresh folder, adds it to a
# menu with its own install script, and starts it from that menu entry the way a desktop would:
# with the .NET SDK out of reach, a bare environment and another working folder. Passes when
# the game shows its first frame and closes cleanly on SIGTERM. Needs a display (xvfb-run) and
# the packages already restored; it fetches nothing itself.
set -euo pipefail

repo=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/swatfest-published-XXXXXX")
game_pid=
cleanup() {
    if [ -n "$game_pid" ] && kill -0 "$game_pid" 2> /dev/null; then
        kill -KILL "$game_pid" 2> /dev/null || true
    fi
    rm -rf "$work"
}
trap cleanup EXIT

fail() {
    echo "FAILED: $*" >&2
    if [ -f "$work/data/Swatfest/swatfest.log" ]; then
        echo "--- the game's log" >&2
        cat "$work/data/Swatfest/swatfest.log" >&2
    fi
    if [ -f "$work/console.txt" ]; then
        echo "--- the game's console" >&2
        cat "$work/console.txt" >&2
    fi
    exit 1
}

[ -n "${DISPLAY:-}" ] || fail "no display: run this under xvfb-run"

echo "Publishing..."
# Build files go to the scratch folder, so the working tree's own build is left as it is.
dotnet publish "$repo/src/Swatfest" --artifacts-path "$work/artifacts" -o "$work/published" -nologo -v q --disable-build-servers \
    > "$work/publish.txt" 2>&1 || { cat "$work/publish.txt" >&2; fail "dotnet publish failed"; }

for file in Swatfest swatfest.desktop swatfest.png install-desktop-entry.sh libraylib.so libSkiaSharp.so libcoreclr.so \
    fonts/DejaVuSans-Bold.ttf fonts/DejaVuSans-Bold.licence.txt; do
    [ -e "$work/published/$file" ] || fail "the published build has no $file"
done

# Built without culture data, so a desktop without ICU runs it. (ICU cannot be hidden here to show it:
# Mesa's software renderer loads it through libxml2.)
grep -q '"System.Globalization.Invariant": true' "$work/published/Swatfest.runtimeconfig.json" \
    || fail "the published build needs ICU: it was not built with invariant globalization"

# A folder with a space in its name, as players' folders have.
game="$work/Games/Swat fest"
mkdir -p "$game"
cp -a "$work/published/." "$game/"
rm -rf "$work/published" "$work/artifacts"

echo "Adding it to a menu..."
mkdir -p "$work/home" "$work/menu" "$work/data" "$work/config"
XDG_DATA_HOME="$work/menu" HOME="$work/home" "$game/install-desktop-entry.sh" > /dev/null
entry="$work/menu/applications/swatfest.desktop"
[ -f "$entry" ] || fail "the install script wrote no desktop entry"
grep -qx "Exec=\"$game/Swatfest\"" "$entry" || fail "the entry's Exec line does not start the game in $game: $(grep '^Exec=' "$entry")"
icon=$(sed -n 's/^Icon=//p' "$entry")
cmp -s "$icon" "$game/swatfest.png" || fail "the entry's icon $icon is not the game's icon"
if command -v desktop-file-validate > /dev/null 2>&1; then
    desktop-file-validate "$entry" || fail "the desktop entry is not valid"
fi

# A folder whose path the Exec line could not carry safely is refused, and nothing is written.
odd="$work/Games/cost \$5"
mkdir -p "$odd"
cp -a "$game/." "$odd/"
if XDG_DATA_HOME="$work/odd-menu" HOME="$work/home" "$odd/install-desktop-entry.sh" > /dev/null 2>&1; then
    fail "the install script made an entry for a folder with \$ in its path"
fi
[ ! -e "$work/odd-menu" ] || fail "the refused install still wrote into $work/odd-menu"
rm -rf "$odd"

# The command exactly as the entry gives it, without its surrounding quotes.
command=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")

# Over the SDK's folders an empty one is laid, in a mount namespace of this run alone.
hide=()
for folder in "$(dirname "$(readlink -f "$(command -v dotnet)")")" "$HOME/.dotnet" /usr/share/dotnet /usr/lib/dotnet; do
    if [ -d "$folder" ]; then
        hide+=("$folder")
    fi
done
mounts=""
for folder in "${hide[@]}"; do
    mounts="$mounts mount -t tmpfs none '$folder' &&"
done
if unshare --mount true 2> /dev/null; then
    launcher=(unshare --mount sh -c "$mounts exec \"\$0\"")
else
    echo "Cannot make a mount namespace here; the SDK stays on disk, out of PATH only."
    launcher=()
fi

echo "Starting it from the menu entry..."
cd "$work/home"
env -i HOME="$work/home" PATH=/usr/local/bin:/usr/bin:/bin DISPLAY="$DISPLAY" ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} \
    XDG_DATA_HOME="$work/data" XDG_CONFIG_HOME="$work/config" \
    "${launcher[@]}" "$command" > "$work/console.txt" 2>&1 &
game_pid=$!

log="$work/data/Swatfest/swatfest.log"
for _ in $(seq 1 300); do
    if [ -f "$log" ] && grep -q "First frame presented" "$log"; then
        break
    fi
    kill -0 "$game_pid" 2> /dev/null || fail "the game stopped before its first frame"
    sleep 0.1
done
grep -q "First frame presented" "$log" 2> /dev/null || fail "no first frame within 30 s"

# The font is loaded when text is first drawn, a frame or two after the first.
for _ in $(seq 1 100); do
    grep -q "Text font: " "$log" && break
    sleep 0.1
done
grep -qF "Text font: $game/fonts/DejaVuSans-Bold.ttf" "$log" || fail "the game did not draw its text with the font it ships"

# The check that nothing borrowed the SDK: in the same kind of namespace, dotnet itself is gone.
if [ ${#launcher[@]} -gt 0 ]; then
    if env -i PATH=/usr/local/bin:/usr/bin:/bin unshare --mount sh -c "$mounts dotnet --version" > /dev/null 2>&1; then
        fail "the SDK could still be run where the game was started"
    fi
fi

kill -TERM "$game_pid"
code=0
wait "$game_pid" || code=$?
game_pid=
[ "$code" -eq 0 ] || fail "the game exited with $code on SIGTERM"
grep -q "Window closed" "$log" || fail "the game did not close its window"
echo "The published build started from $game without the SDK and closed cleanly."
