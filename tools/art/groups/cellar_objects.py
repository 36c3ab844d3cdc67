"""The cellar's hidden objects (objects/cellar/<id>.svg) and their soft shadows (<id>_shadow.svg). Each object is
drawn at its pixel size in the scene at 1080p, in full palette colour (the cellar around them is greyed and dark),
with a transparent outside and an opaque inside for its tap area. The foreground pieces that tuck them in are drawn
by groups/cellar.py."""
import math

from artlib import scene_objects
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import cylinder, diagonal, disc, glow, horizontal, line, shadow_blob, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, gloss, path, poly, rrect
from artlib.svg import Doc, g, num

SW = 2.5     # object outline
DT = 1.5     # details
METAL = tint("warmGrey", 0.35)
IRON = "charcoal"


def barrel():
    """A small keg standing up: bulging staves, two iron hoops, a bung and a tap."""
    d = Doc(112, 132)
    body = "M20 10 Q4 66 20 122 H92 Q108 66 92 10 Z"
    d.add(path(body, fill=cylinder(d, "caramel"), **stroke(SW)))
    for x in (38, 56, 74):
        d.add(path("M%s 12 Q%s 66 %s 120" % (num(x), num(x + (x - 56) * 0.25), num(x)), **line(1.25, shade("caramel", 0.35), 0.8)))
    for y, inset in ((26, 9), (106, 9)):
        d.add(path("M%s %s H%s" % (num(12 + inset * 0.2), num(y), num(100 - inset * 0.2)), **line(9, OUTLINE)))
        d.add(path("M%s %s H%s" % (num(13 + inset * 0.2), num(y), num(99 - inset * 0.2)), **line(5.5, c(IRON))))
        d.add(path("M%s %s H%s" % (num(20), num(y - 1.5), num(60)), **line(1.5, tint(IRON, 0.45), 0.8)))
    d.add(ellipse(56, 10, 36, 7, fill=diagonal(d, "crust"), **stroke(SW)))
    d.add(circle(56, 10, 3.5, fill=shade("cocoa", 0.2)))
    d.add(rrect(50, 64, 12, 12, 3, fill=c("cocoa"), **stroke(DT)))
    d.add(rrect(53, 76, 6, 14, 2, fill=cylinder(d, "brass"), **stroke(DT)))
    d.add(path("M26 36 Q20 66 26 96", **line(5, tint("crust", 0.45), 0.7)))
    return d


def bottle():
    """A green wine bottle with a cream label and a red wax seal, lying a little tilted (the scene turns it)."""
    d = Doc(56, 164)
    body = "M8 160 V70 Q8 52 22 44 V12 H34 V44 Q48 52 48 70 V160 Z"
    d.add(path(body, fill=cylinder(d, "leaf"), **stroke(SW)))
    d.add(rrect(19, 4, 18, 14, 3, fill=diagonal(d, "brick"), **stroke(DT)))
    d.add(path("M19 18 Q28 26 37 18", fill=c("brick"), **stroke(1)))
    d.add(rrect(10, 92, 36, 40, 3, fill=tint("cream", 0.3), **stroke(DT)))
    d.add(path("M16 104 H40 M18 112 H38", **line(2, c("brick"), 0.9)))
    d.add(circle(28, 122, 4.5, fill=c("brass"), **stroke(1)))
    d.add(path("M15 64 V150", **line(4, tint("foam", 0.7), 0.6)))
    d.add(path("M25 20 V40", **line(2, tint("foam", 0.6), 0.6)))
    return d


