"""Cellar props: the stores and lumber of the bakery's vaulted cellar, drawn in scene pixels (1080p). Every function
takes the picture (for shared gradients) and returns elements, greyed for the background like artlib/kitchen.py.
None is a twin of a listed cellar object: the casks lie on their sides and show their round ends, the bottles lie
in the racks and show only their bottoms, the furniture is under dust sheets, and there is no broom, rope coil,
candlestick, spider, hammer, clock, chest, suitcase, chair or lantern among them."""
import math

from .color import OUTLINE, c, grey, shade, tint
from .kitchen import bline, bstroke, col, floor_shadow, wood_grain
from .paint import custom_radial, cylinder, diagonal, disc, line, sphere, vertical
from .shapes import circle, ellipse, path, poly, rrect
from .svg import g, num


def cask_end(d, cx, cy, r, colour="caramel"):
    """A big cask lying on its side, its round end toward us: head boards, an iron hoop, a tap hole."""
    wood = col(colour, True, 0.2)
    clip = d.new_id("cask")
    d.define(clip, lambda key: '<clipPath id="%s">%s</clipPath>' % (key, circle(cx, cy, r * 0.86)))
    boards = [rrect(cx - r + i * r * 0.29, cy - r, r * 0.29, 2 * r, 0, fill=shade(wood, 0.05 + 0.06 * (i % 2)),
                    **bline(1, OUTLINE, 0.5)) for i in range(7)]
    return g(circle(cx, cy, r, fill=disc(d, shade(wood, 0.1)), **bstroke(2.5)),
             circle(cx, cy, r * 0.93, **line(r * 0.1, grey("charcoal", 0.2), 0.85)),
             g(boards, clip_path="url(#%s)" % clip),
             circle(cx, cy, r * 0.86, fill="none", **bstroke(2)),
             circle(cx + r * 0.1, cy + r * 0.45, r * 0.08, fill=shade(wood, 0.5), **bline(1)),
             path("M%s %s A%s %s 0 0 1 %s %s" % (num(cx - r * 0.8), num(cy - r * 0.2), num(r * 0.8), num(r * 0.8),
                                                 num(cx - r * 0.2), num(cy - r * 0.8)), **line(3, tint(wood, 0.3), 0.5)))


def cask_body(d, cx, cy, r, length, colour="caramel"):
    """The side of a lying cask running back from its round end (drawn before cask_end)."""
    wood = col(colour, True, 0.2)
    return g(path("M%s %s Q%s %s %s %s V%s Q%s %s %s %s Z" % (
        num(cx), num(cy - r), num(cx + length * 0.5), num(cy - r * 1.1), num(cx + length), num(cy - r * 0.92),
        num(cy + r * 0.92), num(cx + length * 0.5), num(cy + r * 1.1), num(cx), num(cy + r)),
        fill=vertical(d, shade(wood, 0.2), 0.6), **bstroke(2.5)),
        path("M%s %s V%s" % (num(cx + length * 0.55), num(cy - r * 1.05), num(cy + r * 1.05)),
             **line(7, grey("charcoal", 0.2), 0.85)))


def trestle(d, x, top, w, h):
    wood = col("cocoa", True, 0.2)
    parts = [rrect(x, top, w, 18, 3, fill=vertical(d, wood, 0.6), **bstroke(2))]
    for lx in (x + 20, x + w - 40):
        parts.append(poly([(lx, top + 18), (lx + 20, top + 18), (lx + 26, top + h), (lx - 6, top + h)],
                          fill=vertical(d, shade(wood, 0.15), 0.5), **bstroke(2)))
    return g(parts)


def rack_of_bottle_ends(d, x, y, cols, rows, cell):
    """A wooden wine rack with bottles lying in it: only their dark round bottoms show, a glint on each."""
    wood = col("cocoa", True, 0.18)
    parts = [rrect(x, y, cols * cell + 12, rows * cell + 12, 3, fill=shade(wood, 0.45), **bstroke(2.5))]
    colours = ("leaf", "plum", "leaf", "charcoal", "sage", "leaf", "brick")
    for r in range(rows):
        for q in range(cols):
            cx, cy = x + 6 + q * cell + cell / 2, y + 6 + r * cell + cell / 2
            if (r * 5 + q * 3) % 11 == 4:
                continue   # an empty cell
            tone = colours[(r * 3 + q) % len(colours)]
            parts.append(circle(cx, cy, cell * 0.36, fill=disc(d, shade(col(tone, True, 0.2), 0.3)), **bline(1.25)))
            parts.append(circle(cx, cy, cell * 0.16, fill=shade(col(tone, True, 0.2), 0.5)))
            parts.append(circle(cx - cell * 0.14, cy - cell * 0.14, cell * 0.05, fill=tint("flour", 0.5), fill_opacity=0.6))
    for q in range(cols + 1):
        parts.append(rrect(x + 3 + q * cell, y, 6, rows * cell + 12, 2, fill=wood, **bline(1)))
    for r in range(rows + 1):
        parts.append(rrect(x, y + 3 + r * cell, cols * cell + 12, 6, 2, fill=wood, **bline(1)))
    return g(parts)


