#!/usr/bin/env bash
# Makes the package to hand out: OUT/quorvik-VERSION-linux-x64.tar.gz (OUT is dist/ unless given), holding
# one folder with the native program, raylib's library, the content, a .desktop file, AppStream metainfo,
# the 128 px icon and the licences. Needs the .NET SDK, clang and zlib's headers
# (apt-get install clang zlib1g-dev). Prints the package's path.
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="$(mkdir -p "${1:-$repo/dist}" && cd "${1:-$repo/dist}" && pwd)"
here="$repo/tools/package"

version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$repo/src/Quorvik/Quorvik.csproj")"
name="quorvik-$version-linux-x64"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
app="$stage/$name"

dotnet publish "$repo/src/Quorvik" -c Release -r linux-x64 -p:PublishAot=true -o "$app" -v q -nologo >&2
test -x "$app/quorvik" && test -f "$app/libraylib.so" && test -d "$app/content/scenes"

cp "$here/quorvik.desktop" "$app/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(git -C "$repo" log -1 --format=%cs 2>/dev/null || date -u +%F)/" \
  "$here/quorvik.metainfo.xml" >"$app/example.quorvik.Quorvik.metainfo.xml"
# The icon is the asset tool's, the one the window shows.
cp "$repo/content/sprites/icon.png" "$app/quorvik.png"
mkdir -p "$app/licenses"
cp "$here"/licenses/*.txt "$app/licenses/"
dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
cp "$dotnet_root/LICENSE.txt" "$app/licenses/dotnet-LICENSE.txt"
cp "$dotnet_root/ThirdPartyNotices.txt" "$app/licenses/dotnet-ThirdPartyNotices.txt"

tar -C "$stage" --owner=0 --group=0 --sort=name -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