def broom():
    """A besom: a long handle and a bound bundle of straw."""
    d = Doc(78, 236)
    d.add(rrect(34, 4, 10, 150, 5, fill=horizontal(d, "caramel"), **stroke(SW)))
    d.add(path("M38 10 V148", **line(2, tint("crust", 0.5), 0.8)))
    straw = "M26 150 H52 Q60 188 74 230 H4 Q18 188 26 150 Z"
    d.add(path(straw, fill=vertical(d, "crust", 0.8), **stroke(SW)))
    for i in range(9):
        x0 = 28 + i * 3
        x1 = 8 + i * 7.5
        d.add(path("M%s 158 L%s 228" % (num(x0), num(x1)), **line(1.25, shade("crust", 0.35), 0.8)))
    for y in (158, 172):
        d.add(path("M25 %d Q39 %d 53 %d" % (y, y + 4, y), **line(4.5, c("brick"))))
    d.add(circle(39, 8, 4, fill=shade("caramel", 0.3)))
    return d


def chest():
    """A small brass-bound chest with a domed lid and a lock plate."""
    d = Doc(156, 118)
    d.add(rrect(8, 50, 140, 62, 4, fill=diagonal(d, "brick"), **stroke(SW)))
    d.add(path("M8 52 Q8 10 78 8 Q148 10 148 52 Z", fill=diagonal(d, tint("brick", 0.1)), **stroke(SW)))
    for x in (30, 126):
        d.add(path("M%d 12 Q%d 30 %d 52 V112" % (x, x - (x - 78) * 0.1, x), fill="none", **stroke(10)))
        d.add(path("M%d 12 Q%d 30 %d 52 V112" % (x, x - (x - 78) * 0.1, x), **line(6, c("brass"))))
    d.add(path("M8 52 H148", **line(4, shade("brick", 0.4))))
    d.add(rrect(64, 44, 28, 34, 4, fill=diagonal(d, "brass"), **stroke(DT)))
    d.add(circle(78, 58, 4, fill=c("charcoal")), path("M78 60 V70", **line(3, c("charcoal"))))
    d.add(path("M20 84 H60 M96 84 H136 M20 98 H60 M96 98 H136", **line(1.25, shade("brick", 0.35), 0.7)))
    d.add(path("M18 40 Q26 18 56 14", **line(4, tint("brick", 0.45), 0.8)))
    return d


def clock():
    """A round brass alarm clock on little feet, two bells on top."""
    d = Doc(112, 124)
    for s in (-1, 1):
        d.add(path("M%s 24 L%s 10" % (num(56 + s * 22), num(56 + s * 34)), **line(4, c("charcoal"))))
        d.add(path("M%s 6 A18 18 0 0 %d %s 26 Z" % (num(56 + s * 22), 1 if s > 0 else 0, num(56 + s * 46)),
                   fill=sphere(d, "brass"), **stroke(SW)))
    d.add(path("M30 108 L20 122 M82 108 L92 122", **line(5, c("charcoal"))))
    d.add(circle(56, 70, 44, fill=disc(d, "brass"), **stroke(SW)))
    d.add(circle(56, 70, 35, fill=tint("cream", 0.45), **stroke(DT)))
    for i in range(12):
        a = math.radians(i * 30)
        r0 = 28 if i % 3 else 24
        d.add(path("M%s %s L%s %s" % (num(56 + r0 * math.sin(a)), num(70 - r0 * math.cos(a)), num(56 + 32 * math.sin(a)),
                                       num(70 - 32 * math.cos(a))), **line(2 if i % 3 else 3, c("cocoa"))))
    d.add(path("M56 70 L56 46", **line(3.5, c("charcoal"))), path("M56 70 L74 78", **line(3, c("charcoal"))))
    d.add(circle(56, 70, 4, fill=c("brick"), **stroke(1)))
    d.add(rrect(50, 18, 12, 10, 3, fill=c("brass"), **stroke(DT)))
    d.add(gloss(26, 44, 18, 14, 0.5))
    return d


