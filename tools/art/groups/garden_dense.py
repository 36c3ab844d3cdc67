"""The garden's clutter by where it lies, the fronts that tuck hidden objects in, and the pictures of its ambient
life.

Fronts: a front is a prop that the background draws and that is drawn again, as an overlap picture, over the
objects behind it; both come from the same function, so a level without the overlap looks the same. FRONTS gives
each front's drawing and the box its overlap picture covers (scene pixels at 1080p).

Ambient pictures (scenes/garden/ambient/): two leafy branches and a clump of hollyhocks that stir in the breeze,
bees about the hive, the low sun's golden light and the darkened border; the level draws them over the
background, so the back picture leaves them out and the previews bake them in. No butterfly flies about: the
butterfly is a hidden object, and a moving twin would draw misclicks."""
import math

from artlib import scene_frame as frame
from artlib import garden as gd
from artlib import kitchen as k
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke, col
from artlib.paint import custom_linear, diagonal, glow, line, sphere, vertical
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, g, num

W, H = 1920, 1080
GROUND = 640


def prop(d, name, *elements):
    """Draws a prop and counts it in the picture's density report."""
    d.props.append(name)
    return g(*elements)


# ---------------------------------------------------------------- fronts

def _bush(d):
    return g(gd.foliage(d, 1800, 900, 190, 130, "leaf", seed=4),
             [gd.flower(1700 + (i * 47) % 200, 800 + (i * 29) % 120, 7, "flour") for i in range(9)])


def _rhubarb(d):
    parts = []
    for i, (a, length) in enumerate(((-150, 150), (-120, 170), (-90, 160), (-60, 150), (-30, 130))):
        cx, cy = 180, 980
        rad = math.radians(a)
        parts.append(path("M%s %s L%s %s" % (num(cx), num(cy), num(cx + math.cos(rad) * length * 0.5),
                                             num(cy + math.sin(rad) * length * 0.5)), **line(5, grey("brick", 0.2))))
        parts.append(gd.leaf(cx + math.cos(rad) * length * 0.35, cy + math.sin(rad) * length * 0.35, length * 0.7, a, "leaf", width=0.7))
    return g(parts)


def _bed_edge(d):
    parts = [rrect(690, 906, 480, 60, 0, fill=grey(shade("cocoa", 0.2), 0.2), **bstroke(2))]
    for i in range(14):
        parts.append(gd.brick(d, 692 + i * 34, 896, 32, 14, angle=((i * 7) % 9) - 4, t=((i % 3) - 1) * 0.06))
    for i in range(8):
        parts.append(gd.flower_clump(d, 716 + i * 60, 904, 44, ("brass", "flour", "plum", "brick")[i % 4], ("daisy", "tulip")[i % 2], seed=i))
    return g(parts)


def _tall_grass(d):
    return g([gd.grass_tuft(1262 + i * 30, 686, 40, 70 + (i % 3) * 14, ("sage", "leaf")[i % 2], seed=i + 20) for i in range(8)])


def _bricks(d):
    return gd.brick_pile(d, 1070, 668, 150)


def _pots(d):
    return gd.pot_stack(d, 640, 556, 70, 4)


def door(d):
    """The shed's door, swung open toward the garden (a narrow panel in perspective)."""
    wood = grey("sea", 0.22)
    return g(poly([(100, 372), (156, 382), (156, 640), (100, 652)], fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2.5)),
             path("M108 420 L150 424 M108 600 L150 598", **line(3, shade(wood, 0.3), 0.8)),
             circle(146, 512, 4, fill=grey("brass"), **bline(1)))


def _roses(d):
    parts = [gd.trellis(d, 1500, 340, 110, 240)]
    for i in range(12):
        parts.append(gd.leaf(1500 + (i * 37) % 120, 350 + (i * 53) % 230, 22, (i * 67) % 360, "leaf"))
    for i in range(9):
        x, y = 1508 + (i * 41) % 100, 360 + (i * 71) % 210
        parts.append(circle(x, y, 9, fill=sphere(d, grey("brick", 0.1)), **bline(1, OUTLINE, 0.7)))
    return g(parts)


