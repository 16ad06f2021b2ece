# Sourced by the steps that drive the published game in a real window, on an X server of their own.
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

need xvfb xdotool imagemagick libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1

ci=$PWD/.ci
scratch=$(mktemp -d)
tarvelo=$scratch/game/tarvelo
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT

# The game runs from a copy, in another working folder, so that it can lean on nothing in the repository.
cp -r "$artifacts/publish" "$scratch/game"
cd "$scratch"

unset WAYLAND_DISPLAY
Xvfb -displayfd 3 -screen 0 1280x1200x24 -nolisten tcp -noreset 3>display 2>xvfb.log &
wait_for "the X server" test -s display
export DISPLAY=:$(<display)

# A port that nothing listens on, below those that the system hands out.
port=$((20000 + RANDOM % 10000))
while (: <"/dev/tcp/127.0.0.1/$port") 2>/dev/null; do port=$((port + 1)); done
sed "s|SERVER|http://127.0.0.1:$port|g" "$ci/settings.json" >settings.json

# Sets $game to the process and $window to its window.
start_game() {
  "$tarvelo" --data-dir data --settings settings.json "$@" >game.out 2>&1 &
  game=$!
  wait_for "the window" find_window
}

find_window() {
  kill -0 "$game" 2>/dev/null || fail "The game ended early: $(<game.out)"
  window=$(xdotool search --onlyvisible --name '^Tarvelo$')
}

# Saves a picture of the window as artifacts/NAME.png.
picture() { import -window "$window" "$artifacts/$1.png"; }

close_game() {
  kill -TERM "$game"
  wait_for "the game to close" has_ended
  wait "$game" || fail "The game closed with status $?: $(<game.out)"
  [[ ! -s game.out ]] || fail "The game wrote to the console: $(<game.out)"
  ! grep -A8 '> Exception: ' data/logs/*.log || fail "The game's log holds an exception."
  ! grep -Eqs '9876543210|eyJ[A-Za-z0-9_-]+\.|[0-9]{6} is your' data/logs/*.log data/*.jsonl || fail "A log holds a secret."
}

has_ended() { ! kill -0 "$game" 2>/dev/null; }