def preserve_jar(d, cx, bottom, w, h, colour="brick", lid="brass"):
    """A glass preserving jar with a cloth or a metal lid: the fruit colour shows through the glass."""
    top = bottom - h
    return g(rrect(cx - w / 2, top + h * 0.16, w, h * 0.84, w * 0.2, fill=cylinder(d, col(colour, True, 0.22)), **bstroke(1.75)),
             rrect(cx - w * 0.44, top + h * 0.1, w * 0.88, h * 0.12, 2, fill=col(lid, True, 0.2), **bline(1)),
             path("M%s %s V%s" % (num(cx - w * 0.28), num(top + h * 0.3), num(bottom - h * 0.12)),
                  **line(max(1.5, w * 0.1), tint("flour", 0.7), 0.35)))


def demijohn(d, cx, bottom, w):
    """A big glass demijohn in a wicker jacket."""
    h = w * 1.25
    top = bottom - h
    parts = [floor_shadow(d, cx + 8, bottom, w * 0.55, 10, 0.34),
             path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
                 num(cx - w * 0.12), num(top + h * 0.2), num(cx - w * 0.62), num(top + h * 0.32), num(cx - w * 0.55),
                 num(bottom), num(cx), num(bottom), num(cx + w * 0.55), num(bottom), num(cx + w * 0.62),
                 num(top + h * 0.32), num(cx + w * 0.12), num(top + h * 0.2)), fill=sphere(d, col("leaf", True, 0.25)), **bstroke(2)),
             rrect(cx - w * 0.1, top, w * 0.2, h * 0.22, 3, fill=cylinder(d, col("leaf", True, 0.25)), **bstroke(1.5)),
             rrect(cx - w * 0.12, top - 6, w * 0.24, 10, 3, fill=col("cocoa"), **bline(1))]
    wick = col("crust", True, 0.2)
    for i in range(7):
        y = top + h * 0.48 + i * h * 0.075
        half = w * 0.5 * math.sqrt(max(0.0, 1 - ((y - (top + h * 0.62)) / (h * 0.42)) ** 2))
        parts.append(path("M%s %s H%s" % (num(cx - half), num(y), num(cx + half)), **line(h * 0.05, wick, 0.9)))
    return g(parts)


def crate(d, x, bottom, w, h, colour="crust", slats=3):
    """A plank crate seen from the front."""
    wood = col(colour, True, 0.2)
    top = bottom - h
    parts = [rrect(x, top, w, h, 3, fill=vertical(d, wood, 0.6), **bstroke(2))]
    for i in range(1, slats):
        parts.append(path("M%s %s H%s" % (num(x), num(top + h * i / slats), num(x + w)), **line(2, shade(wood, 0.4), 0.8)))
    parts.append(rrect(x, top, 10, h, 2, fill=shade(wood, 0.15), **bline(1)))
    parts.append(rrect(x + w - 10, top, 10, h, 2, fill=shade(wood, 0.15), **bline(1)))
    parts += wood_grain(x + 14, top + 5, bottom - 4, w - 28, wood, int(x) % 7, 11, 0.35)
    return g(parts)


def dust_sheet(d, outline_path, colour="cream"):
    """A pale dust sheet thrown over furniture: the shape, folds running down and a dark hem."""
    cloth = shade(col(colour, True, 0.22), 0.3)
    return g(path(outline_path, fill=diagonal(d, cloth, 0.7), **bstroke(2.5)))


def folds(points, colour="cream"):
    return g([path("M%s %s Q%s %s %s %s" % (num(x0), num(y0), num(x0 + bend), num((y0 + y1) / 2), num(x1), num(y1)),
                   **line(2, shade(col(colour, True, 0.22), 0.5), 0.6)) for x0, y0, x1, y1, bend in points])


def paint_tin(d, cx, bottom, w, h, colour):
    """A paint tin with a wire handle and a drip of its colour down the side."""
    top = bottom - h
    metal = grey(tint("warmGrey", 0.3), 0.2)
    return g(rrect(cx - w / 2, top, w, h, 3, fill=cylinder(d, metal), **bstroke(1.75)),
             ellipse(cx, top, w / 2, w * 0.12, fill=col(colour, True, 0.2), **bline(1.25)),
             path("M%s %s q3 %s 0 %s" % (num(cx - w * 0.2), num(top + 2), num(h * 0.2), num(h * 0.35)),
                  **line(w * 0.08, col(colour, True, 0.2))),
             rrect(cx - w / 2 + 2, top + h * 0.4, w - 4, h * 0.3, 1, fill=col(colour, True, 0.2), **bline(1)))


