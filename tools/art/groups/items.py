"""Inventory and reward icons (items/<id>.svg), 96 x 96, for every item that is not a scene object."""
import math

from artlib import props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import cylinder, diagonal, glow, horizontal, line, sphere, stroke, vertical
from artlib.props import ICON, ICON_DETAIL, METAL, place
from artlib.shapes import circle, ellipse, gloss, path, poly, rrect, spark
from artlib.svg import Doc, g, num

S = 96


def _doc():
    return Doc(S, S)


def coins():
    d = _doc()
    for i in range(3):
        d.add(props.coin_slab(d, 30, 74 - i * 9, 22, 8, 6))
    d.add(props.coin(d, 58, 54, 30))
    return d


def energy():
    d = _doc()
    d.add(props.bolt(d), spark(80, 16, 7, "brass"), spark(17, 76, 5, "brass"))
    return d


def energy_max():
    d = _doc()
    d.add(place(props.bolt(d), -6, 0, 0.92), props.plus_badge(d, 72, 70, 18))
    return d


def hint_lamp():
    d = _doc()
    d.add(place(props.bulb(d), 0, 2, 1.0))
    return d


def hint_darts():
    d = _doc()
    d.add(circle(60, 40, 33, fill=diagonal(d, "flour"), **stroke(ICON)))
    d.add(circle(60, 40, 24, fill=c("brick"), **stroke(ICON_DETAIL)))
    d.add(circle(60, 40, 14, fill=tint("flour", 0.4), **stroke(ICON_DETAIL)))
    d.add(circle(60, 40, 5.5, fill=c("brick"), **stroke(ICON_DETAIL)))
    for tip_x, tip_y in ((60, 28), (76, 46), (54, 52)):
        d.add(place(props.dart(d, 42), tip_x - 34.4, tip_y + 24.1, 1.0, -35))
    return d

def booster_hourglass():
    d = _doc()
    d.add(props.hourglass(d))
    return d


def booster_paints():
    d = _doc()
    pal = "M46 12 C74 10 90 30 86 50 C83 62 70 60 64 66 C58 72 66 84 52 86 C28 90 8 72 10 48 C12 26 28 13 46 12 Z"
    d.add(path(pal, fill=diagonal(d, "crust"), **stroke(ICON)))
    d.add(path("M18 42 C22 26 34 18 48 18", **line(3, tint("crust", 0.5))))
    d.add(ellipse(62, 48, 7, 6, fill=tint("flour", 0.3), **stroke(ICON_DETAIL)))
    for (x, y, col) in ((30, 30, "brick"), (48, 25, "brass"), (66, 30, "sea"), (25, 50, "sage"), (34, 70, "plum")):
        d.add(circle(x, y, 7.5, fill=sphere(d, col), **stroke(ICON_DETAIL)))
    brush = g(
        rrect(0, -4, 46, 8, 4, fill=vertical(d, "caramel"), **stroke(ICON)),
        rrect(44, -5.5, 12, 11, 2, fill=cylinder(d, METAL), **stroke(ICON)),
        path("M56 -5 C64 -6 72 -2 78 0 C72 2 64 6 56 5 Z", fill=c("sea"), **stroke(ICON)),
    )
    d.add(place(brush, 38, 90, 1.0, -50))
    return d


def itemIcon():  # noqa: N802 - the file is named after the item id
    d = _doc()
    d.add(props.loaf(d, 38, 48, 56, 36))
    d.add(path("M62 64 L84 86", **line(13, OUTLINE)), path("M62 64 L84 86", **line(7, "cocoa")))
    d.add(circle(50, 50, 25, fill=tint("foam", 0.4), fill_opacity=0.55, **stroke(ICON)))
    d.add(circle(50, 50, 25, **line(6.5, OUTLINE)), circle(50, 50, 25, **line(3.5, c("brass"))))
    d.add(gloss(36, 44, 12, 8, 0.9))
    return d


