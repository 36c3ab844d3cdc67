"""The kitchen's hidden objects (objects/kitchen/<id>.svg), their soft shadows (<id>_shadow.svg) and the two
foreground overlaps (curtain, pot_front). Each object is drawn at its pixel size in the scene at 1080p, in full
palette colour (the background is greyed), with a transparent outside and an opaque inside for its tap area."""
import math

from artlib import scene_objects
from artlib import kitchen as k
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import cylinder, diagonal, disc, horizontal, line, shadow_blob, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, gloss, path, poly, rrect
from artlib.svg import Doc, el, g, num

SW = 2.5     # object outline
DT = 1.5     # details
METAL = tint("warmGrey", 0.35)


def teapot():
    d = Doc(150, 118)
    body = "M36 46 C20 60 22 96 44 106 H106 C128 96 130 60 114 46 Z"
    d.add(path("M38 62 C20 58 12 40 4 30 C2 26 8 22 12 26 C20 36 26 46 40 50", fill=diagonal(d, "brick"), **stroke(SW)))
    d.add(path("M110 56 C136 48 146 70 132 86 C126 94 116 96 108 94", fill="none", **stroke(SW + 9)))
    d.add(path("M110 56 C136 48 146 70 132 86 C126 94 116 96 108 94", **line(9, c("brick"))))
    d.add(path(body, fill=sphere(d, "brick"), **stroke(SW)))
    d.add(path("M28 70 Q75 80 122 70 L123 84 Q75 94 27 84 Z", fill=tint("cream", 0.3), **stroke(DT)))
    for i in range(7):
        d.add(circle(36 + i * 13, 78 + (1 - abs(i - 3) / 3) * 4, 3.4, fill=c("sea")))
    d.add(path("M48 106 L52 114 H98 L102 106", fill=shade("brick", 0.2), **stroke(SW)))
    d.add(ellipse(75, 46, 40, 9, fill=shade("brick", 0.15), **stroke(SW)))
    d.add(path("M48 44 Q75 20 102 44", fill=diagonal(d, "brick"), **stroke(SW)))
    d.add(circle(75, 22, 8, fill=sphere(d, "cream"), **stroke(SW)))
    d.add(gloss(38, 62, 18, 14, 0.6))
    return d


def scales():
    d = Doc(220, 190)
    brass = "brass"
    d.add(path("M60 182 L76 160 H144 L160 182 Z", fill=diagonal(d, "cocoa"), **stroke(SW)))
    d.add(rrect(52, 178, 116, 9, 3, fill=shade("cocoa", 0.2), **stroke(SW)))
    d.add(rrect(104, 36, 12, 128, 4, fill=cylinder(d, brass), **stroke(SW)))
    d.add(ellipse(110, 104, 12, 7, fill=cylinder(d, brass), **stroke(DT)))
    d.add(path("M38 40 Q110 28 182 40", fill="none", **stroke(SW + 7)))
    d.add(path("M38 40 Q110 28 182 40", **line(7, c(brass))))
    d.add(path("M42 37 Q110 26 178 37", **line(2, tint(brass, 0.6))))
    d.add(circle(110, 34, 11, fill=sphere(d, brass), **stroke(SW)))
    d.add(path("M104 22 L110 4 L116 22 Z", fill=diagonal(d, brass), **stroke(DT)))
    d.add(path("M110 40 L106 70 L110 76 L114 70 Z", fill=c("brick"), **stroke(DT)))
    for cx in (39, 181):
        d.add(circle(cx, 40, 7, fill=sphere(d, brass), **stroke(2)))
        # chains: the pan hangs on three; a faint fill keeps the space between them tappable
        d.add(poly([(cx, 44), (cx - 30, 118), (cx + 30, 118)], fill=tint("cream", 0.4), fill_opacity=0.12))
        for dx in (-30, 0, 30):
            d.add(path("M%s 44 L%s 118" % (num(cx), num(cx + dx * 0.93)), **line(1.75, shade(brass, 0.35))))
        d.add(path("M%s 118 H%s Q%s 150 %s 150 Q%s 150 %s 118 Z" % (num(cx - 34), num(cx + 34), num(cx + 30),
                                                                  num(cx), num(cx - 30), num(cx - 34)),
                   fill=diagonal(d, brass), **stroke(SW)))
        d.add(ellipse(cx, 118, 34, 6, fill=shade(brass, 0.2), **stroke(DT)))
        d.add(path("M%s 128 Q%s 140 %s 144" % (num(cx - 24), num(cx - 18), num(cx - 6)), **line(2.5, tint(brass, 0.6), 0.8)))
    d.add(path("M21 118 Q39 100 57 118 Z", fill=tint("flour", 0.5), **stroke(DT)))
    d.add(path("M169 118 V106 Q181 98 193 106 V118 Z", fill=vertical(d, "charcoal"), **stroke(DT)))
    d.add(rrect(177, 94, 8, 8, 2, fill=c("charcoal"), **stroke(1)))
    return d


