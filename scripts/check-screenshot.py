#!/usr/bin/env python3
"""Checks a screenshot of the game: its size, that it is not one flat colour, and that a text area has ink.

Standard library only (the PNG is decoded here), so it runs on a bare machine.
usage: check-screenshot.py FILE --size WxH [--ink X,Y,W,H] [--min-ink N]
       check-screenshot.py --tour DIR [--size WxH] [--min-ink N]   (every picture of the screenshot tour, by DIR/checks.tsv)
"""
import argparse
import contextlib
import io
import multiprocessing
import os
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


def check(path, size, ink_rect, min_ink):
    """Prints what it found; returns the list of failures."""
    failures = []
    try:
        width, height, channels, rows = read_png(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"FAIL: {path}: {e}", file=sys.stderr)
        return [str(e)]
    want_w, want_h = (int(v) for v in size.lower().split("x"))
    if (width, height) != (want_w, want_h):
        failures.append(f"size is {width}x{height}, expected {want_w}x{want_h}")

    colours = set()
    for y in range(0, height, 4):
        for x in range(0, width, 4):
            colours.add(pixel(rows, channels, x, y))
    if len(colours) < 16:
        failures.append(f"only {len(colours)} colours: the frame is (nearly) flat")

    if ink_rect is None:
        print(f"{path}: {width}x{height}, {len(colours)} colours")
        for f in failures:
            print(f"FAIL: {path}: {f}", file=sys.stderr)
        return failures

    x0, y0, w, h = (int(v) for v in ink_rect.split(","))
    x1, y1 = min(width, x0 + w), min(height, y0 + h)
    area = [pixel(rows, channels, x, y) for y in range(y0, y1) for x in range(x0, x1)]
    counts = {}
    for p in area:
        counts[p] = counts.get(p, 0) + 1
    background = max(counts, key=counts.get) if counts else (0, 0, 0)
    ink = sum(1 for p in area if sum(abs(a - b) for a, b in zip(p, background)) > 96)
    if ink < min_ink:
        failures.append(f"text area {ink_rect} has {ink} ink pixels (need {min_ink}): the label was not drawn")

    print(f"{path}: {width}x{height}, {len(colours)} colours, {ink} ink pixels in the text area {ink_rect}")
    for f in failures:
        print(f"FAIL: {path}: {f}", file=sys.stderr)
    return failures


def _check_captured(job):
    """One picture's check with what it prints kept apart, so parallel checks report in the listing's order."""
    out, err = io.StringIO(), io.StringIO()
    with contextlib.redirect_stdout(out), contextlib.redirect_stderr(err):
        failures = check(*job)
    return out.getvalue(), err.getvalue(), failures


def check_tour(directory, min_ink, size=None):
    """Checks every picture listed in DIR/checks.tsv (step, size, ink rectangle or '-')."""
    listing = os.path.join(directory, "checks.tsv")
    try:
        with open(listing, encoding="utf-8") as f:
            lines = [l.rstrip("\n").split("\t") for l in f.readlines()[1:] if l.strip()]
    except OSError as e:
        print(f"FAIL: {listing}: {e}", file=sys.stderr)
        return 1
    if not lines:
        print(f"FAIL: {listing} lists no pictures", file=sys.stderr)
        return 1
    jobs = [(os.path.join(directory, step + ".png"), size or listed, None if ink == "-" else ink, min_ink)
            for step, listed, ink in lines]
    failed = 0
    # Decoding a PNG in pure Python takes most of a second: the pictures are checked side by side, reported in order.
    with multiprocessing.Pool(min(len(jobs), os.cpu_count() or 1)) as pool:
        for out, err, failures in pool.imap(_check_captured, jobs):
            sys.stdout.write(out)
            sys.stderr.write(err)
            if failures:
                failed += 1
    print(f"{len(lines) - failed} of {len(lines)} screenshots pass")
    return 1 if failed else 0


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("file", nargs="?")
    ap.add_argument("--size")
    ap.add_argument("--ink", help="X,Y,W,H of an area that must hold text")
    ap.add_argument("--min-ink", type=int, default=150)
    ap.add_argument("--tour", help="a screenshot tour's folder: check every picture its checks.tsv lists")
    args = ap.parse_args()
    if args.tour:
        return check_tour(args.tour, args.min_ink, args.size)
    if not args.file or not args.size:
        ap.error("give FILE and --size, or --tour DIR")
    return 1 if check(args.file, args.size, args.ink, args.min_ink) else 0


if __name__ == "__main__":
    sys.exit(main())
