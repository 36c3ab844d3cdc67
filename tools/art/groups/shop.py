"""Shop, booster-shop and bank lot pictures (shop/<lot id>.svg), 160 x 160: energy snacks, the energy offer,
packs of one, three and six of each hint and booster, and four growing piles of coins. Also the special lots' card
(ui/shop/), with its nine-slice border in ui/shop/slices.json."""
import json

from artlib import kit, props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import cylinder, diagonal, glow, line, shadow_blob, sphere, stroke, vertical
from artlib.props import ICON, ICON_DETAIL, place
from artlib.shapes import circle, ellipse, gloss, path, rrect, spark
from artlib.svg import Doc, g, num

from groups import items

S = 160
SW = ICON * 1.25


def _doc():
    return Doc(S, S)


def _floor(d, cx=80, cy=140, rx=58, ry=10):
    return ellipse(cx, cy, rx, ry, fill=shadow_blob(d, 0.3))


def _icon(d, item_id, x, y, scale):
    """An inventory icon drawn into this picture at (x, y) top left, scaled from its 96 px frame."""
    icon = getattr(items, item_id)()
    for key, definition in icon.defs.items():
        d.defs.setdefault(key, definition)
    return place(g(icon.body), x, y, scale)


def _steam(x, y):
    return g(*[path("M%s %s c-8 -10 8 -16 0 -28" % (num(x + dx), num(y)), **line(4, tint("warmGrey", 0.55), 0.8))
               for dx in (0, 14, 28)])


def energy_coffee():
    d = _doc()
    d.add(_floor(d, 78, 138, 54, 9))
    d.add(ellipse(78, 132, 58, 12, fill=diagonal(d, "flour"), **stroke(SW)))
    d.add(ellipse(78, 130, 40, 7, **line(ICON_DETAIL, shade("flour", 0.25))))
    d.add(path("M112 74 C142 72 142 112 108 110", fill="none", **stroke(SW + 9)))
    d.add(path("M112 74 C142 72 142 112 108 110", **line(9, c("sea"))))
    d.add(path("M38 58 H118 L112 118 C110 128 46 128 44 118 Z", fill=cylinder(d, "sea"), **stroke(SW)))
    d.add(path("M44 78 H112", **line(5, tint("flour", 0.6), 0.9)))
    d.add(ellipse(78, 58, 40, 9, fill=vertical(d, "cocoa"), **stroke(SW)))
    d.add(ellipse(72, 57, 14, 3, fill=tint("cocoa", 0.35)))
    d.add(gloss(48, 82, 9, 20, 0.5))
    d.add(_steam(62, 40))
    return d


def energy_sandwich():
    d = _doc()
    d.add(_floor(d, 80, 136, 62, 10))
    bread = "M20 110 C18 94 34 86 80 86 C126 86 142 94 140 110 C140 122 20 122 20 110 Z"
    d.add(path(bread, fill=vertical(d, "crust"), **stroke(SW)))
    d.add(path("M16 92 C34 80 52 96 70 84 C88 96 106 80 124 92 C134 86 144 92 144 92 L140 100 H20 Z",
               fill=diagonal(d, "sage"), **stroke(SW)))
    d.add(rrect(22, 74, 116, 14, 6, fill=vertical(d, "brick"), **stroke(SW)))
    d.add(path("M26 74 C40 64 56 78 72 66 C84 76 100 64 112 72 C122 66 134 70 136 74 Z",
               fill=vertical(d, "brass"), **stroke(SW)))
    top = "M18 66 C16 38 40 26 80 26 C120 26 144 38 142 66 C142 74 18 74 18 66 Z"
    d.add(path(top, fill=sphere(d, "crust"), **stroke(SW)))
    for x, y in ((54, 44), (78, 38), (102, 46), (66, 56), (92, 58)):
        d.add(ellipse(x, y, 3.5, 2, fill=tint("cream", 0.4), **stroke(1)))
    d.add(gloss(36, 36, 22, 8, 0.6))
    return d


