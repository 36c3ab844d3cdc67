"""Garden props: plants, garden tools, pots, bricks and the things an old orchard collects, drawn in scene pixels
(1080p). Every function takes the picture (for shared gradients) and returns elements; `bg=True` greys the colours
and softens the outline, as in artlib/kitchen.py. None is a twin of the garden's hidden objects (no watering can,
rake, birdhouse, snail, butterfly, painted flowerpot, bucket, gloves, hat, ladder, frog, wheelbarrow, bunch of
apples)."""
import math

from .color import OUTLINE, grey, shade, tint
from .kitchen import bline, bstroke, col
from .paint import cylinder, diagonal, disc, line, sphere, vertical
from .shapes import circle, ellipse, path, poly, rrect
from .svg import g, num


def leaf(cx, cy, length, angle, colour, bg=True, width=0.42):
    """One pointed leaf with a midrib, turned by angle degrees (0 points right)."""
    w = length * width
    body = "M0 0 Q%s %s %s 0 Q%s %s 0 0 Z" % (num(length * 0.45), num(-w), num(length), num(length * 0.45), num(w))
    return g(path(body, fill=col(colour, bg), **bstroke(1.25, bg)),
             path("M2 0 L%s 0" % num(length * 0.85), **line(0.9, shade(col(colour, bg), 0.3), 0.6)),
             transform="translate(%s %s) rotate(%s)" % (num(cx), num(cy), num(angle)))


def foliage(d, cx, cy, rx, ry, colour="leaf", seed=0, bg=True, count=None):
    """A rounded mass of foliage: overlapping lit blobs, darker below, with a few leaf tips at the rim."""
    parts = [ellipse(cx, cy + ry * 0.1, rx, ry, fill=shade(col(colour, bg), 0.25), **bstroke(2, bg))]
    n = count or max(6, int(rx * ry / 900))
    for i in range(n):
        a = (i * 137.5 + seed * 31) % 360
        rr = 0.25 + ((i * 53 + seed * 7) % 60) / 100
        x = cx + math.cos(math.radians(a)) * rx * rr * 0.8
        y = cy + math.sin(math.radians(a)) * ry * rr * 0.7
        r = min(rx, ry) * (0.28 + ((i * 29 + seed) % 20) / 100)
        tone_ = tint(col(colour, bg), 0.12) if y < cy else col(colour, bg)
        parts.append(circle(x, y, r, fill=sphere(d, tone_), **bline(1, OUTLINE, 0.35)))
    for i in range(int(n * 1.3)):
        a = math.radians((i * 360 / max(1, int(n * 1.3))) + seed * 11)
        parts.append(leaf(cx + math.cos(a) * rx * 0.92, cy + math.sin(a) * ry * 0.88, min(rx, ry) * 0.35,
                          math.degrees(a), colour, bg))
    return g(parts)


def flower(cx, cy, r, colour, bg=True, petals=5, centre="brass"):
    parts = []
    for k in range(petals):
        a = math.radians(k * 360 / petals - 90)
        parts.append(ellipse(cx + r * 0.55 * math.cos(a), cy + r * 0.55 * math.sin(a), r * 0.5, r * 0.32, fill=col(colour, bg),
                             transform="rotate(%s %s %s)" % (num(math.degrees(a)), num(cx + r * 0.55 * math.cos(a)),
                                                             num(cy + r * 0.55 * math.sin(a))), **bline(0.9, OUTLINE, 0.6)))
    parts.append(circle(cx, cy, r * 0.3, fill=col(centre, bg), **bline(0.8, OUTLINE, 0.6)))
    return g(parts)


