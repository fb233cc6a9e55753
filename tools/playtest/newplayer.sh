#!/usr/bin/env bash
# A new player's first session, by mouse and keyboard as a person would (np*.png in $PLAYTEST_SHOTS): the first
# launch on a fresh record, the menu, the settings (music off, effects at half), the campaign map, level 1 won at 2x
# (miners, then swordsmen, then the attack), Collect back to the menu, the points spent on the miner's pick, the map
# again with level 2 open, level 2 started, and the pause window's Menu back to the menu. Needs the default 1280x720.
# Usage: newplayer.sh [seconds for level 1, default 180] [game options, e.g. --lang ar]
source "$(dirname "$0")/drive.sh"
limit=${1:-180}; shift || true
start_game "$@"
shot np00-first-launch 0.2
shot np01-menu 2.5
click 1037 37; shot np02-settings 0.8                 # Settings
click 336 170; click 800 236; shot np03-settings-changed 0.5   # music off, effects at half
key Escape; shot np04-menu-again 0.5
click 640 659; shot np05-campaign-map 1.5             # Campaign
click 173 305; shot np06-level1-popup 2.5             # the first level on the map
key Return; key 1; key 1; key space; shot np07-level1-started 1
for t in $(seq 5 5 "$limit"); do
  key 2; key 2; [ "$t" -ge 40 ] && key a
  [ $((t % 30)) -eq 0 ] && shot "np1$(printf %03d "$t")" 0
  sleep 4.3
done
shot np20-result 0
key Return; shot np21-back-in-menu 3                  # Collect
click 1153 115; shot np22-upgrades 1.2                # Upgrades: the miner first
click 1156 209; shot np23-pick-bought 1               # buy the pick with the level's points
key Right; shot np24-next-figure 1
key Escape; shot np25-overview 1
key Return; shot np26-map-level2-open 1.5             # Campaign again
key Return; shot np27-level2-popup 2.5                # the next level
key Return; shot np28-level2-started 2
key Escape; shot np29-paused 0.8
key m; shot np30-menu-from-battle 3
stop_game
