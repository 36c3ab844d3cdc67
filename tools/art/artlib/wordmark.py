"""The logo's letters as paths, so the wordmark looks the same on every machine whatever fonts it has.
data/wordmark_glyphs.json holds outlines exported once from DejaVu Serif Bold (tools/ArtPreview glyphs)."""
import json
import os
import re

from .svg import num

_HERE = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
with open(os.path.join(_HERE, "data", "wordmark_glyphs.json"), encoding="utf-8") as _file:
    _FONT = json.load(_file)

_TOKEN = re.compile(r"[MLQZ]|-?\d+(?:\.\d+)?(?:e-?\d+)?")


def measure(text, size, spacing=0.0):
    k = size / _FONT["size"]
    return sum(_FONT["glyphs"][ch]["advance"] * k + spacing for ch in text) - spacing


def text_path(text, cx, baseline, size, spacing=0.0, arch=0.0):
    """Path data for text centred on cx; arch lifts the middle by that many px (a gentle curve)."""
    k = size / _FONT["size"]
    width = measure(text, size, spacing)
    x = cx - width / 2
    half = width / 2
    out = []
    for ch in text:
        glyph = _FONT["glyphs"][ch]
        tokens = _TOKEN.findall(glyph["d"])
        i = 0
        while i < len(tokens):
            t = tokens[i]
            if t in "MLQZ":
                out.append(t)
                i += 1
                continue
            px = x + float(tokens[i]) * k
            py = baseline + float(tokens[i + 1]) * k
            u = (px - cx) / half if half else 0
            py -= arch * (1 - u * u)
            out.append("%s %s" % (num(px), num(py)))
            i += 2
        x += glyph["advance"] * k + spacing
    return " ".join(out)