def _logs(d):
    return gd.log_pile(d, 412, 704, 140, 3)


def _crate(d):
    return gd.wooden_crate(d, 1500, 800, 130, 66, fill_items=gd.cabbage_row(d, 1512, 742, 4, 13))


def _tulips(d):
    return gd.flower_clump(d, 500, 764, 120, "brick", "tulip", seed=7)


FRONTS = {
    # id: (drawing, box the overlap picture covers: x, y, w, h)
    "bush_front": (_bush, (1604, 762, 316, 218)),
    "leaf_front": (_rhubarb, (40, 820, 290, 160)),
    "bed_front": (_bed_edge, (688, 846, 486, 122)),
    "grass_front": (_tall_grass, (1236, 590, 276, 98)),
    "bricks_front": (_bricks, (990, 614, 162, 58)),
    "pots_front": (_pots, (598, 500, 88, 92)),
    "door_front": (door, (96, 368, 64, 290)),
    "trellis_front": (_roses, (1486, 326, 140, 268)),
    "log_front": (_logs, (408, 600, 150, 106)),
    "crate_front": (_crate, (1494, 716, 142, 88)),
    "tulip_front": (_tulips, (430, 640, 140, 128)),
}


def front_overlap(front_id):
    return frame.front_overlap(FRONTS, front_id)


# ---------------------------------------------------------------- clutter, by where it lies

def wall_things(d):
    """On and against the wall: ivy, a sundial, old tiles, a clothes line."""
    parts = [prop(d, "ivy on the wall", g([gd.leaf(380 + i * 11, 430 + (i * 37) % 150, 16, (i * 53) % 360, "leaf") for i in range(20)])),
             prop(d, "second ivy", g([gd.leaf(1680 + (i * 13) % 200, 430 + (i * 29) % 60, 16, (i * 61) % 360, "sage") for i in range(14)])),
             prop(d, "old roof tiles", gd.clay_tile(d, 980, 520, 40), gd.clay_tile(d, 990, 534, 40)),
             prop(d, "wall niche", rrect(1200, 470, 60, 70, 20, fill=shade(grey("brick", 0.22), 0.5), **bstroke(2))),
             prop(d, "candle stub in the niche", rrect(1222, 516, 14, 24, 3, fill=grey("cream"), **bstroke(1.25))),
             prop(d, "clothes line", gd.clothes_peg_line(d, 1620, 1910, 360)),
             prop(d, "tea towel on the line", k.towel(d, 1700, 366, 40, 60, "sea")),
             prop(d, "apron on the line", k.towel(d, 1800, 370, 50, 70, "brick")),
             prop(d, "hanging basket", k.basket(d, 470, 360, 60, 26, handle=False,
                                                fill_items=gd.flower_clump(d, 470, 338, 50, "plum", "daisy", seed=3))),
             prop(d, "iron hook", k.hook(470, 300)),
             prop(d, "wall lamp", gd.lantern_post(d, 1130, 470, 30))]
    return g(parts)


