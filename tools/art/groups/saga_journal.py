"""The saga map and the journal (ui/saga/, ui/journal/).

The saga's background is a painted map of the little seaside town: the sea and the harbour at the top, the beach,
the winding lane past the houses, and the four places of the bakery marked on it (the kitchen, the garden, the
cellar and the bakery hall). The cards stand in front of it, so the map keeps to soft, greyed colours.
The journal is an open leather book with cream pages; its rows, counter backs, reward area and inventory cells
sit on the right-hand page."""
from artlib.color import OUTLINE, grey, shade, tint
from artlib.paint import diagonal, disc, line, stroke, vertical
from artlib.shapes import circle, ellipse, gloss, path, poly, rounded_star, rrect
from artlib.svg import Doc

MAP_W, MAP_H = 1920, 1080
CARD_W, CARD_H = 420, 620


def _house(d, x, y, w, h, wall, roof):
    """A small town house seen from the front: walls, a pitched roof, a door and two windows."""
    d.add(rrect(x, y, w, h, 4, fill=grey(wall, 0.14), **stroke(2.5)))
    d.add(poly([(x - 8, y + 2), (x + w / 2, y - h * 0.6), (x + w + 8, y + 2)], fill=grey(roof, 0.14), **stroke(2.5)))
    d.add(rrect(x + w / 2 - 8, y + h - 26, 16, 26, 3, fill=grey("cocoa", 0.1), **stroke(1.5)))
    for wx in (x + 8, x + w - 24):
        d.add(rrect(wx, y + 12, 16, 14, 2, fill=grey("foam", 0.12), **stroke(1.5)))


def _place(d, cx, cy, colour, glyph):
    """A round map pin for one of the bakery's places, with a simple picture of it."""
    d.add(ellipse(cx, cy + 52, 30, 8, fill=OUTLINE, fill_opacity=0.2))
    d.add(path("M%d %d L%d %d A38 38 0 1 1 %d %d Z" % (cx, cy + 50, cx - 30, cy + 10, cx + 30, cy + 10),
               fill=diagonal(d, colour, 1.1), **stroke(3)))
    d.add(circle(cx, cy - 8, 26, fill=disc(d, "flour"), **stroke(2)))
    d.add(glyph(cx, cy - 8))


def _glyphs():
    def kitchen(cx, cy):  # a pot with steam
        return path("M%d %d h28 v14 q0 8 -8 8 h-12 q-8 0 -8 -8 z M%d %d q-4 -6 0 -12 M%d %d q-4 -6 0 -12"
                    % (cx - 14, cy - 4, cx - 6, cy - 8, cx + 6, cy - 8), fill=tint("copper", 0.2), **stroke(2))

    def garden(cx, cy):  # an apple tree
        return path("M%d %d v14 M%d %d a14 12 0 1 1 0.1 0 z" % (cx, cy + 2, cx, cy + 4), fill=tint("leaf", 0.2), **stroke(2))

    def cellar(cx, cy):  # a barrel
        return path("M%d %d q-4 14 0 28 h20 q4 -14 0 -28 z M%d %d h24 M%d %d h24"
                    % (cx - 10, cy - 14, cx - 12, cy - 5, cx - 12, cy + 5), fill=tint("caramel", 0.2), **stroke(2))

    def bakery(cx, cy):  # a loaf
        return path("M%d %d q16 -22 32 0 v6 h-32 z M%d %d l4 -6 M%d %d l4 -6"
                    % (cx - 16, cy + 6, cx - 6, cy, cx + 4, cy), fill=tint("crust", 0.2), **stroke(2))
    return kitchen, garden, cellar, bakery


