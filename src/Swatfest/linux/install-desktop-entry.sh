#!/bin/sh
# Puts Swatfest into this user's application menu, started from the folder this script is in.
# Run it again after moving the folder. To take it out again, delete the two files it names.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/swatfest.desktop"
icon="$data/icons/hicolor/256x256/apps/swatfest.png"

# A desktop entry's Exec line gives these characters meanings of their own; rather than risk a
# menu item that starts something else, ask for a plainer folder.
case $here in
    *[\"\`\$\\%]* | *"
"*)
        echo "The game's folder $here has one of \" \` \$ \\ % or a line break in its path;" >&2
        echo "move it to a folder without them, or start it directly with $here/Swatfest." >&2
        exit 1
        ;;
esac

if [ ! -x "$here/Swatfest" ]; then
    echo "There is no Swatfest program beside this script in $here." >&2
    exit 1
fi

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/swatfest.png" "$icon.tmp"
mv "$icon.tmp" "$icon"
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s/Swatfest"\n' "$here" ;;
        Icon=*) printf 'Icon=%s\n' "$icon" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/swatfest.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"

# Menus notice new entries by themselves; this only makes it quicker where the tool exists.
if command -v update-desktop-database > /dev/null 2>&1; then
    update-desktop-database "$data/applications" > /dev/null 2>&1 || true
fi

echo "Swatfest is in the application menu: $entry"
echo "Its icon: $icon"
