#!/usr/bin/env bash
# Screenshots of every window and panel of a battle in each language at each window size, to look for texts that
# spill or are cut (s-LANG-SIZE-*.png in $PLAYTEST_SHOTS). Level 1 for the popup, the battle controls, a tooltip,
# the steered unit's buttons and the pause window; the battle screen preview (F5, F6) for the result windows.
# Usage: screens.sh [languages] [sizes], e.g. screens.sh "de ru" "1024x768".
source "$(dirname "$0")/drive.sh"
langs=${1:-en fr de es ru ar}
sizes=${2:-1280x720 1920x1080 1024x768}
for size in $sizes; do
  w=${size%x*}; h=${size#*x}
  for lang in $langs; do
    PLAYTEST_SIZE=$size; p="s-$lang-$size"
    start_game --level 1 --lang "$lang"
    shot "$p-1-popup"
    key Return; key 1; key 2; key 2; sleep 1
    move $((w / 2 + w * 27 / 1280)) $((h - h * 80 / 720)); shot "$p-2-battle-tooltip" 0.8
    key Tab; shot "$p-3-steered"
    key Tab; key Escape; shot "$p-4-paused"
    stop_game
    start_game --scene BattleScreenPreview --lang "$lang"
    key Return; key F5; shot "$p-5-victory" 1
    stop_game
    start_game --scene BattleScreenPreview --lang "$lang"
    key Return; key F6; shot "$p-6-defeat" 1
    stop_game
  done
done
