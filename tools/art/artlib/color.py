"""Palette colours and the only three ways to vary them: tint, shade and the warm-grey mix (they combine:
a shade of a tint is still a tone of the same colour)."""
import json
import os

_HERE = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
with open(os.path.join(_HERE, "palette.json"), encoding="utf-8") as _file:
    PALETTE = json.load(_file)


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def _hex(rgb):
    return "#" + "".join("%02x" % max(0, min(255, int(round(v)))) for v in rgb)


def _mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex([ra[i] + (rb[i] - ra[i]) * t for i in range(3)])


def c(name):
    """A palette colour by name (flour, cream, crust, caramel, cocoa, brick, sea, foam, sage, leaf, copper,
    brass, plum, charcoal, outline, warmGrey), or a hex colour already made from one."""
    return name if name.startswith("#") else PALETTE["colours"][name]


def tint(colour, t):
    """Toward white by t (0..1)."""
    return _mix(c(colour), PALETTE["tintTarget"], t)


def shade(colour, t):
    """Toward the warm near-black by t (0..1)."""
    return _mix(c(colour), PALETTE["shadeTarget"], t)


def grey(colour, t=0.14):
    """Toward warm grey: backgrounds use about 14 % so objects read in front of them."""
    assert t <= PALETTE["greyMixMax"] + 1e-9
    return _mix(c(colour), PALETTE["warmGrey"], t)


def tone(colour, t):
    """Tint for positive t, shade for negative t."""
    return tint(colour, t) if t >= 0 else shade(colour, -t)


OUTLINE = PALETTE["colours"]["outline"]
