#!/usr/bin/env bash
# Rebuilds content/Fonts/IsleSans.ttf ("Isle Sans"), the game's UI font, and
# content/Fonts/charset.txt, the codepoints the renderer rasterises from it.
#
# The font holds exactly the characters the game can show: those of
# content/Fonts/texts.txt (lines starting with '#' are comments), every string
# of content/Json/**/*.json, printable ASCII, Latin-1 and some common
# punctuation. Glyphs come from DejaVu Sans where it has them (all Latin) and
# from Droid Sans Fallback otherwise (CJK, fullwidth forms).
#
# Run it again whenever texts.txt or a JSON table gains new characters.
set -euo pipefail

script_dir="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo_root="$(cd "$script_dir/../.." && pwd)"

dejavu=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
droid=/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf

missing_pkgs=()
[[ -f $dejavu ]] || missing_pkgs+=(fonts-dejavu-core)
[[ -f $droid ]] || missing_pkgs+=(fonts-droid-fallback)

python=""
for candidate in python3 /usr/bin/python3; do
    if command -v "$candidate" >/dev/null 2>&1 &&
        "$candidate" -c 'import fontTools.merge, fontTools.subset, fontTools.ttLib.scaleUpem' >/dev/null 2>&1; then
        python="$candidate"
        break
    fi
done
[[ -n $python ]] || missing_pkgs+=(fonttools)

if ((${#missing_pkgs[@]} > 0)); then
    echo "make-font.sh: missing prerequisites; install them with:" >&2
    echo "    sudo apt-get install ${missing_pkgs[*]}" >&2
    echo "(fontTools 4.38 or newer is needed, for fontTools.ttLib.scaleUpem)" >&2
    exit 1
fi

"$python" - "$repo_root" "$dejavu" "$droid" <<'PY'
import json
import os
import sys
import tempfile
import unicodedata
from pathlib import Path

from fontTools import merge, subset
from fontTools.ttLib import TTFont
from fontTools.ttLib.scaleUpem import scale_upem

repo_root, dejavu_path, droid_path = Path(sys.argv[1]), sys.argv[2], sys.argv[3]
fonts_dir = repo_root / "content" / "Fonts"
json_dir = repo_root / "content" / "Json"
out_font = fonts_dir / "IsleSans.ttf"
out_charset = fonts_dir / "charset.txt"

FAMILY = "Isle Sans"
POSTSCRIPT = "IsleSans-Regular"

# Characters the game shows, each with the first file it was found in.
wanted = {}


def want(text, source):
    for ch in text:
        if unicodedata.category(ch) != "Cc":
            wanted.setdefault(ord(ch), source)


def walk_json(node, source):
    if isinstance(node, str):
        want(node, source)
    elif isinstance(node, dict):
        for key, value in node.items():
            want(key, source)
            walk_json(value, source)
    elif isinstance(node, list):
        for item in node:
            walk_json(item, source)


texts = fonts_dir / "texts.txt"
for line in texts.read_text(encoding="utf-8").splitlines():
    if not line.startswith("#"):
        want(line, texts.relative_to(repo_root))

for path in sorted(json_dir.rglob("*.json")) if json_dir.is_dir() else []:
    try:
        data = json.loads(path.read_text(encoding="utf-8-sig"))
    except ValueError as error:
        sys.exit(f"make-font.sh: {path.relative_to(repo_root)} is not valid JSON: {error}")
    walk_json(data, path.relative_to(repo_root))

# Always present, whether or not a text uses them yet.
common = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100))
common |= {ord(ch) for ch in "…—–·‘’“”•×÷←→↑↓★☆✓，。！？：；（）、《》【】％＋－～\u3000"}

dejavu = TTFont(dejavu_path, lazy=True)
dejavu_cmap = dejavu.getBestCmap()
droid_cmap = TTFont(droid_path, lazy=True).getBestCmap()

required = set(wanted) | common
from_dejavu = {cp for cp in required if cp in dejavu_cmap}
from_droid = {cp for cp in required - from_dejavu if cp in droid_cmap}
uncovered = sorted(required - from_dejavu - from_droid)
if uncovered:
    print("make-font.sh: no source font has these characters:", file=sys.stderr)
    for cp in uncovered:
        print(f"    U+{cp:04X} {chr(cp)!r} ({wanted.get(cp, 'common set')})", file=sys.stderr)
    sys.exit(1)


def subset_options():
    options = subset.Options()
    options.hinting = False
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "kern", "MATH", "FFTM", "vhea", "vmtx", "gasp"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.recalc_bounds = True
    return options


def subset_font(source, unicodes):
    font = TTFont(source)
    subsetter = subset.Subsetter(subset_options())
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)
    return font


