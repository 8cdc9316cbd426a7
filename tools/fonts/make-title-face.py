#!/usr/bin/python3
"""Makes assets/fonts/UKaiTitle.ttf, the title face: the simplified-Chinese face of AR PL UKai (Debian package
fonts-arphic-ukai) taken out of its collection and cut down to what the game can show: printable ASCII, common
Chinese punctuation, the 3,755 most common characters (GB2312 level 1) and every Chinese character in src/.

Needs fontTools (Debian: python3-fonttools). Run from the repository root: tools/fonts/make-title-face.py
"""
import pathlib
import re
import sys

from fontTools.ttLib import TTCollection
from fontTools import subset

SOURCE = pathlib.Path("/usr/share/fonts/truetype/arphic/ukai.ttc")
OUT = pathlib.Path("assets/fonts/UKaiTitle.ttf")


def level_one():
    chars = set()
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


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
    wanted |= level_one() | source_chars()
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
    print(f"{OUT}: {len(wanted)} characters asked, {OUT.stat().st_size} bytes")


if __name__ == "__main__":
    main()
