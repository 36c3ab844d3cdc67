"""The hall's interface (ui/hub/): the top bar's shade and counters, the bottom bar and its buttons, the pointer
arrow, the upgrade badges and panels, the requirement backs, and the renovation's sparkle and dust."""
import json
import math

from artlib import kit, props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import custom_linear, diagonal, disc, glow, line, sphere, stroke, vertical
from artlib.props import ICON, place
from artlib.shapes import circle, ellipse, gloss, path, poly, rrect, spark
from artlib.svg import Doc, g, num

SLICES = {}


def _sliced(name, left, top, right, bottom):
    SLICES["ui/hub/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def top_bar():
    """A soft shade behind the counters, so they read over any part of the hall."""
    d = Doc(1920, 120)
    d.add(rrect(0, 0, 1920, 120, 0, fill=custom_linear(d, "tb-shade", [(0, c("cocoa"), 0.55), (0.6, c("cocoa"), 0.25), (1, c("cocoa"), 0)])))
    return d


def _pill(d, w, h, colour="cocoa"):
    r = h / 2
    return g(kit.drop_shadow(4, 6, w - 8, h - 12, r - 6, 4, 0.25),
             rrect(4, 4, w - 8, h - 12, r - 6, fill=vertical(d, colour, 0.8), **stroke(3)),
             rrect(8, 8, w - 16, h - 22, r - 8, **line(2, tint(colour, 0.3))))


def counter_coins():
    w, h = 330, 96
    d = Doc(w, h)
    d.add(_pill(d, w, h))
    d.add(props.coin(d, 50, 44, 38))
    d.add(props.plus_badge(d, w - 34, 44, 22))
    return d


def counter_energy():
    w, h = 380, 96
    d = Doc(w, h)
    d.add(_pill(d, w, h))
    d.add(kit.well(d, 92, 20, w - 150, 50, 22, "cocoa", 2.5))
    d.add(place(props.bolt(d), 6, -4, 0.95))
    d.add(props.plus_badge(d, w - 34, 44, 22))
    return d


def energy_fill():
    w, h = 222, 52
    d = Doc(w, h)
    d.add(rrect(2, 4, w - 4, h - 8, 20, fill=vertical(d, "sage", 1.0), **stroke(2)))
    d.add(rrect(12, 9, w - 24, 9, 4, fill=tint("sage", 0.5), fill_opacity=0.8))
    return d


def _round(d, size, colour):
    r = size / 2 - 6
    return kit.round_button(d, size / 2, size / 2 - 2, r, colour)


def button_settings():
    d = Doc(104, 104)
    d.add(_round(d, 104, "sea"))
    d.add(props.gear(d, 52, 50, 26, 8, "flour"))
    d.add(circle(52, 50, 9, fill=c("sea"), **stroke(2)))
    return d


def bottom_bar():
    """A wooden shelf along the bottom; the buttons stand on it and rise above it."""
    w, h = 1920, 190
    d = Doc(w, h)
    d.add(rrect(0, 60, w, 130, 0, fill=custom_linear(d, "bb-shade", [(0, c("cocoa"), 0), (0.4, c("cocoa"), 0.35), (1, c("cocoa"), 0.6)])))
    d.add(rrect(-6, 112, w + 12, 30, 8, fill=vertical(d, "caramel", 0.8), **stroke(3)))
    d.add(path("M0 118 H%d" % w, **line(3, tint("caramel", 0.4))))
    d.add(rrect(-6, 138, w + 12, 60, 0, fill=vertical(d, "cocoa", 0.7), **stroke(3)))
    for i in range(12):
        x = 80 + i * 160
        d.add(path("M%d 150 q40 -4 80 0" % x, **line(1.5, shade("cocoa", 0.3), 0.6)))
    _sliced("bottom_bar", 40, 120, 40, 20)
    return d


def _bar_button_back(d, w, h, colour):
    r = min(w, h - 50) / 2
    return g(circle(w / 2, r + 8, r, fill=OUTLINE, fill_opacity=0.22),
             circle(w / 2, r + 2, r, fill=shade(colour, 0.3), **stroke(3)),
             circle(w / 2, r - 2, r - 5, fill=sphere(d, colour)),
             circle(w / 2, r + 2, r, **line(3)),
             rrect(8, h - 52, w - 16, 46, 20, fill=vertical(d, "cocoa", 0.8), **stroke(2.5)))


def button_journal():
    w, h = 180, 176
    d = Doc(w, h)
    d.add(_bar_button_back(d, w, h, "crust"))
    # a plum-covered book with brass corners and a ribbon
    d.add(rrect(48, 26, 84, 100, 8, fill=diagonal(d, "plum", 0.9), **stroke(3)))
    d.add(rrect(56, 30, 72, 92, 5, **line(2, tint("plum", 0.35))))
    d.add(rrect(124, 30, 10, 92, 3, fill=c("cream"), **stroke(2)))
    for cx, cy in ((56, 34), (56, 118)):
        d.add(circle(cx, cy, 6, fill=c("brass"), **stroke(1.5)))
    d.add(path("M96 58 q-14 -14 -22 0 q0 14 22 28 q22 -14 22 -28 q-8 -14 -22 0 z", fill=c("brass"), **stroke(1.8)))
    d.add(path("M112 120 v24 l-8 -8 l-8 8 v-24", fill=c("brick"), **stroke(1.8)))
    return d


def button_play():
    w, h = 300, 178
    d = Doc(w, h)
    d.add(kit.button(d, 6, 6, w - 12, h - 14, "caramel", r=46))
    # the saga map, folded, with a red route and a flag
    d.add(poly([(86, 30), (126, 20), (170, 32), (214, 22), (214, 104), (170, 114), (126, 102), (86, 112)],
               fill=c("cream"), **stroke(2.5)))
    d.add(path("M126 20 V102 M170 32 V114", **line(1.5, shade("cream", 0.3))))
    d.add(path("M98 92 q24 -30 50 -10 t50 -40", **dict(line(3.5, c("brick")), stroke_dasharray="7 6")))
    d.add(path("M198 42 v-26 l18 8 l-18 8", fill=c("brick"), **stroke(1.8)))
    return d


def button_dressing():
    w, h = 180, 176
    d = Doc(w, h)
    d.add(_bar_button_back(d, w, h, "foam"))
    d.add(path("M90 22 q12 0 12 12 q0 10 -12 14 v6 l44 28 h-88 l44 -28", **line(3.5, c("cocoa"))))
    d.add(path("M66 82 h48 l24 52 q-48 12 -96 0 z", fill=vertical(d, "brick", 0.8), **stroke(2.5)))
    d.add(path("M66 82 q24 22 48 0", **line(2.5, c("flour"))))
    for x in (72, 90, 108):
        d.add(circle(x, 118, 4, fill=c("flour")))
    return d


def button_daily():
    w, h = 180, 176
    d = Doc(w, h)
    d.add(_bar_button_back(d, w, h, "sage"))
    cx, cy, r = 90, 66, 46
    colours = ("brick", "flour", "brass", "sea")
    for i in range(8):
        a0, a1 = math.radians(i * 45 - 90), math.radians((i + 1) * 45 - 90)
        d.add(path("M%s %s L%s %s A%s %s 0 0 1 %s %s Z" % (num(cx), num(cy), num(cx + r * math.cos(a0)), num(cy + r * math.sin(a0)),
                                                             num(r), num(r), num(cx + r * math.cos(a1)), num(cy + r * math.sin(a1))),
                   fill=c(colours[i % 4]), **stroke(1.5)))
    d.add(circle(cx, cy, r, **line(3)))
    d.add(circle(cx, cy, 9, fill=sphere(d, "brass"), **stroke(1.5)))
    d.add(poly([(cx - 9, cy - r - 12), (cx + 9, cy - r - 12), (cx, cy - r + 6)], fill=c("brick"), **stroke(1.8)))
    return d


def arrow():
    d = Doc(90, 110)
    d.add(path("M30 6 h30 v52 h22 l-37 46 l-37 -46 h22 z", fill=diagonal(d, "brass", 1.1), **stroke(3)))
    d.add(path("M38 12 v50", **line(3, tint("brass", 0.6))))
    return d


def upgrade_badge(colour, free):
    w, h = 132, 140
    d = Doc(w, h)
    cx, cy, r = 66, 60, 52
    d.add(ellipse(cx, h - 8, 30, 6, fill=OUTLINE, fill_opacity=0.3))
    d.add(path("M%d %d h32 l-16 22 z" % (cx - 16, h - 36), fill=shade(colour, 0.3), **stroke(2.5)))
    d.add(circle(cx, cy + 4, r, fill=OUTLINE, fill_opacity=0.25))
    d.add(circle(cx, cy, r, fill=c("brass"), **stroke(3)))
    d.add(circle(cx, cy, r - 8, fill=sphere(d, colour), **stroke(2)))
    if free:
        # a gift ribbon: the upgrade that costs nothing
        d.add(rrect(cx - 26, cy - 8, 52, 36, 4, fill=c("flour"), **stroke(2.5)))
        d.add(rrect(cx - 30, cy - 18, 60, 14, 3, fill=c("flour"), **stroke(2.5)))
        d.add(path("M%d %d V%d" % (cx, cy - 18, cy + 28), **line(8, c("brick"))))
        d.add(path("M%d %d q-22 -24 -4 -26 q10 2 4 26 q-6 -24 4 -26 q18 2 -4 26" % (cx, cy - 18), fill=c("brick"), **stroke(2)))
    else:
        # a hammer over an upward arrow: renovate
        d.add(path("M%d %d h22 v-26 h16 l-27 -30 l-27 30 h16 z" % (cx - 11, cy + 34), fill=c("flour"), **stroke(2.5)))
        d.add(g(rrect(-5, -6, 10, 46, 3, fill=c("caramel"), **stroke(2)),
                rrect(-16, -18, 32, 16, 4, fill=c("charcoal"), **stroke(2)),
                transform="translate(%d %d) rotate(38)" % (cx + 26, cy - 12)))
    d.add(gloss(cx - 30, cy - 40, 40, 14, 0.6))
    return d


def upgrade_panel(side):
    """The open panel: cream, with a pointer toward its badge (on the left edge for a panel opening right)."""
    w, h = 600, 430
    d = Doc(w, h)
    left_edge = side == "right"
    x0 = 30 if left_edge else 0
    pw = w - 30
    d.add(kit.drop_shadow(x0, 0, pw, h - 10, 28, 8, 0.28))
    d.add(rrect(x0, 0, pw, h - 12, 28, fill=diagonal(d, "caramel", 0.6), **stroke(3)))
    d.add(rrect(x0 + 12, 12, pw - 24, h - 36, 20, fill=c("cream"), **stroke(2.5, c("cocoa"))))
    if left_edge:
        d.add(poly([(x0 + 3, h / 2 - 34), (2, h / 2 - 6), (x0 + 3, h / 2 + 22)], fill=c("caramel"), **stroke(3)))
    else:
        d.add(poly([(x0 + pw - 3, h / 2 - 34), (w - 2, h / 2 - 6), (x0 + pw - 3, h / 2 + 22)], fill=c("caramel"), **stroke(3)))
    d.add(path("M%d 120 H%d" % (x0 + 40, x0 + pw - 40), **dict(line(2, shade("cream", 0.3)), stroke_dasharray="10 8")))
    return d


def requirement(colour):
    d = Doc(90, 46)
    d.add(rrect(2, 2, 86, 40, 18, fill=vertical(d, colour, 0.8), **stroke(2.5)))
    d.add(rrect(10, 6, 70, 7, 3, fill=tint(colour, 0.45), fill_opacity=0.7))
    _sliced("requirement_" + ("completed" if colour == "sage" else "progress"), 22, 20, 22, 20)
    return d


def sparkle():
    d = Doc(64, 64)
    d.add(circle(32, 32, 30, fill=glow(d, "brass", 0.95)))
    d.add(spark(32, 32, 29, tint("brass", 0.7), **stroke(1.5, shade("brass", 0.25))))
    d.add(spark(32, 32, 12, tint("brass", 0.4)))
    return d


def dust():
    d = Doc(96, 64)
    for cx, cy, r in ((30, 38, 22), (52, 28, 24), (70, 40, 18), (46, 46, 18)):
        d.add(circle(cx, cy, r, fill=tint("warmGrey", 0.4), fill_opacity=0.55))
    d.add(circle(44, 26, 10, fill=tint("warmGrey", 0.7), fill_opacity=0.5))
    return d


def coin():
    d = Doc(96, 96)
    d.add(props.coin(d, 48, 48, 42))
    return d


def reward_rays():
    """Warm rays turning slowly behind the upgrade-complete window."""
    d = Doc(900, 900)
    cx = cy = 450
    d.add(circle(cx, cy, 440, fill=glow(d, "brass", 0.55)))
    for i in range(16):
        a0, a1 = math.radians(i * 22.5 - 4), math.radians(i * 22.5 + 4)
        d.add(path("M%d %d L%s %s L%s %s Z" % (cx, cy, num(cx + 440 * math.cos(a0)), num(cy + 440 * math.sin(a0)),
                                              num(cx + 440 * math.cos(a1)), num(cy + 440 * math.sin(a1))),
                   fill=tint("brass", 0.55), fill_opacity=0.35))
    return d


def reward_entry():
    d = Doc(170, 190)
    d.add(rrect(6, 10, 158, 172, 26, fill=OUTLINE, fill_opacity=0.2))
    d.add(rrect(6, 4, 158, 172, 26, fill=diagonal(d, "crust", 0.6), **stroke(2.5)))
    d.add(kit.well(d, 16, 14, 138, 116, 20, "flour", 2))
    d.add(circle(85, 72, 52, fill=glow(d, "brass", 0.5)))
    return d


def pictures():
    SLICES.clear()
    yield "ui/hub/top_bar.svg", top_bar()
    yield "ui/hub/counter_coins.svg", counter_coins()
    yield "ui/hub/counter_energy.svg", counter_energy()
    yield "ui/hub/energy_fill.svg", energy_fill()
    yield "ui/hub/button_settings.svg", button_settings()
    yield "ui/hub/bottom_bar.svg", bottom_bar()
    yield "ui/hub/button_journal.svg", button_journal()
    yield "ui/hub/button_play.svg", button_play()
    yield "ui/hub/button_dressing.svg", button_dressing()
    yield "ui/hub/button_daily.svg", button_daily()
    yield "ui/hub/arrow.svg", arrow()
    yield "ui/hub/upgrade_button.svg", upgrade_badge("sage", False)
    yield "ui/hub/upgrade_button_free.svg", upgrade_badge("sea", True)
    yield "ui/hub/upgrade_panel_left.svg", upgrade_panel("left")
    yield "ui/hub/upgrade_panel_right.svg", upgrade_panel("right")
    yield "ui/hub/requirement_completed.svg", requirement("sage")
    yield "ui/hub/requirement_progress.svg", requirement("brick")
    yield "ui/hub/sparkle.svg", sparkle()
    yield "ui/hub/dust.svg", dust()
    yield "ui/hub/coin.svg", coin()
    yield "ui/hub/reward_rays.svg", reward_rays()
    yield "ui/hub/reward_entry.svg", reward_entry()
    yield "ui/hub/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
