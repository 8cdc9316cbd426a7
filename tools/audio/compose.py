#!/usr/bin/python3
"""Composes the game's music and battle effects and renders them to assets/audio/*.ogg.

Everything is written here as notes (pentatonic modes, a small MIDI writer), rendered with fluidsynth through the
General MIDI soundfont of the Debian package fluid-soundfont-gm (FluidR3_GM.sf2, MIT), given a room with sox and
encoded to Ogg Vorbis with oggenc.

Music loops without a seam: a track is rendered three times over, dry, the room is added to the whole, and the
middle pass is kept. Every note's tail from the end of the loop is then already sounding at its start, so the file
played round and round is the same sound as the track played on forever.

Needs fluidsynth, fluid-soundfont-gm, sox and vorbis-tools (Debian). Run from the repository root:
    tools/audio/compose.py            # all clips
    tools/audio/compose.py victory crit   # only those
tools/audio/measure.py then prints the figures the README gives.
"""
import pathlib
import random
import struct
import subprocess
import sys
import tempfile
import zlib

SOUNDFONT = pathlib.Path("/usr/share/sounds/sf2/FluidR3_GM.sf2")
OUT = pathlib.Path("assets/audio")
RATE = 44100
PPQ = 480

# Pentatonic modes as semitone steps from their tonic.
宫 = [0, 2, 4, 7, 9]
羽 = [0, 3, 5, 7, 10]

# General MIDI programs (0-based) the pieces use.
HARP, KOTO, FLUTE, SHAKUHACHI, PAN_FLUTE = 46, 107, 73, 77, 75
STRINGS, SLOW_STRINGS, TREMOLO, PIZZICATO, VIOLIN, CELLO = 48, 49, 44, 45, 40, 42
TAIKO, TIMPANI, WOODBLOCK, AGOGO, ORCH_HIT, BREATH, TOM = 116, 47, 115, 113, 55, 121, 117
DRUMS = 9  # the General MIDI percussion channel
KICK, LOW_TOM, MID_TOM, HIGH_TOM, CRASH, CHINA, RIDE_BELL, SIDE_STICK = 36, 41, 45, 50, 49, 52, 53, 37


def pitch(tonic, mode, degree):
    """The MIDI note of a scale degree (any integer: 5 is the tonic an octave up, -1 the degree below)."""
    octave, step = divmod(degree, len(mode))
    return tonic + 12 * octave + mode[step]


class Part:
    """One instrument on one channel: notes in beats, with its programme, level and place in the stereo field."""

    def __init__(self, channel, program, volume=100, pan=64):
        self.channel, self.program, self.volume, self.pan = channel, program, volume, pan
        self.notes = []  # (start beat, length in beats, key, velocity)

    def note(self, at, length, key, velocity=90):
        self.notes.append((at, length, key, max(1, min(127, velocity))))

    def line(self, at, tonic, mode, notes, velocity=90, legato=0.95, octave=0):
        """Plays (degree, beats) pairs one after another from `at`; a degree of None is a rest. Returns the end."""
        for degree, beats in notes:
            if degree is not None:
                self.note(at, beats * legato, pitch(tonic, mode, degree + 5 * octave), velocity)
            at += beats
        return at


