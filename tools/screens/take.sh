#!/usr/bin/env bash
# Takes the screenshot series of the automation scripts in this folder under Xvfb.
#   tools/screens/take.sh OUT_DIR [--lang en|ru] [--width W --height H] [SCRIPT.txt ...]
# Each script runs in a fresh data directory with the test purse (--test-mode) and writes its PNGs into
# OUT_DIR; a script with a line "# fresh game" runs without --test-mode (the main tutorial). A script
# X.txt with a companion X.before.txt first runs that one, then itself two hours later on the game's
# clock (the offline claim). With an X.coins as well, the companion runs headless (its
# battles then play on fixed frames) and the saved purse is set to the amount in X.coins through
# `profile show` / `profile import` before X.txt runs (the move to the next street needs a rich street).
# With ImageMagick present, each series is also put side by side in OUT_DIR/strips/.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="${1:?usage: take.sh OUT_DIR [--lang en|ru] [--width W --height H] [SCRIPT.txt ...]}"
shift
extra=()
scripts=()
while [ $# -gt 0 ]; do
  case "$1" in
    --lang|--width|--height) extra+=("$1" "$2"); shift 2 ;;
    *) scripts+=("$1"); shift ;;
  esac
done
if [ ${#scripts[@]} -eq 0 ]; then
  for f in "$here"/*.txt; do
    case "$f" in *.before.txt) ;; *) scripts+=("$(basename "$f")") ;; esac
  done
fi
mkdir -p "$out"
out="$(cd "$out" && pwd)"
dotnet build "$repo/src/Skyrise" -v q -nologo >/dev/null
clock=1700000000
for name in "${scripts[@]}"; do
  script="$here/$(basename "$name")"
  data="$(mktemp -d)"
  mode=(--test-mode)
  if grep -q '^# fresh game' "$script"; then mode=(); fi
  run() {
    (cd "$out" && xvfb-run -a -s "-screen 0 1400x2600x24" dotnet run --no-build --project "$repo/src/Skyrise" -- \
      --data-dir "$data" --seconds 90 --seed 1 "${mode[@]}" --clock "$1" "${extra[@]}" --script "$2" 2>&1 | grep -v '^ALSA' || true)
  }
  skyrise() { dotnet run --no-build --project "$repo/src/Skyrise" -- "$@"; }
  before="${script%.txt}.before.txt"
  coins="${script%.txt}.coins"
  if [ -f "$before" ] && [ -f "$coins" ]; then
    skyrise --headless --data-dir "$data" --seconds 120 --seed 1 --test-mode --clock "$clock" "${extra[@]}" --script "$before" 2>&1 | grep -v '^\[warn\]' || true
    skyrise profile show --data-dir "$data" | python3 -c '
import json, sys
profile = json.load(sys.stdin)
for item in profile["items"]:
    if item["Key"] == "Coins": item["Value"] = sys.argv[1]
json.dump(profile, sys.stdout)' "$(cat "$coins")" > "$data/rich.json"
    skyrise profile import "$data/rich.json" --data-dir "$data" >/dev/null
    run "$((clock + 60))" "$script"
  elif [ -f "$before" ]; then
    run "$clock" "$before"
    run "$((clock + 7200))" "$script"
  else
    run "$clock" "$script"
  fi
  rm -rf "$data"
  echo "took $(basename "$script")"
done
if command -v montage >/dev/null 2>&1 && montage -version >/dev/null 2>&1; then
  mkdir -p "$out/strips"
  for first in "$out"/*-1.png; do
    [ -e "$first" ] || continue
    series="${first%-1.png}"
    montage "$series"-[0-9].png -tile x1 -geometry +4+0 -resize 50% "$out/strips/$(basename "$series").png"
  done
fi
