"""Geometry that repeats: rounded boxes, stars, bursts, gloss highlights."""
import math

from .color import c, tint
from .svg import el, num, pts


def rrect(x, y, w, h, r, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=r, ry=r, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def path(d, **kw):
    return el("path", d=d, **kw)


def poly(points, **kw):
    return el("polygon", points=pts(points), **kw)


def polyline(points, **kw):
    return el("polyline", points=pts(points), **kw)


def star_points(cx, cy, outer, inner, count=5, rotation=-90):
    out = []
    for i in range(count * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(rotation + i * 180.0 / count)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def rounded_star(cx, cy, outer, inner, count=5, rotation=-90, round_by=0.18):
    """A star whose points are slightly rounded (quadratic corners), friendlier than sharp tips."""
    p = star_points(cx, cy, outer, inner, count, rotation)
    n = len(p)
    d = []
    for i in range(n):
        a, b, nxt = p[i - 1], p[i], p[(i + 1) % n]
        s = (b[0] + (a[0] - b[0]) * round_by, b[1] + (a[1] - b[1]) * round_by)
        e = (b[0] + (nxt[0] - b[0]) * round_by, b[1] + (nxt[1] - b[1]) * round_by)
        d.append(("M" if i == 0 else "L") + "%s %s" % (num(s[0]), num(s[1])))
        d.append("Q%s %s %s %s" % (num(b[0]), num(b[1]), num(e[0]), num(e[1])))
    return "".join(d) + "Z"


def burst(cx, cy, outer, inner, count):
    """A scalloped seal (badges)."""
    d = []
    for i in range(count):
        a0 = 2 * math.pi * i / count - math.pi / 2
        a1 = 2 * math.pi * (i + 0.5) / count - math.pi / 2
        a2 = 2 * math.pi * (i + 1) / count - math.pi / 2
        p0 = (cx + inner * math.cos(a0), cy + inner * math.sin(a0))
        p1 = (cx + outer * 1.08 * math.cos(a1), cy + outer * 1.08 * math.sin(a1))
        p2 = (cx + inner * math.cos(a2), cy + inner * math.sin(a2))
        if i == 0:
            d.append("M%s %s" % (num(p0[0]), num(p0[1])))
        d.append("Q%s %s %s %s" % (num(p1[0]), num(p1[1]), num(p2[0]), num(p2[1])))
    return "".join(d) + "Z"


def arc_path(cx, cy, r, a0, a1):
    """An open arc between two angles in degrees (0 = right, clockwise)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if abs(a1 - a0) > 180 else 0
    return "M%s %s A%s %s 0 %d 1 %s %s" % (num(x0), num(y0), num(r), num(r), large, num(x1), num(y1))


def gloss(x, y, w, h, opacity=0.55):
    """The soft white highlight at the top left of a lit shape."""
    return el("path", d="M%s %s q%s %s %s %s" % (num(x), num(y + h), num(w * 0.1), num(-h), num(w), num(-h)),
              fill="none", stroke=tint("flour", 1), stroke_width=max(2, h * 0.35), stroke_linecap="round",
              stroke_opacity=opacity)


def spark(cx, cy, r, colour="flour", **kw):
    """A four-pointed glint."""
    k = r * 0.22
    d = "M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %sZ" % (
        num(cx), num(cy - r), num(cx + k), num(cy - k), num(cx + r), num(cy),
        num(cx + k), num(cy + k), num(cx), num(cy + r),
        num(cx - k), num(cy + k), num(cx - r), num(cy),
        num(cx - k), num(cy - k), num(cx), num(cy - r))
    return el("path", d=d, fill=c(colour), **kw)