def flower_clump(d, cx, bottom, w, colour, kind="daisy", bg=True, seed=0):
    """A clump of flowers on stems over a tuft of leaves: daisy, tulip, lupin or rose."""
    h = w * 0.9
    parts = []
    stems = max(3, int(w / 14))
    for i in range(stems):
        x = cx - w * 0.4 + w * 0.8 * i / max(1, stems - 1) + ((i * 7 + seed) % 5) - 2
        top = bottom - h * (0.65 + ((i * 37 + seed * 3) % 35) / 100)
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx + (x - cx) * 0.3), num(bottom), num(x - 4), num((top + bottom) / 2),
                                                   num(x), num(top)), **line(2, col("leaf", bg))))
        if kind == "tulip":
            parts.append(path("M%s %s q-9 -4 -8 -16 l4 6 l4 -8 l4 8 l4 -6 q1 12 -8 16 Z" % (num(x), num(top + 2)),
                              fill=vertical(d, col(colour, bg), 0.6), **bline(1, OUTLINE, 0.7)))
        elif kind == "lupin":
            for k in range(6):
                parts.append(ellipse(x, top - k * 7, 6 - k * 0.6, 4, fill=col(colour, bg) if k % 2 else tint(col(colour, bg), 0.2),
                                     **bline(0.7, OUTLINE, 0.5)))
        elif kind == "rose":
            parts.append(circle(x, top, 8, fill=sphere(d, col(colour, bg)), **bline(1, OUTLINE, 0.7)))
            parts.append(path("M%s %s a4 4 0 1 1 4 3" % (num(x - 3), num(top)), **line(1, shade(col(colour, bg), 0.3), 0.7)))
        else:
            parts.append(flower(x, top, 9, colour, bg, 7 if kind == "daisy" else 5))
    for i in range(5):
        a = -150 + i * 30
        parts.append(leaf(cx + (i - 2) * w * 0.1, bottom - 2, w * 0.36, a, "leaf", bg))
    return g(parts)


def grass_tuft(cx, bottom, w, h, colour="sage", bg=True, seed=0):
    blades = []
    n = max(5, int(w / 6))
    for i in range(n):
        x = cx - w / 2 + w * i / (n - 1)
        lean = ((i * 41 + seed * 13) % 30) - 15
        top = bottom - h * (0.6 + ((i * 17 + seed) % 40) / 100)
        blades.append("M%s %s Q%s %s %s %s L%s %s Z" % (num(x - 2.5), num(bottom), num(x + lean * 0.3), num((top + bottom) / 2),
                                                      num(x + lean), num(top), num(x + 2.5), num(bottom)))
    return path(" ".join(blades), fill=col(colour, bg), **bline(0.8, OUTLINE, 0.45))


def brick(d, x, y, w=34, h=15, bg=True, angle=0, t=0.0):
    colour = tint(col("brick", bg), t) if t >= 0 else shade(col("brick", bg), -t)
    return rrect(x, y, w, h, 2, fill=diagonal(d, colour, 0.6), transform="rotate(%s %s %s)" % (num(angle), num(x + w / 2), num(y + h / 2))
                 if angle else None, **bstroke(1.5, bg))


def brick_pile(d, cx, bottom, w, bg=True):
    parts = []
    rows = [(0, 4), (1, 3), (2, 2)]
    for r, n in rows:
        for q in range(n):
            x = cx - n * w / 8 + q * w / 4 - w / 8 + r * 3
            parts.append(brick(d, x, bottom - 14 - r * 13, w / 4.2, 13, bg, ((q * 23 + r * 7) % 14) - 7, ((q + r) % 3) * 0.08 - 0.06))
    return g(parts)


def terracotta_pot(d, cx, bottom, w, bg=True, plant=None, colour="copper"):
    h = w * 0.85
    top = bottom - h
    parts = []
    if plant == "seedling":
        for k in range(3):
            parts.append(leaf(cx + (k - 1) * 6, top - 2, w * 0.5, -120 + k * 30, "sage", bg))
    elif plant == "herb":
        for k in range(7):
            parts.append(leaf(cx, top + 2, w * 0.6, -170 + k * 26, "leaf", bg, 0.3))
    elif plant == "cactus":
        parts.append(rrect(cx - w * 0.16, top - w * 0.7, w * 0.32, w * 0.74, w * 0.15, fill=cylinder(d, col("leaf", bg)), **bstroke(1.5, bg)))
    parts.append(path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w * 0.42), num(top), num(cx - w * 0.3), num(bottom),
                                                     num(cx + w * 0.3), num(cx + w * 0.42), num(top)),
                      fill=cylinder(d, col(colour, bg)), **bstroke(1.75, bg)))
    parts.append(rrect(cx - w * 0.48, top - 2, w * 0.96, h * 0.2, 2, fill=vertical(d, col(colour, bg), 0.7), **bstroke(1.75, bg)))
    return g(parts)