def bench_things(d):
    """On the potting bench and its shelves, around the pot and glove placements."""
    return g(prop(d, "stack of pots", _pots(d)),
             prop(d, "seed tray", gd.seed_tray(d, 780, 592, 70)),
             prop(d, "seed packets", gd.seed_packet(d, 862, 600, 16, "brick", -12), gd.seed_packet(d, 840, 604, 16, "sea", 8)),
             prop(d, "trowel", gd.trowel(d, 650, 600, 70, -4)),
             prop(d, "ball of twine", gd.twine(d, 924, 578, 13)),
             prop(d, "potted herbs", gd.terracotta_pot(d, 690, 494, 40, plant="herb")),
             prop(d, "potted cactus", gd.terracotta_pot(d, 610, 494, 32, plant="cactus")),
             prop(d, "seedling pots", gd.terracotta_pot(d, 900, 494, 30, plant="seedling"), gd.terracotta_pot(d, 930, 494, 26, plant="seedling")),
             prop(d, "sieve", circle(556, 540, 20, fill=grey("warmGrey"), **bstroke(1.5)), circle(556, 540, 15, fill=shade(grey("warmGrey"), 0.3))),
             prop(d, "sack of soil under the bench", gd.sack_of_soil(d, 620, 676, 80, 60)),
             prop(d, "empty pots under the bench", gd.pot_stack(d, 760, 650, 50, 3)),
             prop(d, "jar of seeds", k.bottle(d, 830, 676, 40, "sage")),
             prop(d, "oil can", k.crock(d, 900, 676, 34, 40, "charcoal")))


def trellis(d):
    return prop(d, "rose trellis", _roses(d))


def sunflowers(d):
    parts = []
    for i, x in enumerate((1010, 1060, 1110, 1160)):
        top = 420 + (i % 2) * 30
        parts.append(prop(d, "sunflower" if i == 0 else "sunflower %d" % (i + 1),
                          path("M%d %d V%d" % (x, GROUND + 10, top), **line(5, grey("leaf", 0.2))),
                          gd.leaf(x, top + 90, 40, 200, "leaf"), gd.leaf(x, top + 130, 40, -20, "leaf"),
                          gd.flower(x, top, 26, "brass", petals=12, centre="cocoa")))
    return g(parts)


def ground_back(d):
    """On the grass along the wall and under the tree, behind the objects on the ground."""
    return g(prop(d, "log pile", _logs(d)),
             prop(d, "chopping block", ellipse(540, 718, 36, 10, fill=grey("crust"), **bstroke(1.5)),
                  rrect(504, 718, 72, 30, 4, fill=vertical(d, grey("caramel"), 0.6), **bstroke(1.5))),
             prop(d, "axe in the block", path("M530 718 L560 670", **line(4, grey("caramel"))),
                  poly([(552, 664), (576, 672), (568, 690)], fill=grey("warmGrey"), **bstroke(1.25))),
             prop(d, "fallen bricks", _bricks(d)),
             prop(d, "bird bath", gd.bird_bath(d, 1190, 780, 90)),
             prop(d, "sundial", gd.sundial(d, 1600, 690, 50)),
             prop(d, "crate of cabbages", _crate(d)),
             prop(d, "tall grass by the tree", _tall_grass(d)),
             prop(d, "toadstools", gd.mushroom(d, 1460, 684, 18), gd.mushroom(d, 1484, 690, 14)),
             prop(d, "fallen leaves", gd.fallen_leaves(1340, 700, 10, seed=1)),
             prop(d, "windfall leaves", gd.fallen_leaves(700, 760, 8, seed=5)),
             prop(d, "garden gnome", gd.gnome(d, 1260, 740, 60)),
             prop(d, "bee skep", gd.bee_skep(d, 1880, 700, 60)),
             prop(d, "stone by the path", gd.stone(d, 240, 760, 40)),
             prop(d, "mossy stone", gd.stone(d, 960, 800, 34)),
             prop(d, "dandelions", gd.dandelions(d, 1000, 760, 4)),
             prop(d, "more dandelions", gd.dandelions(d, 380, 800, 3)),
             prop(d, "pumpkin", gd.pumpkin(d, 1380, 780, 56)),
             prop(d, "small pumpkin", gd.pumpkin(d, 1430, 790, 36)))


def _left_bed(d):
    return g(prop(d, "left flower bed", ellipse(500, 770, 150, 24, fill=grey(shade("cocoa", 0.2), 0.2), **bstroke(1.5))),
             prop(d, "red tulips", _tulips(d)),
             prop(d, "purple lupins", gd.flower_clump(d, 400, 770, 80, "plum", "lupin", seed=1)),
             prop(d, "yellow daisies", gd.flower_clump(d, 600, 776, 80, "brass", "daisy", seed=2)))