def locationIcon():  # noqa: N802
    d = _doc()
    d.add(poly([(8, 70), (34, 62), (62, 70), (88, 62), (88, 86), (62, 92), (34, 86), (8, 92)],
               fill=tint("cream", 0.2), **stroke(ICON)))
    d.add(path("M34 62 V86 M62 70 V92", **line(ICON_DETAIL)))
    d.add(path("M14 84 Q26 72 40 80 T68 78", stroke_dasharray="4 4", **line(2, "brick")))
    d.add(ellipse(48, 76, 9, 3.5, fill=OUTLINE, fill_opacity=0.3))
    pin = "M48 76 C40 62 26 50 26 32 A22 22 0 0 1 70 32 C70 50 56 62 48 76 Z"
    d.add(path(pin, fill=diagonal(d, "brick"), **stroke(ICON)))
    d.add(circle(48, 32, 9, fill=tint("flour", 0.4), **stroke(ICON_DETAIL)))
    d.add(gloss(32, 28, 8, 10, 0.5))
    return d


def upgradeIcon():  # noqa: N802
    d = _doc()
    saw = g(
        path("M0 -9 H56 L62 9 H0 Z", fill=diagonal(d, METAL), **stroke(ICON)),
        path("M4 9 " + "".join("l3 5 l3 -5 " for _ in range(9)), **line(ICON_DETAIL)),
        path("M6 -4 H52", **line(2, tint("warmGrey", 0.75))),
        path("M-20 -13 H3 V15 H-20 Q-26 1 -20 -13 Z", fill=vertical(d, "brick"), **stroke(ICON)),
        ellipse(-10, 1, 4, 5.5, fill=tint("brick", 0.5), **stroke(ICON_DETAIL)),
    )
    hammer = g(
        rrect(-5, -6, 10, 66, 4, fill=horizontal(d, "caramel"), **stroke(ICON)),
        path("M-24 -22 H14 L24 -16 V-6 H-24 Z", fill=diagonal(d, "charcoal", 0.8), **stroke(ICON)),
        path("M-20 -18 H12", **line(2, tint("charcoal", 0.5))),
    )
    d.add(place(saw, 26, 68, 0.95, -35), place(hammer, 56, 34, 0.85, 40))
    return d


def customizationIcon():  # noqa: N802
    d = _doc()
    d.add(path("M48 18 V12 A6 6 0 1 1 54 6", **line(ICON_DETAIL + 1, METAL)))
    d.add(path("M48 18 V12 A6 6 0 1 1 54 6", **line(1.2)))
    d.add(path("M14 32 L48 18 L82 32", **line(5.5, OUTLINE)), path("M14 32 L48 18 L82 32", **line(2.8, "caramel")))
    dress = ("M36 24 L28 34 L34 40 L36 48 L18 88 Q48 96 78 88 L60 48 L62 40 L68 34 L60 24 Q48 34 36 24 Z")
    d.add(path(dress, fill=diagonal(d, "brick"), **stroke(ICON)))
    d.add(path("M36 24 Q48 40 60 24 Q56 22 54 21 Q48 30 42 21 Q40 22 36 24 Z", fill=tint("flour", 0.4),
               **stroke(ICON_DETAIL)))
    d.add(path("M35 48 Q48 53 61 48 L62 54 Q48 59 34 54 Z", fill=c("brass"), **stroke(ICON_DETAIL)))
    for x, y in ((40, 66), (54, 64), (32, 80), (47, 80), (62, 78), (48, 42)):
        d.add(circle(x, y, 2.6, fill=tint("flour", 0.5)))
    d.add(path("M30 78 Q24 82 22 86", **line(2, tint("brick", 0.5))))
    return d


def locked():
    d = _doc()
    d.add(props.padlock(d))
    return d


