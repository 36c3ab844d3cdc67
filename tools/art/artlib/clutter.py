"""More kitchen clutter for a dense search scene: the small things that fill shelves, floors and the ceiling
beam. Same conventions as artlib/kitchen.py: scene pixels at 1080p, `bg=True` greys a prop for the background.
None of these is a listed object of the kitchen: they are its neighbours and decoys (a kettle near a teapot,
wooden spatulas near a spoon, onions near an egg), never its twins."""
import math

from .color import OUTLINE, shade, tint
from .kitchen import bline, bstroke, col, floor_shadow, wood_grain
from .paint import cylinder, diagonal, disc, horizontal, line, sphere, vertical
from .shapes import circle, ellipse, path, poly, rrect
from .svg import g, num


def kettle(d, cx, bottom, w, colour="copper", bg=True):
    """A round kettle with a hooped handle and a short spout: a fair neighbour of a teapot, not its twin."""
    h = w * 0.72
    top = bottom - h
    c_ = col(colour, bg)
    return g(path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.3), num(top + h * 0.2), num(cx), num(top - h * 0.55),
                                           num(cx + w * 0.3), num(top + h * 0.2)), fill="none", **bstroke(6, bg)),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.3), num(top + h * 0.2), num(cx), num(top - h * 0.55),
                                           num(cx + w * 0.3), num(top + h * 0.2)), **line(3, col("charcoal", bg))),
             path("M%s %s L%s %s L%s %s L%s %s Z" % (num(cx + w * 0.34), num(bottom - h * 0.5), num(cx + w * 0.62),
                                                     num(bottom - h * 0.86), num(cx + w * 0.66), num(bottom - h * 0.8),
                                                     num(cx + w * 0.42), num(bottom - h * 0.3)), fill=c_, **bstroke(2, bg)),
             path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
                 num(cx - w * 0.46), num(bottom - 4), num(cx - w * 0.56), num(top + h * 0.3), num(cx - w * 0.2), num(top + 2),
                 num(cx), num(top + 2), num(cx + w * 0.2), num(top + 2), num(cx + w * 0.56), num(top + h * 0.3),
                 num(cx + w * 0.46), num(bottom - 4)), fill=sphere(d, c_), **bstroke(2.2, bg)),
             rrect(cx - w * 0.44, bottom - 6, w * 0.88, 6, 3, fill=shade(c_, 0.35), **bstroke(1.5, bg)),
             ellipse(cx, top + 4, w * 0.16, 5, fill=shade(c_, 0.25), **bstroke(1.5, bg)),
             circle(cx, top - 2, 4, fill=col("cocoa", bg), **bline(1)))


def bellows(d, x, y, length, bg=True):
    """Fire bellows hanging nozzle down from a nail at (x, y)."""
    w = length * 0.5
    return g(path("M%s %s v10" % (num(x), num(y)), **line(2, col("charcoal", bg))),
             circle(x, y + 16, 6, fill="none", **bline(2)),
             path("M%s %s Q%s %s %s %s L%s %s L%s %s Q%s %s %s %s Z" % (
                 num(x - w / 2), num(y + 24), num(x - w * 0.62), num(y + length * 0.5), num(x - w * 0.2), num(y + length * 0.72),
                 num(x - 5), num(y + length), num(x + 5), num(y + length), num(x + w * 0.2), num(y + length * 0.72),
                 num(x + w * 0.62), num(y + length * 0.5)), fill=diagonal(d, col("caramel", bg), 0.7), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s" % (num(x - w * 0.45), num(y + length * 0.4), num(x), num(y + length * 0.5),
                                           num(x + w * 0.45), num(y + length * 0.4)), **line(3, col("cocoa", bg), 0.8)),
             rrect(x - 3, y + length - 2, 6, 18, 2, fill=cylinder(d, col("brass", bg)), **bline(1.2)))


def fire_tools(d, x, bottom, h, bg=True):
    """A stand with a poker, tongs and a small shovel."""
    iron = col("charcoal", bg)
    parts = [floor_shadow(d, x, bottom + 2, 26, 5, 0.3),
             ellipse(x, bottom - 3, 18, 5, fill=iron, **bstroke(1.5, bg)),
             path("M%s %s V%s" % (num(x), num(bottom - 4), num(bottom - h)), **line(4, iron)),
             path("M%s %s h-16 M%s %s h16" % (num(x), num(bottom - h + 10), num(x), num(bottom - h + 10)), **line(3, iron))]
    for dx, kind in ((-14, "poker"), (14, "shovel")):
        parts.append(path("M%s %s V%s" % (num(x + dx), num(bottom - h + 6), num(bottom - 12)), **line(3, iron)))
        if kind == "shovel":
            parts.append(rrect(x + dx - 8, bottom - 26, 16, 18, 3, fill=vertical(d, iron, 0.6), **bline(1.2)))
        else:
            parts.append(path("M%s %s l-6 8" % (num(x + dx), num(bottom - 12)), **line(3, iron)))
        parts.append(circle(x + dx, bottom - h + 4, 5, fill=col("brass", bg), **bline(1.2)))
    return g(parts)


