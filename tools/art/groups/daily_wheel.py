"""The daily prize wheel (ui/daily/): the spinning disc with eight coloured wedges, the fixed rim with its bulbs,
the pointer, the seat behind each prize, the highlight of the won wedge, and the jackpot chest.

The wheel turns counter-clockwise in the game, and slot i is under the pointer when the disc is turned by i x 45
degrees, so slot i is drawn i x 45 degrees clockwise from the top."""
import math

from artlib import props
from artlib.color import OUTLINE, shade, tint
from artlib.paint import custom_radial, diagonal, disc, line, sphere, stroke, vertical
from artlib.props import ICON
from artlib.shapes import circle, ellipse, gloss, path, poly, rounded_star, rrect
from artlib.svg import Doc, g, num

DISC = 640
SLOTS = 8
WEDGE_COLOURS = ["brick", "cream", "sea", "crust", "sage", "cream", "plum", "crust"]


def _at(cx, cy, r, degrees):
    a = math.radians(degrees)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def _wedge(cx, cy, r, a0, a1):
    x0, y0 = _at(cx, cy, r, a0)
    x1, y1 = _at(cx, cy, r, a1)
    return "M%s %s L%s %s A%s %s 0 0 1 %s %s Z" % (
        num(cx), num(cy), num(x0), num(y0), num(r), num(r), num(x1), num(y1))


def wheel_disc():
    """The part that spins: wedges, their dividers and the brass hub. Prizes are separate pictures on top."""
    d = Doc(DISC, DISC)
    cx = cy = DISC / 2
    r = DISC / 2 - 6
    d.add(circle(cx, cy, r, fill=shade("cocoa", 0.1), **stroke(4)))
    for i in range(SLOTS):
        colour = WEDGE_COLOURS[i]
        a0, a1 = i * 45 - 22.5, i * 45 + 22.5
        d.add(path(_wedge(cx, cy, r - 8, a0, a1), fill=diagonal(d, colour, 1.1), **stroke(2.5)))
        # A lighter inner band gives each wedge depth without hiding the prize.
        d.add(path(_wedge(cx, cy, r * 0.5, a0 + 2, a1 - 2), fill=tint(colour, 0.25), fill_opacity=0.55))
    for i in range(SLOTS):
        x, y = _at(cx, cy, r - 8, i * 45 + 22.5)
        d.add(path("M%s %s L%s %s" % (num(cx), num(cy), num(x), num(y)), **line(6, shade("brass", 0.3))))
        d.add(path("M%s %s L%s %s" % (num(cx), num(cy), num(x), num(y)), **line(2.5, tint("brass", 0.4))))
        d.add(circle(x, y, 7, fill=disc(d, "brass"), **stroke(2)))
    d.add(circle(cx, cy, 62, fill=disc(d, "brass"), **stroke(3.5)))
    d.add(circle(cx, cy, 44, **line(2, shade("brass", 0.4))))
    d.add(path(rounded_star(cx, cy + 2, 30, 13, count=8), fill=tint("brass", 0.35), **stroke(2, shade("brass", 0.45))))
    d.add(gloss(cx - 40, cy - 46, 44, 16, 0.6))
    return d


def wheel_rim():
    """The still ring around the disc with its little bulbs, like a fairground wheel."""
    size = DISC + 80
    d = Doc(size, size + 10)
    cx = cy = size / 2
    outer, inner = size / 2 - 4, DISC / 2 - 4
    ring = "M%s %s a%s %s 0 1 0 %s 0 a%s %s 0 1 0 %s 0 Z M%s %s a%s %s 0 1 1 %s 0 a%s %s 0 1 1 %s 0 Z" % (
        num(cx - outer), num(cy), num(outer), num(outer), num(2 * outer), num(outer), num(outer), num(-2 * outer),
        num(cx - inner), num(cy), num(inner), num(inner), num(2 * inner), num(inner), num(inner), num(-2 * inner))
    d.add(path(ring, fill=OUTLINE, fill_opacity=0.22, fill_rule="evenodd", transform="translate(0 8)"))
    d.add(path(ring, fill=vertical(d, "caramel", 1.2), fill_rule="evenodd", **stroke(4)))
    d.add(circle(cx, cy, (outer + inner) / 2, **line(2, tint("caramel", 0.35))))
    for i in range(24):
        x, y = _at(cx, cy, (outer + inner) / 2, i * 15 + 7.5)
        colour = "brass" if i % 2 == 0 else "flour"
        d.add(circle(x, y, 9, fill=sphere(d, colour), **stroke(2)))
    return d