def emma():
    d = _doc()
    skin = tint("crust", 0.6)
    hair = "copper"
    d.add(path("M20 92 C22 78 34 72 48 72 C62 72 74 78 76 92 Z", fill=diagonal(d, "sea"), **stroke(ICON)))
    d.add(path("M40 72 L48 82 L56 72", fill=tint("flour", 0.5), **stroke(ICON_DETAIL)))
    d.add(path("M16 52 C10 24 30 8 50 10 C72 12 86 30 78 56 C74 68 72 74 66 76 L30 76 C24 72 20 64 16 52 Z",
               fill=diagonal(d, hair), **stroke(ICON)))
    d.add(rrect(42, 62, 12, 12, 5, fill=shade(skin, 0.1), **stroke(ICON_DETAIL)))
    d.add(ellipse(48, 46, 23, 25, fill=sphere(d, skin), **stroke(ICON)))
    d.add(path("M25 42 C26 24 40 18 52 20 C62 22 70 30 72 40 C62 38 52 30 48 24 C44 32 34 40 25 42 Z",
               fill=diagonal(d, hair), **stroke(ICON_DETAIL)))
    d.add(path("M22 30 C28 14 46 6 62 10 C70 12 76 18 78 24 C70 20 58 18 48 20 C38 20 28 24 22 30 Z",
               fill=tint("flour", 0.3), **stroke(ICON_DETAIL)))
    d.add(path("M66 14 q10 -6 14 2 q-6 6 -12 4 Z", fill=tint("flour", 0.3), **stroke(ICON_DETAIL)))
    d.add(ellipse(39, 48, 3, 3.8, fill=OUTLINE), ellipse(57, 48, 3, 3.8, fill=OUTLINE))
    d.add(circle(40, 46.8, 1, fill=tint("flour", 1)), circle(58, 46.8, 1, fill=tint("flour", 1)))
    d.add(path("M34 41 q5 -3 9 -1 M53 40 q5 -2 9 1", **line(1.5)))
    d.add(ellipse(33, 56, 4.5, 2.8, fill=tint("brick", 0.45), fill_opacity=0.8))
    d.add(ellipse(63, 56, 4.5, 2.8, fill=tint("brick", 0.45), fill_opacity=0.8))
    d.add(path("M42 58 Q48 64 54 58", **line(2)))
    d.add(path("M47 50 q-1 3 1 4", **line(1.25, shade(skin, 0.35))))
    return d


def apples():
    d = _doc()
    d.add(path("M16 56 Q48 -6 80 56", **line(7.5, OUTLINE)), path("M16 56 Q48 -6 80 56", **line(4, "crust")))
    for x, y, col in ((28, 44, "brick"), (68, 44, "brick"), (48, 34, "sage"), (38, 50, "brick"), (58, 50, "brick")):
        d.add(circle(x, y, 13, fill=sphere(d, col), **stroke(ICON)))
        d.add(path("M%s %s q1 -5 3 -7" % (num(x), num(y - 11)), **line(2)))
    d.add(path("M51 23 q8 -8 14 -4 q-6 8 -14 4 Z", fill=c("leaf"), **stroke(ICON_DETAIL)))
    basket = "M10 58 H86 L78 88 Q48 94 18 88 Z"
    d.add(path(basket, fill=vertical(d, "crust"), **stroke(ICON)))
    for y in (68, 78):
        d.add(path("M%s %s Q48 %s %s %s" % (num(12 + (y - 58) * 0.25), num(y), num(y + 4), num(84 - (y - 58) * 0.25), num(y)),
                   **line(ICON_DETAIL, shade("crust", 0.3))))
    for x in (26, 38, 50, 62, 74):
        d.add(path("M%s 60 L%s 88" % (num(x), num(x + (48 - x) * 0.12)), **line(ICON_DETAIL, shade("crust", 0.3))))
    d.add(rrect(7, 54, 82, 9, 4.5, fill=vertical(d, "caramel"), **stroke(ICON)))
    return d


