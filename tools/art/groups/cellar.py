"""The cellar scene (scenes/cellar/): the bakery's vaulted storage cellar, one continuous room from x -480 to 2400 in
scene pixels, cut into back (0..1920), back_left and back_right (480 each beyond the 16:9 frame), plus the saga and
quest previews, the overlaps drawn in front of hidden objects (objects/cellar/*.svg) and the ambient pictures.

Layer order: wall and vaults, floor, stairs, furniture and stores, props, foreground fronts, the light's veil.
Dark, lit by one oil lamp on the pillar and a barred window high up; the background's darkness is baked in (a veil
over the background only), so the objects in full colour stay readable. Fronts work as in the kitchen: one drawing
for the background and the overlap, clipped to the overlap's box (FRONTS).

Ambient pictures (scenes/cellar/ambient/): the lamp's flame and its glow, the window's light, a water drop falling
from the vault, its ripple, a mouse's eyes in its hole and the darkened border; the previews bake them in."""
import math

from artlib import cellar as cl
from artlib import clutter as x
from artlib import kitchen as k
from artlib import scene_frame as frame
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke, col
from artlib.paint import custom_linear, custom_radial, cylinder, line, sphere, stroke, vertical
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, g, num

W, H = 1920, 1080
SIDE = 480
FLOOR = 800
SPRING = 330            # where the vaults spring from the pillars
PILLARS = (630, 1310)   # pillar centres
SHELF_L = (384, 576)    # the jar shelf left of the first pillar
SHELF_TOPS = (440, 580, 720)
HIGH_SHELF = 330        # top of the high shelf over the casks
LAMP = (630, 300)       # the oil lamp's flame
WINDOW = (1010, 118, 150, 84)
DRIP = (1190, 262)      # where the drop forms under the vault
PUDDLE = (1190, 884)
HOLE = (1444, FLOOR)


def prop(d, name, *elements):
    """Draws a prop and counts it in the picture's density report."""
    d.props.append(name)
    return g(*elements)


def front(d, name, element):
    """A prop that is also a front: counted like any prop, but drawn after the cellar's darkness, so the background
    shows it exactly as its overlap does when the level draws it again over an object."""
    d.props.append(name)
    d.late.append(element)
    return ""


# ---------------------------------------------------------------- fronts (drawn in the background and again over objects)

def _crate(d):
    return cl.crate(d, 816, 934, 228, 84, "crust", 3)


def _potato_basket(d):
    potatoes = g([k.potato(d, 578 + i * 20, 872 - (i % 2) * 6, 11) for i in range(7)])
    return k.basket(d, 640, 934, 168, 60, handle=False, fill_items=potatoes)


def _rack_rail(d, y):
    wood = col("cocoa", True, 0.18)
    return g(rrect(676, y, 268, 30, 3, fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2)),
             k.wood_grain(680, y + 6, y + 28, 260, wood, 3, 8, 0.4))


def _shelf_rail(d):
    wood = col("cocoa", True, 0.18)
    return g(rrect(380, 548, 200, 26, 3, fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2)))


def _high_rail(d):
    wood = col("cocoa", True, 0.18)
    return g(rrect(1356, 300, 530, 24, 3, fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2)),
             [rrect(px - 4, 296, 8, 36, 2, fill=wood, **bline(1.25)) for px in (1362, 1540, 1716, 1880)])


def _sheet_hem(d):
    outline = "M980 800 C986 744 990 716 1000 700 C1040 690 1130 690 1180 704 C1190 730 1194 770 1192 800 Z"
    return g(cl.dust_sheet(d, outline), cl.folds([(1010, 708, 1000, 798, -6), (1060, 704, 1064, 798, 6),
                                                  (1120, 706, 1130, 798, -8), (1166, 712, 1176, 798, 4)]))


def _paint_tins(d):
    return g(cl.paint_tin(d, 1296, 962, 56, 54, "sea"), cl.paint_tin(d, 1350, 962, 48, 48, "brick"),
             cl.paint_tin(d, 1320, 910, 54, 52, "sage"))


def _apple_box(d):
    apples = g([k.apple(d, 1516 + i * 22, 890 - (i % 2) * 4, 12, ("brick", "sage", "brick")[i % 3]) for i in range(9)])
    return g(apples, cl.crate(d, 1496, 962, 208, 72, "caramel", 2))


def _trestle_beam(d):
    wood = col("cocoa", True, 0.2)
    return g(rrect(1356, 700, 430, 28, 3, fill=vertical(d, tint(wood, 0.08), 0.6), **bstroke(2)),
             k.wood_grain(1360, 706, 726, 420, wood, 5, 8, 0.4))


def _box_under_stairs(d):
    return cl.crate(d, 146, 804, 188, 104, "caramel", 2)


def _left_sack(d):
    return k.sack(d, 20, 1000, 220, 226, stripe="sea")