def mouse():
    """A brown field mouse sitting sideways: big round ear, pink nose, long curling tail."""
    d = Doc(124, 72)
    d.add(path("M84 56 C100 62 110 58 116 46 C120 38 114 30 108 34", fill="none", **stroke(5)))
    d.add(path("M84 56 C100 62 110 58 116 46 C120 38 114 30 108 34", **line(2.5, tint("brick", 0.45))))
    d.add(path("M10 48 C12 30 30 20 52 20 C76 20 92 34 90 54 C88 66 70 68 50 68 H24 C14 68 8 60 10 48 Z",
               fill=diagonal(d, tint("caramel", 0.15)), **stroke(SW)))
    d.add(path("M26 66 C40 58 64 58 80 64", **line(5, tint("cream", 0.2), 0.7)))
    d.add(circle(34, 20, 13, fill=diagonal(d, tint("caramel", 0.2)), **stroke(SW)))
    d.add(circle(34, 21, 7.5, fill=tint("brick", 0.55)))
    d.add(circle(22, 40, 4, fill=c("charcoal")), circle(21, 38.5, 1.3, fill=c("flour")))
    d.add(circle(9, 49, 4, fill=tint("brick", 0.35), **stroke(1)))
    d.add(path("M12 46 L2 40 M12 50 L1 50 M12 53 L3 58", **line(1, c("charcoal"), 0.8)))
    d.add(path("M30 68 l-4 3 M56 68 l-3 3", **line(2.5, tint("brick", 0.35))))
    return d


def rope():
    """A coil of rope lying on its side: rings seen at a slant, a loose end."""
    d = Doc(138, 96)
    d.add(ellipse(66, 56, 60, 34, fill=diagonal(d, "crust"), **stroke(SW)))
    for i, (rx, ry) in enumerate(((52, 28), (42, 22), (32, 16))):
        d.add(ellipse(66, 56 - i * 1.5, rx, ry, fill="none", **stroke(2)))
        d.add(ellipse(66, 56 - i * 1.5, rx, ry, **line(1, tint("crust", 0.5), 0.8)))
    d.add(ellipse(66, 54, 22, 10, fill=shade("caramel", 0.45), **stroke(DT)))
    for k in range(14):
        a = math.radians(k * 360 / 14)
        x, y = 66 + 56 * math.cos(a), 56 + 31 * math.sin(a)
        d.add(path("M%s %s l4 5" % (num(x - 2), num(y - 2)), **line(1.25, shade("caramel", 0.3), 0.8)))
    d.add(path("M112 64 C124 74 126 86 134 90", fill="none", **stroke(10)))
    d.add(path("M112 64 C124 74 126 86 134 90", **line(6.5, c("crust"))))
    d.add(path("M130 86 l6 8 M126 90 l6 5", **line(1.5, shade("caramel", 0.2))))
    return d


def candlestick():
    """A brass chamber candlestick with a half-burnt white candle and a drip of wax."""
    d = Doc(86, 158)
    d.add(path("M43 4 C52 16 50 28 43 32 C36 28 34 16 43 4 Z", fill=vertical(d, "brass", 1.3), **stroke(1.75)))
    d.add(path("M43 14 C47 20 47 26 43 28 C39 26 39 20 43 14 Z", fill=tint("flour", 0.6)))
    d.add(path("M43 32 V38", **line(1.5, c("charcoal"))))
    d.add(path("M32 38 H54 V108 H32 Z", fill=cylinder(d, tint("flour", 0.3)), **stroke(SW)))
    d.add(path("M32 42 Q36 48 36 58 Q39 50 44 44", fill=tint("flour", 0.6), **stroke(1)))
    d.add(path("M22 108 H64 L58 120 H28 Z", fill=cylinder(d, "brass"), **stroke(SW)))
    d.add(rrect(39, 120, 8, 16, 2, fill=cylinder(d, "brass"), **stroke(DT)))
    d.add(ellipse(43, 144, 38, 10, fill=disc(d, "brass"), **stroke(SW)))
    d.add(path("M76 140 C90 136 86 124 74 128", fill="none", **stroke(7)))
    d.add(path("M76 140 C90 136 86 124 74 128", **line(4, c("brass"))))
    d.add(gloss(12, 138, 16, 6, 0.6))
    return d


