"""The bakery hall (hub/bakery_hall/): the hall behind every item, drawn from x -320 to 2240 and y -180 to 1260 in
frame pixels so that screens from 4:3 to 21:9 never see past it, and the six items' looks before and after their
upgrade. The old looks are dusty, grey and broken; the new ones warm, polished and full of bread, so the hall
visibly comes back to life item by item. Each look is drawn in its own frame; the centre of that frame is the
look's Position in resources/bakery_hallSettings.json (kept in LOOKS below). Also both hubs' previews.

Layer order in the hall: ceiling, wall and plaster, architecture (window, door, chimney breast, wainscot), floor,
shadows where the items stand, small wall props, window light, dust, darkened border."""
import math

from artlib import kitchen as k
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke, col
from artlib.paint import (custom_linear, custom_radial, cylinder, diagonal, disc, glow, horizontal, line, shadow_blob,
                          sphere, stroke, vertical)
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, el, g, num

OX, OY = 320, 180            # the 16:9 frame's corner inside the hall picture
HW, HH = 2560, 1440
CEIL = 70                    # bottom of the ceiling beams
WAIN = 600                   # top of the wainscot
FLOOR = 800                  # where the wall meets the floor
WINDOW = (90, 190, 340, 430)
DOOR = (1620, 420, 230, 380)
CHIMNEY = (1150, CEIL, 360, FLOOR - CEIL)

# Look frames (frame pixels): centre x, centre y, width, height; the settings' Position is the centre in world
# units: ((cx - 960) / 100, (540 - cy) / 100).
def thin(*args, **kwargs):
    """A bare thin line (bline gives no fill of its own)."""
    attrs = bline(*args, **kwargs)
    attrs["fill"] = "none"
    return attrs


LOOKS = {
    "counter": (900, 760, 720, 320),
    "boxes": (1700, 800, 400, 320),
    "shelf": (660, 470, 340, 460),
    "lamp": (960, 90, 640, 640),
    "oven": (1330, 540, 440, 540),
    "sign": (1730, 290, 320, 300),
}


# ---------------------------------------------------------------- the hall

def _ceiling(d):
    parts = [rrect(-OX, -OY, HW, CEIL + OY, 0, fill=vertical(d, col("cocoa"), 0.6))]
    for i in range(-4, 22):
        x = i * 120
        parts.append(path("M%d %d V%d" % (x, -OY, CEIL), **thin(2, shade(col("cocoa"), 0.3), 0.6)))
    for y in (-120, -40, 30):
        parts.append(rrect(-OX, y, HW, 34, 0, fill=vertical(d, col("caramel"), 0.7), **bstroke(2)))
        for i in range(-3, 21):
            parts.append(circle(i * 120 + 60, y + 17, 3, fill=col("brass"), **bline(0.8)))
    parts.append(rrect(-OX, CEIL - 14, HW, 18, 0, fill=vertical(d, col("caramel"), 0.8), **bstroke(2)))
    return g(parts)


def _wall(d):
    x0, x1 = -OX, HW - OX
    parts = [rrect(x0, CEIL, x1 - x0, FLOOR - CEIL, 0, fill=custom_linear(d, "h-wall", [
        (0, grey(tint("cream", 0.3))), (0.6, grey("cream")), (1, grey(shade("cream", 0.1)))]))]
    for i in range(110):
        x = x0 + (i * 149) % (x1 - x0)
        y = CEIL + 20 + (i * 71) % (WAIN - CEIL - 40)
        rx = 26 + (i * 31) % 64
        tone_ = tint("cream", 0.5) if i % 3 else shade("cream", 0.14)
        parts.append(ellipse(x, y, rx, rx * 0.45, fill=grey(tone_), fill_opacity=0.2))
    # faint wallpaper stripes of sea blue, the seaside colour of the house
    for i in range(int((x1 - x0) / 64) + 1):
        x = x0 + i * 64
        parts.append(rrect(x, CEIL + 4, 14, WAIN - CEIL - 8, 0, fill=grey("foam", 0.25), fill_opacity=0.32))
    # wainscot: sage panels with a caramel rail
    parts.append(rrect(x0, WAIN, x1 - x0, FLOOR - WAIN, 0, fill=vertical(d, col("sage"), 0.5)))
    for i in range(int((x1 - x0) / 160) + 1):
        x = x0 + i * 160 + 14
        parts.append(rrect(x, WAIN + 34, 132, FLOOR - WAIN - 64, 6, fill=col(tint("sage", 0.12)), **bstroke(1.5)))
        parts.append(path("M%d %d h128" % (x + 2, WAIN + 38), **thin(2, tint(col("sage"), 0.4), 0.8)))
    parts.append(rrect(x0, WAIN - 6, x1 - x0, 22, 0, fill=vertical(d, col("caramel"), 0.8), **bstroke(2)))
    parts.append(rrect(x0, FLOOR - 22, x1 - x0, 24, 0, fill=vertical(d, col("cocoa"), 0.7), **bstroke(2)))
    return g(parts)