def ground_front(d):
    """The front of the garden: beds, the path's edge, the rhubarb, the bush."""
    parts = [_left_bed(d),
             prop(d, "front flower bed", _bed_edge(d)),
             prop(d, "rhubarb", _rhubarb(d)),
             prop(d, "cabbages by the rhubarb", gd.cabbage_row(d, 330, 930, 3, 16)),
             prop(d, "white daisies", gd.flower_clump(d, 1240, 930, 90, "flour", "daisy", seed=5)),
             prop(d, "pink roses", gd.flower_clump(d, 1360, 920, 90, "brick", "rose", seed=6)),
             prop(d, "blue lupins", gd.flower_clump(d, 1470, 930, 80, "sea", "lupin", seed=7)),
             prop(d, "marigolds", gd.flower_clump(d, 620, 960, 80, "copper", "daisy", seed=8)),
             prop(d, "clover", gd.flower_clump(d, 1560, 980, 60, "plum", "daisy", seed=9)),
             prop(d, "stone edging", g([gd.stone(d, 440 + i * 40, 870, 30) for i in range(5)]))]
    d.props += ["brick bed edging", "daisies in the bed", "tulips in the bed"]
    return g(parts)


def fronts_in_background(d):
    return prop(d, "big bush", _bush(d))


# ---------------------------------------------------------------- ambient pictures

BRANCH_LEFT_BOX = (1000, 210, 220, 180)
BRANCH_RIGHT_BOX = (1620, 150, 220, 200)
HOLLYHOCK_BOX = (1830, 420, 90, 290)
BEE_BOX = (0, 0, 22, 16)
LIGHT_BOX = (0, 0, 1100, 820)
BORDER_BOX = (0, 0, W, H)


def branch_left(d):
    parts = [path("M1210 230 Q1120 250 1020 330", **line(7, grey("cocoa", 0.2))), path("M1210 230 Q1120 250 1020 330", **line(2, OUTLINE, 0.5))]
    for i in range(16):
        t = i / 15
        x, y = 1210 - 190 * t, 230 + 100 * t * t + 4
        parts.append(gd.leaf(x, y, 26, 90 + (i % 2) * 60 - 30 + i * 3, ("leaf", "sage")[i % 2]))
    parts.append(k.apple(d, 1090, 300, 10, "brick"))
    return g(parts)


def branch_right(d):
    parts = [path("M1630 170 Q1720 190 1830 300", **line(7, grey("cocoa", 0.2))), path("M1630 170 Q1720 190 1830 300", **line(2, OUTLINE, 0.5))]
    for i in range(16):
        t = i / 15
        x, y = 1630 + 195 * t, 172 + 120 * t * t + 4
        parts.append(gd.leaf(x, y, 26, 90 - (i % 2) * 60 + 30 - i * 3, ("sage", "leaf")[i % 2]))
    return g(parts)


def hollyhocks(d):
    parts = []
    for i, x in enumerate((1852, 1878, 1900)):
        top = 450 + i * 30
        parts.append(path("M%d 700 V%d" % (x, top), **line(3, grey("leaf", 0.2))))
        for kk in range(6):
            parts.append(gd.flower(x + (kk % 2) * 6 - 3, top + kk * 28, 11, ("plum", "brick", "flour")[i], petals=5, centre="brass"))
        parts.append(gd.leaf(x, 660, 30, 200, "leaf"))
        parts.append(gd.leaf(x, 640, 30, -20, "leaf"))
    return g(parts)


def bee(d):
    return g(ellipse(7, 4, 5, 3, fill=tint("foam", 0.5), fill_opacity=0.8, **bline(0.8, OUTLINE, 0.6)),
             ellipse(14, 4, 5, 3, fill=tint("foam", 0.5), fill_opacity=0.8, **bline(0.8, OUTLINE, 0.6)),
             ellipse(11, 10, 8, 5, fill=c("brass"), **bline(1, OUTLINE, 0.9)),
             path("M9 6 V14 M13 6 V14", **line(2, c("charcoal"))))