def pepper_mill(d, cx, bottom, h, bg=True):
    w = h * 0.34
    wood = col("cocoa", bg)
    return g(path("M%s %s Q%s %s %s %s H%s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom), num(cx - w * 0.2), num(bottom - h * 0.55),
                                                           num(cx - w / 2), num(bottom - h * 0.8), num(cx + w / 2),
                                                           num(cx + w * 0.2), num(bottom - h * 0.55), num(cx + w / 2), num(bottom)),
                  fill=cylinder(d, wood), **bstroke(1.75, bg)),
             ellipse(cx, bottom - h * 0.86, w * 0.42, h * 0.1, fill=sphere(d, wood), **bstroke(1.5, bg)),
             circle(cx, bottom - h, 3.5, fill=col("brass", bg), **bline(1)))


def coffee_grinder(d, cx, bottom, w, bg=True):
    """A box coffee mill with a crank on top and a little drawer."""
    wood = col("caramel", bg)
    top = bottom - w
    return g(rrect(cx - w / 2, top, w, w, 3, fill=diagonal(d, wood, 0.6), **bstroke(2, bg)),
             rrect(cx - w * 0.3, bottom - w * 0.34, w * 0.6, w * 0.2, 2, fill=shade(wood, 0.2), **bline(1.2)),
             circle(cx, bottom - w * 0.24, 2.5, fill=col("brass", bg)),
             path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w * 0.36), num(top), num(cx - w * 0.22), num(top - w * 0.22),
                                                   num(cx + w * 0.22), num(cx + w * 0.36), num(top)), fill=cylinder(d, col("brass", bg)), **bstroke(1.5, bg)),
             path("M%s %s V%s H%s" % (num(cx), num(top - w * 0.22), num(top - w * 0.42), num(cx + w * 0.4)), **line(3, col("charcoal", bg))),
             circle(cx + w * 0.4, top - w * 0.42, 4, fill=col("cocoa", bg), **bline(1)))


def mortar(d, cx, bottom, w, bg=True):
    stone = col("warmGrey", bg)
    h = w * 0.62
    return g(path("M%s %s L%s %s" % (num(cx + w * 0.05), num(bottom - h * 0.9), num(cx + w * 0.42), num(bottom - h * 1.6)),
                  **bstroke(10, bg)),
             path("M%s %s L%s %s" % (num(cx + w * 0.05), num(bottom - h * 0.9), num(cx + w * 0.42), num(bottom - h * 1.6)),
                  **line(6, tint(stone, 0.3))),
             path("M%s %s Q%s %s %s %s H%s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - h), num(cx - w * 0.48), num(bottom),
                                                           num(cx - w * 0.2), num(bottom), num(cx + w * 0.2), num(cx + w * 0.48),
                                                           num(bottom), num(cx + w / 2), num(bottom - h)),
                  fill=cylinder(d, tint(stone, 0.2)), **bstroke(2, bg)),
             ellipse(cx, bottom - h, w / 2, h * 0.16, fill=shade(stone, 0.3), **bstroke(1.75, bg)))


def bowl_stack(d, cx, bottom, w, count, colours=("sea", "brick", "sage"), bg=True):
    """Bowls stacked upside down, seen from the side."""
    parts = []
    h = w * 0.32
    for i in range(count):
        y = bottom - i * h * 0.72
        ww = w * (1 - i * 0.08)
        parts.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - ww / 2), num(y), num(cx - ww * 0.46), num(y - h),
                                                                num(cx), num(y - h), num(cx + ww * 0.46), num(y - h),
                                                                num(cx + ww / 2), num(y)),
                          fill=vertical(d, col(colours[i % len(colours)], bg), 0.6), **bstroke(1.75, bg)))
        parts.append(path("M%s %s H%s" % (num(cx - ww * 0.42), num(y - h * 0.45), num(cx + ww * 0.42)), **line(2, col("flour", bg), 0.7)))
    return g(parts)