def _window(d):
    x, y, w, h = WINDOW
    parts = [rrect(x - 26, y - 26, w + 52, h + 52, 10, fill=diagonal(d, col("caramel"), 0.7), **bstroke(2.5))]
    sky = custom_linear(d, "h-sky", [(0, grey(tint("sea", 0.55), 0.08)), (0.7, grey("foam", 0.08)), (1, grey(tint("foam", 0.4), 0.05))])
    parts.append(rrect(x, y, w, h, 4, fill=sky))
    parts.append(circle(x + w * 0.72, y + h * 0.26, 34, fill=glow(d, "brass", 0.9)))
    parts.append(circle(x + w * 0.72, y + h * 0.26, 17, fill=grey(tint("brass", 0.5), 0.05)))
    for cx, cy, s in ((x + 70, y + 80, 1.0), (x + 200, y + 130, 0.7)):
        parts.append(g(ellipse(cx, cy, 40 * s, 14 * s, fill=grey("flour", 0.05)),
                       ellipse(cx + 22 * s, cy - 9 * s, 26 * s, 14 * s, fill=grey("flour", 0.05))))
    sea_y = y + h * 0.62
    parts.append(rrect(x, sea_y, w, h - (sea_y - y), 0, fill=custom_linear(d, "h-sea", [
        (0, grey(tint("sea", 0.15), 0.1)), (1, grey(shade("sea", 0.2), 0.1))])))
    for i in range(6):
        wy = sea_y + 18 + i * 22
        parts.append(path("M%d %d q20 -6 40 0 t40 0 t40 0 t40 0 t40 0 t40 0 t40 0 t40 0" % (x + 6 + (i % 2) * 20, wy),
                          **thin(2, grey(tint("foam", 0.3), 0.05), 0.6)))
    # a sailing boat and the far lighthouse
    bx, by = x + 120, sea_y + 4
    parts.append(path("M%d %d h70 l-12 16 h-46 z" % (bx, by), fill=col("brick"), **bstroke(1.5)))
    parts.append(path("M%d %d v-62 l34 54 z" % (bx + 34, by - 2), fill=col("flour"), **bstroke(1.5)))
    lx = x + w - 60
    parts.append(path("M%d %d l6 -56 h12 l6 56 z" % (lx, sea_y + 2), fill=col("flour"), **bstroke(1.5)))
    parts.append(rrect(lx + 4, sea_y - 40, 20, 10, 2, fill=col("brick"), **bline(1)))
    # frame bars and sill
    parts.append(path("M%d %d V%d M%d %d H%d" % (x + w / 2, y, y + h, x, y + h * 0.45, x + w), **stroke(9, col("caramel"))))
    parts.append(path("M%d %d V%d M%d %d H%d" % (x + w / 2, y, y + h, x, y + h * 0.45, x + w), **thin(2)))
    parts.append(rrect(x, y, w, h, 4, **thin(2.5)))
    parts.append(rrect(x - 40, y + h + 18, w + 80, 24, 5, fill=vertical(d, col("caramel"), 0.8), **bstroke(2)))
    # curtains tied back
    for side in (-1, 1):
        cx = x - 18 if side < 0 else x + w + 18
        pts_ = "M%d %d q%d 140 %d 250 q%d 60 %d 190 h%d q%d -120 %d -190 q%d -80 %d -250 z" % (
            cx, y - 34, side * 70, side * 10, side * -30, side * 10, side * 60, side * 10, side * 30, side * -20, side * -110)
        parts.append(path(pts_, fill=vertical(d, col("brick"), 0.6), **bstroke(2)))
        parts.append(path("M%d %d q%d 20 %d 0" % (cx + side * 4, y + 220, side * 30, side * 60), **thin(4, col("brass"))))
    parts.append(rrect(x - 60, y - 44, w + 120, 14, 7, fill=cylinder(d, col("brass")), **bstroke(1.5)))
    # geraniums on the sill
    parts.append(k.potted_plant(d, x + 70, y + h + 18, 80, "geranium"))
    parts.append(k.potted_plant(d, x + w - 70, y + h + 18, 70, "basil"))
    return g(parts)


def _door(d):
    x, y, w, h = DOOR
    parts = [rrect(x - 22, y - 26, w + 44, h + 26, 8, fill=diagonal(d, col("caramel"), 0.7), **bstroke(2.5)),
             rrect(x, y, w, h, 4, fill=vertical(d, col("sea"), 0.6), **bstroke(2))]
    parts.append(rrect(x + 26, y + 24, w - 52, 150, 8, fill=custom_linear(d, "h-door-glass", [
        (0, grey(tint("foam", 0.5), 0.05)), (1, grey("foam", 0.1))]), **bstroke(1.5)))
    parts.append(path("M%d %d V%d M%d %d H%d" % (x + w / 2, y + 24, y + 174, x + 26, y + 100, x + w - 26), **thin(4, col("sea"))))
    parts.append(rrect(x + 26, y + 200, w - 52, h - 230, 6, fill=col(shade("sea", 0.08)), **bstroke(1.5)))
    parts.append(circle(x + w - 36, y + 230, 9, fill=sphere(d, col("brass")), **bstroke(1.5)))
    return g(parts)


def _chimney(d):
    x, y, w, h = CHIMNEY
    parts = [rrect(x, y, w, h, 0, fill=vertical(d, col("brick"), 0.5), **bstroke(2))]
    for r in range(int(h / 26)):
        by = y + 8 + r * 26
        off = 0 if r % 2 else 28
        for q in range(-1, int(w / 56) + 1):
            bx = x + off + q * 56
            if bx + 52 < x or bx > x + w:
                continue
            parts.append(rrect(max(bx, x + 2), by, min(52, x + w - 2 - max(bx, x + 2)), 22, 3,
                               fill=col(tint("brick", 0.08 * ((r + q) % 3))), fill_opacity=0.85, **bline(1, OUTLINE, 0.35)))
    parts.append(rrect(x - 18, WAIN - 40, w + 36, 30, 4, fill=vertical(d, col("cocoa"), 0.8), **bstroke(2)))
    return g(parts)


def _floor(d):
    x0, x1 = -OX, HW - OX
    y0, y1 = FLOOR, HH - OY
    parts = [rrect(x0, y0, x1 - x0, y1 - y0, 0, fill=custom_linear(d, "h-floor", [
        (0, grey(shade("caramel", 0.2))), (0.3, grey("caramel")), (1, grey(shade("caramel", 0.1)))]))]
    y, row = y0, 0
    while y < y1:
        hgt = 22 + row * 9
        parts.append(path("M%d %d H%d" % (x0, y + hgt, x1), **thin(2, shade(col("caramel"), 0.35), 0.7)))
        step = 150 + row * 40
        for i in range(int((x1 - x0) / step) + 2):
            jx = x0 + i * step + (row * 67) % step
            parts.append(path("M%d %d V%d" % (jx, y, y + hgt), **thin(1.5, shade(col("caramel"), 0.3), 0.6)))
        for i in range(int((x1 - x0) / 90)):
            gx = x0 + i * 90 + (row * 41) % 90
            parts.append(path("M%d %d q30 -3 60 0" % (gx, y + hgt * 0.5), **thin(1, tint(col("caramel"), 0.2), 0.4)))
        y += hgt
        row += 1
    # a runner rug in front of the counter
    parts.append(ellipse(900, 1000, 520, 70, fill=grey(shade("brick", 0.15)), fill_opacity=0.85, **bstroke(2)))
    parts.append(ellipse(900, 1000, 470, 54, **line(5, grey("brass"))))
    parts.append(ellipse(900, 1000, 380, 38, **line(3, grey("cream"))))
    return g(parts)


