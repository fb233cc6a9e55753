#!/usr/bin/env bash
# The advertisement cards in a real window: the idle interstitial over a paused level 1 (45 s untouched), the
# "continue" one after it, then, once the level is won, a rewarded video closed early (no reward) and one watched to
# its end (rewards doubled), the "victory_ok" interstitial after Collect, and a screenshot after each step.
# Extra arguments go to the game (say --lang fr). The keys assume the default 1280x720 window.
PLAYTEST_ADS=1
source "$(dirname "$0")/drive.sh"
start_game --level 1 "$@"
key Return; key 1; key 1; key space
sleep 3
key Escape
shot ads00-paused 0.5
sleep 46
shot ads01-idle-interstitial 0.2
sleep 6
key Escape
shot ads02-still-paused 1
key Escape
shot ads03-continue-interstitial 0.5
sleep 6
key Return
for t in $(seq 5 5 185); do
  key 2; key 2; [ "$t" -ge 40 ] && key a
  sleep 4.3
done
shot ads10-result
key v
shot ads11-rewarded 1
key Escape
shot ads12-closed-early-no-video-yet 0.3
# A load fills nine times in ten; a failed one is tried again after 2 s.
sleep 8
key v
sleep 16
shot ads13-rewarded-watched 0
key Return
shot ads14-doubled 1
key Return
shot ads15-victory-interstitial 1.5
sleep 5
key Return
shot ads16-after 3
stop_game