def cutting_board(d, x, y, w, h, angle=0, bg=True):
    """A wooden board with a hole in its handle, leaning or lying at angle degrees."""
    wood = col("crust", bg)
    return g(rrect(0, 0, w, h, h * 0.2, fill=diagonal(d, wood, 0.6), **bstroke(2, bg)),
             rrect(w - 4, h * 0.32, w * 0.18, h * 0.36, h * 0.18, fill=diagonal(d, wood, 0.6), **bstroke(2, bg)),
             circle(w + w * 0.08, h / 2, h * 0.08, fill=shade(wood, 0.5)),
             wood_grain(6, 8, h - 4, w - 12, wood, 3, 8),
             transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def knife(d, x, y, length, angle, bg=True):
    return g(rrect(0, -5, length * 0.4, 10, 4, fill=horizontal(d, col("cocoa", bg)), **bstroke(1.5, bg)),
             path("M%s -5 H%s Q%s -5 %s 5 H%s Z" % (num(length * 0.4), num(length * 0.9), num(length), num(length),
                                                   num(length * 0.4)), fill=vertical(d, tint(col("warmGrey", bg), 0.55), 0.6),
                  **bstroke(1.5, bg)),
             circle(length * 0.12, 0, 1.6, fill=col("brass", bg)), circle(length * 0.28, 0, 1.6, fill=col("brass", bg)),
             transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def carrots(d, x, y, count, angle=0, bg=True):
    """A bunch of carrots with their tops, lying at angle degrees."""
    parts = []
    for i in range(count):
        a = (i - count / 2) * 8
        parts.append(g(path("M0 -6 Q40 -4 70 0 Q40 4 0 6 Z", fill=horizontal(d, col("crust", bg, 0.05)), **bstroke(1.5, bg)),
                       path("M0 0 l-16 -8 M0 0 l-18 0 M0 0 l-14 8", **line(3, col("leaf", bg))),
                       path("M20 -3 l3 4 M40 -2 l3 3", **line(1, shade(col("caramel", bg), 0.2), 0.7)),
                       transform="rotate(%s)" % num(a)))
    return g(parts, transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def cabbage(d, cx, cy, r, bg=True):
    leaf = col("sage", bg)
    return g(circle(cx, cy, r, fill=sphere(d, tint(leaf, 0.25)), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s" % (num(cx - r * 0.8), num(cy + r * 0.2), num(cx - r * 0.2), num(cy - r * 0.9),
                                           num(cx + r * 0.7), num(cy - r * 0.4)), **line(2, shade(leaf, 0.25), 0.7)),
             path("M%s %s Q%s %s %s %s" % (num(cx - r * 0.5), num(cy + r * 0.7), num(cx + r * 0.1), num(cy), num(cx + r * 0.9),
                                           num(cy + r * 0.2)), **line(2, shade(leaf, 0.25), 0.7)),
             path("M%s %s V%s" % (num(cx), num(cy - r * 0.7), num(cy + r * 0.6)), **line(1.5, tint(leaf, 0.5), 0.8)))


def pumpkin(d, cx, bottom, w, bg=True):
    h = w * 0.66
    cy = bottom - h / 2
    parts = []
    for dx, rx in ((-0.28, 0.28), (0.28, 0.28), (0, 0.3)):
        parts.append(ellipse(cx + dx * w, cy, rx * w, h / 2, fill=sphere(d, col("crust", bg, 0.1)), **bstroke(2, bg)))
    parts.append(path("M%s %s q4 -14 12 -16" % (num(cx), num(bottom - h + 4)), **line(5, col("leaf", bg))))
    return g(parts)


def milk_churn(d, cx, bottom, h, bg=True):
    w = h * 0.5
    metal = tint(col("warmGrey", bg), 0.45)
    top = bottom - h
    return g(floor_shadow(d, cx + 6, bottom + 2, w * 0.7, 8, 0.32),
             path("M%s %s V%s Q%s %s %s %s H%s Q%s %s %s %s V%s Z" % (
                 num(cx - w / 2), num(bottom), num(top + h * 0.45), num(cx - w / 2), num(top + h * 0.3), num(cx - w * 0.26),
                 num(top + h * 0.2), num(cx + w * 0.26), num(cx + w / 2), num(top + h * 0.3), num(cx + w / 2),
                 num(top + h * 0.45), num(bottom)), fill=cylinder(d, metal), **bstroke(2.2, bg)),
             rrect(cx - w * 0.3, top + h * 0.06, w * 0.6, h * 0.15, 3, fill=cylinder(d, metal), **bstroke(2, bg)),
             rrect(cx - w * 0.36, top, w * 0.72, h * 0.08, 4, fill=cylinder(d, shade(metal, 0.1)), **bstroke(2, bg)),
             path("M%s %s H%s M%s %s H%s" % (num(cx - w / 2), num(bottom - h * 0.12), num(cx + w / 2), num(cx - w / 2),
                                             num(top + h * 0.55), num(cx + w / 2)), **line(3, shade(metal, 0.2), 0.7)),
             path("M%s %s q-10 0 -10 12 M%s %s q10 0 10 12" % (num(cx - w * 0.45), num(top + h * 0.34), num(cx + w * 0.45),
                                                              num(top + h * 0.34)), **line(3, col("charcoal", bg))))


def boots(d, x, bottom, h, bg=True):
    """A pair of rubber boots by the wall."""
    parts = []
    for i, dx in enumerate((0, h * 0.42)):
        bx = x + dx
        parts.append(path("M%s %s V%s H%s V%s Q%s %s %s %s H%s Q%s %s %s %s Z" % (
            num(bx), num(bottom - h), num(bottom - h), num(bx + h * 0.3), num(bottom - h * 0.22), num(bx + h * 0.3),
            num(bottom - h * 0.16), num(bx + h * 0.52), num(bottom - h * 0.12), num(bx + h * 0.56), num(bx + h * 0.6),
            num(bottom), num(bx + h * 0.52), num(bottom)),
            fill=diagonal(d, col(("leaf", "sage")[i], bg), 0.6), **bstroke(2, bg)))
        parts.append(rrect(bx - 2, bottom - h, h * 0.34, 10, 3, fill=shade(col("leaf", bg), 0.25), **bline(1.2)))
    return g(floor_shadow(d, x + h * 0.5, bottom + 2, h * 0.6, 8, 0.3), parts)


def dustpan(d, x, bottom, w, bg=True):
    metal = col("sea", bg)
    return g(path("M%s %s L%s %s H%s L%s %s Z" % (num(x), num(bottom), num(x + w * 0.1), num(bottom - w * 0.5),
                                                  num(x + w * 0.9), num(x + w), num(bottom)), fill=vertical(d, metal, 0.6), **bstroke(2, bg)),
             rrect(x + w * 0.42, bottom - w * 0.95, w * 0.16, w * 0.47, 4, fill=cylinder(d, col("caramel", bg)), **bstroke(1.5, bg)))


def brush(d, cx, bottom, w, angle=0, bg=True):
    """A hand brush lying on its side."""
    return g(rrect(-w / 2, -10, w * 0.7, 14, 5, fill=diagonal(d, col("caramel", bg), 0.6), **bstroke(1.75, bg)),
             rrect(w * 0.2, -6, w * 0.3, 8, 4, fill=col("caramel", bg), **bstroke(1.5, bg)),
             path("".join("M%s 4 v8" % num(-w / 2 + 4 + k * w * 0.07) for k in range(10)), **line(2, col("cocoa", bg), 0.8)),
             transform="translate(%s %s) rotate(%s)" % (num(cx), num(bottom - 12), num(angle)))


def pet_bowl(d, cx, bottom, w, bg=True):
    h = w * 0.34
    return g(floor_shadow(d, cx, bottom + 1, w * 0.55, 5, 0.3),
             path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w / 2), num(bottom - h), num(cx - w * 0.4), num(bottom),
                                                   num(cx + w * 0.4), num(cx + w / 2), num(bottom - h)),
                  fill=vertical(d, col("brick", bg), 0.6), **bstroke(1.75, bg)),
             ellipse(cx, bottom - h, w / 2, h * 0.3, fill=tint(col("flour", bg), 0.2), **bstroke(1.5, bg)))


