#!/usr/bin/env bash
# Coverage-guided fuzzing of the designer data loader and the translation table with AFL++ and SharpFuzz.
# usage: fuzz.sh table [SECONDS]
#        fuzz.sh data FILE [SECONDS]   FILE: units.json, upgrades.json, castles.json, levels.json, boosters.json,
#                                      rewards.json or heroskins.json
#        fuzz.sh all [SECONDS]         every target at once, one core each
# Findings go to $FUZZ_WORK (default /tmp/ramparts-fuzz)/TARGET/out/default/{crashes,hangs}.
set -euo pipefail
cd "$(dirname "$0")"
out=bin/Release/net10.0
data_files="units.json upgrades.json castles.json levels.json boosters.json rewards.json heroskins.json"

build() {
  if ! command -v afl-fuzz >/dev/null; then
    [ "$(id -u)" = 0 ] || { echo "AFL++ is needed: sudo apt-get install afl++" >&2; exit 1; }
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq afl++ >/dev/null
  fi
  dotnet tool restore >/dev/null
  # A fresh build every time: instrumenting changes the assemblies in place, and twice is refused.
  rm -rf bin/Release
  dotnet build -c Release -v quiet -nologo
  # Coverage is measured in the game's assembly and in the CSV reader it uses.
  dotnet tool run sharpfuzz "$out/Ramparts.Game.dll"
  dotnet tool run sharpfuzz "$out/CsvHelper.dll"
}

# fuzz NAME SEED DICTIONARY SECONDS ARGS...
fuzz() {
  local name=$1 seed=$2 dict=$3 seconds=$4; shift 4
  local work=${FUZZ_WORK:-/tmp/ramparts-fuzz}/$name
  mkdir -p "$work/in"
  cp "$seed" "$work/in/"
  # A .NET program is not an AFL-compiled binary, and the harness reports crashes itself, not through core files.
  AFL_SKIP_BIN_CHECK=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=${AFL_NO_UI:-1} \
    afl-fuzz -i "$work/in" -o "$work/out" -x "dictionaries/$dict" -t 10000 -m none -V "$seconds" \
    -- dotnet "$out/Ramparts.Fuzz.dll" "$@" > "$work/afl.log" 2>&1 || { echo "$name: afl-fuzz failed, see $work/afl.log" >&2; return 1; }
  local crashes hangs execs
  crashes=$(find "$work/out/default/crashes" -name 'id:*' | wc -l)
  hangs=$(find "$work/out/default/hangs" -name 'id:*' | wc -l)
  execs=$(awk '/^execs_done/ {print $3}' "$work/out/default/fuzzer_stats")
  echo "$name: $execs runs, $crashes crashes, $hangs hangs ($work/out/default)"
}

table() { fuzz table ../../content/localization/translations.csv csv.dict "$1" table; }
data() { fuzz "data-$1" "../../content/data/$1" json.dict "$2" data "$1"; }

case ${1:-} in
  table) build; table "${2:-300}" ;;
  data) [ -n "${2:-}" ] || { echo "name the data file" >&2; exit 2; }; build; data "$2" "${3:-300}" ;;
  all)
    build
    table "${2:-300}" &
    for file in $data_files; do data "$file" "${2:-300}" & done
    wait ;;
  *) sed -n '3,8p' "$0" >&2; exit 2 ;;
esac
