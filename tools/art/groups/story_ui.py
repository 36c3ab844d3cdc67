"""The story windows' pieces (ui/dialog/, ui/comics/): speech panels with their tails, the speaker's name tab, the
thought cloud, the skip button, the name-entry panel, the quest card, the comic's frame and caption panel.
Frames are drawn for nine-slice scaling; ui/dialog/slices.json gives each one's border in px."""
import json

from artlib import kit
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import diagonal, line, stroke, vertical
from artlib.shapes import circle, ellipse, path, rrect
from artlib.svg import Doc, g

SLICES = {}


def _sliced(name, left, top, right, bottom):
    SLICES["ui/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def speech(left):
    """A cream speech panel; its tail leaves the top corner toward the speaker's face."""
    w, h = 420, 260
    d = Doc(w, h)
    x0, y0, pw, ph = 40, 30, w - 48, h - 40
    tail = "M70 52 L10 6 L122 40 Z" if left else "M%d 52 L%d 6 L%d 40 Z" % (w - 78, w - 18, w - 130)
    if not left:
        x0 = 8
    d.add(kit.drop_shadow(x0, y0, pw, ph, 36, 8, 0.22))
    d.add(path(tail, fill=c("flour"), **stroke(3)))
    d.add(rrect(x0, y0, pw, ph, 36, fill=vertical(d, "flour", 0.3), **stroke(3, c("cocoa"))))
    d.add(rrect(x0 + 10, y0 + 10, pw - 20, ph - 20, 28, **line(2, tint("crust", 0.45))))
    cover = "M66 45 L118 38" if left else "M%d 45 L%d 38" % (w - 74, w - 126)
    d.add(path(cover, **line(6, c("flour"))))
    _sliced("dialog/speech_left" if left else "dialog/speech_right", 130 if left else 60, 90, 60 if left else 130, 60)
    return d


def name_label():
    w, h = 300, 78
    d = Doc(w, h)
    d.add(kit.drop_shadow(2, 2, w - 4, h - 10, 26, 5, 0.22))
    d.add(rrect(2, 2, w - 4, h - 10, 26, fill=vertical(d, "brick", 0.8), **stroke(3)))
    d.add(rrect(14, 9, w - 28, 10, 5, fill=tint("brick", 0.4), fill_opacity=0.7))
    _sliced("dialog/name_label", 40, 30, 40, 40)
    return d


def thought_cloud():
    w, h = 820, 600
    d = Doc(w, h)
    puffs = [(410, 300, 300, 230), (210, 250, 150, 130), (610, 250, 150, 130), (300, 130, 150, 110),
             (520, 130, 150, 110), (250, 420, 150, 120), (560, 420, 150, 120), (410, 470, 170, 110)]
    for cx, cy, rx, ry in puffs:
        d.add(ellipse(cx, cy + 8, rx, ry, fill=OUTLINE, fill_opacity=0.12))
    for cx, cy, rx, ry in puffs:
        d.add(ellipse(cx, cy, rx, ry, fill=c("flour"), **stroke(4, tint("sea", 0.35))))
    for cx, cy, rx, ry in puffs:
        d.add(ellipse(cx, cy, rx - 4, ry - 4, fill=c("flour")))
    d.add(ellipse(410, 300, 250, 200, fill=tint("foam", 0.3)))
    for cx, cy, r in ((150, 560, 26), (92, 590, 15)):
        d.add(circle(cx, cy, r, fill=c("flour"), **stroke(3.5, tint("sea", 0.35))))
    return d


def skip_button():
    d = Doc(190, 64)
    d.add(kit.button(d, 2, 2, 186, 58, "sea", r=22, sw=2.5))
    _sliced("dialog/skip", 30, 26, 30, 30)
    return d


def name_panel():
    w, h = 700, 460
    d = Doc(w, h + 10)
    d.add(kit.panel(d, 1.5, 1.5, w - 3, h - 3, 24, 18))
    for x, y in ((24, 24), (w - 24, 24), (24, h - 24), (w - 24, h - 24)):
        d.add(kit.rivet(d, x, y, 6))
    # a rolling pin and a sprig of wheat over the top edge
    d.add(rrect(w / 2 - 90, 4, 180, 26, 13, fill=diagonal(d, "crust"), **stroke(2.5)))
    d.add(rrect(w / 2 - 120, 11, 34, 12, 6, fill=c("caramel"), **stroke(2)))
    d.add(rrect(w / 2 + 86, 11, 34, 12, 6, fill=c("caramel"), **stroke(2)))
    _sliced("dialog/name_panel", 130, 60, 130, 70)
    return d


def quest_card():
    w, h = 800, 230
    d = Doc(w, h)
    d.add(kit.drop_shadow(4, 4, w - 8, h - 16, 30, 8, 0.25))
    d.add(rrect(4, 4, w - 8, h - 16, 30, fill=vertical(d, "flour", 0.3), **stroke(3, c("cocoa"))))
    d.add(rrect(16, 16, w - 32, h - 40, 22, **line(3, tint("sea", 0.35))))
    d.add(circle(96, 112, 70, fill=tint("foam", 0.2), **stroke(2.5, tint("sea", 0.2))))
    _sliced("dialog/quest_card", 250, 60, 250, 70)
    return d


def quest_picture_frame():
    d = Doc(206, 170)
    d.add(rrect(2, 2, 202, 166, 18, fill=tint("cream", 0.3), **stroke(2.5, tint("crust", 0.1))))
    _sliced("dialog/quest_picture_frame", 30, 30, 30, 30)
    return d


def comic_frame():
    w, h = 520, 320
    d = Doc(w, h)
    band = 26
    outer = "M0 0 H%d V%d H0 Z" % (w, h)
    inner = "M%d %d V%d H%d V%d Z" % (band, band, h - band, w - band, band)
    d.add(path(outer + " " + inner, fill=diagonal(d, "caramel", 0.7), fill_rule="evenodd"))
    d.add(rrect(1.5, 1.5, w - 3, h - 3, 6, **line(3)))
    d.add(rrect(band - 1.5, band - 1.5, w - 2 * band + 3, h - 2 * band + 3, 2, **line(3)))
    d.add(rrect(8, 8, w - 16, h - 16, 4, **line(2, tint("caramel", 0.4))))
    d.add(rrect(band - 6, band - 6, w - 2 * band + 12, h - 2 * band + 12, 3, **line(2, shade("caramel", 0.35))))
    for x, y in ((13, 13), (w - 13, 13), (13, h - 13), (w - 13, h - 13)):
        d.add(kit.rivet(d, x, y, 5))
    _sliced("comics/frame", 40, 40, 40, 40)
    return d


def comic_caption():
    w, h = 600, 150
    d = Doc(w, h)
    d.add(kit.drop_shadow(3, 3, w - 6, h - 14, 20, 6, 0.25))
    d.add(rrect(3, 3, w - 6, h - 14, 20, fill=vertical(d, "cream", 0.4), **stroke(3, c("cocoa"))))
    d.add(path("M20 20 H%d" % (w - 20), **line(2, tint("cream", 0.6))))
    d.add(path("M24 %d H%d" % (h - 28, w - 24), **line(2, shade("cream", 0.2), 0.7)))
    _sliced("comics/caption", 40, 40, 40, 48)
    return d


def pictures():
    SLICES.clear()
    yield "ui/dialog/speech_left.svg", speech(True)
    yield "ui/dialog/speech_right.svg", speech(False)
    yield "ui/dialog/name_label.svg", name_label()
    yield "ui/dialog/thought_cloud.svg", thought_cloud()
    yield "ui/dialog/skip.svg", skip_button()
    yield "ui/dialog/name_panel.svg", name_panel()
    yield "ui/dialog/quest_card.svg", quest_card()
    yield "ui/dialog/quest_picture_frame.svg", quest_picture_frame()
    yield "ui/comics/frame.svg", comic_frame()
    yield "ui/comics/caption.svg", comic_caption()
    yield "ui/dialog/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