def flowers():
    d = _doc()
    for x1 in (28, 48, 68, 38, 58):
        d.add(path("M48 72 Q%s 50 %s 30" % (num((48 + x1) / 2), num(x1)), **line(3, "leaf")))
    d.add(path("M28 56 q-14 -2 -18 -14 q14 -1 18 14 Z", fill=c("sage"), **stroke(ICON_DETAIL)))
    d.add(path("M68 56 q14 -2 18 -14 q-14 -1 -18 14 Z", fill=c("sage"), **stroke(ICON_DETAIL)))
    for x, y, col, r in ((26, 32, "brick", 15), (70, 32, "plum", 15), (48, 20, "brass", 15),
                         (38, 46, "cream", 11), (59, 46, "brick", 11)):
        for k in range(5):
            a = math.radians(-90 + k * 72)
            d.add(circle(x + r * 0.5 * math.cos(a), y + r * 0.5 * math.sin(a), r * 0.52,
                         fill=sphere(d, col), **stroke(ICON_DETAIL)))
        d.add(circle(x, y, r * 0.3, fill=c("brass") if col != "brass" else c("caramel"), **stroke(1.25)))
    d.add(path("M20 58 L48 93 L76 58 Q48 68 20 58 Z", fill=diagonal(d, "cream"), **stroke(ICON)))
    d.add(path("M48 68 L48 93", **line(ICON_DETAIL, shade("cream", 0.3))))
    d.add(path("M34 72 Q48 77 62 72 L59 79 Q48 83 37 79 Z", fill=c("sea"), **stroke(ICON_DETAIL)))
    return d


def _brick(d, x, y, w=34, h=14, depth=7):
    return g(
        poly([(x, y), (x + depth, y - depth), (x + w + depth, y - depth), (x + w, y)], fill=tint("brick", 0.22), **stroke(ICON)),
        poly([(x + w, y), (x + w + depth, y - depth), (x + w + depth, y + h - depth), (x + w, y + h)],
             fill=shade("brick", 0.28), **stroke(ICON)),
        rrect(x, y, w, h, 1.5, fill=vertical(d, "brick"), **stroke(ICON)),
        ellipse(x + 9, y + 5, 2, 1.2, fill=shade("brick", 0.3)), ellipse(x + 24, y + 9, 2.4, 1.3, fill=shade("brick", 0.3)),
    )


def bricks():
    d = _doc()
    d.add(ellipse(48, 86, 40, 5, fill=OUTLINE, fill_opacity=0.25))
    for i, x in enumerate((8, 44)):
        d.add(_brick(d, x, 70))
    d.add(_brick(d, 26, 56), _brick(d, 62 - 12, 42 + 0, 30, 14, 7))
    d.add(_brick(d, 14, 42, 30, 14, 7))
    return d


def _plank(d, length, h, colour):
    return g(
        rrect(0, 0, length, h, 2, fill=vertical(d, colour), **stroke(ICON)),
        path("M6 %s Q%s %s %s %s" % (num(h * 0.35), num(length * 0.4), num(h * 0.15), num(length - 8), num(h * 0.45)),
             **line(1.25, shade(colour, 0.3))),
        path("M10 %s Q%s %s %s %s" % (num(h * 0.7), num(length * 0.5), num(h * 0.85), num(length - 14), num(h * 0.65)),
             **line(1.25, shade(colour, 0.3))),
        ellipse(length * 0.62, h * 0.5, 3, 1.8, **line(1.25, shade(colour, 0.35))),
        circle(7, h / 2, 1.8, fill=METAL, **stroke(1)), circle(length - 7, h / 2, 1.8, fill=METAL, **stroke(1)),
    )


def planks():
    d = _doc()
    d.add(ellipse(48, 84, 42, 5, fill=OUTLINE, fill_opacity=0.25))
    d.add(place(_plank(d, 84, 15, "crust"), 6, 66))
    d.add(place(_plank(d, 80, 15, "caramel"), 10, 50))
    d.add(place(_plank(d, 82, 15, "crust"), 12, 46, 1.0, -20))
    d.add(path("M28 60 V84 M68 60 V84", **line(4.5, OUTLINE)), path("M28 60 V84 M68 60 V84", **line(2, "brick")))
    return d


