#!/usr/bin/env bash
# Cuts content/fonts/WenQuanYiMicroHei.ttf down to the characters the game can draw (the level tool's `font-text`
# lists them), from the first face of the Debian package's .ttc. Run it after adding text in a script the font
# may lack; the coverage test fails until you do. Needs fonts-wqy-microhei and python3-fonttools (CI does not:
# the .ttf is committed).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
face="${WQY_TTC:-/usr/share/fonts/truetype/wqy/wqy-microhei.ttc}"
out="$root/content/fonts/WenQuanYiMicroHei.ttf"
if command -v pyftsubset >/dev/null; then subset=(pyftsubset); else subset=(/usr/bin/python3 -m fontTools.subset); fi

list="$(mktemp)"
trap 'rm -f "$list"' EXIT
dotnet run --project "$root/tools/Pitfinder.Levels" -c Release -- font-text --root "$root" >"$list"

# keep every table and feature the renderer might read, so the kept glyphs draw exactly as in the full face
"${subset[@]}" "$face" --font-number=0 --unicodes-file="$list" --output-file="$out" \
    --layout-features='*' --legacy-kern --hinting --notdef-glyph --notdef-outline --recommended-glyphs \
    --glyph-names --name-IDs='*' --name-languages='*' --name-legacy --no-prune-unicode-ranges --drop-tables= 

dotnet run --project "$root/tools/Pitfinder.Levels" -c Release -- font-text --root "$root" --check "$out"
echo "wrote $out ($(stat -c %s "$out") bytes)"