def _wall_props(d):
    parts = []
    # chalkboard of the day's bakes: drawn loaves and a cake, no words
    x, y, w, h = 840, 370, 250, 200
    parts.append(rrect(x, y, w, h, 8, fill=diagonal(d, col("caramel"), 0.7), **bstroke(2.5)))
    parts.append(rrect(x + 14, y + 14, w - 28, h - 28, 4, fill=col("charcoal")))
    chalk = line(2.5, grey("flour", 0.1), 0.85)
    for i, cy in enumerate((y + 60, y + 110, y + 160)):
        parts.append(ellipse(x + 60, cy, 22, 12, **chalk))
        parts.append(path("M%d %d h90" % (x + 100, cy), **dict(chalk, stroke_dasharray="8 10")))
        parts.append(circle(x + 212, cy, 6, **chalk))
    # an old framed picture of the harbour, and the wall clock
    parts.append(k.framed_picture(d, -300, 200, 120, 96))
    parts.append(k.wall_clock(d, 1960, 300, 54))
    # coat stand at the far left, a bench and a porthole at the far right
    parts.append(path("M-120 %d V%d" % (FLOOR - 10, 340), **stroke(10, col("cocoa"))))
    parts.append(path("M-120 340 l-40 30 M-120 340 l40 30 M-120 370 l-50 20 M-120 370 l50 20", **line(6, col("cocoa"))))
    parts.append(path("M-160 %d h80" % (FLOOR - 6), **line(10, col("cocoa"))))
    parts.append(path("M-170 380 q-10 90 10 150 h60 q14 -70 -4 -150 z", fill=vertical(d, col("sea"), 0.6), **bstroke(2)))
    parts.append(circle(2110, 380, 70, fill=diagonal(d, col("brass"), 0.7), **bstroke(2.5)))
    parts.append(circle(2110, 380, 52, fill=custom_linear(d, "h-sky", [(0, grey(tint("sea", 0.55), 0.08)), (1, grey("foam", 0.08))]), **bstroke(2)))
    parts.append(path("M2060 400 q25 -8 50 0 t50 0", **thin(3, grey(tint("sea", 0.2)))))
    for a in range(8):
        ang = math.radians(a * 45)
        parts.append(circle(2110 + 61 * math.cos(ang), 380 + 61 * math.sin(ang), 4, fill=col("cocoa")))
    parts.append(rrect(1930, FLOOR - 130, 260, 26, 6, fill=vertical(d, col("caramel"), 0.8), **bstroke(2)))
    parts.append(path("M1950 %d v104 M2170 %d v104" % (FLOOR - 104, FLOOR - 104), **line(10, col("cocoa"))))
    parts.append(k.potted_plant(d, -240, FLOOR + 40, 130, "geranium"))
    return g(parts)


def _shadows(d):
    parts = []
    for cx, cy, rx, ry in ((900, 920, 400, 44), (1330, 810, 250, 30), (660, 700, 190, 18)):
        parts.append(ellipse(cx, cy, rx, ry, fill=shadow_blob(d, 0.3)))
    return g(parts)


def _light(d):
    beam = custom_linear(d, "h-beam", [(0, tint("brass", 0.6), 0.22), (1, tint("brass", 0.6), 0)], 0, 0, 1, 0.6)
    parts = [path("M%d %d L%d %d L%d %d L%d %d Z" % (WINDOW[0], WINDOW[1], WINDOW[0] + WINDOW[2], WINDOW[1],
                                                    1100, 1100, 500, 1100), fill=beam)]
    for i in range(40):
        x = 140 + (i * 97) % 700
        y = 260 + (i * 131) % 700
        parts.append(circle(x, y, 1.5 + (i % 3), fill=tint("brass", 0.7), fill_opacity=0.35))
    vignette = custom_radial(d, "h-vignette", [(0, OUTLINE, 0), (0.7, OUTLINE, 0), (1, OUTLINE, 0.35)], 0.5, 0.5, 0.75)
    parts.append(rrect(-OX, -OY, HW, HH, 0, fill=vignette))
    return g(parts)


def hall():
    d = Doc(HW, HH)
    d.add(g(_wall(d), _chimney(d), _window(d), _door(d), _ceiling(d), _floor(d), _shadows(d), _wall_props(d),
            _light(d), transform="translate(%d %d)" % (OX, OY)))
    return d


# ---------------------------------------------------------------- looks

def _look(name):
    _, _, w, h = LOOKS[name]
    return Doc(w, h), w, h


def _cobweb(x, y, r, flip=1):
    return k.cobweb(x, y, r, flip)


def _dust(d, w, h, n=26, seed=1):
    parts = []
    for i in range(n):
        x = (i * 83 + seed * 31) % int(w - 20) + 10
        y = (i * 47 + seed * 17) % int(h - 20) + 10
        parts.append(ellipse(x, y, 6 + i % 9, 3 + i % 4, fill=grey("warmGrey", 0), fill_opacity=0.22))
    return g(parts)