FRONTS = {
    # id: (drawing, box the overlap picture covers: x, y, w, h)
    "crate_front": (_crate, (812, 846, 236, 92)),
    "basket_front": (_potato_basket, (552, 862, 178, 76)),
    "rack_front": (lambda d: _rack_rail(d, 616), (672, 612, 276, 38)),
    "rack_low_front": (lambda d: _rack_rail(d, 742), (672, 738, 276, 38)),
    "shelf_front": (_shelf_rail, (376, 544, 208, 34)),
    "rail_front": (_high_rail, (1352, 292, 538, 44)),
    "sheet_front": (_sheet_hem, (974, 688, 224, 116)),
    "tins_front": (_paint_tins, (1264, 852, 114, 114)),
    "apples_front": (_apple_box, (1492, 872, 216, 94)),
    "trestle_front": (_trestle_beam, (1352, 696, 438, 36)),
    "box_front": (_box_under_stairs, (142, 696, 196, 112)),
}


def front_overlap(front_id):
    return frame.front_overlap(FRONTS, front_id)


# ---------------------------------------------------------------- room

def _wall(d, x0, x1):
    stone = grey("warmGrey", 0.3)
    parts = [rrect(x0, 0, x1 - x0, FLOOR, 0, fill=custom_linear(d, "c-wall", [
        (0, shade(stone, 0.55)), (0.5, shade(stone, 0.38)), (1, shade(stone, 0.5))]))]
    pid = d.define("c-bricks", lambda key: '<pattern id="%s" width="64" height="32" patternUnits="userSpaceOnUse">%s</pattern>' % (
        key, "".join([rrect(1, 1, 29, 14, 2, fill=grey(shade("brick", 0.45), 0.25)),
                      rrect(33, 1, 29, 14, 2, fill=grey(shade("brick", 0.5), 0.25)),
                      rrect(-15, 17, 29, 14, 2, fill=grey(shade("brick", 0.52), 0.25)),
                      rrect(17, 17, 29, 14, 2, fill=grey(shade("brick", 0.42), 0.25)),
                      rrect(49, 17, 29, 14, 2, fill=grey(shade("brick", 0.48), 0.25))])))
    parts.append(rrect(x0, 0, x1 - x0, FLOOR, 0, fill="url(#%s)" % pid, fill_opacity=0.75))
    # damp patches and bare stones
    for i in range(int((x1 - x0) / 70)):
        px = x0 + (i * 173) % (x1 - x0)
        py = 160 + (i * 91) % (FLOOR - 220)
        parts.append(ellipse(px, py, 40 + (i * 13) % 50, 18 + (i * 7) % 20, fill=shade(stone, 0.6), fill_opacity=0.25))
    return g(parts)


def _vaults(d, x0, x1):
    """The brick vaults: the dark soffit above each arch, the arch rings, and the pillars they spring from."""
    soffit = shade(grey("brick", 0.3), 0.6)
    spans = [(-480, -40), (40, PILLARS[0] - 35), (PILLARS[0] + 35, PILLARS[1] - 35), (PILLARS[1] + 35, 1880), (1960, 2400)]
    parts = []
    for a, b in spans:
        if b < x0 - 10 or a > x1 + 10:
            continue
        mid, half = (a + b) / 2, (b - a) / 2
        crown = SPRING - min(half * 0.72, 250)
        arch = "M%s 0 H%s V%s Q%s %s %s %s Q%s %s %s %s Z" % (
            num(a - 40), num(b + 40), num(SPRING), num(b), num(crown), num(mid), num(crown), num(a), num(crown), num(a), num(SPRING))
        parts.append(path(arch, fill=soffit))
        ring = "M%s %s Q%s %s %s %s Q%s %s %s %s" % (num(a), num(SPRING), num(a), num(crown), num(mid), num(crown),
                                                     num(b), num(crown), num(b), num(SPRING))
        parts.append(path(ring, fill="none", **bstroke(22)))
        parts.append(path(ring, **line(18, grey(shade("brick", 0.3), 0.25))))
        parts.append(path(ring, **line(18, shade("brick", 0.55), 0.5, ) | {"stroke_dasharray": "4 26"}))
    for px in (-40, 40) + PILLARS + (1920,):
        if x0 - 80 < px < x1 + 80:
            parts.append(rrect(px - 35, SPRING - 40, 70, FLOOR - SPRING + 40, 2, fill=custom_linear(d, "c-pillar", [
                (0, grey(shade("brick", 0.15), 0.25)), (0.5, grey(shade("brick", 0.3), 0.25)), (1, grey(shade("brick", 0.55), 0.25))],
                0, 0, 1, 0), **bstroke(2.5)))
            for y in range(SPRING - 30, FLOOR, 28):
                parts.append(path("M%s %s H%s" % (num(px - 35), num(y), num(px + 35)), **line(1.5, OUTLINE, 0.45)))
            parts.append(rrect(px - 44, SPRING - 52, 88, 18, 3, fill=grey(shade("warmGrey", 0.2), 0.2), **bstroke(2)))
    return g(parts)


