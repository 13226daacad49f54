#!/usr/bin/env bash
# The window hears every tap: under Xvfb, synthetic clicks (press and release sent back to back, so
# both reach the window between two of its frames) on the Shop button must open the shop, and on the
# World button close it again, every time.
#   tools/window-taps.sh [REPETITIONS] [--lang en|ru] [--shots DIR]
# REPETITIONS defaults to 5; with --shots the window's frames before the first tap, after it and after
# the closing tap are saved as DIR/taps-1.png ... taps-3.png. Needs xvfb-run; installs xdotool when missing.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
args=("$@")
reps=5
lang=en
shots=""
while [ $# -gt 0 ]; do
  case "$1" in
    --lang) lang="$2"; shift 2 ;;
    --shots) mkdir -p "$2"; shots="$(cd "$2" && pwd)"; shift 2 ;;
    *) reps="$1"; shift ;;
  esac
done
open_path="Canvas/HeaderUI/NavBar/ShopButton"
close_path="Canvas/HeaderUI/NavBar/CloseAllButton"
shop_panel="Canvas/ShopScript/Panel/"

if [ "${WINDOW_TAPS_INSIDE:-}" != 1 ]; then
  if ! command -v xdotool >/dev/null 2>&1; then
    if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
      echo "== installing xdotool"
      (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xdotool >/dev/null) || true
    fi
    command -v xdotool >/dev/null 2>&1 || { echo "window-taps: xdotool is missing and could not be installed" >&2; exit 1; }
  fi
  command -v xvfb-run >/dev/null 2>&1 || { echo "window-taps: xvfb-run is missing" >&2; exit 1; }
  dotnet build "$repo/src/Skyrise" -v q -nologo >/dev/null
  WINDOW_TAPS_INSIDE=1 exec xvfb-run -a -s "-screen 0 1280x2600x24" bash "$0" "${args[@]}"
fi

work="$(mktemp -d)"
game=""
cleanup() {
  exec 3>&- 2>/dev/null || true
  if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
skyrise() { dotnet run --no-build --project "$repo/src/Skyrise" -- "$@"; }
fail() { echo "window-taps FAILED: $*" >&2; grep "^{" "$work/out" | tail -1 | cut -c1-1500 >&2; echo "--- game's errors:" >&2; grep -v -e ALSA -e "raylib: " "$work/err" | tail -20 >&2 || true; exit 1; }

# Where the two buttons are on the design canvas: a headless run clicks them and records the points.
printf 'wait 6\nclick %s\nwait 1\nclick %s\nwait 0.2\n' "$open_path" "$close_path" > "$work/find.txt"
skyrise --headless --test-mode --seed 1 --data-dir "$work/find-data" --script "$work/find.txt" --record "$work/found.txt" >/dev/null 2>&1 \
  || fail "the headless run that finds the buttons failed"
read -r open_x open_y < <(awk '/^press/ {print $2, $3; exit}' "$work/found.txt")
read -r close_x close_y < <(awk '/^press/ {n++; if (n == 2) {print $2, $3; exit}}' "$work/found.txt")
[ -n "${close_y:-}" ] || fail "no recorded press points in $work/found.txt"

# The game reads its script from a pipe: while it waits for the next line it draws no frame and polls
# no event, so each click below is heard in one gap between frames.
mkfifo "$work/script"
skyrise --test-mode --seed 1 --lang "$lang" --data-dir "$work/data" --width 450 --height 1000 --verbose --script "$work/script" >"$work/out" 2>"$work/err" &
game=$!
exec 3>"$work/script"
send() { printf '%s\n' "$@" >&3; }
# Prints the state after the given seconds of frames.
dumps() { grep -c '^{' "$work/out" || true; }
state_after() {
  local before
  before="$(dumps)"
  send "wait $1" "dump -"
  for _ in $(seq 600); do
    [ "$(dumps)" -gt "$before" ] && { grep '^{' "$work/out" | tail -1; return; }
    kill -0 "$game" 2>/dev/null || fail "the game stopped"
    sleep 0.1
  done
  fail "no state dump within 60 s"
}
shop_open() { if grep -q "\"path\":\"$shop_panel"; then echo True; else echo False; fi; }

[ "$(state_after 6 | shop_open)" = False ] || fail "the shop is open before any tap"
window="$(xdotool search --sync --name '^Skyrise$' | head -1)"
eval "$(xdotool getwindowgeometry --shell "$window")"
# Design point to window pixel, as the window's letterbox places the 1080 x 2400 canvas.
to_window() { awk -v w="$WIDTH" -v h="$HEIGHT" -v x="$1" -v y="$2" 'BEGIN {
  s = w / 1080; if (h / 2400 < s) s = h / 2400
  printf "%d %d\n", (w - 1080 * s) / 2 + x * s, (h - 2400 * s) / 2 + y * s }'; }
read -r ox oy < <(to_window "$open_x" "$open_y")
read -r cx cy < <(to_window "$close_x" "$close_y")
tap() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 mouseup 1; }
shot() { if [ -n "$shots" ]; then send "screenshot $shots/taps-$1.png"; fi; }

shot 1
for i in $(seq "$reps"); do
  tap "$ox" "$oy"
  [ "$(state_after 1.5 | shop_open)" = True ] || fail "tap $i on the Shop button ($ox, $oy in a ${WIDTH}x$HEIGHT window) did not open the shop"
  [ "$i" = 1 ] && shot 2
  tap "$cx" "$cy"
  [ "$(state_after 0.6 | shop_open)" = False ] || fail "tap $i on the World button ($cx, $cy) did not close the shop"
  [ "$i" = 1 ] && shot 3
done
send quit
wait "$game" || fail "the game exited with an error"
game=""
echo "window-taps passed: $reps quick taps opened the shop and $reps closed it"
