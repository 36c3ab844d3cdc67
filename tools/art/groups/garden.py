"""The garden scene (scenes/garden/): the overgrown orchard behind the bakery in late-afternoon light, one continuous
picture from x -480 to 2400 in scene pixels, cut into back (0..1920), back_left and back_right (480 each beyond
the 16:9 frame), plus the saga and quest previews and the fronts (objects/garden/<id>.svg) that tuck hidden
objects in.

Left to right: the tool shed, the crumbling brick wall with the potting bench before it, the apple tree, the
beehive, a rose trellis and the big bush in the front corner; flower beds along the bottom. The sun is low on
the left, so light falls from the top left and shadows run long to the right.

Layer order: sky, distant hedge, wall, ground, shed, tree, furniture, clutter, beds, fronts; the level draws the
swaying branches, the bees, the golden light and the darkened border over it (garden_dense)."""
import json
import math

from artlib import garden as gd
from artlib import kitchen as k
from artlib import scene_frame as frame
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke, col
from artlib.paint import custom_linear, custom_radial, cylinder, diagonal, glow, line, vertical, stroke
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, g, num

from groups import garden_dense as dense
from groups.garden_dense import prop

W, H = 1920, 1080
SIDE = 480
GROUND = 640       # where the wall meets the grass
WALL_TOP = 420


# ---------------------------------------------------------------- continuous layers

def _sky(d, x0, x1):
    parts = [rrect(x0, 0, x1 - x0, GROUND, 0, fill=custom_linear(d, "g-sky", [
        (0, grey(tint("crust", 0.35))), (0.45, grey(tint("crust", 0.6))), (0.8, grey(tint("cream", 0.4))), (1, grey("cream"))]))]
    parts.append(ellipse(-40, 160, 520, 300, fill=glow(d, tint("brass", 0.5), 0.5)))
    for i in range(int((x1 - x0) / 260) + 2):
        cx = x0 + i * 260 + (i * 71) % 90
        cy = 120 + (i * 37) % 80
        parts.append(ellipse(cx, cy, 90 + (i * 13) % 40, 16, fill=grey(tint("cream", 0.6)), fill_opacity=0.55))
    return g(parts)


def _hedge(d, x0, x1):
    """The far hedge and the tops of distant trees above the wall."""
    parts = []
    for i in range(int((x1 - x0) / 70) + 3):
        cx = x0 - 60 + i * 70
        r = 60 + (i * 29) % 45
        parts.append(circle(cx, WALL_TOP - 10 - (i * 17) % 40, r, fill=grey(tint("sage", 0.15), 0.3), fill_opacity=0.95))
    parts.append(rrect(x0, WALL_TOP - 40, x1 - x0, 80, 0, fill=grey(shade("sage", 0.1), 0.3)))
    return g(parts)


def _wall(d, x0, x1):
    """The crumbling brick wall: rows of bricks with a broken top, missing bricks and a dip at 1000..1120."""
    brick = grey("brick", 0.22)
    top_at = lambda x: WALL_TOP + (80 if 1000 < x < 1130 else 0) + (30 if 1130 <= x < 1170 or 960 < x <= 1000 else 0) + \
        ((int(x) * 7) % 3) * 8
    parts = [rrect(x0, WALL_TOP + 20, x1 - x0, GROUND - WALL_TOP - 20, 0, fill=grey(shade("brick", 0.3), 0.22))]
    for r in range(0, 15):
        y = WALL_TOP + r * 15
        if y > GROUND - 4:
            break
        for q in range(int((x1 - x0) / 36) + 2):
            x = x0 - 18 * (r % 2) + q * 36
            if y < top_at(x + 17):
                continue
            if (q * 13 + r * 7) % 23 == 0:
                continue  # a missing brick
            t = ((q * 31 + r * 17) % 5) * 0.05 - 0.08
            fill = tint(brick, t) if t >= 0 else shade(brick, -t)
            parts.append(rrect(x + 1, y + 1, 34, 13, 2, fill=fill, **bline(1, OUTLINE, 0.4)))
    parts.append(rrect(x0, WALL_TOP + 2, x1 - x0, GROUND - WALL_TOP, 0, fill=custom_linear(d, "g-wall-light", [
        (0, tint("brass", 0.5), 0.12), (0.5, OUTLINE, 0), (1, OUTLINE, 0.18)], 0, 0, 1, 0)))
    # moss and ivy along the top
    for i in range(int((x1 - x0) / 50)):
        x = x0 + i * 50 + (i * 19) % 30
        parts.append(ellipse(x, top_at(x) + 4, 22, 7, fill=grey("sage", 0.2), fill_opacity=0.8))
    return g(parts)


