#!/usr/bin/env bash
# Builds the Chinese font subsets the game ships, from the system's Noto Sans CJK collections.
#
# Rerun it whenever game texts change (new translation lines, new names in content or code):
#     tools/fonts/subset-cjk.sh
# It gathers every character of:
#   - every .json and .txt file under src/Thimblecup/content/ (except content/fonts/ itself),
#   - every non-ASCII character in src/**/*.cs (outside bin/ and obj/),
#   - a base set: printable ASCII, CJK punctuation, full-width forms and the 3755 level-1 GB2312
#     hanzi (the common simplified characters), so new lines rarely miss a glyph,
# and writes, under src/Thimblecup/content/fonts/:
#   NotoSansSC-Regular-Subset.otf, NotoSansSC-Bold-Subset.otf  (the SC face, CFF outlines, no hinting)
#   cjk-charset.txt  every character in the subsets, sorted, on one line with no newline
#                    (the space U+0020 is one of them), for the atlas codepoint list.
# Needs: python3 with fontTools (Debian: fonts-noto-cjk, fonttools). Set NOTO_CJK_DIR to use
# collections from another folder. The output is deterministic for the same input.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
content="$root/src/Thimblecup/content"
out="$content/fonts"
noto_dir="${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}"

# The pyenv python on PATH may lack fontTools; the Debian one has it.
python=""
for candidate in python3 /usr/bin/python3; do
    if command -v "$candidate" >/dev/null 2>&1 && "$candidate" -c 'import fontTools' 2>/dev/null; then
        python="$candidate"
        break
    fi
done
if [[ -z "$python" ]]; then
    echo "subset-cjk: no python3 with fontTools found (apt-get install fonttools)" >&2
    exit 1
fi

for weight in Regular Bold; do
    if [[ ! -f "$noto_dir/NotoSansCJK-$weight.ttc" ]]; then
        echo "subset-cjk: missing $noto_dir/NotoSansCJK-$weight.ttc (apt-get install fonts-noto-cjk)" >&2
        exit 1
    fi
done

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

"$python" - "$root" "$content" "$noto_dir" "$work" <<'PY'
import pathlib
import sys
import unicodedata

from fontTools.ttLib import TTCollection

root, content, noto_dir, work = (pathlib.Path(a) for a in sys.argv[1:5])
fonts_dir = content / "fonts"

chars = set(chr(c) for c in range(0x20, 0x7F))
chars.update("，。！？：；“”‘’（）【】《》、…—·「」『』〈〉〔〕～　·×÷¥￥")
chars.update(chr(c) for c in range(0xFF01, 0xFF5F))  # full-width ASCII forms

# Level 1 of GB2312: rows 0xB0-0xD7, cells 0xA1-0xFE (row 0xD7 stops at 0xF9).
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        if hi == 0xD7 and lo > 0xF9:
            break
        chars.add(bytes([hi, lo]).decode("gb2312"))


def read_text(path):
    try:
        return path.read_text(encoding="utf-8")
    except UnicodeDecodeError as e:
        sys.exit(f"subset-cjk: {path.relative_to(root)} is not UTF-8: {e}")


sources = 0
if content.is_dir():
    for path in sorted(content.rglob("*")):
        if path.suffix in (".json", ".txt") and path.is_file() and fonts_dir not in path.parents:
            chars.update(read_text(path))
            sources += 1
for path in sorted((root / "src").rglob("*.cs")):
    if {"bin", "obj"} & set(path.relative_to(root).parts):
        continue
    chars.update(c for c in read_text(path) if ord(c) > 0x7F)
    sources += 1

# Control, format and private-use characters never need a glyph.
chars = {c for c in chars if c == " " or unicodedata.category(c) not in ("Cc", "Cf", "Co", "Cs", "Zl", "Zp")}


def sc_face(path):
    collection = TTCollection(str(path), lazy=True)
    for index, font in enumerate(collection.fonts):
        name = font["name"]
        family = name.getDebugName(16) or name.getDebugName(1)
        if family == "Noto Sans CJK SC":
            return index, set(chr(c) for c in font.getBestCmap())
    sys.exit(f"subset-cjk: no 'Noto Sans CJK SC' face in {path}")


covered = None
for weight in ("Regular", "Bold"):
    index, cmap = sc_face(noto_dir / f"NotoSansCJK-{weight}.ttc")
    (work / f"{weight}.index").write_text(str(index))
    covered = cmap if covered is None else covered & cmap

missing = sorted(chars - covered)
if missing:
    shown = " ".join(f"U+{ord(c):04X}" for c in missing[:40])
    print(f"subset-cjk: {len(missing)} characters have no glyph in the CJK font: {shown}", file=sys.stderr)

included = sorted(chars & covered)
(work / "unicodes.txt").write_text("\n".join(f"U+{ord(c):04X}" for c in included) + "\n")
(work / "cjk-charset.txt").write_text("".join(included), encoding="utf-8")
print(f"subset-cjk: {len(included)} characters from {sources} source files")
PY

# No layout features or vertical metrics: the renderer draws codepoint by codepoint, horizontally,
# so alternates (vertical forms, other locales) would only double the size. Name IDs stay for
# the copyright and licence records.
for weight in Regular Bold; do
    pyftsubset_args=(
        "$noto_dir/NotoSansCJK-$weight.ttc"
        --font-number="$(cat "$work/$weight.index")"
        --unicodes-file="$work/unicodes.txt"
        --no-hinting
        --desubroutinize
        --layout-features=''
        --drop-tables+=vhea,vmtx,VORG
        --name-IDs='*'
        --output-file="$work/NotoSansSC-$weight-Subset.otf"
    )
    "$python" -m fontTools.subset "${pyftsubset_args[@]}"
    mv "$work/NotoSansSC-$weight-Subset.otf" "$out/"
    echo "subset-cjk: wrote $out/NotoSansSC-$weight-Subset.otf ($(stat -c %s "$out/NotoSansSC-$weight-Subset.otf") bytes)"
done
mv "$work/cjk-charset.txt" "$out/cjk-charset.txt"
echo "subset-cjk: wrote $out/cjk-charset.txt"
