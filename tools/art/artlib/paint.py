"""Shared gradients keyed by colour, so that the light falls from the top left in every picture,
and the outline strokes."""
from .color import OUTLINE, c, shade, tint
from .svg import el, num


def _stops(stops):
    out = []
    for offset, colour, *opacity in stops:
        out.append(el("stop", offset=num(offset), stop_color=colour,
                      stop_opacity=(num(opacity[0]) if opacity and opacity[0] != 1 else None)))
    return out


def _linear(x1, y1, x2, y2, stops):
    return lambda key: el("linearGradient", _stops(stops), id=key, x1=x1, y1=y1, x2=x2, y2=y2)


def _radial(cx, cy, r, fx, fy, stops):
    return lambda key: el("radialGradient", _stops(stops), id=key, cx=cx, cy=cy, r=r, fx=fx, fy=fy)


def _key(kind, colour, extra=""):
    return "%s-%s%s" % (kind, c(colour).lstrip("#"), extra)


def diagonal(doc, colour, strength=1.0):
    """Top-left light to bottom-right shade: flat objects, panels, boxes."""
    k = strength
    return "url(#%s)" % doc.define(_key("dg", colour, "" if k == 1 else "-%d" % int(k * 100)), _linear(
        0, 0, 1, 1, [(0, tint(colour, 0.32 * k)), (0.5, c(colour)), (1, shade(colour, 0.22 * k))]))


def vertical(doc, colour, strength=1.0):
    """Lit top, darker bottom: walls, buttons, bands."""
    k = strength
    return "url(#%s)" % doc.define(_key("vt", colour, "" if k == 1 else "-%d" % int(k * 100)), _linear(
        0, 0, 0, 1, [(0, tint(colour, 0.28 * k)), (0.55, c(colour)), (1, shade(colour, 0.2 * k))]))


def horizontal(doc, colour, strength=1.0):
    """Lit left, darker right."""
    k = strength
    return "url(#%s)" % doc.define(_key("hz", colour, "" if k == 1 else "-%d" % int(k * 100)), _linear(
        0, 0, 1, 0, [(0, tint(colour, 0.25 * k)), (0.6, c(colour)), (1, shade(colour, 0.22 * k))]))


def cylinder(doc, colour):
    """Round things standing up (jars, tins, posts): a highlight band left of centre."""
    return "url(#%s)" % doc.define(_key("cy", colour), _linear(0, 0, 1, 0, [
        (0, shade(colour, 0.12)), (0.25, tint(colour, 0.38)), (0.5, c(colour)), (0.85, shade(colour, 0.2)),
        (1, shade(colour, 0.32))]))


def sphere(doc, colour):
    """Balls, fruit, knobs: the hot spot up and to the left."""
    return "url(#%s)" % doc.define(_key("sp", colour), _radial(0.5, 0.5, 0.62, 0.34, 0.3, [
        (0, tint(colour, 0.55)), (0.25, tint(colour, 0.2)), (0.6, c(colour)), (1, shade(colour, 0.35))]))


def disc(doc, colour):
    """Plates, coins, dials seen from the front: lit middle, darker rim."""
    return "url(#%s)" % doc.define(_key("dc", colour), _radial(0.5, 0.5, 0.5, 0.38, 0.34, [
        (0, tint(colour, 0.28)), (0.7, c(colour)), (0.88, shade(colour, 0.12)), (1, shade(colour, 0.3))]))


def glow(doc, colour, opacity=0.9):
    """A soft light that fades to nothing at its edge."""
    return "url(#%s)" % doc.define(_key("gl", colour, "-%d" % int(opacity * 100)), _radial(0.5, 0.5, 0.5, 0.5, 0.5, [
        (0, tint(colour, 0.5), opacity), (0.45, c(colour), opacity * 0.55), (1, c(colour), 0)]))


def shadow_blob(doc, opacity=0.3):
    """The soft dark ellipse under furniture and objects (a gradient, not a blur)."""
    return "url(#%s)" % doc.define("shadow-%d" % int(opacity * 100), _radial(0.5, 0.5, 0.5, 0.5, 0.5, [
        (0, OUTLINE, opacity), (0.6, OUTLINE, opacity * 0.6), (1, OUTLINE, 0)]))


def stroke(width=2.5, colour=OUTLINE):
    """Outline attributes: 2.5 px around furniture and objects, 1-1.5 px on details."""
    return dict(stroke=c(colour), stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def line(width=1.5, colour=OUTLINE, opacity=None):
    d = stroke(width, colour)
    d["fill"] = "none"
    if opacity is not None:
        d["stroke_opacity"] = opacity
    return d


FURNITURE = 2.5
DETAIL = 1.5
FINE = 1.0


def custom_linear(doc, key, stops, x1=0, y1=0, x2=0, y2=1):
    """A one-off linear gradient (skies, sea) whose stops are palette colours: (offset, colour[, opacity])."""
    return "url(#%s)" % doc.define(key, _linear(x1, y1, x2, y2, stops))


def custom_radial(doc, key, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    return "url(#%s)" % doc.define(key, _radial(cx, cy, r, cx if fx is None else fx, cy if fy is None else fy, stops))
