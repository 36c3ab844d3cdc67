"""The kitchen's second pass: the clutter that makes it a lived-in bakery kitchen, the foreground pieces that tuck
hidden objects in, and the pictures of its ambient life.

Fronts: a front is a prop (or the front part of one) that the background draws and that is drawn again, as an
overlap picture, over the objects that sit behind it. The background and the overlap come from the same function,
so a level that does not load the overlap looks the same. FRONTS gives each front's drawing and the box the
overlap picture covers (scene pixels at 1080p); the box clips the drawing, so a front can be only the lip of a bowl.

Ambient pictures (scenes/kitchen/ambient/): the fire's flames and its logs, the sleeping cat, the light from the
window and the darkened border are drawn over the background by the level (they move or must lie over objects),
so the background leaves them out; the previews bake them in."""
import math

from artlib import scene_frame as frame
from artlib import clutter as x
from artlib import kitchen as k
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.paint import custom_linear, glow, line, vertical
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, g, num

W, H = 1920, 1080
FLOOR = 770
MANTEL = 306
TABLE_BACK = 578


def prop(d, name, *elements):
    """Draws a prop and counts it in the picture's density report."""
    d.props.append(name)
    return g(*elements)


# ---------------------------------------------------------------- fronts

def _bowl(d):
    return k.mixing_bowl(d, 898, 590, 150, 66)


def _onion_basket(d):
    onions = g([k.onion(d, 334 + i * 22, 830 - (i % 2) * 8, 15) for i in range(6)] +
               [k.onion(d, 346 + i * 24, 822, 14) for i in range(4)])
    return k.basket(d, 390, 866, 160, 44, fill_items=onions)


def _log_basket(d):
    logs = g([rrect(498 + i * 16, 730 - (i % 2) * 10, 20, 70, 8, fill=vertical(d, grey("caramel", 0.2), 0.6),
                    transform="rotate(%d %d 760)" % (-14 + i * 6, 508 + i * 16), **k.bstroke(1.5)) for i in range(5)])
    return k.basket(d, 546, 810, 120, 56, handle=False, fill_items=logs)


def _potato_basket(d):
    potatoes = g([k.potato(d, 1092 + i * 18, 826 - (i % 2) * 6, 10) for i in range(6)])
    return k.basket(d, 1140, 880, 150, 58, handle=False, fill_items=potatoes)


def _milk_jug(d):
    return k.pitcher(d, 756, 606, 54, "cream", "brick")


def _sugar_bowl(d):
    return x.sugar_bowl(d, 1272, 608, 46, "sage")


def _table_towel(d):
    return g(k.towel(d, 1136, 588, 46, 92, "brick"))


def _plate_rail(d):
    wood = grey("cocoa", 0.16)
    return g(rrect(1442, 300, 424, 7, 2, fill=vertical(d, wood, 0.7), **k.bstroke(1.5)),
             rrect(1442, 314, 424, 7, 2, fill=vertical(d, wood, 0.7), **k.bstroke(1.5)),
             [rrect(px - 3, 296, 6, 34, 2, fill=wood, **k.bstroke(1.25)) for px in (1446, 1550, 1654, 1758, 1862)])


def _crock_of_spatulas(d, part="all"):
    return x.utensil_crock(d, 1428, 486, 48, 52, part)


def _right_sack(d):
    return k.sack(d, 1690, 1010, 220, 236, stripe="sea")


def _pail_body(d):
    from groups.kitchen import _pail
    return _pail(d, 606, 868)


def _apple_crate_front(d):
    from artlib.paint import diagonal
    return g(rrect(716, 820, 150, 62, 4, fill=diagonal(d, grey("crust", 0.2), 0.6), **k.bstroke(2)),
             path("M716 842 H866 M716 862 H866", **line(1.5, grey(shade("caramel", 0.3)), 0.7)))


def _fire_tools(d):
    return x.fire_tools(d, 128, 700, 92)


def _right_curtain(d):
    from groups.kitchen import _curtain_panel
    return _curtain_panel(d, 1222, -1, True, 0.8)


def _pans(d):
    return k.copper_pan(d, 1298, 196, 44, handle=62)


FRONTS = {
    # id: (drawing, box the overlap picture covers: x, y, w, h)
    "bowl_front": (_bowl, (818, 532, 160, 62)),
    "onion_front": (_onion_basket, (306, 824, 168, 46)),
    "logs_front": (_log_basket, (482, 760, 128, 54)),
    "pail_front": (_pail_body, (564, 800, 84, 72)),
    "potato_front": (_potato_basket, (1060, 828, 160, 56)),
    "jug_front": (_milk_jug, (722, 548, 62, 62)),
    "sugar_front": (_sugar_bowl, (1242, 570, 60, 42)),
    "towel_front": (_table_towel, (1132, 584, 54, 104)),
    "rail_front": (_plate_rail, (1438, 294, 432, 38)),
    "crock_front": (lambda d: _crock_of_spatulas(d, "front"), (1400, 428, 56, 62)),
    "sack_front": (_right_sack, (1670, 764, 250, 250)),
    "pans_front": (_pans, (1250, 192, 98, 160)),
    "curtain_right_front": (_right_curtain, (1118, 300, 108, 216)),
    "crate_front": (_apple_crate_front, (712, 816, 158, 70)),
    "tools_front": (_fire_tools, (100, 600, 56, 104)),
}