class Piece:
    def __init__(self, tempo, beats):
        self.tempo, self.beats, self.parts = tempo, beats, []
        # Samples in one beat must be whole, or the loop length would drift off the beat grid.
        assert (RATE * 60) % tempo == 0, "pick a tempo that divides 2,646,000"
        self.rng = random.Random(tempo * 1000 + beats)

    def part(self, *args, **kwargs):
        p = Part(len(self.parts) if len(self.parts) < DRUMS else len(self.parts) + 1, *args, **kwargs)
        self.parts.append(p)
        return p

    def drums(self, volume=100):
        p = Part(DRUMS, 0, volume)
        self.parts.append(p)
        return p

    @property
    def loop_samples(self):
        return self.beats * RATE * 60 // self.tempo

    def midi(self, passes=1, tail_beats=0):
        """Standard MIDI file bytes: the piece `passes` times over, then `tail_beats` of silence for tails."""
        # A note may ring across the loop point, but one that starts past it is a slip in the score.
        late = [(p.program, n) for p in self.parts for n in p.notes if n[0] >= self.beats]
        assert not late, f"notes start after the piece's {self.beats} beats: {late[:3]}"
        tracks = [tempo_track(self.tempo, (self.beats * passes + tail_beats) * PPQ)]
        for p in self.parts:
            events = [(0, bytes([0xB0 | p.channel, 7, p.volume])), (0, bytes([0xB0 | p.channel, 10, p.pan])),
                      (0, bytes([0xB0 | p.channel, 91, 0])), (0, bytes([0xB0 | p.channel, 93, 0]))]
            if p.channel != DRUMS:
                events.append((0, bytes([0xC0 | p.channel, p.program])))
            for n in range(passes):
                for at, length, key, velocity in p.notes:
                    on = round((at + n * self.beats) * PPQ)
                    off = max(on + 1, round((at + length + n * self.beats) * PPQ))
                    events.append((on, bytes([0x90 | p.channel, key, velocity])))
                    events.append((off, bytes([0x80 | p.channel, key, 0])))
            tracks.append(track(events))
        header = b"MThd" + struct.pack(">IHHH", 6, 1, len(tracks), PPQ)
        return header + b"".join(tracks)


def vlq(value):
    out = [value & 0x7F]
    value >>= 7
    while value:
        out.append(0x80 | (value & 0x7F))
        value >>= 7
    return bytes(reversed(out))


def track(events, end=None):
    # Note-offs sort before note-ons at the same tick, so a repeated key is released before it sounds again.
    events = sorted(events, key=lambda e: (e[0], 0 if e[1][0] & 0xF0 in (0x80, 0xB0, 0xC0) else 1))
    body, now = bytearray(), 0
    for tick, data in events:
        body += vlq(tick - now) + data
        now = tick
    last = max(now, end or 0)
    body += vlq(last - now) + b"\xff\x2f\x00"
    return b"MTrk" + struct.pack(">I", len(body)) + bytes(body)


