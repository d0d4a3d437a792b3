#!/usr/bin/python3
"""Remakes the game's Korean and Japanese fonts from Debian's Noto Sans CJK.

    apt-get install fonts-noto-cjk fonts-noto-cjk-extra python3-fonttools
    scripts/make-cjk-fonts.py [ROOT]

ROOT is where the packages are installed, / by default; a folder where their .deb files were unpacked serves too.

The whole typeface is some 20 MB a weight, so only what the game can need is kept: every character of the tables and
the game's code, and around them all kana, CJK punctuation, full-width forms, the 2,350 Hangul syllables of KS X 1001
and the 2,965 kanji of JIS X 0208's first level, so that a reworded text rarely needs a new font.
"""

import glob
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "src", "Engine", "Text", "Fonts")
PREFIX = sys.argv[1] if len(sys.argv) > 1 else "/"
SOURCE = os.path.join(PREFIX, "usr", "share", "fonts", "opentype", "noto")
COPYRIGHT = os.path.join(PREFIX, "usr", "share", "doc", "fonts-noto-cjk", "copyright")
# Bold for the light texts beside Open Sans Bold, Black for the rest beside Open Sans ExtraBold.
WEIGHTS = ["Bold", "Black"]
# The Japanese cut: its Hangul is the Korean cut's, and its kanji are the ones Japanese readers expect.
FACE = "Noto Sans CJK JP"


def double_byte(codec, rows):
    """The characters of the given rows of an EUC encoding."""
    found = set()
    for high in rows:
        for low in range(0xA1, 0xFF):
            try:
                found.add(bytes([high, low]).decode(codec))
            except UnicodeDecodeError:
                pass
    return found


def wanted():
    chars = set()
    for path in glob.glob(os.path.join(ROOT, "content", "tables", "*.csv")):
        with open(path, encoding="utf-8") as file:
            chars |= set(file.read())
    for path in glob.glob(os.path.join(ROOT, "src", "**", "*.cs"), recursive=True):
        with open(path, encoding="utf-8") as file:
            chars |= set(file.read())
    chars = {c for c in chars if ord(c) >= 0x80}
    ranges = [(0x3000, 0x30FF), (0x31F0, 0x31FF), (0xFF01, 0xFF9F), (0x2190, 0x2193), (0x25A0, 0x25CF), (0x2605, 0x2606)]
    for first, last in ranges:
        chars |= {chr(c) for c in range(first, last + 1)}
    chars |= double_byte("euc_kr", range(0xB0, 0xC9))  # Hangul syllables
    chars |= double_byte("euc_jp", range(0xB0, 0xD0))  # kanji of the first level
    return sorted(ord(c) for c in chars)


def face(weight):
    collection = TTCollection(os.path.join(SOURCE, f"NotoSansCJK-{weight}.ttc"))
    for font in collection.fonts:
        if font["name"].getDebugName(1) == FACE or font["name"].getDebugName(16) == FACE:
            return font
    sys.exit(f"{FACE} {weight} is not in {SOURCE}")


def main():
    unicodes = wanted()
    os.makedirs(OUT, exist_ok=True)
    for weight in WEIGHTS:
        font = face(weight)
        font.recalcTimestamp = False  # the same package makes the same file
        options = subset.Options()
        # The game places each glyph itself: no shaping tables, but every name record for the licence.
        options.layout_features = []
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.notdef_outline = True
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=unicodes)
        subsetter.subset(font)
        path = os.path.join(OUT, f"NotoSansCJKjp-{weight}.otf")
        font.save(path)
        print(f"{os.path.relpath(path, ROOT)}: {len(font.getBestCmap())} characters, {os.path.getsize(path):,} bytes")

    # Debian's copyright file holds the licence as an indented paragraph of its own.
    with open(COPYRIGHT, encoding="utf-8") as file:
        licence = re.search(r"^License: SIL-1\.1\n((?: .*\n)+)", file.read(), re.M).group(1)
    text = "\n".join("" if line == " ." else line[1:] for line in licence.splitlines())
    notice = font["name"].getDebugName(0)
    with open(os.path.join(OUT, "LICENSE.txt"), "w", encoding="utf-8") as file:
        file.write(f"Noto Sans CJK, cut down to the characters the game uses.\n{notice}\n\n{text.strip()}\n")


if __name__ == "__main__":
    main()
