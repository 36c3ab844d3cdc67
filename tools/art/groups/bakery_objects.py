"""The bakery's hidden objects on opening day (objects/bakery/<id>.svg) and the soft shadows of those that stand on
a surface (<id>_shadow.svg). Each is drawn at its pixel size in the scene at 1080p, in full palette colour (the
background is greyed), with a transparent outside and an opaque inside for its tap area."""
import math

from artlib import scene_objects
from artlib.color import c, shade, tint
from artlib.paint import cylinder, diagonal, disc, line, shadow_blob, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, gloss, path, rrect
from artlib.svg import Doc, g, num

SW = 2.5     # object outline
DT = 1.5     # details


def cake():
    """A two-tier celebration cake: pink icing dripping over sponge, cream rosettes and cherries on top."""
    d = Doc(124, 116)
    d.add(ellipse(62, 108, 58, 7, fill=disc(d, tint("warmGrey", 0.6)), **stroke(SW)))
    d.add(path("M14 70 V102 Q62 112 110 102 V70 Z", fill=cylinder(d, tint("caramel", 0.35)), **stroke(SW)))
    d.add(path("M14 72 Q20 86 26 76 Q34 90 42 78 Q52 92 62 79 Q72 92 82 78 Q90 90 98 76 Q104 86 110 72 V66 H14 Z",
               fill=tint("plum", 0.45), **stroke(DT)))
    d.add(ellipse(62, 68, 48, 10, fill=tint("plum", 0.6), **stroke(SW)))
    d.add(path("M32 40 V64 Q62 72 92 64 V40 Z", fill=cylinder(d, tint("caramel", 0.4)), **stroke(SW)))
    d.add(path("M32 42 Q38 54 44 46 Q52 58 62 47 Q72 58 80 46 Q86 54 92 42 V38 H32 Z", fill=tint("plum", 0.45), **stroke(DT)))
    d.add(ellipse(62, 40, 30, 7, fill=tint("plum", 0.62), **stroke(SW)))
    for i in range(5):
        x = 20 + i * 21
        d.add(circle(x, 94 + (1 - abs(i - 2) / 2) * 3, 4, fill=tint("flour", 0.7), **stroke(1.25)))
    for x, y in ((50, 30), (62, 26), (74, 30)):
        d.add(path("M%s %s q4 -12 10 -16" % (num(x), num(y)), **line(1.5, shade("leaf", 0.2))))
        d.add(circle(x, y, 6, fill=sphere(d, "brick"), **stroke(DT)))
    d.add(gloss(38, 44, 8, 14, 0.5))
    return d


def croissant():
    """A golden croissant, its crescent built of overlapping rolled layers."""
    d = Doc(112, 66)
    segs = [(16, 44, 13, -38), (32, 34, 16, -18), (56, 28, 20, 0), (80, 34, 16, 18), (96, 44, 13, 38)]
    for x, y, r, a in segs:
        d.add(ellipse(x, y, r, r * 1.25, fill=diagonal(d, "crust"), transform="rotate(%d %s %s)" % (a, num(x), num(y)),
                      **stroke(SW)))
    d.add(ellipse(56, 28, 20, 25, fill=sphere(d, tint("crust", 0.1)), **stroke(SW)))
    for x, y, a in ((56, 18, 0), (56, 38, 0), (34, 28, -18), (78, 28, 18)):
        d.add(path("M%s %s q6 3 12 0" % (num(x - 6), num(y)), transform="rotate(%d %s %s)" % (a, num(x), num(y)),
                   **line(1.5, shade("caramel", 0.2), 0.8)))
    d.add(gloss(44, 12, 12, 8, 0.55))
    return d