def tempo_track(tempo, end):
    # A controller on an unused channel at the very end keeps the player running until the tails have rung out.
    events = [(0, b"\xff\x51\x03" + struct.pack(">I", 60_000_000 // tempo)[1:]), (end, bytes([0xBF, 110, 0]))]
    return track(events, end)


# ---- rendering ----------------------------------------------------------------------------------------------


def run(*args):
    subprocess.run([str(a) for a in args], check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


def sox(*args):
    # Repeatable: sox seeds its dither afresh on every run otherwise, and the files would change each time.
    run("sox", "-R", *args)


def render(piece, wav, passes, tail_beats, gain):
    with tempfile.TemporaryDirectory() as tmp:
        mid = pathlib.Path(tmp) / "piece.mid"
        mid.write_bytes(piece.midi(passes, tail_beats))
        # Dry and without chorus: both are time-varying in the synthesiser and would make the passes differ.
        run("fluidsynth", "-ni", "-q", "-g", gain, "-r", RATE, "-R", "0", "-C", "0",
            "-o", "synth.reverb.active=0", "-o", "synth.chorus.active=0", "-F", wav, SOUNDFONT, mid)
    # The render is 16-bit: a peak at full scale means flattened tops that no later level change undoes.
    _, peak = levels(wav)
    if peak > -0.5:
        raise SystemExit(f"{wav}: the render peaks at {peak} dBFS; lower its gain")


def encode(wav, ogg, quality):
    # A fixed stream serial (oggenc picks a random one) so that composing again gives the same bytes.
    serial = zlib.crc32(pathlib.Path(ogg).name.encode()) & 0x7FFFFFFF
    run("oggenc", "-Q", "-q", quality, "-s", serial, "-o", ogg, wav)


def music(name, piece, room, level_db):
    with tempfile.TemporaryDirectory() as tmp:
        dry, wet, loop = (pathlib.Path(tmp) / f for f in ("dry.wav", "wet.wav", "loop.wav"))
        render(piece, dry, passes=3, tail_beats=8, gain=0.6)
        sox("-G", dry, wet, "reverb", *room)
        n = piece.loop_samples
        sox(wet, loop, "trim", f"{n}s", f"{n}s")
        # Every track sits at the same average level, under the effects, whatever its instruments' own loudness.
        rms, peak = levels(loop)
        gain = min(level_db - rms, -1.0 - peak)
        level = pathlib.Path(tmp) / "level.wav"
        sox(loop, level, "gain", f"{gain:.2f}")
        encode(level, OUT / f"{name}.ogg", 2)


def levels(wav):
    """Overall RMS and peak level in dBFS, as sox's stats effect reports them."""
    out = subprocess.run(["sox", "-R", str(wav), "-n", "stats"], check=True, capture_output=True, text=True).stderr
    found = {}
    for row in out.splitlines():
        for key in ("RMS lev dB", "Pk lev dB"):
            if row.startswith(key):
                found[key] = float(row.split()[3])
    return found["RMS lev dB"], found["Pk lev dB"]


def effect(name, piece, room, length, level_db=-2):
    with tempfile.TemporaryDirectory() as tmp:
        dry, wet = pathlib.Path(tmp) / "dry.wav", pathlib.Path(tmp) / "wet.wav"
        render(piece, dry, passes=1, tail_beats=4, gain=0.4)
        # Mono and short: effects are fired at the centre, and a room tail longer than the blow only muddies it.
        sox(dry, wet, "gain", "-6", "reverb", *room, "remix", "-", "trim", "0", length, "fade", "0", length,
            f"{min(0.25, length / 3):.3f}", "gain", "-n", level_db)
        encode(wet, OUT / f"{name}.ogg", 3)


# ---- the home page: plucked strings and flute in the 宫 mode on D ---------------------------------------------


def 主页音乐():
    p = Piece(tempo=80, beats=24 * 4)
    koto = p.part(KOTO, 96, 52)
    harp = p.part(HARP, 80, 76)
    flute = p.part(FLUTE, 92, 64)
    pad = p.part(SLOW_STRINGS, 48, 64)
    D3, D4 = 50, 62

    # Bass degree of each bar (from D3): intro, theme, variation, and the return, which ends on A to lead home.
    harmony = [0, 4 - 5, 1, 3] + [0, 4 - 5, 1, 3, 0, 4 - 5, 3, 0] * 2 + [0, 4 - 5, 1, 3]
    for bar, root in enumerate(harmony):
        at = bar * 4
        # The koto rolls its open fifths in eighths, swelling a little on each bar's first note.
        for i, step in enumerate([0, 3, 5, 6, 7, 6, 5, 3]):
            v = 78 if i == 0 else 60 + p.rng.randint(-6, 6)
            koto.note(at + i * 0.5, 0.9, pitch(D3, 宫, root + step), v)
        harp.note(at, 3.8, pitch(D3 - 12, 宫, root), 70)
        harp.note(at + 2, 1.8, pitch(D3 - 12, 宫, root + 3), 56)
        pad.note(at, 4, pitch(D3, 宫, root), 50)
        pad.note(at, 4, pitch(D3, 宫, root + 3), 44)

    theme = [(5, 1.5), (6, .5), (7, 1), (6, .5), (5, .5),
             (3, 2.5), (4, .5), (3, 1),
             (2, 1), (3, 1), (5, 1.5), (4, .5),
             (3, 4),
             (7, 1.5), (8, .5), (7, .5), (6, .5), (5, 1),
             (6, 1), (5, .5), (3, .5), (4, 2),
             (3, 1), (2, .5), (1, .5), (2, 1), (3, 1),
             (0, 3), (None, 1)]
    flute.line(4 * 4, D4, 宫, theme, velocity=88)

    # Variation: the koto sings the theme in running eighths, an octave down; the flute holds a slow counter-line.
    run_ = []
    for degree, beats in theme:
        if degree is None or beats < 1:
            run_.append((degree, beats))
            continue
        shape = [0, 1, 0, -1] if degree % 2 else [0, -1, 0, 1]
        run_ += [(degree + shape[i % 4], 0.5) for i in range(int(beats * 2))]
    koto.line(12 * 4, D3 + 12, 宫, run_, velocity=84, legato=0.9)
    flute.line(12 * 4, D4, 宫, [(7, 4), (6, 4), (5, 4), (6, 4), (8, 4), (7, 4), (6, 4), (5, 4)], velocity=64)

    # The return: a falling phrase that stops on A, a step above where the loop begins.
    flute.line(20 * 4, D4, 宫, [(None, 2), (8, 1), (7, 1), (6, 2), (5, 2), (4, 1), (5, 1), (3, 6)], velocity=80)
    return p


# ---- battle: drums and strings in the 羽 mode on E -----------------------------------------------------------


def 战斗音乐():
    p = Piece(tempo=126, beats=36 * 4)
    low = p.part(STRINGS, 100, 58)
    violin = p.part(VIOLIN, 104, 72)
    cello = p.part(CELLO, 92, 44)
    tremolo = p.part(TREMOLO, 70, 80)
    pizz = p.part(PIZZICATO, 86, 40)
    taiko = p.part(TAIKO, 110, 64)
    kit = p.drums(96)
    E2, E3, E4 = 40, 52, 64

    # Sections by bar: intro 0-3, theme 4-11, second theme 12-19, drum break 20-23, theme again 24-31, run-up 32-35.
    roots = [0, 0, 4 - 5, 4 - 5] + [0, 0, 4 - 5, 4 - 5, 2, 2, 3, 4 - 5] + [2, 2, 1, 1, 0, 0, 3, 3] \
        + [0, 0, 0, 0] + [0, 0, 4 - 5, 4 - 5, 2, 2, 3, 4 - 5] + [2, 1, 3, 3]
    for bar, root in enumerate(roots):
        at = bar * 4
        brk = 20 <= bar < 24
        # The driving figure: eighths on the root with the upper degrees pushing against it.
        if not brk and bar >= 2:
            for i, step in enumerate([0, 0, 2, 0, 3, 0, 4, 3]):
                low.note(at + i * 0.5, 0.35, pitch(E3, 羽, root + step), 84 if i % 2 == 0 else 68)
        if 12 <= bar < 20 or bar >= 32:
            tremolo.note(at, 4, pitch(E4, 羽, root + 3), 58)
            tremolo.note(at, 4, pitch(E4, 羽, root + 5), 52)
        if brk:
            for i in range(4):
                pizz.note(at + i, 0.4, pitch(E3, 羽, root + [0, 3, 5, 3][i]), 90)

        # Taiko on the strong beats, toms answering, the kick under the bar, a china cymbal to open each phrase.
        taiko.note(at, 0.8, pitch(E2, 羽, 0), 110)
        taiko.note(at + 2.5, 0.5, pitch(E2, 羽, 0), 92)
        if bar >= 4:
            taiko.note(at + 1.5, 0.5, pitch(E2, 羽, 0), 80)
            taiko.note(at + 3, 0.8, pitch(E2, 羽, 0), 100)
        kit.note(at, 0.25, KICK, 100)
        kit.note(at + 2, 0.25, KICK, 88)
        if bar >= 2:
            for i, tom in enumerate([LOW_TOM, None, MID_TOM, LOW_TOM, None, HIGH_TOM, MID_TOM, LOW_TOM]):
                if tom:
                    kit.note(at + 1 + i * 0.25, 0.2, tom, 64 + p.rng.randint(-6, 10))
        if bar % 4 == 0:
            kit.note(at, 2, CHINA if bar % 8 == 0 else CRASH, 96)
        if brk or bar >= 32:
            # A rolling fill: sixteenths rising through the toms in the last beat.
            for i, tom in enumerate([LOW_TOM, LOW_TOM, MID_TOM, HIGH_TOM]):
                kit.note(at + 3 + i * 0.25, 0.2, tom, 80 + i * 8)

    theme = [(5, 1), (4, .5), (5, .5), (7, 1.5), (5, .5),
             (4, 1), (3, .5), (2, .5), (3, 2),
             (4, 1), (5, .5), (4, .5), (3, 1), (2, 1),
             (0, 3), (None, 1),
             (7, 1), (8, .5), (7, .5), (5, 1.5), (4, .5),
             (5, 1), (7, 1), (8, 2),
             (9, 1), (8, .5), (7, .5), (5, 1), (4, 1),
             (5, 3), (None, 1)]
    violin.line(4 * 4, E4, 羽, theme, velocity=100, legato=0.9)
    second = [(8, 2), (7, 1), (5, 1), (7, 3), (5, 1), (4, 2), (5, 1), (7, 1), (5, 4),
              (8, 2), (10, 1), (9, 1), (8, 2), (7, 2), (5, 2), (4, 1), (3, 1), (4, 4)]
    violin.line(12 * 4, E4, 羽, second, velocity=96, legato=0.97)
    cello.line(12 * 4, E2 + 12, 羽, [(0, 8), (-1, 8), (2, 8), (3, 8)], velocity=80)
    violin.line(24 * 4, E4, 羽, theme, velocity=104, legato=0.9)
    cello.line(24 * 4, E2 + 12, 羽, [(0, 4), (2, 4), (-1, 4), (0, 4), (2, 4), (3, 4), (4, 4), (0, 4)], velocity=76)
    # The run-up climbs to B, the degree that falls home onto the loop's first E.
    violin.line(32 * 4, E4, 羽, [(3, .5), (4, .5), (5, .5), (6, .5)] * 2 + [(7, 2), (8, 2), (7, 4), (8, 2), (9, 2)],
                velocity=92, legato=0.9)
    return p


# ---- the story: one slow line in the 羽 mode on A -------------------------------------------------------------


def 剧情音乐():
    p = Piece(tempo=60, beats=16 * 4)
    shaku = p.part(SHAKUHACHI, 96, 60)
    pad = p.part(SLOW_STRINGS, 64, 64)
    koto = p.part(KOTO, 70, 84)
    A2, A3, A4 = 45, 57, 69

    roots = [0, 0, 3, 2, 0, 4 - 5, 2, 3, 0, 0, 3, 2, 1, 4 - 5, 2, 3]
    for bar, root in enumerate(roots):
        at = bar * 4
        pad.note(at, 4, pitch(A2 + 12, 羽, root), 56)
        pad.note(at, 4, pitch(A2 + 12, 羽, root + 3), 48)
        pad.note(at, 4, pitch(A2, 羽, root), 52)
        # A few plucks that leave room for the line.
        koto.note(at, 2.5, pitch(A3, 羽, root), 58)
        koto.note(at + 1.5, 2, pitch(A3, 羽, root + 2), 46)
        koto.note(at + 2.5, 1.5, pitch(A3, 羽, root + 5), 50)

    # A bar of strings alone, three phrases, and a last one that settles on D, a step from where the line returns.
    line = [(None, 4),
            (5, 3), (7, 1), (6, 4), (5, 2), (3, 2), (4, 4),
            (2, 3), (3, 1), (4, 2), (2, 2), (0, 6), (None, 2),
            (7, 3), (8, 1), (7, 2), (5, 2), (6, 4), (4, 2), (5, 2),
            (3, 4), (2, 2), (1, 2), (2, 4)]
    shaku.line(0, A3, 羽, line, velocity=92, legato=0.98)
    return p


# ---- effects ----------------------------------------------------------------------------------------------------


def single(tempo=120):
    return Piece(tempo=tempo, beats=4)


def 普通攻击():
    p = single()
    taiko, kit, block = p.part(TAIKO, 120), p.drums(110), p.part(WOODBLOCK, 80)
    taiko.note(0, 0.5, 43, 124)
    kit.note(0, 0.3, LOW_TOM, 110)
    block.note(0, 0.2, 72, 80)
    return p


def 暴击():
    p = single()
    hit, taiko, kit = p.part(ORCH_HIT, 110), p.part(TAIKO, 127), p.drums(110)
    hit.note(0, 0.6, 64, 120)
    hit.note(0, 0.6, 52, 110)
    taiko.note(0, 0.8, 40, 127)
    kit.note(0, 1.5, CHINA, 118)
    kit.note(0, 0.3, KICK, 127)
    return p


def 闪避():
    p = single(tempo=240)
    air, flute = p.part(BREATH, 127), p.part(PAN_FLUTE, 70)
    for i, key in enumerate([72, 76, 79, 84]):
        air.note(i * 0.25, 0.3, key, 120 - i * 10)
    flute.note(0, 0.3, 88, 70)
    return p


def 格挡():
    p = single()
    bell, kit, low = p.part(AGOGO, 120), p.drums(120), p.part(TOM, 90)
    bell.note(0, 0.5, 70, 120)
    bell.note(0.02, 0.5, 63, 100)
    kit.note(0, 0.4, RIDE_BELL, 120)
    kit.note(0, 0.2, SIDE_STICK, 110)
    low.note(0, 0.3, 48, 90)
    return p


# The skills' sound starts as the art's effect flies, when the blow lands: the impact comes first, the flourish after.
def 单体技能():
    p = single(tempo=240)
    koto, taiko, hit = p.part(KOTO, 110), p.part(TAIKO, 120), p.part(ORCH_HIT, 90)
    taiko.note(0, 1, 40, 124)
    hit.note(0, 0.8, 62, 100)
    for i in range(8):
        koto.note(0.25 + i * 0.25, 0.8, pitch(62, 宫, 8 - i), 96 - i * 5)
    return p


def 群体技能():
    p = single(tempo=240)
    strings, timpani, taiko, hit, kit = (p.part(STRINGS, 110), p.part(TIMPANI, 120), p.part(TAIKO, 124),
                                         p.part(ORCH_HIT, 100), p.drums(110))
    for key in (40, 52, 64):
        hit.note(0, 1.2, key, 110)
    taiko.note(0, 1.5, 38, 127)
    kit.note(0, 3, CHINA, 120)
    kit.note(0, 3, CRASH, 100)
    for i in range(8):
        strings.note(0.5 + i * 0.25, 0.5, pitch(52, 羽, 8 - i), 100 - i * 5)
        timpani.note(0.5 + i * 0.25, 0.3, 40, 100 - i * 8)
    return p


def 胜利():
    p = Piece(tempo=120, beats=8)
    flute, koto, strings, kit, taiko = (p.part(FLUTE, 110), p.part(KOTO, 100), p.part(STRINGS, 90), p.drums(100),
                                        p.part(TAIKO, 110))
    flute.line(0, 74, 宫, [(0, .25), (1, .25), (2, .25), (3, .75), (2, .5), (3, .5), (5, 2.5)], velocity=104)
    for i in range(6):
        koto.note(i * 0.25, 2, pitch(62, 宫, i), 84)
    for key in (50, 57, 62, 66):
        strings.note(2, 3, key, 80)
    taiko.note(0, 0.5, 40, 110)
    taiko.note(2, 1, 40, 124)
    kit.note(2, 3, CHINA, 110)
    return p


def 失败():
    p = Piece(tempo=60, beats=6)
    shaku, strings, taiko = p.part(SHAKUHACHI, 110), p.part(SLOW_STRINGS, 90), p.part(TAIKO, 100)
    shaku.line(0, 57, 羽, [(5, .5), (4, .5), (3, .5), (2, 1.5)], velocity=96)
    strings.note(0, 3, 45, 80)
    strings.note(0.5, 2.5, 52, 70)
    strings.note(1.5, 1.5, 48, 64)
    taiko.note(0, 1, 36, 100)
    return p


# file: (maker, kind, room (sox reverb: reverberance, damping, room size), average level of music, length of effects)
CLIPS = {
    "home": (主页音乐, "music", ("50", "50", "85"), -22),
    "battle": (战斗音乐, "music", ("30", "50", "60"), -22),
    "story": (剧情音乐, "music", ("70", "40", "100"), -22),
    "hit": (普通攻击, "effect", ("10", "50", "20"), 0.45),
    "crit": (暴击, "effect", ("25", "50", "40"), 1.2),
    "dodge": (闪避, "effect", ("10", "50", "20"), 0.45),
    "block": (格挡, "effect", ("15", "50", "30"), 0.6),
    "skill": (单体技能, "effect", ("25", "50", "50"), 1.4),
    "skill-group": (群体技能, "effect", ("35", "50", "60"), 2.0),
    "victory": (胜利, "effect", ("40", "50", "70"), 3.2),
    "defeat": (失败, "effect", ("45", "50", "70"), 3.6),
}


def main(names):
    OUT.mkdir(parents=True, exist_ok=True)
    for name in names or CLIPS:
        maker, kind, room, extra = CLIPS[name]
        print(name, flush=True)
        if kind == "music":
            music(name, maker(), room, extra)
        else:
            effect(name, maker(), room, extra)


if __name__ == "__main__":
    main(sys.argv[1:])