def front_overlap(front_id):
    return frame.front_overlap(FRONTS, front_id)


# ---------------------------------------------------------------- clutter, by where it lies

def ceiling(d):
    """Things hanging from the beam, in front of the hood and the walls."""
    return g(prop(d, "dried flowers", x.dried_flowers(d, 40, 78, 64, "plum")),
             prop(d, "dried roses", x.dried_flowers(d, 128, 78, 56, "brick")),
             prop(d, "string of sausages", x.sausages(d, 196, 78, 3)),
             prop(d, "string of onions", x.onion_string(d, 548, 80, 4)),
             prop(d, "dried lavender", x.dried_flowers(d, 1130, 82, 40, "plum")),
             prop(d, "string of garlic", x.onion_string(d, 762, 80, 3)),
             prop(d, "bunch of hops", x.dried_flowers(d, 900, 82, 46, "sage")),
             prop(d, "copper kettle", path("M1040 78 V104", **line(2, grey("charcoal"))), x.kettle(d, 1040, 160, 56, "copper")))


def hearth(d):
    """On and around the hearth: bellows, fire tools, a kettle on a trivet, a toy boat and matches on the mantel."""
    return g(prop(d, "bellows", x.bellows(d, 74, MANTEL + 24, 112)),
             prop(d, "fire tools", _fire_tools(d)),
             prop(d, "toy boat", x.toy_boat(d, 52, MANTEL, 40)),
             prop(d, "firewood stack", x.firewood_stack(d, 6, FLOOR, 84, 3)))


def walls(d):
    """The walls between the furniture."""
    return g(prop(d, "knife rack", x.knife_rack(d, 1318, 512, 70)),
             prop(d, "family portrait", k.framed_picture(d, 470, 100, 54, 46)),
             prop(d, "seashell", x.shell(d, 772, 462, 24)),
             prop(d, "calendar", x.calendar(d, 744, 330, 30)))


def cupboard(d):
    """Hung on the cupboard's doors and side, over the furniture."""
    return g(prop(d, "feather duster", x.feather_duster(d, 1412, 500, 96)),
             prop(d, "apron", x.apron(d, 1706, 556, 56)))


def dresser(d):
    """More on the dresser: copper moulds under the top shelf, bowls and a bread bin."""
    parts = []
    for i, px in enumerate((1560, 1616, 1672)):
        parts.append(prop(d, "copper mould", k.hook(px, 212),
                          path("M%s 222 l-14 24 h28 Z" % num(px), fill=vertical(d, grey("copper"), 0.7), **k.bstroke(1.5)),
                          ellipse(px, 246, 14, 4, fill=shade(grey("copper"), 0.2), **k.bstroke(1.2))))
    return g(parts)


def table(d):
    """Things on the work table around the placements."""
    return g(prop(d, "pepper mill", x.pepper_mill(d, 672, 582, 44)),
             prop(d, "salt cellar", x.salt_cellar(d, 1330, 590, 26)),
             prop(d, "trivet", x.trivet(d, 1160, 592, 60)),
             prop(d, "butter dish", x.butter_dish(d, 1010, 584, 44)),
             prop(d, "bunch of carrots", x.carrots(d, 1120, 578, 3, -8)),
             prop(d, "bread knife", x.knife(d, 706, 606, 70, 6)))


def floor_back(d):
    """The floor along the walls and under the table, behind the furniture's front legs and the baskets."""
    return g(prop(d, "broom", k.broom(d, 588, 500, 790, 26)),
             prop(d, "stack of flowerpots", x.bowl_stack(d, 776, 806, 44, 3, ("brick", "caramel", "brick"))),
             prop(d, "cat's cushion", x.cushion(d, 200, 814, 176)),
             prop(d, "rubber boots", x.boots(d, 1836, FLOOR, 66)),
             prop(d, "dustpan", x.dustpan(d, 652, 780, 46)),
             prop(d, "mousetrap", x.mousetrap(d, 1040, 772, 32)))