def counter_default():
    d, w, h = _look("counter")
    dull = lambda name: grey(shade(name, 0.12), 0.3)
    parts = [rrect(40, 90, w - 80, h - 110, 6, fill=diagonal(d, dull("caramel"), 0.5), **stroke(2.5))]
    for i in range(8):
        x = 52 + i * 78
        if i == 3:
            parts.append(rrect(x, 104, 70, h - 134, 2, fill=col("charcoal")))
            continue
        parts.append(rrect(x, 104 + (i % 2) * 3, 70, h - 138, 3, fill=vertical(d, dull("caramel"), 0.5), **bstroke(1.5)))
        parts.append(path("M%d %d l%d %d" % (x + 20, 130, 12, 80), **thin(1.5, OUTLINE, 0.5)))
    # the top: a cracked slab that has slipped down on one side
    parts.append(path("M20 70 L%d 58 L%d 96 L20 104 Z" % (w * 0.55, w * 0.55), fill=vertical(d, dull("cocoa"), 0.6), **stroke(2.5)))
    parts.append(path("M%d 64 L%d 84 L%d 118 L%d 96 Z" % (w * 0.56, w - 20, w - 24, w * 0.56), fill=vertical(d, dull("cocoa"), 0.6), **stroke(2.5)))
    parts.append(path("M%d 60 l16 14 l-10 12 l14 12" % (w * 0.35), **line(2)))
    # a plank leaning against it, a dented bucket, cobweb and dust
    parts.append(rrect(0, 0, 26, 250, 3, fill=vertical(d, dull("crust"), 0.5), transform="translate(%d 62) rotate(-16)" % (w - 70), **bstroke(2)))
    parts.append(path("M120 %d l12 -64 h64 l12 64 z" % (h - 14), fill=cylinder(d, grey("charcoal", 0.3)), **bstroke(2)))
    parts.append(ellipse(164, h - 78, 32, 8, fill=grey(shade("charcoal", 0.3), 0.2), **bstroke(1.5)))
    parts.append(_cobweb(44, 104, 70))
    parts.append(_dust(d, w, h))
    return d.add(parts)


def _pastry_case(d, x, y, w, h):
    parts = [rrect(x, y, w, h, 10, fill=custom_linear(d, "h-glass", [(0, tint("foam", 0.5), 0.55), (1, c("foam"), 0.3)]), **stroke(2.5)),
             rrect(x, y + h - 16, w, 16, 4, fill=cylinder(d, "brass"), **bstroke(1.5)),
             path("M%d %d H%d" % (x + 6, y + h * 0.5, x + w - 6), **line(3, c("brass")))]
    # croissants on the upper shelf, iced buns below
    for i in range(4):
        cx = x + 40 + i * (w - 80) / 3
        cy = y + h * 0.5 - 16
        parts.append(path("M%d %d q18 -30 36 0 q-18 -6 -36 0 z" % (cx - 18, cy + 8), fill=sphere(d, "crust"), **stroke(1.5)))
        parts.append(path("M%d %d q6 -16 12 0 M%d %d q6 -18 12 0" % (cx - 8, cy - 2, cx + 2, cy - 4), **line(1, shade("caramel", 0.2))))
    for i in range(5):
        cx = x + 34 + i * (w - 68) / 4
        cy = y + h - 36
        parts.append(ellipse(cx, cy, 20, 12, fill=sphere(d, "crust"), **stroke(1.5)))
        parts.append(ellipse(cx, cy - 6, 16, 7, fill=c("flour" if i % 2 else "plum"), **stroke(1)))
    parts.append(path("M%d %d l%d %d" % (x + 16, y + 12, w * 0.3, h * 0.5), **line(5, tint("foam", 0.8), 0.6)))
    return g(parts)


def counter_updated():
    d, w, h = _look("counter")
    parts = [rrect(30, 100, w - 60, h - 112, 8, fill=diagonal(d, "caramel", 0.8), **stroke(2.5))]
    for i in range(4):
        x = 56 + i * (w - 112) / 4
        pw = (w - 112) / 4 - 18
        parts.append(rrect(x, 130, pw, h - 176, 10, fill=vertical(d, tint("caramel", 0.1), 0.9), **stroke(2)))
        parts.append(rrect(x + 14, 144, pw - 28, h - 204, 8, **line(2, tint("caramel", 0.45))))
        parts.append(path("M%d %d q%d 24 0 48 q-%d -24 0 -48 z" % (x + pw / 2, 180, 16, 16), fill=c("brass"), **stroke(1.2)))
    parts.append(rrect(30, h - 20, w - 60, 14, 4, fill=cylinder(d, "brass"), **stroke(1.5)))
    # a polished top with a brass edge
    parts.append(rrect(10, 80, w - 20, 30, 8, fill=vertical(d, "cocoa", 0.9), **stroke(2.5)))
    parts.append(path("M26 86 H%d" % (w - 26), **line(2.5, tint("cocoa", 0.5))))
    parts.append(rrect(10, 104, w - 20, 8, 3, fill=c("brass"), **bline(1)))
    # on it: the pastry case, a cake on a stand, a bell and a bread basket
    parts.append(_pastry_case(d, 40, 0, 300, 84))
    parts.append(path("M470 80 l20 -34 h-40 z", fill=cylinder(d, "flour"), **stroke(1.5)))
    parts.append(ellipse(470, 44, 52, 8, fill=disc(d, "flour"), **stroke(1.5)))
    parts.append(path("M424 40 v-34 q46 -16 92 0 v34 z", fill=vertical(d, "plum", 0.8), **stroke(2)))
    parts.append(path("M424 16 q46 -14 92 0", **line(5, c("flour"))))
    for i in range(4):
        parts.append(circle(436 + i * 22, 2, 6, fill=sphere(d, "brick"), **stroke(1)))
    parts.append(path("M586 80 q24 -40 48 0 z", fill=sphere(d, "brass"), **stroke(1.5)))
    parts.append(circle(610, 36, 5, fill=c("brass"), **stroke(1)))
    parts.append(k.basket(d, 650 - 40, 80, 76, 40, bg=False, handle=False))
    parts.append(k.loaf_round(d, 636, 60, 44, 22, bg=False))
    return d.add(parts)


