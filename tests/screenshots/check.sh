#!/usr/bin/env bash
# Screenshot smoke test of the renderer: under a virtual X display, run the drawing demo and a
# 3D-only scene in a real window, save screenshots, and fail when a run fails (a renderer
# exception fails its scenario), when the log shows a render error, or when a picture is blank.
# Needs Xvfb and Mesa (apt-get install xvfb libgl1-mesa-dri) unless DISPLAY is already set.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
# A folder of this run's own, so that two checks running at once never share screenshots.
if [ -n "${SCREENSHOT_DIR:-}" ]; then
  out="$SCREENSHOT_DIR"; rm -rf "$out"; mkdir -p "$out"
else
  out="$(mktemp -d "${TMPDIR:-/tmp}/shapequest-screenshots.XXXXXX")"
fi
echo "screenshots in $out"

xvfb_pid=""
cleanup() { if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  if ! command -v Xvfb >/dev/null; then
    echo "check.sh: no DISPLAY and no Xvfb (apt-get install xvfb libgl1-mesa-dri)" >&2
    exit 1
  fi
  # The server picks a free display itself and writes its number to a file, so that two checks
  # started at the same moment never share (and then tear down) one server.
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$out/display" >"$out/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 1 100); do [ -s "$out/display" ] && break; sleep 0.1; done
  [ -s "$out/display" ] || { echo "check.sh: Xvfb did not start"; cat "$out/xvfb.log"; exit 1; }
  export DISPLAY=":$(head -1 "$out/display")"
fi

dotnet build "$root/src/app/ShapeQuest.App.csproj" -c Release -v q -nologo >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
app=(dotnet run --no-build -c Release --project "$root/src/app" --)

run_scene() {
  local scene="$1" name="$2" size="$3" extra="${4:-}"
  local script="$out/$name.scn"
  {
    echo "wait-scene $scene 20"
    echo "wait 1"
    echo "screenshot $out/$name-a.png"
    if [ -n "$extra" ]; then printf '%s\n' "$extra"; fi
    echo "wait 1.2"
    echo "screenshot $out/$name-b.png"
    echo "quit"
  } >"$script"
  local data="$out/data-$name"
  mkdir -p "$data"
  local status=0
  timeout 120 "${app[@]}" --scene "$scene" --script "$script" --data-dir "$data" --size "$size" --mute >"$out/$name.log" 2>&1 || status=$?
  if [ "$status" -ne 0 ]; then
    echo "FAIL $scene: exit $status"; tail -30 "$out/$name.log"; return 1
  fi
  if grep -q "Render error" "$out/$name.log"; then
    echo "FAIL $scene: the renderer threw"; grep -A5 "Render error" "$out/$name.log" | head -30; return 1
  fi
  echo "ran $scene"
}

failed=0
# In the demo, a click on a sprite button and one on the developer panel's "Burst" button
# (at 1280 x 720 the panel's units are 1.25 pixels) must both reach the game.
demo_steps="click MuteButton
expect-log Demo: music muted
pointer move 77 368
pointer down 77 368
pointer up 77 368
wait 0.1
expect-log Demo: confetti burst"
run_scene RenderDemo demo 1280x720 "$demo_steps" || failed=1
# The 3D scene at another shape of window (4:3).
run_scene RenderDemo3D world 1024x768 || failed=1
shots=("$out"/*.png)
if [ "${#shots[@]}" -lt 4 ] || [ ! -e "${shots[0]}" ]; then echo "FAIL: expected 4 screenshots in $out"; failed=1; fi
python3 "$here/pngcheck.py" "$out"/*.png || failed=1
if [ "$failed" -ne 0 ]; then echo "0 passed, 1 failed"; exit 1; fi
echo "screenshots: 1 passed, 0 failed"