def energy_launch():
    d = _doc()
    d.add(_floor(d, 80, 142, 70, 10))
    d.add(path("M8 110 H152 L140 134 H20 Z", fill=vertical(d, "caramel"), **stroke(SW)))
    d.add(path("M14 116 H146", **line(2.5, tint("caramel", 0.45))))
    d.add(ellipse(60, 104, 46, 12, fill=diagonal(d, "flour"), **stroke(SW)))
    d.add(props.loaf(d, 52, 96, 50, 30, sw=SW))
    d.add(path("M72 100 C76 84 96 82 98 96 Z", fill=sphere(d, "brick"), **stroke(SW)))
    d.add(path("M86 84 q4 -8 10 -8", **line(3, c("leaf"))))
    d.add(path("M104 56 H146 L142 108 C141 114 109 114 108 108 Z", fill=cylinder(d, "cream"), **stroke(SW)))
    d.add(ellipse(125, 56, 21, 5, fill=vertical(d, "brass"), **stroke(SW)))
    d.add(path("M108 72 H144", **line(4, c("sea"), 0.8)))
    d.add(_steam(112, 42))
    return d


def energy_max_offer():
    d = _doc()
    d.add(circle(80, 76, 74, fill=glow(d, "brass", 0.7)))
    for i in range(12):
        import math
        a = math.radians(i * 30 + 15)
        x0, y0 = 80 + 52 * math.cos(a), 76 + 52 * math.sin(a)
        x1, y1 = 80 + 70 * math.cos(a), 76 + 70 * math.sin(a)
        d.add(path("M%s %s L%s %s" % (num(x0), num(y0), num(x1), num(y1)), **line(5, tint("brass", 0.3), 0.8)))
    d.add(place(props.bolt(d, sw=ICON), 16, 8, 1.42))
    d.add(props.plus_badge(d, 120, 118, 26, sw=SW))
    d.add(spark(26, 30, 9, "brass"), spark(136, 34, 7, "brass"), spark(24, 124, 6, "brass"))
    return d


PACK_LAYOUT = {
    1: [(32, 26, 1.0)],
    3: [(12, 36, 0.72), (78, 36, 0.72), (40, 8, 0.8)],
    6: [(4, 60, 0.58), (54, 64, 0.58), (102, 60, 0.58), (20, 20, 0.6), (70, 14, 0.62), (44, 46, 0.66)],
}


def _pack(item_id, count):
    def make():
        d = _doc()
        d.add(_floor(d, 80, 142, 60 if count > 1 else 42, 9))
        if count == 1:
            d.add(circle(80, 74, 62, fill=glow(d, "brass", 0.45)))
        for x, y, scale in PACK_LAYOUT[count]:
            d.add(_icon(d, item_id, x, y, scale * 1.0))
        if count == 6:
            d.add(spark(140, 24, 8, "brass"), spark(18, 30, 6, "brass"))
        return d
    make.__name__ = "%s_lot_%d" % (item_id, {1: 1, 3: 2, 6: 3}[count])
    return make


def _stack(d, cx, bottom, count, rx=24):
    parts = []
    for i in range(count):
        parts.append(props.coin_slab(d, cx, bottom - i * 9, rx, rx * 0.36, 7, sw=ICON))
    return g(parts)


def coins_lot_1():
    d = _doc()
    d.add(_floor(d, 80, 138, 50, 9))
    d.add(_stack(d, 62, 124, 4))
    d.add(props.coin(d, 104, 102, 28, sw=SW))
    return d


def coins_lot_2():
    d = _doc()
    d.add(_floor(d, 80, 140, 64, 10))
    d.add(_stack(d, 44, 126, 6))
    d.add(_stack(d, 98, 128, 4))
    d.add(_stack(d, 124, 130, 2, rx=20))
    d.add(props.coin(d, 76, 84, 24, sw=SW))
    d.add(spark(130, 56, 7, "brass"))
    return d


