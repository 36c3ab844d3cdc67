"""Small synthesis toolkit: buffers are lists of floats at RATE, mixed additively, written as 16-bit mono WAV.

Everything is deterministic: noise comes from a seeded linear congruential generator, never from `random`, and no
clock is read, so the same script writes the same bytes on every run.
"""
import math
import struct
import wave

RATE = 22050
TAU = 2 * math.pi

# The loudest sample any file may reach: just under -1 dBFS.
PEAK_CEILING = 0.885


class Noise:
    """A seeded generator of values in [-1, 1); the same seed gives the same sequence everywhere."""

    def __init__(self, seed):
        self.state = (seed * 2654435761 + 12345) & 0xFFFFFFFF

    def next(self):
        self.state = (self.state * 1664525 + 1013904223) & 0xFFFFFFFF
        return self.state / 2147483648.0 - 1.0

    def uniform(self, low, high):
        return low + (self.next() + 1.0) * 0.5 * (high - low)

    def choice(self, items):
        index = int((self.next() + 1.0) * 0.5 * len(items))
        return items[min(index, len(items) - 1)]


def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def note_hz(name):
    """'A4' -> 440.0; sharps as 'C#5', flats as 'Bb3'."""
    names = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    semitone = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        semitone += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        semitone -= 1
        rest = rest[1:]
    octave = int(rest)
    midi = 12 * (octave + 1) + semitone
    return 440.0 * 2 ** ((midi - 69) / 12)


def semitones(hz, steps):
    return hz * 2 ** (steps / 12)


def mix_into(target, source, start, gain=1.0, wrap=False):
    """Adds `source` into `target` from sample `start`; with wrap the tail continues at the beginning (loops)."""
    n = len(target)
    if wrap:
        for i, v in enumerate(source):
            target[(start + i) % n] += v * gain
        return
    end = min(n, start + len(source))
    for i in range(max(0, start), end):
        target[i] += source[i - start] * gain


def tone(hz, seconds, partials=((1, 1.0),), attack=0.005, decay=0.3, sustain=0.0, release=0.05,
         vibrato=0.0, vibrato_hz=5.0, glide=0.0, partial_decay=0.0, phase_seed=0):
    """A note from sine partials (ratio, gain). The envelope rises over `attack`, falls exponentially with time
    constant `decay` towards `sustain`, and ends with a `release` fade. `glide` bends the pitch by that many
    semitones over the note; `partial_decay` makes higher partials die faster (plucked, struck)."""
    count = int(round(seconds * RATE))
    out = [0.0] * count
    release_start = count - int(release * RATE)
    phases = [((phase_seed * 0.618 + k * 0.37) % 1.0) * TAU for k in range(len(partials))]
    increments = [0.0] * len(partials)
    for i in range(count):
        t = i / RATE
        bend = 2 ** (glide * (t / seconds) / 12) if glide else 1.0
        wobble = 1.0 + vibrato * math.sin(TAU * vibrato_hz * t) if vibrato else 1.0
        base = hz * bend * wobble
        if t < attack:
            env = t / attack
        else:
            env = sustain + (1.0 - sustain) * math.exp(-(t - attack) / decay)
        if i >= release_start and release > 0:
            env *= max(0.0, (count - i) / (count - release_start))
        value = 0.0
        for k, (ratio, gain) in enumerate(partials):
            increments[k] = TAU * base * ratio / RATE
            phases[k] += increments[k]
            g = gain
            if partial_decay and k > 0:
                g *= math.exp(-t * partial_decay * ratio)
            value += g * math.sin(phases[k])
        out[i] = value * env
    return out


# Instrument voices of the palette: soft, round, wooden and glassy; no harsh square waves.
BELL = ((1, 1.0), (2.76, 0.35), (5.4, 0.12), (8.93, 0.05))
KALIMBA = ((1, 1.0), (2.0, 0.18), (5.93, 0.22), (12.1, 0.06))
MARIMBA = ((1, 1.0), (3.93, 0.30), (9.3, 0.07))
EPIANO = ((1, 1.0), (2, 0.42), (3, 0.12), (4, 0.06), (7.05, 0.03))
FLUTE = ((1, 1.0), (2, 0.22), (3, 0.08))
SOFT_BASS = ((1, 1.0), (2, 0.32), (3, 0.08))
COIN = ((1, 1.0), (1.51, 0.6), (2.33, 0.45), (3.17, 0.3), (4.4, 0.15))
GLASS = ((1, 1.0), (2.32, 0.4), (4.25, 0.25), (6.63, 0.1))


def noise(seconds, seed):
    source = Noise(seed)
    return [source.next() for _ in range(int(round(seconds * RATE)))]


def lowpass(signal, cutoff, passes=1, circular=False):
    """One-pole low-pass, `passes` times. Circular runs warm up over the end first, so a loop stays seamless."""
    a = math.exp(-TAU * cutoff / RATE)
    out = list(signal)
    for _ in range(passes):
        y = 0.0
        if circular:
            for v in out:
                y = (1 - a) * v + a * y
        for i, v in enumerate(out):
            y = (1 - a) * v + a * y
            out[i] = y
    return out


def highpass(signal, cutoff, circular=False):
    smooth = lowpass(signal, cutoff, circular=circular)
    return [v - s for v, s in zip(signal, smooth)]


def bandpass(signal, low, high, circular=False):
    return lowpass(highpass(signal, low, circular=circular), high, passes=2, circular=circular)