with tempfile.TemporaryDirectory() as tmp:
    latin = subset_font(dejavu_path, from_dejavu)
    cjk = subset_font(droid_path, from_droid)
    scale_upem(cjk, latin["head"].unitsPerEm)
    latin_file, cjk_file = os.path.join(tmp, "latin.ttf"), os.path.join(tmp, "cjk.ttf")
    latin.save(latin_file)
    cjk.save(cjk_file)
    # The first font wins on shared tables, so the line metrics are DejaVu's.
    font = merge.Merger().merge([latin_file, cjk_file])

# Merging keeps the second font's .notdef as an orphan glyph; a last subset
# pass removes every glyph no character reaches.
subsetter = subset.Subsetter(subset_options())
subsetter.populate(unicodes=font.getBestCmap().keys())
subsetter.subset(font)

for table in ("hhea", "OS/2"):
    for attr in ("ascent", "descent", "lineGap", "sTypoAscender", "sTypoDescender",
                 "sTypoLineGap", "usWinAscent", "usWinDescent"):
        if hasattr(latin[table], attr):
            setattr(font[table], attr, getattr(latin[table], attr))
font["OS/2"].recalcUnicodeRanges(font)
font["OS/2"].recalcAvgCharWidth(font)
font["OS/2"].ulCodePageRange1 |= 1 << 18  # Chinese Simplified (GBK)
font["post"].formatType = 3.0  # no glyph names: the game looks glyphs up by codepoint

copyright = "\n".join(source["name"].getDebugName(0).strip() for source in (latin, cjk))
license_text = (
    "Subset of DejaVu Sans merged with a subset of Droid Sans Fallback; see LICENSE.md next to this font.\n\n"
    "DejaVu Sans glyphs:\n" + latin["name"].getDebugName(13).strip() + "\n\n"
    "Droid Sans Fallback glyphs: " + cjk["name"].getDebugName(13).strip() + ", http://www.apache.org/licenses/LICENSE-2.0\n"
)
names = font["name"]
names.names = []
for name_id, value in {
    0: copyright,
    1: FAMILY,
    2: "Regular",
    3: f"{POSTSCRIPT};built by tools/font/make-font.sh",
    4: FAMILY,
    5: "Version 1.000",
    6: POSTSCRIPT,
    13: license_text,
}.items():
    names.setName(value, name_id, 3, 1, 0x409)
font["head"].fontRevision = 1.0

# Same sources, same bytes: keep the timestamps of the Latin source font.
font.recalcTimestamp = False
font["head"].created = dejavu["head"].created
font["head"].modified = dejavu["head"].modified

font.save(out_font)

saved = TTFont(out_font)
codepoints = sorted(saved.getBestCmap())
missing = sorted(required - set(codepoints))
if missing:
    sys.exit("make-font.sh: the built font lacks " + " ".join(f"U+{cp:04X}" for cp in missing))
out_charset.write_text("".join(map(chr, codepoints)) + "\n", encoding="utf-8")

size = out_font.stat().st_size
print(f"{out_font.relative_to(repo_root)}: {len(saved.getGlyphOrder())} glyphs, "
      f"{len(codepoints)} characters ({len(from_dejavu)} from DejaVu Sans, {len(from_droid)} from Droid Sans Fallback), "
      f"{size} bytes ({size / 1024:.1f} KiB)")
print(f"{out_charset.relative_to(repo_root)}: {len(codepoints)} codepoints")
PY
