#!/usr/bin/env python3
"""Writes src/Rules/events/龙脉布局数据.cs: the 100 outer and 100 secret-room layouts of the dragon vein.

Eight layouts are fixed by hand; the others were drawn once by this script with a fixed seed and are kept as
constant data, so the client and the stand-in read the same numbers. Run it again only to rebuild the same file.
Rules: cells 0 and 6 hold the tokens (outer 0 and 1, room 18 and 18), cell 11 the triple (2); the other outer
cells hold ids 3 to 13, the other room cells 12 to 17. Layout 6 has the triple on cell 1 and id 9 on cell 11;
layouts 40 and 47 each hold one id 15; layout 93 repeats 92.
"""
import pathlib
import random

FIXED_OUTER = {
    0: [0, 3, 6, 11, 12, 4, 1, 12, 5, 7, 4, 2, 7, 10, 8, 5, 9, 4, 6, 4],
    1: [0, 7, 6, 10, 3, 13, 1, 6, 8, 9, 3, 2, 13, 9, 8, 7, 3, 6, 9, 12],
    6: [0, 2, 12, 11, 13, 13, 1, 7, 13, 3, 7, 9, 7, 9, 10, 3, 4, 9, 11, 13],
    40: [0, 13, 15, 13, 13, 6, 1, 8, 10, 6, 12, 2, 11, 8, 4, 7, 10, 11, 5, 4],
    99: [0, 5, 13, 3, 13, 6, 1, 13, 11, 3, 7, 2, 12, 4, 6, 6, 10, 3, 12, 12],
}
FIXED_ROOM = {
    0: [18, 16, 12, 16, 14, 12, 18, 16, 12, 13, 16, 2, 15, 17, 15, 17, 13, 15, 13, 15],
    1: [18, 12, 13, 15, 17, 13, 18, 12, 12, 12, 13, 2, 12, 13, 14, 13, 13, 15, 17, 14],
    99: [18, 17, 16, 17, 14, 16, 18, 12, 17, 16, 16, 2, 12, 15, 12, 16, 13, 16, 16, 17],
}
FREE = [k for k in range(20) if k not in (0, 6, 11)]


def outer(rng):
    out = []
    for n in range(100):
        if n in FIXED_OUTER:
            out.append(FIXED_OUTER[n])
            continue
        if n == 93:
            out.append(list(out[92]))
            continue
        row = [rng.randint(3, 13) for _ in range(20)]
        row[0], row[6], row[11] = 0, 1, 2
        if n == 47:
            row[rng.choice(FREE)] = 15
        out.append(row)
    return out


def room(rng):
    out = []
    for n in range(100):
        if n in FIXED_ROOM:
            out.append(FIXED_ROOM[n])
            continue
        row = [rng.randint(12, 17) for _ in range(20)]
        row[0], row[6], row[11] = 18, 18, 2
        out.append(row)
    return out


def rows(name, table):
    lines = [f"    internal static readonly byte[][] {name} =", "    ["]
    for n, row in enumerate(table):
        lines.append(f"        [{', '.join(str(v) for v in row)}], // {n}")
    lines.append("    ];")
    return "\n".join(lines)


def main():
    rng = random.Random(20260117)
    o, r = outer(rng), room(rng)
    text = "\n".join([
        "// Written by tools/vein/make-layouts.py; rebuild it with the script rather than editing by hand.",
        "namespace Client.Events;",
        "",
        "/// <summary>The dragon vein's 100 outer and 100 secret-room layouts: byte k is the reward id of cell k.</summary>",
        "internal static class 龙脉布局数据",
        "{",
        rows("外层", o),
        "",
        rows("密室", r),
        "}",
        "",
    ])
    path = pathlib.Path(__file__).resolve().parents[2] / "src/Rules/events/龙脉布局数据.cs"
    path.write_text(text, encoding="utf-8")


if __name__ == "__main__":
    main()