def _ground(d, x0, x1):
    parts = [rrect(x0, GROUND, x1 - x0, H - GROUND, 0, fill=custom_linear(d, "g-grass", [
        (0, grey(tint("sage", 0.1), 0.2)), (0.4, grey("sage", 0.18)), (1, grey(shade("leaf", 0.05), 0.2))]))]
    for i in range(int((x1 - x0) / 22)):
        x = x0 + (i * 97) % (x1 - x0)
        y = GROUND + 10 + (i * 61) % (H - GROUND - 10)
        parts.append(gd.grass_tuft(x, y, 16 + (i % 3) * 6, 10 + (i % 4) * 4, ("sage", "leaf")[i % 2], seed=i))
    # the long shadows of the afternoon along the wall's foot
    parts.append(rrect(x0, GROUND, x1 - x0, 30, 0, fill=custom_linear(d, "g-wall-shadow", [(0, OUTLINE, 0.3), (1, OUTLINE, 0)])))
    return g(parts)


def _path_stones(d):
    parts = []
    for i, (cx, cy, w) in enumerate(((300, 690, 60), (360, 730, 70), (440, 780, 84), (540, 830, 96), (660, 880, 110),
                                     (800, 930, 120), (950, 990, 130))):
        parts.append(gd.stepping_stone(d, cx, cy, w))
    d.props.append("stepping stones")
    return g(parts)


# ---------------------------------------------------------------- the shed (left)

def _shed(d):
    wood = grey("sea", 0.28)
    parts = [k.floor_shadow(d, 230, GROUND + 10, 250, 22, 0.34)]
    parts.append(rrect(10, 240, 400, GROUND - 240, 0, fill=vertical(d, wood, 0.6), **bstroke(2.5)))
    for x in range(10, 410, 40):
        parts.append(path("M%d 244 V%d" % (x, GROUND), **line(1.5, shade(wood, 0.35), 0.6)))
    # roof
    parts.append(poly([(-20, 250), (210, 150), (440, 250), (440, 268), (-20, 268)], fill=diagonal(d, grey("charcoal", 0.25), 0.6), **bstroke(2.5)))
    for i in range(14):
        parts.append(path("M%d 262 L%d %d" % (-10 + i * 33, 210 + (i - 7) * 4, 160 + abs(i - 7) * 8), **line(1, tint(grey("charcoal", 0.25), 0.3), 0.5)))
    d.props += ["tool shed", "shed roof"]
    # the doorway, dark inside, the door swung open to the left
    parts.append(rrect(150, 380, 130, GROUND - 380, 0, fill=shade("cocoa", 0.55), **bstroke(2.5)))
    parts.append(rrect(150, 380, 130, GROUND - 380, 0, fill=custom_linear(d, "g-door-dark", [
        (0, OUTLINE, 0.5), (1, OUTLINE, 0)], 0, 0, 1, 0)))
    parts.append(prop(d, "sack of soil in the shed", gd.sack_of_soil(d, 214, GROUND - 4, 60, 70)))
    parts.append(prop(d, "spade in the shed", path("M262 392 V580", **line(5, grey("caramel"))),
                      path("M252 580 h20 l-2 40 h-16 Z", fill=grey("warmGrey"), **bstroke(1.5))))
    parts.append(dense.door(d))
    d.props.append("shed door")
    # window with a cracked pane
    parts.append(rrect(300, 300, 84, 74, 3, fill=vertical(d, grey("foam", 0.2), 0.6), **bstroke(2.5)))
    parts.append(path("M342 300 V374 M300 337 H384", **line(4, grey("cream"))))
    parts.append(path("M310 310 l14 18 l-4 10", **line(1, OUTLINE, 0.5)))
    parts.append(prop(d, "window box of geraniums", k.potted_plant(d, 342, 400, 70, "geranium"),
                      rrect(296, 382, 92, 22, 3, fill=vertical(d, grey("caramel"), 0.6), **bstroke(2))))
    d.props.append("shed window")
    # tools hung on the shed's wall
    parts.append(prop(d, "saw", gd.saw(d, 30, 300, 110)))
    parts.append(prop(d, "garden shears", gd.shears(d, 70, 380, 60, 30)))
    parts.append(prop(d, "coiled hose", gd.hose_coil(d, 80, 470, 34)))
    parts.append(prop(d, "hand fork", gd.hand_fork(d, 126, 440, 50, 90)))
    parts.append(prop(d, "horseshoe over the door", path("M204 360 a12 12 0 1 1 20 0", **line(4, grey("charcoal"), 0.9))))
    parts.append(prop(d, "lantern by the door", gd.lantern_post(d, 292, 420, 40)))
    return g(parts)


# ---------------------------------------------------------------- the apple tree (middle right)

