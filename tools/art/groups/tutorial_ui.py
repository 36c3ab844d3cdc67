"""The tutorial view (ui/tutorial/): the lit holes' pictures (white outside, a soft-edged hole inside; the game tints
them with the dimming colour), the dimming band, the pointing arrow, the two pinch hands, the text panels, the
tap marker, and the guide, Emma of the story, in three poses (thinking, joyful and joyful facing the other way)."""
import json

from artlib import kit
from artlib.color import OUTLINE, c, shade, tint
from artlib.paint import custom_radial, diagonal, line, stroke, vertical
from artlib.shapes import circle, ellipse, path, rrect
from artlib.people import W, figure
from artlib.svg import Doc, g
from groups.characters import emma

SLICES = {}
WHITE = tint("flour", 1.0)


def _sliced(name, left, top, right, bottom):
    SLICES["ui/tutorial/%s.svg" % name] = {"left": left, "top": top, "right": right, "bottom": bottom}


def light_quad():
    """A rounded-rectangle hole, sliced so that its corners keep their size at any hole size."""
    s, inset, r = 192, 10, 54
    inner = s - 2 * inset - 2 * r
    d = Doc(s, s)
    hole = "M%d %d h%d a%d %d 0 0 1 %d %d v%d a%d %d 0 0 1 %d %d h%d a%d %d 0 0 1 %d %d v%d a%d %d 0 0 1 %d %d z" % (
        inset + r, inset, inner, r, r, r, r, inner, r, r, -r, r, -inner, r, r, -r, -r, -inner, r, r, r, -r)
    d.add(path("M0 0 H%d V%d H0 Z " % (s, s) + hole, fill=WHITE, fill_rule="evenodd"))
    # A soft inner rim, so the hole's edge is a glow and not a cut.
    for k, opacity in ((2, 0.55), (6, 0.3), (10, 0.14)):
        d.add(rrect(inset + k / 2, inset + k / 2, s - 2 * inset - k, s - 2 * inset - k, r - k / 2,
                    **line(4, WHITE, opacity)))
    _sliced("light_quad", 64, 64, 64, 64)
    return d


def light_circle():
    """A round hole with a feathered edge; sliced by nearly half its size (a clear middle of two pixels is all
    that stretches), so a long hole becomes a pill."""
    s = 258
    d = Doc(s, s)
    d.add(rrect(0, 0, s, s, 0, fill=custom_radial(d, "hole", [(0, WHITE, 0), (0.8, WHITE, 0), (0.9, WHITE, 0.6), (0.97, WHITE, 1), (1, WHITE, 1)])))
    _sliced("light_circle", 128, 128, 128, 128)
    return d


def dim():
    d = Doc(16, 16)
    d.add(rrect(0, 0, 16, 16, 0, fill=WHITE))
    return d


def arrow():
    """Points down; the view turns it for the other sides."""
    d = Doc(96, 124)
    shape = "M32 6 h32 v56 h24 l-40 52 l-40 -52 h24 z"
    d.add(ellipse(48, 118, 20, 4, fill=OUTLINE, fill_opacity=0.25))
    d.add(path(shape, fill=diagonal(d, "brick", 1.1), **stroke(7, c("flour"))))
    d.add(path(shape, fill=diagonal(d, "brick", 1.1), **stroke(3)))
    d.add(path("M41 14 v52", **line(4, tint("brick", 0.5))))
    return d


def _finger(x, y, length, width, angle, skin):
    """A finger from its root (x, y), pointing at angle degrees (0 = up, clockwise), with a nail at the tip."""
    return g(rrect(-width / 2, -length, width, length + width / 2, width / 2, fill=skin, **stroke(3)),
             rrect(-width / 2 + 4, -length + 4, width - 8, 12, 5, fill=tint("brick", 0.75)),
             transform="translate(%s %s) rotate(%s)" % (x, y, angle))


