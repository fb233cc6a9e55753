#!/usr/bin/env bash
# Plays campaign level 1 to victory at 2x, with the keyboard alone (keys, the default) or the mouse alone (mouse):
# miners first, then swordsmen whenever gold allows, the army on attack after 40 s; a screenshot every 20 s
# (w*.png) until $2 seconds (default 180) have passed, then Collect on the result window, and a look at where that
# leads: the menu, whose Campaign button opens the campaign map, where the next battle (level 2) starts the next level
# (its popup, and its battle once started). Back in the menu after a battle the daily bonus opens by itself; it is
# closed first (Escape, or its Close button). Extra arguments after the first two go to the game.
# The clicks assume the default 1280x720 window.
source "$(dirname "$0")/drive.sh"
how=${1:-keys}; limit=${2:-180}; shift 2 || shift $#
start_game --level 1 "$@"
shot w000-popup
if [ "$how" = mouse ]; then
  click 640 495; click 585 640; click 585 640; click 1138 40
else
  key Return; key 1; key 1; key space
fi
shot w001-started 1
for t in $(seq 5 5 "$limit"); do
  if [ "$how" = mouse ]; then
    click 693 640; click 693 640; [ "$t" -ge 40 ] && click 76 433
  else
    key 2; key 2; [ "$t" -ge 40 ] && key a
  fi
  [ $((t % 20)) -eq 0 ] && shot "w$(printf %03d "$t")" 0
  sleep 4.3
done
shot w900-end
if [ "$how" = mouse ]; then click 774 506; else key Return; fi
shot w901-after-collect-daily-bonus 2.5
if [ "$how" = mouse ]; then click 640 550; else key Escape; fi
shot w901-after-collect-menu 1
if [ "$how" = mouse ]; then click 640 657; else key Return; fi
shot w902-campaign-map 1
if [ "$how" = mouse ]; then click 262 500; else key Return; fi
shot w903-next-level-popup 2.5
if [ "$how" = mouse ]; then click 640 495; else key Return; fi
shot w904-next-level-started 3
stop_game
