"""The bakery on opening day (scenes/bakery/): the renovated shop hall from x -480 to 2400 in scene pixels, cut into
back (0..1920), back_left and back_right (480 each beyond the 16:9 frame), the saga and quest previews, the
overlaps drawn in front of hidden objects (objects/bakery/<id>.svg) and the ambient pictures (scenes/bakery/ambient/).

Left to right: a dresser of sweets, the left window onto the harbour, the counter with the bread rack behind it,
the right window, the door with the coat stand and a cafe table. Bunting swags under the ceiling (the garland
overlap, drawn by the level so it can stir); light from the windows, the steam over the fresh bread, the cat under
the table and the darkened border are drawn by the level too, so the back picture leaves them out.

Fronts: a front is a prop that the background draws and an overlap draws again, clipped to its box, over the
objects behind it (see tools/art/README.md). No prop repeats a listed object: no cake, croissant, baguette,
balloon, cupcake, pretzel, teacup, vase, menu, bell or ribbon bow in the background (pies, round loaves, rolls,
flowerpots and tins are the decoys)."""
import math

from artlib import clutter as x
from artlib import kitchen as k
from artlib import scene_frame as frame
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke
from artlib.paint import custom_linear, custom_radial, cylinder, diagonal, disc, glow, line, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, g, num

W, H = 1920, 1080
SIDE = 480
BEAM = 70          # bottom of the ceiling
FLOOR = 790        # where the wall meets the floor
SILL = 484         # top of the window sills
COUNTER_TOP = 620  # where things stand behind the counter's raised front
PANEL_TOP = 588    # the counter's front panel rises to here
SHELVES = (236, 380, 524)   # the dresser's boards (where things stand)
RACK = (760, 1160)          # the bread rack behind the counter
RACK_ROWS = (250, 350, 450, 550)


def prop(d, name, *elements):
    """Draws a prop and counts it in the picture's density report."""
    d.props.append(name)
    return g(*elements)


# ---------------------------------------------------------------- fronts (drawn in the back and again as overlaps)

def _counter_panel(d):
    """The counter's raised front: a painted panel with a rail along its top and a glass case of pastries."""
    wood = grey("sea", 0.22)
    parts = [rrect(500, PANEL_TOP, 920, 250, 4, fill=vertical(d, wood, 0.7), **bstroke(2.5))]
    for px in range(520, 1400, 180):
        parts.append(rrect(px, 700, 160, 120, 6, fill="none", **bline(2, shade(wood, 0.35), 0.8)))
    parts.append(rrect(492, PANEL_TOP - 8, 936, 22, 5, fill=vertical(d, grey("cocoa", 0.18), 0.8), **bstroke(2.5)))
    parts.append(rrect(496, PANEL_TOP - 6, 928, 5, 2, fill=tint(grey("cocoa", 0.18), 0.35)))
    # the glass case set into the panel: shelves of buns, tarts and cookies behind the glass
    parts.append(rrect(560, 624, 800, 66, 4, fill=grey(tint("foam", 0.3), 0.2), **bstroke(2)))
    for i in range(16):
        bx = 590 + i * 49
        if i % 3 == 0:
            parts.append(x.pie(d, bx, 662, 38))
        elif i % 3 == 1:
            parts.append(ellipse(bx, 654, 17, 10, fill=sphere(d, grey("crust", 0.2)), **bstroke(1.5)))
        else:
            parts.append(circle(bx, 654, 10, fill=disc(d, grey("caramel", 0.2)), **bstroke(1.5)))
            parts.append(circle(bx - 3, 652, 2, fill=grey("cocoa", 0.2)))
        parts.append(ellipse(bx + 6, 680, 14, 6, fill=grey(tint("brass", 0.4), 0.2), **bstroke(1)))
    parts.append(path("M570 630 L620 684 M700 630 L740 670 M1100 630 L1150 684", **line(5, tint("flour", 1), 0.25)))
    return g(parts)


def _basket_of_rolls(d, part="all"):
    rolls = g([ellipse(582 + i * 20, 566 - (i % 2) * 6, 14, 10, fill=sphere(d, grey("crust", 0.18)), **bstroke(1.5))
               for i in (0, 1, 4)])
    return k.basket(d, 620, 618, 130, 56, handle=False, fill_items=rolls if part == "all" else None)


def _bun_tray(d):
    """A cake stand with sugared buns at its edges; its rim is the front."""
    stand = grey("flour", 0.2)
    return g(path("M1014 618 L1022 582 H1038 L1046 618 Z", fill=cylinder(d, stand), **bstroke(1.75)),
             ellipse(1030, 580, 74, 12, fill=disc(d, stand), **bstroke(2)),
             path("M956 580 A74 12 0 0 0 1104 580 L1100 588 A70 11 0 0 1 960 588 Z", fill=shade(stand, 0.2), **bstroke(1.5)),
             [circle(bx, 572, 13, fill=sphere(d, grey("caramel", 0.2)), **bstroke(1.5)) for bx in (970, 1092)],
             [circle(bx + 3, 566, 2, fill=tint("flour", 1)) for bx in (970, 1092)])


def _sill_pots(d):
    return g(prop(d, "geranium", k.potted_plant(d, 454, SILL, 46, "geranium")),
             prop(d, "pot of thyme", k.potted_plant(d, 580, SILL, 40, "ivy")))


def _planter(d):
    """A low window box of herbs on the right sill."""
    box = grey("cocoa", 0.2)
    leaves = [ellipse(1250 + i * 14, SILL - 17 - (i % 3) * 2, 8, 4, fill=grey("leaf", 0.2),
                      transform="rotate(%d %d %d)" % ((-30 + i * 17) % 60 - 30, 1250 + i * 14, SILL - 17), **bstroke(1))
              for i in range(10)]
    return g(leaves, rrect(1236, SILL - 15, 150, 15, 3, fill=vertical(d, box, 0.7), **bstroke(2)),
             path("M1240 %d H1382" % (SILL - 8), **line(1.5, shade(box, 0.4), 0.6)))