def spider():
    """A round black-and-plum spider hanging on its thread, eight bent legs."""
    d = Doc(96, 112)
    d.add(path("M48 0 V44", **line(1.5, tint("flour", 0.4))))
    for s in (-1, 1):
        for i, (kx, ky, fx, fy) in enumerate(((20, -16, 34, -2), (26, -4, 42, 10), (26, 8, 40, 26), (20, 18, 30, 40))):
            leg = "M%s %s Q%s %s %s %s" % (num(48 + s * 8), num(70 + i * 4), num(48 + s * kx), num(66 + ky),
                                           num(48 + s * fx), num(66 + fy))
            d.add(path(leg, fill="none", **stroke(5.5)))
            d.add(path(leg, **line(2.5, c("plum"))))
    d.add(ellipse(48, 80, 20, 22, fill=sphere(d, "plum"), **stroke(SW)))
    d.add(path("M40 76 Q48 70 56 76 M42 86 Q48 82 54 86", **line(2, c("brass"), 0.9)))
    d.add(circle(48, 54, 12, fill=sphere(d, "charcoal"), **stroke(SW)))
    d.add(circle(44, 52, 3, fill=c("flour")), circle(52, 52, 3, fill=c("flour")))
    d.add(circle(44.5, 52.5, 1.4, fill=c("charcoal")), circle(52.5, 52.5, 1.4, fill=c("charcoal")))
    return d


def chair():
    """A small painted ladder-back chair with a rush seat."""
    d = Doc(112, 184)
    for x in (14, 86):
        d.add(rrect(x, 6, 12, 174, 4, fill=horizontal(d, "sea"), **stroke(SW)))
        d.add(circle(x + 6, 8, 8, fill=sphere(d, "sea"), **stroke(DT)))
    for y in (30, 56, 82):
        d.add(rrect(22, y, 68, 10, 4, fill=vertical(d, tint("sea", 0.15)), **stroke(DT)))
    d.add(path("M4 104 H108 L100 122 H12 Z", fill=diagonal(d, "crust"), **stroke(SW)))
    for x in range(14, 104, 9):
        d.add(path("M%d 106 L%d 120" % (x, x + 3), **line(1.25, shade("crust", 0.35), 0.8)))
    d.add(rrect(8, 122, 10, 58, 4, fill=horizontal(d, "sea"), **stroke(SW)))
    d.add(rrect(94, 122, 10, 58, 4, fill=horizontal(d, "sea"), **stroke(SW)))
    d.add(rrect(14, 152, 86, 7, 3, fill=c("sea"), **stroke(DT)))
    d.add(path("M18 14 V100", **line(2.5, tint("sea", 0.5), 0.8)))
    return d


def suitcase():
    """An old leather suitcase with straps, brass corners and a handle."""
    d = Doc(166, 118)
    d.add(path("M58 24 Q58 6 83 6 Q108 6 108 24", fill="none", **stroke(11)))
    d.add(path("M58 24 Q58 6 83 6 Q108 6 108 24", **line(6.5, c("cocoa"))))
    d.add(rrect(6, 22, 154, 90, 8, fill=diagonal(d, "copper"), **stroke(SW)))
    d.add(path("M6 40 H160", **line(DT, shade("copper", 0.4))))
    for x in (44, 122):
        d.add(rrect(x - 7, 22, 14, 90, 2, fill=vertical(d, "cocoa"), **stroke(DT)))
        d.add(rrect(x - 9, 46, 18, 12, 2, fill="none", **stroke(3, c("brass"))))
    for x, y in ((6, 22), (138, 22), (6, 90), (138, 90)):
        d.add(rrect(x, y, 22, 22, 4, fill=diagonal(d, "brass"), **stroke(DT)))
    d.add(rrect(72, 34, 22, 10, 2, fill=c("brass"), **stroke(1)))
    d.add(rrect(60, 66, 44, 24, 2, fill=tint("cream", 0.3), **stroke(1)))
    d.add(path("M66 74 H98 M66 82 H90", **line(1.5, c("sea"))))
    d.add(path("M18 34 Q40 28 70 28", **line(3, tint("copper", 0.5), 0.8)))
    return d