def pot_stack(d, cx, bottom, w, count, bg=True):
    """Empty pots stacked inside each other, leaning a little."""
    parts = []
    for i in range(count):
        y = bottom - i * w * 0.22
        parts.append(rrect(cx - w * 0.48 + i * 1.5, y - w * 0.2, w * 0.96, w * 0.2, 2, fill=vertical(d, col("copper", bg), 0.7), **bstroke(1.5, bg)))
    parts.append(path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w * 0.42), num(bottom), num(cx - w * 0.3), num(bottom + w * 0.5),
                                                     num(cx + w * 0.3), num(cx + w * 0.42), num(bottom)),
                      fill=cylinder(d, col("copper", bg)), **bstroke(1.75, bg)))
    return g(parts)


def seed_tray(d, x, bottom, w, bg=True):
    parts = [rrect(x, bottom - 16, w, 16, 2, fill=vertical(d, col("cocoa", bg), 0.6), **bstroke(1.5, bg))]
    for i in range(int(w / 12)):
        parts.append(leaf(x + 8 + i * 12, bottom - 14, 12, -70 - (i % 3) * 20, "sage", bg))
    return g(parts)


def seed_packet(d, x, y, w, colour, angle=0, bg=True):
    h = w * 1.35
    return g(rrect(x, y, w, h, 1.5, fill=col("cream", bg), **bstroke(1.25, bg)),
             rrect(x + 3, y + 4, w - 6, h * 0.55, 1, fill=col(colour, bg)),
             circle(x + w / 2, y + 4 + h * 0.27, w * 0.18, fill=col("brass", bg)),
             transform="rotate(%s %s %s)" % (num(angle), num(x + w / 2), num(y + h / 2)))