def ham(d, x, y, length):
    """A cured ham hanging from a hook by its string."""
    meat = col("brick", True, 0.22)
    return g(path("M%s %s V%s" % (num(x), num(y), num(y + 18)), **line(1.5, grey("cream", 0.2))),
             path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
                 num(x), num(y + 16), num(x + length * 0.3), num(y + 20), num(x + length * 0.42), num(y + length * 0.8),
                 num(x + length * 0.05), num(y + length), num(x - length * 0.32), num(y + length * 0.8), num(x - length * 0.2),
                 num(y + 24), num(x), num(y + 16)), fill=diagonal(d, meat, 0.7), **bstroke(2)),
             path("M%s %s q%s %s %s %s" % (num(x - length * 0.12), num(y + length * 0.3), num(length * 0.05),
                                          num(length * 0.3), num(length * 0.2), num(length * 0.5)),
                  **line(3, tint(meat, 0.3), 0.6)))


def saw(d, x, y, w):
    metal = grey(tint("warmGrey", 0.4), 0.2)
    return g(path("M%s %s H%s V%s L%s %s Z" % (num(x + w * 0.3), num(y), num(x + w), num(y + w * 0.16),
                                               num(x + w * 0.3), num(y + w * 0.28)), fill=diagonal(d, metal, 0.5), **bstroke(1.5)),
             path("M%s %s" % (num(x + w * 0.3), num(y + w * 0.28)) + "".join(
                 " l%s 4 l%s -4" % (num(w * 0.02), num(w * 0.02)) for _ in range(17)), fill="none", **bline(1)),
             rrect(x, y - w * 0.02, w * 0.32, w * 0.3, w * 0.08, fill=vertical(d, col("caramel", True, 0.2)), **bstroke(1.5)),
             rrect(x + w * 0.08, y + w * 0.06, w * 0.14, w * 0.12, w * 0.04, fill=shade(col("cocoa"), 0.4)))


def pliers(d, x, y, h):
    metal = grey("charcoal", 0.2)
    return g(path("M%s %s L%s %s" % (num(x - 6), num(y), num(x + 8), num(y + h)), **line(5, metal)),
             path("M%s %s L%s %s" % (num(x + 6), num(y), num(x - 8), num(y + h)), **line(5, metal)),
             path("M%s %s L%s %s M%s %s L%s %s" % (num(x + 8), num(y + h * 0.55), num(x + 12), num(y + h),
                                                  num(x - 8), num(y + h * 0.55), num(x - 12), num(y + h)),
                  **line(7, col("brick", True, 0.2))),
             circle(x, y + h * 0.3, 3, fill=tint("warmGrey", 0.4)))


def wrench(d, x, y, h, angle):
    metal = grey(tint("warmGrey", 0.3), 0.2)
    return g(rrect(x - 5, y, 10, h, 4, fill=vertical(d, metal, 0.5), **bstroke(1.5)),
             path("M%s %s a12 12 0 1 1 16 0 l-4 -8 h-8 Z" % (num(x - 8), num(y + 4)), fill=metal, **bstroke(1.5)),
             transform="rotate(%s %s %s)" % (num(angle), num(x), num(y + h / 2)))


def coal_scuttle(d, cx, bottom, w):
    iron = grey("charcoal", 0.25)
    h = w * 0.8
    top = bottom - h
    return g(floor_shadow(d, cx + 6, bottom, w * 0.55, 9, 0.34),
             path("M%s %s L%s %s H%s L%s %s Q%s %s %s %s Z" % (
                 num(cx - w / 2), num(top + h * 0.2), num(cx - w * 0.4), num(bottom), num(cx + w * 0.4), num(cx + w * 0.5),
                 num(top + h * 0.3), num(cx + w * 0.2), num(top - h * 0.1), num(cx - w / 2), num(top + h * 0.2)),
                  fill=cylinder(d, iron), **bstroke(2)),
             [circle(cx - w * 0.3 + i * w * 0.12, top + h * 0.12 - (i % 2) * 5, w * 0.09, fill=shade(iron, 0.4), **bline(1))
              for i in range(6)],
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.3), num(top + h * 0.25), num(cx), num(top - h * 0.45),
                                           num(cx + w * 0.3), num(top + h * 0.25)), **line(3, shade(iron, 0.2))))


def picture_frame(d, x, y, w, h, angle=0):
    """An empty gilt frame leaning against the wall."""
    gold = col("brass", True, 0.25)
    return g(rrect(x, y, w, h, 2, fill=diagonal(d, gold, 0.6), **bstroke(2)),
             rrect(x + w * 0.14, y + h * 0.12, w * 0.72, h * 0.76, 1, fill=shade(col("cocoa", True, 0.2), 0.5), **bline(1)),
             transform="rotate(%s %s %s)" % (num(angle), num(x + w / 2), num(y + h)))