def boxes_default():
    d, w, h = _look("boxes")
    dull = lambda name, t=0.3: grey(shade(name, 0.1), t)
    # its own shadow, so nothing is left on the floor once the pile is cleared
    parts = [ellipse(w / 2, h - 22, w / 2 - 8, 20, fill=shadow_blob(d, 0.3))]
    crates = [(20, 170, 190, 140, "caramel"), (200, 190, 180, 120, "crust"), (70, 60, 170, 116, "crust"),
              (230, 90, 120, 104, "caramel"), (150, 0, 110, 66, "cocoa")]
    for x, y, bw, bh, colour in crates:
        parts.append(rrect(x, y, bw, bh, 4, fill=diagonal(d, dull(colour), 0.5), **stroke(2.5)))
        for j in range(1, 3):
            parts.append(path("M%d %d H%d" % (x + 4, y + bh * j / 3, x + bw - 4), **thin(1.5, OUTLINE, 0.6)))
        parts.append(path("M%d %d L%d %d" % (x + 6, y + 6, x + bw - 6, y + bh - 6), **line(4, shade(dull(colour), 0.25))))
    # a torn sack, a broken chair leg, cobweb and dust
    parts.append(path("M300 310 q-20 -70 10 -110 q40 -10 70 10 q20 50 10 100 z", fill=diagonal(d, grey("cream", 0.3), 0.5), **stroke(2)))
    parts.append(rrect(0, 0, 14, 130, 3, fill=vertical(d, dull("cocoa"), 0.5), transform="translate(40 300) rotate(-70)", **bstroke(1.5)))
    parts.append(_cobweb(150, 0, 80, -1))
    parts.append(_dust(d, w, h, 30, 3))
    return d.add(parts)


def _shelf_frame(d, w, h, colour, dull):
    parts = [rrect(20, 10, 22, h - 20, 4, fill=cylinder(d, colour), **stroke(2)),
             rrect(w - 42, 10, 22, h - 20, 4, fill=cylinder(d, colour), **stroke(2))]
    if not dull:
        parts.append(path("M20 10 q%d -26 %d 0" % ((w - 40) / 2, w - 40), fill=vertical(d, colour, 0.8), **stroke(2)))
    return parts


def shelf_default():
    d, w, h = _look("shelf")
    dull = grey(shade("caramel", 0.15), 0.3)
    parts = _shelf_frame(d, w, h, dull, True)
    parts.append(rrect(30, 120, w - 60, 16, 3, fill=vertical(d, dull, 0.5), **stroke(2)))
    # the middle board broken and hanging, the lower one sagging
    parts.append(path("M30 250 L150 262 L144 280 L30 268 Z", fill=vertical(d, dull, 0.5), **stroke(2)))
    parts.append(path("M190 250 L%d 330 L%d 346 L186 268 Z" % (w - 40, w - 46), fill=vertical(d, dull, 0.5), **stroke(2)))
    parts.append(path("M30 390 Q%d 420 %d 390 L%d 406 Q%d 436 30 406 Z" % (w / 2, w - 30, w - 30, w / 2), fill=vertical(d, dull, 0.5), **stroke(2)))
    for x, bottom, bw, bh in ((60, 120, 46, 60), (120, 120, 40, 44), (220, 120, 50, 70)):
        parts.append(k.tin(d, x, bottom, bw, bh, grey("sea", 0.3), "cream", bg=True))
    parts.append(k.bottle(d, 90, 390, 70, grey("leaf", 0.3), bg=True))
    parts.append(path("M230 388 l18 -30 l24 30 z", fill=grey("cream", 0.3), **bstroke(1.5)))
    parts.append(_cobweb(w - 42, 10, 80, -1))
    parts.append(_cobweb(42, 280, 50))
    parts.append(_dust(d, w, h, 22, 2))
    return d.add(parts)


def shelf_updated():
    d, w, h = _look("shelf")
    parts = _shelf_frame(d, w, h, c("caramel"), False)
    rows = (110, 210, 310, 420)
    for y in rows:
        parts.append(rrect(26, y, w - 52, 16, 4, fill=vertical(d, "caramel", 0.9), **stroke(2)))
        parts.append(path("M30 %d H%d" % (y + 3, w - 30), **line(2, tint("caramel", 0.45))))
    # loaves, rolls, a braided loaf and baguettes in a basket
    for i in range(4):
        parts.append(k.loaf_round(d, 74 + i * 64, rows[0], 58, 40, bg=False))
    for i in range(6):
        parts.append(ellipse(64 + i * 42, rows[1] - 16, 20, 15, fill=sphere(d, "crust"), **stroke(1.5)))
        parts.append(path("M%d %d l10 -6" % (58 + i * 42, rows[1] - 18), **line(1.5, shade("caramel", 0.2))))
    for j in range(3):
        parts.append(ellipse(110 + j * 34, rows[2] - 24, 26, 20, fill=sphere(d, "crust"), **stroke(1.5)))
    parts.append(path("M230 %d q30 -60 60 0 z" % (rows[2]), fill=sphere(d, "caramel"), **stroke(1.5)))
    for i in range(5):
        parts.append(k.baguette(d, 60 + i * 22, rows[3] - 10, 120, -72 - i * 4, bg=False))
    parts.append(k.basket(d, 110, rows[3], 130, 54, bg=False, handle=False))
    parts.append(k.potted_plant(d, 250, rows[3], 70, "basil", bg=False))
    # bunting along the top
    for i in range(6):
        x = 30 + i * (w - 60) / 6
        parts.append(poly([(x, 0), (x + (w - 60) / 6, 0), (x + (w - 60) / 12, 30)],
                          fill=c(("brick", "brass", "sea")[i % 3]), **stroke(1.2)))
    return d.add(parts)