def _hand(d, x, y, spread):
    """A right hand seen from the back: three fingers curled into the palm, the index finger and thumb reaching
    out for a pinch, wide apart (spread) or tip to tip."""
    skin = tint("crust", 0.45)
    index_angle, thumb_angle = (-24, -122) if spread else (-64, -84)
    return g(
        rrect(x - 6, y + 56, 62, 46, 16, fill=vertical(d, "sea", 0.8), **stroke(3), transform="rotate(-20 %d %d)" % (x + 25, y + 79)),
        _finger(x - 2, y + 4, 76, 24, index_angle, skin),
        _finger(x - 10, y + 34, 58, 26, thumb_angle, skin),
        path("M%d %d q-22 -38 6 -56 q40 -16 62 12 q12 30 -6 58 q-30 16 -62 -14 z" % (x - 8, y + 44), fill=skin, **stroke(3)),
        # the curled fingers' knuckles
        path("M%d %d q10 -8 18 0 q10 -8 18 0 q10 -8 16 2" % (x + 4, y - 2), **line(2.5, shade("crust", 0.3))),
        path("M%d %d q8 6 16 2" % (x + 10, y + 30), **line(2, shade("crust", 0.25))),
    )


def _motion(d, spread):
    """Little arrows that say which way the fingers move."""
    pale = tint("flour", 0.3)
    pairs = (("M78 60 l-26 -26 m0 0 h14 m-14 0 v14", "M172 52 l26 -26 m0 0 h-14 m14 0 v14") if spread else
             ("M52 34 l26 26 m0 0 h-14 m14 0 v-14", "M198 26 l-26 26 m0 0 h14 m-14 0 v-14"))
    for shape in pairs:
        d.add(path(shape, **line(7, pale)))
        d.add(path(shape, **line(2.5)))


def hand_zoom(spread):
    d = Doc(220, 220)
    d.add(_hand(d, 120, 96, spread))
    _motion(d, spread)
    return d


def _panel(name, w, h, face, frame):
    d = Doc(w, h)
    d.add(kit.drop_shadow(6, 8, w - 12, h - 14, 28, 6, 0.28))
    d.add(rrect(6, 6, w - 12, h - 16, 28, fill=vertical(d, face, 0.5), **stroke(4, c(frame))))
    d.add(rrect(14, 14, w - 28, h - 32, 22, **line(2.5, tint(frame, 0.5))))
    _sliced(name, 48, 48, 48, 56)
    return d


def tap_marker():
    d = Doc(72, 72)
    skin = tint("crust", 0.45)
    d.add(circle(36, 26, 20, **line(4, c("caramel"), 0.6)))
    d.add(circle(36, 26, 10, fill=c("caramel"), fill_opacity=0.35))
    d.add(path("M30 30 v-12 q0 -7 6 -7 q6 0 6 7 v18 l8 2 q8 3 6 12 l-4 12 h-24 l-8 -16 q-2 -6 4 -6 z", fill=skin, **stroke(3)))
    return d


def guide(emotion, aspect, gaze=1, mirrored=False):
    """The guide is Emma in her apron, the story's own drawing, from the top of her head to her chest: she stands
    on the text panel's lower edge, so the cut is hidden by the panel's frame line. Thinking is the narrow picture
    (its hand at the chin), joy the wide one; the mirrored joy faces the other way."""
    height = int(round(W / aspect))
    d = Doc(W, height)
    figure_ = figure(d, emma("apron"), emotion, gaze)
    d.add(g(figure_, transform="translate(%d 0) scale(-1 1)" % W) if mirrored else figure_)
    return d


def pictures():
    SLICES.clear()
    yield "ui/tutorial/light_quad.svg", light_quad()
    yield "ui/tutorial/light_circle.svg", light_circle()
    yield "ui/tutorial/dim.svg", dim()
    yield "ui/tutorial/arrow.svg", arrow()
    yield "ui/tutorial/hand_zoom_in.svg", hand_zoom(True)
    yield "ui/tutorial/hand_zoom_out.svg", hand_zoom(False)
    yield "ui/tutorial/panel_character.svg", _panel("panel_character", 664, 242, "cream", "cocoa")
    yield "ui/tutorial/panel_info.svg", _panel("panel_info", 720, 190, "foam", "sea")
    yield "ui/tutorial/tap_marker.svg", tap_marker()
    yield "ui/tutorial/guide_thinking.svg", guide("thinking", 221.66 / 309.85)
    yield "ui/tutorial/guide_joy.svg", guide("happy", 289.38 / 318.74)
    yield "ui/tutorial/guide_joy_mirrored.svg", guide("happy", 289.38 / 318.74, mirrored=True)
    yield "ui/tutorial/slices.json", json.dumps(dict(sorted(SLICES.items())), indent=2) + "\n"