def light(d):
    return g(ellipse(120, 100, 900, 640, fill=glow(d, tint("brass", 0.4), 0.34)),
             poly([(0, 80), (120, 0), (1100, 700), (980, 820)], fill=tint("brass", 0.5), fill_opacity=0.07),
             poly([(0, 300), (60, 240), (900, 820), (760, 820)], fill=tint("flour", 1), fill_opacity=0.06))


def pollen():
    d = Doc(8, 8)
    d.add(circle(4, 4, 3, fill=tint("brass", 0.6), fill_opacity=0.85))
    return d


def baked_ambience(d):
    """The moving pieces at rest, for the previews."""
    return g(branch_left(d), branch_right(d), hollyhocks(d), light(d))


def ambient_pictures(border):
    yield "branch_left.svg", frame.boxed(BRANCH_LEFT_BOX, branch_left)
    yield "branch_right.svg", frame.boxed(BRANCH_RIGHT_BOX, branch_right)
    yield "hollyhocks.svg", frame.boxed(HOLLYHOCK_BOX, hollyhocks)
    yield "bee.svg", frame.boxed(BEE_BOX, bee)
    yield "light.svg", frame.boxed(LIGHT_BOX, light)
    yield "border.svg", frame.boxed(BORDER_BOX, border)
    yield "pollen.svg", pollen()


# Bees share one picture; each sits at its own spot by the hive.
AMBIENT_BOXES = {"branch_left": BRANCH_LEFT_BOX, "branch_right": BRANCH_RIGHT_BOX, "hollyhocks": HOLLYHOCK_BOX,
                 "light": LIGHT_BOX, "border": BORDER_BOX}


# ---------------------------------------------------------------- the far view and the rest of the clutter

def far_view(d):
    """Beyond the hedge: the town's roofs, the lighthouse on the point, gulls and clouds."""
    roofs = []
    for i, (x, w, h) in enumerate(((420, 70, 60), (500, 60, 46), (570, 80, 70), (670, 64, 52), (1790, 90, 60))):
        roofs.append(rrect(x, 400 - h, w, h, 0, fill=grey(tint("cream", 0.2), 0.3), **bline(1, OUTLINE, 0.35)))
        roofs.append(poly([(x - 6, 400 - h), (x + w / 2, 370 - h), (x + w + 6, 400 - h)], fill=grey(tint("brick", 0.2), 0.3),
                          **bline(1, OUTLINE, 0.35)))
    gulls = [path("M%d %d q8 -8 16 0 q8 -8 16 0" % (x, y), **line(2, grey("charcoal", 0.3), 0.7))
             for x, y in ((560, 190), (620, 160), (900, 230), (1700, 130))]
    return g(prop(d, "town roofs", roofs),
             prop(d, "lighthouse", rrect(770, 250, 30, 150, 4, fill=vertical(d, grey("flour", 0.3), 0.5), **bline(1, OUTLINE, 0.4)),
                  rrect(770, 290, 30, 18, 0, fill=grey("brick", 0.3)), rrect(770, 340, 30, 18, 0, fill=grey("brick", 0.3)),
                  rrect(766, 234, 38, 18, 3, fill=grey(tint("brass", 0.3), 0.3), **bline(1, OUTLINE, 0.4)),
                  poly([(764, 234), (785, 216), (806, 234)], fill=grey("brick", 0.3))),
             prop(d, "gulls", gulls),
             prop(d, "church spire", poly([(700, 348), (712, 270), (724, 348)], fill=grey("warmGrey", 0.3)),
                  rrect(698, 348, 28, 30, 0, fill=grey("warmGrey", 0.3))),
             )


