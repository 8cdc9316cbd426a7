#!/usr/bin/python3
"""Makes assets/fonts/UKaiTitle.ttf, the title face: the simplified-Chinese face of AR PL UKai (Debian package
fonts-arphic-ukai) taken out of its collection and cut down to what the game can show: printable ASCII, common
Chinese punctuation, all of GB2312 (its 6,763 characters and its symbols), every character of the design documents
(tools/fonts/document-characters.txt, made by collect-characters.py) and every Chinese character in src/. That is
cut once for every screen to come: new text needs no new cut unless it brings a character outside all of these.

Needs fontTools (Debian: python3-fonttools). Run from the repository root: tools/fonts/make-title-face.py
"""
import pathlib
import re
import sys

from fontTools.ttLib import TTCollection
from fontTools import subset

SOURCE = pathlib.Path("/usr/share/fonts/truetype/arphic/ukai.ttc")
OUT = pathlib.Path("assets/fonts/UKaiTitle.ttf")


DOCUMENTS = pathlib.Path(__file__).with_name("document-characters.txt")


def gb2312():
    # Rows A1-A9 are the symbols and full-width forms, B0-D7 level 1, D8-F7 level 2.
    chars = set()
    for hi in range(0xA1, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def document_chars():
    if not DOCUMENTS.exists():
        sys.exit(f"{DOCUMENTS} is missing: run tools/fonts/collect-characters.py on the design documents first")
    lines = DOCUMENTS.read_text(encoding="utf-8").splitlines()
    return {c for line in lines if not line.startswith("#") for c in line if not c.isspace()}


def source_chars():
    chars = set()
    for path in pathlib.Path("src").rglob("*.cs"):
        for c in path.read_text(encoding="utf-8"):
            if ord(c) >= 0x2E80:
                chars.add(c)
    return chars


def main():
    if not SOURCE.exists():
        sys.exit(f"{SOURCE} is missing: apt-get install fonts-arphic-ukai")
    collection = TTCollection(str(SOURCE))
    face = None
    for f in collection.fonts:
        name = f["name"].getDebugName(1) or ""
        if "CN" in name:
            face = f
            break
    face = face or collection.fonts[0]
    wanted = {chr(c) for c in range(0x20, 0x7F)}
    wanted |= set("，。、；：？！“”‘’（）《》【】—…·「」『』～￥％＋－×÷＝")
    wanted |= gb2312() | document_chars() | source_chars()
    tmp = OUT.with_suffix(".full.ttf")
    face.save(str(tmp))
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    font = subset.load_font(str(tmp), options)
    sub = subset.Subsetter(options)
    sub.populate(text="".join(sorted(wanted)))
    sub.subset(font)
    subset.save_font(font, str(OUT), options)
    tmp.unlink()
    absent = sorted(c for c in wanted if ord(c) >= 0x2E80 and ord(c) not in font.getBestCmap())
    print(f"{OUT}: {len(wanted)} characters asked, {OUT.stat().st_size} bytes")
    if absent:
        # The source face lacks these: the body face shows them, and the title face draws a box.
        print(f"not in {SOURCE.name}: {''.join(absent)}")


if __name__ == "__main__":
    main()
