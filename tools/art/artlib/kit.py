"""Interface pieces: panels, buttons, round buttons, wells. Drawn so that nine-slice scaling keeps the corners:
everything that changes along an edge stays inside the border given with each picture."""
from .color import OUTLINE, c, shade, tint
from .paint import diagonal, line, sphere, stroke, vertical
from .shapes import circle, rrect
from .svg import g

BUTTON_COLOURS = {"caramel": "caramel", "sage": "sage", "sea": "sea", "grey": "warmGrey"}


def drop_shadow(x, y, w, h, r, dy=6, opacity=0.22):
    return rrect(x, y + dy, w, h, r, fill=OUTLINE, fill_opacity=opacity)


def button(doc, x, y, w, h, colour, r=None, sw=3.0):
    """A raised pill: darker lip below, lit face, a gloss line along the top."""
    r = h * 0.3 if r is None else r
    lip = 7
    return g(
        drop_shadow(x, y, w, h, r, 4, 0.2),
        rrect(x, y, w, h, r, fill=shade(colour, 0.3), **stroke(sw)),
        rrect(x + sw / 2, y + sw / 2, w - sw, h - lip - sw / 2, r - 2, fill=vertical(doc, colour, 0.8)),
        rrect(x + sw / 2, y + sw / 2, w - sw, h - lip - sw / 2, r - 2, **line(1.5, tint(colour, 0.3))),
        rrect(x + r * 0.6, y + 6, w - r * 1.2, h * 0.16, h * 0.08, fill=tint(colour, 0.45), fill_opacity=0.7),
        rrect(x, y, w, h, r, **line(sw)),
    )


def round_button(doc, cx, cy, r, colour, sw=3.0):
    return g(
        circle(cx, cy + 4, r, fill=OUTLINE, fill_opacity=0.2),
        circle(cx, cy, r, fill=shade(colour, 0.3), **stroke(sw)),
        circle(cx, cy - 3, r - 4, fill=sphere(doc, colour)),
        circle(cx, cy, r, **line(sw)),
    )


def well(doc, x, y, w, h, r, colour="flour", sw=2.5):
    """A sunken field: shadow along the inside top edge."""
    return g(
        rrect(x, y, w, h, r, fill=c(colour), **stroke(sw)),
        rrect(x + 3, y + 3, w - 6, h - 6, r - 2, **line(3, shade("cream", 0.18), 0.55)),
        rrect(x, y, w, h, r, **line(sw)),
    )


def panel(doc, x, y, w, h, r=24, band=16, frame="caramel", face="cream", sw=3.0):
    """A window: wooden frame band around a cream panel with a cocoa border."""
    return g(
        drop_shadow(x, y, w, h, r + band * 0.5, 8, 0.25),
        rrect(x, y, w, h, r + band * 0.5, fill=diagonal(doc, frame, 0.6), **stroke(sw)),
        rrect(x + 3, y + 3, w - 6, h - 6, r + band * 0.5 - 2, **line(2, tint(frame, 0.35))),
        rrect(x + band, y + band, w - 2 * band, h - 2 * band, r, fill=c(face), **stroke(sw, c("cocoa"))),
        rrect(x + band + 4, y + band + 4, w - 2 * band - 8, h - 2 * band - 8, r - 3,
              **line(2, tint(face, 0.6))),
    )


def rivet(doc, cx, cy, r=5):
    return circle(cx, cy, r, fill=sphere(doc, "brass"), **stroke(1.5))