def sausages(d, x, y, count, bg=True):
    """A string of sausages hanging in loops from a nail at (x, y)."""
    parts = [path("M%s %s v8" % (num(x), num(y)), **line(2, col("charcoal", bg)))]
    for i in range(count):
        a = math.radians(100 - i * 36)
        sx, sy = x + 12 * math.cos(a) * (i % 2 * 2 - 1), y + 24 + i * 26
        parts.append(rrect(sx - 8, sy - 14, 16, 30, 8, fill=cylinder(d, col("brick", bg, 0.2)), **bstroke(1.5, bg)))
    return g(parts)


def onion_string(d, x, y, count, bg=True):
    from .kitchen import onion
    parts = [path("M%s %s V%s" % (num(x), num(y), num(y + count * 18 + 10)), **line(3, col("crust", bg)))]
    for i in range(count):
        parts.append(onion(d, x + (-9 if i % 2 else 9), y + 24 + i * 18, 11, bg))
    return g(parts)


def dried_flowers(d, x, y, length, colour="plum", bg=True):
    """A bunch of dried flowers hanging head down from the beam."""
    parts = [path("M%s %s v10" % (num(x), num(y)), **line(1.5, col("caramel", bg))),
             rrect(x - 6, y + 8, 12, 8, 2, fill=col("brick", bg), **bline(1))]
    for k in range(7):
        a = math.radians(-30 + k * 10)
        ex, ey = x + length * math.sin(a), y + 14 + length * math.cos(a)
        parts.append(path("M%s %s L%s %s" % (num(x), num(y + 14), num(ex), num(ey)), **line(1.5, col("sage", bg))))
        parts.append(circle(ex, ey, 5, fill=col(colour if k % 2 else "cream", bg), **bline(0.8)))
    return g(parts)


def hanging_basket(d, x, y, w, bg=True):
    """A shallow basket hanging from a hook by three cords."""
    from .kitchen import basket
    drop = w * 0.7
    parts = [path("M%s %s L%s %s M%s %s L%s %s" % (num(x), num(y), num(x - w * 0.45), num(y + drop), num(x), num(y),
                                                   num(x + w * 0.45), num(y + drop)), **line(1.5, col("caramel", bg)))]
    parts.append(basket(d, x, y + drop + w * 0.3, w, w * 0.3, bg, handle=False))
    return g(parts)


def tray(d, cx, cy, w, bg=True):
    """A round tray standing on its edge against the wall."""
    return g(ellipse(cx, cy, w / 2, w / 2, fill=disc(d, col("brass", bg)), **bstroke(2, bg)),
             ellipse(cx, cy, w * 0.4, w * 0.4, **line(2, shade(col("brass", bg), 0.3), 0.6)))


