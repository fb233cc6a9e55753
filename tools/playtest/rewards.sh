#!/usr/bin/env bash
# The reward screens in a real window, from a new game: the daily bonus claimed through its video, a chest key for a
# video, the coin shop's free bundle for a video, and the special offer's countdown, with a screenshot after each step.
# Extra arguments go to the game (say --lang fr). The clicks assume the default 1280x720 window.
PLAYTEST_ADS=1
source "$(dirname "$0")/drive.sh"
start_game --scene MainMenu "$@"
sleep 3
shot rw00-menu
key d
shot rw01-daily 0.5
key Return
shot rw02-daily-video 1
sleep 16
key Return
shot rw03-daily-claimed 1
key Escape
click 126 250
shot rw04-chests 1
key g
sleep 17
key Return
shot rw05-chests-one-key 1
key Escape
click 126 182
shot rw06-coin-shop 1
key Return
sleep 17
key Return
shot rw07-coin-shop-paid 1
key Escape
click 126 318
shot rw08-special-offer 1
key Escape
shot rw09-menu 0.5
stop_game
