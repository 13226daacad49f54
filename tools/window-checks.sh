#!/usr/bin/env bash
# The desktop release checked in its real window under Xvfb, as a player's machine would run it:
#
#   tools/window-checks.sh [OUT_DIR] [EXECUTABLE]
#
# Without EXECUTABLE it publishes linux-x64 first. Each run has the .NET install and the system's fonts
# hidden (an empty folder mounted over each, in a mount namespace of its own: needs root and unshare,
# else it says so and runs them visible) and an empty environment but for the display. It checks:
#   1. the executable runs headless;
#   2. the window has the game's icon (_NET_WM_ICON);
#   3. a window resized and moved, then quit, reopens with that size and place;
#   4. the log file in the data directory holds the run's warnings;
#   5. F11 makes it fullscreen, the next start opens so, and Alt+Enter brings the window back as it was;
#   6. Russian draws with no font warning (OUT_DIR/russian.png is the screenshot to look at);
#   7. on a screen of twice the DPI (Xft.dpi 192) the window opens twice as many pixels, a real click
#      after a resize opens the panel under it, and the size is remembered in the window's own units
#      (OUT_DIR/hidpi.png).
# Needs xvfb-run, xdotool, xprop and xwininfo (Debian: xvfb xauth xdotool x11-utils).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" != "--inside" ] && [ "${1:-}" != "--hidpi" ]; then
  out="$(mkdir -p "${1:-/tmp/skyrise-window-checks}" && cd "${1:-/tmp/skyrise-window-checks}" && pwd)"
  exe="${2:-}"
  if [ -z "$exe" ]; then
    echo "== publishing linux-x64"
    dotnet publish src/Skyrise -c Release -r linux-x64 -o "$out/release" -nologo -v quiet
    exe="$out/release/skyrise"
  fi
  exe="$(cd "$(dirname "$exe")" && pwd)/$(basename "$exe")"
  for tool in xvfb-run xdotool xprop xwininfo; do
    command -v "$tool" >/dev/null || { echo "SKIPPED: $tool is not installed (Debian: xvfb xauth xdotool x11-utils)"; exit 0; }
  done
  status=0
  xvfb-run -a -s "-screen 0 1280x2600x24" "$0" --inside "$out" "$exe" || status=$?
  # A server that keeps its resources between clients, so the DPI set for it holds when the game connects.
  xvfb-run -a -s "-screen 0 1280x2600x24 -noreset" "$0" --hidpi "$out" "$exe" || status=$?
  exit $status
fi

