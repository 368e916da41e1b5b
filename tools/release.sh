#!/usr/bin/env bash
# Builds the player's releases of Merge Gates into artifacts/release/, each self-contained (no .NET needed),
# single-file and compressed, named with the game's version:
#   linux-x64  merge-gates-<version>-linux-x64.tar.gz: the executable, a .desktop entry, the PNG icon, INSTALL.txt
#   win-x64    merge-gates-<version>-win-x64.zip: "Merge Gates.exe" (a window program with the icon), INSTALL.txt
#   osx-x64    merge-gates-<version>-osx-x64.zip: "Merge Gates.app" (Info.plist, the icon as .icns)
#   osx-arm64  merge-gates-<version>-osx-arm64.zip: the same for Apple silicon
# Usage: bash tools/release.sh [--trimmed] [target ...]   (no target: all four)
#   --trimmed also builds merge-gates-<version>-linux-x64-trimmed.tar.gz, a trimmed Linux build.
# A target for which the raylib package ships no native library is refused before anything is built.
set -euo pipefail
cd "$(dirname "$0")/.."

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

readonly DEFAULT_TARGETS=(linux-x64 win-x64 osx-x64 osx-arm64)
readonly APP_PROJECT=src/Zarn.App/Zarn.App.csproj
readonly OUT=artifacts/release
readonly WORK=artifacts/release-work

trimmed=0
targets=()
for arg in "$@"; do
  case "$arg" in
    --trimmed) trimmed=1 ;;
    -h|--help) sed -n '2,12p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) echo "release: unknown option $arg" >&2; exit 2 ;;
    *) targets+=("$arg") ;;
  esac
done
[ ${#targets[@]} -eq 0 ] && targets=("${DEFAULT_TARGETS[@]}")

dotnet restore "$APP_PROJECT" -v q >/dev/null
version=$(dotnet msbuild "$APP_PROJECT" -nologo -getProperty:Version)
raylib_version=$(sed -nE 's/.*PackageVersion Include="Raylib-cs" Version="([^"]+)".*/\1/p' Directory.Packages.props)
packages=$(dotnet nuget locals global-packages --list | sed -E 's/^global-packages: *//')
natives="${packages%/}/raylib-cs/$raylib_version/runtimes"

shipped() { [ -n "$(ls -A "$natives/$1/native" 2>/dev/null)" ]; }
shipped_list() { (cd "$natives" && for d in *; do shipped "$d" && printf '%s ' "$d"; done); }

# Refuse what can't be built whole before building anything.
for t in "${targets[@]}"; do
  case "$t" in
    linux-*|win-*|osx-*) ;;
    *) echo "release: '$t' is not a desktop target this script packages (linux-*, win-*, osx-*)." >&2; exit 2 ;;
  esac
  if ! shipped "$t"; then
    echo "release: refusing $t: Raylib-cs $raylib_version ships no native raylib library for it, so the game could not open its window there. Targets it ships: $(shipped_list)" >&2
    exit 2
  fi
done

rm -rf "$WORK"
mkdir -p "$OUT" "$WORK"
icons="$WORK/icons"
dotnet run -c Release --project tools/Zarn.Icons -- "$icons" >/dev/null