def baguette():
    """A long baguette with its slashes, a paper band around the middle."""
    d = Doc(224, 60)
    d.add(path("M12 40 C8 20 30 12 60 12 H170 C200 12 220 20 214 38 C210 50 190 52 160 50 H56 C30 50 14 50 12 40 Z",
               fill=vertical(d, "crust"), **stroke(SW)))
    for x in (40, 70, 130, 160, 188):
        d.add(path("M%s 22 q14 4 22 14" % num(x), fill="none", **stroke(4.5)))
        d.add(path("M%s 22 q14 4 22 14" % num(x), **line(2.5, tint("crust", 0.55))))
    d.add(path("M92 10 H118 V52 H92 Z", fill=vertical(d, tint("cream", 0.4)), **stroke(DT)))
    d.add(path("M92 26 H118 M92 36 H118", **line(2.5, c("brick"))))
    d.add(path("M30 18 Q80 10 150 14", **line(3, tint("crust", 0.6), 0.8)))
    return d


def balloon():
    """A red party balloon on its curling string."""
    d = Doc(76, 150)
    d.add(path("M38 96 C36 110 44 118 38 128 C32 138 42 144 40 148", **line(1.75, shade("cocoa", 0.2))))
    d.add(path("M38 6 C62 6 72 28 72 48 C72 74 52 92 38 94 C24 92 4 74 4 48 C4 28 14 6 38 6 Z",
               fill=sphere(d, "brick"), **stroke(SW)))
    d.add(path("M32 94 L38 102 L44 94 Z", fill=shade("brick", 0.15), **stroke(DT)))
    d.add(ellipse(24, 30, 8, 14, fill=tint("brick", 0.7), fill_opacity=0.75, transform="rotate(-24 24 30)"))
    return d


def cupcake():
    """A cupcake in a striped paper case, a swirl of cream and a cherry."""
    d = Doc(76, 92)
    d.add(path("M12 50 L20 88 H56 L64 50 Z", fill=vertical(d, tint("sea", 0.35)), **stroke(SW)))
    for x in (22, 31, 40, 49, 58):
        d.add(path("M%s 52 L%s 86" % (num(x - 2), num(x - 2 + (x - 38) * -0.18)), **line(2, shade("sea", 0.1), 0.8)))
    d.add(path("M8 52 C4 40 18 36 22 38 C18 26 32 18 38 24 C44 16 60 24 54 36 C62 34 74 42 68 52 Q38 60 8 52 Z",
               fill=diagonal(d, tint("plum", 0.5)), **stroke(SW)))
    d.add(path("M16 46 Q38 40 60 46 M24 34 Q38 28 50 34", **line(1.5, shade("plum", 0.05), 0.6)))
    d.add(path("M38 20 q4 -10 12 -14", **line(1.5, shade("leaf", 0.2))))
    d.add(circle(38, 18, 7, fill=sphere(d, "brick"), **stroke(DT)))
    for x, y, col in ((20, 44, "sea"), (48, 30, "brass"), (56, 46, "leaf"), (30, 30, "brass")):
        d.add(rrect(x - 3, y - 1, 6, 2.5, 1, fill=c(col), transform="rotate(30 %s %s)" % (num(x), num(y))))
    return d


def pretzel():
    """A glossy brown pretzel sprinkled with salt."""
    d = Doc(100, 84)
    knot = "M14 52 C4 30 24 8 46 24 C52 28 52 40 50 46 C48 40 48 28 54 24 C76 8 96 30 86 52 C78 70 58 76 50 62 " \
           "C42 76 22 70 14 52 Z"
    d.add(path(knot, fill=diagonal(d, "caramel"), **stroke(SW)))
    for hole in ("M26 48 C20 36 32 26 40 34 C44 42 40 52 34 56 C30 56 28 52 26 48 Z",
                 "M74 48 C80 36 68 26 60 34 C56 42 60 52 66 56 C70 56 72 52 74 48 Z",
                 "M44 58 Q50 50 56 58 Q50 66 44 58 Z"):
        d.add(path(hole, fill="none", **stroke(SW)))
    d.add(path("M20 40 C22 24 36 18 44 26", **line(3, tint("caramel", 0.5), 0.8)))
    for x, y in ((24, 30), (40, 20), (64, 22), (80, 34), (84, 50), (18, 56), (60, 68), (38, 68), (50, 44)):
        d.add(rrect(x - 2, y - 1.5, 4, 3, 0.8, fill=tint("flour", 0.8), **stroke(0.6)))
    return d