def trowel(d, x, y, length, angle, bg=True):
    return g(rrect(0, -4, length * 0.45, 8, 4, fill=col("caramel", bg), **bstroke(1.5, bg)),
             path("M%s -2 H%s V2 H%s Z" % (num(length * 0.45), num(length * 0.55), num(length * 0.45)), **bstroke(2, bg)),
             path("M%s -9 Q%s -8 %s 0 Q%s 8 %s 9 Z" % (num(length * 0.55), num(length * 0.95), num(length),
                                                     num(length * 0.95), num(length * 0.55)), fill=cylinder(d, col("warmGrey", bg)), **bstroke(1.5, bg)),
             transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def hand_fork(d, x, y, length, angle, bg=True):
    tines = "".join("M%s %s L%s %s " % (num(length * 0.6), num(k * 4), num(length), num(k * 5)) for k in (-1, 0, 1))
    return g(rrect(0, -4, length * 0.5, 8, 4, fill=col("brick", bg), **bstroke(1.5, bg)),
             path("M%s 0 H%s" % (num(length * 0.5), num(length * 0.62)), **line(3, col("warmGrey", bg))),
             path(tines, **line(2.5, col("warmGrey", bg))),
             transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def shears(d, cx, cy, length, angle, bg=True):
    return g(path("M0 0 L%s -3 M0 0 L%s 3" % (num(length * 0.55), num(length * 0.55)), **line(4, col("warmGrey", bg))),
             path("M0 0 L%s -10 M0 0 L%s 10" % (num(-length * 0.45), num(-length * 0.45)), **line(5, col("sea", bg))),
             circle(0, 0, 3, fill=col("charcoal", bg)),
             transform="translate(%s %s) rotate(%s)" % (num(cx), num(cy), num(angle)))


def saw(d, x, y, length, bg=True):
    teeth = "M%s %s " % (num(x + 20), num(y + 18)) + " ".join("l4 5 l4 -5" for _ in range(int((length - 26) / 8)))
    return g(path("M%s %s H%s L%s %s H%s Z" % (num(x + 20), num(y + 2), num(x + length), num(x + length - 8), num(y + 18), num(x + 20)),
                  fill=vertical(d, col("warmGrey", bg), 0.6), **bstroke(1.5, bg)),
             path(teeth, **line(1, OUTLINE, 0.6)),
             rrect(x, y - 2, 24, 24, 6, fill=col("caramel", bg), **bstroke(1.5, bg)),
             rrect(x + 6, y + 4, 12, 10, 4, fill=shade(col("caramel", bg), 0.5)))


def hose_coil(d, cx, cy, r, bg=True):
    parts = []
    for k in range(4):
        parts.append(ellipse(cx + k * 2, cy + k * 2, r - k * 3, r * 0.9 - k * 3, **line(6, col("leaf", bg))))
        parts.append(ellipse(cx + k * 2, cy + k * 2, r - k * 3, r * 0.9 - k * 3, **line(1, OUTLINE, 0.5)))
    parts.append(path("M%s %s q10 30 -4 60" % (num(cx + r), num(cy)), **line(6, col("leaf", bg))))
    return g(parts)


def twine(d, cx, cy, r, bg=True):
    return g(circle(cx, cy, r, fill=sphere(d, col("crust", bg)), **bstroke(1.5, bg)),
             path("M%s %s q%s %s %s %s" % (num(cx - r * 0.8), num(cy - r * 0.3), num(r), num(r * 0.5), num(r * 1.6), num(0)),
                  **line(1, shade(col("crust", bg), 0.3), 0.7)),
             path("M%s %s q%s %s %s %s" % (num(cx - r * 0.7), num(cy + r * 0.3), num(r), num(-r * 0.4), num(r * 1.5), num(r * 0.1)),
                  **line(1, shade(col("crust", bg), 0.3), 0.7)))


def sack_of_soil(d, x, bottom, w, h, bg=True):
    body = "M%s %s Q%s %s %s %s H%s Q%s %s %s %s Q%s %s %s %s Z" % (
        num(x + 6), num(bottom), num(x - 4), num(bottom - h * 0.5), num(x + 10), num(bottom - h), num(x + w - 10),
        num(x + w + 4), num(bottom - h * 0.5), num(x + w - 6), num(bottom), num(x + w / 2), num(bottom + 4), num(x + 6), num(bottom))
    return g(path(body, fill=diagonal(d, col("caramel", bg), 0.7), **bstroke(2, bg)),
             ellipse(x + w / 2, bottom - h, w * 0.36, 6, fill=shade(col("cocoa", bg), 0.3), **bstroke(1.5, bg)),
             rrect(x + w * 0.2, bottom - h * 0.6, w * 0.6, h * 0.3, 3, fill=col("sage", bg), **bline(1)))


def log_pile(d, x, bottom, w, rows, bg=True):
    parts = []
    r = w / 10
    for row in range(rows):
        n = 5 - row
        for q in range(n):
            cx = x + r + q * r * 2 + row * r
            cy = bottom - r - row * r * 1.7
            parts.append(circle(cx, cy, r, fill=disc(d, col("crust", bg, 0.2)), **bstroke(1.5, bg)))
            parts.append(circle(cx, cy, r * 0.45, **line(1, shade(col("caramel", bg), 0.2), 0.7)))
    return g(parts)


def stepping_stone(d, cx, cy, w, bg=True):
    return g(ellipse(cx, cy, w / 2, w * 0.16, fill=diagonal(d, col("warmGrey", bg), 0.6), **bstroke(1.5, bg)),
             ellipse(cx - w * 0.12, cy - w * 0.04, w * 0.2, w * 0.05, fill=tint(col("warmGrey", bg), 0.3), fill_opacity=0.6))


def stone(d, cx, bottom, w, bg=True):
    return g(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom), num(cx - w * 0.45), num(bottom - w * 0.6),
                                                       num(cx), num(bottom - w * 0.55), num(cx + w * 0.55), num(bottom - w * 0.5),
                                                       num(cx + w / 2), num(bottom)), fill=diagonal(d, col("warmGrey", bg), 0.7), **bstroke(1.5, bg)))


def mushroom(d, cx, bottom, w, bg=True):
    return g(rrect(cx - w * 0.14, bottom - w * 0.55, w * 0.28, w * 0.55, 3, fill=col("cream", bg), **bstroke(1.25, bg)),
             path("M%s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - w * 0.5), num(cx), num(bottom - w * 1.2), num(cx + w / 2),
                                            num(bottom - w * 0.5)), fill=sphere(d, col("brick", bg)), **bstroke(1.5, bg)),
             circle(cx - w * 0.15, bottom - w * 0.75, w * 0.06, fill=col("flour", bg)),
             circle(cx + w * 0.18, bottom - w * 0.68, w * 0.05, fill=col("flour", bg)))