def _floor(d, x0, x1):
    stone = grey("warmGrey", 0.25)
    parts = [rrect(x0, FLOOR, x1 - x0, H - FLOOR, 0, fill=custom_linear(d, "c-floor", [
        (0, shade(stone, 0.55)), (0.5, shade(stone, 0.4)), (1, shade(stone, 0.3))]))]
    rows = [FLOOR, 830, 870, 922, 990, 1080]
    for i, (ya, yb) in enumerate(zip(rows, rows[1:])):
        step = 90 + i * 30
        for j, xs in enumerate(range(int(x0) - (i * 37) % step, int(x1) + step, step)):
            parts.append(rrect(xs + 3, ya + 3, step - 6, yb - ya - 5, 6, fill=shade(stone, 0.32 + 0.08 * ((i + j) % 3)),
                               **bline(1.25, OUTLINE, 0.6)))
    parts.append(rrect(x0, FLOOR - 6, x1 - x0, 14, 0, fill=custom_linear(d, "c-skirt", [(0, OUTLINE, 0.4), (1, OUTLINE, 0)])))
    return g(parts)


def _window(d):
    wx, wy, ww, wh = WINDOW
    parts = [rrect(wx - 10, wy - 10, ww + 20, wh + 20, 4, fill=grey(shade("warmGrey", 0.2), 0.2), **bstroke(2.5)),
             rrect(wx, wy, ww, wh, 2, fill=custom_linear(d, "c-sky", [(0, tint("foam", 0.3)), (1, grey("sea", 0.2))]), **bstroke(2)),
             path("M%s %s q30 -30 70 -10 q40 -20 80 4 V%s H%s Z" % (num(wx), num(wy + wh - 20), num(wy + wh), num(wx)),
                  fill=grey("leaf", 0.2))]
    for i in range(1, 5):
        parts.append(path("M%s %s V%s" % (num(wx + i * ww / 5), num(wy), num(wy + wh)), **line(5, grey("charcoal", 0.2))))
    parts.append(rrect(wx - 16, wy + wh + 8, ww + 32, 12, 3, fill=grey(shade("warmGrey", 0.1), 0.2), **bstroke(2)))
    return g(parts)


def _stairs(d):
    """Wooden stairs coming down the left wall from the door above, with a handrail; the space under them stores things."""
    wood = col("caramel", True, 0.2)
    parts = [poly([(0, 250), (40, 250), (420, FLOOR), (0, FLOOR)], fill=shade(wood, 0.7))]
    steps = 9
    for i in range(steps):
        sx = 10 + i * 44
        sy = 266 + i * 60
        parts.append(rrect(sx - 60, sy, 104, 14, 3, fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2)))
        parts.append(rrect(sx - 56, sy + 14, 98, 46, 0, fill=shade(wood, 0.35), **bline(1)))
    parts.append(poly([(36, 240), (64, 240), (440, FLOOR), (410, FLOOR)], fill=vertical(d, shade(wood, 0.15), 0.6), **bstroke(2.5)))
    # handrail on posts
    for i in (1, 4, 7):
        px, py = 60 + i * 44, 250 + i * 60
        parts.append(rrect(px - 5, py - 110, 10, 110, 3, fill=shade(wood, 0.1), **bline(1.25)))
    parts.append(path("M40 130 L420 700", fill="none", **bstroke(14)))
    parts.append(path("M40 130 L420 700", **line(9, tint(wood, 0.1))))
    parts.append(rrect(404, 560, 28, 250, 4, fill=vertical(d, wood, 0.6), **bstroke(2.5)))
    parts.append(circle(418, 556, 16, fill=sphere(d, wood), **bstroke(2)))
    return g(parts)


# ---------------------------------------------------------------- clutter, by where it lies

def _under_stairs(d):
    return g(prop(d, "stack of firewood", x.firewood_stack(d, 10, FLOOR, 120, 4)),
             prop(d, "wicker basket", k.basket(d, 300, FLOOR - 110, 110, 46)),
             prop(d, "old sled", cl.sled(d, 232, 520, 150)),
             prop(d, "rolled carpet", cl.rolled_carpet(d, 80, 690, 170, "plum")),
             prop(d, "folded blanket", k.towel(d, 30, 596, 80, 40, "sea")),
             front(d, "wooden box", _box_under_stairs(d)),
             prop(d, "candle ends", cl.candle_stub_box(d, 200, 696, 60)),
             prop(d, "basket on the step", k.basket(d, 140, 386, 70, 34)),
             prop(d, "oil can", x.watering_can(d, 230, 506, 30)),
             prop(d, "pair of shoes", x.slippers(d, 270, 566, 40)),
             prop(d, "old kettle", x.kettle(d, 54, 326, 40, "copper")))