def floor(d):
    """The floor in front: on the rug and by the baskets."""
    return g(prop(d, "cat's bowl", x.pet_bowl(d, 966, 852, 46)),
             prop(d, "toy mouse", x.toy_mouse(d, 292, 842, 34)),
             prop(d, "ball of yarn", x.yarn_ball(d, 276, 900, 16)),
             prop(d, "watering can", x.watering_can(d, 662, 906, 40)),
             prop(d, "milk churn", x.milk_churn(d, 1232, 924, 96)),
             prop(d, "hand brush", x.brush(d, 522, 904, 60, -8)),
             prop(d, "cabbage", x.cabbage(d, 720, 912, 22)),
             prop(d, "second cabbage", x.cabbage(d, 758, 920, 18)),
             prop(d, "pumpkin", x.pumpkin(d, 1186, 940, 60)),
             prop(d, "bunch of beets", x.carrots(d, 1310, 930, 3, 170)),
             prop(d, "crate of bottles", x.bottle_crate(d, 1012, 948, 96)),
             prop(d, "rolled mat", x.rolled_mat(d, 856, 942, 90)),
             prop(d, "slippers", x.slippers(d, 950, 944, 44)),
             prop(d, "basket of baguettes", x.bread_basket(d, 1446, 944, 90)))


# ---------------------------------------------------------------- ambient pictures

FIRE_BOX = (140, 520, 300, 228)       # the flames and their glow
LOGS_BOX = (160, 650, 230, 62)
CAT_BOX = (96, 740, 196, 80)
LIGHT_BOX = (780, 452, 800, 628)
BORDER_BOX = (0, 0, W, H)


def _flames(cx, base, width, height, lean):
    tongues = [(-0.36, 0.5, 0.3, -1), (-0.2, 0.82, 0.32, 1), (0.0, 1.0, 0.36, -1), (0.2, 0.74, 0.32, 1), (0.36, 0.52, 0.28, -1)]
    out = []
    for t, kk, wk, side in tongues:
        px, h, w = cx + t * width, height * kk, width * wk
        tip = px + side * lean * w * 0.35
        out.append("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Q%s %s %s %s Z" % (
            num(px - w / 2), num(base), num(px - w / 2), num(base - h * 0.5), num(tip - w * 0.1), num(base - h * 0.72),
            num(tip), num(base - h), num(tip + w * 0.18), num(base - h * 0.7), num(px + w / 2), num(base - h * 0.5),
            num(px + w / 2), num(base - h * 0.12), num(px), num(base + 8), num(px - w / 2), num(base)))
    return " ".join(out)


def fire_flames(d, cx=289, base=682, width=230, height=150):
    outer = custom_linear(d, "k-flame-outer", [(0, c("crust")), (0.6, c("brick")), (1, shade("brick", 0.2))], 0, 1, 0, 0)
    middle = custom_linear(d, "k-flame-mid", [(0, tint("brass", 0.4)), (1, c("crust"))], 0, 1, 0, 0)
    return g(ellipse(cx, base - 10, width * 0.62, 70, fill=glow(d, "brass", 0.8)),
             path(_flames(cx, base, width, height, 1), fill=outer),
             path(_flames(cx + 4, base, width * 0.72, height * 0.7, -1), fill=middle),
             path(_flames(cx + 2, base, width * 0.42, height * 0.42, 1), fill=tint("brass", 0.65)))


def fire_logs(d, cx=289, base=682):
    parts = []
    for lx, ly, a in ((cx - 60, base + 2, -8), (cx + 30, base + 6, 6), (cx - 10, base - 4, -2)):
        parts.append(rrect(lx - 64, ly - 10, 128, 20, 9, fill=vertical(d, grey("cocoa", 0.1), 0.8),
                           transform="rotate(%d %s %s)" % (a, num(lx), num(ly)), **k.bstroke(2)))
        parts.append(ellipse(lx + 58, ly, 6, 8, fill=tint("brass", 0.3), transform="rotate(%d %s %s)" % (a, num(lx), num(ly))))
    return g(parts)


def light_beam(d):
    return g(poly([(800, 452), (1140, 452), (1560, H), (980, H)], fill=custom_linear(d, "k-beam-light", [
        (0, tint("flour", 1), 0.2), (1, tint("flour", 1), 0)], 0, 0, 0, 1)),
        poly([(1010, 790), (1290, 790), (1420, 930), (1090, 930)], fill=tint("brass", 0.6), fill_opacity=0.12),
        poly([(1040, 800), (1110, 800), (1160, 920), (1090, 920)], fill=tint("flour", 1), fill_opacity=0.08))


def dust_speck():
    d = Doc(8, 8)
    d.add(circle(4, 4, 3.2, fill=tint("flour", 1), fill_opacity=0.85))
    return d


def ambient_pictures(border):
    """(file name, picture) of every ambient picture; border draws the darkened border over the whole scene."""
    yield "fire.svg", frame.boxed(FIRE_BOX, fire_flames)
    yield "fire_logs.svg", frame.boxed(LOGS_BOX, fire_logs)
    yield "cat.svg", frame.boxed(CAT_BOX, lambda d: k.cat_sleeping(d, 204, 806))
    yield "light.svg", frame.boxed(LIGHT_BOX, light_beam)
    yield "border.svg", frame.boxed(BORDER_BOX, border)
    yield "dust.svg", dust_speck()


AMBIENT_BOXES = {"fire": FIRE_BOX, "fire_logs": LOGS_BOX, "cat": CAT_BOX, "light": LIGHT_BOX, "border": BORDER_BOX}
