"""The garden's hidden objects (objects/garden/<id>.svg) and their soft shadows (<id>_shadow.svg). Each is drawn at
its pixel size in the scene at 1080p, in full palette colour (the background is greyed), with a transparent
outside and an opaque inside for its tap area."""
import math

from artlib import scene_objects
from artlib.color import c, shade, tint
from artlib.paint import cylinder, diagonal, disc, horizontal, line, shadow_blob, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, gloss, path, poly, rrect
from artlib.svg import Doc, g, num

SW = 2.5
DT = 1.5
ZINC = tint("warmGrey", 0.3)


def wateringcan():
    d = Doc(150, 104)
    d.add(path("M40 34 Q70 -6 100 34", fill="none", **stroke(SW + 7)))
    d.add(path("M40 34 Q70 -6 100 34", **line(7, c("sea"))))
    d.add(path("M104 74 L140 26", fill="none", **stroke(SW + 9)))
    d.add(path("M104 74 L140 26", **line(9, c("sea"))))
    d.add(path("M130 18 L150 30 L140 40 L124 28 Z", fill=diagonal(d, shade("sea", 0.1)), **stroke(DT)))
    d.add(rrect(22, 32, 88, 68, 10, fill=cylinder(d, "sea"), **stroke(SW)))
    d.add(ellipse(66, 34, 44, 7, fill=shade("sea", 0.35), **stroke(DT)))
    d.add(path("M22 52 C4 52 4 82 22 84", fill="none", **stroke(SW + 6)))
    d.add(path("M22 52 C4 52 4 82 22 84", **line(6, c("sea"))))
    d.add(path("M26 66 H106", **line(3, shade("sea", 0.25), 0.7)))
    d.add(gloss(32, 42, 12, 34, 0.55))
    return d


def rake():
    d = Doc(84, 236)
    d.add(path("M42 60 V232", fill="none", **stroke(SW + 7)))
    d.add(path("M42 60 V232", **line(7, c("caramel"))))
    d.add(path("M40 70 V226", **line(2, tint("crust", 0.5))))
    d.add(rrect(6, 30, 72, 14, 4, fill=vertical(d, ZINC), **stroke(SW)))
    for k in range(8):
        x = 10 + k * 9.2
        d.add(path("M%s 30 V6" % num(x), fill="none", **stroke(6)))
        d.add(path("M%s 30 V6" % num(x), **line(3, ZINC)))
    d.add(path("M30 44 L42 64 L54 44 Z", fill=c("warmGrey"), **stroke(DT)))
    return d


def birdhouse():
    d = Doc(104, 132)
    d.add(rrect(46, 100, 12, 30, 3, fill=vertical(d, "cocoa"), **stroke(DT)))
    d.add(path("M16 46 H88 V102 H16 Z", fill=diagonal(d, "sage"), **stroke(SW)))
    d.add(path("M4 50 L52 8 L100 50 L92 56 L52 20 L12 56 Z", fill=diagonal(d, "brick"), **stroke(SW)))
    d.add(circle(52, 66, 11, fill=shade("cocoa", 0.5), **stroke(DT)))
    d.add(rrect(48, 84, 8, 4, 2, fill=c("caramel"), **stroke(1)))
    d.add(path("M52 84 V94", **line(3, c("caramel"))))
    d.add(path("M20 92 H84", **line(1.5, shade("sage", 0.3), 0.7)))
    d.add(path("M22 52 V96", **line(3, tint("sage", 0.5), 0.8)))
    return d


def snail():
    d = Doc(104, 68)
    d.add(path("M4 62 Q10 48 30 50 H86 Q100 50 98 40 Q96 30 88 34 Q84 44 76 46 L70 60 Q40 66 4 62 Z",
               fill=vertical(d, tint("crust", 0.3)), **stroke(SW)))
    d.add(path("M88 34 L84 12 M94 36 L98 14", **line(2, shade("crust", 0.2))))
    d.add(circle(84, 11, 3, fill=c("charcoal")), circle(98, 13, 3, fill=c("charcoal")))
    d.add(circle(46, 32, 28, fill=sphere(d, "caramel"), **stroke(SW)))
    d.add(path("M46 32 m-4 0 a4 4 0 1 1 8 0 a10 10 0 1 1 -18 -4 a18 18 0 1 1 30 14", **line(2.5, shade("cocoa", 0.1))))
    d.add(gloss(26, 14, 12, 8, 0.6))
    return d