def saga_map():
    d = Doc(MAP_W, MAP_H)
    d.add(rrect(0, 0, MAP_W, MAP_H, 0, fill=grey("cream", 0.14)))
    # The sea along the top, with a soft shoreline and foam.
    d.add(path("M0 0 H1920 V250 Q1700 300 1480 240 T1040 260 T560 230 T0 270 Z", fill=grey("sea", 0.14)))
    d.add(path("M0 270 Q280 250 560 230 T1040 260 T1480 240 T1920 250", **line(10, tint("foam", 0.4), opacity=0.8)))
    for x, y in ((180, 90), (520, 140), (900, 70), (1300, 150), (1650, 80)):
        d.add(path("M%d %d q14 -10 28 0 q14 10 28 0" % (x, y), **line(3, tint("sea", 0.45), opacity=0.8)))
    # The harbour pier and a little boat.
    d.add(rrect(1500, 120, 40, 150, 4, fill=grey("caramel", 0.14), **stroke(2.5)))
    d.add(path("M1580 150 h90 l-14 22 h-62 z", fill=grey("brick", 0.14), **stroke(2.5)))
    d.add(path("M1624 150 v-60 l34 48 z", fill=grey("flour", 0.1), **stroke(2)))
    # The beach.
    d.add(path("M0 270 Q280 250 560 230 T1040 260 T1480 240 T1920 250 V380 Q1400 420 960 390 T0 400 Z",
               fill=grey("crust", 0.14), fill_opacity=0.45))
    # Grass and the lane that winds across the town past the four places.
    d.add(path("M0 400 Q480 380 960 390 T1920 380 V1080 H0 Z", fill=grey("sage", 0.14), fill_opacity=0.55))
    lane = "M-20 760 C 200 700, 320 560, 480 600 S 760 800, 960 700 S 1240 520, 1440 600 S 1780 760, 1960 640"
    d.add(path(lane, **line(64, shade("crust", 0.1), opacity=0.55)))
    d.add(path(lane, **line(44, tint("crust", 0.35), opacity=0.9)))
    d.add(path(lane, fill="none", stroke=tint("flour", 0.3), stroke_width=4, stroke_dasharray="18 22", opacity=0.8))
    # Houses of the town along the lane.
    for x, y, wall, roof in ((90, 470, "flour", "brick"), (250, 440, "cream", "sea"), (700, 470, "foam", "brick"),
                             (820, 900, "cream", "plum"), (1120, 860, "flour", "sea"), (1240, 440, "cream", "brick"),
                             (1700, 470, "flour", "plum"), (1560, 880, "foam", "brick"), (380, 900, "flour", "sea")):
        _house(d, x, y, 80, 66, wall, roof)
    # Trees dotted over the grass.
    for x, y in ((40, 620), (600, 500), (640, 920), (1000, 480), (1340, 960), (1820, 560), (1860, 920), (200, 980)):
        d.add(ellipse(x, y + 34, 22, 6, fill=OUTLINE, fill_opacity=0.15))
        d.add(rrect(x - 5, y + 4, 10, 30, 3, fill=grey("cocoa", 0.12), **stroke(1.5)))
        d.add(circle(x, y - 8, 28, fill=grey("leaf", 0.14), **stroke(2)))
    # The bakery's places, in the order of the cards.
    kitchen, garden, cellar, bakery = _glyphs()
    for (cx, cy), colour, glyph in (((300, 640), "brick", kitchen), ((760, 760), "sage", garden),
                                     ((1180, 600), "caramel", cellar), ((1620, 680), "crust", bakery)):
        _place(d, cx, cy, colour, glyph)
    # A compass rose in the corner.
    d.add(circle(1820, 990, 52, fill=grey("flour", 0.1), **stroke(2.5)))
    d.add(path(rounded_star(1820, 990, 46, 12, count=4), fill=grey("brass", 0.14), **stroke(2)))
    d.add(rrect(0, 0, MAP_W, MAP_H, 0, fill="none", stroke=grey("cocoa", 0.14), stroke_width=18, stroke_opacity=0.35))
    return d


def _card(colour, paper):
    d = Doc(CARD_W, CARD_H)
    d.add(rrect(10, 18, CARD_W - 20, CARD_H - 24, 30, fill=OUTLINE, fill_opacity=0.25))
    d.add(rrect(6, 6, CARD_W - 12, CARD_H - 18, 30, fill=vertical(d, colour, 1.1), **stroke(4)))
    d.add(rrect(22, 22, CARD_W - 44, CARD_H - 50, 22, fill=vertical(d, paper, 0.6), **stroke(2.5, shade(colour, 0.3))))
    d.add(gloss(40, 28, 200, 18, 0.45))
    return d