# publish <target> <folder> [extra msbuild properties...]
publish() {
  local target=$1 folder=$2
  shift 2
  dotnet publish "$APP_PROJECT" -c Release -r "$target" --self-contained -v q -nologo \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true \
    -p:GameIcon="$PWD/$icons/merge-gates.ico" "$@" -o "$folder" >"$folder.log" 2>&1 \
    || { cat "$folder.log" >&2; echo "release: publishing $target failed" >&2; return 1; }
  rm -f "$folder"/*.pdb
}

install_note() {
  cat <<EOF
Merge Gates $version for $1

$2

Your progress is kept in $3 and stays there when you replace or remove the game.
If the game ever crashes it leaves a crash-<date-time>.txt report in that folder.
EOF
}

package_linux() {
  local target=$1 suffix=$2 name="merge-gates-$version-$1$2"
  shift 2
  local stage="$WORK/$name"
  mkdir -p "$stage"
  rm -f "$OUT/$name.tar.gz"
  publish "$target" "$WORK/$target$suffix-publish" "$@" || return 1
  cp "$WORK/$target$suffix-publish/Zarn.App" "$stage/merge-gates"
  chmod 755 "$stage/merge-gates"
  cp "$icons/merge-gates.png" "$stage/merge-gates.png"
  cat >"$stage/merge-gates.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Merge Gates
Comment=Merge warriors, pick a gate, watch the fight
Exec=merge-gates
Icon=merge-gates
Terminal=false
Categories=Game;StrategyGame;
EOF
  install_note "Linux ($target)" "Run it from this folder:  ./merge-gates
To add it to your applications menu:
  mkdir -p ~/.local/bin ~/.local/share/applications ~/.local/share/icons/hicolor/256x256/apps
  cp merge-gates ~/.local/bin/
  cp merge-gates.png ~/.local/share/icons/hicolor/256x256/apps/
  cp merge-gates.desktop ~/.local/share/applications/
(~/.local/bin must be on your PATH.) It needs OpenGL 3.3 and an X11 or XWayland display." \
    '~/.local/share/Zarn/MergeGates' >"$stage/INSTALL.txt"
  tar -C "$WORK" -czf "$OUT/$name.tar.gz" "$name"
}

package_windows() {
  local target=$1 name="merge-gates-$version-$1"
  local stage="$WORK/$name"
  mkdir -p "$stage"
  rm -f "$OUT/$name.zip"
  publish "$target" "$WORK/$target-publish" || return 1
  cp "$WORK/$target-publish/Zarn.App.exe" "$stage/Merge Gates.exe"
  install_note "Windows ($target)" "Unpack this folder anywhere and start \"Merge Gates.exe\"." \
    '%LOCALAPPDATA%\Zarn\MergeGates' | sed 's/$/\r/' >"$stage/INSTALL.txt"
  (cd "$WORK" && zip -q -r -9 "$OLDPWD/$OUT/$name.zip" "$name")
}

package_macos() {
  local target=$1 name="merge-gates-$version-$1"
  local stage="$WORK/$name"
  local app="$stage/Merge Gates.app/Contents"
  mkdir -p "$app/MacOS" "$app/Resources"
  rm -f "$OUT/$name.zip"
  publish "$target" "$WORK/$target-publish" || return 1
  cp "$WORK/$target-publish/Zarn.App" "$app/MacOS/MergeGates"
  chmod 755 "$app/MacOS/MergeGates"
  cp "$icons/merge-gates.icns" "$app/Resources/MergeGates.icns"
  cat >"$app/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key>
  <string>Merge Gates</string>
  <key>CFBundleDisplayName</key>
  <string>Merge Gates</string>
  <key>CFBundleIdentifier</key>
  <string>com.zarn.mergegates</string>
  <key>CFBundleExecutable</key>
  <string>MergeGates</string>
  <key>CFBundleIconFile</key>
  <string>MergeGates.icns</string>
  <key>CFBundlePackageType</key>
  <string>APPL</string>
  <key>CFBundleInfoDictionaryVersion</key>
  <string>6.0</string>
  <key>CFBundleShortVersionString</key>
  <string>$version</string>
  <key>CFBundleVersion</key>
  <string>$version</string>
  <key>LSMinimumSystemVersion</key>
  <string>12.0</string>
  <key>LSApplicationCategoryType</key>
  <string>public.app-category.strategy-games</string>
  <key>NSHighResolutionCapable</key>
  <true/>
</dict>
</plist>
EOF
  install_note "macOS ($target)" "Drag \"Merge Gates.app\" into Applications. The game is not notarised: the first time, open it
with right-click > Open (or allow it under System Settings > Privacy & Security)." \
    '~/Library/Application Support/Zarn/MergeGates' >"$stage/INSTALL.txt"
  rm -f "$OUT/$name.zip"
  (cd "$WORK" && zip -q -r -y -9 "$OLDPWD/$OUT/$name.zip" "$name")
}

built=()
for t in "${targets[@]}"; do
  start=$SECONDS
  case "$t" in
    linux-*) package_linux "$t" "" ;;
    win-*) package_windows "$t" ;;
    osx-*) package_macos "$t" ;;
  esac
  echo "release: $t built in $((SECONDS - start)) s"
  built+=("$t")
done

trimmed_status=""
if [ "$trimmed" -eq 1 ]; then
  if package_linux linux-x64 -trimmed -p:PublishTrimmed=true; then
    trimmed_status="built"
  else
    trimmed_status="failed (see $WORK/linux-x64-trimmed-publish.log)"
  fi
fi

echo "release: Merge Gates $version"
(cd "$OUT" && for f in merge-gates-"$version"-*; do printf '  %-48s %6s MB\n' "$f" "$(awk "BEGIN { printf \"%.1f\", $(stat -c %s "$f") / 1048576 }")"; done)
(cd "$OUT" && sha256sum merge-gates-"$version"-* >"SHA256SUMS-$version")
if [ -n "$trimmed_status" ]; then
  echo "release: trimmed linux-x64: $trimmed_status"
  [ "$trimmed_status" = built ] || exit 1
fi
