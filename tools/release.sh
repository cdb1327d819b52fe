#!/usr/bin/env bash
# Makes the four archives players download, one command for all of them:
#   Swatfest-linux-x64.tar.gz   a Swatfest folder: start Swatfest inside it
#   Swatfest-win-x64.zip        a Swatfest folder: start Swatfest.exe inside it
#   Swatfest-osx-arm64.zip      Swatfest.app, for Macs with Apple silicon
#   Swatfest-osx-x64.zip        Swatfest.app, for Macs with an Intel processor
# Usage: tools/release.sh [FOLDER]   (the archives go to FOLDER, by default dist/ in the repository)
# Needs the .NET SDK and DejaVu Sans Bold (Debian: apt-get install fonts-dejavu-core); zip archives are
# made with zip where it is installed, else with Python's zipfile module.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
out=$(mkdir -p "${1:-$repo/dist}" && cd "${1:-$repo/dist}" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/swatfest-release-XXXXXX")
trap 'rm -rf "$work"' EXIT

command -v dotnet > /dev/null 2>&1 || { echo "The .NET SDK (dotnet) is needed: https://dot.net" >&2; exit 1; }
if command -v zip > /dev/null 2>&1; then
    # -y keeps links as links; the programs' executable bits go into the archive either way.
    zip_folder() { (cd "$1" && zip -q -r -y "$2" "$3"); }
elif command -v python3 > /dev/null 2>&1; then
    zip_folder() { (cd "$1" && python3 -m zipfile -c "$2" "$3"); }
else
    echo "Neither zip nor python3 is installed to make the zip archives (Debian: apt-get install zip)." >&2
    exit 1
fi

for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
    echo "Publishing $rid..."
    # Each in a scratch folder of its own, so the working tree's build is left as it is.
    dotnet publish "$repo/src/Swatfest" -r "$rid" --artifacts-path "$work/artifacts-$rid" -o "$work/$rid/Swatfest" -nologo -v q
    archive="$out/Swatfest-$rid"
    rm -f "$archive.tar.gz" "$archive.zip"
    case $rid in
        linux-*) tar -czf "$archive.tar.gz" -C "$work/$rid" Swatfest ;;
        win-*) zip_folder "$work/$rid" "$archive.zip" Swatfest ;;
        osx-*) zip_folder "$work/$rid/Swatfest" "$archive.zip" Swatfest.app ;;
    esac
done

echo "The archives are in $out:"
ls -l "$out"/Swatfest-*
