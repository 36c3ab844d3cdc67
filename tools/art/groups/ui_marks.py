"""Stars, ribbons and marks (ui/): the star row, the ribbons that say why a scene matters, item marks."""
from artlib import props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import diagonal, line, sphere, stroke, vertical
from artlib.props import ICON, place
from artlib.shapes import circle, path, poly, rounded_star
from artlib.svg import Doc, g


def star(full):
    d = Doc(96, 96)
    shape = rounded_star(48, 52, 44, 20)
    d.add(path(rounded_star(48, 55, 44, 20), fill=OUTLINE, fill_opacity=0.2))
    if full:
        d.add(path(shape, fill=diagonal(d, "brass", 1.3), **stroke(ICON)))
        d.add(path(rounded_star(48, 52, 30, 13), **line(2, tint("brass", 0.5))))
        d.add(path("M30 42 L42 40 L47 26", **line(4, tint("brass", 0.75))))
    else:
        d.add(path(shape, fill=shade("cream", 0.22), **stroke(ICON)))
        d.add(path(rounded_star(48, 54, 30, 13), fill=shade("cream", 0.32)))
    return d


def banner(colour, w=300, h=76, emblem=None):
    d = Doc(w, h + 20)
    t = 14
    for side in (1, -1):
        def sx(x):
            return x if side == 1 else w - x
        d.add(poly([(sx(2), t + 12), (sx(52), t + 12), (sx(52), t + h), (sx(2), t + h), (sx(20), t + (h + 12) / 2)],
                   fill=shade(colour, 0.25), **stroke(2.5)))
        d.add(poly([(sx(36), t + h - 10), (sx(52), t + h), (sx(52), t + h - 10)], fill=shade(colour, 0.45), **stroke(2)))
    d.add(path("M36 %g Q%g %g %g %g V%g Q%g %g 36 %g Z" % (
        t, w / 2, t - 10, w - 36, t, t + h - 10, w / 2, t + h - 20, t + h - 10),
        fill=vertical(d, colour, 0.8), **stroke(2.5)))
    d.add(path("M44 %g Q%g %g %g %g" % (t + 8, w / 2, t - 1, w - 44, t + 8), **line(2, tint(colour, 0.45))))
    if emblem:
        d.add(emblem(d, w / 2, t + (h - 14) / 2))
    return d


def _star_emblem(count):
    def draw(d, cx, cy):
        out = []
        for i in range(count):
            x = cx + (i - (count - 1) / 2) * 34
            out.append(path(rounded_star(x, cy + 1, 14, 6.5), fill=diagonal(d, "brass", 1.2), **stroke(2)))
        return g(out)
    return draw


def _lock_emblem(d, cx, cy):
    return place(props.padlock(d), cx - 20, cy - 22, 40 / 96)


def corner_ribbon():
    """A sash across the top-left corner of a card."""
    d = Doc(160, 160)
    d.add(poly([(60, 0), (104, 0), (0, 104), (0, 60)], fill=OUTLINE, fill_opacity=0.2, transform="translate(0 5)"))
    d.add(poly([(60, 0), (104, 0), (0, 104), (0, 60)], fill=diagonal(d, "brick"), **stroke(2.5)))
    d.add(path("M68 5 L5 68 M96 5 L5 96", **line(1.5, tint("brick", 0.45))))
    d.add(path(rounded_star(41, 41, 13, 6, rotation=-45 - 90), fill=tint("flour", 0.4), **stroke(1.5)))
    return d


def mark(colour, symbol):
    d = Doc(64, 68)
    d.add(circle(32, 36, 28, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(32, 32, 28, fill=sphere(d, colour), **stroke(ICON)))
    d.add(symbol)
    return d


EXCLAMATION = g(
    path("M32 14 V36", **line(13, OUTLINE)), path("M32 14 V36", **line(7, tint("flour", 1))),
    circle(32, 48, 6.5, fill=OUTLINE), circle(32, 48, 3.6, fill=tint("flour", 1)),
)
UP_ARROW = g(
    path("M32 48 V18 M20 29 L32 17 L44 29", **line(13, OUTLINE)),
    path("M32 48 V18 M20 29 L32 17 L44 29", **line(7, tint("flour", 1))),
)


def pictures():
    yield "ui/star_full.svg", star(True)
    yield "ui/star_empty.svg", star(False)
    yield "ui/ribbon_plain.svg", banner("sea")
    yield "ui/ribbon_left.svg", corner_ribbon()
    yield "ui/ribbon_additional.svg", banner("sage", 260, 64)
    yield "ui/ribbon_full.svg", banner("brick", 320, 80, _star_emblem(3))
    yield "ui/ribbon_locked.svg", banner(tint("warmGrey", 0.1), 300, 76, _lock_emblem)
    yield "ui/mark_quest.svg", mark("brick", EXCLAMATION)
    yield "ui/mark_upgrade.svg", mark("sage", UP_ARROW)