def _tree(d, part="all"):
    bark = grey("cocoa", 0.2)
    parts = []
    if part in ("all", "trunk"):
        parts.append(k.floor_shadow(d, 1420, GROUND + 30, 200, 22, 0.3))
        # the low sun throws the crown's shadow long across the grass to the right
        parts.append(ellipse(1560, GROUND + 52, 300, 30, fill=custom_radial(d, "g-tree-shadow", [
            (0, OUTLINE, 0.22), (0.7, OUTLINE, 0.1), (1, OUTLINE, 0)])))
        trunk = "M1330 %d Q1344 520 1326 420 Q1300 330 1230 270 L1252 256 Q1320 300 1350 360 Q1366 300 1420 250 L1440 264 " \
                "Q1392 320 1386 420 Q1380 540 1410 %d Z" % (GROUND + 30, GROUND + 30)
        parts.append(path(trunk, fill=custom_linear(d, "g-bark", [(0, tint(bark, 0.25)), (0.5, bark), (1, shade(bark, 0.35))], 0, 0, 1, 0),
                          **bstroke(2.5)))
        for i in range(7):
            parts.append(path("M%d %d q-6 30 2 60" % (1344 + i * 7, 440 + (i * 23) % 120), **line(1.5, shade(bark, 0.4), 0.6)))
        parts.append(ellipse(1364, 470, 12, 18, fill=shade(bark, 0.6), **bline(1.25)))
        d.props += ["apple tree", "knot hole"]
    if part in ("all", "crown"):
        for i, (cx, cy, rx, ry) in enumerate(((1180, 200, 150, 100), (1350, 150, 190, 120), (1540, 200, 170, 110),
                                              (1260, 300, 120, 70), (1470, 310, 130, 70))):
            parts.append(gd.foliage(d, cx, cy, rx, ry, "leaf", seed=i))
        for i, (ax, ay) in enumerate(((1130, 240), (1230, 170), (1300, 280), (1420, 200), (1500, 270), (1590, 170), (1650, 240),
                                      (1360, 110), (1200, 300), (1560, 320))):
            parts.append(k.apple(d, ax, ay, 9, ("brick", "sage", "crust")[i % 3]))
        d.props += ["apple tree crown", "apples on the branches"]
        parts.append(prop(d, "rope swing", gd.rope_swing(d, 1500, 330, 200)))
    return g(parts)


# ---------------------------------------------------------------- the wall's middle: bench, beds, beehive

def _bench(d):
    wood = grey("caramel", 0.2)
    parts = [k.floor_shadow(d, 780, 720, 230, 18, 0.32)]
    for x in (580, 940):
        parts.append(rrect(x - 8, 600, 16, 120, 3, fill=vertical(d, wood, 0.6), **bstroke(2)))
    parts.append(rrect(560, 592, 400, 18, 3, fill=vertical(d, wood, 0.8), **bstroke(2.5)))
    parts += k.wood_grain(564, 596, 608, 392, wood, 2, 5)
    parts.append(rrect(570, 676, 380, 12, 3, fill=vertical(d, shade(wood, 0.1), 0.6), **bstroke(2)))
    parts.append(rrect(572, 500, 10, 92, 2, fill=vertical(d, wood, 0.6), **bstroke(1.5)))
    parts.append(rrect(938, 500, 10, 92, 2, fill=vertical(d, wood, 0.6), **bstroke(1.5)))
    parts.append(rrect(566, 494, 388, 12, 3, fill=vertical(d, wood, 0.8), **bstroke(2)))
    d.props += ["potting bench", "bench shelf"]
    parts.append(dense.bench_things(d))
    return g(parts)


def _beehive(d):
    white = grey("flour", 0.2)
    parts = [k.floor_shadow(d, 1750, 702, 90, 12, 0.34)]
    for x in (1696, 1804):
        parts.append(rrect(x - 5, 640, 10, 62, 2, fill=grey("cocoa", 0.2), **bstroke(1.5)))
    for i, (y, h) in enumerate(((596, 48), (548, 48), (508, 40))):
        parts.append(rrect(1682, y, 136, h, 2, fill=vertical(d, tint(white, 0.0) if i % 2 else grey("cream", 0.2), 0.6), **bstroke(2)))
    parts.append(poly([(1672, 510), (1750, 470), (1828, 510)], fill=diagonal(d, grey("sea", 0.25), 0.6), **bstroke(2.5)))
    parts.append(rrect(1720, 630, 60, 8, 2, fill=shade("cocoa", 0.5)))
    parts.append(rrect(1676, 636, 148, 8, 2, fill=vertical(d, grey("cream", 0.2), 0.6), **bstroke(1.5)))
    d.props += ["beehive", "hive stand"]
    return g(parts)


def _scene_props(d):
    parts = [dense.wall_things(d), _bench(d), _beehive(d), dense.trellis(d), dense.ground_back(d),
             dense.sunflowers(d)]
    return g(parts)