def wheel(d, cx, cy, r):
    """An old cartwheel leaning on the wall."""
    wood = col("cocoa", True, 0.2)
    parts = [circle(cx, cy, r, fill="none", **bstroke(r * 0.18 + 2)),
             circle(cx, cy, r, **line(r * 0.18, wood)),
             circle(cx, cy, r * 0.18, fill=disc(d, wood), **bstroke(1.5))]
    for i in range(8):
        a = math.radians(i * 45 + 10)
        parts.append(path("M%s %s L%s %s" % (num(cx + r * 0.18 * math.cos(a)), num(cy + r * 0.18 * math.sin(a)),
                                              num(cx + r * 0.92 * math.cos(a)), num(cy + r * 0.92 * math.sin(a))),
                          **line(r * 0.07, shade(wood, 0.2))))
    return g(parts)


def sled(d, x, y, h):
    wood = col("brick", True, 0.25)
    return g(rrect(x, y, h * 0.32, h, 6, fill=vertical(d, wood, 0.5), **bstroke(2)),
             [path("M%s %s H%s" % (num(x), num(y + h * f), num(x + h * 0.32)), **line(2, shade(wood, 0.4))) for f in (0.25, 0.5, 0.75)],
             path("M%s %s V%s Q%s %s %s %s" % (num(x - 6), num(y + h * 0.1), num(y + h), num(x - 6), num(y + h + 10),
                                              num(x + 6), num(y + h + 8)), **line(4, grey("charcoal", 0.2))))


def rolled_carpet(d, x, bottom, w, colour="plum"):
    cloth = col(colour, True, 0.22)
    r = w * 0.09
    return g(rrect(x, bottom - 2 * r, w, 2 * r, r, fill=cylinder(d, cloth), **bstroke(2)),
             ellipse(x + w, bottom - r, r * 0.6, r, fill=shade(cloth, 0.2), **bline(1.25)),
             [path("M%s %s V%s" % (num(x + w * f), num(bottom - 2 * r), num(bottom)), **line(3, col("brass", True, 0.2), 0.7))
              for f in (0.2, 0.5, 0.8)])


def candle_stub_box(d, x, bottom, w):
    """A small wooden box of candle ends (stubs only, no holder)."""
    wood = col("crust", True, 0.22)
    parts = [rrect(x, bottom - w * 0.4, w, w * 0.4, 2, fill=vertical(d, wood, 0.6), **bstroke(1.5))]
    for i in range(5):
        parts.append(rrect(x + 4 + i * w * 0.18, bottom - w * 0.4 - 8 - (i % 2) * 4, w * 0.12, 10 + (i % 2) * 4, 2,
                           fill=grey("flour", 0.2), **bline(1)))
    return g(parts)


def lamp_bracket(d, x, y):
    """The iron wall bracket and glass chimney of the cellar's oil lamp (its flame and glow are ambient pictures)."""
    iron = grey("charcoal", 0.2)
    glass = grey(tint("foam", 0.3), 0.2)
    return g(path("M%s %s h-34 v-14" % (num(x), num(y + 40)), **line(5, iron)),
             rrect(x - 46, y - 30, 24, 8, 2, fill=iron, **bline(1)),
             rrect(x - 6, y + 20, 12, 40, 3, fill=iron, **bline(1)),
             path("M%s %s q-14 %s 0 %s h24 q14 %s 0 %s Z" % (num(x - 46), num(y - 22), 28, 56, -28, -56),
                  fill=glass, fill_opacity=0.55, **bstroke(1.75)),
             rrect(x - 48, y + 34, 28, 12, 3, fill=cylinder(d, grey("brass", 0.2)), **bstroke(1.5)))


def lamp_glow_spot(d, cx, cy, r, key):
    return circle(cx, cy, r, fill=custom_radial(d, key, [(0, tint("brass", 0.5), 0.55), (0.4, c("brass"), 0.18),
                                                         (1, c("brass"), 0)]))


def mouse_hole(cx, bottom, w):
    return path("M%s %s V%s A%s %s 0 0 1 %s %s V%s Z" % (num(cx - w / 2), num(bottom), num(bottom - w * 0.45),
                                                          num(w / 2), num(w / 2), num(cx + w / 2), num(bottom - w * 0.45),
                                                          num(bottom)), fill=shade("charcoal", 0.6), **bstroke(2))


def puddle(d, cx, cy, w):
    return g(ellipse(cx, cy, w / 2, w * 0.12, fill=grey(shade("sea", 0.4), 0.25), fill_opacity=0.7, **bline(1, OUTLINE, 0.4)),
             ellipse(cx - w * 0.12, cy - 1, w * 0.16, w * 0.03, fill=tint("foam", 0.4), fill_opacity=0.4))