def hammer():
    """A claw hammer lying on its side: a wooden handle, a dark iron head with its round face up and its claw down."""
    d = Doc(164, 72)
    d.add(rrect(46, 28, 114, 16, 8, fill=vertical(d, "crust"), **stroke(SW)))
    d.add(path("M56 32 H152", **line(2.5, tint("crust", 0.5), 0.9)))
    d.add(path("M132 30 V42 M140 30 V42", **line(1.25, shade("crust", 0.4), 0.7)))
    d.add(path("M30 52 Q24 64 8 68 Q10 60 18 52 Z", fill=diagonal(d, METAL), **stroke(DT)))
    d.add(path("M44 52 Q42 66 28 70 Q30 62 32 52 Z", fill=diagonal(d, METAL), **stroke(DT)))
    d.add(rrect(20, 18, 30, 36, 4, fill=vertical(d, METAL), **stroke(SW)))
    d.add(rrect(16, 4, 38, 18, 5, fill=cylinder(d, METAL), **stroke(SW)))
    d.add(path("M24 10 H46", **line(2.5, tint("flour", 0.7), 0.8)))
    d.add(path("M26 26 V48", **line(2, tint("flour", 0.6), 0.6)))
    return d


def lantern():
    """The old storm lantern: a brass frame round a glass chimney, a wire guard, a bail handle and a small flame."""
    d = Doc(104, 156)
    d.add(path("M20 52 Q20 4 52 4 Q84 4 84 52", fill="none", **stroke(7)))
    d.add(path("M20 52 Q20 4 52 4 Q84 4 84 52", **line(3.5, c("brass"))))
    d.add(path("M30 40 H74 L66 24 H38 Z", fill=diagonal(d, "copper"), **stroke(SW)))
    d.add(circle(52, 20, 6, fill=sphere(d, "brass"), **stroke(DT)))
    d.add(path("M30 40 Q16 82 30 124 H74 Q88 82 74 40 Z", fill=tint("brass", 0.55), fill_opacity=0.85, **stroke(SW)))
    d.add(ellipse(52, 86, 20, 28, fill=glow(d, "brass", 0.95)))
    d.add(path("M52 64 C62 78 60 90 52 94 C44 90 42 78 52 64 Z", fill=tint("brass", 0.4), **stroke(1.25, shade("copper", 0.2))))
    d.add(path("M52 76 C56 82 56 88 52 90 C48 88 48 82 52 76 Z", fill=tint("flour", 0.6)))
    for x in (36, 52, 68):
        d.add(path("M%d 42 Q%d 82 %d 122" % (x, x + (x - 52) * 0.6, x), **line(2.5, shade("copper", 0.25))))
    d.add(path("M22 82 H82", **line(2.5, shade("copper", 0.25))))
    d.add(path("M34 48 Q28 82 34 112", **line(3, tint("flour", 1), 0.8)))
    d.add(path("M22 124 H82 L78 146 H26 Z", fill=diagonal(d, "copper"), **stroke(SW)))
    d.add(rrect(18, 144, 68, 8, 3, fill=shade("copper", 0.2), **stroke(DT)))
    d.add(rrect(82, 128, 14, 6, 2, fill=c("brass"), **stroke(1)))
    return d


OBJECTS = {
    "barrel": barrel, "bottle": bottle, "broom": broom, "chest": chest, "clock": clock, "mouse": mouse, "rope": rope,
    "candlestick": candlestick, "spider": spider, "chair": chair, "suitcase": suitcase, "hammer": hammer,
    "lantern": lantern,
}

# Shadow pictures for the objects that stand on a surface: (width, height) of the soft ellipse.
SHADOWS = {"barrel": (120, 24), "chest": (170, 28), "suitcase": (170, 26), "lantern": (100, 22), "chair": (120, 24),
           "clock": (100, 20), "candlestick": (86, 20)}


def pictures():
    return scene_objects.pictures("cellar", OBJECTS, SHADOWS, shadow_strength=0.36)