def bread_bin(d, x, bottom, w, h, bg=True):
    wood = col("cocoa", bg)
    return g(rrect(x, bottom - h, w, h, 6, fill=diagonal(d, wood, 0.6), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s" % (num(x + 4), num(bottom - h * 0.45), num(x + w / 2), num(bottom - h * 1.0),
                                           num(x + w - 4), num(bottom - h * 0.45)), fill=shade(wood, 0.2), **bline(1.5)),
             rrect(x + w * 0.4, bottom - h * 0.5, w * 0.2, 6, 3, fill=cylinder(d, col("brass", bg)), **bline(1)))


def pie(d, cx, bottom, w, bg=True):
    h = w * 0.22
    crust = col("crust", bg)
    parts = [path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w / 2), num(bottom - h), num(cx - w * 0.44), num(bottom),
                                                  num(cx + w * 0.44), num(cx + w / 2), num(bottom - h)),
                  fill=col("brick", bg), **bstroke(1.75, bg)),
             ellipse(cx, bottom - h, w / 2, h * 0.7, fill=sphere(d, crust), **bstroke(1.75, bg))]
    for k in range(-2, 3):
        parts.append(path("M%s %s l10 %s" % (num(cx + k * w * 0.16 - 5), num(bottom - h * 1.5), num(h)),
                          **line(3, shade(crust, 0.2), 0.7)))
    return g(parts)


def butter_dish(d, cx, bottom, w, bg=True):
    return g(ellipse(cx, bottom - 3, w / 2, 6, fill=tint(col("flour", bg), 0.2), **bstroke(1.5, bg)),
             rrect(cx - w * 0.3, bottom - w * 0.3, w * 0.6, w * 0.26, 4, fill=vertical(d, tint(col("brass", bg), 0.5), 0.5),
                   **bstroke(1.5, bg)))


def sugar_bowl(d, cx, bottom, w, colour="sage", bg=True):
    """A lidded sugar bowl with two lugs: rounder and handle-less, so no twin of a cup."""
    h = w * 0.7
    c_ = col(colour, bg)
    return g(ellipse(cx - w * 0.52, bottom - h * 0.55, 5, 8, fill=c_, **bstroke(1.5, bg)),
             ellipse(cx + w * 0.52, bottom - h * 0.55, 5, 8, fill=c_, **bstroke(1.5, bg)),
             path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - h * 0.7), num(cx - w * 0.5), num(bottom),
                                                       num(cx), num(bottom), num(cx + w * 0.5), num(bottom), num(cx + w / 2),
                                                       num(bottom - h * 0.7)), fill=sphere(d, c_), **bstroke(1.75, bg)),
             ellipse(cx, bottom - h * 0.74, w * 0.48, h * 0.16, fill=shade(c_, 0.1), **bstroke(1.5, bg)),
             circle(cx, bottom - h * 0.95, 5, fill=sphere(d, c_), **bstroke(1.2, bg)))


def utensil_crock(d, cx, bottom, w, h, part="all", bg=True):
    """A stoneware crock of wooden spatulas; part 'front' is only the crock's body, drawn again over what stands in it."""
    parts = []
    top = bottom - h
    if part == "all":
        for i, (dx, lean, length) in enumerate(((-0.22, -14, 1.5), (0.18, 12, 1.35), (0.02, -3, 1.7))):
            x0 = cx + dx * w
            parts.append(g(rrect(-4, -length * h, 8, length * h, 3, fill=horizontal(d, col("crust", bg)), **bstroke(1.5, bg)),
                           ellipse(0, -length * h, 11, 16, fill=diagonal(d, col("crust", bg), 0.6), **bstroke(1.5, bg)),
                           transform="translate(%s %s) rotate(%s)" % (num(x0), num(top + 8), num(lean))))
    body = "M%s %s L%s %s Q%s %s %s %s H%s Q%s %s %s %s L%s %s Z" % (
        num(cx - w / 2), num(top), num(cx - w * 0.46), num(bottom - 6), num(cx - w * 0.45), num(bottom), num(cx - w * 0.38),
        num(bottom), num(cx + w * 0.38), num(cx + w * 0.45), num(bottom), num(cx + w * 0.46), num(bottom - 6),
        num(cx + w / 2), num(top))
    parts.append(path(body, fill=cylinder(d, col("warmGrey", bg)), **bstroke(2, bg)))
    parts.append(path("M%s %s H%s" % (num(cx - w * 0.48), num(top + h * 0.3), num(cx + w * 0.48)), **line(5, col("sea", bg), 0.8)))
    parts.append(ellipse(cx, top, w / 2, 5, fill="none", **bstroke(2, bg)))
    return g(parts)