def shed_things(d):
    """Around the shed: boots by the door, a broom, a weather vane and a chimney pipe on the roof."""
    from artlib import clutter as x
    return g(prop(d, "rubber boots", x.boots(d, 290, 700, 56)),
             prop(d, "yard broom", k.broom(d, 18, 470, 700, 20)),
             prop(d, "weather vane", path("M210 150 V100", **line(3, grey("charcoal"))),
                  path("M190 110 H232 l-8 -6 M190 110 l6 -6", **line(3, grey("charcoal"))),
                  poly([(214, 96), (232, 104), (214, 106)], fill=grey("brass"))),
             prop(d, "stovepipe", rrect(340, 140, 20, 60, 2, fill=cylinder_grey(d), **bstroke(1.5))),
             prop(d, "crate of bottles", x.bottle_crate(d, 40, 720, 90)),
             prop(d, "flowerpot stack by the shed", gd.pot_stack(d, 370, 690, 46, 3)),
             prop(d, "bean poles", g([path("M%d 780 L%d 560" % (x0, x0 + 10), **line(3, grey("caramel"))) for x0 in (250, 270, 290)],
                                     [gd.leaf(255 + (i % 3) * 20, 580 + i * 12, 14, (i * 77) % 360, "leaf") for i in range(14)])))


def cylinder_grey(d):
    from artlib.paint import cylinder
    return cylinder(d, grey("charcoal"))


def wall_top(d):
    """On the broken top of the wall: a sleeping cat, a robin, pots and moss."""
    return g(prop(d, "cat asleep on the wall", k.cat_sleeping(d, 520, 424)),
             prop(d, "robin", ellipse(1192, 412, 12, 9, fill=grey("cocoa"), **bline(1)), circle(1200, 412, 6, fill=grey("brick")),
                  circle(1202, 404, 6, fill=grey("cocoa"), **bline(1)), path("M1207 404 l5 1 l-5 2", fill=grey("brass"))),
             prop(d, "pots on the wall", gd.terracotta_pot(d, 660, 424, 34, plant="herb"), gd.terracotta_pot(d, 700, 424, 28)),
             prop(d, "moss cushion", ellipse(1000, 500, 30, 10, fill=grey("sage", 0.2))),
             prop(d, "hoe against the wall", path("M1000 640 L960 440", **line(4, grey("caramel"))),
                  rrect(950, 430, 24, 10, 2, fill=grey("warmGrey"), **bstroke(1.25))))


def tree_things(d):
    """Hung in the apple tree: a wind chime and a paper lantern."""
    return g(prop(d, "wind chime", path("M1250 310 V330", **line(1.5, grey("charcoal"))),
                  rrect(1236, 330, 30, 4, 1, fill=grey("caramel")),
                  [rrect(1238 + i * 7, 336, 3, 24 + (i % 2) * 8, 1, fill=grey("brass"), **bline(0.8)) for i in range(4)]),
             prop(d, "paper lantern", path("M1600 300 V320", **line(1.5, grey("charcoal"))),
                  ellipse(1600, 340, 16, 20, fill=grey(tint("brick", 0.2)), **bstroke(1.5)),
                  path("M1586 340 H1614 M1588 330 H1612 M1588 350 H1612", **line(1, OUTLINE, 0.5))))


def veg_patch(d):
    """The vegetable rows at the front left."""
    from artlib import clutter as x
    parts = [prop(d, "vegetable patch", ellipse(380, 920, 120, 26, fill=grey(shade("cocoa", 0.25), 0.2)))]
    parts.append(prop(d, "carrot tops", g([gd.leaf(300 + i * 26, 916, 18, -100 + (i % 3) * 10, "leaf", width=0.3) for i in range(8)])))
    parts.append(prop(d, "lettuces", g([circle(316 + i * 40, 936, 13, fill=sphere(d, grey(tint("sage", 0.3))), **bstroke(1.25)) for i in range(5)])))
    parts.append(prop(d, "pulled carrots", x.carrots(d, 470, 900, 3, 160)))
    parts.append(prop(d, "garden fork in the soil", path("M470 930 L486 840", **line(4, grey("caramel"))),
                      path("M464 930 l-2 14 M472 932 l0 14 M480 932 l2 14", **line(2.5, grey("warmGrey")))))
    parts.append(prop(d, "onion row", g([k.onion(d, 560 + i * 22, 934, 8) for i in range(3)])))
    return g(parts)