def egg():
    d = Doc(52, 66)
    d.add(path("M26 3 C40 3 49 26 49 40 C49 54 39 63 26 63 C13 63 3 54 3 40 C3 26 12 3 26 3 Z",
               fill=sphere(d, tint("crust", 0.45)), **stroke(2.25)))
    for x, y in ((18, 30), (33, 22), (36, 44), (22, 50), (30, 36), (14, 42)):
        d.add(circle(x, y, 1.3, fill=shade("caramel", 0.1), fill_opacity=0.7))
    d.add(gloss(13, 24, 10, 12, 0.8))
    return d


def cup():
    d = Doc(112, 78)
    d.add(ellipse(56, 64, 52, 11, fill=disc(d, tint("sea", 0.55)), **stroke(SW)))
    d.add(ellipse(56, 63, 30, 5, **line(DT, shade("sea", 0.1), 0.7)))
    d.add(path("M80 24 C100 18 104 44 82 48", fill="none", **stroke(SW + 7)))
    d.add(path("M80 24 C100 18 104 44 82 48", **line(7, c("sea"))))
    d.add(path("M24 14 H88 C88 40 80 60 56 60 C32 60 24 40 24 14 Z", fill=cylinder(d, "sea"), **stroke(SW)))
    d.add(path("M25 22 Q56 30 87 22 L86 30 Q56 38 26 30 Z", fill=tint("flour", 0.3), **stroke(1)))
    for i in range(6):
        d.add(circle(32 + i * 9.6, 28 + (1 - abs(i - 2.5) / 2.5) * 3, 2.4, fill=c("brick")))
    d.add(ellipse(56, 14, 32, 7, fill=shade("cocoa", 0.1), **stroke(SW)))
    d.add(ellipse(56, 15, 26, 4, fill=c("caramel")))
    d.add(gloss(30, 40, 8, 10, 0.55))
    return d


def ladle():
    d = Doc(62, 212)
    d.add(path("M31 8 V150", fill="none", **stroke(SW + 8)))
    d.add(path("M31 8 V150", **line(8, METAL)))
    d.add(path("M28 12 V146", **line(2, tint("flour", 0.6))))
    d.add(circle(31, 10, 7, fill=c("charcoal"), **stroke(DT)))
    d.add(circle(31, 10, 3, fill=tint("foam", 0.5)))
    d.add(path("M4 158 H58 C58 186 48 208 31 208 C14 208 4 186 4 158 Z", fill=cylinder(d, METAL), **stroke(SW)))
    d.add(ellipse(31, 158, 27, 7, fill=shade(METAL, 0.35), **stroke(SW)))
    d.add(path("M12 170 Q14 192 26 200", **line(3, tint("flour", 0.7), 0.8)))
    return d


def rollingpin():
    d = Doc(240, 52)
    for x in (4, 200):
        d.add(rrect(x, 16, 36, 20, 10, fill=vertical(d, "cocoa"), **stroke(SW)))
        d.add(path("M%s 22 H%s" % (num(x + 8), num(x + 28)), **line(2, tint("cocoa", 0.4))))
    d.add(rrect(36, 4, 168, 44, 16, fill=vertical(d, "crust"), **stroke(SW)))
    d.add(path("M48 14 H192", **line(4, tint("crust", 0.55), 0.9)))
    for x in (80, 118, 160):
        d.add(path("M%s 10 q6 16 0 34" % num(x), **line(1, shade("crust", 0.3), 0.5)))
    d.add(ellipse(98, 40, 22, 3, fill=tint("flour", 0.4), fill_opacity=0.8))
    return d


