"""The game's short sounds. One warm palette: kalimba and bell chimes in F major, wooden knocks, soft paper and cloth
noises. Each function returns an unscaled signal; build.py brings every cue to the same loudness."""
import math

from .dsp import (BELL, COIN, GLASS, KALIMBA, MARIMBA, RATE, TAU, Noise, bandpass, envelope, fade, highpass,
                  lowpass, mix_into, noise, note_hz, resonator, semitones, silence, tone)

# F major pentatonic, low to high: every rising run climbs this ladder.
LADDER = ["F5", "G5", "A5", "C6", "D6", "F6", "G6", "A6", "C7", "D7"]

COMBO_STEPS = 8


def sweep_noise(seconds, hz_from, hz_to, q, seed, curve=1.0):
    """Noise through a resonant band-pass whose centre glides from `hz_from` to `hz_to` (a swish)."""
    source = Noise(seed)
    count = int(round(seconds * RATE))
    out = [0.0] * count
    y1 = y2 = 0.0
    for i in range(count):
        p = (i / count) ** curve
        hz = hz_from * (hz_to / hz_from) ** p
        w = TAU * hz / RATE
        r = math.exp(-w / (2 * q))
        y = (1 - r * r) * 0.5 * source.next() + 2 * r * math.cos(w) * y1 - r * r * y2
        y2, y1 = y1, y
        out[i] = y
    return out


def knock(hz, seconds, q, seed, click=0.3):
    """A struck wooden body: a noise burst ringing through a resonator, with a short tonal core."""
    burst = envelope(noise(seconds, seed), [(0, 1.0), (0.002, 0.2), (0.008, 0.0)])
    body = resonator(burst, hz, q)
    core = tone(hz, seconds, MARIMBA, attack=0.001, decay=seconds / 5, partial_decay=30)
    out = [b * 6 + c * 0.5 for b, c in zip(body, core)]
    mix_into(out, scale_list(highpass(burst, 2500), click), 0)
    return fade(out, 0.0005, 0.01)


def scale_list(signal, gain):
    return [v * gain for v in signal]


def chime(notes, gap, voice=KALIMBA, ring=0.5, tail=0.5, gains=None):
    total = gap * (len(notes) - 1) + ring + tail
    out = silence(total)
    for k, name in enumerate(notes):
        hz = note_hz(name) if isinstance(name, str) else name
        gain = gains[k] if gains else 1.0
        note = tone(hz, ring + tail, voice, attack=0.003, decay=ring / 2.5, partial_decay=6, phase_seed=k)
        mix_into(out, note, int(k * gap * RATE), gain)
    return fade(out, 0.001, 0.05)


def find():
    # A bright two-note kalimba pluck with a soft bell an octave above.
    out = chime(["C6", "F6"], 0.07, ring=0.45, tail=0.35)
    mix_into(out, tone(note_hz("F7"), 0.6, BELL, attack=0.002, decay=0.18), int(0.07 * RATE), 0.18)
    return out


def combo(step):
    """Step 1 is the second find in a row; each step starts one rung higher on the ladder."""
    base = min(step - 1, len(LADDER) - 3)
    notes = LADDER[base:base + 3]
    out = chime(notes, 0.055, voice=BELL, ring=0.35, tail=0.3, gains=[0.8, 0.9, 1.0])
    # The top note shimmers a little more with each step.
    top = semitones(note_hz(notes[-1]), 12)
    mix_into(out, tone(top, 0.5, GLASS, attack=0.002, decay=0.12), int(0.11 * RATE), 0.1 + 0.02 * step)
    return out


def miss():
    # A soft, low wooden tok that falls a little: noticed, never scolding.
    out = knock(note_hz("A3"), 0.22, 9, seed=11)
    mix_into(out, tone(note_hz("E4"), 0.2, MARIMBA, attack=0.002, decay=0.05, glide=-3), 0, 0.35)
    return out


