"""The common interface kit (ui/): windows, banner, buttons, tabs, card, bars, switches, fields, badges.
Frames and buttons are drawn for nine-slice scaling; ui/slices.json gives each one's border in px."""
import json

from artlib import kit, props
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import diagonal, line, sphere, stroke, vertical
from artlib.props import ICON, place
from artlib.shapes import burst, circle, path, poly, rrect, spark
from artlib.svg import Doc, g

SLICES = {}


def _sliced(name, left, top, right, bottom):
    SLICES["ui/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def window(name, w, h, band, border):
    d = Doc(w, h + 10)
    d.add(kit.panel(d, 1.5, 1.5, w - 3, h - 3, 24, band))
    k = band + 5
    for x, y in ((k, k), (w - k, k), (k, h - k), (w - k, h - k)):
        d.add(kit.rivet(d, x, y, band * 0.3))
    _sliced(name, border, border, border, border + 10)
    return d


def title_banner():
    w, h = 600, 124
    d = Doc(w, h)
    col = "brick"
    for side in (1, -1):
        def sx(x):
            return x if side == 1 else w - x
        d.add(poly([(sx(4), 36), (sx(96), 36), (sx(96), 112), (sx(4), 112), (sx(30), 74)],
                   fill=shade(col, 0.22), **stroke(3)))
        d.add(poly([(sx(64), 96), (sx(96), 112), (sx(96), 96)], fill=shade(col, 0.45), **stroke(2.5)))
    d.add(rrect(64, 14, w - 128, 82, 6, fill=vertical(d, col, 0.8), **stroke(3)))
    d.add(path("M70 26 H%d M70 84 H%d" % (w - 70, w - 70), **line(2, tint(col, 0.45))))
    d.add(rrect(76, 20, w - 152, 8, 4, fill=tint(col, 0.3), fill_opacity=0.7))
    _sliced("title_banner", 110, 0, 110, 0)
    return d


def button_close():
    d = Doc(88, 92)
    d.add(kit.round_button(d, 44, 44, 38, "brick"))
    x = "M30 30 L58 58 M58 30 L30 58"
    d.add(path(x, **line(15, OUTLINE)), path(x, **line(9, tint("flour", 1))))
    return d


def button(name, colour):
    d = Doc(320, 104)
    d.add(kit.button(d, 2, 2, 316, 96, colour))
    _sliced(name, 44, 40, 44, 48)
    return d


def tab(on):
    w, h = 240, 84
    d = Doc(w, h)
    top = 4 if on else 14
    shape = "M2 %d V%d Q2 %d 22 %d H%d Q%d %d %d %d V%d" % (h, top + 20, top, top, w - 22, w - 2, top, w - 2, top + 20, h)
    d.add(path(shape + " Z", fill=(vertical(d, "cream", 0.4) if on else vertical(d, grey_crust(), 0.8))))
    d.add(path(shape, fill="none", **stroke(3, c("cocoa"))))
    d.add(path("M10 %d Q10 %d 24 %d H%d" % (top + 22, top + 8, top + 8, w - 24),
               **line(2, tint("cream" if on else "crust", 0.6))))
    _sliced("tab_on" if on else "tab_off", 30, 30, 30, 10)
    return d


def grey_crust():
    return tint("crust", 0.2)


def card():
    d = Doc(300, 408)
    d.add(kit.drop_shadow(2, 2, 296, 398, 20, 6, 0.22))
    d.add(rrect(2, 2, 296, 398, 20, fill=c("flour"), **stroke(3, c("cocoa"))))
    d.add(rrect(12, 12, 276, 378, 12, **line(2, tint("crust", 0.35))))
    _sliced("card", 36, 36, 36, 42)
    return d


def scrollbar_track():
    d = Doc(28, 240)
    d.add(rrect(2, 2, 24, 236, 12, fill=shade("cream", 0.18), **stroke(2.5)))
    d.add(path("M7 14 V226", **line(3, shade("cream", 0.32), 0.7)))
    _sliced("scrollbar_track", 12, 14, 12, 14)
    return d


def scrollbar_thumb():
    d = Doc(28, 120)
    d.add(rrect(2, 2, 24, 116, 12, fill=diagonal(d, "caramel", 0.7), **stroke(2.5)))
    d.add(path("M9 14 V106", **line(3, tint("caramel", 0.45))))
    _sliced("scrollbar_thumb", 12, 14, 12, 14)
    return d


def progress_back():
    d = Doc(480, 44)
    d.add(rrect(2, 2, 476, 40, 20, fill=shade("cocoa", 0.15), **stroke(3)))
    d.add(path("M16 10 H464", **line(4, shade("cocoa", 0.45), 0.8)))
    _sliced("progress_back", 22, 20, 22, 20)
    return d


def progress_fill():
    d = Doc(480, 44)
    d.add(rrect(2, 2, 476, 40, 20, fill=vertical(d, "sage"), **stroke(3)))
    d.add(rrect(16, 8, 448, 9, 4.5, fill=tint("sage", 0.5), fill_opacity=0.8))
    _sliced("progress_fill", 22, 20, 22, 20)
    return d


def slider_handle():
    d = Doc(64, 68)
    d.add(circle(32, 36, 28, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(32, 32, 28, fill=sphere(d, "brass"), **stroke(3)))
    d.add(circle(32, 32, 17, **line(2, shade("brass", 0.35))))
    d.add(path("M18 22 Q24 12 34 11", **line(3.5, tint("brass", 0.7))))
    return d


def switch(on):
    d = Doc(128, 72)
    track = "sage" if on else tint("warmGrey", 0.25)
    d.add(rrect(3, 7, 122, 58, 29, fill=shade(track, 0.12), **stroke(3)))
    d.add(path("M24 18 H104", **line(5, shade(track, 0.35), 0.6)))
    kx = 94 if on else 34
    d.add(circle(kx, 40, 25, fill=OUTLINE, fill_opacity=0.22))
    d.add(circle(kx, 36, 25, fill=sphere(d, "flour"), **stroke(3)))
    d.add(circle(kx, 36, 12, **line(1.5, shade("cream", 0.2))))
    return d


def chevron(cx, cy, k, colour="flour"):
    d = "M%g %g L%g %g L%g %g" % (cx - k, cy - k * 0.5, cx, cy + k * 0.5, cx + k, cy - k * 0.5)
    return g(path(d, **line(k * 0.55 + 5, OUTLINE)), path(d, **line(k * 0.55, tint(colour, 1) if colour == "flour" else c(colour))))


def dropdown_field():
    d = Doc(420, 76)
    d.add(kit.well(d, 2, 2, 416, 72, 18))
    d.add(path("M346 2 H400 Q418 2 418 20 V56 Q418 74 400 74 H346 Z", fill=vertical(d, "caramel", 0.8), **stroke(2.5)))
    d.add(chevron(382, 38, 12))
    _sliced("dropdown_field", 24, 24, 80, 24)
    return d


def dropdown_row():
    d = Doc(420, 64)
    d.add(rrect(0, 0, 420, 64, 8, fill=c("cream")))
    d.add(path("M12 62 H408", **line(2, shade("cream", 0.25))))
    d.add(path("M12 3 H408", **line(2, tint("cream", 0.6))))
    _sliced("dropdown_row", 14, 12, 14, 12)
    return d


def input_field():
    d = Doc(420, 76)
    d.add(kit.well(d, 2, 2, 416, 72, 18))
    _sliced("input_field", 24, 24, 24, 24)
    return d


def padlock():
    d = Doc(80, 80)
    d.add(place(props.padlock(d), 0, -2, 80 / 96))
    return d


def check():
    d = Doc(80, 80)
    d.add(place(props.check_mark(d), 0, 0, 80 / 96))
    return d


def badge(colour, symbol):
    d = Doc(96, 96)
    d.add(path(burst(48, 50, 40, 36, 14), fill=OUTLINE, fill_opacity=0.22))
    d.add(path(burst(48, 46, 40, 36, 14), fill=diagonal(d, colour), **stroke(ICON)))
    d.add(circle(48, 46, 28, **line(2, tint(colour, 0.45))))
    d.add(symbol(d))
    return d


def _new_symbol(d):
    return g(spark(48, 46, 24, "flour", **stroke(2.5)), spark(68, 26, 8, "brass", **stroke(1.5)))


def _complete_symbol(d):
    return place(props.check_mark(d, colour="flour"), 18, 17, 0.62)


def pictures():
    SLICES.clear()
    yield "ui/window_large.svg", window("window_large", 960, 640, 22, 56)
    yield "ui/window_small.svg", window("window_small", 640, 420, 14, 46)
    yield "ui/title_banner.svg", title_banner()
    yield "ui/button_close.svg", button_close()
    for name, colour in (("main", "caramel"), ("confirm", "sage"), ("secondary", "sea"), ("disabled", "warmGrey")):
        yield "ui/button_%s.svg" % name, button("button_" + name, colour if colour != "warmGrey" else tint("warmGrey", 0.1))
    yield "ui/tab_on.svg", tab(True)
    yield "ui/tab_off.svg", tab(False)
    yield "ui/card.svg", card()
    yield "ui/scrollbar_track.svg", scrollbar_track()
    yield "ui/scrollbar_thumb.svg", scrollbar_thumb()
    yield "ui/progress_back.svg", progress_back()
    yield "ui/progress_fill.svg", progress_fill()
    yield "ui/slider_handle.svg", slider_handle()
    yield "ui/switch_on.svg", switch(True)
    yield "ui/switch_off.svg", switch(False)
    yield "ui/dropdown_field.svg", dropdown_field()
    yield "ui/dropdown_row.svg", dropdown_row()
    yield "ui/input_field.svg", input_field()
    yield "ui/padlock.svg", padlock()
    yield "ui/check.svg", check()
    yield "ui/badge_new.svg", badge("brick", _new_symbol)
    yield "ui/badge_complete.svg", badge("sage", _complete_symbol)
    yield "ui/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