def jar():
    d = Doc(92, 122)
    d.add(path("M12 40 Q8 44 8 56 V104 Q8 118 22 118 H70 Q84 118 84 104 V56 Q84 44 80 40 Z",
               fill=cylinder(d, tint("foam", 0.3)), **stroke(SW)))
    d.add(path("M12 58 V104 Q12 114 24 114 H68 Q80 114 80 104 V58 Z", fill=cylinder(d, "plum")))
    d.add(path("M12 58 H80", **line(DT, shade("plum", 0.3))))
    d.add(rrect(22, 70, 48, 30, 4, fill=tint("cream", 0.3), **stroke(DT)))
    d.add(circle(40, 85, 5, fill=c("plum")), circle(52, 85, 5, fill=c("plum")), path("M46 78 q4 -6 8 -4", **line(1.5, c("leaf"))))
    d.add(rrect(14, 30, 64, 12, 4, fill=cylinder(d, METAL), **stroke(SW)))
    d.add(path("M8 34 C2 18 22 6 46 6 C70 6 90 18 84 34 Q46 44 8 34 Z", fill=diagonal(d, tint("brick", 0.1)), **stroke(SW)))
    d.add(path("M16 20 h8 M30 12 h8 M52 12 h8 M68 20 h6", **line(4, tint("flour", 0.5))))
    d.add(path("M8 34 Q46 44 84 34", **line(4, c("cream"))))
    d.add(path("M22 52 V104", **line(4, tint("flour", 1), 0.45)))
    return d


def spoon():
    d = Doc(56, 182)
    d.add(path("M22 58 L23 172 Q28 180 33 172 L34 58 Z", fill=horizontal(d, "caramel"), **stroke(SW)))
    d.add(path("M28 3 C46 3 53 22 53 36 C53 52 40 62 28 62 C16 62 3 52 3 36 C3 22 10 3 28 3 Z",
               fill=sphere(d, "caramel"), **stroke(SW)))
    d.add(path("M28 10 C40 10 45 24 45 34 C45 46 37 53 28 53 C19 53 11 46 11 34 C11 24 16 10 28 10 Z",
               fill=shade("caramel", 0.12), **stroke(1)))
    d.add(path("M18 22 Q16 32 20 42", **line(3, tint("crust", 0.5), 0.9)))
    d.add(path("M27 80 V160", **line(1, shade("caramel", 0.35), 0.5)))
    return d


def glass():
    d = Doc(64, 96)
    d.add(path("M6 6 H58 L52 88 Q52 92 48 92 H16 Q12 92 12 88 Z", fill=tint("foam", 0.35), fill_opacity=0.92, **stroke(SW)))
    d.add(path("M9 40 H55 L52 86 Q52 89 48 89 H16 Q12 89 12 86 Z", fill=vertical(d, tint("cream", 0.7), 0.5)))
    d.add(ellipse(32, 40, 23, 4, fill=c("flour"), **stroke(1)))
    d.add(ellipse(32, 6, 26, 4.5, fill=tint("foam", 0.6), **stroke(2)))
    d.add(path("M16 14 L19 80", **line(4, tint("flour", 1), 0.85)))
    d.add(path("M46 18 L44 40", **line(2, tint("flour", 1), 0.6)))
    return d