def shell(d, cx, bottom, w, bg=True):
    h = w * 0.7
    c_ = tint(col("brick", bg), 0.45)
    parts = [path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom), num(cx - w / 2), num(bottom - h),
                                                       num(cx), num(bottom - h), num(cx + w / 2), num(bottom - h), num(cx + w / 2),
                                                       num(bottom)), fill=diagonal(d, c_, 0.6), **bstroke(1.5, bg))]
    for k in range(-2, 3):
        parts.append(path("M%s %s L%s %s" % (num(cx), num(bottom), num(cx + k * w * 0.2), num(bottom - h * 0.9)), **line(1, shade(c_, 0.3), 0.7)))
    return g(parts)


def toy_boat(d, cx, bottom, w, bg=True):
    return g(path("M%s %s H%s L%s %s H%s Z" % (num(cx - w / 2), num(bottom - w * 0.2), num(cx + w / 2), num(cx + w * 0.36),
                                              num(bottom), num(cx - w * 0.36)), fill=col("sea", bg), **bstroke(1.5, bg)),
             path("M%s %s V%s" % (num(cx), num(bottom - w * 0.2), num(bottom - w * 0.9)), **line(2, col("cocoa", bg))),
             poly([(cx + 2, bottom - w * 0.85), (cx + w * 0.36, bottom - w * 0.3), (cx + 2, bottom - w * 0.3)],
                  fill=col("flour", bg), **bstroke(1.2, bg)))


def matchbox(d, x, bottom, w, bg=True):
    return g(rrect(x, bottom - w * 0.45, w, w * 0.45, 2, fill=col("brick", bg), **bstroke(1.5, bg)),
             rrect(x + w * 0.15, bottom - w * 0.35, w * 0.7, w * 0.25, 1, fill=col("brass", bg)))


def tin_row(d, x, bottom, sizes, colours, bg=True):
    """Small spice tins side by side."""
    from .kitchen import tin
    parts = []
    for i, (w, h) in enumerate(sizes):
        parts.append(tin(d, x, bottom, w, h, colours[i % len(colours)], "cream", bg, i % 3))
        x += w + 4
    return g(parts)


def bottle_crate(d, x, bottom, w, bg=True):
    """A wooden crate of dark bottles on the floor."""
    from .kitchen import bottle
    h = w * 0.45
    parts = [floor_shadow(d, x + w / 2, bottom + 2, w * 0.55, 8, 0.32)]
    for k in range(4):
        parts.append(bottle(d, x + w * (0.16 + k * 0.22), bottom - h * 0.5, h * 1.5, ("leaf", "plum", "leaf", "cocoa")[k], bg))
    parts.append(rrect(x, bottom - h, w, h, 3, fill=diagonal(d, col("crust", bg), 0.6), **bstroke(2, bg)))
    parts.append(path("M%s %s H%s" % (num(x + 4), num(bottom - h * 0.5), num(x + w - 4)), **line(1.5, shade(col("caramel", bg), 0.3), 0.7)))
    return g(parts)


def firewood_stack(d, x, bottom, w, rows, bg=True):
    parts = []
    r = 11
    for row in range(rows):
        for k in range(int(w / (2 * r)) - row % 2):
            cx = x + r + k * 2 * r + (row % 2) * r
            cy = bottom - r - row * (2 * r - 3)
            parts.append(circle(cx, cy, r, fill=disc(d, col("crust", bg, 0.2)), **bstroke(1.5, bg)))
            parts.append(circle(cx, cy, r * 0.4, **line(1, shade(col("caramel", bg), 0.2), 0.7)))
    return g(parts)


def lemons_bowl(d, cx, bottom, w, bg=True):
    from .kitchen import lemon
    h = w * 0.3
    fruit = [lemon(d, cx - w * 0.25 + k * w * 0.17, bottom - h - 6 - (k % 2) * 6, w * 0.1, bg) for k in range(4)]
    return g(fruit, path("M%s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - h), num(cx), num(bottom + h * 0.9),
                                                    num(cx + w / 2), num(bottom - h)), fill=vertical(d, col("brick", bg), 0.6),
                         **bstroke(1.75, bg)),
             ellipse(cx, bottom - h, w / 2, 4, fill="none", **bstroke(1.5, bg)))


def calendar(d, x, y, w, bg=True):
    """A hanging picture calendar: a picture of the sea above rows of small squares (no words)."""
    h = w * 1.4
    parts = [path("M%s %s v8" % (num(x + w / 2), num(y - 8)), **line(1.5, col("charcoal", bg))),
             rrect(x, y, w, h, 2, fill=tint(col("flour", bg), 0.1), **bstroke(1.5, bg)),
             rrect(x + 4, y + 4, w - 8, h * 0.42, 1, fill=col("sea", bg)),
             path("M%s %s q%s -%s %s 0" % (num(x + 6), num(y + h * 0.36), num(w * 0.2), num(h * 0.1), num(w * 0.4)), **line(2, col("foam", bg)))]
    for r in range(4):
        for q in range(5):
            parts.append(rrect(x + 5 + q * (w - 10) / 5, y + h * 0.52 + r * h * 0.11, (w - 14) / 5, h * 0.07, 0.5,
                               fill=col("brick" if (r * 5 + q) == 12 else "cream", bg)))
    return g(parts)


