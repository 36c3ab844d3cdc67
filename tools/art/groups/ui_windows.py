"""The level's windows (ui/windows/): the start window's preview frame, booster slots, energy panel and countdown
frame; the win window's banner and the shine behind the won item; the fail window's clock; and the switch icons
for music, sound and notifications."""
import json
import math

from artlib import kit, props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import custom_radial, diagonal, glow, line, sphere, stroke, vertical
from artlib.props import ICON, place
from artlib.shapes import circle, ellipse, path, poly, rounded_star, rrect, spark
from artlib.svg import Doc, el, g, num

SLICES = {}


def _sliced(name, left, top, right, bottom):
    SLICES["ui/windows/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def preview_frame():
    """A wooden picture frame with brass corners; the middle is open so the scene's preview shows through."""
    w, h, band = 700, 420, 26
    d = Doc(w, h + 8)
    hole = "M%s %s h%s v%s h%s Z" % (num(band), num(band), num(w - 2 * band), num(h - 2 * band), num(-(w - 2 * band)))
    outer = "M10 0 h%s a10 10 0 0 1 10 10 v%s a10 10 0 0 1 -10 10 h%s a10 10 0 0 1 -10 -10 v%s a10 10 0 0 1 10 -10 Z" % (
        num(w - 20), num(h - 20), num(-(w - 20)), num(-(h - 20)))
    d.add(path(outer + hole, fill=OUTLINE, fill_opacity=0.25, fill_rule="evenodd", transform="translate(0 6)"))
    d.add(path(outer + hole, fill=diagonal(d, "caramel", 0.9), fill_rule="evenodd", **stroke(3)))
    d.add(rrect(7, 7, w - 14, h - 14, 8, **line(2, tint("caramel", 0.4))))
    d.add(rrect(band - 6, band - 6, w - 2 * band + 12, h - 2 * band + 12, 4, **line(3, shade("caramel", 0.35))))
    d.add(rrect(band, band, w - 2 * band, h - 2 * band, 2, **line(3)))
    for x, y in ((band / 2, band / 2), (w - band / 2, band / 2), (band / 2, h - band / 2), (w - band / 2, h - band / 2)):
        d.add(kit.rivet(d, x, y, 7))
    _sliced("preview_frame", 40, 40, 40, 48)
    return d


def booster_slot():
    """The round well a booster sits in on the start window."""
    d = Doc(172, 176)
    d.add(circle(86, 92, 80, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(86, 86, 80, fill=diagonal(d, "caramel", 0.8), **stroke(3)))
    d.add(circle(86, 86, 72, **line(2, tint("caramel", 0.45))))
    d.add(circle(86, 86, 64, fill=vertical(d, tint("cream", 0.3), 0.6), **stroke(3, c("cocoa"))))
    d.add(path("M36 72 A52 52 0 0 1 78 34", **line(4, shade("cream", 0.16), 0.7)))
    for a in range(0, 360, 60):
        d.add(kit.rivet(d, 86 + 76 * math.cos(math.radians(a + 30)), 86 + 76 * math.sin(math.radians(a + 30)), 3.5))
    return d


def booster_selected():
    """The glowing sage ring with a check badge that marks a chosen booster."""
    d = Doc(196, 196)
    d.add(circle(98, 98, 96, fill=glow(d, "sage", 0.7)))
    d.add(circle(98, 98, 82, fill="none", stroke=c("leaf"), stroke_width=11))
    d.add(circle(98, 98, 82, fill="none", stroke=tint("sage", 0.35), stroke_width=5))
    d.add(circle(98, 98, 88, **line(2)))
    d.add(circle(98, 98, 76, **line(2)))
    d.add(circle(158, 158, 27, fill=sphere(d, "leaf"), **stroke(3)))
    tick = "M145 158 L155 168 L172 148"
    d.add(path(tick, **line(10, OUTLINE)), path(tick, **line(5.5, tint("flour", 1))))
    return d


def energy_panel():
    """The pill under the play button that shows what a level costs, the bolt at its left."""
    d = Doc(240, 92)
    d.add(rrect(30, 22, 206, 62, 31, fill=OUTLINE, fill_opacity=0.22))
    d.add(rrect(30, 16, 206, 62, 31, fill=diagonal(d, "cocoa", 0.7), **stroke(3)))
    d.add(kit.well(d, 64, 25, 162, 44, 20, "cream", 2))
    d.add(circle(44, 46, 40, fill=sphere(d, "sea"), **stroke(3)))
    d.add(place(props.bolt(d, 3.5), 14, 16, 0.62))
    _sliced("energy_panel", 100, 30, 40, 30)
    return d


def countdown_frame():
    """The frame of a chapter-closing scene's countdown: a long brass-edged well with a small clock."""
    d = Doc(460, 120)
    d.add(rrect(56, 26, 398, 80, 26, fill=OUTLINE, fill_opacity=0.22))
    d.add(rrect(56, 18, 398, 80, 26, fill=diagonal(d, "plum", 0.7), **stroke(3)))
    d.add(rrect(60, 22, 390, 72, 22, **line(2, tint("plum", 0.4))))
    d.add(kit.well(d, 106, 30, 334, 56, 18, "cream", 2))
    cx, cy, r = 58, 58, 50
    d.add(circle(cx, cy + 5, r, fill=OUTLINE, fill_opacity=0.22))
    ticks = []
    for i in range(12):
        a = math.radians(i * 30)
        ticks.append(path("M%s %s L%s %s" % (num(cx + r * 0.8 * math.cos(a)), num(cy + r * 0.8 * math.sin(a)),
                                             num(cx + r * 0.68 * math.cos(a)), num(cy + r * 0.68 * math.sin(a))),
                          **line(2 if i % 3 == 0 else 1.25)))
    d.add(circle(cx, cy, r, fill=diagonal(d, "brass", 1.2), **stroke(3)))
    d.add(circle(cx, cy, r * 0.84, fill=tint("flour", 0.3), **stroke(1.5)))
    d.add(ticks)
    d.add(path("M%s %s L%s %s L%s %s" % (num(cx), num(cy - r * 0.55), num(cx), num(cy), num(cx - r * 0.35),
                                         num(cy + r * 0.25)), **line(3.5)))
    d.add(circle(cx, cy, 3, fill=c("brick")))
    _sliced("countdown_frame", 130, 40, 40, 40)
    return d


def win_banner():
    """The victory banner across the win window's top: a wide red ribbon with folded tails."""
    w, h = 1000, 200
    d = Doc(w, h)
    t, bh = 40, 112
    for side in (1, -1):
        def sx(x):
            return x if side == 1 else w - x
        d.add(poly([(sx(4), t + 34), (sx(150), t + 34), (sx(150), t + bh + 30), (sx(4), t + bh + 30),
                    (sx(46), t + (bh + 64) / 2)], fill=shade("brick", 0.28), **stroke(3)))
        d.add(poly([(sx(110), t + bh + 12), (sx(150), t + bh + 30), (sx(150), t + bh + 6)],
                   fill=shade("brick", 0.5), **stroke(2.5)))
    d.add(path("M110 %s Q%s %s %s %s V%s Q%s %s 110 %s Z" % (
        num(t), num(w / 2), num(t - 30), num(w - 110), num(t), num(t + bh), num(w / 2), num(t + bh - 30), num(t + bh)),
        fill=OUTLINE, fill_opacity=0.22, transform="translate(0 8)"))
    d.add(path("M110 %s Q%s %s %s %s V%s Q%s %s 110 %s Z" % (
        num(t), num(w / 2), num(t - 30), num(w - 110), num(t), num(t + bh), num(w / 2), num(t + bh - 30), num(t + bh)),
        fill=vertical(d, "brick", 0.8), **stroke(3)))
    d.add(path("M124 %s Q%s %s %s %s" % (num(t + 12), num(w / 2), num(t - 15), num(w - 124), num(t + 12)),
               **line(3, tint("brick", 0.45))))
    d.add(path("M124 %s Q%s %s %s %s" % (num(t + bh - 12), num(w / 2), num(t + bh - 39), num(w - 124), num(t + bh - 12)),
               **line(2, shade("brick", 0.3))))
    for x in (150, w - 150):
        d.add(path(rounded_star(x, t + bh / 2 - 4, 22, 10), fill=diagonal(d, "brass", 1.3), **stroke(2.5)))
    return d


def item_shine():
    """Soft golden rays that turn slowly behind the item a win awards."""
    d = Doc(400, 400)
    cx = cy = 200
    d.add(circle(cx, cy, 196, fill=glow(d, "brass", 0.75)))
    fade = custom_radial(d, "shine-fade", [(0, tint("flour", 1)), (0.35, tint("flour", 1), 0.9), (1, tint("flour", 1), 0)])
    d.define("shine-mask", lambda key: el("mask", circle(cx, cy, 200, fill=fade), id=key))
    rays = []
    for i in range(16):
        a = i * 22.5
        long = 190 if i % 2 == 0 else 150
        rays.append(path("M%s %s L%s %s L%s %s Z" % (
            num(cx), num(cy),
            num(cx + long * math.cos(math.radians(a - 5))), num(cy + long * math.sin(math.radians(a - 5))),
            num(cx + long * math.cos(math.radians(a + 5))), num(cy + long * math.sin(math.radians(a + 5)))),
            fill=tint("brass", 0.7)))
    d.add(g(rays, mask="url(#shine-mask)", opacity=0.8))
    d.add(circle(cx, cy, 96, fill=glow(d, "flour", 0.8)))
    for x, y, r in ((92, 110, 14), (318, 136, 10), (300, 306, 15), (110, 290, 9), (200, 48, 11)):
        d.add(spark(x, y, r))
    return d


def fail_clock():
    """An alarm clock ringing on its last second: the fail window's picture."""
    d = Doc(220, 230)
    cx, cy, r = 110, 128, 78
    d.add(ellipse(cx, 214, 76, 11, fill=OUTLINE, fill_opacity=0.22))
    for side in (-1, 1):
        d.add(path("M%s %s L%s %s" % (num(cx + side * 44), num(cy + 60), num(cx + side * 62), num(208)), **line(9, OUTLINE)))
        d.add(path("M%s %s L%s %s" % (num(cx + side * 44), num(cy + 60), num(cx + side * 62), num(208)),
                   **line(4.5, shade("brass", 0.2))))
        bx, by = cx + side * 58, 52
        d.add(path("M%s %s A36 36 0 0 %d %s %s Z" % (num(bx - side * 30), num(by + 26), 1 if side == 1 else 0,
                                                     num(bx + side * 26), num(by - 20)),
                   fill=diagonal(d, "brass", 1.2), **stroke(3)))
        for k in range(3):
            a = math.radians((-120 if side == -1 else -60) + side * (k - 1) * 24)
            d.add(path("M%s %s L%s %s" % (num(bx + 44 * math.cos(a)), num(by + 44 * math.sin(a)),
                                          num(bx + 60 * math.cos(a)), num(by + 60 * math.sin(a))), **line(4, c("brick"))))
    d.add(rrect(cx - 10, 38, 20, 16, 4, fill=shade("brass", 0.2), **stroke(2.5)))
    d.add(circle(cx, cy, r, fill=diagonal(d, "brick", 0.9), **stroke(3)))
    d.add(circle(cx, cy, r - 12, fill=tint("flour", 0.3), **stroke(2)))
    for i in range(12):
        a = math.radians(i * 30)
        k = 0.7 if i % 3 else 0.6
        d.add(path("M%s %s L%s %s" % (num(cx + (r - 18) * math.cos(a)), num(cy + (r - 18) * math.sin(a)),
                                      num(cx + (r - 12) * k / 0.86 * math.cos(a)),
                                      num(cy + (r - 12) * k / 0.86 * math.sin(a))),
                   **line(3 if i % 3 == 0 else 1.5)))
    d.add(path("M%s %s L%s %s" % (num(cx), num(cy), num(cx), num(cy - 48)), **line(5)))
    d.add(path("M%s %s L%s %s" % (num(cx), num(cy), num(cx - 6), num(cy - 34)), **line(3.5, c("brick"))))
    d.add(circle(cx, cy, 5, fill=c("cocoa")))
    d.add(path("M62 96 A56 56 0 0 1 96 66", **line(5, tint("flour", 1), 0.7)))
    return d


def _icon_frame(d, colour):
    d.add(circle(48, 52, 42, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(48, 48, 42, fill=sphere(d, colour), **stroke(ICON)))


def icon_music():
    d = Doc(96, 96)
    _icon_frame(d, "plum")
    d.add(path("M40 64 V28 L66 22 V58", **line(10, OUTLINE)), path("M40 64 V28 L66 22 V58", **line(5, tint("flour", 1))))
    for x, y in ((33, 65), (59, 59)):
        d.add(ellipse(x, y, 10, 8, fill=tint("flour", 1), **stroke(2.5), transform="rotate(-20 %s %s)" % (x, y)))
    return d


def icon_sound():
    d = Doc(96, 96)
    _icon_frame(d, "sea")
    cone = "M24 40 H34 L50 26 V70 L34 56 H24 Z"
    d.add(path(cone, fill=tint("flour", 1), **stroke(2.5)))
    for r in (12, 22):
        arc = "M%s %s A%s %s 0 0 1 %s %s" % (num(54 + r * 0.5), num(48 - r * 0.86), r, r, num(54 + r * 0.5), num(48 + r * 0.86))
        d.add(path(arc, **line(8, OUTLINE)), path(arc, **line(4, tint("flour", 1))))
    return d


def icon_notifications():
    d = Doc(96, 96)
    _icon_frame(d, "caramel")
    bell = "M48 22 C34 22 30 34 30 46 V58 L24 66 H72 L66 58 V46 C66 34 62 22 48 22 Z"
    d.add(path(bell, fill=tint("flour", 1), **stroke(2.5)))
    d.add(circle(48, 20, 4, fill=tint("flour", 1), **stroke(2)))
    d.add(path("M40 70 A8 8 0 0 0 56 70", fill=tint("flour", 1), **stroke(2.5)))
    d.add(path("M36 44 C36 36 40 31 46 30", **line(3, shade("cream", 0.2))))
    return d


def icon_fullscreen():
    d = Doc(96, 96)
    _icon_frame(d, "sage")
    d.add(path("M30 32 H66 V64 H30 Z", fill=tint("flour", 1), **stroke(2.5)))
    for corner in ("M22 34 V24 H32", "M64 24 H74 V34", "M74 62 V72 H64", "M32 72 H22 V62"):
        d.add(path(corner, **line(8, OUTLINE)), path(corner, **line(4, tint("flour", 1))))
    return d


def icon_relaxed():
    """A steaming teacup: play at your own pace."""
    d = Doc(96, 96)
    _icon_frame(d, "sea")
    cup = "M24 44 H64 V52 C64 64 56 72 44 72 C32 72 24 64 24 52 Z"
    d.add(path("M64 48 C76 48 76 62 62 62", **line(8, OUTLINE)), path("M64 48 C76 48 76 62 62 62", **line(4, tint("flour", 1))))
    d.add(path(cup, fill=tint("flour", 1), **stroke(2.5)))
    for x in (36, 48):
        steam = "M%s 38 C%s 32 %s 30 %s 22" % (x, x - 5, x + 5, x)
        d.add(path(steam, **line(3, tint("flour", 1), 0.9)))
    return d


def icon_text_size():
    """A small and a large letter A: the size of the interface's text."""
    d = Doc(96, 96)
    _icon_frame(d, "plum")
    for left, base, width, height, weight in ((20, 66, 22, 26, 5), (40, 70, 36, 44, 8)):
        mid = left + width / 2
        letter = "M%s %s L%s %s L%s %s" % (num(left), num(base), num(mid), num(base - height), num(left + width), num(base))
        bar = "M%s %s H%s" % (num(left + width * 0.27), num(base - height * 0.36), num(left + width * 0.73))
        for shape in (letter, bar):
            d.add(path(shape, **line(weight + 4, OUTLINE)))
        for shape in (letter, bar):
            d.add(path(shape, **line(weight, tint("flour", 1))))
    return d


def icon_name():
    d = Doc(96, 96)
    _icon_frame(d, "brick")
    d.add(circle(48, 38, 12, fill=tint("flour", 1), **stroke(2.5)))
    d.add(path("M26 72 C28 56 38 52 48 52 C58 52 68 56 70 72 Z", fill=tint("flour", 1), **stroke(2.5)))
    return d


def icon_language():
    d = Doc(96, 96)
    _icon_frame(d, "leaf")
    d.add(circle(48, 48, 24, fill=tint("flour", 1), **stroke(2.5)))
    for shape in ("M24 48 H72", "M48 24 C36 36 36 60 48 72", "M48 24 C60 36 60 60 48 72", "M30 36 H66", "M30 60 H66"):
        d.add(path(shape, **line(2.5, OUTLINE)))
    return d


def pictures():
    SLICES.clear()
    yield "ui/windows/preview_frame.svg", preview_frame()
    yield "ui/windows/booster_slot.svg", booster_slot()
    yield "ui/windows/booster_selected.svg", booster_selected()
    yield "ui/windows/energy_panel.svg", energy_panel()
    yield "ui/windows/countdown_frame.svg", countdown_frame()
    yield "ui/windows/win_banner.svg", win_banner()
    yield "ui/windows/item_shine.svg", item_shine()
    yield "ui/windows/fail_clock.svg", fail_clock()
    yield "ui/windows/icon_music.svg", icon_music()
    yield "ui/windows/icon_sound.svg", icon_sound()
    yield "ui/windows/icon_notifications.svg", icon_notifications()
    yield "ui/windows/icon_fullscreen.svg", icon_fullscreen()
    yield "ui/windows/icon_name.svg", icon_name()
    yield "ui/windows/icon_relaxed.svg", icon_relaxed()
    yield "ui/windows/icon_text_size.svg", icon_text_size()
    yield "ui/windows/icon_language.svg", icon_language()
    yield "ui/windows/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