def candle():
    d = Doc(72, 152)
    d.add(path("M36 6 C46 18 44 30 36 34 C28 30 26 18 36 6 Z", fill=vertical(d, "brass", 1.3), **stroke(1.75)))
    d.add(path("M36 16 C40 22 40 28 36 30 C32 28 32 22 36 16 Z", fill=tint("flour", 0.6)))
    d.add(path("M36 34 V40", **line(1.5, c("charcoal"))))
    d.add(path("M24 40 H48 V112 H24 Z", fill=cylinder(d, tint("cream", 0.45)), **stroke(SW)))
    d.add(path("M24 44 Q30 50 31 62 Q33 52 38 46", fill=tint("flour", 0.5), **stroke(1)))
    d.add(path("M8 126 Q36 112 64 126 Q64 140 36 142 Q8 140 8 126 Z", fill=diagonal(d, "brass"), **stroke(SW)))
    d.add(path("M58 128 C76 126 74 146 56 140", fill="none", **stroke(SW + 5)))
    d.add(path("M58 128 C76 126 74 146 56 140", **line(5, c("brass"))))
    d.add(rrect(18, 110, 36, 12, 4, fill=cylinder(d, "brass"), **stroke(SW)))
    d.add(ellipse(36, 142, 30, 7, fill=shade("brass", 0.25), **stroke(SW)))
    d.add(gloss(14, 128, 14, 6, 0.6))
    return d


def mitt():
    d = Doc(100, 142)
    outline = ("M30 30 C30 14 44 8 56 8 C74 8 84 22 84 44 L84 98 C84 104 80 108 74 108 H30 C24 108 20 104 20 98 "
               "L20 72 C8 70 2 60 4 48 C6 38 16 36 22 42 L24 46 Z")
    d.add(path("M48 8 C46 -2 60 -2 58 8", fill="none", **stroke(4)))
    d.add(path(outline, fill=diagonal(d, "sea"), **stroke(SW)))
    clip = "mitt-clip"
    d.define(clip, lambda key: '<clipPath id="%s"><path d="%s"/></clipPath>' % (key, outline))
    quilt = [path("M%s 0 L%s 140" % (num(x), num(x - 40)), **line(1.25, shade("sea", 0.3), 0.6)) for x in range(10, 160, 18)]
    quilt += [path("M%s 0 L%s 140" % (num(x - 60), num(x)), **line(1.25, shade("sea", 0.3), 0.6)) for x in range(10, 160, 18)]
    d.add(g(quilt, clip_path="url(#%s)" % clip))
    d.add(rrect(16, 104, 72, 30, 8, fill=vertical(d, tint("cream", 0.2)), **stroke(SW)))
    for x in range(24, 86, 10):
        d.add(path("M%s 108 V130" % num(x), **line(3, tint("brick", 0.2), 0.7)))
    d.add(path("M40 20 Q34 30 36 48", **line(4, tint("sea", 0.5), 0.8)))
    return d


def cheese():
    d = Doc(132, 96)
    d.add(path("M6 46 L94 8 L126 44 V84 L40 92 L6 82 Z", fill=vertical(d, "brass", 0.8), **stroke(SW)))
    d.add(path("M6 46 L94 8 L126 44 L40 54 Z", fill=tint("brass", 0.35), **stroke(DT)))
    d.add(path("M40 54 V92", **line(DT)))
    d.add(path("M40 54 L126 44 V84 L40 92 Z", fill=shade("brass", 0.1), **stroke(DT)))
    for cx, cy, r in ((58, 70, 7), (86, 64, 5), (104, 74, 8), (22, 66, 6), (70, 84, 4), (60, 32, 5), (86, 38, 4)):
        d.add(ellipse(cx, cy, r, r * 0.8, fill=shade("brass", 0.3), **stroke(1)))
    d.add(path("M6 82 L40 92 L126 84", **line(4, shade("caramel", 0.1), 0.5)))
    d.add(path("M24 40 L80 16", **line(3, tint("flour", 0.7), 0.8)))
    return d


def whisk():
    d = Doc(62, 192)
    d.add(rrect(22, 4, 18, 70, 8, fill=horizontal(d, "caramel"), **stroke(SW)))
    d.add(circle(31, 10, 3.5, fill=shade("caramel", 0.4)))
    d.add(rrect(20, 70, 22, 14, 4, fill=cylinder(d, METAL), **stroke(SW)))
    loops = "M31 84 C6 110 2 160 31 188 C60 160 56 110 31 84 Z"
    d.add(path(loops, fill=tint("foam", 0.4), fill_opacity=0.15))
    for w in (1.0, 0.62, 0.25):
        d.add(path("M31 84 C%s 110 %s 160 31 188 C%s 160 %s 110 31 84" % (
            num(31 - 25 * w), num(31 - 29 * w), num(31 + 29 * w), num(31 + 25 * w)), fill="none", **stroke(4.5)))
        d.add(path("M31 84 C%s 110 %s 160 31 188 C%s 160 %s 110 31 84" % (
            num(31 - 25 * w), num(31 - 29 * w), num(31 + 29 * w), num(31 + 25 * w)), **line(2, tint(METAL, 0.5))))
    d.add(path("M31 84 V188", **line(2.5, METAL)))
    d.add(path("M27 12 V64", **line(2.5, tint("crust", 0.5), 0.9)))
    return d


