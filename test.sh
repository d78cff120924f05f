#!/usr/bin/env bash
# Every check of the project: formatting, a warning-free build, all test projects, and the real
# program in a real window under a virtual screen. Ends with "N passed, N failed"; non-zero on any fault.
# --quick stops after the test projects: the developer's loop; CI runs the whole.
set -uo pipefail
cd "$(dirname "$0")"

quick=0
case "${1:-}" in
--quick) quick=1 ;;
"") ;;
*)
  echo "usage: ./test.sh [--quick]" >&2
  exit 2
  ;;
esac

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
CONFIG=Release
OUT=out
mkdir -p "$OUT"

passed=0
failed=0
broken=()

step() { printf '\n== %s\n' "$*"; }
fault() {
  broken+=("$1")
  echo "FAILED: $1"
}

# Installs the Debian packages that provide the missing commands, when apt-get and the rights exist.
need() {
  local missing=()
  while [ $# -gt 0 ]; do
    command -v "$1" >/dev/null 2>&1 || missing+=("$2")
    shift 2
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then sudo="sudo -n"; else
      echo "missing ${missing[*]}; install them (no root or sudo here)"
      return 1
    fi
  fi
  command -v apt-get >/dev/null 2>&1 || {
    echo "missing ${missing[*]}, and there is no apt-get"
    return 1
  }
  echo "installing ${missing[*]}"
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get update -qq &&
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

step "tools"
# ImageMagick is asked for by 'identify': some machines carry a stand-in 'convert' without it.
need xvfb-run xvfb xdotool xdotool identify imagemagick xauth xauth || fault "install"
dotnet tool restore >/dev/null || fault "tool restore"

step "format"
dotnet csharpier check . || fault "format"

step "build"
built=1
dotnet build Skidlight.slnx -c "$CONFIG" -warnaserror -nologo -clp:NoSummary -v:q || {
  fault "build"
  built=0
}

if [ "$built" = 1 ]; then
  # The test projects run side by side; each log is printed whole once its project ends.
  projects=(tests/*/*.csproj)
  pids=()
  for project in "${projects[@]}"; do
    name=$(basename "$project" .csproj)
    dotnet test --project "$project" -c "$CONFIG" --no-build >"$OUT/$name.log" 2>&1 &
    pids+=($!)
  done
  for i in "${!projects[@]}"; do
    name=$(basename "${projects[$i]}" .csproj)
    wait "${pids[$i]}"
    code=$?
    step "test $name"
    log="$OUT/$name.log"
    cat "$log"
    # The runner's closing summary has lines "succeeded: N" and "failed: N".
    ok=$(grep -Eo '^[[:space:]]*succeeded: [0-9]+' "$log" | tail -1 | grep -Eo '[0-9]+' || true)
    bad=$(grep -Eo '^[[:space:]]*failed: [0-9]+' "$log" | tail -1 | grep -Eo '[0-9]+' || true)
    if [ -z "$ok" ] || [ -z "$bad" ]; then
      # A run that died before its summary counts as one failure, so it cannot pass unseen.
      ok=${ok:-0}
      bad=$((${bad:-0} + 1))
    fi
    passed=$((passed + ok))
    failed=$((failed + bad))
    [ "$code" = 0 ] && [ "$bad" = 0 ] || fault "$name"
  done
fi

if [ "$quick" = 1 ]; then
  echo
  [ ${#broken[@]} -eq 0 ] || echo "failed steps: ${broken[*]}"
  echo "$passed passed, $failed failed"
  [ ${#broken[@]} -eq 0 ]
  exit
fi

if [ "$built" = 1 ]; then
  step "prove"
  # Every numbered, work, reward and server level replayed from its stored solution in the headless game.
  dotnet "tools/Skidlight.Workshop/bin/$CONFIG/net10.0/Skidlight.Workshop.dll" prove || fault "prove"
fi

if [ "$built" = 1 ]; then
  step "monkey"
  # A short stretch of the seeded random player, as an ordinary and a privileged account, with the
  # server well, slow and failing, side by side; any logged error, negative purse, second grant or
  # screen with no way back to the hub fails it. The map offers a privileged account every level of
  # the level table, more than the campaign holds yet: such starts are counted apart and printed.
  workshop="tools/Skidlight.Workshop/bin/$CONFIG/net10.0/Skidlight.Workshop.dll"
  pids=()
  for run in "1 well" "2 slow --privileged" "3 failing" "4 well --privileged"; do
    set -- $run
    dotnet "$workshop" monkey --seed "$1" --frames 12000 --server "$2" ${3:-} >"$OUT/monkey-$1.log" 2>&1 &
    pids+=($!)
  done
  monkey_ok=1
  for pid in "${pids[@]}"; do wait "$pid" || monkey_ok=0; done
  cat "$OUT"/monkey-*.log
  [ "$monkey_ok" = 1 ] || fault "monkey"
fi

if [ "$built" = 1 ] && [ -f src/Skidlight.Desktop/Skidlight.Desktop.csproj ]; then
  step "window"
  rm -rf "$OUT/desktop" "$OUT/window-data" "$OUT/window.png"
  if dotnet publish src/Skidlight.Desktop -c "$CONFIG" -o "$OUT/desktop" -nologo -v:q; then
    export SDL_AUDIO_DRIVER=dummy
    # The program opens its window, runs three seconds of frames, saves the last one and exits;
    # meanwhile the window must be found by its title on the virtual screen.
    timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
      "$1/skidlight" --data-dir "$2" --frames 180 --screenshot "$3" &
      pid=$!
      seen=0
      for _ in $(seq 100); do
        if xdotool search --name "^Skidlight$" >/dev/null 2>&1; then seen=1; break; fi
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
      done
      wait "$pid"
      code=$?
      [ "$seen" = 1 ] || echo "no window titled Skidlight appeared"
      echo "skidlight exited with $code"
      [ "$code" = 0 ] && [ "$seen" = 1 ]
    ' _ "$OUT/desktop" "$OUT/window-data" "$OUT/window.png" || fault "window run"
    if [ -s "$OUT/window.png" ]; then
      colours=$(identify -format '%k' "$OUT/window.png" 2>/dev/null || echo 0)
      echo "screenshot: $(identify -format '%w x %h' "$OUT/window.png" 2>/dev/null), $colours colours"
      [ "${colours:-0}" -gt 1 ] || fault "blank screenshot"
    else
      fault "no screenshot"
    fi

    step "window play"
    # A new player in the real window, by the mouse alone: the hub's level 1 lantern, the pre-level
    # pop-up's start, then the six drags that solve level 1. The program saves when it is asked to quit,
    # and that save must hold level 1 as cleared, which only a played and won level gives. The frame
    # limit is only a safety net, so that a slow machine does not end the game in the middle of play.
    rm -rf "$OUT/play-data" "$OUT"/play-*.png
    timeout 180 xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
      program=$1 data=$2 out=$3
      "$program/skidlight" --data-dir "$data" --language en --frames 10800 --screenshot "$out/play-end.png" &
      pid=$!
      wid=""
      for _ in $(seq 100); do
        wid=$(xdotool search --name "^Skidlight$" 2>/dev/null | head -1)
        [ -n "$wid" ] && break
        sleep 0.1
      done
      [ -n "$wid" ] || { echo "no window titled Skidlight appeared"; kill "$pid"; exit 1; }
      # The first window of that title can be a passing one of the renderer set-up: take the one that
      # shows once the program has settled.
      sleep 2
      wid=$(xdotool search --onlyvisible --name "^Skidlight$" 2>/dev/null | tail -1)
      [ -n "$wid" ] || { echo "no window titled Skidlight shows"; kill "$pid"; exit 1; }
      eval "$(xdotool getwindowgeometry --shell "$wid")"
      # A point of the game screen (1080 x 1920, origin lower left) in the letterboxed window.
      at() {
        awk -v x="$1" -v y="$2" -v w="$WIDTH" -v h="$HEIGHT" "BEGIN {
          s = w / 1080 < h / 1920 ? w / 1080 : h / 1920
          printf \"%d %d\", (w - 1080 * s) / 2 + x * s, (h - 1920 * s) / 2 + (1920 - y) * s }"
      }
      shot() { import -window "$wid" "$out/play-$1.png"; }
      tap() {
        read -r x y < <(at "$1" "$2")
        xdotool mousemove --window "$wid" "$x" "$y" mousedown 1
        sleep 0.1
        xdotool mouseup 1
      }
      # Presses on the play area and moves the mouse 150 screen units one way in five steps.
      drag() {
        read -r x y < <(at 540 900)
        read -r x2 y2 < <(at $((540 + $1 * 150)) $((900 + $2 * 150)))
        xdotool mousemove --window "$wid" "$x" "$y" mousedown 1
        for i in 1 2 3 4 5; do
          sleep 0.03
          xdotool mousemove --window "$wid" $((x + (x2 - x) * i / 5)) $((y + (y2 - y) * i / 5))
        done
        sleep 0.03
        xdotool mouseup 1
        sleep 0.8
      }
      sleep 6
      shot hub
      tap 300 1482
      sleep 1.5
      shot start
      tap 540 564
      sleep 3.5
      shot level
      drag 0 1; drag 1 0; drag 0 1; drag -1 0; drag 0 1; drag 1 0
      sleep 3
      shot won
      kill -TERM "$pid"
      wait "$pid"
      code=$?
      echo "skidlight exited with $code"
      # A quit asked for by a signal ends with 130, after the save.
      [ "$code" = 130 ]
    ' _ "$OUT/desktop" "$OUT/play-data" "$OUT" || fault "window play"
    record=$(dotnet "tools/Skidlight.Workshop/bin/$CONFIG/net10.0/Skidlight.Workshop.dll" \
      --data-dir "$OUT/desktop/data" record "$OUT/play-data" 2>&1)
    echo "$record"
    if grep -q "^level 1: " <<<"$record" && grep -q "^current level 2$" <<<"$record"; then
      echo "the save holds level 1 as cleared"
    else
      fault "level 1 not won in the window"
    fi
    if [ -s "$OUT/play-hub.png" ] && [ -s "$OUT/play-won.png" ]; then
      changed=$(compare -metric AE "$OUT/play-hub.png" "$OUT/play-won.png" null: 2>&1 || true)
      echo "pixels changed from the hub to the won level: $changed"
      [ "${changed%% *}" != 0 ] || fault "the window did not change"
    else
      fault "no window screenshots"
    fi

    step "hang-up"
    # A terminal that closes sends a hang-up: the game quits through its loop, as on an interrupt or a
    # termination, so its quit save is written and it ends with 130.
    rm -rf "$OUT/hangup-data"
    SDL_VIDEO_DRIVER=dummy SDL_RENDER_DRIVER=software SDL_AUDIO_DRIVER=dummy \
      "$OUT/desktop/skidlight" --data-dir "$OUT/hangup-data" --frames 100000 >"$OUT/hangup.log" 2>&1 &
    pid=$!
    for _ in $(seq 300); do
      [ -f "$OUT/hangup-data/gamesave.save" ] && break
      kill -0 "$pid" 2>/dev/null || break
      sleep 0.1
    done
    kill -HUP "$pid" 2>/dev/null
    wait "$pid"
    code=$?
    echo "skidlight exited with $code after a hang-up"
    [ "$code" = 130 ] || { cat "$OUT/hangup.log"; fault "hang-up"; }

    step "killed"
    # The real program, killed outright at random moments while it starts, plays and saves, must
    # always start again on a whole save: one that loads, and still holds the level won above.
    rm -rf "$OUT/kill-data"
    if [ -d "$OUT/play-data" ]; then cp -r "$OUT/play-data" "$OUT/kill-data"; else mkdir -p "$OUT/kill-data"; fi
    rm -f "$OUT/kill-data/skidlight.lock"
    kept=$(grep "^level 1: " <<<"$record" || true)
    languages=(en ja zh-Hans zh-Hant)
    for round in $(seq 8); do
      moment=$(awk -v r="$RANDOM" 'BEGIN { printf "%.2f", 0.3 + r / 32767 * 5 }')
      SDL_VIDEO_DRIVER=dummy SDL_RENDER_DRIVER=software SDL_AUDIO_DRIVER=dummy \
        "$OUT/desktop/skidlight" --data-dir "$OUT/kill-data" --language "${languages[round % 4]}" \
        --frames 100000 >/dev/null 2>&1 &
      pid=$!
      sleep "$moment"
      kill -KILL "$pid" 2>/dev/null
      wait "$pid" 2>/dev/null
      after=$(dotnet "tools/Skidlight.Workshop/bin/$CONFIG/net10.0/Skidlight.Workshop.dll" \
        --data-dir "$OUT/desktop/data" record "$OUT/kill-data" 2>&1)
      if ! grep -q "^current level " <<<"$after" || { [ -n "$kept" ] && ! grep -qF "$kept" <<<"$after"; }; then
        echo "killed after $moment s, the save did not load whole:"
        echo "$after"
        fault "killed"
        break
      fi
      echo "killed after $moment s: the save loads whole"
    done
  else
    fault "publish"
  fi
fi

echo
[ ${#broken[@]} -eq 0 ] || echo "failed steps: ${broken[*]}"
echo "$passed passed, $failed failed"
[ ${#broken[@]} -eq 0 ]
