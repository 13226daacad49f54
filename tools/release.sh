#!/usr/bin/env bash
# Builds the player's release: one self-contained executable per platform (no .NET needed to play), each
# in a folder and an archive named with the version, in dist/:
#
#   tools/release.sh                   # linux-x64 win-x64 osx-x64 osx-arm64
#   tools/release.sh linux-x64         # only the platforms named
#
# Every folder holds the executable and the font's licence; the Linux one also the icon (skyrise.png)
# and a desktop entry (skyrise.desktop). The version is the project's (Version in src/Skyrise/Skyrise.csproj).
set -euo pipefail
cd "$(dirname "$0")/.."

version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Skyrise/Skyrise.csproj | head -1)"
[ -n "$version" ] || { echo "no <Version> in src/Skyrise/Skyrise.csproj" >&2; exit 1; }
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

mkdir -p dist
icons="$(mktemp -d)"
trap 'rm -rf "$icons"' EXIT
# The icon painted by the game's own code, for the Linux desktop entry.
dotnet run --project src/Skyrise -c Release -- icon --out "$icons" >/dev/null

for rid in "${rids[@]}"; do
  name="skyrise-$version-$rid"
  folder="dist/$name"
  echo "== $name"
  rm -rf "$folder" "dist/$name.tar.gz" "dist/$name.zip"
  dotnet publish src/Skyrise -c Release -r "$rid" -o "$folder" -p:Version="$version" -nologo -v quiet
  case "$rid" in
    linux-*)
      cp "$icons/skyrise.png" tools/release/skyrise.desktop "$folder/"
      tar -C dist -czf "dist/$name.tar.gz" "$name" ;;
    win-*)
      (cd dist && python3 -c 'import shutil,sys; shutil.make_archive(sys.argv[1], "zip", ".", sys.argv[1])' "$name") ;;
    *)
      tar -C dist -czf "dist/$name.tar.gz" "$name" ;;
  esac
  ls -l "$folder"
done
echo "release $version in dist/"