def butterfly():
    d = Doc(104, 84)
    for s in (-1, 1):
        upper = "M52 40 C%s 4 %s 0 %s 14 C%s 30 %s 40 52 44 Z" % (
            num(52 + s * 20), num(52 + s * 48), num(52 + s * 48), num(52 + s * 50), num(52 + s * 30))
        lower = "M52 44 C%s 46 %s 72 %s 76 C%s 80 %s 66 52 48 Z" % (
            num(52 + s * 36), num(52 + s * 40), num(52 + s * 26), num(52 + s * 12), num(52 + s * 6))
        d.add(path(upper, fill=diagonal(d, "copper"), **stroke(SW)))
        d.add(path(lower, fill=diagonal(d, "brass"), **stroke(SW)))
        d.add(circle(52 + s * 34, 18, 6, fill=c("charcoal"), **stroke(1)))
        d.add(circle(52 + s * 34, 18, 2.5, fill=c("flour")))
        d.add(circle(52 + s * 22, 64, 4, fill=c("brick")))
    d.add(rrect(48, 28, 8, 40, 4, fill=c("charcoal"), **stroke(DT)))
    d.add(path("M50 30 Q44 12 36 6 M54 30 Q60 12 68 6", **line(1.75, c("charcoal"))))
    return d


def flowerpot():
    d = Doc(96, 112)
    for k in range(5):
        a = math.radians(-160 + k * 35)
        d.add(ellipse(48 + 26 * math.cos(a), 44 + 22 * math.sin(a), 12, 7, fill=c("leaf"), **stroke(DT),
                      transform="rotate(%s %s %s)" % (num(math.degrees(a)), num(48 + 26 * math.cos(a)), num(44 + 22 * math.sin(a)))))
    for cx, cy in ((34, 22), (60, 14), (50, 34), (72, 30)):
        for k in range(5):
            a = math.radians(k * 72)
            d.add(circle(cx + 6 * math.cos(a), cy + 6 * math.sin(a), 5, fill=c("plum"), **stroke(1)))
        d.add(circle(cx, cy, 3, fill=c("brass")))
    d.add(path("M18 56 L28 108 H68 L78 56 Z", fill=cylinder(d, "sea"), **stroke(SW)))
    d.add(rrect(12, 50, 72, 16, 4, fill=vertical(d, tint("sea", 0.15)), **stroke(SW)))
    d.add(path("M26 80 Q48 90 70 80", **line(3, c("flour"), 0.9)))
    for x in (34, 48, 62):
        d.add(circle(x, 92, 3, fill=c("flour")))
    return d


def bucket():
    d = Doc(104, 108)
    d.add(path("M14 36 Q52 -14 90 36", fill="none", **stroke(SW + 4)))
    d.add(path("M14 36 Q52 -14 90 36", **line(3.5, c("charcoal"))))
    d.add(path("M12 36 L22 102 H82 L92 36 Z", fill=cylinder(d, ZINC), **stroke(SW)))
    d.add(ellipse(52, 36, 40, 8, fill=shade(ZINC, 0.45), **stroke(SW)))
    d.add(path("M16 60 H88 M19 82 H85", **line(3, shade(ZINC, 0.3), 0.8)))
    d.add(circle(12, 38, 4, fill=c("charcoal")), circle(92, 38, 4, fill=c("charcoal")))
    d.add(gloss(24, 48, 10, 40, 0.6))
    return d


def gloves():
    d = Doc(118, 96)
    def glove(ox, oy, angle, colour):
        hand = ("M10 60 L8 30 Q8 24 13 24 Q18 24 18 30 L18 20 Q18 14 23 14 Q28 14 28 20 L28 16 Q28 10 33 10 Q38 10 38 16 "
                "L38 22 Q38 16 43 16 Q48 16 48 22 L48 50 L56 40 Q60 34 65 38 Q68 42 64 48 L50 70 Q46 76 38 76 H18 Q10 76 10 60 Z")
        return g(path(hand, fill=diagonal(d, colour), **stroke(SW)),
                 rrect(10, 72, 40, 18, 4, fill=vertical(d, "leaf"), **stroke(SW)),
                 path("M16 40 Q28 46 44 40", **line(1.5, shade(colour, 0.3), 0.8)),
                 transform="translate(%s %s) rotate(%s 34 50)" % (num(ox), num(oy), num(angle)))
    d.add(glove(42, 4, 16, tint("brass", 0.1)))
    d.add(glove(2, 2, -10, "brass"))
    return d


def hat():
    d = Doc(144, 76)
    d.add(ellipse(72, 56, 68, 16, fill=disc(d, "crust"), **stroke(SW)))
    d.add(path("M36 54 Q34 12 72 10 Q110 12 108 54 Q72 64 36 54 Z", fill=sphere(d, tint("crust", 0.15)), **stroke(SW)))
    d.add(path("M37 44 Q72 54 107 44 L108 52 Q72 62 36 52 Z", fill=c("brick"), **stroke(DT)))
    d.add(path("M104 48 Q120 60 112 72 M100 50 Q110 66 98 72", **line(4, c("brick"))))
    for k in range(6):
        d.add(path("M%s 16 Q%s 32 %s 44" % (num(46 + k * 10), num(44 + k * 11), num(42 + k * 12)), **line(1, shade("crust", 0.3), 0.6)))
    d.add(gloss(52, 18, 14, 8, 0.6))
    return d