def _sweet_jars(d):
    """Glass jars of sweets on the middle board of the dresser."""
    parts = []
    for i, (jx, colour) in enumerate(((128, "brick"), (176, "brass"), (224, "leaf"), (272, "plum"))):
        parts.append(rrect(jx - 18, SHELVES[1] - 42, 36, 42, 6, fill=grey(tint("foam", 0.5), 0.2), **bstroke(1.75)))
        for s in range(5):
            parts.append(circle(jx - 10 + (s * 9) % 22, SHELVES[1] - 8 - (s // 2) * 10, 5, fill=grey(tint(colour, 0.2), 0.2)))
        parts.append(rrect(jx - 14, SHELVES[1] - 48, 28, 8, 2, fill=grey("cocoa", 0.2), **bstroke(1.25)))
    return g(parts)


def _tins(d):
    return x.tin_row(d, 196, SHELVES[2], [(34, 30), (30, 26), (38, 32)], ["sea", "brick", "brass"])


def _rack_rail(d):
    wood = grey("caramel", 0.2)
    return g(rrect(RACK[0] + 14, RACK_ROWS[2] - 4, RACK[1] - RACK[0] - 28, 16, 2, fill=vertical(d, wood, 0.8), **bstroke(1.75)))


def _crate(d):
    wood = grey("crust", 0.2)
    return g(rrect(360, 836, 150, 70, 4, fill=diagonal(d, wood, 0.6), **bstroke(2)),
             path("M360 858 H510 M360 882 H510", **line(1.5, shade(wood, 0.35), 0.7)),
             rrect(364, 840, 14, 62, 2, fill=shade(wood, 0.1), **bline(1)), rrect(492, 840, 14, 62, 2, fill=shade(wood, 0.1), **bline(1)))


def _shopping_bag(d):
    paper = grey("caramel", 0.16)
    return g(k.floor_shadow(d, 1390, 912, 70, 10, 0.3),
             path("M1336 826 H1444 L1452 910 H1328 Z", fill=vertical(d, paper, 0.6), **bstroke(2)),
             path("M1336 826 L1344 842 H1436 L1444 826", fill=shade(paper, 0.2), **bstroke(1.5)),
             path("M1370 860 l20 20 l20 -20", **line(3, grey("brick", 0.2), 0.8)))


def _teapot(d):
    """The cafe table's teapot (a big one, the guests share it)."""
    pot = grey("sage", 0.2)
    return g(path("M1612 736 C1600 730 1592 718 1588 708", **line(5, shade(pot, 0.2))),
             path("M1670 714 C1690 712 1692 734 1672 740", **line(5, shade(pot, 0.2))),
             path("M1618 704 C1606 720 1608 748 1630 756 H1660 C1680 748 1682 720 1670 704 Z", fill=sphere(d, pot), **bstroke(2)),
             ellipse(1644, 704, 26, 6, fill=shade(pot, 0.2), **bstroke(1.5)),
             circle(1644, 694, 6, fill=sphere(d, grey("cream", 0.2)), **bstroke(1.5)))


def _coat(d):
    """A guest's green coat on the stand's right hook, over whatever hangs behind it."""
    cloth = grey("leaf", 0.22)
    return g(path("M1580 350 C1600 342 1618 352 1620 370 L1636 560 Q1608 572 1580 562 L1570 380 Z",
                  fill=vertical(d, cloth, 0.6), **bstroke(2)),
             path("M1590 372 L1600 552", **line(1.5, shade(cloth, 0.4), 0.6)),
             [circle(1606, 400 + i * 40, 3, fill=grey("brass", 0.2), **bline(1)) for i in range(4)])


FRONTS = {
    # id: (drawing, box the overlap picture covers: x, y, w, h)
    "counter_front": (_counter_panel, (488, 578, 944, 60)),
    "basket_front": (lambda d: _basket_of_rolls(d, "front"), (548, 556, 144, 68)),
    "tray_front": (_bun_tray, (952, 556, 156, 66)),
    "sill_left_front": (_sill_pots, (424, 430, 190, 56)),
    "sill_right_front": (_planter, (1232, 450, 158, 36)),
    "jars_front": (_sweet_jars, (104, 330, 194, 52)),
    "tins_front": (_tins, (192, 488, 118, 38)),
    "rack_front": (_rack_rail, (RACK[0] + 10, RACK_ROWS[2] - 8, RACK[1] - RACK[0] - 20, 24)),
    "crate_front": (_crate, (356, 832, 158, 78)),
    "bag_front": (_shopping_bag, (1324, 822, 132, 94)),
    "teapot_front": (_teapot, (1584, 686, 110, 74)),
    "coats_front": (_coat, (1566, 340, 74, 236)),
}


def front_overlap(front_id):
    return frame.front_overlap(FRONTS, front_id, keeps_props=True)


# ---------------------------------------------------------------- the room

def _wall(d, x0, x1):
    parts = [rrect(x0, 0, x1 - x0, FLOOR, 0, fill=custom_linear(d, "b-wall", [
        (0, grey(tint("cream", 0.35))), (0.6, grey(tint("cream", 0.15))), (1, grey("cream"))]))]
    # fresh paint: a soft stripe paper above a sea-blue wainscot
    for sx in range(int(x0) - int(x0) % 60, int(x1), 60):
        parts.append(rrect(sx, BEAM, 22, FLOOR - BEAM, 0, fill=grey(tint("crust", 0.55), 0.2), fill_opacity=0.25))
    parts.append(rrect(x0, 600, x1 - x0, FLOOR - 600, 0, fill=vertical(d, grey("sea", 0.2), 0.5)))
    parts.append(rrect(x0, 594, x1 - x0, 10, 0, fill=vertical(d, grey(tint("cream", 0.3), 0.2), 0.8), **bstroke(1.5)))
    for px in range(int(x0) - int(x0) % 120 + 10, int(x1), 120):
        parts.append(rrect(px, 624, 100, 140, 4, fill="none", **bline(1.5, shade(grey("sea", 0.2), 0.3), 0.6)))
    return g(parts)


def _ceiling(d, x0, x1):
    wood = grey("caramel", 0.2)
    parts = [rrect(x0, 0, x1 - x0, BEAM, 0, fill=vertical(d, shade(wood, 0.1), 0.6))]
    for bx in range(int(x0) - int(x0) % 240 - 40, int(x1) + 40, 240):
        parts.append(rrect(bx, 0, 44, BEAM, 0, fill=vertical(d, shade(wood, 0.25), 0.7), **bstroke(2)))
    parts.append(rrect(x0 - 10, BEAM - 12, x1 - x0 + 20, 14, 2, fill=vertical(d, wood, 0.8), **bstroke(2)))
    parts.append(rrect(x0, BEAM + 2, x1 - x0, 16, 0, fill=custom_linear(d, "b-ceiling-shadow", [(0, OUTLINE, 0.22), (1, OUTLINE, 0)])))
    return g(parts)


def _floor(d, x0, x1):
    parts = [rrect(x0, FLOOR, x1 - x0, H - FLOOR, 0, fill=custom_linear(d, "b-floor", [
        (0, grey(shade("caramel", 0.2), 0.2)), (1, grey(tint("caramel", 0.1), 0.2))]))]
    # chequered tiles in perspective
    vx, vy = 960, 200
    rows = [FLOOR, 812, 842, 880, 928, 990, 1070, 1160]
    for i, (ya, yb) in enumerate(zip(rows, rows[1:])):
        for j in range(-34, 35):
            if (i + j) % 2:
                continue
            xa0, xa1 = vx + j * 64 * (ya - vy) / (FLOOR - vy), vx + (j + 1) * 64 * (ya - vy) / (FLOOR - vy)
            xb0, xb1 = vx + j * 64 * (yb - vy) / (FLOOR - vy), vx + (j + 1) * 64 * (yb - vy) / (FLOOR - vy)
            if max(xb1, xa1) < x0 - 50 or min(xb0, xa0) > x1 + 50:
                continue
            parts.append(poly([(xa0, ya), (xa1, ya), (xb1, yb), (xb0, yb)], fill=grey(tint("cream", 0.3), 0.2), fill_opacity=0.8))
    parts.append(rrect(x0, FLOOR - 18, x1 - x0, 20, 0, fill=vertical(d, grey("cocoa", 0.2), 0.6), **bstroke(2)))
    return g(parts)


def _window(d, wx, wy, ww, wh, seed):
    """A tall window onto the harbour: sky, sea, roofs across the quay, a sail, gulls."""
    parts = [rrect(wx - 16, wy - 16, ww + 32, wh + 32, 8, fill=vertical(d, grey(tint("cream", 0.4), 0.2), 0.7), **bstroke(2.5))]
    clip = d.define("b-window-%d" % seed, lambda key: '<clipPath id="%s">%s</clipPath>' % (key, rrect(wx, wy, ww, wh, 4)))
    view = [rrect(wx, wy, ww, wh, 0, fill=custom_linear(d, "b-sky", [(0, grey(tint("sea", 0.45), 0.2)), (1, grey(tint("foam", 0.55), 0.2))])),
            ellipse(wx + ww * 0.3, wy + 70, 50, 16, fill=tint("flour", 1), fill_opacity=0.7),
            ellipse(wx + ww * 0.7, wy + 110, 40, 12, fill=tint("flour", 1), fill_opacity=0.6),
            rrect(wx, wy + wh * 0.5, ww, wh * 0.5, 0, fill=vertical(d, grey("sea", 0.25), 0.6))]
    for i in range(6):
        view.append(path("M%s %s q10 -4 20 0" % (num(wx + 20 + (i * 53 + seed * 17) % (ww - 40)), num(wy + wh * 0.56 + i * 14)),
                         **line(1.5, tint("foam", 0.6), 0.6)))
    # the houses across the quay
    for i in range(5):
        hx = wx - 20 + i * ww / 4.2
        hh = 60 + ((i * 37 + seed * 11) % 40)
        base = wy + wh * 0.72
        wall = grey(("cream", "brick", "foam", "crust", "sage")[(i + seed) % 5], 0.22)
        view.append(rrect(hx, base - hh, ww / 4.6, hh + 80, 0, fill=tint(wall, 0.2), **bstroke(1.5)))
        view.append(poly([(hx - 6, base - hh), (hx + ww / 9.2, base - hh - 34), (hx + ww / 4.6 + 6, base - hh)],
                         fill=grey(shade("brick", 0.1), 0.2), **bstroke(1.5)))
        for wy2 in (base - hh + 18, base - hh + 52):
            view.append(rrect(hx + 12, wy2, 12, 16, 1, fill=grey(shade("sea", 0.3), 0.2)))
    view.append(path("M%s %s l40 0 l-8 12 h-26 z" % (num(wx + ww * 0.55), num(wy + wh * 0.58)), fill=grey("cocoa", 0.2), **bstroke(1.25)))
    view.append(poly([(wx + ww * 0.55 + 20, wy + wh * 0.58 - 60), (wx + ww * 0.55 + 20, wy + wh * 0.58 - 4), (wx + ww * 0.55 + 46, wy + wh * 0.58 - 6)],
                     fill=tint("flour", 0.9), **bstroke(1.25)))
    for gx, gy in ((0.2, 0.2), (0.34, 0.16), (0.8, 0.26)):
        view.append(path("M%s %s q6 -6 12 0 q6 -6 12 0" % (num(wx + ww * gx), num(wy + wh * gy)), **line(1.75, grey("charcoal", 0.2))))
    parts.append(g(view, clip_path="url(#%s)" % clip))
    frame = grey(tint("cream", 0.5), 0.2)
    parts.append(path("M%s %s V%s M%s %s H%s" % (num(wx + ww / 2), num(wy), num(wy + wh), num(wx), num(wy + wh * 0.42), num(wx + ww)),
                      **line(9, frame)))
    parts.append(rrect(wx, wy, ww, wh, 4, fill="none", **bstroke(2.5)))
    parts.append(path("M%s %s L%s %s" % (num(wx + 20), num(wy + wh - 20), num(wx + ww * 0.4), num(wy + 20)), **line(10, tint("flour", 1), 0.18)))
    parts.append(rrect(wx - 26, SILL, ww + 52, 16, 3, fill=vertical(d, grey(tint("cream", 0.4), 0.2), 0.8), **bstroke(2)))
    return g(parts)


def _dresser(d):
    """The left wall: a tall painted dresser of sweets, pies and tins, its cupboard below."""
    wood = grey("sea", 0.18)
    parts = [k.floor_shadow(d, 200, FLOOR + 4, 200, 16, 0.3),
             rrect(40, 150, 320, FLOOR - 150, 4, fill=vertical(d, wood, 0.6), **bstroke(2.5)),
             rrect(58, 160, 284, SHELVES[2] - 150, 2, fill=shade(wood, 0.35)),
             rrect(30, 140, 340, 18, 4, fill=vertical(d, shade(wood, 0.1), 0.8), **bstroke(2))]
    for y in SHELVES:
        parts.append(rrect(52, y, 296, 12, 2, fill=vertical(d, tint(wood, 0.2), 0.8), **bstroke(1.75)))
    parts.append(rrect(46, SHELVES[2] + 12, 308, FLOOR - SHELVES[2] - 30, 3, fill=vertical(d, wood, 0.7), **bstroke(2)))
    for cx in (124, 276):
        parts.append(rrect(cx - 60, SHELVES[2] + 40, 120, 190, 4, fill="none", **bline(2, shade(wood, 0.3), 0.8)))
        parts.append(circle(cx + (44 if cx < 200 else -44), SHELVES[2] + 136, 5, fill=sphere(d, grey("brass", 0.2)), **bline(1)))
    d.props += ["dresser", "dresser cupboard"]
    # top board: a pitcher, plates on their edge, a crock and a jar of wooden spoons' cousins: rolling biscuits
    parts.append(prop(d, "blue plate", k.plate(d, 92, SHELVES[0] - 30, 30, "sea")))
    parts.append(prop(d, "red plate", k.plate(d, 150, SHELVES[0] - 34, 34, "brick")))
    parts.append(prop(d, "milk pitcher", k.pitcher(d, 214, SHELVES[0], 54, "cream", "sea")))
    parts.append(prop(d, "honey crock", k.crock(d, 262, SHELVES[0], 40, 44, "brass")))
    # middle board: pies (decoys for the cake) and the jars of sweets
    parts.append(prop(d, "apple pie", x.pie(d, 80, SHELVES[1], 50)))
    parts.append(prop(d, "cake tin", k.tin(d, 322, SHELVES[1], 40, 36, "brick", "cream", True, 1)))
    parts.append(_sweet_jars(d))
    d.props += ["jar of cherry drops", "jar of lemon drops", "jar of mint drops", "jar of plum drops"]
    # lower board: a bowl of lemons, the tins, a bottle of syrup
    parts.append(prop(d, "bowl of lemons", x.lemons_bowl(d, 100, SHELVES[2], 64)))
    parts.append(prop(d, "syrup bottle", k.bottle(d, 160, SHELVES[2], 60, "plum")))
    parts.append(_tins(d))
    d.props += ["tea tin", "cocoa tin", "biscuit tin"]
    parts.append(prop(d, "sugar bowl", x.sugar_bowl(d, 330, SHELVES[2], 36, "sage")))
    return g(parts)


def _bread_rack(d):
    """Behind the counter: a wall rack of the morning's bread, round loaves, rolls and braids."""
    wood = grey("caramel", 0.2)
    x0, x1 = RACK
    parts = [rrect(x0, 150, x1 - x0, 470, 4, fill=vertical(d, shade(wood, 0.3), 0.6), **bstroke(2.5)),
             rrect(x0 - 10, 140, x1 - x0 + 20, 16, 3, fill=vertical(d, wood, 0.8), **bstroke(2))]
    for y in RACK_ROWS:
        parts.append(rrect(x0 + 8, y, x1 - x0 - 16, 10, 2, fill=vertical(d, wood, 0.8), **bstroke(1.5)))
    for px in (x0 + 133, x0 + 266):
        parts.append(rrect(px - 4, 156, 8, 460, 1, fill=shade(wood, 0.15), **bline(1)))
    d.props.append("bread rack")
    names = ["round loaf", "seeded loaf", "rye loaf", "cob loaf", "milk loaf", "farmhouse loaf", "plaited loaf", "oat loaf",
             "spelt loaf", "wholemeal loaf", "sourdough", "walnut loaf"]
    n = 0
    for r, y in enumerate(RACK_ROWS[:3]):
        for col in range(3):
            cx = x0 + 66 + col * 133
            if (r, col) == (0, 0) or (r, col) == (2, 2):
                continue  # room for the menu and a pretzel
            for j, dx in enumerate((-30, 28) if r != 1 else (-34, 0, 34)):
                w = 56 if r != 1 else 40
                parts.append(prop(d, names[n % len(names)], k.loaf_round(d, cx + dx, y, w, w * 0.6)))
                n += 1
    parts.append(_rack_rail(d))
    # the lowest row: trays of rolls
    for col in range(3):
        cx = x0 + 66 + col * 133
        parts.append(prop(d, "tray of rolls", rrect(cx - 54, RACK_ROWS[3] - 10, 108, 10, 2, fill=grey("warmGrey", 0.2), **bstroke(1.25)),
                          [circle(cx - 36 + i * 24, RACK_ROWS[3] - 20, 11, fill=sphere(d, grey("crust", 0.2)), **bstroke(1.25)) for i in range(4)]))
    return g(parts)


def _counter(d):
    """The counter: its work top behind the raised front, and what stands on it."""
    parts = [k.floor_shadow(d, 960, 846, 480, 16, 0.35),
             rrect(500, COUNTER_TOP - 14, 920, 18, 2, fill=vertical(d, grey("cocoa", 0.2), 0.6), **bstroke(2))]
    d.props += ["counter", "glass case of pastries"]
    parts.append(prop(d, "basket of rolls", _basket_of_rolls(d)))
    parts.append(prop(d, "pie on a stand", path("M712 618 L718 590 H742 L748 618 Z", fill=cylinder(d, grey("flour", 0.2)), **bstroke(1.5)),
                      ellipse(730, 588, 48, 9, fill=disc(d, grey("flour", 0.2)), **bstroke(1.75)), x.pie(d, 730, 582, 80)))
    parts.append(prop(d, "cookie jar", rrect(906, 540, 60, 78, 14, fill=vertical(d, grey(tint("foam", 0.5), 0.2), 0.6), **bstroke(2)),
                      [circle(922 + (i * 17) % 34, 606 - i * 11, 9, fill=disc(d, grey("caramel", 0.2)), **bstroke(1)) for i in range(6)],
                      rrect(912, 530, 48, 12, 4, fill=grey("brick", 0.2), **bstroke(1.5)),
                      circle(936, 526, 6, fill=sphere(d, grey("brick", 0.2)), **bstroke(1.25))))
    parts.append(prop(d, "cake stand of buns", _bun_tray(d)))
    parts.append(prop(d, "pot of daisies", k.potted_plant(d, 1220, COUNTER_TOP - 2, 40, "geranium")))
    # the cash register
    reg = grey("brass", 0.2)
    parts.append(prop(d, "cash register", path("M1250 618 L1262 548 H1338 L1350 618 Z", fill=diagonal(d, reg, 0.7), **bstroke(2)),
                      rrect(1270, 516, 60, 34, 4, fill=grey(shade("cocoa", 0.2), 0.2), **bstroke(1.75)),
                      [circle(1270 + (i % 4) * 18, 568 + (i // 4) * 14, 5, fill=grey(tint("cream", 0.3), 0.2), **bline(1)) for i in range(8)],
                      rrect(1276, 522, 48, 12, 2, fill=grey(tint("foam", 0.4), 0.2))))
    parts.append(prop(d, "paper bags", path("M1534 944 L1540 886 H1584 L1590 944 Z", fill=vertical(d, grey("caramel", 0.16), 0.6), **bstroke(1.75)),
                      path("M1546 886 V944 M1560 886 V944", **line(1, shade("caramel", 0.3), 0.5))))
    parts.append(prop(d, "ball of string", circle(1086, 606, 12, fill=sphere(d, grey(tint("cream", 0.2), 0.2)), **bstroke(1.5))))
    return g(parts)


def _walls(d):
    """Things on the walls: the clock, the renovation's framed photo, the old shop sign, wreath on the door."""
    parts = [prop(d, "shop clock", k.wall_clock(d, 1200, 200, 30)),
             prop(d, "photo of grandma Rose", k.framed_picture(d, 1528, 140, 50, 62)),
             prop(d, "string of dried chillies", k.chili_string(d, 380, BEAM + 6, 6)),
             prop(d, "garlic braid", k.garlic_braid(d, 330, BEAM + 4, 4)),
             prop(d, "wheat sheaf", _wheat(d, 1188, 380)),
             prop(d, "peg rail", rrect(1160, 286, 60, 8, 2, fill=grey("cocoa", 0.2), **bstroke(1.25)), k.hook(1186, 292)),
             prop(d, "calendar", x.calendar(d, 1532, 236, 30)),
             prop(d, "seashell", x.shell(d, 680, SILL, 26)),
             prop(d, "toy boat", x.toy_boat(d, 1420, SILL, 40))]
    return g(parts)


def _wheat(d, cx, top):
    parts = []
    for s in range(9):
        a = math.radians(-115 + s * 6)
        ex, ey = cx + 80 * math.cos(a + math.pi), top + 80
        parts.append(path("M%s %s L%s %s" % (num(cx), num(top + 80), num(cx + (s - 4) * 5), num(top)), **line(1.5, grey("crust", 0.2))))
        parts.append(ellipse(cx + (s - 4) * 5, top, 3.5, 9, fill=grey("brass", 0.2), **bline(0.8)))
    parts.append(rrect(cx - 10, top + 50, 20, 8, 2, fill=grey("sea", 0.2), **bline(1)))
    return g(parts)


def _door(d):
    """The shop door, open to the street; the town's light comes in."""
    wood = grey("sea", 0.2)
    parts = [rrect(1676, 150, 220, FLOOR - 146, 4, fill=vertical(d, grey(tint("cream", 0.3), 0.2), 0.6), **bstroke(2.5)),
             rrect(1690, 166, 192, FLOOR - 170, 2, fill=custom_linear(d, "b-street", [(0, grey(tint("foam", 0.5), 0.2)), (0.7, grey(tint("crust", 0.5), 0.2)), (1, grey("caramel", 0.2))])),
             rrect(1700, 520, 172, FLOOR - 520, 0, fill=grey(tint("warmGrey", 0.3), 0.2), fill_opacity=0.6)]
    d.props += ["shop door", "street outside"]
    parts.append(prop(d, "street lamp", rrect(1800, 300, 8, 230, 2, fill=grey("charcoal", 0.2)), circle(1804, 296, 14, fill=glow(d, "brass", 0.6)),
                      rrect(1794, 284, 20, 24, 4, fill=grey("brass", 0.2), **bstroke(1.25))))
    parts.append(prop(d, "house across the street", rrect(1700, 340, 80, 200, 0, fill=grey("brick", 0.2), **bstroke(1.5)),
                      rrect(1716, 380, 20, 30, 1, fill=grey(shade("sea", 0.2), 0.2)), rrect(1746, 380, 20, 30, 1, fill=grey(shade("sea", 0.2), 0.2))))
    # the door leaf, open into the room
    parts.append(poly([(1676, 154), (1630, 176), (1630, FLOOR + 20), (1676, FLOOR - 4)], fill=vertical(d, wood, 0.7), **bstroke(2)))
    parts.append(circle(1644, 480, 5, fill=sphere(d, grey("brass", 0.2)), **bline(1)))
    parts.append(prop(d, "doormat", poly([(1680, FLOOR + 10), (1890, FLOOR + 10), (1910, FLOOR + 40), (1670, FLOOR + 40)],
                                           fill=grey("crust", 0.2), **bstroke(1.5))))
    # a wreath of wheat and flowers on the open door
    for i in range(14):
        a = math.radians(i * 360 / 14)
        parts.append(circle(1654 + 12 * math.cos(a), 300 + 30 * math.sin(a), 7, fill=grey(("leaf", "sage", "brass")[i % 3], 0.2), **bline(0.8)))
    d.props.append("wreath")
    return g(parts)


def _coat_stand(d):
    wood = grey("cocoa", 0.2)
    parts = [k.floor_shadow(d, 1560, 876, 60, 10, 0.3),
             rrect(1554, 330, 12, 540, 4, fill=vertical(d, wood, 0.7), **bstroke(1.75)),
             path("M1520 874 L1560 840 L1600 874", fill="none", **bstroke(6)), path("M1520 874 L1560 840 L1600 874", **line(4, wood)),
             circle(1560, 326, 8, fill=sphere(d, wood), **bstroke(1.5))]
    for hx, s in ((1540, -1), (1580, 1)):
        parts.append(path("M1560 346 q%s 0 %s -14" % (num(s * 22), num(s * 24)), **line(4, wood)))
    d.props.append("coat stand")
    # a guest's red scarf and straw hat on the left hook
    parts.append(prop(d, "straw hat", ellipse(1530, 340, 34, 8, fill=diagonal(d, grey("crust", 0.2)), **bstroke(1.5)),
                      path("M1512 338 Q1530 310 1548 338 Z", fill=grey("crust", 0.2), **bstroke(1.5)),
                      path("M1514 334 Q1530 326 1546 334", **line(3, grey("sea", 0.2)))))
    parts.append(prop(d, "blue scarf", path("M1540 350 C1530 400 1520 460 1530 520 L1546 520 C1540 460 1546 400 1556 352 Z",
                                              fill=vertical(d, grey("sea", 0.2), 0.6), **bstroke(1.5))))
    parts.append(prop(d, "guest's coat", _coat(d)))
    parts.append(prop(d, "umbrella", path("M1500 560 L1512 860", **line(4, grey("charcoal", 0.2))),
                      path("M1492 600 Q1500 720 1512 840 L1524 836 Q1516 700 1508 598 Z", fill=grey("plum", 0.2), **bstroke(1.5)),
                      path("M1500 560 q-10 -10 -16 2", **line(3, grey("cocoa", 0.2)))))
    return g(parts)


def _cafe(d):
    """The cafe corner by the door: a round table with a cloth, two chairs, the big teapot and a plate of biscuits."""
    parts = [prop(d, "cafe chair", k.chair(d, 1500, 780, 96, colour="caramel")),
             k.floor_shadow(d, 1700, 900, 130, 16, 0.35)]
    cloth = grey("cream", 0.2)
    parts.append(prop(d, "cafe table", rrect(1690, 760, 20, 130, 3, fill=cylinder(d, grey("cocoa", 0.2)), **bstroke(1.75)),
                      ellipse(1700, 894, 50, 8, fill=grey("cocoa", 0.2), **bstroke(1.5))))
    parts.append(prop(d, "tablecloth", path("M1580 752 H1820 L1836 812 Q1700 830 1564 812 Z", fill=vertical(d, cloth, 0.6), **bstroke(2)),
                      [path("M%d 756 L%d 818" % (px, px + (px - 1700) // 10), **line(1.5, grey("brick", 0.2), 0.6)) for px in range(1600, 1820, 30)]))
    parts.append(ellipse(1700, 752, 122, 14, fill=disc(d, tint(cloth, 0.2)), **bstroke(2)))
    parts.append(prop(d, "plate of biscuits", ellipse(1770, 748, 30, 7, fill=disc(d, grey("flour", 0.2)), **bstroke(1.5)),
                      [circle(1758 + i * 12, 742, 6, fill=disc(d, grey("caramel", 0.2)), **bline(1)) for i in range(3)]))
    parts.append(prop(d, "milk jug", k.pitcher(d, 1800, 750, 34, "flour", "brick")))
    parts.append(prop(d, "teapot", _teapot(d)))
    parts.append(prop(d, "second cafe chair", k.chair(d, 1800, 790, 96, colour="brick")))
    return g(parts)


def _floor_props(d):
    """Along the floor: the bread crate, baskets of flowers for the opening, the guests' bags, the cat's cushion."""
    parts = [prop(d, "bread crate", k.floor_shadow(d, 440, 910, 90, 12, 0.3), _crate(d)),
             prop(d, "bucket of sunflowers", _flower_bucket(d, 620, 930, "brass")),
             prop(d, "bucket of roses", _flower_bucket(d, 1500, 940, "brick")),
             prop(d, "flour sack", k.sack(d, 60, 930, 150, 150, stripe="sea")),
             prop(d, "second flour sack", k.sack(d, 190, 946, 130, 120, stripe="brick", mark=False)),
             prop(d, "basket of apples", k.basket(d, 290, 940, 110, 44, fill_items=g([k.apple(d, 258 + i * 20, 900 - (i % 2) * 6, 12, ("brick", "sage")[i % 2]) for i in range(4)]))),
             prop(d, "shopping bag", _shopping_bag(d)),
             prop(d, "cat's cushion", x.cushion(d, 1200, 936, 150)),
             prop(d, "cat's bowl", x.pet_bowl(d, 1082, 930, 40)),
             prop(d, "ball of yarn", x.yarn_ball(d, 1300, 924, 14)),
             prop(d, "watering can", x.watering_can(d, 760, 940, 46)),
             prop(d, "rubber boots", x.boots(d, 1876, 930, 60)),
             prop(d, "broom", k.broom(d, 1460, 520, 850, 18)),
             prop(d, "stack of flowerpots", x.bowl_stack(d, 880, 936, 40, 3, ("brick", "caramel", "brick"))),
             prop(d, "milk churn", x.milk_churn(d, 1000, 944, 80))]
    return g(parts)


def _flower_bucket(d, cx, bottom, colour):
    zinc = grey(tint("warmGrey", 0.3), 0.2)
    stems = [path("M%s %s L%s %s" % (num(cx - 8 + i * 4), num(bottom - 50), num(cx - 30 + i * 12), num(bottom - 100 - (i % 2) * 14)),
                  **line(2, grey("leaf", 0.2))) for i in range(6)]
    heads = [circle(cx - 30 + i * 12, bottom - 100 - (i % 2) * 14, 10, fill=sphere(d, grey(colour, 0.2)), **bline(1)) for i in range(6)]
    return g(stems, heads, path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - 28), num(bottom - 56), num(cx - 22), num(bottom), num(cx + 22),
                                                                num(cx + 28), num(bottom - 56)), fill=cylinder(d, zinc), **bstroke(2)))


def _gift_box(d, cx, bottom, w, colour, band):
    h = w * 0.8
    return g(rrect(cx - w / 2, bottom - h, w, h, 3, fill=diagonal(d, grey(colour, 0.2), 0.6), **bstroke(1.75)),
             rrect(cx - w / 2 - 3, bottom - h - 8, w + 6, 10, 2, fill=grey(shade(colour, 0.1), 0.2), **bstroke(1.5)),
             path("M%s %s V%s" % (num(cx), num(bottom - h - 8), num(bottom)), **line(5, grey(band, 0.2))))


def _festive(d):
    """The opening's extras: a swag of greenery and roses along the counter, gifts from the neighbours, a
    hanging basket of ivy, strings of paper stars, the guests' bags and a child's toy drum."""
    parts = []
    pts = [(510 + i * 30, 708 + 26 * math.sin(i * math.pi / 10) ** 2) for i in range(31)]
    parts.append(prop(d, "swag of greenery", [ellipse(px, py, 16, 8, fill=grey("leaf", 0.2), transform="rotate(%d %s %s)" % ((i * 37) % 60 - 30, num(px), num(py)),
                                                      **bline(1)) for i, (px, py) in enumerate(pts)]))
    for i, (px, py) in enumerate(pts[3::6]):
        parts.append(prop(d, ("rose", "white rose", "peony", "rose", "white rose", "peony")[i % 6],
                          circle(px, py + 4, 11, fill=sphere(d, grey(("brick", "flour", "plum")[i % 3], 0.2)), **bline(1)),
                          path("M%s %s q4 -6 8 0" % (num(px - 4), num(py + 3)), **line(1.25, shade("brick", 0.3), 0.6))))
    # on the counter's front, under the swag: the shop's painted plaque (a wheat sheaf over a loaf) and two cones
    # of flowers hooked to the panel
    plaque = grey("cream", 0.2)
    parts.append(prop(d, "painted plaque", rrect(900, 752, 120, 64, 10, fill=vertical(d, tint(plaque, 0.2), 0.6), **bstroke(2)),
                      rrect(906, 758, 108, 52, 7, fill="none", **bline(1.5, grey("brass", 0.2), 0.9)),
                      path("M930 800 C930 782 990 782 990 800 Z", fill=diagonal(d, grey("crust", 0.2)), **bstroke(1.5)),
                      [path("M960 782 L%d 764" % (950 + i * 5), **line(1.5, grey("brass", 0.2))) for i in range(5)]))
    for i, (fx, colour) in enumerate(((640, "plum"), (1280, "brass"))):
        parts.append(prop(d, "cone of flowers", [circle(fx - 12 + j * 12, 752 - (j % 2) * 6, 8, fill=sphere(d, grey(colour, 0.2)), **bline(1)) for j in range(3)],
                          path("M%d 756 L%d 804 L%d 756 Z" % (fx - 22, fx, fx + 22), fill=vertical(d, grey(tint("caramel", 0.3), 0.2), 0.6), **bstroke(1.5)),
                          circle(fx, 746, 3, fill=grey("charcoal", 0.2))))
    parts.append(prop(d, "neighbours' gift", _gift_box(d, 690, 940, 44, "sea", "brass")))
    parts.append(prop(d, "small gift", _gift_box(d, 690, 897, 30, "plum", "cream")))
    parts.append(prop(d, "dried hops", x.dried_flowers(d, 733, BEAM, 40, "sage")))
    parts.append(prop(d, "string of dried apples", x.onion_string(d, 1205, BEAM + 2, 2)))
    parts.append(prop(d, "hanging ivy", x.hanging_basket(d, 1120, BEAM, 60), k.herbs(d, 1120, BEAM + 60, 50, "leaf")))
    parts.append(prop(d, "dried lavender", x.dried_flowers(d, 1260, BEAM, 50, "plum")))
    parts.append(prop(d, "dried roses", x.dried_flowers(d, 90, BEAM, 56, "brick")))
    for i, sx in enumerate((520, 580, 1560, 1620)):
        parts.append(prop(d, "paper star", path(" ".join("M%s %s" % (num(sx), num(BEAM)) for _ in [0]) + " V%s" % num(BEAM + 60 + i % 2 * 20),
                                                 **line(1, grey("charcoal", 0.2))),
                          poly([(sx + 14 * math.cos(math.radians(a * 36 - 90)) * (1 if a % 2 == 0 else 0.45),
                                 BEAM + 76 + i % 2 * 20 + 14 * math.sin(math.radians(a * 36 - 90)) * (1 if a % 2 == 0 else 0.45)) for a in range(10)],
                               fill=grey(("brass", "flour")[i % 2], 0.2), **bstroke(1.25))))
    parts.append(prop(d, "handbag", path("M1096 880 H1152 L1160 920 H1088 Z", fill=vertical(d, grey("plum", 0.2), 0.6), **bstroke(1.75)),
                      path("M1106 880 Q1124 852 1142 880", **line(3, grey("cocoa", 0.2)))))
    parts.append(prop(d, "toy drum", ellipse(540, 900, 24, 8, fill=grey(tint("cream", 0.3), 0.2), **bstroke(1.5)),
                      path("M516 900 V928 Q540 938 564 928 V900", fill=vertical(d, grey("brick", 0.2), 0.7), **bstroke(1.75)),
                      path("M520 904 L534 926 L548 904 L562 926", **line(1.5, grey("brass", 0.2)))))
    parts.append(prop(d, "drumsticks", path("M566 930 L600 916 M570 938 L604 930", **line(3, grey("caramel", 0.2)))))
    parts.append(prop(d, "picnic basket", k.basket(d, 1640, 944, 90, 40)))
    parts.append(prop(d, "folded napkins", rrect(1510, 764, 40, 14, 2, fill=grey("brick", 0.2), **bstroke(1.25)),
                      rrect(1512, 752, 36, 12, 2, fill=grey("flour", 0.2), **bstroke(1.25))))
    return g(parts)


def _lanterns(d):
    """Paper lanterns hanging from the ceiling between the bunting's swags."""
    parts = []
    for i, (lx, colour) in enumerate(((250, "brass"), (700, "brick"), (1440, "sea"), (1640, "plum"))):
        drop = 150 + (i % 2) * 30
        parts.append(prop(d, "paper lantern", path("M%s %s V%s" % (num(lx), num(BEAM), num(drop)), **line(1.25, grey("charcoal", 0.2))),
                          ellipse(lx, drop + 24, 22, 26, fill=sphere(d, grey(tint(colour, 0.2), 0.2)), **bstroke(1.5)),
                          path("M%s %s Q%s %s %s %s" % (num(lx - 20), num(drop + 18), num(lx), num(drop + 24), num(lx + 20), num(drop + 18)),
                               **line(1, shade(colour, 0.3), 0.5)),
                          rrect(lx - 8, drop, 16, 4, 1, fill=grey("charcoal", 0.2)), rrect(lx - 8, drop + 48, 16, 4, 1, fill=grey("charcoal", 0.2))))
    return g(parts)


# ---------------------------------------------------------------- the garland (the always-drawn overlap)

GARLAND_BOX = (0, 96, W, 150)
FLAG_COLOURS = ("brick", "brass", "sea", "sage", "plum", "foam")


SWAGS = ((-10, 660), (640, 1290), (1270, 1930))
SIDE_SWAGS = ((-490, 0), (1920, 2410))


def garland(d, swags=SWAGS):
    """Swags of bunting across the room, flags in the palette's festive colours. The level draws the room's three
    (the garland overlap); the side pictures draw their own, still, meeting them at the frame's edges."""
    parts = []
    for s, (x0, x1) in enumerate(swags):
        sag = 70
        pts = []
        for i in range(15):
            t = i / 14
            pts.append((x0 + (x1 - x0) * t, 112 + sag * 4 * t * (1 - t)))
        parts.append(path("M" + " L".join("%s %s" % (num(a), num(b)) for a, b in pts), **line(2, c("cocoa"))))
        for i in range(14):
            (ax, ay), (bx, by) = pts[i], pts[i + 1]
            mx, my = (ax + bx) / 2, (ay + by) / 2
            colour = FLAG_COLOURS[(i + s * 2) % len(FLAG_COLOURS)]
            parts.append(poly([(ax + 3, ay + 1), (bx - 3, by + 1), (mx, my + 40)], fill=diagonal(d, tint(colour, 0.1)), **stroke(1.5)))
            parts.append(circle(mx, my + 14, 4, fill=tint("flour", 0.6), fill_opacity=0.7))
    return g(parts)


def garland_overlap():
    bx, by, bw, bh = GARLAND_BOX
    d = Doc(bw, bh)
    d.add(g(garland(d), transform="translate(%s %s)" % (num(-bx), num(-by))))
    return d


# ---------------------------------------------------------------- ambient pictures

STEAM_BOX = (560, 440, 130, 120)        # over the basket of warm rolls
STEAM2_BOX = (770, 160, 380, 100)       # over the top row of the bread rack
LIGHT_BOX = (380, 470, 1200, 610)       # the windows' light on the floor and counter
CAT_BOX = (1100, 860, 196, 80)
BORDER_BOX = (0, 0, W, H)


def steam(d, box, wisps):
    bx, by, bw, bh = box
    parts = []
    for i in range(wisps):
        sx = bx + bw * (i + 0.5) / wisps
        parts.append(path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s" % (
            num(sx), num(by + bh - 4), num(sx - 14), num(by + bh * 0.7), num(sx + 14), num(by + bh * 0.5), num(sx), num(by + bh * 0.32),
            num(sx - 12), num(by + bh * 0.2), num(sx + 8), num(by + bh * 0.1), num(sx + 2), num(by + 4)), **line(6, tint("flour", 1), 0.35)))
    return g(parts)


def light_beams(d):
    return g(poly([(400, 500), (700, 500), (980, H), (480, H)], fill=custom_linear(d, "b-beam-left", [
        (0, tint("flour", 1), 0.16), (1, tint("flour", 1), 0)], 0, 0, 0, 1)),
        poly([(1220, 500), (1500, 500), (1560, H), (1100, H)], fill=custom_linear(d, "b-beam-right", [
            (0, tint("flour", 1), 0.14), (1, tint("flour", 1), 0)], 0, 0, 0, 1)),
        ellipse(960, 880, 360, 60, fill=tint("brass", 0.6), fill_opacity=0.08))


def confetti():
    d = Doc(10, 10)
    d.add(rrect(1, 3, 8, 4, 1.5, fill=tint("brass", 0.3), fill_opacity=0.9))
    return d


BORDER_SHADE = frame.BorderShade(0.12, 0.34, (0.22, 0.78), (0.2, 0.25, 0.75, 0.24))


def _border(d, x0, x1, sides):
    return frame.border(d, "b", H, x0, x1, sides, BORDER_SHADE)


def ambient_pictures():
    yield "steam.svg", frame.boxed(STEAM_BOX, lambda d: steam(d, STEAM_BOX, 3))
    yield "steam_rack.svg", frame.boxed(STEAM2_BOX, lambda d: steam(d, STEAM2_BOX, 6))
    yield "light.svg", frame.boxed(LIGHT_BOX, light_beams)
    yield "cat.svg", frame.boxed(CAT_BOX, lambda d: k.cat_sleeping(d, 1208, 926))
    yield "border.svg", frame.boxed(BORDER_BOX, lambda d: _border(d, 0, W, "centre"))
    yield "confetti.svg", confetti()


# ---------------------------------------------------------------- side extensions

def _left_side(d):
    """x -480..0: a bench with the guests' bags and a tall plant."""
    parts = [_window(d, -400, 170, 240, 300, 3), garland(d, SIDE_SWAGS[:1]),
             k.floor_shadow(d, -240, 900, 200, 16, 0.3),
             rrect(-420, 800, 340, 24, 4, fill=vertical(d, grey("caramel", 0.2), 0.7), **bstroke(2)),
             rrect(-400, 824, 16, 80, 2, fill=grey("caramel", 0.2), **bstroke(1.5)), rrect(-116, 824, 16, 80, 2, fill=grey("caramel", 0.2), **bstroke(1.5)),
             k.basket(d, -330, 800, 90, 40), k.towel(d, -230, 770, 70, 30, "brick"),
             k.potted_plant(d, -40, 930, 110, "ivy"), k.herbs(d, -300, BEAM, 70, "sage")]
    return g(parts)


def _right_side(d):
    """x 1920..2400: the street wall, a bench of flowers, more bunting posts."""
    parts = [_window(d, 2040, 170, 240, 300, 4), garland(d, SIDE_SWAGS[1:]),
             _flower_bucket(d, 2060, 930, "plum"), _flower_bucket(d, 2160, 940, "brass"),
             k.crock(d, 2300, 930, 90, 100, "sage"), k.framed_picture(d, 2120, 540, 90, 70)]
    return g(parts)


# ---------------------------------------------------------------- assembly

def _scene(d, x0, x1, part):
    layers = [_wall(d, x0, x1), _ceiling(d, x0, x1), _floor(d, x0, x1)]
    if part == "centre":
        layers += [_window(d, 400, 150, 300, 330, 1), _window(d, 1240, 150, 260, 330, 2), _bread_rack(d), _dresser(d),
                   _walls(d), _door(d), _lanterns(d), _sill_pots(d), _planter(d), _counter(d), _counter_panel(d),
                   _coat_stand(d), _floor_props(d), _cafe(d), _festive(d)]
        d.props += ["harbour view", "left window", "right window", "window box", "ceiling beams"]
        if d.baked:
            layers += [light_beams(d), steam(d, STEAM_BOX, 3), steam(d, STEAM2_BOX, 6), k.cat_sleeping(d, 1208, 926), garland(d)]
        d.props += ["bunting", "cat", "steam over the rolls"]
    elif part == "left":
        layers += [_left_side(d)]
    else:
        layers += [_right_side(d)]
    if d.baked or part != "centre":
        layers.append(_border(d, x0, x1, part))
    return layers


def _region(x0, x1, part):
    return frame.region(_scene, H, x0, x1, part, keeps_props=True)


def _preview(w, h, focus_x, focus_y, zoom, mood):
    return frame.preview(_scene, W, "b", w, h, focus_x, focus_y, zoom, mood, keeps_props=True)


# The overlaps this script draws, by id: the box (x, y, w, h in scene pixels) each picture covers.
OVERLAP_BOXES = {"garland": GARLAND_BOX}
OVERLAP_BOXES.update({front_id: box for front_id, (_draw, box) in FRONTS.items()})
# The ambient pictures by id (scenes/bakery/ambient/<id>.svg): the box each covers, for the ambience asset.
AMBIENT_BOXES = {"steam": STEAM_BOX, "steam_rack": STEAM2_BOX, "light": LIGHT_BOX, "cat": CAT_BOX, "border": BORDER_BOX}


def props_report(d):
    import json
    return json.dumps({"Scene": "bakery", "Picture": "scenes/bakery/back.svg", "Props": d.props}, indent=2) + "\n"


def pictures():
    back = _region(0, W, "centre")
    yield "scenes/bakery/back.svg", back
    yield "scenes/bakery/props.json", props_report(back)
    for name, picture in ambient_pictures():
        yield "scenes/bakery/ambient/%s" % name, picture
    for front_id in FRONTS:
        yield "objects/bakery/%s.svg" % front_id, front_overlap(front_id)
    yield "objects/bakery/garland.svg", garland_overlap()
    yield from frame.sides_and_previews("bakery", _region, _preview, W, SIDE, (960, 520), (960, 420))