def cabbage_row(d, x, bottom, n, r, bg=True):
    parts = []
    for i in range(n):
        cx = x + i * r * 2.3
        parts.append(circle(cx, bottom - r, r, fill=sphere(d, col("sage", bg)), **bstroke(1.5, bg)))
        for s in (-1, 1):
            parts.append(leaf(cx, bottom - r * 0.6, r * 1.2, 180 * (s < 0) - s * 20, "leaf", bg))
    return g(parts)


def pumpkin(d, cx, bottom, w, bg=True):
    h = w * 0.62
    parts = []
    for k, dx in enumerate((-0.28, 0.28, 0)):
        parts.append(ellipse(cx + w * dx, bottom - h / 2, w * 0.32, h / 2, fill=sphere(d, col("copper", bg)), **bstroke(1.5, bg)))
    parts.append(path("M%s %s q2 -10 8 -14" % (num(cx), num(bottom - h)), **line(4, col("leaf", bg))))
    return g(parts)


def bird_bath(d, cx, bottom, w, bg=True):
    stone_ = col("warmGrey", bg)
    return g(path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w * 0.1), num(bottom - w * 0.9), num(cx - w * 0.2), num(bottom),
                                                 num(cx + w * 0.2), num(cx + w * 0.1), num(bottom - w * 0.9)),
                  fill=cylinder(d, stone_), **bstroke(2, bg)),
             rrect(cx - w * 0.3, bottom - 10, w * 0.6, 10, 3, fill=vertical(d, stone_, 0.6), **bstroke(1.75, bg)),
             path("M%s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - w * 0.95), num(cx), num(bottom - w * 0.6),
                                            num(cx + w / 2), num(bottom - w * 0.95)), fill=diagonal(d, stone_, 0.6), **bstroke(2, bg)),
             ellipse(cx, bottom - w * 0.95, w / 2, w * 0.08, fill=col("foam", bg), **bstroke(1.75, bg)))


def gnome(d, cx, bottom, h, bg=True):
    w = h * 0.5
    return g(ellipse(cx, bottom - h * 0.28, w * 0.5, h * 0.3, fill=sphere(d, col("sea", bg)), **bstroke(1.5, bg)),
             path("M%s %s Q%s %s %s %s Z" % (num(cx - w * 0.4), num(bottom - h * 0.4), num(cx), num(bottom - h * 0.1),
                                            num(cx + w * 0.4), num(bottom - h * 0.4)), fill=col("flour", bg), **bstroke(1.25, bg)),
             circle(cx, bottom - h * 0.58, w * 0.28, fill=sphere(d, col("crust", bg)), **bstroke(1.25, bg)),
             path("M%s %s L%s %s L%s %s Z" % (num(cx - w * 0.34), num(bottom - h * 0.66), num(cx + w * 0.1), num(bottom - h),
                                             num(cx + w * 0.34), num(bottom - h * 0.66)), fill=diagonal(d, col("brick", bg)), **bstroke(1.5, bg)))


def trellis(d, x, top, w, h, bg=True):
    wood = col("cream", bg)
    parts = []
    for k in range(int(w / 26) + 1):
        parts.append(path("M%s %s V%s" % (num(x + k * 26), num(top), num(top + h)), **line(4, wood, 0.9)))
    for k in range(int(h / 26) + 1):
        parts.append(path("M%s %s H%s" % (num(x), num(top + k * 26), num(x + w)), **line(4, wood, 0.9)))
    return g(parts)


def clay_tile(d, x, y, w, bg=True):
    return path("M%s %s q%s -8 %s 0 v10 q-%s -8 -%s 0 Z" % (num(x), num(y), num(w / 2), num(w), num(w / 2), num(w)),
                fill=vertical(d, col("brick", bg), 0.6), **bstroke(1.25, bg))