def _jar_shelf(d):
    wood = col("cocoa", True, 0.2)
    parts = [rrect(SHELF_L[0] - 4, 150, 12, FLOOR - 150, 2, fill=shade(wood, 0.2), **bstroke(2)),
             rrect(SHELF_L[1] - 8, 150, 12, FLOOR - 150, 2, fill=shade(wood, 0.2), **bstroke(2))]
    d.props.append("jar shelf")
    fruits = [("brick", "cream"), ("plum", "brass"), ("brass", "cream"), ("sage", "brass"), ("copper", "cream"),
              ("leaf", "brass"), ("brick", "brass"), ("crust", "cream")]
    for si, top in enumerate((300,) + SHELF_TOPS):
        parts.append(rrect(SHELF_L[0] - 8, top, SHELF_L[1] - SHELF_L[0] + 16, 14, 3, fill=vertical(d, wood, 0.6), **bstroke(2)))
    # jars: top shelf full, the others with gaps where objects stand
    rows = {300: [(404, 34, 52), (446, 40, 60), (490, 30, 46), (530, 40, 58)],
            440: [(404, 30, 44), (560, 30, 50)],
            580: [(404, 34, 52), (444, 28, 40), (548, 36, 56)],
            720: [(410, 40, 62), (458, 36, 56), (506, 40, 64), (552, 28, 44)]}
    i = 0
    for top, jars in rows.items():
        for jx, jw, jh in jars:
            colour, lid = fruits[i % len(fruits)]
            parts.append(prop(d, "jar of %s preserves" % ("plum", "cherry", "apricot", "gooseberry", "peach", "pickle", "jam", "honey")[i % 8],
                              cl.preserve_jar(d, jx, top, jw, jh, colour, lid)))
            i += 1
    return g(parts)


def _wine_rack(d):
    return g(prop(d, "wine rack", cl.rack_of_bottle_ends(d, 676, 360, 5, 2, 52)),
             rrect(676, 476, 268, 290, 3, fill=shade(col("cocoa", True, 0.18), 0.5), **bstroke(2)),
             front(d, "rack rail", _rack_rail(d, 616)),
             front(d, "lower rack rail", _rack_rail(d, 742)),
             prop(d, "straw packing", path("M690 612 q30 -20 60 0 q30 -16 60 0 q30 -18 60 0 q30 -14 60 0",
                                           **line(6, grey("crust", 0.25), 0.6))),
             prop(d, "corks in a bowl", x.bowl_stack(d, 930, 612, 30, 1, ("caramel",))),
             prop(d, "stoneware crock", k.crock(d, 712, 740, 50, 56, "caramel")),
             prop(d, "pickling crock", k.crock(d, 774, 740, 44, 48, "sage")),
             prop(d, "cream jug", k.pitcher(d, 916, 740, 52, "cream", "sea")),
             prop(d, "spice tins", x.tin_row(d, 700, 360, ((20, 26), (24, 30), (20, 24)), ("brick", "sea", "brass"))),
             prop(d, "stack of plates", g([k.plate(d, 930 - i * 3, 560 - i * 2, 22, "sea") for i in range(1)])),
             prop(d, "funnel", path("M706 716 h34 l-12 22 v14 h-10 v-14 Z", fill=cylinder(d, grey(tint("warmGrey", 0.3), 0.2)), **bstroke(1.5))))


def _sheeted_furniture(d):
    wardrobe = "M966 380 Q968 350 1000 348 H1230 Q1256 350 1258 380 L1264 800 H960 Z"
    armchair = "M980 800 C976 720 968 640 990 600 C1010 572 1050 580 1080 586 C1120 580 1160 572 1180 600 " \
               "C1200 640 1196 720 1192 800 Z"
    return g(prop(d, "wardrobe under a sheet", cl.dust_sheet(d, wardrobe, "cream"),
                  cl.folds([(1000, 360, 990, 796, -10), (1080, 356, 1090, 796, 10), (1170, 356, 1160, 796, -12),
                            (1230, 370, 1246, 796, 6)])),
             prop(d, "armchair under a sheet", cl.dust_sheet(d, armchair, "foam"),
                  cl.folds([(1010, 600, 1004, 700, -6), (1150, 600, 1160, 700, 6)], "foam")),
             front(d, "sheet hem", _sheet_hem(d)),
             prop(d, "standing mirror", cl.picture_frame(d, 1196, 610, 56, 190, 4)))