def lantern():
    d = _doc()
    d.add(path("M36 14 A12 10 0 0 1 60 14", **line(5, OUTLINE)), path("M36 14 A12 10 0 0 1 60 14", **line(2.5, "brass")))
    d.add(circle(48, 56, 30, fill=glow(d, "brass", 0.7)))
    d.add(path("M30 26 H66 L58 16 H38 Z", fill=diagonal(d, "copper"), **stroke(ICON)))
    d.add(rrect(30, 26, 36, 48, 3, fill=tint("brass", 0.55), fill_opacity=0.9, **stroke(ICON)))
    d.add(ellipse(48, 52, 9, 14, fill=glow(d, "brass", 0.95)))
    d.add(path("M48 40 C54 48 53 56 48 58 C43 56 42 48 48 40 Z", fill=tint("brass", 0.45), **stroke(1.25, shade("copper", 0.2))))
    d.add(rrect(44, 58, 8, 12, 1.5, fill=tint("cream", 0.3), **stroke(1.25)))
    d.add(path("M40 26 V74 M56 26 V74", **line(2.5, shade("copper", 0.25))))
    d.add(path("M34 30 V56", **line(2.5, tint("flour", 1), 0.8)))
    d.add(path("M26 74 H70 L66 84 H30 Z", fill=diagonal(d, "copper"), **stroke(ICON)))
    d.add(circle(48, 14, 4, fill=c("brass"), **stroke(ICON_DETAIL)))
    return d


def paint():
    d = _doc()
    d.add(path("M18 38 Q48 2 78 38", **line(2.5, METAL)), path("M18 38 Q48 2 78 38", **line(1)))
    d.add(path("M20 36 V80 A28 9 0 0 0 76 80 V36 Z", fill=cylinder(d, METAL), **stroke(ICON)))
    d.add(path("M20 50 V70 A28 9 0 0 0 76 70 V50 A28 9 0 0 1 20 50 Z", fill=cylinder(d, "sea"), **stroke(ICON_DETAIL)))
    d.add(ellipse(48, 60, 8, 7, fill=tint("flour", 0.3), **stroke(1.25)))
    d.add(ellipse(48, 60, 4, 3.5, fill=c("brick")))
    d.add(ellipse(48, 36, 28, 9, fill=shade("warmGrey", 0.15), **stroke(ICON)))
    d.add(ellipse(48, 37, 23, 6.5, fill=diagonal(d, "brick")))
    d.add(path("M30 40 Q30 50 32 52 Q35 50 34 42 Z M62 42 Q62 56 65 57 Q68 55 66 41 Z", fill=c("brick"),
               **stroke(1.25)))
    d.add(circle(18, 38, 2.5, fill=METAL, **stroke(1)), circle(78, 38, 2.5, fill=METAL, **stroke(1)))
    return d


def ribbon():
    d = _doc()
    col = "brick"
    d.add(path("M44 50 L28 88 L36 84 L40 92 L50 54 Z", fill=shade(col, 0.15), **stroke(ICON)))
    d.add(path("M52 50 L70 86 L62 84 L60 92 L46 54 Z", fill=diagonal(d, col), **stroke(ICON)))
    d.add(path("M46 44 C34 24 10 22 10 38 C10 54 32 56 46 50 Z", fill=diagonal(d, col), **stroke(ICON)))
    d.add(path("M50 44 C62 24 86 22 86 38 C86 54 64 56 50 50 Z", fill=diagonal(d, col), **stroke(ICON)))
    d.add(path("M44 46 C34 34 20 32 18 38 C22 42 34 46 44 48 Z", fill=shade(col, 0.3)))
    d.add(path("M52 46 C62 34 76 32 78 38 C74 42 62 46 52 48 Z", fill=shade(col, 0.3)))
    d.add(path("M16 34 C18 28 26 28 32 30", **line(2.5, tint(col, 0.5))))
    d.add(rrect(40, 38, 16, 16, 5, fill=sphere(d, col), **stroke(ICON)))
    return d


PICTURES = [coins, energy, energy_max, hint_lamp, hint_darts, booster_hourglass, booster_paints, itemIcon,
            locationIcon, upgradeIcon, customizationIcon, locked, emma, apples, flowers, bricks, planks, lantern,
            paint, ribbon]


def pictures():
    for make in PICTURES:
        yield "items/%s.svg" % make.__name__, make()
