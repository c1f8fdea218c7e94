#!/usr/bin/env bash
# Draws the contact sheet of every hero and monster, three classes in each tier of gear, and the strips of running,
# attacking and dying into docs/.
# Needs ImageMagick's montage. Run it from the checkout's root after ./dev content build.
set -eu
. scripts/common.sh
command -v montage >/dev/null || fail "The sheets need ImageMagick's montage."

built=artifacts/content
frames=$(mktemp -d)
trap 'rm -rf "$frames"' EXIT

shoot() { # model, picture, clip, seconds, size, turn
  ./dev preview "$1" --png "$2" --clip "$3" --time "$4" --size "$5" --turn "$6" >/dev/null
}

labelled=()
for model in "$built"/previews/heroes/*_3.glb; do
  name=$(basename "$model" _3.glb)
  shoot "$model" "$frames/hero-$name.png" Idle 0.3 360x440 -20
  labelled+=(-label "$name" "$frames/hero-$name.png")
done
for model in "$built"/assets/Monster/*.glb "$built"/assets/Pet/*.glb "$built"/assets/NPC/*.glb; do
  name=$(basename "$model" .glb)
  shoot "$model" "$frames/other-$name.png" Idle 0.3 360x440 -20
  labelled+=(-label "$name" "$frames/other-$name.png")
done
montage "${labelled[@]}" -tile 8x -geometry 240x293+4+4 -pointsize 18 -background '#23305a' -fill '#f6ecd2' docs/figures.png

# The tiers are shown as the game dresses a hero, from its class's avatar template and the gear rows.
tiers=()
for figure in Crusader_Male Wizard_Female Assassin_Female; do
  name=${figure%_*}
  for tier in 1 2 3; do
    picture="$frames/tier-$name-$tier.png"
    ./dev preview "Avatar/$figure" --tier "$tier" --png "$picture" --clip Idle --time 0.3 --size 360x440 --turn -20 >/dev/null
    tiers+=(-label "$name, tier $tier" "$picture")
  done
done
montage "${tiers[@]}" -tile 9x -geometry 240x293+4+4 -pointsize 18 -background '#23305a' -fill '#f6ecd2' docs/figure-tiers.png

strip=()
for subject in previews/heroes/Swordman_2 previews/heroes/Thief_2 previews/heroes/Wizard_2 assets/Monster/Bramblewolf; do
  model="$built/$subject.glb"
  name=$(basename "$subject")
  for shot in Run:0 Run:0.15 Run:0.3 Run:0.45 Attack01:0.05 Attack01:0.2 Attack01:0.3 Attack01:0.5 Death:0.2 Death:0.45 Death:0.8 Death:1.3; do
    clip=${shot%:*}
    time=${shot#*:}
    picture="$frames/strip-$name-$clip-$time.png"
    shoot "$model" "$picture" "$clip" "$time" 300x360 70
    strip+=(-label "$name $clip ${time}s" "$picture")
  done
done
montage "${strip[@]}" -tile 12x -geometry 200x240+2+2 -pointsize 13 -background '#23305a' -fill '#f6ecd2' docs/figure-strips.png