def _casks(d):
    parts = [prop(d, "trestle", cl.trestle(d, 1360, 700, 430, 100))]
    for cx, cy, r, colour, name in ((1470, 584, 114, "caramel", "big wine cask"), (1680, 584, 100, "crust", "cider cask")):
        parts.append(prop(d, name, cl.cask_body(d, cx, cy, r, 80, colour), cl.cask_end(d, cx, cy, r, colour)))
    parts.append(prop(d, "cask tap", rrect(1476, 654, 12, 30, 3, fill=cylinder(d, grey("brass", 0.2)), **bstroke(1.5))))
    parts.append(prop(d, "chalk marks", path("M1430 520 l10 10 l10 -10 M1640 530 h30", **line(3, grey("flour", 0.2), 0.6))))
    parts.append(prop(d, "drip tray", rrect(1456, 690, 60, 8, 2, fill=grey("charcoal", 0.2), **bline(1))))
    parts.append(front(d, "trestle beam", _trestle_beam(d)))
    return g(parts)


def _high_shelf(d):
    wood = col("cocoa", True, 0.2)
    parts = [rrect(1350, HIGH_SHELF, 540, 16, 3, fill=vertical(d, wood, 0.6), **bstroke(2))]
    for bx in (1370, 1860):
        parts.append(path("M%s %s v30 l-20 -30 Z" % (num(bx), num(HIGH_SHELF + 16)), fill=shade(wood, 0.2), **bstroke(1.5)))
    d.props.append("high shelf")
    items = [("tin of tea", lambda: k.tin(d, 1376, HIGH_SHELF, 30, 40, "sea")),
             ("crock of salt", lambda: k.crock(d, 1470, HIGH_SHELF, 44, 52, "sage")),
             ("stack of bowls", lambda: x.bowl_stack(d, 1600, HIGH_SHELF, 40, 3, ("brick", "sea", "caramel"))),
             ("tin of nails", lambda: k.tin(d, 1660, HIGH_SHELF, 28, 34, "brick", mark=1)),
             ("jar of pickles", lambda: cl.preserve_jar(d, 1700, HIGH_SHELF, 34, 50, "leaf")),
             ("jar of honey", lambda: cl.preserve_jar(d, 1740, HIGH_SHELF, 30, 42, "brass", "cream")),
             ("folded linen", lambda: k.towel(d, 1770, HIGH_SHELF - 30, 60, 30, "cream")),
             ("tin of biscuits", lambda: k.tin(d, 1846, HIGH_SHELF, 30, 30, "plum", mark=2))]
    for name, draw in items:
        parts.append(prop(d, name, draw()))
    parts.append(front(d, "shelf rail", _high_rail(d)))
    return g(parts)


def _pegboard(d):
    wood = col("crust", True, 0.25)
    return g(prop(d, "tool board", rrect(1790, 420, 110, 250, 3, fill=vertical(d, shade(wood, 0.2), 0.5), **bstroke(2))),
             prop(d, "saw", cl.saw(d, 1796, 440, 96)),
             prop(d, "pliers", cl.pliers(d, 1812, 500, 60)),
             prop(d, "wrench", cl.wrench(d, 1860, 490, 80, 12)),
             prop(d, "tin snips", cl.pliers(d, 1836, 600, 50)),
             prop(d, "coil of wire", circle(1880, 620, 14, **line(3, grey("copper", 0.25)))))


def _ceiling(d):
    """Things hanging from the vaults: hams, garlic, onions, herbs, a bird cage."""
    return g(prop(d, "ham", cl.ham(d, 790, 140, 86)),
             prop(d, "second ham", cl.ham(d, 880, 150, 70)),
             prop(d, "string of garlic", x.onion_string(d, 1130, 230, 3)),
             prop(d, "string of onions", x.onion_string(d, 730, 160, 4)),
             prop(d, "dried herbs", k.herbs(d, 520, 150, 70, "sage")),
             prop(d, "dried mint", k.herbs(d, 470, 150, 56, "leaf")),
             prop(d, "string of sausages", x.sausages(d, 1420, 150, 3)),
             prop(d, "hanging basket", x.hanging_basket(d, 1560, 140, 90)),
             prop(d, "dried hops", x.dried_flowers(d, 1700, 150, 60, "sage")),
             prop(d, "string of chillies", k.chili_string(d, 1640, 150, 6)),
             prop(d, "dried lavender", x.dried_flowers(d, 1250, 200, 46, "plum")))