phase="$1"
out="$2"
exe="$3"
data="$out/data"
if [ "$phase" = "--inside" ]; then
  rm -rf "$data" "$out"/*.png "$out"/*.txt
  mkdir -p "$data"
fi
failures=0
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }
pass() { echo "ok: $*"; }

# Runs the executable with .NET and the fonts hidden and an empty environment.
hidden() {
  if [ "$(id -u)" = "0" ] && command -v unshare >/dev/null; then
    unshare -m sh -c '
      for d in /usr/share/dotnet /usr/lib/dotnet /usr/share/fonts /usr/local/share/fonts; do
        [ -d "$d" ] && mount -t tmpfs none "$d"
      done
      exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@"' sh "$@"
  else
    echo "(not root or no unshare: .NET and the fonts stay visible)" >&2
    env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@"
  fi
}

geometry_of() {
  xwininfo -id "$1" | awk '/Absolute upper-left X/{x=$NF} /Absolute upper-left Y/{y=$NF} /Width:/{w=$NF} /Height:/{h=$NF} END{print x","y" "w"x"h}'
}

window_id() {
  for _ in $(seq 1 100); do
    id="$(xdotool search --name '^Skyrise$' 2>/dev/null | head -1 || true)"
    [ -n "$id" ] && { echo "$id"; return; }
    sleep 0.1
  done
}

if [ "$phase" = "--hidpi" ]; then
  echo "== 7. high DPI"
  command -v xrdb >/dev/null || { echo "SKIPPED: xrdb is not installed (Debian: x11-xserver-utils)"; exit 0; }
  printf 'Xft.dpi:\t192\n' | xrdb -nocpp -merge -
  rm -rf "$data/hidpi"
  printf 'wait 7\ndump %s\nquit\n' "$out/hidpi.json" > "$out/hidpi-script.txt"
  hidden "$exe" --data-dir "$data/hidpi" --test-mode --script "$out/hidpi-script.txt" --screenshot "$out/hidpi.png" >"$out/hidpi.txt" 2>&1 &
  game=$!
  win="$(window_id)"
  sleep 3
  if [ -n "$win" ]; then
    geometry="$(geometry_of "$win")"
    case "$geometry" in *" 900x2000") pass "the window opened at twice the pixels: $geometry" ;; *) fail "the window opened at $geometry, not 900x2000" ;; esac
    xdotool windowsize "$win" 1100 2000
    sleep 1
    x="$(geometry_of "$win" | cut -d, -f1)"
    y="$(geometry_of "$win" | cut -d' ' -f1 | cut -d, -f2)"
    # The settings button at (1014, 70) of the 1080 x 2400 canvas, which fills 900 x 2000 pixels in the middle.
    xdotool mousemove $((x + 100 + 845)) $((y + 58)) click 1
  else fail "no window appeared"; fi
  wait "$game" || fail "the high-DPI run exited $?"
  if grep -q '"Settings"' "$out/hidpi.json" 2>/dev/null; then pass "a click on the resized window opened the settings panel"; else fail "the click did not open the settings panel ($out/hidpi.json)"; fi
  if grep -q '"windowWidth": 550' "$data/hidpi/settings.json" 2>/dev/null; then pass "the size was remembered in the window's own units (550 wide)"
  else fail "the remembered size is not 550 wide: $(tr -d '\n' < "$data/hidpi/settings.json" 2>/dev/null)"; fi
  echo "look at $out/hidpi.png: sharp letters at 1100 x 2000"
  echo "== $failures failed"
  [ "$failures" = 0 ]
  exit
fi

echo "== 1. headless"
if hidden "$exe" --headless --seconds 2 --data-dir "$data/headless" >"$out/headless.txt" 2>&1; then pass "runs headless with .NET hidden"
else fail "headless run exited $? ($out/headless.txt)"; fi

echo "== 2-4. icon, window remembered, log file"
# A value of the wrong kind, so the run has a warning of its own to log.
echo '{"fullscreen": "yes"}' > "$data/settings.json"
hidden "$exe" --data-dir "$data" --seconds 8 >"$out/first.txt" 2>&1 &
game=$!
win="$(window_id)"
if [ -z "$win" ]; then fail "no window appeared"; else
  sleep 1
  if xprop -id "$win" _NET_WM_ICON | grep -q 'Icon ('; then pass "the window has its icon"; else fail "no _NET_WM_ICON on the window"; fi
  xdotool windowsize "$win" 520 1040
  xdotool windowmove "$win" 150 60
fi
wait "$game" || fail "the first window run exited $?"
hidden "$exe" --data-dir "$data" --seconds 4 >"$out/second.txt" 2>&1 &
game=$!
win="$(window_id)"
sleep 1
if [ -n "$win" ]; then
  geometry="$(geometry_of "$win")"
  if [ "$geometry" = "150,60 520x1040" ]; then pass "the window reopened where it was left: $geometry"
  else fail "the window reopened at $geometry, not 150,60 520x1040"; fi
else fail "no window on the second start"; fi
wait "$game" || fail "the second window run exited $?"
if grep -q '"fullscreen"' "$data/skyrise.1.log" 2>/dev/null; then pass "the first run's warning is in its log ($data/skyrise.1.log)"
else fail "the first run's warning is not in $data/skyrise.1.log"; fi

echo "== 5. fullscreen"
hidden "$exe" --data-dir "$data" --seconds 4 >"$out/third.txt" 2>&1 &
game=$!
win="$(window_id)"
sleep 1
[ -n "$win" ] && { xdotool windowfocus --sync "$win"; xdotool key F11; }
wait "$game" || fail "the third window run exited $?"
hidden "$exe" --data-dir "$data" --seconds 5 >"$out/fourth.txt" 2>&1 &
game=$!
win="$(window_id)"
sleep 1
if [ -n "$win" ]; then
  geometry="$(geometry_of "$win")"
  if [ "$geometry" = "0,0 1280x2600" ]; then pass "F11 made it fullscreen and the next start opened so"; else fail "after F11 the next start opened at $geometry"; fi
  xdotool windowfocus --sync "$win"
  xdotool keydown alt key Return keyup alt
  sleep 0.5
  geometry="$(geometry_of "$win")"
  if [ "$geometry" = "150,60 520x1040" ]; then pass "Alt+Enter brought the window back as it was"; else fail "after Alt+Enter the window is at $geometry"; fi
else fail "no window on the fourth start"; fi
wait "$game" || fail "the fourth window run exited $?"

echo "== 6. Russian with the system's fonts hidden"
hidden "$exe" --data-dir "$data/ru" --lang ru --seconds 5 --screenshot "$out/russian.png" >"$out/russian.txt" 2>&1 || fail "the Russian run exited $?"
if grep -qi 'font' "$out/russian.txt"; then fail "a font warning: $(grep -i font "$out/russian.txt" | head -1)"; else pass "no font warning"; fi
[ -s "$out/russian.png" ] && echo "look at $out/russian.png: every label in Cyrillic letters, no '?'" || fail "no screenshot"

echo "== $failures failed"
[ "$failures" = 0 ]
