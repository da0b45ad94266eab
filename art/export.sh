#!/usr/bin/env bash
# Exports the SVG sources to the PNGs that the game loads, so that playing needs no SVG library.
# Run after changing a drawing; commit the PNGs with it. Needs rsvg-convert (Debian: librsvg2-bin).
set -euo pipefail
cd "$(dirname "$0")"
out=png
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# Interface pieces at twice their design size, so they stay sharp on large windows.
for f in ui/panel ui/round ui/circle ui/notice ui/ribbon ui/pill fx/rays; do
  rsvg-convert -z 2 "$f.svg" -o "$out/$(basename "$f").png"
done

# One button per colour: face and lip swapped into the green drawing.
while read -r name face lip; do
  sed -e "s/#5BD13B/$face/; s/#3A9A22/$lip/" ui/button.svg > "$tmp/button.svg"
  rsvg-convert -z 2 "$tmp/button.svg" -o "$out/button_$name.png"
done <<'COLOURS'
green #5BD13B #3A9A22
blue #2FA8FF #1C78C4
gold #FFC531 #D89412
red #FF5A5F #C8343B
grey #9AA7BD #6F7B92
cream #FFF6E0 #E2C99E
COLOURS

# Icons at 128 pixels, shown at up to about that size.
for f in icons/*.svg; do
  rsvg-convert -w 128 -h 128 "$f" -o "$out/icon_$(basename "$f" .svg).png"
done
# One chest per treasure box: boards and bands swapped into the chest drawing.
while read -r name board shade band bandshade; do
  sed -e "s/#C98A4B/$board/g; s/#9A6233/$shade/; s/#FFC531/$band/g; s/#E0982A/$bandshade/g" icons/chest.svg > "$tmp/chest.svg"
  rsvg-convert -w 128 -h 128 "$tmp/chest.svg" -o "$out/icon_chest_$name.png"
done <<'CHESTS'
wood #C98A4B #9A6233 #AEB7C6 #7F8A9E
silver #5B84DC #3D5FB0 #F2F6FB #B9C4D4
gold #E0483E #A8302A #FFC531 #E0982A
CHESTS
echo "Exported $(ls "$out" | wc -l) images to art/$out."