def _walls(d):
    return g(prop(d, "barred window", _window(d)),
             prop(d, "oil lamp", cl.lamp_bracket(d, LAMP[0] + 34, LAMP[1] + 2)),
             prop(d, "old picture", k.framed_picture(d, 1004, 250, 70, 56)),
             prop(d, "nail with keys ring", circle(600, 470, 4, fill=grey("charcoal", 0.2))),
             prop(d, "cartwheel", cl.wheel(d, 1880, 730, 60)),
             prop(d, "damp stain", ellipse(DRIP[0], DRIP[1] + 10, 26, 8, fill=shade("warmGrey", 0.6), fill_opacity=0.4)),
             prop(d, "mouse hole", cl.mouse_hole(HOLE[0], HOLE[1], 38)),
             prop(d, "puddle", cl.puddle(d, PUDDLE[0], PUDDLE[1], 90)),
             prop(d, "apron on a hook", x.apron(d, 1346, 420, 44)),
             prop(d, "feather duster", x.feather_duster(d, 1286, 380, 80)),
             prop(d, "bellows", x.bellows(d, 1750, 360, 80)),
             prop(d, "calendar", x.calendar(d, 1098, 470, 30)),
             prop(d, "horseshoe", path("M1052 360 a14 14 0 1 1 22 0", **line(5, grey("charcoal", 0.2), 0.9))))


def _floor_back(d):
    """Along the walls, behind the fronts."""
    return g(prop(d, "demijohn", cl.demijohn(d, 1546, 806, 60)),
             prop(d, "coal scuttle", cl.coal_scuttle(d, 1230, 840, 60)),
             prop(d, "leaning frame", cl.picture_frame(d, 1740, 690, 70, 110, -6)),
             prop(d, "second leaning frame", cl.picture_frame(d, 1790, 700, 60, 96, 5)),
             prop(d, "milk churn", x.milk_churn(d, 520, FLOOR + 20, 90)),
             prop(d, "watering can", x.watering_can(d, 1110, 930, 44)),
             prop(d, "rubber boots", x.boots(d, 700, FLOOR + 6, 56)),
             prop(d, "stack of flowerpots", x.bowl_stack(d, 1270, FLOOR, 40, 4, ("brick", "caramel", "brick", "caramel"))),
             prop(d, "pumpkin", x.pumpkin(d, 1440, 930, 64)),
             prop(d, "sack of flour", k.sack(d, 1800, 960, 150, 170, stripe="brick")),
             prop(d, "crate of cabbages", cl.crate(d, 1720, 960, 90, 50, "crust")),
             prop(d, "cabbage", x.cabbage(d, 1740, 905, 18)),
             prop(d, "second cabbage", x.cabbage(d, 1776, 908, 16)),
             prop(d, "dustpan", x.dustpan(d, 480, 940, 44)),
             prop(d, "mortar", x.mortar(d, 1380, 820, 44)),
             prop(d, "bread bin", x.bread_bin(d, 1640, 830, 80, 46)),
             prop(d, "cushion", x.cushion(d, 320, 815, 90)),
             prop(d, "rolled mat", x.rolled_mat(d, 1000, 815, 60)),
             prop(d, "butter churn", x.milk_churn(d, 1880, 840, 70)),
             prop(d, "shovel", _shovel(d, 1352, 520, FLOOR + 4)),
             prop(d, "sieve on a nail", circle(1310, 640, 4, fill=grey("charcoal", 0.2)),
                  circle(1310, 672, 28, fill=grey(tint("warmGrey", 0.3), 0.2), **bstroke(2)),
                  circle(1310, 672, 21, fill=shade(grey("warmGrey", 0.2), 0.3), **bline(1))),
             prop(d, "tin bucket", cl.paint_tin(d, 1476, 806, 46, 44, "warmGrey")))


def _shovel(d, x, top, bottom):
    wood = col("caramel", True, 0.2)
    iron = grey("charcoal", 0.2)
    return g(path("M%s %s L%s %s" % (num(x), num(top), num(x + 16), num(bottom - 70)), **line(7, OUTLINE)),
             path("M%s %s L%s %s" % (num(x), num(top), num(x + 16), num(bottom - 70)), **line(4.5, wood)),
             path("M%s %s h28 l-2 52 q-12 16 -24 0 Z" % (num(x + 2), num(bottom - 70)), fill=vertical(d, iron, 0.5), **bstroke(1.75)))


def _floor_front(d):
    """The fronts on the floor and the things around them."""
    return g(front(d, "crate", _crate(d)),
             front(d, "basket of potatoes", _potato_basket(d)),
             front(d, "paint tins", _paint_tins(d)),
             front(d, "box of apples", _apple_box(d)),
             prop(d, "sack of oats", _left_sack(d)),
             prop(d, "onions on the floor", g([k.onion(d, 270 + i * 24, 940, 12) for i in range(3)])),
             prop(d, "brush", x.brush(d, 770, 944, 56, -10)),
             prop(d, "bunch of carrots", x.carrots(d, 1060, 946, 3, -14)),
             prop(d, "ball of string", x.yarn_ball(d, 1410, 942, 13, "crust")))


def _veil(d, x0, x1):
    """The cellar's darkness over the background only: deep at the corners and under the vaults, clear where the
    lamp and the window light the room."""
    return g(rrect(x0, 0, x1 - x0, H, 0, fill=custom_radial(d, "c-veil-%d" % x0, [
        (0, OUTLINE, 0), (0.4, OUTLINE, 0.24), (1, OUTLINE, 0.7)], cx=0.45 if x0 == 0 else 0.5, cy=0.5, r=0.72)))