def pointer():
    """The marker at the top that points down into the winning wedge."""
    d = Doc(120, 150)
    d.add(path("M60 146 L18 54 A44 44 0 1 1 102 54 Z", fill=OUTLINE, fill_opacity=0.22, transform="translate(0 6)"))
    d.add(path("M60 140 L18 54 A44 44 0 1 1 102 54 Z", fill=diagonal(d, "brick", 1.2), **stroke(4)))
    d.add(circle(60, 46, 20, fill=disc(d, "brass"), **stroke(3)))
    d.add(gloss(30, 16, 34, 14, 0.55))
    return d


def slot_seat():
    """The pale round seat behind each prize on the wheel, so every icon reads on every wedge colour."""
    d = Doc(132, 132)
    d.add(circle(66, 70, 58, fill=OUTLINE, fill_opacity=0.2))
    d.add(circle(66, 66, 58, fill=disc(d, "flour"), **stroke(3)))
    d.add(circle(66, 66, 48, **line(2, shade("cream", 0.2))))
    return d


def highlight():
    """The glow laid over the won wedge: a bright fan edged in light, with sparkles."""
    d = Doc(360, 360)
    cx, cy = 180, 340
    fill = custom_radial(d, "wheel_highlight", [(0, tint("brass", 0.85), 0.95), (0.75, tint("brass", 0.55), 0.75),
                                                (1, tint("brass", 0.4), 0.35)], cx=0.5, cy=0.94, r=0.95)
    d.add(path(_wedge(cx, cy, 322, -22, 22), fill=fill))
    d.add(path(_wedge(cx, cy, 322, -22, 22), **line(6, tint("flour", 0.8), opacity=0.9)))
    for x, y, s in ((130, 90, 18), (240, 120, 14), (190, 56, 12), (116, 184, 10), (250, 206, 16)):
        d.add(path(rounded_star(x, y, s, s * 0.3, count=4), fill=tint("flour", 0.8), **stroke(1.5, tint("brass", 0.1))))
    return d


def jackpot_chest():
    """The jackpot slot's prize: a small treasure chest spilling coins, in the 96 px icon frame."""
    d = Doc(96, 96)
    d.add(ellipse(48, 86, 38, 7, fill=OUTLINE, fill_opacity=0.2))
    d.add(path("M14 50 H82 V80 Q82 84 78 84 H18 Q14 84 14 80 Z", fill=vertical(d, "caramel", 1.1), **stroke(ICON)))
    d.add(path("M14 60 H82 M14 72 H82", **line(1.75, shade("caramel", 0.4))))
    d.add(path("M12 50 Q12 26 48 24 Q84 26 84 50 Z", fill=diagonal(d, "brick", 1.1), **stroke(ICON)))
    d.add(path("M28 30 Q28 44 28 50 M68 30 Q68 44 68 50", **line(6, shade("brass", 0.2))))
    d.add(path("M28 30 Q28 44 28 50 M68 30 Q68 44 68 50", **line(2, tint("brass", 0.4))))
    d.add(rrect(40, 46, 16, 18, 3, fill=disc(d, "brass"), **stroke(2.5)))
    d.add(circle(48, 54, 2.5, fill=OUTLINE))
    for x, y in ((26, 20), (46, 14), (66, 20)):
        d.add(props.coin(d, x, y, 10, sw=2.5))
    d.add(path(rounded_star(80, 14, 8, 2.5, count=4), fill=tint("flour", 0.6), **stroke(1.2)))
    return d


def stand():
    """The wooden stand the wheel sits on."""
    d = Doc(520, 220)
    d.add(ellipse(260, 200, 230, 16, fill=OUTLINE, fill_opacity=0.2))
    d.add(poly([(210, 10), (310, 10), (380, 190), (140, 190)], fill=vertical(d, "cocoa", 1.1), **stroke(3.5)))
    d.add(path("M230 40 H290 M220 90 H300 M205 140 H315", **line(2, tint("cocoa", 0.3))))
    d.add(rrect(100, 176, 320, 28, 10, fill=vertical(d, "caramel", 1.1), **stroke(3)))
    return d


def pictures():
    yield "ui/daily/wheel_disc.svg", wheel_disc()
    yield "ui/daily/wheel_rim.svg", wheel_rim()
    yield "ui/daily/pointer.svg", pointer()
    yield "ui/daily/slot_seat.svg", slot_seat()
    yield "ui/daily/highlight.svg", highlight()
    yield "ui/daily/stand.svg", stand()
    yield "items/daily_jackpot.svg", jackpot_chest()