def teacup():
    """A porcelain teacup with a gold rim and rose pattern on its saucer, steam-free (the tea is poured)."""
    d = Doc(104, 72)
    d.add(ellipse(52, 60, 48, 10, fill=disc(d, tint("foam", 0.5)), **stroke(SW)))
    d.add(ellipse(52, 59, 28, 4, **line(DT, c("brass"), 0.9)))
    d.add(path("M80 22 C98 18 100 42 80 44", fill="none", **stroke(SW + 6)))
    d.add(path("M80 22 C98 18 100 42 80 44", **line(6, tint("foam", 0.4))))
    d.add(path("M22 18 H82 C82 40 72 56 52 56 C32 56 22 40 22 18 Z", fill=cylinder(d, tint("foam", 0.45)), **stroke(SW)))
    d.add(ellipse(52, 18, 30, 6, fill=shade("caramel", 0.2), **stroke(SW)))
    d.add(path("M24 18 A28 5 0 0 1 80 18", **line(DT, c("brass"))))
    for x, y in ((40, 36), (60, 38)):
        d.add(circle(x, y, 5, fill=c("plum"), **stroke(1)))
        d.add(ellipse(x + 7, y + 2, 4, 2, fill=c("leaf")))
    d.add(gloss(28, 22, 6, 16, 0.6))
    return d


def vase():
    """A blue glazed vase with a little bunch of daisies and one tulip."""
    d = Doc(76, 124)
    for x, y, a in ((38, 34, 0), (22, 28, -24), (54, 26, 22), (30, 14, -8), (48, 12, 10)):
        d.add(path("M38 70 Q%s %s %s %s" % (num((38 + x) / 2), num(52), num(x), num(y)), **line(2, c("leaf"))))
    d.add(ellipse(28, 52, 9, 4, fill=c("leaf"), transform="rotate(-40 28 52)", **stroke(1)))
    for x, y in ((22, 28), (54, 26), (48, 12)):
        for k in range(8):
            a = math.radians(k * 45)
            d.add(ellipse(x + 7 * math.cos(a), y + 7 * math.sin(a), 5, 2.6, fill=tint("flour", 0.8),
                          transform="rotate(%d %s %s)" % (k * 45, num(x + 7 * math.cos(a)), num(y + 7 * math.sin(a))),
                          **stroke(0.8)))
        d.add(circle(x, y, 4, fill=c("brass"), **stroke(1)))
    d.add(path("M24 14 Q22 0 30 4 Q34 -2 38 6 Q42 0 36 20 Q28 22 24 14 Z", fill=diagonal(d, "brick"), **stroke(DT)))
    d.add(path("M28 64 C28 60 48 60 48 64 C48 70 60 78 60 96 C60 112 50 120 38 120 C26 120 16 112 16 96 "
               "C16 78 28 70 28 64 Z", fill=cylinder(d, "sea"), **stroke(SW)))
    d.add(ellipse(38, 64, 10, 3, fill=shade("sea", 0.4), **stroke(DT)))
    d.add(path("M18 96 Q38 104 58 96", **line(3, tint("foam", 0.3), 0.9)))
    d.add(gloss(22, 80, 6, 22, 0.6))
    return d


