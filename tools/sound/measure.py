#!/usr/bin/env python3
"""Measures the sound files and fails when one breaks the mixing rules:
- no sample above -1 dBFS;
- every cue's loudness (the RMS of its loudest 50 ms, sox's "RMS Pk") within 3 dB of the cues' median;
- music and ambient beds, measured the same way, quieter than the quietest cue, the beds quieter than the music;
- a loop's last-to-first step no larger than its own 99th-percentile sample-to-sample change;
- a cue that starts and ends at rest (no click as it begins or is cut), and no file with a DC offset.
Prints one line per file with its figures."""
import argparse
import math
import pathlib
import statistics
import sys

sys.path.insert(0, str(pathlib.Path(__file__).resolve().parent))

from soundlib.dsp import RATE, read_wav, short_term_peak  # noqa: E402

PEAK_LIMIT_DB = -1.0
CUE_SPREAD_DB = 3.0
LOOP_PREFIXES = ("music_", "ambient_")
EDGE_LIMIT = 0.01
DC_LIMIT = 0.005


def db(value):
    return 20 * math.log10(value) if value > 0 else -120.0


def join_figures(samples):
    steps = sorted(abs(b - a) for a, b in zip(samples, samples[1:]))
    p99 = steps[int(0.99 * (len(steps) - 1))]
    return abs(samples[0] - samples[-1]), p99


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("folder", nargs="?", default=str(pathlib.Path(__file__).resolve().parents[2] / "resources" / "sound"))
    args = parser.parse_args()
    files = sorted(pathlib.Path(args.folder).glob("*.wav"))
    if not files:
        print(f"no sound files in {args.folder}", file=sys.stderr)
        return 1
    problems = []
    loudness = {}
    for path in files:
        rate, samples = read_wav(path)
        name = path.stem
        if rate != RATE:
            problems.append(f"{name}: {rate} Hz, expected {RATE}")
        peak = db(max(abs(v) for v in samples))
        level = db(short_term_peak(samples))
        loudness[name] = level
        line = f"{name:16} {len(samples) / rate:6.2f} s  peak {peak:6.2f} dBFS  loudness {level:6.2f} dBFS"
        if peak > PEAK_LIMIT_DB:
            problems.append(f"{name}: peak {peak:.2f} dBFS above {PEAK_LIMIT_DB}")
        offset = sum(samples) / len(samples)
        if abs(offset) > DC_LIMIT:
            problems.append(f"{name}: DC offset {offset:.4f}")
        if not name.startswith(LOOP_PREFIXES) and max(abs(samples[0]), abs(samples[-1])) > EDGE_LIMIT:
            problems.append(f"{name}: starts at {samples[0]:.4f} and ends at {samples[-1]:.4f}, not at rest")
        if name.startswith(LOOP_PREFIXES):
            join, p99 = join_figures(samples)
            line += f"  join step {join:.5f} (p99 step {p99:.5f})"
            if join > p99:
                problems.append(f"{name}: the loop steps {join:.5f} where it joins, above its p99 step {p99:.5f}")
        print(line)
    cue_levels = {n: v for n, v in loudness.items() if not n.startswith(LOOP_PREFIXES)}
    median = statistics.median(cue_levels.values())
    for name, level in cue_levels.items():
        if abs(level - median) > CUE_SPREAD_DB:
            problems.append(f"{name}: loudness {level:.2f} dBFS, more than {CUE_SPREAD_DB} dB from the cues' {median:.2f}")
    quietest_cue = min(cue_levels.values())
    music = {n: v for n, v in loudness.items() if n.startswith("music_")}
    beds = {n: v for n, v in loudness.items() if n.startswith("ambient_")}
    for name, level in music.items():
        if level >= quietest_cue:
            problems.append(f"{name}: music at {level:.2f} dBFS is not under the cues")
    for name, level in beds.items():
        if music and level >= min(music.values()):
            problems.append(f"{name}: ambient bed at {level:.2f} dBFS is not under the music")
    print(f"cues: median loudness {median:.2f} dBFS, from {min(cue_levels.values()):.2f} to {max(cue_levels.values()):.2f}")
    for problem in problems:
        print(problem, file=sys.stderr)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