def coins_lot_3():
    d = _doc()
    d.add(_floor(d, 80, 142, 62, 10))
    sack = "M44 62 C20 80 18 136 50 138 H110 C142 136 140 80 116 62 Z"
    d.add(path(sack, fill=diagonal(d, "cream"), **stroke(SW)))
    d.add(path("M58 62 C54 50 52 44 62 40 H98 C108 44 106 50 102 62 Z", fill=vertical(d, "cream"), **stroke(SW)))
    d.add(path("M48 64 C70 70 90 70 112 64", **stroke(6)))
    d.add(path("M48 64 C70 70 90 70 112 64", **line(3.5, c("brick"))))
    for x, y in ((66, 38), (82, 32), (96, 40)):
        d.add(props.coin(d, x, y, 13, sw=ICON))
    d.add(props.coin(d, 80, 104, 22, sw=SW))
    d.add(props.coin(d, 132, 128, 14, sw=ICON))
    return d


def coins_lot_4():
    d = _doc()
    d.add(_floor(d, 80, 146, 72, 10))
    d.add(path("M22 70 C22 40 138 40 138 70 Z", fill=vertical(d, "caramel"), **stroke(SW)))
    d.add(path("M24 66 C40 50 120 50 136 66", **line(3, tint("caramel", 0.4))))
    for x, y, r in ((44, 76, 14), (64, 68, 15), (86, 70, 15), (108, 68, 14), (124, 78, 12), (76, 82, 14)):
        d.add(props.coin(d, x, y, r, sw=ICON))
    d.add(rrect(18, 82, 124, 56, 8, fill=vertical(d, "caramel"), **stroke(SW)))
    d.add(path("M18 102 H142 M18 120 H142", **line(2.5, shade("caramel", 0.3))))
    d.add(rrect(18, 82, 124, 56, 8, fill="none", **stroke(SW)))
    d.add(rrect(70, 94, 20, 24, 4, fill=diagonal(d, "brass"), **stroke(SW)))
    d.add(circle(80, 104, 3.5, fill=OUTLINE))
    d.add(path("M34 82 V138 M126 82 V138", **line(6, c("brass"))))
    d.add(path("M34 82 V138 M126 82 V138", **line(1.5, OUTLINE, 0.6)))
    d.add(spark(140, 30, 9, "brass"), spark(20, 36, 7, "brass"), spark(150, 88, 5, "brass"))
    return d


PICTURES = [energy_coffee, energy_sandwich, energy_launch, energy_max_offer]
for _item in ("hint_lamp", "hint_darts", "booster_hourglass", "booster_paints"):
    PICTURES += [_pack(_item, n) for n in (1, 3, 6)]
PICTURES += [coins_lot_1, coins_lot_2, coins_lot_3, coins_lot_4]


def card_featured():
    """The card of a featured lot: the common card with a brass rim and brass corner studs."""
    d = Doc(300, 408)
    d.add(kit.drop_shadow(2, 2, 296, 398, 20, 6, 0.22))
    d.add(rrect(2, 2, 296, 398, 20, fill=tint("brass", 0.86), **stroke(3, c("cocoa"))))
    d.add(rrect(9, 9, 282, 384, 15, **line(5, c("brass"))))
    d.add(rrect(15, 15, 270, 372, 11, **line(1.5, shade("brass", 0.3), 0.8)))
    for x, y in ((22, 22), (278, 22), (22, 380), (278, 380)):
        d.add(circle(x, y, 5, fill=sphere(d, "brass"), **stroke(1.5)))
    return d


KIT = [card_featured]
SLICES = {"ui/shop/card_featured.svg": {"left": 36, "top": 36, "right": 36, "bottom": 42}}


def pictures():
    for make in PICTURES:
        yield "shop/%s.svg" % make.__name__, make()
    for make in KIT:
        yield "ui/shop/%s.svg" % make.__name__, make()
    yield "ui/shop/slices.json", json.dumps(SLICES, indent=2) + "\n"