BORDER_SHADE = frame.BorderShade(0.2, 0.45, (0.2, 0.8), (0.3, 0.22, 0.8, 0.32))


def _border(d, x0, x1, sides):
    return frame.border(d, "c", H, x0, x1, sides, BORDER_SHADE)


# ---------------------------------------------------------------- ambient pictures

FLAME_BOX = (LAMP[0] - 40, LAMP[1] - 36, 44, 62)
GLOW_BOX = (LAMP[0] - 330, LAMP[1] - 300, 620, 620)
SHAFT_BOX = (700, 200, 520, 700)
DROP_BOX = (DRIP[0] - 6, DRIP[1], 12, 18)
RIPPLE_BOX = (PUDDLE[0] - 40, PUDDLE[1] - 12, 80, 24)
EYES_BOX = (HOLE[0] - 14, HOLE[1] - 18, 28, 12)
BORDER_BOX = (0, 0, W, H)


def lamp_flame(d):
    fx, fy = LAMP[0] - 18, LAMP[1]
    return g(path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        num(fx), num(fy - 30), num(fx + 14), num(fy - 10), num(fx + 12), num(fy + 20), num(fx), num(fy + 22),
        num(fx - 12), num(fy + 20), num(fx - 14), num(fy - 10), num(fx), num(fy - 30)),
        fill=custom_linear(d, "c-flame", [(0, tint("brass", 0.5)), (0.6, c("crust")), (1, c("brick"))], 0, 1, 0, 0)),
        path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            num(fx), num(fy - 12), num(fx + 6), num(fy), num(fx + 6), num(fy + 12), num(fx), num(fy + 14),
            num(fx - 6), num(fy + 12), num(fx - 6), num(fy), num(fx), num(fy - 12)), fill=tint("flour", 0.6)))


def lamp_glow(d):
    return cl.lamp_glow_spot(d, LAMP[0] - 18, LAMP[1], 300, "c-lamp-glow")


def window_shaft(d):
    wx, wy, ww, wh = WINDOW
    return g(poly([(wx, wy + wh), (wx + ww, wy + wh), (wx + ww - 30, 890), (wx - 260, 890)], fill=custom_linear(d, "c-shaft", [
        (0, tint("foam", 0.5), 0.22), (1, tint("foam", 0.5), 0)], 0, 0, 0, 1)))


def drop(d):
    dx, dy = DRIP
    return path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        num(dx), num(dy + 1), num(dx + 2), num(dy + 6), num(dx + 5), num(dy + 10), num(dx + 5), num(dy + 13),
        num(dx + 5), num(dy + 17), num(dx - 5), num(dy + 17), num(dx - 5), num(dy + 13)), fill=tint("foam", 0.3),
        fill_opacity=0.9, **bline(1, OUTLINE, 0.5))


def ripple(d):
    px, py = PUDDLE
    return ellipse(px, py, 36, 8, **line(2, tint("foam", 0.5), 0.8))


def mouse_eyes(d):
    hx, hy = HOLE
    return g(circle(hx - 6, hy - 12, 3, fill=tint("brass", 0.4)), circle(hx + 6, hy - 12, 3, fill=tint("brass", 0.4)),
             circle(hx - 6, hy - 12, 1.3, fill=c("charcoal")), circle(hx + 6, hy - 12, 1.3, fill=c("charcoal")))


def dust_speck():
    d = Doc(8, 8)
    d.add(circle(4, 4, 3.2, fill=tint("foam", 0.6), fill_opacity=0.8))
    return d


AMBIENT = {"flame": (FLAME_BOX, lamp_flame), "glow": (GLOW_BOX, lamp_glow), "shaft": (SHAFT_BOX, window_shaft),
           "drop": (DROP_BOX, drop), "ripple": (RIPPLE_BOX, ripple), "eyes": (EYES_BOX, mouse_eyes)}
AMBIENT_BOXES = {name: box for name, (box, _draw) in AMBIENT.items()}
AMBIENT_BOXES["border"] = BORDER_BOX

COBWEB_BOX = (1700, 96, 220, 220)


def _cobweb(d):
    return g(k.cobweb(1918, 100, 200, -1), k.cobweb(1918, 100, 120, -1))


# ---------------------------------------------------------------- sides

