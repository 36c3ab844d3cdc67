"""Pieces that more than one picture draws: coins, bolts, bulbs, padlocks, hourglasses, darts, gears.
Each draws into a 96 x 96 frame; place() moves and scales it."""
import math

from .color import OUTLINE, c, shade, tint
from .paint import cylinder, diagonal, disc, glow, line, sphere, stroke, vertical
from .shapes import circle, ellipse, gloss, path, poly, rounded_star, rrect
from .svg import g, num

ICON = 3.0      # outline of a 96 px icon: about 1.5 px at its smallest use (48 px)
ICON_DETAIL = 1.75

METAL = tint("warmGrey", 0.35)


def place(piece, x=0, y=0, scale=1.0, rotate=0):
    parts = []
    if x or y:
        parts.append("translate(%s %s)" % (num(x), num(y)))
    if rotate:
        parts.append("rotate(%s)" % num(rotate))
    if scale != 1:
        parts.append("scale(%s)" % num(scale))
    return g(piece, transform=" ".join(parts) if parts else None)


def coin(doc, cx, cy, r, sw=ICON):
    return g(
        circle(cx, cy, r, fill=disc(doc, "brass"), **stroke(sw)),
        circle(cx, cy, r * 0.76, **line(ICON_DETAIL, shade("brass", 0.38))),
        path(rounded_star(cx, cy + r * 0.03, r * 0.46, r * 0.2), fill=tint("brass", 0.3),
             **stroke(ICON_DETAIL, shade("brass", 0.45))),
        gloss(cx - r * 0.62, cy - r * 0.5, r * 0.55, r * 0.22, 0.7),
    )


def coin_slab(doc, cx, y, rx, ry, depth, sw=ICON):
    """A coin lying flat, seen a little from above."""
    body = "M%s %s v%s a%s %s 0 0 0 %s 0 v%s Z" % (
        num(cx - rx), num(y), num(depth), num(rx), num(ry), num(2 * rx), num(-depth))
    return g(
        path(body, fill=shade("brass", 0.25), **stroke(sw)),
        ellipse(cx, y, rx, ry, fill=diagonal(doc, "brass"), **stroke(sw)),
        ellipse(cx, y, rx * 0.7, ry * 0.62, **line(1.25, shade("brass", 0.35))),
    )


BOLT = [(57, 5), (19, 53), (43, 53), (34, 91), (77, 39), (53, 39), (67, 5)]


def bolt(doc, sw=ICON):
    return g(
        poly(BOLT, fill=diagonal(doc, "brass", 1.3), **stroke(sw)),
        path("M56 12 L31 46", **line(3, tint("brass", 0.75))),
    )


def plus_badge(doc, cx, cy, r, colour="sage", sw=ICON):
    k = r * 0.5
    return g(
        circle(cx, cy, r, fill=sphere(doc, colour), **stroke(sw)),
        path("M%s %s H%s M%s %s V%s" % (num(cx - k), num(cy), num(cx + k), num(cx), num(cy - k), num(cy + k)),
             **line(r * 0.32, OUTLINE)),
        path("M%s %s H%s M%s %s V%s" % (num(cx - k), num(cy), num(cx + k), num(cx), num(cy - k), num(cy + k)),
             **line(r * 0.2, tint("flour", 1))),
    )


def bulb(doc, sw=ICON, rays=True):
    parts = []
    if rays:
        parts.append(circle(48, 38, 44, fill=glow(doc, "brass", 0.55)))
        for a in (-150, -115, -90, -65, -30):
            x0, y0 = 48 + 36 * math.cos(math.radians(a)), 38 + 36 * math.sin(math.radians(a))
            x1, y1 = 48 + 45 * math.cos(math.radians(a)), 38 + 45 * math.sin(math.radians(a))
            parts.append(path("M%s %s L%s %s" % (num(x0), num(y0), num(x1), num(y1)), **line(3.5, shade("brass", 0.2))))
    glass = "M36 64 C36 56 22 50 22 36 A26 26 0 0 1 74 36 C74 50 60 56 60 64 Z"
    parts += [
        path(glass, fill=sphere(doc, tint("brass", 0.45)), **stroke(sw)),
        path("M40 62 L44 42 L48 48 L52 42 L56 62", **line(1.75, shade("copper", 0.2))),
        gloss(31, 30, 12, 10, 0.8),
        rrect(35, 63, 26, 19, 4, fill=cylinder(doc, METAL), **stroke(sw)),
        path("M36 69.5 H60 M36 75.5 H60", **line(1.75)),
        path("M41 82 Q48 91 55 82 Z", fill=shade("charcoal", 0), **stroke(sw)),
    ]
    return g(parts)


def padlock(doc, sw=ICON):
    return g(
        path("M29 44 V31 A19 19 0 0 1 67 31 V44", fill="none", **stroke(sw + 8.5)),
        path("M29 44 V31 A19 19 0 0 1 67 31 V44", fill="none",
             **dict(stroke(8.5, METAL))),
        path("M31.5 43 V31 A16.5 16.5 0 0 1 41 16", **line(2, tint("warmGrey", 0.7))),
        rrect(17, 42, 62, 46, 9, fill=diagonal(doc, "brass"), **stroke(sw)),
        path("M22 50 H74", **line(2, tint("brass", 0.55))),
        path("M48 57 a6.5 6.5 0 0 1 4 11.6 L54 77 H42 L44 68.6 A6.5 6.5 0 0 1 48 57 Z", fill=OUTLINE),
        gloss(22, 53, 10, 12, 0.5),
    )


