#!/usr/bin/python3
"""Prints the figures of every clip in assets/audio as a Markdown table: length, size, peak, RMS, loudness and, for the
looping tracks, how the seam compares with the rest of the track.

The seam figure is the high-frequency energy (first differences) of the 16 samples either side of the point where
the file wraps round to its start, divided by the median of the same measure over the whole track. A click or a gap
shows as a ratio well above 1 (a loop cut at a random place measures 3 to 100); a seamless loop sits near 1 or
below. Loudness is EBU R128 integrated loudness. Needs sox and ffmpeg.
Run from the repository root: tools/audio/measure.py
"""
import array
import pathlib
import statistics
import subprocess
import sys
import tempfile
import wave

AUDIO = pathlib.Path("assets/audio")
LOOPS = {"home", "battle", "story"}
WINDOW = 16  # samples either side of a point: under half a millisecond, so one click is not averaged away


def stats(path):
    out = subprocess.run(["sox", str(path), "-n", "stats"], check=True, capture_output=True, text=True).stderr
    found = {}
    for row in out.splitlines():
        parts = row.split()
        if row.startswith("Pk lev dB"):
            found["peak"] = float(parts[3])
        elif row.startswith("RMS lev dB"):
            found["rms"] = float(parts[3])
        elif row.startswith("Length s"):
            found["length"] = float(parts[2])
    return found


def loudness(path):
    """Integrated loudness (EBU R128) in LUFS, from ffmpeg's ebur128 filter."""
    out = subprocess.run(["ffmpeg", "-hide_banner", "-nostats", "-i", str(path), "-af", "ebur128", "-f", "null", "-"],
                         check=True, capture_output=True, text=True).stderr
    summary = out[out.rindex("Summary:"):]
    return float(summary.split("I:")[1].split()[0])


def mono(path):
    """The decoded file as one channel of 16-bit samples (the channels summed)."""
    with tempfile.TemporaryDirectory() as tmp:
        wav = pathlib.Path(tmp) / "x.wav"
        subprocess.run(["sox", str(path), "-b", "16", str(wav), "remix", "-"], check=True, capture_output=True)
        with wave.open(str(wav)) as w:
            data = array.array("h", w.readframes(w.getnframes()))
    if sys.byteorder == "big":
        data.byteswap()
    return data


def seam_ratio(samples):
    n = len(samples)

    def energy(centre):
        # Differences across the window, wrapping round the end as the looping player does.
        total = 0
        for i in range(centre - WINDOW, centre + WINDOW):
            d = samples[i % n] - samples[(i - 1) % n]
            total += d * d
        return total

    typical = statistics.median(energy(c) for c in range(WINDOW * 2, n - WINDOW * 2, n // 1000))
    return energy(0) / max(1, typical)


def main():
    print("| file | length | size | peak | RMS | loudness | loop seam |")
    print("|---|---|---|---|---|---|---|")
    total = 0
    for path in sorted(AUDIO.iterdir()):
        if path.suffix not in (".ogg", ".wav"):
            continue
        s = stats(path)
        size = path.stat().st_size
        total += size
        # The loudness measure gates on 400 ms blocks: a shorter clip has no figure.
        loud = f"{loudness(path):.1f} LUFS" if s["length"] >= 0.4 else "-"
        seam = f"{seam_ratio(mono(path)):.2f}" if path.stem in LOOPS else "-"
        print(f"| `{path.name}` | {s['length']:.2f} s | {size / 1024:.0f} KB | {s['peak']:.1f} dBFS "
              f"| {s['rms']:.1f} dBFS | {loud} | {seam} |")
    print(f"\nTotal {total / 1024 / 1024:.2f} MB.")


if __name__ == "__main__":
    main()