def lamp_default():
    d, w, h = _look("lamp")
    cx = w / 2
    parts = [path("M%d 0 V%d" % (cx, 470), **line(3, c("charcoal"))),
             circle(cx, 520, 60, fill=glow(d, grey("brass", 0.3), 0.35)),
             rrect(cx - 12, 466, 24, 26, 4, fill=cylinder(d, grey("charcoal", 0.3)), **stroke(1.5)),
             path("M%d 492 q-22 18 -16 40 q16 22 32 0 q6 -22 -16 -40 z" % cx, fill=sphere(d, grey(tint("brass", 0.4), 0.3)), **stroke(1.5)),
             path("M%d 498 l-4 14 l8 4 l-4 12" % cx, **line(1, OUTLINE, 0.7))]
    parts.append(k.cobweb(cx + 10, 470, 40, 1))
    return d.add(parts)


def lamp_updated():
    d, w, h = _look("lamp")
    cx = w / 2
    parts = [ellipse(cx, 470, 310, 170, fill=glow(d, "brass", 0.42))]
    parts.append(path("M%d 0 V%d" % (cx, 330), **line(5, c("brass"))))
    for y in range(20, 330, 22):
        parts.append(ellipse(cx, y, 6, 10, **line(2.5, shade("brass", 0.2))))
    parts.append(ellipse(cx, 420, 190, 34, fill="none", **stroke(9, c("brass"))))
    parts.append(ellipse(cx, 420, 190, 34, **line(2)))
    parts.append(path("M%d 340 L%d 420 M%d 340 L%d 420 M%d 340 V420" % (cx, cx - 150, cx, cx + 150, cx), **line(3, c("brass"))))
    parts.append(circle(cx, 340, 16, fill=sphere(d, "brass"), **stroke(1.5)))
    parts.append(path("M%d 440 q0 34 -20 44 h40 q-20 -10 -20 -44" % cx, fill=sphere(d, "brass"), **stroke(1.5)))
    for i in range(5):
        x = cx + (-190, -110, 0, 110, 190)[i]
        y = 420 + (0, 24, 34, 24, 0)[i]
        parts.append(circle(x, y + 40, 44, fill=glow(d, tint("brass", 0.3), 0.7)))
        parts.append(rrect(x - 5, y - 8, 10, 18, 2, fill=c("brass"), **bline(1)))
        parts.append(path("M%d %d l-26 44 h52 z" % (x, y + 6), fill=vertical(d, "flour", 0.7), **stroke(1.8)))
        parts.append(path("M%d %d h52" % (x - 26, y + 50), **line(3, c("brass"))))
        parts.append(ellipse(x, y + 52, 10, 5, fill=tint("brass", 0.7)))
    return d.add(parts)


def _bricks(d, x, y, w, h, colour, step=30, gap_every=0):
    parts = []
    for r in range(int(h / step)):
        off = 0 if r % 2 else 24
        for q in range(-1, int(w / 48) + 1):
            bx = x + off + q * 48
            if bx + 44 < x or bx > x + w:
                continue
            if gap_every and (r * 7 + q * 3) % gap_every == 0:
                continue
            left = max(bx, x + 2)
            parts.append(rrect(left, y + r * step + 2, min(44, x + w - 2 - left), step - 5, 3,
                               fill=colour if isinstance(colour, str) else colour[(r + q) % len(colour)], **bline(1, OUTLINE, 0.45)))
    return parts


def oven_default():
    d, w, h = _look("oven")
    body = grey(shade("brick", 0.25), 0.3)
    parts = [path("M40 %d V200 Q%d 40 %d 200 V%d Z" % (h - 10, w / 2, w - 40, h - 10), fill=vertical(d, body, 0.4), **stroke(2.5))]
    parts += _bricks(d, 46, 170, w - 92, h - 190, [grey(shade("brick", 0.3), 0.3), grey("warmGrey", 0.1), grey(shade("brick", 0.15), 0.3)], 30, 5)
    # cold black mouth, a door hanging off one hinge, soot and cracks
    parts.append(path("M120 400 V300 Q%d 220 %d 300 V400 Z" % (w / 2, w - 120), fill=c("charcoal"), **stroke(2.5)))
    parts.append(rrect(0, 0, 130, 110, 8, fill=diagonal(d, grey("charcoal", 0.2), 0.5), transform="translate(%d 380) rotate(24)" % (w - 140), **stroke(2)))
    parts.append(ellipse(w / 2, 230, 120, 60, fill=c("charcoal"), fill_opacity=0.35))
    parts.append(path("M90 180 l30 60 l-14 40 l24 50 M%d 200 l-20 40 l18 50" % (w - 90), **line(2.5)))
    parts.append(rrect(20, h - 60, w - 40, 50, 6, fill=vertical(d, grey("warmGrey", 0.05), 0.4), **stroke(2)))
    parts.append(path("M80 %d l30 -10 l20 14" % (h - 40), **line(2)))
    parts.append(_cobweb(w - 40, 200, 70, -1))
    parts.append(_dust(d, w, h, 24, 4))
    return d.add(parts)