def lawn_things(d):
    """On the lawn in the middle: a straw bale, the hose across the grass, a mole hill, a strawberry pot."""
    return g(prop(d, "straw bale", rrect(1120, 820, 96, 50, 6, fill=vertical(d, grey("brass"), 0.6), **bstroke(2)),
                  path("M1144 820 V870 M1192 820 V870", **line(2, grey("caramel")))),
             prop(d, "garden hose", path("M80 700 Q300 760 520 740 Q760 720 820 800 Q900 860 1100 840", **line(5, grey("leaf")))),
             prop(d, "mole hill", ellipse(1560, 860, 30, 12, fill=grey(shade("cocoa", 0.2))), ellipse(1556, 852, 18, 8, fill=grey("cocoa"))),
             prop(d, "strawberry pot", gd.terracotta_pot(d, 1000, 860, 44, plant="herb"),
                  [circle(984 + i * 10, 830 + (i % 2) * 6, 4, fill=grey("brick")) for i in range(4)]),
             prop(d, "flat stones", gd.stone(d, 1300, 860, 40), gd.stone(d, 1326, 864, 30)),
             prop(d, "snapdragons", gd.flower_clump(d, 1640, 690, 50, "copper", "lupin", seed=11)))


def small_life(d):
    """The small things that make it a garden someone loves: a kite, birds, bunting, clogs, foxgloves."""
    return g(prop(d, "kite", poly([(880, 130), (910, 170), (880, 220), (850, 170)], fill=grey(tint("brick", 0.1)), **bstroke(1.5)),
                  path("M850 170 H910 M880 130 V220", **line(1, OUTLINE, 0.5)),
                  path("M880 220 q-10 20 4 36 q12 14 -2 30", **line(1.2, grey("cream"), 0.9))),
             prop(d, "kite string", path("M880 220 Q940 330 1010 420", **line(1, grey("cream"), 0.6))),
             prop(d, "blackbird on the roof", ellipse(110, 200, 14, 9, fill=grey("charcoal")), circle(122, 194, 6, fill=grey("charcoal")),
                  path("M127 194 l6 1 l-6 2", fill=grey("brass")), path("M96 200 l-10 -6", **line(3, grey("charcoal")))),
             prop(d, "bunting", [poly([(1640 + i * 34, 364 + abs(i - 4) * -1.5), (1656 + i * 34, 364), (1648 + i * 34, 382)],
                                      fill=grey(("brick", "brass", "sea")[i % 3]), **bline(1, OUTLINE, 0.6)) for i in range(1, 8) if i not in (2, 5)]),
             prop(d, "wooden clogs", ellipse(120, 762, 22, 9, fill=grey("crust"), **bstroke(1.5)), ellipse(160, 768, 22, 9, fill=grey("crust"), **bstroke(1.5))),
             prop(d, "foxgloves", gd.flower_clump(d, 1236, 640, 40, "plum", "lupin", seed=13)),
             prop(d, "lavender", gd.flower_clump(d, 722, 836, 44, "plum", "lupin", seed=14)),
             prop(d, "dragonfly", ellipse(1010, 720, 12, 2.5, fill=grey("sea"), **bline(0.8)),
                  ellipse(1006, 714, 8, 3, fill=tint("foam", 0.5), fill_opacity=0.7, **bline(0.6)),
                  ellipse(1014, 714, 8, 3, fill=tint("foam", 0.5), fill_opacity=0.7, **bline(0.6))),
             prop(d, "chimney smoke", path("M580 320 q-10 -20 4 -40 q14 -20 0 -40", **line(6, grey("flour"), 0.35))))