def resonator(signal, hz, q, circular=False):
    """A two-pole resonant band-pass at `hz`; high `q` rings like a struck body."""
    w = TAU * hz / RATE
    r = math.exp(-w / (2 * q))
    b1 = 2 * r * math.cos(w)
    b2 = -r * r
    gain = (1 - r * r) * 0.5
    out = [0.0] * len(signal)
    y1 = y2 = 0.0
    rounds = 2 if circular else 1
    for _ in range(rounds):
        for i, v in enumerate(signal):
            y = gain * v + b1 * y1 + b2 * y2
            y2, y1 = y1, y
            out[i] = y
    return out


def envelope(signal, points):
    """Multiplies by a piecewise-linear envelope given as (seconds, level) pairs; after the last point, its level."""
    out = list(signal)
    for i in range(len(out)):
        t = i / RATE
        level = points[-1][1]
        for (t0, l0), (t1, l1) in zip(points, points[1:]):
            if t0 <= t < t1:
                level = l0 + (l1 - l0) * (t - t0) / (t1 - t0)
                break
        if t < points[0][0]:
            level = points[0][1]
        out[i] *= level
    return out


def fade(signal, fade_in=0.002, fade_out=0.01):
    out = list(signal)
    n = len(out)
    a = max(1, int(fade_in * RATE))
    b = max(1, int(fade_out * RATE))
    for i in range(min(a, n)):
        out[i] *= i / a
    for i in range(min(b, n)):
        out[n - 1 - i] *= i / b
    return out


def scale(signal, gain):
    return [v * gain for v in signal]


def active_rms(signal, window=0.02, gate_db=20.0):
    """Loudness of the part that sounds: the RMS over 20 ms windows no more than `gate_db` below the loudest."""
    size = max(1, int(window * RATE))
    powers = []
    for start in range(0, len(signal) - size + 1, size):
        chunk = signal[start:start + size]
        powers.append(sum(v * v for v in chunk) / size)
    if not powers:
        return 0.0
    loudest = max(powers)
    if loudest <= 0:
        return 0.0
    threshold = loudest * 10 ** (-gate_db / 10)
    kept = [p for p in powers if p >= threshold]
    return math.sqrt(sum(kept) / len(kept))


def short_term_peak(signal, window=0.05, hop=0.005):
    """Loudness of a cue as the ear catches it: the RMS of its loudest 50 ms (what sox's stats call "RMS Pk")."""
    size = max(1, int(window * RATE))
    step = max(1, int(hop * RATE))
    if len(signal) <= size:
        return math.sqrt(sum(v * v for v in signal) / max(1, len(signal)))
    squares = [v * v for v in signal]
    running = sum(squares[:size])
    best = running
    for start in range(step, len(signal) - size + 1, step):
        running = sum(squares[start:start + size])
        best = max(best, running)
    return math.sqrt(best / size)


def soft_limit(signal, ceiling=PEAK_CEILING, knee=0.6):
    """Leaves samples below `knee` alone and bends louder ones smoothly so none passes `ceiling`."""
    room = ceiling - knee
    out = []
    for v in signal:
        a = abs(v)
        if a > knee:
            a = knee + room * math.tanh((a - knee) / room)
            v = a if v > 0 else -a
        out.append(v)
    return out


def to_loudness(signal, target_db, measure=active_rms):
    """Scales to a loudness of `target_db` dBFS by `measure`, then limits the peaks to just under -1 dBFS. A second
    pass makes up what the limiter took from a peaky sound."""
    out = signal
    for _ in range(2):
        level = measure(out)
        if level <= 0:
            return out
        out = soft_limit(scale(out, 10 ** (target_db / 20) / level))
    return out


def write_wav(path, signal):
    frames = bytearray()
    for v in signal:
        sample = int(round(max(-1.0, min(1.0, v)) * 32767))
        frames += struct.pack("<h", sample)
    with wave.open(str(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(bytes(frames))


def read_wav(path):
    with wave.open(str(path), "rb") as source:
        if source.getnchannels() != 1 or source.getsampwidth() != 2:
            raise ValueError(f"{path}: expected 16-bit mono")
        rate = source.getframerate()
        data = source.readframes(source.getnframes())
    count = len(data) // 2
    return rate, [v / 32768.0 for v in struct.unpack("<%dh" % count, data)]


# A small warm room: four damped comb filters in parallel, then two all-passes (delays in samples at 22050 Hz).
_COMBS = (557, 593, 641, 677)
_ALLPASSES = (112, 278)


def room(signal, mix=0.15, feedback=0.74, damping=0.35, circular=False):
    """Adds a soft room to a signal. Circular runs let the tail wrap round to the start, as a loop needs; otherwise
    the signal should already end in enough silence for the tail."""
    n = len(signal)
    rounds = 2 if circular else 1
    wet = [0.0] * n
    for delay in _COMBS:
        line = [0.0] * delay
        index = 0
        store = 0.0
        for r in range(rounds):
            for i in range(n):
                out = line[index]
                store = out * (1 - damping) + store * damping
                line[index] = signal[i] + store * feedback
                index = (index + 1) % delay
                if r == rounds - 1:
                    wet[i] += out
    for delay in _ALLPASSES:
        line = [0.0] * delay
        index = 0
        passed = [0.0] * n
        for r in range(rounds):
            for i in range(n):
                buffered = line[index]
                value = wet[i]
                line[index] = value + buffered * 0.5
                index = (index + 1) % delay
                if r == rounds - 1:
                    passed[i] = buffered - value
        wet = passed
    gain = mix / len(_COMBS)
    return [d + w * gain for d, w in zip(signal, wet)]