def _left_side(d):
    """x -480..0: the coal chute, a bin of coal, old doors and the first steps' end."""
    wood = col("cocoa", True, 0.2)
    return g(rrect(-440, 200, 220, 560, 4, fill=vertical(d, shade(wood, 0.2), 0.6), **bstroke(2.5)),
             [path("M%s 210 V750" % num(-440 + i * 44), **line(2, shade(wood, 0.5), 0.7)) for i in range(1, 5)],
             circle(-250, 480, 7, fill=grey("brass", 0.25), **bline(1)),
             poly([(-170, 120), (-80, 120), (-60, 560), (-190, 560)], fill=grey("charcoal", 0.25), **bstroke(2)),
             cl.coal_scuttle(d, -120, 790, 120),
             cl.crate(d, -470, 1000, 200, 120, "crust"),
             k.sack(d, -240, 1010, 200, 210, stripe="brick"),
             cl.demijohn(d, -60, 960, 80),
             k.herbs(d, -300, 120, 70, "sage"), k.garlic_braid(d, -380, 110, 6))


def _right_side(d):
    """x 1920..2400: more casks, a shelf of jars and a side door."""
    wood = col("cocoa", True, 0.2)
    parts = [cl.trestle(d, 1980, 700, 380, 100),
             cl.cask_body(d, 2080, 590, 110, 80), cl.cask_end(d, 2080, 590, 110),
             cl.cask_body(d, 2280, 600, 90, 60, "crust"), cl.cask_end(d, 2280, 600, 90, "crust"),
             rrect(1990, 300, 380, 14, 3, fill=vertical(d, wood, 0.6), **bstroke(2))]
    for i in range(8):
        parts.append(cl.preserve_jar(d, 2010 + i * 46, 300, 34, 44 + (i % 3) * 6, ("brick", "plum", "brass", "leaf")[i % 4]))
    parts += [k.sack(d, 2000, 1000, 170, 190, stripe="sea"), cl.crate(d, 2200, 990, 190, 100, "caramel"),
              x.onion_string(d, 2120, 130, 4), cl.ham(d, 2300, 130, 80)]
    return g(parts)


# ---------------------------------------------------------------- assembly

def _scene(d, x0, x1, part):
    d.late = []
    layers = [_wall(d, x0, x1), _vaults(d, x0, x1), _floor(d, x0, x1)]
    if part == "centre":
        layers += [_stairs(d), _under_stairs(d), _jar_shelf(d), _walls(d), _wine_rack(d), _sheeted_furniture(d),
                   _casks(d), _high_shelf(d), _pegboard(d), _ceiling(d), _floor_back(d),
                   front(d, "jar shelf rail", _shelf_rail(d)), _floor_front(d), prop(d, "cobwebs", _cobweb(d)),
                   prop(d, "cobweb by the stairs", k.cobweb(2, 100, 90))]
        d.props += ["brick vaults", "pillars", "stone floor", "wooden stairs", "handrail"]
        if d.baked:
            layers += [window_shaft(d), lamp_flame(d), lamp_glow(d), mouse_eyes(d)]
        layers += [_veil(d, x0, x1)] + d.late
    elif part == "left":
        layers += [_left_side(d), k.cobweb(x0 + 2, 100, 80), _veil(d, x0, x1)]
    else:
        layers += [_right_side(d), k.cobweb(x1 - 2, 100, 80, -1), _veil(d, x0, x1)]
    if d.baked or part != "centre":
        layers.append(_border(d, x0, x1, part))
    return layers


def _region(x0, x1, part):
    return frame.region(_scene, H, x0, x1, part)


def cobweb_overlap():
    x0, y0, w, h = COBWEB_BOX
    d = Doc(w, h)
    d.add(g(_cobweb(d), transform="translate(%s %s)" % (num(-x0), num(-y0))))
    return d


def _preview(w, h, focus_x, focus_y, zoom, mood):
    return frame.preview(_scene, W, "c", w, h, focus_x, focus_y, zoom, mood)


OVERLAP_BOXES = {"cobweb": COBWEB_BOX}
OVERLAP_BOXES.update({front_id: box for front_id, (_draw, box) in FRONTS.items()})


def props_report(d):
    import json
    return json.dumps({"Scene": "cellar", "Picture": "scenes/cellar/back.svg", "Props": d.props}, indent=2) + "\n"


def pictures():
    back = _region(0, W, "centre")
    yield "scenes/cellar/back.svg", back
    yield "scenes/cellar/props.json", props_report(back)
    for name, (box, draw) in AMBIENT.items():
        yield "scenes/cellar/ambient/%s.svg" % name, frame.boxed(box, draw)
    yield "scenes/cellar/ambient/border.svg", frame.boxed(BORDER_BOX, lambda d: _border(d, 0, W, "centre"))
    yield "scenes/cellar/ambient/dust.svg", dust_speck()
    for front_id in FRONTS:
        yield "objects/cellar/%s.svg" % front_id, front_overlap(front_id)
    yield "objects/cellar/cobweb.svg", cobweb_overlap()
    yield from frame.sides_and_previews("cellar", _region, _preview, W, SIDE, (960, 580), (1000, 560))