def oven_updated():
    d, w, h = _look("oven")
    parts = [path("M40 %d V200 Q%d 40 %d 200 V%d Z" % (h - 10, w / 2, w - 40, h - 10), fill=vertical(d, "brick", 0.8), **stroke(2.5))]
    parts += _bricks(d, 46, 170, w - 92, h - 190, [c("brick"), tint("brick", 0.12), shade("brick", 0.08)], 30)
    # the arched mouth with fire and a loaf on the peel
    parts.append(path("M110 410 V300 Q%d 210 %d 300 V410 Z" % (w / 2, w - 110), fill=diagonal(d, "cream", 0.6), **stroke(2.5)))
    parts.append(path("M126 404 V304 Q%d 232 %d 304 V404 Z" % (w / 2, w - 126), fill=c("charcoal")))
    parts.append(ellipse(w / 2, 380, 120, 60, fill=glow(d, "brass", 0.95)))
    for i in range(5):
        fx = 160 + i * 30
        parts.append(path("M%d 402 q-14 -30 0 -%d q14 %d 0 %d" % (fx, 40 + (i % 3) * 14, 20, 40 + (i % 3) * 14),
                          fill=c("brass" if i % 2 else "copper"), **bline(1)))
    parts.append(k.loaf_round(d, w / 2, 396, 60, 26, bg=False))
    parts.append(ellipse(w / 2, 110, 180, 60, fill=glow(d, "brass", 0.35)))
    # brass band, copper door open on its hinge, tiled base and a bread peel
    parts.append(rrect(60, 186, w - 120, 16, 5, fill=cylinder(d, "brass"), **stroke(1.5)))
    parts.append(path("M%d 300 l50 -20 v130 l-50 -4 z" % (w - 110), fill=diagonal(d, "copper", 0.8), **stroke(2)))
    parts.append(circle(w - 76, 346, 6, fill=sphere(d, "brass"), **bline(1)))
    parts.append(rrect(20, h - 64, w - 40, 54, 6, fill=vertical(d, "cream", 0.6), **stroke(2)))
    for i in range(9):
        parts.append(rrect(28 + i * (w - 56) / 9, h - 58, (w - 56) / 9 - 6, 42, 4,
                           fill=c("sea" if i % 2 else "foam"), **bline(1)))
    parts.append(rrect(0, 0, 14, 230, 4, fill=vertical(d, "crust", 0.8), transform="translate(%d 240) rotate(8)" % (w - 40), **stroke(1.5)))
    parts.append(ellipse(w - 14, 480, 30, 16, fill=diagonal(d, "crust", 0.8), **stroke(1.5)))
    parts.append(k.copper_pan(d, 80, 214, 28, bg=False, handle=40))
    return d.add(parts)


def sign_updated():
    d, w, h = _look("sign")
    parts = [rrect(20, 20, w - 40, 12, 5, fill=cylinder(d, "cocoa"), **stroke(1.5))]
    parts.append(path("M70 32 V70 M%d 32 V70" % (w - 70), **line(3, c("brass"))))
    # the painted board: a golden loaf and two ears of wheat, no words
    parts.append(rrect(30, 66, w - 60, 130, 18, fill=diagonal(d, "caramel", 0.8), **stroke(2.5)))
    parts.append(rrect(44, 80, w - 88, 102, 12, fill=vertical(d, "cream", 0.5), **stroke(1.8)))
    parts.append(k.loaf_round(d, w / 2, 160, 100, 52, bg=False))
    for s in (-1, 1):
        x = w / 2 + s * 86
        parts.append(path("M%d 170 q%d -40 %d -76" % (x, s * -6, s * 4), **line(2.5, shade("brass", 0.15))))
        for j in range(4):
            parts.append(ellipse(x + s * 2, 106 + j * 14, 5, 9, fill=c("brass"), **bline(1),
                                 transform="rotate(%d %d %d)" % (s * 24, x, 106 + j * 14)))
    for x in (44, w - 44):
        parts.append(circle(x, 80, 5, fill=sphere(d, "brass"), **bline(1)))
    # the flower box under it
    parts.append(rrect(24, 236, w - 48, 52, 6, fill=diagonal(d, "sea", 0.8), **stroke(2)))
    parts.append(path("M40 248 H%d" % (w - 40), **line(2, tint("sea", 0.4))))
    for i in range(11):
        x = 40 + i * (w - 80) / 10
        parts.append(path("M%d 238 q-6 -18 0 -28" % x, **line(2.5, c("leaf"))))
        parts.append(ellipse(x - 6, 224, 8, 5, fill=c("leaf"), **bline(1)))
        colour = ("brick", "flour", "plum", "brass")[i % 4]
        for kk in range(5):
            a = math.radians(kk * 72)
            parts.append(circle(x + 6 * math.cos(a), 206 + 6 * math.sin(a), 5, fill=c(colour), **bline(0.8)))
        parts.append(circle(x, 206, 3, fill=c("brass")))
    return d.add(parts)


# ---------------------------------------------------------------- previews

def preview_bakery():
    """The renovated hall in small, for the journal and quest previews."""
    w, h = 480, 270
    d = Doc(w, h)
    s = w / 1920
    looks = [("shelf", shelf_updated), ("oven", oven_updated), ("sign", sign_updated), ("counter", counter_updated), ("lamp", lamp_updated)]
    parts = [g(_wall(d), _chimney(d), _window(d), _door(d), _ceiling(d), _floor(d), _shadows(d))]
    for name, make in looks:
        cx, cy, lw, lh = LOOKS[name]
        inner = make()
        for key, value in inner.defs.items():
            d.defs.setdefault(key, value)
        parts.append(g(inner.body, transform="translate(%s %s)" % (num(cx - lw / 2), num(cy - lh / 2))))
    d.add(g(parts, transform="scale(%s)" % num(s)))
    d.add(rrect(2, 2, w - 4, h - 4, 14, fill="none", **stroke(4)))
    return d


