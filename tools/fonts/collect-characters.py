#!/usr/bin/python3
"""Collects every Chinese character and CJK punctuation mark of the design documents (the Markdown files of a
folder given as the argument; they live outside this repository) into tools/fonts/document-characters.txt, which
make-title-face.py cuts the title face to, together with GB2312 and the sources. Rerun it when the documents change:

    tools/fonts/collect-characters.py PATH/TO/DOCUMENTS
"""
import pathlib
import sys

OUT = pathlib.Path(__file__).with_name("document-characters.txt")

# Ideographs (unified, extension A, compatibility), CJK symbols and punctuation, full-width forms.
RANGES = [(0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xF900, 0xFAFF), (0x3000, 0x303F), (0xFF00, 0xFFEF),
          (0x20000, 0x2FA1F)]


def wanted(c):
    cp = ord(c)
    return any(lo <= cp <= hi for lo, hi in RANGES)


def main():
    if len(sys.argv) != 2 or not pathlib.Path(sys.argv[1]).is_dir():
        sys.exit(__doc__)
    folder = pathlib.Path(sys.argv[1])
    files = sorted(folder.glob("*.md"))
    if not files:
        sys.exit(f"no .md files in {folder}")
    chars = set()
    for path in files:
        chars |= {c for c in path.read_text(encoding="utf-8") if wanted(c)}
    ordered = "".join(sorted(chars))
    lines = [ordered[i:i + 64] for i in range(0, len(ordered), 64)]
    OUT.write_text("# The characters of the design documents (tools/fonts/collect-characters.py).\n"
                   + "\n".join(lines) + "\n", encoding="utf-8")
    print(f"{OUT}: {len(chars)} characters from {len(files)} files")


if __name__ == "__main__":
    main()
