#!/usr/bin/env python3
"""Checks a screenshot of the game: its size, that it is not one flat colour, and that a text area has ink.

Standard library only (the PNG is decoded here), so it runs on a bare machine.
usage: check-screenshot.py FILE --size WxH --ink X,Y,W,H [--min-ink N]
"""
import argparse
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    if header is None:
        raise ValueError("PNG has no header")
    width, height, depth, colour, _, _, interlace = header
    channels = {2: 3, 6: 4, 0: 1, 4: 2}.get(colour)
    if depth != 8 or channels is None or interlace != 0:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = prev[i]
            c = prev[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + a) & 0xFF
            elif kind == 2:
                line[i] = (line[i] + b) & 0xFF
            elif kind == 3:
                line[i] = (line[i] + ((a + b) >> 1)) & 0xFF
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 0xFF
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def pixel(rows, channels, x, y):
    p = rows[y][x * channels:(x + 1) * channels]
    return tuple(p[:3]) if channels >= 3 else (p[0],) * 3


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("file")
    ap.add_argument("--size", required=True)
    ap.add_argument("--ink", required=True, help="X,Y,W,H of an area that must hold text")
    ap.add_argument("--min-ink", type=int, default=150)
    args = ap.parse_args()

    failures = []
    width, height, channels, rows = read_png(args.file)
    want_w, want_h = (int(v) for v in args.size.lower().split("x"))
    if (width, height) != (want_w, want_h):
        failures.append(f"size is {width}x{height}, expected {want_w}x{want_h}")

    colours = set()
    for y in range(0, height, 4):
        for x in range(0, width, 4):
            colours.add(pixel(rows, channels, x, y))
    if len(colours) < 16:
        failures.append(f"only {len(colours)} colours: the frame is (nearly) flat")

    x0, y0, w, h = (int(v) for v in args.ink.split(","))
    x1, y1 = min(width, x0 + w), min(height, y0 + h)
    area = [pixel(rows, channels, x, y) for y in range(y0, y1) for x in range(x0, x1)]
    counts = {}
    for p in area:
        counts[p] = counts.get(p, 0) + 1
    background = max(counts, key=counts.get) if counts else (0, 0, 0)
    ink = sum(1 for p in area if sum(abs(a - b) for a, b in zip(p, background)) > 96)
    if ink < args.min_ink:
        failures.append(f"text area {args.ink} has {ink} ink pixels (need {args.min_ink}): the label was not drawn")

    print(f"{args.file}: {width}x{height}, {len(colours)} colours, {ink} ink pixels in the text area")
    for f in failures:
        print(f"FAIL: {f}", file=sys.stderr)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
