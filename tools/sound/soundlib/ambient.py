"""Quiet beds under the scenes. Each is a loop built like the music: events wrap round the end, noise is filtered
circularly and every slow swell completes a whole number of cycles, so nothing steps where the loop joins."""
import math

from .dsp import (COIN, GLASS, RATE, TAU, Noise, bandpass, lowpass, mix_into, noise, note_hz, resonator, tone)

SECONDS = 20


def _slow(count, cycles, phase=0.0):
    """A swell between 0 and 1 that completes `cycles` whole cycles over the loop."""
    return [0.5 + 0.5 * math.sin(TAU * cycles * i / count + phase) for i in range(count)]


def kitchen():
    """The kitchen's stove fire crackling and the wall clock ticking once a second."""
    count = SECONDS * RATE
    out = [0.0] * count
    rumble = lowpass(noise(SECONDS, 301), 180, passes=2, circular=True)
    swell = _slow(count, 3)
    for i in range(count):
        out[i] += rumble[i] * (4.0 + 2.5 * swell[i])
    pops = Noise(303)
    for k in range(130):
        when = int(pops.uniform(0, count))
        size = pops.uniform(0.15, 1.0) ** 2
        length = int(pops.uniform(0.004, 0.02) * RATE)
        burst = [pops.next() * (1 - i / length) ** 2 for i in range(length)]
        burst = bandpass(burst, 1200, 5000)
        mix_into(out, burst, when, 0.9 * size, wrap=True)
    for second in range(SECONDS):
        hz = note_hz("E5") if second % 2 == 0 else note_hz("C5")
        tick = [pops.next() * math.exp(-i / (0.002 * RATE)) for i in range(int(0.05 * RATE))]
        tick = resonator(tick, hz * 2, 14)
        mix_into(out, tick, second * RATE, 1.2, wrap=True)
        mix_into(out, tone(hz, 0.05, ((1, 1.0), (2.7, 0.3)), attack=0.0008, decay=0.01), second * RATE, 0.07,
                 wrap=True)
    return out


def _chirp(seed, notes):
    source = Noise(seed)
    out = []
    for hz in notes:
        length = int(source.uniform(0.05, 0.11) * RATE)
        sweep = source.uniform(1.15, 1.5)
        phase = 0.0
        for i in range(length):
            p = i / length
            f = hz * (1 + (sweep - 1) * math.sin(math.pi * p)) * (1 + 0.03 * math.sin(TAU * 40 * i / RATE))
            phase += TAU * f / RATE
            out.append(math.sin(phase) * math.sin(math.pi * p) ** 2)
        out.extend([0.0] * int(source.uniform(0.03, 0.07) * RATE))
    return out


def garden():
    """The garden: a breeze in the leaves, birds calling now and then, and bees drifting past."""
    count = SECONDS * RATE
    out = [0.0] * count
    breeze = lowpass(bandpass(noise(SECONDS, 401), 150, 700, circular=True), 900, passes=2, circular=True)
    swell = _slow(count, 2, 1.0)
    for i in range(count):
        out[i] += breeze[i] * (0.6 + 1.2 * swell[i])
    calls = Noise(403)
    for k in range(14):
        when = int(k * count / 14 + calls.uniform(0, count / 20))
        base = calls.uniform(2600, 4200)
        notes = [base * calls.uniform(0.85, 1.15) for _ in range(int(calls.uniform(2, 6)))]
        mix_into(out, _chirp(405 + k, notes), when, calls.uniform(0.12, 0.25), wrap=True)
    # Bees: a buzz whose loudness drifts in and out twice over the loop, each bee at its own pitch.
    for bee, (hz, cycles, phase) in enumerate(((210, 2, 0.0), (245, 3, 2.0))):
        drift = _slow(count, cycles, phase)
        source = Noise(411 + bee)
        phi = 0.0
        for i in range(count):
            wobble = 1 + 0.02 * math.sin(TAU * 6 * i / count * 37)
            phi += TAU * hz * wobble / RATE
            buzz = (math.sin(phi) + 0.5 * math.sin(2 * phi) + 0.25 * math.sin(3 * phi) + 0.12 * math.sin(4 * phi))
            out[i] += buzz * 0.012 * drift[i] ** 3 * (1 + 0.2 * source.next())
    return out


def cellar():
    """The cellar: a low hush of stone and water, and drips falling into a puddle, each with a faint echo."""
    count = SECONDS * RATE
    out = [0.0] * count
    hush = lowpass(noise(SECONDS, 501), 120, passes=2, circular=True)
    for i in range(count):
        out[i] += hush[i] * 3.0
    drops = Noise(503)
    when = 0.0
    while when < SECONDS - 0.3:
        hz = drops.uniform(900, 1700)
        plip = tone(hz, 0.18, ((1, 1.0), (2.1, 0.1)), attack=0.001, decay=0.03, glide=7)
        start = int(when * RATE)
        level = drops.uniform(0.05, 0.12)
        mix_into(out, plip, start, level, wrap=True)
        for echo in (1, 2, 3):
            mix_into(out, lowpass(plip, 2500), start + int(echo * 0.11 * RATE), level * 0.35 ** echo, wrap=True)
        when += drops.uniform(0.8, 2.4)
    return out


def bakery():
    """The bakery hall: guests talking softly at the tables, now and then a cup set on a saucer."""
    count = SECONDS * RATE
    out = [0.0] * count
    voices = Noise(601)
    for voice in range(6):
        band = bandpass(noise(SECONDS, 611 + voice), 250 + 60 * voice, 1100 + 80 * voice, circular=True)
        # Syllables: a chain of short swells at speaking pace, with pauses between phrases.
        gate = [0.0] * count
        t = voices.uniform(0, 1.0)
        while t < SECONDS:
            phrase_end = t + voices.uniform(1.0, 3.0)
            while t < phrase_end:
                length = voices.uniform(0.09, 0.22)
                start = int(t * RATE)
                n = int(length * RATE)
                for i in range(n):
                    gate[(start + i) % count] += math.sin(math.pi * i / n) ** 2 * voices.uniform(0.6, 1.0)
                t += length + voices.uniform(0.0, 0.06)
            t += voices.uniform(0.4, 1.5)
        gate = lowpass(gate, 30, circular=True)
        for i in range(count):
            out[i] += band[i] * gate[i] * 1.6
    # Voices heard across a room: their hiss is gone, their warmth stays.
    out = lowpass(out, 1600, passes=2, circular=True)
    room = lowpass(noise(SECONDS, 621), 300, passes=2, circular=True)
    for i in range(count):
        out[i] += room[i] * 1.5
    cups = Noise(631)
    for k in range(6):
        when = int((k + cups.uniform(0.1, 0.9)) * count / 6)
        cup = tone(note_hz("E6") * cups.uniform(0.9, 1.2), 0.3, GLASS, attack=0.001, decay=0.06)
        mix_into(out, cup, when, 0.05, wrap=True)
        spoon = tone(note_hz("B6") * cups.uniform(0.9, 1.1), 0.15, COIN, attack=0.0008, decay=0.03)
        mix_into(out, spoon, when + int(0.12 * RATE), 0.03, wrap=True)
    return out


def all_ambient():
    return {"ambient_kitchen": kitchen, "ambient_garden": garden, "ambient_cellar": cellar, "ambient_bakery": bakery}
