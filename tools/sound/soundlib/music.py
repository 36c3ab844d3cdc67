"""The two music loops. Every note is mixed into a buffer of exactly the loop's length with its tail wrapping round
to the start, so the last sample leads into the first as any other pair does and the loop has no seam."""
from .dsp import (EPIANO, FLUTE, KALIMBA, MARIMBA, RATE, SOFT_BASS, Noise, bandpass, mix_into, note_hz,
                  tone)


def _place(buffer, beat_seconds, beat, note, **kwargs):
    mix_into(buffer, note, int(round(beat * beat_seconds * RATE)), kwargs.get("gain", 1.0), wrap=True)


def _shaker(buffer, beat_seconds, beats, seed, gain):
    """A brush of filtered noise on every off-beat eighth, softer on the on-beats."""
    source = Noise(seed)
    length = int(0.05 * RATE)
    for eighth in range(beats * 2):
        hit = [source.next() * (1 - i / length) ** 3 for i in range(length)]
        hit = bandpass(hit, 4000, 9000)
        level = gain if eighth % 2 else gain * 0.45
        mix_into(buffer, hit, int(round(eighth * beat_seconds / 2 * RATE)), level, wrap=True)


def hub():
    """A cosy walk in F major at 80 beats a minute: electric piano chords, a plucked bass and a kalimba tune.
    Eight bars, 24 seconds."""
    beat = 60 / 80
    bars = 8
    out = [0.0] * int(round(bars * 4 * beat * RATE))
    chords = [
        ("F2", ["A3", "C4", "F4"]), ("D2", ["A3", "D4", "F4"]), ("Bb1", ["Bb3", "D4", "F4"]), ("C2", ["G3", "C4", "E4"]),
        ("F2", ["A3", "C4", "F4"]), ("A1", ["A3", "C4", "E4"]), ("Bb1", ["Bb3", "D4", "F4"]), ("C2", ["G3", "Bb3", "E4"]),
    ]
    for bar, (root, voicing) in enumerate(chords):
        start = bar * 4
        for k, name in enumerate(voicing):
            for offset, length, gain in ((0, 1.9, 0.22), (2, 1.9, 0.16)):
                note = tone(note_hz(name), length * beat + 0.6, EPIANO, attack=0.01, decay=0.9, sustain=0.15,
                            release=0.5, partial_decay=2.5, phase_seed=bar * 7 + k)
                _place(out, beat, start + offset + 0.012 * k, note, gain=gain)
        fifth = note_hz(root) * 1.5
        for offset, hz, length in ((0, note_hz(root), 1.6), (2, fifth, 0.9), (3, note_hz(root), 0.9)):
            note = tone(hz, length * beat + 0.2, SOFT_BASS, attack=0.006, decay=0.5, sustain=0.2, release=0.15,
                        partial_decay=4)
            _place(out, beat, start + offset, note, gain=0.5)
    melody = [
        [(0, "A5"), (1, "C6"), (2, "A5"), (2.5, "G5"), (3, "F5")],
        [(0, "F5"), (1, "A5"), (2, "D6"), (3, "C6")],
        [(0, "D6"), (1, "C6"), (1.5, "Bb5"), (2, "A5"), (3, "F5")],
        [(0, "G5"), (1, "E5"), (2, "G5"), (3, "C6")],
        [(0, "A5"), (0.5, "C6"), (1, "F6"), (2, "E6"), (3, "C6")],
        [(0, "E6"), (1, "C6"), (2, "A5"), (3, "C6")],
        [(0, "D6"), (1, "F6"), (2, "D6"), (3, "Bb5")],
        [(0, "C6"), (1, "G5"), (2, "E5"), (3.5, "G5")],
    ]
    for bar, notes in enumerate(melody):
        for k, (offset, name) in enumerate(notes):
            note = tone(note_hz(name), 1.1, KALIMBA, attack=0.003, decay=0.35, partial_decay=6,
                        phase_seed=bar * 5 + k)
            _place(out, beat, bar * 4 + offset, note, gain=0.32)
    _shaker(out, beat, bars * 4, seed=201, gain=0.05)
    return out


def level():
    """A light, curious search tune in D minor at 96 beats a minute: marimba arpeggios, a breathy flute line now
    and then and a soft bass, so the player can think. Eight bars, 20 seconds."""
    beat = 60 / 96
    bars = 8
    out = [0.0] * int(round(bars * 4 * beat * RATE))
    chords = [
        ("D2", ["D4", "F4", "A4", "C5"]), ("Bb1", ["D4", "F4", "Bb4", "A4"]), ("G1", ["D4", "G4", "Bb4", "F4"]),
        ("C2", ["E4", "G4", "C5", "G4"]), ("D2", ["D4", "F4", "A4", "E5"]), ("Bb1", ["D4", "F4", "Bb4", "C5"]),
        ("G1", ["D4", "G4", "Bb4", "D5"]), ("A1", ["C#4", "E4", "A4", "E4"]),
    ]
    for bar, (root, arpeggio) in enumerate(chords):
        start = bar * 4
        pattern = arpeggio + arpeggio[::-1]
        for eighth, name in enumerate(pattern):
            note = tone(note_hz(name), 0.55, MARIMBA, attack=0.002, decay=0.16, partial_decay=7,
                        phase_seed=bar * 11 + eighth)
            _place(out, beat, start + eighth / 2, note, gain=0.2 if eighth % 2 else 0.26)
        for offset, length in ((0, 2.6), (3, 0.8)):
            note = tone(note_hz(root), length * beat + 0.2, SOFT_BASS, attack=0.01, decay=0.7, sustain=0.25,
                        release=0.2, partial_decay=3)
            _place(out, beat, start + offset, note, gain=0.45)
    phrases = [(0, "A5", 1.5), (1.5, "C6", 0.5), (2, "D6", 2.0), (8, "F5", 1.0), (9, "G5", 1.0), (10, "A5", 2.0),
               (16, "E6", 1.5), (17.5, "D6", 0.5), (18, "C6", 2.0), (24, "D6", 1.0), (25, "A5", 1.0),
               (26, "E5", 1.5), (27.5, "C#5", 0.5)]
    for k, (when, name, length) in enumerate(phrases):
        note = tone(note_hz(name), length * beat + 0.4, FLUTE, attack=0.08, decay=1.5, sustain=0.6, release=0.35,
                    vibrato=0.004, vibrato_hz=4.5, phase_seed=k)
        _place(out, beat, when, note, gain=0.16)
    _shaker(out, beat, bars * 4, seed=211, gain=0.035)
    return out


def all_music():
    return {"music_hub": hub, "music_level": level}