def penalty():
    # Two muted falling notes and a dull thump: time was taken.
    out = silence(0.75)
    mix_into(out, tone(note_hz("D5"), 0.35, MARIMBA, attack=0.003, decay=0.1, partial_decay=8), 0, 0.8)
    mix_into(out, tone(note_hz("Ab4"), 0.5, MARIMBA, attack=0.003, decay=0.16, partial_decay=8, glide=-1),
             int(0.14 * RATE), 0.9)
    mix_into(out, knock(note_hz("D3"), 0.3, 5, seed=23, click=0.1), int(0.14 * RATE), 0.8)
    return fade(out, 0.001, 0.05)


def refill():
    # A small rising pop as the next name fades into its slot.
    out = tone(note_hz("A5"), 0.25, ((1, 1.0), (2, 0.2)), attack=0.004, decay=0.06, glide=5)
    mix_into(out, tone(note_hz("E6"), 0.25, GLASS, attack=0.002, decay=0.07), int(0.04 * RATE), 0.35)
    return fade(out, 0.001, 0.03)


def hint():
    # The bulb lights: a glassy ping with a shimmer that rises through the ladder.
    out = silence(1.0)
    mix_into(out, tone(note_hz("C6"), 0.9, GLASS, attack=0.004, decay=0.3), 0, 0.9)
    for k, name in enumerate(["F6", "A6", "C7", "F7"]):
        mix_into(out, tone(note_hz(name), 0.5, BELL, attack=0.002, decay=0.1, phase_seed=k),
                 int((0.08 + 0.05 * k) * RATE), 0.25)
    return fade(out, 0.002, 0.1)


def darts():
    # A quick whoosh and the dart's dry thunk into the board.
    out = silence(0.55)
    whoosh = envelope(sweep_noise(0.22, 600, 2600, 2.5, seed=31), [(0, 0.0), (0.15, 1.0), (0.22, 0.0)])
    mix_into(out, whoosh, 0, 2.2)
    mix_into(out, knock(note_hz("G3"), 0.3, 14, seed=37, click=0.5), int(0.21 * RATE), 1.0)
    return fade(out, 0.001, 0.04)


def hourglass():
    # The glass turns (a low wooden knock), sand trickles, and a soft bell marks the time won.
    out = silence(1.3)
    mix_into(out, knock(note_hz("C4"), 0.2, 10, seed=41, click=0.2), 0, 0.8)
    grains = Noise(43)
    sand = [0.0] * int(0.8 * RATE)
    for i in range(len(sand)):
        if grains.next() > 0.93:
            sand[i] = grains.next()
    sand = envelope(bandpass(sand, 2500, 7000), [(0, 0.0), (0.1, 1.0), (0.6, 0.8), (0.8, 0.0)])
    mix_into(out, sand, int(0.08 * RATE), 3.5)
    mix_into(out, tone(note_hz("A5"), 0.8, BELL, attack=0.003, decay=0.25), int(0.45 * RATE), 0.55)
    mix_into(out, tone(note_hz("D6"), 0.7, BELL, attack=0.003, decay=0.22), int(0.55 * RATE), 0.4)
    return fade(out, 0.001, 0.08)


def win():
    # A warm fanfare: a kalimba run up the F major chord, then the chord held on soft bells.
    out = silence(2.3)
    for k, name in enumerate(["F5", "A5", "C6", "F6"]):
        mix_into(out, tone(note_hz(name), 0.6, KALIMBA, attack=0.003, decay=0.18, partial_decay=6, phase_seed=k),
                 int(k * 0.11 * RATE), 0.8)
    start = int(0.46 * RATE)
    for k, name in enumerate(["F5", "A5", "C6", "F6", "A6"]):
        mix_into(out, tone(note_hz(name), 1.8, BELL, attack=0.01, decay=0.55, release=0.3, phase_seed=k + 5),
                 start, 0.35)
    mix_into(out, tone(note_hz("F3"), 1.6, ((1, 1.0), (2, 0.3)), attack=0.01, decay=0.6, release=0.3), start, 0.5)
    for k in range(6):
        mix_into(out, tone(note_hz(LADDER[4 + k % 5]) * 2, 0.3, GLASS, attack=0.002, decay=0.06, phase_seed=k),
                 start + int((0.12 + 0.13 * k) * RATE), 0.12)
    return fade(out, 0.002, 0.3)