def key():
    d = Doc(152, 62)
    d.add(circle(31, 31, 27, fill=disc(d, "brass"), **stroke(SW)))
    d.add(circle(31, 31, 13, fill=shade("cocoa", 0.2), fill_opacity=0.35, **stroke(SW)))
    d.add(circle(31, 9, 3, fill=shade("brass", 0.35)), circle(31, 53, 3, fill=shade("brass", 0.35)))
    d.add(rrect(56, 24, 86, 14, 4, fill=vertical(d, "brass"), **stroke(SW)))
    d.add(rrect(60, 18, 8, 26, 3, fill=vertical(d, "brass"), **stroke(DT)))
    d.add(rrect(72, 18, 8, 26, 3, fill=vertical(d, "brass"), **stroke(DT)))
    d.add(path("M112 38 V56 H122 V48 H130 V56 H146 V38 Z", fill=diagonal(d, "brass"), **stroke(SW)))
    d.add(path("M84 28 H138", **line(2.5, tint("brass", 0.6), 0.9)))
    d.add(path("M14 22 Q18 12 28 9", **line(3.5, tint("brass", 0.65), 0.9)))
    return d


def cookbook():
    d = Doc(162, 130)
    # lying closed, seen from the front and above: cover, page block, spine, ribbon
    d.add(path("M10 70 L96 104 L156 64 L156 82 L96 124 L10 90 Z", fill=diagonal(d, shade("leaf", 0.3)), **stroke(SW)))
    d.add(path("M14 72 L96 104 L150 68 L150 78 L96 114 L14 82 Z", fill=vertical(d, tint("cream", 0.3)), **stroke(DT)))
    for i in range(1, 4):
        d.add(path("M%s %s L96 %s L148 %s" % (num(16), num(74 + i * 2.2), num(106 + i * 2.2), num(70 + i * 2.2)),
                   **line(0.9, shade("cream", 0.25), 0.7)))
    d.add(path("M10 70 L72 30 L156 64 L96 104 Z", fill=diagonal(d, "leaf"), **stroke(SW)))
    d.add(path("M26 68 L74 38 L140 64 L94 94 Z", **line(DT, c("brass"))))
    d.add(path("M70 58 C70 50 80 48 84 54 C88 48 98 50 96 58 C94 64 84 70 83 72 C80 70 72 64 70 58 Z",
               fill=c("brass"), **stroke(1.25)))
    d.add(path("M10 70 L96 104 L96 124 L10 90 Z", fill=vertical(d, shade("leaf", 0.15)), **stroke(SW)))
    d.add(path("M22 80 L86 106 M22 86 L86 112", **line(1.5, c("brass"), 0.9)))
    d.add(path("M118 90 L124 122 L128 112 L134 118 L128 86", fill=c("brick"), **stroke(DT)))
    d.add(path("M30 64 L70 38", **line(3, tint("leaf", 0.5), 0.8)))
    return d


OBJECTS = {
    "teapot": teapot, "scales": scales, "egg": egg, "cup": cup, "ladle": ladle, "rollingpin": rollingpin, "jar": jar,
    "spoon": spoon, "glass": glass, "candle": candle, "mitt": mitt, "cheese": cheese, "whisk": whisk, "key": key,
    "cookbook": cookbook,
}

# Shadow pictures for the larger objects that stand on a surface: (width, height) of the soft ellipse.
SHADOWS = {"teapot": (150, 26), "scales": (180, 26), "cookbook": (170, 30), "jar": (100, 22), "cheese": (140, 26),
           "rollingpin": (230, 24), "candle": (80, 20)}


def pictures():
    return scene_objects.pictures("kitchen", OBJECTS, SHADOWS)