def _foreground(d):
    return g(dense.ground_front(d), dense.fronts_in_background(d))


# ---------------------------------------------------------------- side extensions

def _left_side(d):
    """x -480..0: a compost heap, a stack of pots and the hedge going on."""
    parts = [k.floor_shadow(d, -300, 720, 160, 18, 0.34),
             path("M-420 720 Q-380 600 -300 590 Q-200 600 -170 720 Z", fill=diagonal(d, grey("cocoa", 0.2), 0.6), **bstroke(2.5)),
             gd.fallen_leaves(-300, 640, 12, seed=3),
             gd.pot_stack(d, -100, 700, 70, 4),
             gd.flower_clump(d, -260, 900, 120, "plum", "lupin", seed=2),
             gd.flower_clump(d, -400, 960, 110, "brass", "daisy", seed=4),
             gd.foliage(d, -120, 960, 150, 90, "leaf", seed=6),
             gd.log_pile(d, -460, 680, 140, 3)]
    return g(parts)


def _right_side(d):
    """x 1920..2400: the wall going on, a gate, an old pear tree and the orchard's grass."""
    parts = [rrect(2060, 420, 120, GROUND - 420, 0, fill=vertical(d, grey("caramel", 0.25), 0.6), **bstroke(2.5))]
    for y in (460, 560):
        parts.append(rrect(2050, y, 140, 12, 2, fill=grey("cocoa", 0.2), **bstroke(1.5)))
    parts.append(gd.foliage(d, 2300, 260, 150, 130, "leaf", seed=9))
    parts.append(rrect(2290, 360, 30, GROUND - 360, 8, fill=vertical(d, grey("cocoa", 0.2), 0.6), **bstroke(2)))
    parts.append(gd.flower_clump(d, 2000, 900, 130, "brick", "rose", seed=5))
    parts.append(gd.foliage(d, 2200, 960, 180, 100, "leaf", seed=8))
    parts.append(gd.pumpkin(d, 2100, 760, 70))
    return g(parts)


# ---------------------------------------------------------------- assembly

BORDER_SHADE = frame.BorderShade(0.12, 0.34, (0.22, 0.78), (0.18, 0.25, 0.75, 0.26))


def _border(d, x0, x1, sides):
    return frame.border(d, "g", H, x0, x1, sides, BORDER_SHADE)


def _scene(d, x0, x1, part):
    layers = [_sky(d, x0, x1)]
    if part == "centre":
        layers.append(dense.far_view(d))
    layers += [_hedge(d, x0, x1), _wall(d, x0, x1), _ground(d, x0, x1)]
    if part == "centre":
        layers += [_path_stones(d), dense.wall_top(d), _tree(d, "trunk"), _shed(d), dense.shed_things(d), _scene_props(d),
                   _tree(d, "crown"), dense.tree_things(d), dense.lawn_things(d), dense.small_life(d), dense.veg_patch(d), _foreground(d)]
        if d.baked:
            layers.append(dense.baked_ambience(d))
        d.props += ["brick wall", "far hedge"]
    elif part == "left":
        layers.append(_left_side(d))
    else:
        layers.append(_right_side(d))
    if d.baked or part != "centre":
        layers.append(_border(d, x0, x1, part))
    return layers


def _region(x0, x1, part):
    return frame.region(_scene, H, x0, x1, part)


def _preview(w, h, focus_x, focus_y, zoom, mood):
    return frame.preview(_scene, W, "g", w, h, focus_x, focus_y, zoom, mood)


# The overlaps this script draws, by id: the box (x, y, w, h in scene pixels) each picture covers.
OVERLAP_BOXES = {front_id: box for front_id, (_draw, box) in dense.FRONTS.items()}
# The ambient pictures by id (scenes/garden/ambient/<id>.svg): the box each covers, for the ambience asset.
AMBIENT_BOXES = dense.AMBIENT_BOXES


def props_report(d):
    """The density report: every prop the back picture draws, by name (read by the scene's content test)."""
    return json.dumps({"Scene": "garden", "Picture": "scenes/garden/back.svg", "Props": d.props}, indent=2) + "\n"


def pictures():
    back = _region(0, W, "centre")
    yield "scenes/garden/back.svg", back
    yield "scenes/garden/props.json", props_report(back)
    for name, picture in dense.ambient_pictures(lambda d: _border(d, 0, W, "centre")):
        yield "scenes/garden/ambient/%s" % name, picture
    for front_id in dense.FRONTS:
        yield "objects/garden/%s.svg" % front_id, dense.front_overlap(front_id)
    yield from frame.sides_and_previews("garden", _region, _preview, W, SIDE, (960, 520), (1360, 330))