def rolled_mat(d, x, bottom, w, bg=True):
    return g(rrect(x, bottom - w * 0.25, w, w * 0.25, w * 0.12, fill=vertical(d, col("sage", bg), 0.6), **bstroke(1.75, bg)),
             ellipse(x + w, bottom - w * 0.125, w * 0.06, w * 0.125, fill=disc(d, col("sage", bg)), **bstroke(1.5, bg)),
             path("M%s %s V%s M%s %s V%s" % (num(x + w * 0.3), num(bottom - w * 0.25), num(bottom), num(x + w * 0.7),
                                             num(bottom - w * 0.25), num(bottom)), **line(3, col("brick", bg), 0.7)))


def apron(d, x, y, w, bg=True):
    """An apron hanging from a peg by its neck strap."""
    h = w * 1.5
    return g(path("M%s %s q-%s %s -%s %s M%s %s q%s %s %s %s" % (num(x), num(y), num(w * 0.2), num(h * 0.1), num(w * 0.3),
                                                                num(h * 0.3), num(x), num(y), num(w * 0.2), num(h * 0.1),
                                                                num(w * 0.3), num(h * 0.3)), **line(3, col("brick", bg))),
             path("M%s %s H%s L%s %s Q%s %s %s %s L%s %s Z" % (num(x - w * 0.3), num(y + h * 0.3), num(x + w * 0.3),
                                                               num(x + w * 0.5), num(y + h), num(x), num(y + h * 1.06),
                                                               num(x - w * 0.5), num(y + h), num(x - w * 0.3), num(y + h * 0.3)),
                  fill=diagonal(d, col("brick", bg), 0.5), **bstroke(2, bg)),
             rrect(x - w * 0.25, y + h * 0.62, w * 0.5, h * 0.2, 3, fill=shade(col("brick", bg), 0.15), **bline(1.2)),
             circle(x, y - 4, 5, fill=col("cocoa", bg), **bline(1)))


def feather_duster(d, x, y, length, bg=True):
    """A feather duster hanging from a nail by its loop."""
    parts = [circle(x, y + 6, 5, fill="none", **bline(1.5)),
             rrect(x - 3, y + 10, 6, length * 0.55, 3, fill=horizontal(d, col("cocoa", bg)), **bstroke(1.25, bg))]
    for k in range(7):
        a = math.radians(-24 + k * 8)
        ex, ey = x + length * 0.45 * math.sin(a), y + length * 0.55 + length * 0.45 * math.cos(a)
        parts.append(path("M%s %s Q%s %s %s %s" % (num(x), num(y + length * 0.55), num((x + ex) / 2 + 4), num((y + length * 0.55 + ey) / 2),
                                                   num(ex), num(ey)), **line(7, col(("brick", "brass", "plum")[k % 3], bg), 0.9)))
    return g(parts)


def watering_can(d, cx, bottom, w, bg=True):
    h = w * 0.7
    metal = col("sage", bg)
    return g(path("M%s %s L%s %s" % (num(cx + w * 0.3), num(bottom - h * 0.3), num(cx + w * 0.8), num(bottom - h * 0.9)), **bstroke(7, bg)),
             path("M%s %s L%s %s" % (num(cx + w * 0.3), num(bottom - h * 0.3), num(cx + w * 0.8), num(bottom - h * 0.9)), **line(4, metal)),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.3), num(bottom - h), num(cx), num(bottom - h * 1.5), num(cx + w * 0.3),
                                           num(bottom - h)), **bstroke(6, bg)),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.3), num(bottom - h), num(cx), num(bottom - h * 1.5), num(cx + w * 0.3),
                                           num(bottom - h)), **line(3, metal)),
             rrect(cx - w * 0.36, bottom - h, w * 0.72, h, 6, fill=cylinder(d, metal), **bstroke(2, bg)))


def yarn_ball(d, cx, cy, r, colour="plum", bg=True):
    c_ = col(colour, bg)
    parts = [circle(cx, cy, r, fill=sphere(d, c_), **bstroke(1.75, bg))]
    for k in range(3):
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - r * 0.9), num(cy - r * 0.3 + k * r * 0.35), num(cx), num(cy - r * 0.9 + k * r * 0.5),
                                                   num(cx + r * 0.9), num(cy - r * 0.1 + k * r * 0.35)), **line(1.5, shade(c_, 0.3), 0.7)))
    parts.append(path("M%s %s q%s %s %s %s" % (num(cx + r * 0.7), num(cy + r * 0.7), num(r), num(r * 0.4), num(r * 2.2), num(r * 0.2)),
                      **line(1.5, c_)))
    return g(parts)


def salt_cellar(d, cx, bottom, w, bg=True):
    return g(path("M%s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(bottom - w * 0.4), num(cx), num(bottom + w * 0.3), num(cx + w / 2),
                                              num(bottom - w * 0.4)), fill=vertical(d, tint(col("flour", bg), 0.2), 0.5), **bstroke(1.5, bg)),
             ellipse(cx, bottom - w * 0.4, w / 2, w * 0.12, fill=tint(col("flour", bg), 0.5), **bstroke(1.2, bg)))