def fail():
    # A gentle sigh downward: three soft falling notes, the last bending flat.
    out = silence(1.7)
    names = ["C5", "A4", "F4"]
    for k, name in enumerate(names):
        last = k == len(names) - 1
        note = tone(note_hz(name), 1.0 if last else 0.45, ((1, 1.0), (2, 0.25), (3, 0.1)), attack=0.02,
                    decay=0.5 if last else 0.18, release=0.3 if last else 0.08, glide=-1.0 if last else 0.0,
                    vibrato=0.004 if last else 0.0)
        mix_into(out, note, int(k * 0.3 * RATE), 0.8)
    mix_into(out, tone(note_hz("F3"), 1.2, ((1, 1.0), (2, 0.2)), attack=0.05, decay=0.6, release=0.3),
             int(0.6 * RATE), 0.4)
    return fade(out, 0.002, 0.2)


def coin(seed=0, pitch=0.0):
    # One small coin dropping on a stack; counting plays it over and over.
    hz = semitones(note_hz("E7"), pitch)
    out = tone(hz, 0.22, COIN, attack=0.0008, decay=0.05, partial_decay=10, phase_seed=seed)
    mix_into(out, tone(hz * 0.5, 0.1, COIN, attack=0.0008, decay=0.015, phase_seed=seed + 3), 0, 0.5)
    return fade(out, 0.0005, 0.02)


def coins():
    return coin()


def purchase():
    # A little cascade of coins into the till and its bell.
    out = silence(1.0)
    for k in range(5):
        mix_into(out, coin(seed=k, pitch=[0, 3, -2, 5, 1][k]), int(k * 0.055 * RATE), 0.6)
    mix_into(out, tone(note_hz("C7"), 0.75, BELL, attack=0.002, decay=0.22), int(0.3 * RATE), 0.6)
    mix_into(out, tone(note_hz("F6"), 0.75, BELL, attack=0.002, decay=0.22), int(0.3 * RATE), 0.4)
    return fade(out, 0.001, 0.1)


def upgrade():
    # Something new stands in the hall: two wooden taps, then a rising chord that swells and settles.
    out = silence(1.8)
    mix_into(out, knock(note_hz("G3"), 0.2, 10, seed=51, click=0.3), 0, 0.7)
    mix_into(out, knock(note_hz("C4"), 0.2, 10, seed=53, click=0.3), int(0.14 * RATE), 0.7)
    start = int(0.3 * RATE)
    for k, name in enumerate(["C5", "F5", "A5", "C6"]):
        note = tone(note_hz(name), 1.4, ((1, 1.0), (2, 0.35), (3, 0.12)), attack=0.25, decay=0.5, release=0.4,
                    phase_seed=k)
        mix_into(out, note, start + int(k * 0.06 * RATE), 0.3)
    return fade(out, 0.001, 0.2)


def sparkle():
    # The twinkle on a finished upgrade: high bell glints scattered over a second.
    out = silence(1.3)
    pick = Noise(61)
    for k in range(11):
        name = pick.choice(LADDER[3:])
        when = 0.02 + 0.08 * k + pick.uniform(0, 0.03)
        mix_into(out, tone(note_hz(name) * 2, 0.35, GLASS, attack=0.001, decay=0.07, phase_seed=k),
                 int(when * RATE), 0.5 - 0.025 * k)
    return fade(out, 0.001, 0.1)


def click():
    # A soft wooden button: a short knock with a hint of pitch.
    out = knock(note_hz("E5"), 0.09, 8, seed=71, click=0.6)
    mix_into(out, tone(note_hz("B5"), 0.06, ((1, 1.0),), attack=0.001, decay=0.012), 0, 0.4)
    return out


