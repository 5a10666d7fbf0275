#!/usr/bin/env bash
# Release builds: self-contained (no .NET needed on the player's computer), ReadyToRun code
# (the game starts about twice as fast), the assets folder beside the executable and the window
# icon. Usage: tools/publish.sh [RID...]; the default builds linux-x64, win-x64 and osx-arm64.
# Each build lands in dist/<RID>/; start it with dist/<RID>/ShapeQuest (ShapeQuest.exe on Windows).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
status=0
for rid in "${rids[@]}"; do
  out="dist/$rid"
  rm -rf "$out"
  if dotnet publish src/app -c Release -r "$rid" --self-contained \
       -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false \
       -o "$out" -nologo -v q >"dist-$rid.log" 2>&1; then
    echo "$rid: $out ($(du -sh "$out" | cut -f1))"
    rm -f "dist-$rid.log"
  else
    # Most often the runtime pack of that system is not served by the package feed.
    echo "$rid: FAILED (see dist-$rid.log)"
    status=1
  fi
done
exit $status
