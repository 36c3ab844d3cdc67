#!/usr/bin/env python3
"""Writes every sound of the game into resources/sound (or --out): the cues, the two music loops and the scenes'
ambient beds, as 16-bit mono WAV at 22050 Hz. The same bytes on every run."""
import argparse
import multiprocessing
import pathlib
import sys

sys.path.insert(0, str(pathlib.Path(__file__).resolve().parent))

from soundlib import ambient, cues, music  # noqa: E402
from soundlib.dsp import active_rms, fade, room, short_term_peak, silence, to_loudness, write_wav  # noqa: E402

# Cues share one loudness, the RMS of their loudest 50 ms (dBFS). The loops are measured over the part that sounds
# (RMS of the 20 ms windows within 20 dB of the loudest): music sits under the cues and the ambient beds under that.
CUE_DB = -16.0
MUSIC_DB = -26.0
AMBIENT_DB = -35.0

# How much of the small warm room each file gets. The quick dry sounds stay dry so they stay crisp.
ROOM_MIX = {"cue": 0.12, "music": 0.22, "ambient": 0.0}
ROOM_OVERRIDES = {"click": 0.0, "wheel_tick": 0.0, "miss": 0.0, "coins": 0.04, "ambient_cellar": 0.3}
ROOM_TAIL = 0.35

ROOT = pathlib.Path(__file__).resolve().parents[2]


def with_room(name, kind, signal):
    mix = ROOM_OVERRIDES.get(name, ROOM_MIX[kind])
    if mix <= 0:
        return signal
    if kind == "cue":
        return fade(room(signal + silence(ROOM_TAIL), mix), 0.0005, 0.08)
    return room(signal, mix, circular=True)


def catalogue():
    """name -> (maker, target loudness, kind)"""
    table = {}
    for name, maker in cues.all_cues().items():
        table[name] = (maker, CUE_DB, "cue")
    for name, maker in music.all_music().items():
        table[name] = (maker, MUSIC_DB, "music")
    for name, maker in ambient.all_ambient().items():
        table[name] = (maker, AMBIENT_DB, "ambient")
    return table


def _render(job):
    name, out_dir = job
    maker, level, kind = catalogue()[name]
    measure = short_term_peak if kind == "cue" else active_rms
    signal = with_room(name, kind, maker())
    write_wav(pathlib.Path(out_dir) / f"{name}.wav", to_loudness(signal, level, measure))
    return name


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--out", default=str(ROOT / "resources" / "sound"))
    parser.add_argument("--only", nargs="*", help="names to write (default all)")
    args = parser.parse_args()
    out = pathlib.Path(args.out)
    out.mkdir(parents=True, exist_ok=True)
    names = args.only or sorted(catalogue())
    # The longest files first, so the pool finishes together.
    names.sort(key=lambda n: (catalogue()[n][2] == "cue", n))
    with multiprocessing.Pool() as pool:
        for name in pool.imap_unordered(_render, [(n, str(out)) for n in names]):
            print(name)


if __name__ == "__main__":
    main()