def window_open():
    # The window slides up: a rising cloth swish with a soft pluck as it settles.
    out = silence(0.45)
    swish = envelope(sweep_noise(0.3, 500, 2400, 1.8, seed=81), [(0, 0.0), (0.18, 1.0), (0.3, 0.0)])
    mix_into(out, swish, 0, 2.4)
    mix_into(out, tone(note_hz("C6"), 0.25, KALIMBA, attack=0.002, decay=0.06, partial_decay=8), int(0.2 * RATE), 0.35)
    return fade(out, 0.001, 0.05)


def window_close():
    # The window drops away: a falling swish and a low pluck.
    out = silence(0.4)
    swish = envelope(sweep_noise(0.26, 2200, 450, 1.8, seed=83), [(0, 0.0), (0.06, 1.0), (0.26, 0.0)])
    mix_into(out, swish, 0, 2.4)
    mix_into(out, tone(note_hz("F5"), 0.2, KALIMBA, attack=0.002, decay=0.05, partial_decay=8), int(0.16 * RATE), 0.3)
    return fade(out, 0.001, 0.05)


def page_turn():
    # Paper: a crisp rustle that rises and a softer fall as the page lands.
    out = silence(0.5)
    first = envelope(bandpass(noise(0.22, 91), 1200, 6000), [(0, 0.0), (0.12, 1.0), (0.22, 0.0)])
    second = envelope(bandpass(noise(0.18, 93), 700, 3000), [(0, 0.0), (0.05, 0.7), (0.18, 0.0)])
    flutter = Noise(95)
    for i in range(len(first)):
        first[i] *= 0.6 + 0.4 * abs(math.sin(i * 0.012 + flutter.next() * 0.2))
    mix_into(out, first, 0, 1.0)
    mix_into(out, second, int(0.2 * RATE), 1.0)
    return fade(out, 0.001, 0.04)


def wheel_tick():
    # A peg of the prize wheel flicking past the pointer.
    out = knock(note_hz("A5"), 0.06, 12, seed=101, click=0.8)
    return out


def wheel_prize():
    # The wheel stops on a prize: a bright chord of bells with a coin glint.
    out = silence(1.6)
    for k, name in enumerate(["C6", "F6", "A6", "C7"]):
        mix_into(out, tone(note_hz(name), 1.2, BELL, attack=0.003, decay=0.35, phase_seed=k), int(k * 0.06 * RATE), 0.45)
    mix_into(out, coin(seed=7, pitch=2), int(0.3 * RATE), 0.5)
    mix_into(out, coin(seed=8, pitch=5), int(0.42 * RATE), 0.4)
    return fade(out, 0.001, 0.2)


def curtain():
    # The loading curtain: a long soft fabric whoosh.
    out = silence(0.8)
    swish = envelope(sweep_noise(0.7, 300, 1200, 1.2, seed=111, curve=0.6), [(0, 0.0), (0.3, 1.0), (0.7, 0.0)])
    mix_into(out, lowpass(swish, 3000), 0, 2.5)
    return fade(out, 0.002, 0.08)


def all_cues():
    """File name (without .wav) -> function that makes it."""
    table = {
        "find": find,
        "miss": miss,
        "penalty": penalty,
        "refill": refill,
        "hint": hint,
        "darts": darts,
        "hourglass": hourglass,
        "win": win,
        "fail": fail,
        "coins": coins,
        "purchase": purchase,
        "upgrade": upgrade,
        "sparkle": sparkle,
        "click": click,
        "window_open": window_open,
        "window_close": window_close,
        "page_turn": page_turn,
        "wheel_tick": wheel_tick,
        "wheel_prize": wheel_prize,
        "curtain": curtain,
    }
    for step in range(1, COMBO_STEPS + 1):
        table[f"combo_{step}"] = (lambda s: lambda: combo(s))(step)
    return table