def hourglass(doc, sw=ICON, sand_top=0.35):
    glass = "M28 16 H68 C68 34 53 40 53 48 C53 56 68 62 68 80 H28 C28 62 43 56 43 48 C43 40 28 34 28 16 Z"
    top_sand = "M%s %s H%s C60 34 50 40 48 47 C46 40 36 34 %s %s Z" % (
        num(33 + 6 * (1 - sand_top)), num(26 + 8 * (1 - sand_top)), num(63 - 6 * (1 - sand_top)),
        num(33 + 6 * (1 - sand_top)), num(26 + 8 * (1 - sand_top)))
    return g(
        path(glass, fill=tint("foam", 0.35), **stroke(sw)),
        path(top_sand, fill=vertical(doc, "crust")),
        path("M48 47 V74", **line(2, "#" + c("crust").lstrip("#"))),
        path("M31 80 C33 70 42 66 48 66 C54 66 63 70 65 80 Z", fill=vertical(doc, "crust")),
        path(glass, fill="none", **stroke(sw)),
        path("M33 21 C34 31 40 36 43 40", **line(2.5, tint("flour", 1), 0.85)),
        rrect(20, 8, 56, 10, 4, fill=vertical(doc, "caramel"), **stroke(sw)),
        rrect(20, 78, 56, 10, 4, fill=vertical(doc, "caramel"), **stroke(sw)),
        path("M24 18 V78 M72 18 V78", **stroke(4.5)),
        path("M24 18 V78 M72 18 V78", **line(2, "cocoa")),
    )


def dart(doc, length=80, sw=ICON):
    """A dart pointing right along the x axis, its tip at (length, 0)."""
    L = length
    return g(
        path("M%s 0 L%s -3 L%s 3 Z" % (num(L), num(L - 16), num(L - 16)), fill=METAL, **stroke(sw * 0.7)),
        rrect(L * 0.3, -4, L * 0.7 - 14, 8, 4, fill=vertical(doc, "caramel"), **stroke(sw * 0.8)),
        path("M%s -2 H%s" % (num(L * 0.34), num(L - 18)), **line(1.5, tint("crust", 0.5))),
        path("M%s 0 L%s -13 L%s -13 L%s 0 Z" % (num(L * 0.32), num(L * 0.12), num(L * 0.0), num(L * 0.12)),
             fill=diagonal(doc, "brick"), **stroke(sw * 0.7)),
        path("M%s 0 L%s 13 L%s 13 L%s 0 Z" % (num(L * 0.32), num(L * 0.12), num(L * 0.0), num(L * 0.12)),
             fill=shade("brick", 0.2), **stroke(sw * 0.7)),
    )


def gear(doc, cx, cy, r, teeth=8, colour="warmGrey", sw=ICON):
    d = []
    inner, outer = r * 0.8, r
    for i in range(teeth):
        base = 2 * math.pi * i / teeth
        w = math.pi / teeth
        for k, (rad, da) in enumerate(((inner, -w * 0.55), (outer, -w * 0.32), (outer, w * 0.32), (inner, w * 0.55))):
            x, y = cx + rad * math.cos(base + da), cy + rad * math.sin(base + da)
            d.append(("M" if i == 0 and k == 0 else "L") + "%s %s" % (num(x), num(y)))
    return g(
        path("".join(d) + "Z", fill=diagonal(doc, colour, 1.3), **stroke(sw)),
        circle(cx, cy, r * 0.56, **line(ICON_DETAIL, shade(colour, 0.3))),
        circle(cx, cy, r * 0.28, fill=tint("cream", 0.2), **stroke(sw)),
    )


def loaf(doc, cx, cy, w, h, sw=ICON):
    return g(
        path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            num(cx - w / 2), num(cy + h * 0.3),
            num(cx - w / 2), num(cy - h * 0.8), num(cx + w / 2), num(cy - h * 0.8), num(cx + w / 2), num(cy + h * 0.3),
            num(cx + w * 0.3), num(cy + h * 0.55), num(cx - w * 0.3), num(cy + h * 0.55), num(cx - w / 2), num(cy + h * 0.3)),
            fill=sphere(doc, "crust"), **stroke(sw)),
        path("M%s %s q%s %s %s %s M%s %s q%s %s %s %s M%s %s q%s %s %s %s" % (
            num(cx - w * 0.28), num(cy + h * 0.05), num(w * 0.06), num(-h * 0.3), num(w * 0.14), num(-h * 0.42),
            num(cx - w * 0.06), num(cy + h * 0.12), num(w * 0.06), num(-h * 0.34), num(w * 0.14), num(-h * 0.48),
            num(cx + w * 0.16), num(cy + h * 0.1), num(w * 0.06), num(-h * 0.3), num(w * 0.14), num(-h * 0.42)),
            **line(2.25, shade("caramel", 0.1))),
    )


def check_mark(doc, sw=ICON, colour="sage"):
    d = "M16 50 L38 72 L82 24"
    return g(
        path(d, **line(sw * 2 + 13, OUTLINE)),
        path(d, **line(13, c(colour))),
        path("M20 49 L38 66", **line(4, tint(colour, 0.45))),
    )
