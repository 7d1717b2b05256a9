#!/usr/bin/env bash
# Records what a player hears in the menu, a campaign day (the bot plays it, the results screen follows),
# the sandbox at its heaviest and a minute of it, and prints sox's figures for each, with spectrograms.
#   bench/record-mix.sh [OUT_DIR]      (default /tmp/deadrows-mix)
# Needs sox. Runs headless: the recording is the same mix the sound device plays.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-/tmp/deadrows-mix}"
mkdir -p "$out"
dotnet build "$root/app" -c Release -v quiet -nologo > "$out/build.log"
game="$root/app/bin/Release/net10.0/Deadrows.App"

record() { # name, then the game's options
  local name="$1"; shift
  rm -rf "$out/$name-data"
  "$game" --headless --data-dir "$out/$name-data" --record-audio "$out/$name.wav" --verbose "$@" > "$out/$name.out" 2>&1
}

# Full scale is |x| >= 0.999; digital silence is a whole second of zero samples.
figures() { # label, wav, [start seconds, length seconds]
  local label="$1" wav="$2" cut=()
  [[ $# -ge 4 ]] && cut=(trim "$3" "$4")
  local stats; stats="$(sox "$wav" -n "${cut[@]}" stats 2>&1)"
  local rms pk len
  rms="$(awk '/^RMS lev dB/ {print $4}' <<< "$stats")"
  pk="$(awk '/^Pk lev dB/ {print $4}' <<< "$stats")"
  len="$(awk '/^Length s/ {print $3}' <<< "$stats")"
  local full silent
  full="$(sox "$wav" -t dat - "${cut[@]}" | awk 'NR > 2 && ($2 >= 0.999 || $2 <= -0.999) {n++} END {print n + 0}')"
  silent="$(sox "$wav" -t dat - "${cut[@]}" | awk 'NR > 2 {s = int($1); if (!(s in seen)) {seen[s] = 1; loud[s] = 0} if ($2 != 0) loud[s] = 1}
    END {n = 0; for (s in seen) if (!loud[s]) n++; print n}')"
  printf '%-22s %7ss  RMS %6s dB  peak %6s dB  full-scale samples %5s  silent seconds %s\n' "$label" "$len" "$rms" "$pk" "$full" "$silent"
  sox "$wav" -n "${cut[@]}" spectrogram -x 1200 -y 400 -t "$label" -o "$out/${label// /-}.png"
}

record menu --scene Main --seconds 15
record day --bot campaign --days 2 --seconds 200
record sandbox --scene SandboxAtMax --seconds 60

# The first day and the results after it, by the scene loads the log times in seconds of play.
loaded() { grep -o "Scene '$1' loaded at [0-9.]*" "$out/day-data/deadrows.log" | awk '{print $NF}' | sed -n "${2}p"; }
day="$(loaded CampaignGame 1)"
finish="$(loaded CampaignFinish 1)"
shop="$(loaded CampaignShop 1)"

figures "menu" "$out/menu.wav"
figures "day" "$out/day.wav" "$day" "$(awk -v a="$day" -v b="$finish" 'BEGIN {print b - a}')"
figures "results" "$out/day.wav" "$finish" "$(awk -v a="$finish" -v b="$shop" 'BEGIN {print b - a}')"
figures "sandbox at max" "$out/sandbox.wav"

# Every gun alone at the range: its level, its full-scale samples, and where its sound sits (sox's rough
# frequency), so two guns that sound alike show it; their spectrograms are gun-NAME.png.
guns="M686 M1911CM SuperShorty BrowningCitori SPAS12 MAC11 MP5 Rifle2 AK47 M4A1 AWM M79 M249 Flamethrower RPG7 LaserRifle Minigun"
for gun in $guns; do
  record "gun-$gun" --scene "GunRange.$gun" --seconds 6
  stat="$(sox "$out/gun-$gun.wav" -n stat 2>&1)"
  rough="$(awk '/^Rough   frequency/ {print $3}' <<< "$stat")"
  full="$(sox "$out/gun-$gun.wav" -t dat - | awk 'NR > 2 && ($2 >= 0.999 || $2 <= -0.999) {n++} END {print n + 0}')"
  level="$(sox "$out/gun-$gun.wav" -n stats 2>&1 | awk '/^RMS lev dB/ {r = $4} /^Pk lev dB/ {p = $4} END {printf "RMS %6s dB  peak %6s dB", r, p}')"
  printf '%-22s %s  full-scale samples %4s  rough frequency %5s Hz\n' "$gun" "$level" "$full" "$rough"
  sox "$out/gun-$gun.wav" -n spectrogram -x 600 -y 300 -t "$gun" -o "$out/gun-$gun.png"
done
echo "spectrograms: $out/*.png"