def ladder():
    d = Doc(104, 248)
    for a, b in (("M16 244 L40 4", "M16 244 L40 4"), ("M88 244 L64 4", "M88 244 L64 4")):
        d.add(path(a, fill="none", **stroke(SW + 9)))
        d.add(path(b, **line(9, c("crust"))))
    for k in range(6):
        y = 30 + k * 38
        x0 = 40 - (y - 4) * 24 / 240
        x1 = 64 + (y - 4) * 24 / 240
        d.add(rrect(x0, y - 5, x1 - x0, 10, 3, fill=vertical(d, "caramel"), **stroke(DT)))
    d.add(path("M20 236 L42 12", **line(2, tint("crust", 0.5), 0.8)))
    return d


def frog():
    d = Doc(96, 72)
    d.add(path("M8 66 Q4 52 20 50 L30 58 M88 66 Q92 52 76 50 L66 58", fill=c("leaf"), **stroke(SW)))
    d.add(ellipse(48, 46, 34, 22, fill=sphere(d, "sage"), **stroke(SW)))
    d.add(ellipse(48, 54, 20, 12, fill=tint("brass", 0.4), **stroke(DT)))
    for x in (30, 66):
        d.add(circle(x, 24, 12, fill=sphere(d, "sage"), **stroke(SW)))
        d.add(circle(x, 24, 6, fill=c("flour"), **stroke(1)))
        d.add(circle(x + 1, 25, 3.5, fill=c("charcoal")))
    d.add(path("M34 42 Q48 50 62 42", **line(2, shade("leaf", 0.4))))
    d.add(path("M14 68 H34 M62 68 H82", **line(4, c("leaf"))))
    return d


def wheelbarrow():
    d = Doc(204, 118)
    d.add(path("M60 70 L44 112 M100 72 L110 112", **line(6, c("cocoa"))))
    d.add(path("M96 60 L196 30", fill="none", **stroke(SW + 7)))
    d.add(path("M96 60 L196 30", **line(7, c("caramel"))))
    d.add(path("M8 30 H150 L126 78 H46 Z", fill=diagonal(d, "brick"), **stroke(SW)))
    d.add(path("M8 30 H150", **line(6, shade("brick", 0.3))))
    d.add(path("M30 44 H140 M40 60 H132", **line(1.5, shade("brick", 0.3), 0.6)))
    d.add(circle(40, 88, 24, fill=disc(d, "charcoal"), **stroke(SW)))
    d.add(circle(40, 88, 9, fill=c("brass"), **stroke(DT)))
    d.add(gloss(24, 36, 30, 8, 0.5))
    return d


def apples():
    d = Doc(124, 92)
    d.add(path("M22 16 Q60 2 104 14", **line(4, c("cocoa"))))
    for x, y, a in ((38, 12, -30), (82, 8, 20), (104, 14, 40)):
        d.add(ellipse(x, y, 14, 7, fill=c("leaf"), **stroke(DT), transform="rotate(%s %s %s)" % (a, x, y)))
    for cx, cy, colour in ((34, 58, "brick"), (88, 58, "brick"), (61, 48, tint("brick", 0.1))):
        d.add(circle(cx, cy, 27, fill=sphere(d, colour), **stroke(SW)))
        d.add(path("M%s %s q0 -12 4 -16" % (num(cx), num(cy - 24)), **line(2.5, c("cocoa"))))
        d.add(gloss(cx - 16, cy - 18, 10, 10, 0.7))
    d.add(path("M60 22 V32", **line(2.5, c("cocoa"))))
    return d


OBJECTS = {
    "wateringcan": wateringcan, "rake": rake, "birdhouse": birdhouse, "snail": snail, "butterfly": butterfly,
    "flowerpot": flowerpot, "bucket": bucket, "gloves": gloves, "hat": hat, "ladder": ladder, "frog": frog,
    "wheelbarrow": wheelbarrow, "apples": apples,
}

# Shadow pictures for the objects that stand on the ground or a bench: (width, height) of the soft ellipse.
SHADOWS = {"wateringcan": (140, 24), "flowerpot": (90, 20), "bucket": (100, 22), "wheelbarrow": (190, 28),
           "apples": (120, 22), "hat": (140, 24), "frog": (90, 18), "gloves": (110, 20)}


def pictures():
    return scene_objects.pictures("garden", OBJECTS, SHADOWS)
