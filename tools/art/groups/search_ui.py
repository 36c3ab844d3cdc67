"""The search level's interface (ui/search/): bands, list slots, clock, buttons, hint frame, badges, effects."""
import json
import math

from artlib import kit, props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import diagonal, glow, line, sphere, stroke, vertical
from artlib.props import ICON, place
from artlib.shapes import circle, ellipse, path, rrect, spark
from artlib.svg import Doc, g, num

SLICES = {}


def _sliced(name, left, top, right, bottom):
    SLICES["ui/search/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def _wood_grain(y0, y1, w, colour, seed):
    out = []
    for i, y in enumerate(range(int(y0), int(y1), 11)):
        wobble = ((seed * 7 + i * 13) % 5) - 2
        out.append(path("M0 %s Q%s %s %s %s T%s %s" % (num(y), num(w * 0.25), num(y + wobble), num(w / 2), num(y),
                                                      num(w), num(y)), **line(1.25, shade(colour, 0.25), 0.45)))
    return out


def top_band():
    """100 px with its soft shadow (the band itself 92): with the bottom band the two keep under 22 % of the
    screen's height at 16:9, so the scene between them shows its ceiling and floor."""
    w, h = 1920, 100
    d = Doc(w, h)
    d.add(rrect(-10, 0, w + 20, 92, 0, fill=OUTLINE, fill_opacity=0.25, transform="translate(0 8)"))
    d.add(el_band(d, 0, -4, w, 92, "caramel"))
    d.add(_wood_grain(12, 80, w, "caramel", 1))
    d.add(path("M0 84 H%d" % w, **line(6, shade("caramel", 0.35))))
    d.add(path("M0 86.5 H%d" % w, **line(3)))
    d.add(path("M0 6 H%d" % w, **line(3, tint("caramel", 0.35))))
    _sliced("top_band", 48, 20, 48, 24)
    return d


def el_band(d, x, y, w, h, colour):
    return rrect(x, y, w, h, 0, fill=vertical(d, colour, 0.7))


def bottom_band():
    """132 px: room for the hint and booster buttons."""
    w, h = 1920, 132
    d = Doc(w, h)
    d.add(rrect(0, 10, w, h, 0, fill=OUTLINE, fill_opacity=0.25, transform="translate(0 -10)"))
    d.add(el_band(d, 0, 20, w, h - 20, "cocoa"))
    d.add(_wood_grain(44, h, w, "cocoa", 2))
    d.add(rrect(-6, 8, w + 12, 26, 8, fill=vertical(d, "caramel"), **stroke(3)))
    d.add(path("M0 14 H%d" % w, **line(3, tint("caramel", 0.4))))
    d.add(path("M0 40 H%d" % w, **line(5, shade("cocoa", 0.4), 0.7)))
    _sliced("bottom_band", 48, 48, 48, 24)
    return d


def slot():
    d = Doc(320, 120)
    d.add(rrect(2, 6, 316, 112, 18, fill=OUTLINE, fill_opacity=0.25))
    d.add(rrect(2, 2, 316, 112, 18, fill=diagonal(d, "crust", 0.6), **stroke(2.5)))
    d.add(kit.well(d, 10, 10, 300, 96, 12, "cream", 2))
    _sliced("slot", 32, 32, 32, 32)
    return d


def separator():
    d = Doc(12, 112)
    d.add(path("M5 8 V104", **line(4, shade("cocoa", 0.45))))
    d.add(path("M8.5 8 V104", **line(2, tint("cocoa", 0.3))))
    d.add(circle(6, 6, 3.5, fill=sphere(d, "brass"), **stroke(1)), circle(6, 106, 3.5, fill=sphere(d, "brass"), **stroke(1)))
    _sliced("separator", 0, 14, 0, 14)
    return d


def clock_face(d, cx, cy, r):
    ticks = []
    for i in range(12):
        a = math.radians(i * 30)
        k = 0.72 if i % 3 else 0.62
        ticks.append(path("M%s %s L%s %s" % (num(cx + r * 0.82 * math.cos(a)), num(cy + r * 0.82 * math.sin(a)),
                                             num(cx + r * k * math.cos(a)), num(cy + r * k * math.sin(a))),
                          **line(2 if i % 3 == 0 else 1.25)))
    return g(
        circle(cx, cy, r, fill=diagonal(d, "brass", 1.2), **stroke(3)),
        circle(cx, cy, r * 0.84, fill=tint("flour", 0.3), **stroke(1.5)),
        ticks,
        path("M%s %s L%s %s L%s %s" % (num(cx), num(cy - r * 0.55), num(cx), num(cy), num(cx + r * 0.4), num(cy + r * 0.18)),
             **line(3)),
        circle(cx, cy, 2.5, fill=c("brick")),
    )


def clock_panel():
    d = Doc(260, 100)
    d.add(rrect(40, 18, 216, 70, 22, fill=OUTLINE, fill_opacity=0.25))
    d.add(rrect(40, 12, 216, 70, 22, fill=diagonal(d, "caramel", 0.7), **stroke(3)))
    d.add(kit.well(d, 70, 22, 176, 50, 14, "cream", 2))
    d.add(clock_face(d, 46, 48, 40))
    _sliced("clock_panel", 100, 30, 36, 30)
    return d


def round_symbol_button(colour, symbol):
    d = Doc(96, 100)
    d.add(kit.round_button(d, 48, 48, 42, colour))
    d.add(path(symbol, **line(14, OUTLINE)), path(symbol, **line(8, tint("flour", 1))))
    return d


def _magnifier(d, sign):
    """A round button with a magnifying glass; sign "+" or "-" inside the lens."""
    d.add(kit.round_button(d, 48, 48, 42, "sage"))
    d.add(path("M58 58 L72 72", **line(15, OUTLINE)), path("M58 58 L72 72", **line(9, c("cocoa"))))
    d.add(circle(43, 43, 20, fill=tint("foam", 0.5), **stroke(4)))
    d.add(circle(43, 43, 16, **line(2.5, tint("flour", 1), 0.9)))
    mark = "M34 43 H52" + (" M43 34 V52" if sign == "+" else "")
    d.add(path(mark, **line(6, OUTLINE)))
    return d


def button_zoom_in():
    return _magnifier(Doc(96, 100), "+")


def button_zoom_out():
    return _magnifier(Doc(96, 100), "-")


def button_zoom_whole():
    """Four corners of a frame pointing outward: the whole scene."""
    d = Doc(96, 100)
    d.add(kit.round_button(d, 48, 48, 42, "sage"))
    corners = "M24 38 V24 H38 M58 24 H72 V38 M72 58 V72 H58 M38 72 H24 V58"
    d.add(path(corners, **line(12, OUTLINE)), path(corners, **line(6, tint("flour", 1))))
    d.add(rrect(37, 37, 22, 22, 4, fill=tint("foam", 0.4), **stroke(2.5)))
    return d


def button_home():
    d = Doc(96, 100)
    d.add(kit.round_button(d, 48, 48, 42, "caramel"))
    house = "M26 48 L48 27 L70 48 M33 44 V68 H63 V44"
    d.add(path(house, **line(13, OUTLINE)), path(house, **line(7, tint("flour", 1))))
    d.add(rrect(43, 54, 10, 14, 2, fill=c("caramel"), **stroke(2)))
    return d


def hint_frame():
    d = Doc(150, 156)
    d.add(circle(75, 81, 70, fill=OUTLINE, fill_opacity=0.25))
    d.add(circle(75, 75, 70, fill=diagonal(d, "brass", 1.2), **stroke(3)))
    d.add(circle(75, 75, 62, **line(2, tint("brass", 0.55))))
    d.add(circle(75, 75, 54, fill=vertical(d, shade("cocoa", 0.1), 0.7), **stroke(3)))
    d.add(path("M34 60 A44 44 0 0 1 70 31", **line(3, tint("cocoa", 0.3), 0.8)))
    for a in range(0, 360, 45):
        x, y = 75 + 66 * math.cos(math.radians(a + 22.5)), 75 + 66 * math.sin(math.radians(a + 22.5))
        d.add(circle(x, y, 2.5, fill=shade("brass", 0.4)))
    return d


def buy_plus():
    d = Doc(56, 56)
    d.add(place(props.plus_badge(d, 28, 28, 24, "sage", 2.5)))
    return d


def count_badge():
    d = Doc(56, 58)
    d.add(circle(28, 31, 25, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(28, 28, 25, fill=sphere(d, "brick"), **stroke(2.5)))
    d.add(circle(28, 28, 19.5, **line(2, tint("flour", 0.4))))
    return d


def misclick():
    d = Doc(120, 120)
    pts = []
    for i in range(16):
        r = 54 if i % 2 == 0 else 34
        a = math.radians(i * 22.5 - 90)
        pts.append((60 + r * math.cos(a), 60 + r * math.sin(a)))
    d.add(path("M" + " L".join("%s %s" % (num(x), num(y)) for x, y in pts) + "Z",
               fill=tint("brick", 0.55), fill_opacity=0.75, **stroke(2, shade("brick", 0.2))))
    x = "M40 40 L80 80 M80 40 L40 80"
    d.add(path(x, **line(20, OUTLINE)), path(x, **line(13, c("brick"))), path("M42 42 L58 58", **line(4, tint("brick", 0.45))))
    return d


def miss_ripple():
    """A hollow ring and a few flecks of foam: it shows where an unpenalised miss landed without hiding what lies
    under it."""
    d = Doc(72, 72)
    d.add(circle(36, 36, 30, **line(5, OUTLINE, 0.35)))
    d.add(circle(36, 36, 30, **line(3, tint("foam", 0.6), 0.95)))
    d.add(circle(36, 36, 19, **line(2, tint("flour", 0.8), 0.8)))
    for i in range(6):
        a = math.radians(i * 60 - 75)
        d.add(circle(36 + 30 * math.cos(a), 36 + 30 * math.sin(a), 2.5, fill=tint("flour", 1), fill_opacity=0.9))
    return d


def bulb_glow():
    d = Doc(320, 320)
    d.add(circle(160, 160, 158, fill=glow(d, "brass", 0.8)))
    for i in range(12):
        a = i * 30
        d.add(path("M160 160 L%s %s L%s %s Z" % (
            num(160 + 150 * math.cos(math.radians(a - 4))), num(160 + 150 * math.sin(math.radians(a - 4))),
            num(160 + 150 * math.cos(math.radians(a + 4))), num(160 + 150 * math.sin(math.radians(a + 4)))),
            fill=glow(d, "flour", 0.5)))
    return d


def bulb_ring():
    """The bulb's pointer over an object: a bright ring with rays outside it and a clear centre, so the object stays
    in view under it."""
    d = Doc(320, 320)
    d.add(circle(160, 160, 104, **line(30, tint("brass", 0.55), 0.35)))
    d.add(circle(160, 160, 104, **line(13, OUTLINE, 0.8)))
    d.add(circle(160, 160, 104, **line(8, c("brass"))))
    d.add(circle(160, 160, 104, **line(2.5, tint("flour", 1), 0.9)))
    for i in range(12):
        a = math.radians(i * 30 - 90)
        r0, r1 = (122, 152) if i % 3 == 0 else (124, 140)
        ray = "M%s %s L%s %s" % (num(160 + r0 * math.cos(a)), num(160 + r0 * math.sin(a)),
                                 num(160 + r1 * math.cos(a)), num(160 + r1 * math.sin(a)))
        d.add(path(ray, **line(9, OUTLINE, 0.7)), path(ray, **line(5, tint("brass", 0.35))))
    for x, y in ((62, 70), (262, 248), (252, 62)):
        d.add(spark(x, y, 12, "flour", **stroke(1, shade("brass", 0.1))))
    return d


def dart():
    d = Doc(124, 40)
    d.add(place(props.dart(d, 116), 4, 20))
    return d


def sparkle_a():
    d = Doc(64, 64)
    d.add(circle(32, 32, 31, fill=glow(d, "brass", 0.7)))
    d.add(spark(32, 32, 28, "flour", **stroke(1.5, shade("brass", 0.1))))
    d.add(spark(32, 32, 12, "brass"))
    return d


def sparkle_b():
    d = Doc(40, 40)
    d.add(circle(20, 20, 19, fill=glow(d, "flour", 0.9)))
    d.add(circle(20, 20, 6, fill=tint("brass", 0.6)))
    d.add(path("M20 6 V34 M6 20 H34", **line(2, tint("flour", 1), 0.9)))
    return d


def effect_hourglass():
    d = Doc(240, 240)
    d.add(circle(120, 120, 118, fill=glow(d, "foam", 0.85)))
    for i in range(12):
        a = math.radians(i * 30 - 90)
        d.add(circle(120 + 92 * math.cos(a), 120 + 92 * math.sin(a), 7 if i % 3 == 0 else 4.5,
                     fill=tint("brass", 0.4), **stroke(1.5)))
    d.add(circle(120, 120, 92, **line(3, tint("flour", 1), 0.7)))
    d.add(place(props.hourglass(d, sand_top=0.8), 120 - 62, 120 - 62, 124 / 96))
    return d


def effect_brush():
    d = Doc(280, 132)
    strokes = [("brick", "M22 80 C60 30 120 40 150 60 C180 80 220 70 258 36"),
               ("brass", "M30 96 C80 60 130 76 170 86 C210 96 236 80 256 64"),
               ("sea", "M40 108 C90 92 140 104 190 108 C220 110 240 100 252 90")]
    for colour, dpath in strokes:
        d.add(path(dpath, **line(22, OUTLINE)), path(dpath, **line(16, c(colour))))
        d.add(path(dpath, **line(4, tint(colour, 0.45)), transform="translate(-2 -4)"))
    for x, y, r, colour in ((262, 24, 6, "brick"), (270, 48, 4, "brass"), (14, 70, 5, "brick"), (246, 106, 4, "sea"),
                            (16, 112, 3.5, "brass")):
        d.add(circle(x, y, r, fill=c(colour), **stroke(1.5)))
    return d


def pictures():
    SLICES.clear()
    yield "ui/search/top_band.svg", top_band()
    yield "ui/search/bottom_band.svg", bottom_band()
    yield "ui/search/slot.svg", slot()
    yield "ui/search/separator.svg", separator()
    yield "ui/search/clock_panel.svg", clock_panel()
    yield "ui/search/button_pause.svg", round_symbol_button("sea", "M38 32 V64 M58 32 V64")
    yield "ui/search/button_home.svg", button_home()
    yield "ui/search/button_zoom_in.svg", button_zoom_in()
    yield "ui/search/button_zoom_out.svg", button_zoom_out()
    yield "ui/search/button_zoom_whole.svg", button_zoom_whole()
    yield "ui/search/hint_frame.svg", hint_frame()
    yield "ui/search/buy_plus.svg", buy_plus()
    yield "ui/search/count_badge.svg", count_badge()
    yield "ui/search/misclick.svg", misclick()
    yield "ui/search/miss_ripple.svg", miss_ripple()
    yield "ui/search/bulb_glow.svg", bulb_glow()
    yield "ui/search/bulb_ring.svg", bulb_ring()
    yield "ui/search/dart.svg", dart()
    yield "ui/search/sparkle_a.svg", sparkle_a()
    yield "ui/search/sparkle_b.svg", sparkle_b()
    yield "ui/search/effect_hourglass.svg", effect_hourglass()
    yield "ui/search/effect_brush.svg", effect_brush()
    yield "ui/search/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
