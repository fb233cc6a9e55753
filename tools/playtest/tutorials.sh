#!/usr/bin/env bash
# Both teaching battles as a new player meets them, by mouse where the hand points (t*.png and d*.png in
# $PLAYTEST_SHOTS). The first battle (level 1): train a miner, cancel it and train it again, two swordsmen, Attack,
# drag the field to the enemy base, then the army until the result. The defense battle (level 2): open the spells,
# cast the gold rush, the speed button twice, the camera sweep when the wave comes, Shelter, Defense once the field
# is clear, and a unit trained. Each battle starts on a fresh record. Needs the default 1280x720.
# Usage: tutorials.sh [first|defense|both, default both] [game options]
source "$(dirname "$0")/drive.sh"
which=${1:-both}; shift || true

first_battle() {
  start_game --level 1 "$@"
  shot t00-popup 2
  key Return; shot t01-train-miner 1
  click 585 640; shot t02-miner-queued 0.3
  click 622 596; shot t03-miner-cancelled 0.5          # the small remove button on the miner's tile
  click 585 640; sleep 4.5; shot t04-train-two-swordsmen 0
  click 693 640; click 693 640; sleep 8; shot t05-attack 0
  click 76 435; shot t06-swipe 0.5
  for _ in 1 2 3; do drag 1100 330 150 330; sleep 0.3; done
  shot t07-destroy-castle 1
  for t in $(seq 1 25); do
    sleep 2; shot "t1$(printf %02d "$t")" 0
  done
  click 693 640; shot t50-after-train 0.5
  for t in $(seq 5 5 150); do click 693 640; click 693 640; click 76 435; [ $((t % 30)) -eq 0 ] && shot "t6$(printf %03d "$t")" 0; sleep 4.3; done
  shot t90-end 1
  stop_game
}

defense_battle() {
  start_game --level 2 "$@"
  shot d00-popup 2
  key Return; sleep 4.6; shot d02-open-spells 0
  click 1034 41; shot d03-use-booster 0.6
  click 1086 233; shot d05-speed-up 0.6
  click 1138 40; shot d06-speed-back 0.6
  click 1138 40; shot d07-waiting 0.6
  for t in $(seq 1 20); do sleep 1.5; shot "d08-wave$(printf %02d "$t")" 0; done
  shot d09-shelter 1
  click 76 285; shot d10-sheltered 0.6
  for t in $(seq 1 25); do sleep 2; shot "d10-wait$(printf %02d "$t")" 0; done
  shot d11-defense 0.5
  click 76 360; sleep 2.5; shot d12-train 0
  click 639 640; shot d13-done 0.6
  sleep 3; shot d14-later 0
  stop_game
}

case "$which" in
  first) first_battle "$@" ;;
  defense) defense_battle "$@" ;;
  *) first_battle "$@"; defense_battle "$@" ;;
esac