def menu():
    """The opening-day menu: a folded card in a wooden frame, a loaf drawn on its cover, lines of dishes."""
    d = Doc(84, 112)
    d.add(rrect(4, 4, 76, 104, 6, fill=vertical(d, "cocoa"), **stroke(SW)))
    d.add(rrect(12, 12, 60, 88, 3, fill=vertical(d, tint("cream", 0.4)), **stroke(DT)))
    d.add(path("M28 34 C28 22 56 22 56 34 Z", fill=diagonal(d, "crust"), **stroke(DT)))
    d.add(path("M34 28 l4 4 M42 26 l4 4 M50 28 l3 3", **line(1.25, shade("caramel", 0.2))))
    d.add(path("M22 38 H62", **line(2, c("brick"))))
    for i, w in enumerate((40, 32, 36, 28, 38)):
        y = 50 + i * 9
        d.add(path("M20 %s H%s" % (num(y), num(20 + w)), **line(2, shade("cocoa", 0.1), 0.7)))
        d.add(circle(64, y, 1.8, fill=c("brass")))
    d.add(circle(42, 8, 4, fill=sphere(d, "brass"), **stroke(1.25)))
    return d


def bell():
    """A brass hand bell with a turned wooden handle, the kind rung to open the shop."""
    d = Doc(80, 100)
    d.add(rrect(33, 4, 14, 32, 6, fill=cylinder(d, "cocoa"), **stroke(SW)))
    d.add(ellipse(40, 38, 12, 5, fill=shade("brass", 0.2), **stroke(DT)))
    d.add(path("M26 42 C26 36 54 36 54 42 C56 60 62 70 74 82 H6 C18 70 24 60 26 42 Z", fill=cylinder(d, "brass"), **stroke(SW)))
    d.add(ellipse(40, 84, 36, 7, fill=diagonal(d, shade("brass", 0.1)), **stroke(SW)))
    d.add(circle(46, 92, 6, fill=sphere(d, shade("brass", 0.2)), **stroke(DT)))
    d.add(path("M14 78 Q40 72 66 78", **line(2, shade("brass", 0.35), 0.7)))
    d.add(gloss(28, 46, 6, 26, 0.65))
    return d


def ribbon():
    """The red ribbon for the opening: a big bow with long tails, to be tied across the door."""
    d = Doc(124, 100)
    col = "brick"
    d.add(path("M56 50 L34 92 L44 88 L50 98 L64 56 Z", fill=shade(col, 0.15), **stroke(SW)))
    d.add(path("M66 50 L90 90 L80 88 L76 98 L58 56 Z", fill=diagonal(d, col), **stroke(SW)))
    d.add(path("M58 42 C42 14 6 10 6 34 C6 58 38 60 58 52 Z", fill=diagonal(d, col), **stroke(SW)))
    d.add(path("M66 42 C82 14 118 10 118 34 C118 58 86 60 66 52 Z", fill=diagonal(d, col), **stroke(SW)))
    d.add(path("M56 44 C42 28 22 24 18 34 C24 40 40 46 56 48 Z", fill=shade(col, 0.3)))
    d.add(path("M68 44 C82 28 102 24 106 34 C100 40 84 46 68 48 Z", fill=shade(col, 0.3)))
    d.add(path("M14 28 C18 20 30 18 40 22", **line(3, tint(col, 0.5))))
    d.add(rrect(52, 34, 20, 22, 6, fill=sphere(d, col), **stroke(SW)))
    d.add(path("M58 38 V52", **line(1.5, tint(col, 0.4), 0.8)))
    return d


OBJECTS = {
    "cake": cake, "croissant": croissant, "baguette": baguette, "balloon": balloon, "cupcake": cupcake,
    "pretzel": pretzel, "teacup": teacup, "vase": vase, "menu": menu, "bell": bell, "ribbon": ribbon,
}

# Shadow pictures for the objects that stand on a surface: (width, height) of the soft ellipse.
SHADOWS = {"cake": (130, 24), "vase": (80, 18), "teacup": (110, 20), "bell": (90, 18), "cupcake": (76, 16)}


def pictures():
    return scene_objects.pictures("bakery", OBJECTS, SHADOWS)
