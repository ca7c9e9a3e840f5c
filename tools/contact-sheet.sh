#!/usr/bin/env bash
# One contact sheet of every screen at every window shape: the game is run in a virtual screen of each size,
# driven by clicks and keys as a player would, and each screen is captured; rows are sizes, columns screens.
#
# Usage (from anywhere in the checkout):  tools/contact-sheet.sh OUT.png
#   JOBS=N   sizes captured at the same time (default 1: under load frames slow down and a click can land
#            on a dialog still popping in)
#   CELL=W   width of one cell in pixels (default 320)
# Needs xvfb-run, xdotool and ImageMagick (import, montage); builds the game and the tools in Release first.
# Where to click comes from `Ricochet.Tools screen-points`, which runs the real scenes headless at each size.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

game=src/Ricochet.Desktop/bin/Release/net10.0/ricochet
tools=tools/Ricochet.Tools/bin/Release/net10.0/Ricochet.Tools.dll
screens=(menu stages levels level shop pause result daily)

# A save that has played a little: levels 1 to 4 won, 5 open, tutorials done, the daily reward not due.
save() {
  local dir=$1 daily=$2
  mkdir -p "$dir"
  cat >"$dir/settings.json" <<EOF
{ "version": 1, "values": { "levelStatus1": 3, "levelStatus2": 2, "levelStatus3": 3, "levelStatus4": 1,
  "levelStatus5": 0, "levelHighScore1": 1500, "totalStars": 9, "gold": 2750, "key_hide_tutorial1": 1,
  "key_hide_tutorial2": 1, "key_show_daily": $daily, "key_showrate": 1 } }
EOF
  echo '{ "interstitialLoad": "failed", "rewardedVideoLoad": "failed" }' >"$dir/ads.json"
  # The remote settings decide whether the daily dialog opens on its own.
  echo "{ \"ShowDaily\": $daily }" >"$dir/remote-config.json"
}

click() { xdotool mousemove "$1" "$2" mousedown 1 sleep 0.15 mouseup 1; }

# Runs inside the virtual screen: one game per screen, captured from the screen itself.
cells() {
  local size=$1 dir=$2
  local -A at
  while read -r name x y; do at[$name]="$x $y"; done < <(dotnet "$tools" screen-points --size "$size")
  for screen in "${screens[@]}"; do
    local data="$dir/data-$screen" args=(--scene MainMenu)
    save "$data" "$([[ $screen == daily ]] && echo 1 || echo 0)"
    case $screen in
      stages) args=(--scene StageSelect) ;;
      levels) args=(--scene LevelSelect) ;;
      level | pause | result) args=(--level 1) ;;
    esac
    "$game" --size "$size" --data-dir "$data" --mute --seed 1 "${args[@]}" >"$dir/$screen.log" 2>&1 &
    local pid=$!
    timeout 30 xdotool search --sync --onlyvisible --name 'Ricochet Dojo' >/dev/null
    # Until the scene has been built and its dialogs have popped in; levels take longest.
    case $screen in level | pause | result) sleep 5 ;; *) sleep 3 ;; esac
    case $screen in
      shop) click ${at[shop]}; sleep 2 ;;
      level) click ${at[play]}; sleep 2 ;;
      pause) click ${at[play]}; sleep 1.5; xdotool keydown Escape sleep 0.15 keyup Escape; sleep 1.5 ;;
      result)
        click ${at[play]}; sleep 1.5
        read -r x y <<<"${at[aim]}"
        xdotool mousemove "$x" "$y" mousedown 1 sleep 0.2 mousemove $((x + 1)) "$y" sleep 0.2 mousemove "$x" "$y" sleep 0.2 mouseup 1
        sleep 8 ;;
    esac
    import -window root "$dir/$screen.png"
    kill "$pid"
    wait "$pid" || true
  done
}

if [[ ${1:-} == --cells ]]; then
  cells "$2" "$3"
  exit
fi

out=$(realpath -m "${1:?usage: tools/contact-sheet.sh OUT.png}")
jobs=${JOBS:-1}
cell=${CELL:-320}
dotnet build src/Ricochet.Desktop -c Release -v q -nologo >/dev/null
dotnet build tools/Ricochet.Tools -c Release -v q -nologo >/dev/null
smallest=$(dotnet "$tools" screen-points --size 1280x720 | awk '$1 == "min" { print $2 }')
sizes=(1280x720 1920x1080 2160x1080 2560x1080 3440x1440 1024x768 1280x1024 1080x1920 800x600 "$smallest")

work=$(mktemp -d)
trap 'echo "stopped; the captures so far are in $work" >&2' ERR
display=$((100 + RANDOM % 200))
running=0
for size in "${sizes[@]}"; do
  mkdir -p "$work/$size"
  xvfb-run -n "$display" -s "-screen 0 ${size}x24" "$0" --cells "$size" "$work/$size" &
  display=$((display + 1))
  running=$((running + 1))
  if ((running >= jobs)); then
    wait -n
    running=$((running - 1))
  fi
done
wait

tiles=()
for size in "${sizes[@]}"; do
  for screen in "${screens[@]}"; do
    tiles+=(-label "$size $screen" "$work/$size/$screen.png")
  done
done
montage "${tiles[@]}" -tile "${#screens[@]}x" -geometry "${cell}x$((cell * 3 / 4))>+4+4" -background '#5a5a5a' \
  -font DejaVu-Sans -fill white -pointsize 13 "$work/sheet.png"
convert "$work/sheet.png" -colors 256 "PNG8:$out"
rm -rf "$work"
echo "saved $out ($(du -h "$out" | cut -f1))"