def wooden_crate(d, x, bottom, w, h, bg=True, fill_items=None):
    parts = []
    if fill_items:
        parts.append(fill_items)
    for k in range(3):
        parts.append(rrect(x, bottom - h + k * h / 3, w, h / 3 - 3, 2, fill=vertical(d, col("crust", bg, 0.2), 0.6), **bstroke(1.5, bg)))
    parts.append(rrect(x + 3, bottom - h, 8, h, 2, fill=shade(col("crust", bg, 0.2), 0.15), **bstroke(1.25, bg)))
    parts.append(rrect(x + w - 11, bottom - h, 8, h, 2, fill=shade(col("crust", bg, 0.2), 0.15), **bstroke(1.25, bg)))
    return g(parts)


def lantern_post(d, x, bottom, h, bg=True):
    return g(path("M%s %s V%s H%s" % (num(x), num(bottom), num(bottom - h), num(x + 40)), **line(5, col("charcoal", bg))),
             rrect(x + 28, bottom - h + 4, 24, 32, 3, fill=col("brass", bg), fill_opacity=0.8, **bstroke(1.5, bg)),
             path("M%s %s l12 -10 l12 10 Z" % (num(x + 28), num(bottom - h + 4)), fill=col("charcoal", bg)))


def sundial(d, cx, bottom, w, bg=True):
    return g(rrect(cx - w * 0.2, bottom - w * 0.8, w * 0.4, w * 0.8, 3, fill=cylinder(d, col("warmGrey", bg)), **bstroke(1.75, bg)),
             ellipse(cx, bottom - w * 0.82, w / 2, w * 0.12, fill=col("brass", bg), **bstroke(1.5, bg)),
             path("M%s %s l%s -%s V%s Z" % (num(cx), num(bottom - w * 0.84), num(w * 0.25), num(w * 0.2), num(bottom - w * 0.84)),
                  fill=shade(col("brass", bg), 0.3), **bline(1)))


def clothes_peg_line(d, x0, x1, y, bg=True):
    sag = 18
    return path("M%s %s Q%s %s %s %s" % (num(x0), num(y), num((x0 + x1) / 2), num(y + sag), num(x1), num(y)), **line(1.5, col("cream", bg), 0.9))


def dandelions(d, cx, bottom, n, bg=True):
    parts = []
    for i in range(n):
        x = cx + i * 14 - n * 7
        top = bottom - 18 - (i % 2) * 10
        parts.append(path("M%s %s V%s" % (num(x), num(bottom), num(top)), **line(1.5, col("leaf", bg))))
        parts.append(circle(x, top, 5, fill=col("brass", bg), **bline(0.8, OUTLINE, 0.6)))
    return g(parts)


def bee_skep(d, cx, bottom, w, bg=True):
    h = w * 0.9
    parts = [path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom), num(cx - w * 0.55), num(bottom - h),
                                                       num(cx), num(bottom - h), num(cx + w * 0.55), num(bottom - h),
                                                       num(cx + w / 2), num(bottom)), fill=vertical(d, col("crust", bg), 0.7), **bstroke(2, bg))]
    for k in range(1, 5):
        y = bottom - h * k / 5
        ww = w * (0.5 - 0.06 * k * k / 3)
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - ww), num(y), num(cx), num(y + 6), num(cx + ww), num(y)),
                          **line(1.5, shade(col("caramel", bg), 0.2), 0.7)))
    parts.append(ellipse(cx, bottom - 8, w * 0.12, 7, fill=shade(col("cocoa", bg), 0.4)))
    return g(parts)


def fallen_leaves(cx, cy, n, bg=True, seed=0):
    colours = ("crust", "copper", "brass", "brick")
    return g([leaf(cx + ((i * 53 + seed) % 90) - 45, cy + ((i * 31 + seed) % 20) - 10, 14, (i * 71 + seed) % 360,
                   colours[(i + seed) % 4], bg) for i in range(n)])


def rope_swing(d, x, top, length, bg=True):
    return g(path("M%s %s V%s M%s %s V%s" % (num(x), num(top), num(top + length), num(x + 60), num(top), num(top + length)),
                  **line(2, col("crust", bg))),
             rrect(x - 8, top + length, 76, 10, 3, fill=vertical(d, col("caramel", bg), 0.6), **bstroke(1.5, bg)))

