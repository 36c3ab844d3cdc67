"""The pieces every search scene's generator frames its painting with: the darkened border, the background
pictures (the middle and the two sides of a wide screen) and the framed preview crops for cards and windows.

Each scene passes its own painting function `scene(d, x0, x1, part)`, its prefix for gradient ids and its border's
strengths, so the four scenes share one drawing of each piece and differ only in those values."""

from artlib.color import OUTLINE, shade
from artlib.paint import custom_linear, custom_radial, stroke
from artlib.shapes import rrect
from artlib.svg import Doc, g, num


class BorderShade:
    """How dark a scene's border is: `edge` at the middle picture's left and right edges, `outer` at the side
    pictures' outer edges, `inner` where the middle picture's darkening fades out (left, right), and `vertical`
    the top and bottom darkening as (top strength, top fade end, bottom fade start, bottom strength)."""

    def __init__(self, edge, outer, inner, vertical):
        self.edge, self.outer, self.inner, self.vertical = edge, outer, inner, vertical


def border(d, prefix, height, x0, x1, sides, shade_of):
    """The darkened border. The middle picture darkens gently toward its left and right edges and the side pictures
    carry on from that darkness to a deeper one at their outer edges, so no seam shows on a wide screen."""
    edge, outer = shade_of.edge, shade_of.outer
    if sides == "centre":
        fade_in, fade_out = shade_of.inner
        stops = [(0, OUTLINE, edge), (fade_in, OUTLINE, 0), (fade_out, OUTLINE, 0), (1, OUTLINE, edge)]
    elif sides == "left":
        stops = [(0, OUTLINE, outer), (1, OUTLINE, edge)]
    else:
        stops = [(0, OUTLINE, edge), (1, OUTLINE, outer)]
    top, top_end, bottom_start, bottom = shade_of.vertical
    return g(rrect(x0, 0, x1 - x0, height, 0, fill=custom_linear(d, "%s-border-%s" % (prefix, sides), stops, 0, 0, 1, 0)),
             rrect(x0, 0, x1 - x0, height, 0, fill=custom_linear(d, "%s-border-v" % prefix, [
                 (0, OUTLINE, top), (top_end, OUTLINE, 0), (bottom_start, OUTLINE, 0), (1, OUTLINE, bottom)])))


def _new_doc(w, h, baked, keeps_props):
    d = Doc(w, h)
    if baked is not None:
        d.baked = baked
    if keeps_props:
        d.props = []
    return d


def region(scene, height, x0, x1, part, keeps_props=False):
    """One background picture as the game shows it (the ambient pieces are left to the level, which draws them
    over the background and the objects). `keeps_props` starts the prop count the generator records."""
    d = _new_doc(x1 - x0, height, False, keeps_props)
    d.add(g(scene(d, x0, x1, part), transform="translate(%s 0)" % num(-x0)) if x0 else scene(d, x0, x1, part))
    return d


def preview(scene, width, prefix, w, h, focus_x, focus_y, zoom, mood, extras=None, keeps_props=False):
    """A framed crop of the whole scene about a focus point, for the saga card, the start window and quest rows;
    `mood` "locked" dims it. `extras(d)` gives pieces the level draws apart but the crop must show."""
    d = _new_doc(w, h, True, keeps_props)
    painting = [scene(d, 0, width, "centre")]
    if extras is not None:
        painting.append(extras(d))
    tx, ty = w / 2 - focus_x * zoom, h / 2 - focus_y * zoom
    clip = d.define("%s-preview-clip-%d" % (prefix, w), lambda key: '<clipPath id="%s">%s</clipPath>' % (
        key, rrect(0, 0, w, h, min(w, h) * 0.08)))
    inner = [g(*painting, transform="translate(%s %s) scale(%s)" % (num(tx), num(ty), num(zoom)))]
    if mood == "locked":
        inner.append(rrect(0, 0, w, h, 0, fill=shade("cocoa", 0.4), fill_opacity=0.55))
        inner.append(rrect(0, 0, w, h, 0, fill=custom_radial(d, "%s-locked-dim" % prefix, [(0.3, OUTLINE, 0), (1, OUTLINE, 0.5)], r=0.7)))
    d.add(g(inner, clip_path="url(#%s)" % clip))
    d.add(rrect(1.5, 1.5, w - 3, h - 3, min(w, h) * 0.08, fill="none", **stroke(3, "cocoa")))
    return d


def front_overlap(fronts, front_id, keeps_props=False):
    """The overlap picture of one "front": the part of a background prop that stands in front of a listed object,
    cut to its box (x, y, w, h in scene pixels) from the prop's drawing, so the level can draw it over the object."""
    draw, (bx, by, bw, bh) = fronts[front_id]
    d = _new_doc(bw, bh, None, keeps_props)
    clip = d.define("clip-%s" % front_id, lambda key: '<clipPath id="%s">%s</clipPath>' % (key, rrect(bx, by, bw, bh, 0)))
    d.add(g(g(draw(d), clip_path="url(#%s)" % clip), transform="translate(%s %s)" % (num(-bx), num(-by))))
    return d


def boxed(box, draw):
    """A picture of just the box (x, y, w, h in scene pixels) of a drawing made in scene coordinates."""
    bx, by, bw, bh = box
    d = Doc(bw, bh)
    d.add(g(draw(d), transform="translate(%s %s)" % (num(-bx), num(-by))))
    return d


def sides_and_previews(scene_name, region, preview, width, side, focus, quest_focus):
    """Yields the wide screen's side pictures and the three preview crops (open, locked, the quest row's square)
    of a scene, given its `region(x0, x1, part)` and `preview(w, h, focus_x, focus_y, zoom, mood)` builders."""
    yield "scenes/%s/back_left.svg" % scene_name, region(-side, 0, "left")
    yield "scenes/%s/back_right.svg" % scene_name, region(width, width + side, "right")
    yield "scenes/%s/preview.svg" % scene_name, preview(480, 320, focus[0], focus[1], 0.3, "open")
    yield "scenes/%s/preview_locked.svg" % scene_name, preview(480, 320, focus[0], focus[1], 0.3, "locked")
    yield "scenes/%s/preview_quest.svg" % scene_name, preview(160, 160, quest_focus[0], quest_focus[1], 0.2, "open")