def preview_harbor():
    """A teaser of the next chapter at golden hour: the old café on the harbour wall, shuttered and waiting for
    love (one shutter hanging loose, a blank sale board on the door), its faded awning, a jetty with boats, the
    lighthouse, gulls and the first lanterns on a string."""
    w, h = 480, 270
    d = Doc(w, h)
    d.add(rrect(0, 0, w, h, 0, fill=custom_linear(d, "hc-sky", [(0, tint("plum", 0.55)), (0.45, tint("crust", 0.55)),
                                                                 (1, tint("brass", 0.7))])))
    d.add(circle(360, 150, 46, fill=glow(d, "brass")), circle(360, 150, 22, fill=tint("brass", 0.55)))
    for x, y, s in ((70, 40, 1), (118, 56, 0.8), (300, 34, 0.9), (420, 62, 0.7)):
        d.add(path("M%s %s q%s %s %s 0 q%s %s %s 0" % (num(x), num(y), num(6 * s), num(-6 * s), num(12 * s), num(6 * s),
                                                       num(-6 * s), num(12 * s)), **line(1.6, shade("plum", 0.3))))
    # The far shore and the lighthouse.
    d.add(path("M0 168 Q80 150 170 160 T330 156 T480 162 V180 H0 Z", fill=grey("sage", 0.3)))
    d.add(poly([(426, 96), (440, 96), (446, 160), (420, 160)], fill=tint("flour", 0.2), **stroke(1.5)))
    for y in (110, 130, 148):
        d.add(rrect(422, y, 22, 7, 1, fill=c("brick")))
    d.add(rrect(424, 86, 18, 11, 2, fill=tint("brass", 0.4), **stroke(1.5)), path("M420 86 L433 76 L446 86 Z", fill=c("brick"), **stroke(1.5)))
    d.add(path("M433 90 L400 84 L400 96 Z", fill=tint("brass", 0.6), fill_opacity=0.5))
    # The sea, with the sun's path on it.
    d.add(rrect(0, 176, w, 94, 0, fill=vertical(d, "sea", 0.9)))
    for i, y in enumerate((186, 198, 212, 228, 246)):
        d.add(path("M%d %d h%d" % (340 - i * 6, y, 40 + i * 12), **line(3, tint("brass", 0.55), 0.8)))
    for i in range(5):
        d.add(path("M%d %d q12 -4 24 0 t24 0" % (150 + i * 60, 206 + (i % 2) * 22), **line(1.5, tint("foam", 0.4), 0.7)))
    # The harbour wall and the café on it.
    d.add(rrect(0, 176, 300, 30, 0, fill=horizontal(d, grey("crust", 0.25), 0.6), **stroke(2)))
    for x in range(6, 300, 26):
        d.add(path("M%d 178 v26" % x, **line(1, shade("crust", 0.35), 0.6)))
    d.add(rrect(40, 92, 206, 86, 3, fill=diagonal(d, grey("cream", 0.2), 0.7), **stroke(2.5)))
    d.add(path("M30 94 L143 40 L256 94 Z", fill=diagonal(d, grey("brick", 0.25), 0.8), **stroke(2.5)))
    d.add(path("M96 60 h20 M150 58 h24", **line(2, shade("brick", 0.3))))
    d.add(rrect(176, 28, 14, 24, 1, fill=c("brick"), **stroke(2)))
    for i in range(7):
        colour = grey("sea", 0.3) if i % 2 else tint("flour", 0.1)
        d.add(path("M%d 104 h29 v14 q-14 9 -29 0 z" % (44 + i * 29), fill=colour, **stroke(1.2)))
    d.add(rrect(122, 68, 42, 22, 2, fill=tint("brass", 0.45), **stroke(1.5)))
    d.add(rrect(120, 126, 46, 52, 3, fill=vertical(d, "caramel", 0.8), **stroke(2)))
    d.add(rrect(128, 134, 30, 18, 2, fill=tint("flour", 0.3), **stroke(1.2)))
    d.add(path("M143 126 v-6", **line(1.2)))
    for x in (58, 188):
        d.add(rrect(x, 126, 44, 34, 2, fill=tint("brass", 0.35), **stroke(1.5)))
        d.add(rrect(x - 8, 124, 10, 38, 1, fill=grey("sage", 0.2), **stroke(1.2)))
    # One shutter hangs loose: the café needs love.
    d.add(rrect(232, 128, 10, 38, 1, fill=grey("sage", 0.2), **stroke(1.2), transform="rotate(18 232 128)"))
    # Tables under closed umbrellas, crates and a net.
    for x in (268, 290):
        d.add(path("M%d 176 v-22" % x, **line(2, c("cocoa"))), poly([(x - 5, 154), (x + 5, 154), (x, 134)], fill=c("brick"), **stroke(1.2)))
    d.add(rrect(14, 160, 22, 16, 1, fill=vertical(d, "caramel", 0.7), **stroke(1.5)), rrect(20, 148, 18, 13, 1, fill=vertical(d, "caramel", 0.7), **stroke(1.5)))
    # The jetty and two boats.
    d.add(path("M300 194 h150", **line(6, c("caramel"))))
    for x in (310, 350, 390, 430):
        d.add(path("M%d 194 v22" % x, **line(3, c("cocoa"))))
    d.add(path("M338 222 q26 14 54 0 l-6 -9 h-42 z", fill=c("brick"), **stroke(1.5)), path("M362 213 v-30 l16 26 z", fill=tint("flour", 0.2), **stroke(1.2)))
    d.add(path("M200 240 q22 12 44 0 l-5 -8 h-34 z", fill=c("caramel"), **stroke(1.5)))
    # The first lanterns on a string across the front.
    d.add(path("M40 100 Q143 124 246 100", **line(1.2, OUTLINE, 0.8)))
    for i in range(9):
        t = (i + 0.5) / 9
        x = 40 + 206 * t
        y = 100 + 24 * 4 * t * (1 - t) * 0.98
        d.add(circle(x, y + 3, 3.2, fill=tint("brass", 0.5 if i % 2 else 0.2), **stroke(0.8)))
    d.add(rrect(2, 2, w - 4, h - 4, 14, fill="none", **stroke(4)))
    return d


def pictures():
    yield "hub/bakery_hall/hall.svg", hall()
    yield "hub/bakery_hall/counter_default.svg", counter_default()
    yield "hub/bakery_hall/counter_updated.svg", counter_updated()
    yield "hub/bakery_hall/boxes_default.svg", boxes_default()
    yield "hub/bakery_hall/shelf_default.svg", shelf_default()
    yield "hub/bakery_hall/shelf_updated.svg", shelf_updated()
    yield "hub/bakery_hall/lamp_default.svg", lamp_default()
    yield "hub/bakery_hall/lamp_updated.svg", lamp_updated()
    yield "hub/bakery_hall/oven_default.svg", oven_default()
    yield "hub/bakery_hall/oven_updated.svg", oven_updated()
    yield "hub/bakery_hall/sign_updated.svg", sign_updated()
    yield "hub/bakery_hall/preview.svg", preview_bakery()
    yield "hub/harbor_cafe/preview.svg", preview_harbor()