def toy_mouse(d, cx, bottom, w, bg=True):
    """A knitted toy mouse for the cat, with a string tail."""
    fur = col("warmGrey", bg)
    return g(ellipse(cx, bottom - w * 0.22, w * 0.5, w * 0.22, fill=sphere(d, fur), **bstroke(1.5, bg)),
             circle(cx - w * 0.2, bottom - w * 0.42, w * 0.1, fill=tint(fur, 0.3), **bstroke(1.2, bg)),
             circle(cx - w * 0.46, bottom - w * 0.22, 1.6, fill=OUTLINE),
             path("M%s %s q%s %s %s 0" % (num(cx + w * 0.5), num(bottom - w * 0.2), num(w * 0.3), num(w * 0.3), num(w * 0.6)),
                  **line(1.5, col("brick", bg))))


def trivet(d, cx, bottom, w, bg=True):
    iron = col("charcoal", bg)
    return g(rrect(cx - w / 2, bottom - 6, w, 6, 2, fill=iron, **bline(1)),
             path("M%s %s v6 M%s %s v6" % (num(cx - w * 0.4), num(bottom - 6), num(cx + w * 0.4), num(bottom - 6)), **line(2, iron)))


def cushion(d, cx, bottom, w, bg=True):
    """A flat round cushion in red checks, for the cat."""
    h = w * 0.16
    return g(ellipse(cx, bottom - h / 2, w / 2, h / 2, fill=vertical(d, col("brick", bg), 0.6), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.45), num(bottom - h * 0.55), num(cx), num(bottom - h * 0.2), num(cx + w * 0.45),
                                           num(bottom - h * 0.55)), **line(2, tint(col("brick", bg), 0.4), 0.8)))


def knife_rack(d, x, y, w, bg=True):
    """A wooden strip on the wall holding three knives, blades down."""
    parts = [rrect(x, y, w, 10, 3, fill=vertical(d, col("cocoa", bg), 0.7), **bstroke(1.5, bg))]
    for k in range(3):
        kx = x + w * (0.2 + k * 0.3)
        parts.append(rrect(kx - 4, y - 26, 8, 30, 3, fill=horizontal(d, col("caramel", bg)), **bstroke(1.2, bg)))
        parts.append(path("M%s %s V%s Q%s %s %s %s Z" % (num(kx - 4), num(y + 10), num(y + 44 + k * 6), num(kx), num(y + 52 + k * 6),
                                                        num(kx + 5), num(y + 10)), fill=vertical(d, tint(col("warmGrey", bg), 0.5), 0.6),
                          **bstroke(1.2, bg)))
    return g(parts)


def slippers(d, x, bottom, w, bg=True):
    """A pair of felt slippers, one a little ahead of the other."""
    parts = []
    for i, (dx, dy) in enumerate(((0, 0), (w * 0.55, -6))):
        sx, sy = x + dx, bottom + dy
        parts.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(sx), num(sy), num(sx), num(sy - w * 0.32), num(sx + w * 0.3),
                                                               num(sy - w * 0.3), num(sx + w * 0.55), num(sy - w * 0.26), num(sx + w * 0.55),
                                                               num(sy)), fill=vertical(d, col(("plum", "brick")[i], bg), 0.6), **bstroke(1.75, bg)))
        parts.append(path("M%s %s Q%s %s %s %s" % (num(sx + w * 0.05), num(sy - w * 0.18), num(sx + w * 0.2), num(sy - w * 0.3),
                                                   num(sx + w * 0.34), num(sy - w * 0.26)), **line(3, tint(col("cream", bg), 0.2), 0.9)))
    return g(floor_shadow(d, x + w * 0.55, bottom + 2, w * 0.6, 5, 0.28), parts)


def mousetrap(d, x, bottom, w, bg=True):
    return g(rrect(x, bottom - w * 0.22, w, w * 0.22, 2, fill=diagonal(d, col("crust", bg), 0.6), **bstroke(1.5, bg)),
             path("M%s %s h%s v-%s" % (num(x + w * 0.2), num(bottom - w * 0.22), num(w * 0.6), num(w * 0.25)), **line(1.5, col("charcoal", bg))),
             poly([(x + w * 0.62, bottom - w * 0.22), (x + w * 0.85, bottom - w * 0.22), (x + w * 0.74, bottom - w * 0.4)],
                  fill=col("brass", bg), **bline(1)))


def bread_basket(d, cx, bottom, w, bg=True):
    """A long basket of baguettes standing at a slant."""
    from .kitchen import baguette, basket
    loaves = g([baguette(d, cx - w * 0.3 + k * w * 0.22, bottom - w * 0.35, w * 0.8, -70 + k * 8, bg) for k in range(3)])
    return basket(d, cx, bottom, w, w * 0.42, bg, handle=False, fill_items=loaves)