def item_back():
    d = Doc(96, 96)
    d.add(circle(48, 52, 42, fill=OUTLINE, fill_opacity=0.18))
    d.add(circle(48, 48, 42, fill=disc(d, "flour"), **stroke(2.5)))
    d.add(circle(48, 48, 34, **line(1.5, shade("cream", 0.25))))
    return d


def book():
    d = Doc(1600, 940)
    d.add(rrect(14, 24, 1572, 910, 40, fill=OUTLINE, fill_opacity=0.3))
    d.add(rrect(6, 6, 1588, 910, 40, fill=vertical(d, "brick", 1.15), **stroke(4)))
    for x in (40, 820):
        d.add(rrect(x, 36, 740, 850, 18, fill=vertical(d, "flour", 0.5), **stroke(2.5, shade("cream", 0.35))))
    d.add(path("M800 36 V886", **line(10, shade("cream", 0.35), opacity=0.6)))
    for y in range(130, 880, 60):
        d.add(path("M80 %d H760" % y, **line(1.2, tint("sea", 0.5), opacity=0.35)))
    d.add(path("M30 120 H60 M30 820 H60 M1540 120 H1570 M1540 820 H1570", **line(8, tint("brass", 0.2))))
    return d


def row():
    d = Doc(700, 170)
    d.add(rrect(6, 10, 688, 154, 22, fill=OUTLINE, fill_opacity=0.14))
    d.add(rrect(4, 4, 688, 154, 22, fill=vertical(d, "cream", 0.7), **stroke(2.5, shade("cream", 0.45))))
    d.add(circle(82, 81, 58, fill=tint("flour", 0.4), **stroke(2, shade("cream", 0.4))))
    return d


def counter_back(colour):
    d = Doc(140, 56)
    d.add(rrect(4, 8, 132, 44, 22, fill=OUTLINE, fill_opacity=0.18))
    d.add(rrect(2, 2, 132, 46, 22, fill=vertical(d, colour, 1.1), **stroke(2.5)))
    d.add(gloss(16, 6, 60, 8, 0.4))
    return d


def reward_area():
    d = Doc(150, 130)
    d.add(rrect(4, 8, 142, 118, 20, fill=OUTLINE, fill_opacity=0.14))
    d.add(rrect(2, 2, 142, 118, 20, fill=vertical(d, "foam", 0.5), **stroke(2.5, shade("sea", 0.2))))
    return d


def inventory_cell():
    d = Doc(130, 130)
    d.add(rrect(4, 8, 122, 118, 20, fill=OUTLINE, fill_opacity=0.16))
    d.add(rrect(2, 2, 122, 118, 20, fill=vertical(d, "flour", 0.6), **stroke(2.5, shade("crust", 0.3))))
    d.add(rrect(12, 12, 102, 98, 14, **line(1.5, shade("cream", 0.3))))
    return d


def tab(colour):
    d = Doc(260, 96)
    d.add(path("M8 92 V30 Q8 8 30 8 H230 Q252 8 252 30 V92 Z", fill=vertical(d, colour, 1.1), **stroke(3)))
    d.add(gloss(30, 14, 120, 10, 0.4))
    return d


def pictures():
    yield "ui/saga/map.svg", saga_map()
    yield "ui/saga/card_unlocked.svg", _card("crust", "flour")
    yield "ui/saga/card_locked.svg", _card("cocoa", "cream")
    yield "ui/saga/card_final.svg", _card("brass", "flour")
    yield "ui/saga/item_back.svg", item_back()
    yield "ui/journal/book.svg", book()
    yield "ui/journal/quest_row.svg", row()
    yield "ui/journal/counter_done.svg", counter_back("sage")
    yield "ui/journal/counter_active.svg", counter_back("caramel")
    yield "ui/journal/reward_area.svg", reward_area()
    yield "ui/journal/inventory_cell.svg", inventory_cell()
    yield "ui/journal/tab_selected.svg", tab("caramel")
    yield "ui/journal/tab_unselected.svg", tab("cream")
