"""Kitchen props: the furniture and clutter of the bakery's old kitchen, drawn in scene pixels (1080p).
Every function takes the picture (for shared gradients) and returns elements. `bg=True` mixes the colours toward
warm grey and softens the outline, so that background props sit behind the hidden objects."""
import math

from .color import OUTLINE, c, grey, shade, tint
from .paint import cylinder, diagonal, disc, horizontal, line, shadow_blob, sphere, stroke, vertical
from .shapes import circle, ellipse, gloss, path, poly, rrect
from .svg import g, num


def col(name, bg=True, t=0.14):
    """A palette colour, mixed toward warm grey when it belongs to the background."""
    return grey(name, t) if bg else c(name)


def bstroke(width=2.0, bg=True):
    s = stroke(width)
    if bg:
        s["stroke_opacity"] = 0.8
    return s


def bline(width=1.5, colour=OUTLINE, opacity=0.7):
    """A thin outline for details on filled shapes (no fill of its own: pass fill="none" for a bare line)."""
    s = stroke(width, colour)
    s["stroke_opacity"] = opacity
    return s


def floor_shadow(d, cx, cy, rx, ry, opacity=0.32):
    return ellipse(cx, cy, rx, ry, fill=shadow_blob(d, opacity))


def wood_grain(x, y0, y1, w, colour, seed=0, step=9, opacity=0.4):
    out = []
    for i, y in enumerate(range(int(y0), int(y1), step)):
        wobble = ((seed * 7 + i * 13) % 5) - 2
        out.append(path("M%s %s Q%s %s %s %s T%s %s" % (num(x), num(y), num(x + w * 0.25), num(y + wobble),
                                                       num(x + w / 2), num(y), num(x + w), num(y)),
                        **line(1, shade(colour, 0.3), opacity)))
    return out


def plank_box(d, x, y, w, h, colour, bg=True, sw=2.0, grain=True, seed=0):
    """A flat wooden board or panel lit from the top left, with faint grain."""
    parts = [rrect(x, y, w, h, min(4, h / 3), fill=vertical(d, col(colour, bg), 0.6), **bstroke(sw, bg))]
    if grain and h > 14:
        parts += wood_grain(x + 4, y + 6, y + h - 3, w - 8, col(colour, bg), seed)
    return g(parts)


# ---------------------------------------------------------------- small clutter

def plate(d, cx, cy, r, rim="sea", bg=True, sw=2.0):
    """A plate standing up, seen from the front: a rim band and dots."""
    parts = [circle(cx, cy, r, fill=disc(d, col("flour", bg)), **bstroke(sw, bg)),
             circle(cx, cy, r * 0.82, **line(r * 0.12, col(rim, bg))),
             circle(cx, cy, r * 0.58, fill=tint(col("cream", bg), 0.3), **bline(1))]
    for i in range(10):
        a = math.radians(i * 36)
        parts.append(circle(cx + r * 0.7 * math.cos(a), cy + r * 0.7 * math.sin(a), r * 0.05, fill=col(rim, bg)))
    return g(parts)


def tin(d, x, bottom, w, h, colour, band="cream", bg=True, mark=0):
    """A metal canister with a lid and a label band (a picture mark, never text)."""
    y = bottom - h
    parts = [rrect(x, y + 8, w, h - 8, 3, fill=cylinder(d, col(colour, bg)), **bstroke(2, bg)),
             rrect(x - 2, y, w + 4, 12, 3, fill=cylinder(d, shade(col(colour, bg), 0.15)), **bstroke(2, bg)),
             rrect(x + 2, y + h * 0.38, w - 4, h * 0.34, 2, fill=col(band, bg), **bline(1)),
             rrect(x + w / 2 - 5, y - 5, 10, 6, 2, fill=col("brass", bg), **bline(1))]
    mx, my = x + w / 2, y + h * 0.55
    if mark == 0:
        parts.append(circle(mx, my, h * 0.09, fill=col("brick", bg)))
    elif mark == 1:
        parts.append(poly([(mx - 7, my + 5), (mx, my - 7), (mx + 7, my + 5)], fill=col("leaf", bg)))
    else:
        parts.append(path("M%s %s h14" % (num(mx - 7), num(my)), **line(3, col("sea", bg))))
    return g(parts)


def bottle(d, cx, bottom, h, colour="leaf", bg=True):
    w = h * 0.32
    neck = w * 0.36
    top = bottom - h
    body = "M%s %s V%s Q%s %s %s %s V%s H%s V%s Q%s %s %s %s V%s Z" % (
        num(cx - w / 2), num(bottom), num(top + h * 0.45), num(cx - w / 2), num(top + h * 0.3), num(cx - neck / 2),
        num(top + h * 0.22), num(top + 4), num(cx + neck / 2), num(top + h * 0.22), num(cx + w / 2), num(top + h * 0.3),
        num(cx + w / 2), num(top + h * 0.45), num(bottom))
    return g(path(body, fill=cylinder(d, col(colour, bg)), **bstroke(2, bg)),
             rrect(cx - neck / 2 - 1, top, neck + 2, 8, 2, fill=col("cocoa", bg), **bline(1)),
             rrect(cx - w / 2 + 3, bottom - h * 0.4, w - 6, h * 0.2, 2, fill=col("cream", bg), **bline(1)),
             path("M%s %s V%s" % (num(cx - w * 0.25), num(top + h * 0.5), num(bottom - h * 0.45)),
                  **line(2.5, tint(col(colour, bg), 0.6), 0.6)))


def crock(d, cx, bottom, w, h, colour="caramel", bg=True, glaze="cream"):
    """An earthenware pot: round belly, short neck, a glazed top band."""
    top = bottom - h
    body = "M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z" % (
        num(cx - w * 0.36), num(top + 6), num(cx - w * 0.62), num(top + h * 0.35), num(cx - w * 0.5), num(bottom),
        num(cx - w * 0.3), num(bottom), num(cx + w * 0.3), num(bottom), num(cx + w * 0.5), num(bottom),
        num(cx + w * 0.62), num(top + h * 0.35), num(cx + w * 0.36), num(top + 6))
    return g(path(body, fill=cylinder(d, col(colour, bg)), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.47), num(top + h * 0.28), num(cx), num(top + h * 0.36),
                                           num(cx + w * 0.47), num(top + h * 0.28)), **line(h * 0.1, col(glaze, bg), 0.9)),
             ellipse(cx, top + 5, w * 0.38, 6, fill=shade(col(colour, bg), 0.35), **bstroke(2, bg)))


def sack(d, x, bottom, w, h, bg=True, stripe="brick", mark=True):
    """A flour sack slumped on the floor, its neck tied, two stripes and a wheat mark."""
    top = bottom - h
    cx = x + w / 2
    body = "M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        num(cx - w * 0.18), num(top + h * 0.16),
        num(x - w * 0.02), num(top + h * 0.35), num(x - w * 0.06), num(bottom - h * 0.1), num(x + w * 0.08), num(bottom),
        num(x + w * 0.4), num(bottom + 6), num(x + w * 0.7), num(bottom + 6), num(x + w * 0.94), num(bottom),
        num(x + w * 1.05), num(bottom - h * 0.12), num(x + w * 1.0), num(top + h * 0.35), num(cx + w * 0.18),
        num(top + h * 0.16),
        num(cx + w * 0.06), num(top + h * 0.2), num(cx - w * 0.06), num(top + h * 0.2), num(cx - w * 0.18), num(top + h * 0.16))
    clip = d.new_id("sack")
    d.define(clip, lambda key: '<clipPath id="%s"><path d="%s"/></clipPath>' % (key, body))
    parts = [path(body, fill=diagonal(d, col("cream", bg), 0.6), **bstroke(2.5, bg)),
             g(rrect(x - 10, bottom - h * 0.36, w + 20, h * 0.06, 0, fill=col(stripe, bg), fill_opacity=0.85),
               rrect(x - 10, bottom - h * 0.26, w + 20, h * 0.035, 0, fill=col(stripe, bg), fill_opacity=0.85),
               path("M%s %s Q%s %s %s %s" % (num(x + w * 0.3), num(top + h * 0.3), num(x + w * 0.2), num(bottom - h * 0.4),
                                             num(x + w * 0.32), num(bottom - 4)), **line(1.5, shade(col("cream", bg), 0.3), 0.5)),
               clip_path="url(#%s)" % clip),
             path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.2), num(top + h * 0.17), num(cx), num(top + h * 0.24),
                                           num(cx + w * 0.2), num(top + h * 0.17)), **line(5, col("caramel", bg))),
             path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
                 num(cx - w * 0.16), num(top + h * 0.16), num(cx - w * 0.3), num(top), num(cx - w * 0.05), num(top - h * 0.04),
                 num(cx), num(top + h * 0.06), num(cx + w * 0.1), num(top - h * 0.05), num(cx + w * 0.3), num(top + h * 0.02),
                 num(cx + w * 0.16), num(top + h * 0.16)), fill=vertical(d, col("cream", bg), 0.5), **bstroke(2, bg))]
    if mark:
        mx, my = cx, bottom - h * 0.55
        parts.append(path("M%s %s V%s" % (num(mx), num(my + 22), num(my - 20)), **line(2.5, col("caramel", bg), 0.9)))
        for k in range(4):
            for s in (-1, 1):
                parts.append(ellipse(mx + s * 6, my + 10 - k * 9, 3.5, 7, fill=col("caramel", bg), fill_opacity=0.9,
                                     transform="rotate(%d %s %s)" % (s * 30, num(mx + s * 6), num(my + 10 - k * 9))))
    return g(parts)


def basket(d, cx, bottom, w, h, bg=True, handle=True, fill_items=None):
    """A woven basket; fill_items are drawn inside, between the back rim and the front weave."""
    top = bottom - h
    parts = []
    if handle:
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.4), num(top + 4), num(cx), num(top - h * 1.1),
                                                   num(cx + w * 0.4), num(top + 4)), fill="none", **bstroke(9, bg)))
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.4), num(top + 4), num(cx), num(top - h * 1.1),
                                                   num(cx + w * 0.4), num(top + 4)), **line(5, col("crust", bg))))
    parts.append(ellipse(cx, top + 4, w / 2, h * 0.14, fill=shade(col("caramel", bg), 0.4), **bstroke(2, bg)))
    if fill_items:
        parts.append(fill_items)
    front = "M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        num(cx - w / 2), num(top + 4), num(cx - w * 0.4), num(bottom - 6), num(cx - w * 0.38), num(bottom),
        num(cx - w * 0.3), num(bottom), num(cx + w * 0.3), num(bottom), num(cx + w * 0.38), num(bottom),
        num(cx + w * 0.4), num(bottom - 6))
    front = front.replace(" Z", " L%s %s Q%s %s %s %s Z" % (num(cx + w / 2), num(top + 4), num(cx), num(top + h * 0.3),
                                                        num(cx - w / 2), num(top + 4)))
    parts.append(path(front, fill=vertical(d, col("crust", bg), 0.7), **bstroke(2.2, bg)))
    rows = max(2, int(h / 12))
    for r in range(1, rows):
        y = top + 4 + (h - 6) * r / rows
        parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - w / 2 + r * 1.2), num(y), num(cx), num(y + 6),
                                                   num(cx + w / 2 - r * 1.2), num(y)), **line(1.25, shade(col("caramel", bg), 0.2), 0.6)))
    for k in range(1, 9):
        x = cx - w / 2 + w * k / 9
        parts.append(path("M%s %s L%s %s" % (num(x), num(top + h * 0.2), num(cx + (x - cx) * 0.82), num(bottom - 3)),
                          **line(1, shade(col("caramel", bg), 0.25), 0.45)))
    parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - w / 2), num(top + 4), num(cx), num(top + h * 0.3),
                                               num(cx + w / 2), num(top + 4)), **line(4, col("caramel", bg))))
    return g(parts)


def onion(d, cx, cy, r, bg=True):
    def p(dx, dy):
        return "%s %s" % (num(cx + r * dx), num(cy + r * dy))
    body = "M%s C%s %s %s C%s %s %s C%s %s %s Z" % (
        p(0, -1.25), p(0.4, -0.8), p(1.05, -0.5), p(1, 0.3), p(0.8, 1), p(-0.8, 1), p(-1, 0.3),
        p(-1.05, -0.5), p(-0.4, -0.8), p(0, -1.25))
    return g(path(body, fill=sphere(d, col("caramel", bg)), **bstroke(1.5, bg)),
             path("M%s Q%s %s" % (p(-0.3, -0.6), p(-0.5, 0.2), p(-0.2, 0.8)), **line(1, shade(col("caramel", bg), 0.3), 0.6)))


def apple(d, cx, cy, r, colour="brick", bg=True):
    return g(circle(cx, cy, r, fill=sphere(d, col(colour, bg)), **bstroke(1.5, bg)),
             path("M%s %s q1 -%s 4 -%s" % (num(cx), num(cy - r * 0.8), num(r * 0.4), num(r * 0.6)), **line(1.5, col("cocoa", bg))),
             ellipse(cx + r * 0.35, cy - r * 1.0, r * 0.3, r * 0.14, fill=col("leaf", bg),
                     transform="rotate(-20 %s %s)" % (num(cx + r * 0.35), num(cy - r))))


def potato(d, cx, cy, r, bg=True):
    return ellipse(cx, cy, r * 1.25, r, fill=sphere(d, col("crust", bg, 0.22)), **bstroke(1.5, bg))


def lemon(d, cx, cy, r, bg=True):
    return ellipse(cx, cy, r * 1.2, r, fill=sphere(d, col("brass", bg)), **bstroke(1.5, bg))


def potted_plant(d, cx, bottom, w, kind="geranium", bg=True):
    h = w * 0.8
    top = bottom - h
    parts = []
    if kind == "geranium":
        for i in range(7):
            a = math.radians(-160 + i * 23)
            lx, ly = cx + w * 0.55 * math.cos(a), top + w * 0.1 + w * 0.5 * math.sin(a)
            parts.append(circle(lx, ly, w * 0.2, fill=sphere(d, col("leaf", bg)), **bstroke(1.5, bg)))
        for fx, fy in ((-0.25, -0.55), (0.2, -0.65), (0.0, -0.3), (0.35, -0.3)):
            for k in range(5):
                a = math.radians(k * 72)
                parts.append(circle(cx + w * fx + 5 * math.cos(a), top + w * fy + 5 * math.sin(a), 4.5,
                                    fill=col("brick", bg), **bline(0.8)))
    elif kind == "basil":
        for i in range(9):
            a = math.radians(-170 + i * 20)
            lx, ly = cx + w * 0.42 * math.cos(a), top + w * 0.05 + w * 0.55 * math.sin(a)
            parts.append(ellipse(lx, ly, w * 0.13, w * 0.2, fill=sphere(d, col("sage", bg)),
                                 transform="rotate(%s %s %s)" % (num(math.degrees(a) + 90), num(lx), num(ly)), **bstroke(1.25, bg)))
    else:  # trailing ivy
        for s in (-1, 1):
            for k in range(6):
                lx, ly = cx + s * (w * 0.35 + k * 4), top + k * w * 0.22
                parts.append(ellipse(lx, ly, 8, 6, fill=col("leaf", bg), **bstroke(1, bg)))
        for i in range(6):
            parts.append(ellipse(cx - w * 0.3 + i * w * 0.12, top - 6 - (i % 2) * 8, 9, 7, fill=sphere(d, col("leaf", bg)), **bstroke(1, bg)))
    parts.append(path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w * 0.42), num(top), num(cx - w * 0.32), num(bottom),
                                                     num(cx + w * 0.32), num(cx + w * 0.42), num(top)),
                      fill=diagonal(d, col("brick", bg), 0.7), **bstroke(2, bg)))
    parts.append(rrect(cx - w * 0.46, top - 2, w * 0.92, h * 0.2, 3, fill=vertical(d, col("brick", bg), 0.8), **bstroke(2, bg)))
    return g(parts)


def herbs(d, x, y, length, colour="sage", bg=True):
    """A bundle of herbs hanging upside down from a string."""
    parts = [path("M%s %s V%s" % (num(x), num(y), num(y + 22)), **line(1.5, col("cocoa", bg)))]
    for k in range(9):
        a = -28 + k * 7
        x1 = x + length * math.sin(math.radians(a))
        y1 = y + 22 + length * math.cos(math.radians(a))
        parts.append(path("M%s %s L%s %s" % (num(x), num(y + 22), num(x1), num(y1)), **line(1.25, col("leaf", bg))))
        for t in (0.4, 0.6, 0.8):
            lx = x + (x1 - x) * t
            ly = y + 22 + (y1 - y - 22) * t
            parts.append(ellipse(lx, ly, 3.5, 6, fill=col(colour, bg), transform="rotate(%d %s %s)" % (-a, num(lx), num(ly))))
    parts.append(rrect(x - 6, y + 18, 12, 8, 3, fill=col("brick", bg), **bline(1)))
    return g(parts)


def garlic_braid(d, x, y, count=6, bg=True):
    parts = [path("M%s %s q6 %s 0 %s" % (num(x), num(y), num(count * 11), num(count * 22 + 10)), **line(3, col("crust", bg)))]
    for k in range(count):
        gx = x + (5 if k % 2 else -5)
        gy = y + 18 + k * 22
        parts.append(path("M%s %s c10 0 13 14 0 16 c-13 -2 -10 -16 0 -16 Z" % (num(gx), num(gy - 8)),
                          fill=sphere(d, col("flour", bg)), **bstroke(1.25, bg)))
        parts.append(path("M%s %s l0 -6" % (num(gx), num(gy - 8)), **line(1.5, col("cream", bg))))
    return g(parts)


def chili_string(d, x, y, count=7, bg=True):
    parts = [path("M%s %s V%s" % (num(x), num(y), num(y + count * 14 + 10)), **line(1.5, col("cocoa", bg)))]
    for k in range(count):
        s = 1 if k % 2 else -1
        cy = y + 12 + k * 14
        parts.append(path("M%s %s q%s 6 %s 18 q%s -8 %s -18 Z" % (num(x), num(cy), num(s * 10), num(s * 6), num(-s * 2),
                                                                num(-s * 4)), fill=col("brick", bg), **bstroke(1, bg)))
    return g(parts)


def copper_pan(d, cx, top, r, bg=True, handle=70):
    """A pan hanging by its handle from a hook: handle up, round bottom seen from the front."""
    hy = top + handle
    parts = [rrect(cx - 6, top, 12, handle + 8, 5, fill=horizontal(d, col("cocoa", bg)), **bstroke(2, bg)),
             circle(cx, top + 8, 4, fill=shade(col("cocoa", bg), 0.5)),
             circle(cx, hy + r, r, fill=disc(d, col("copper", bg)), **bstroke(2.5, bg)),
             circle(cx, hy + r, r * 0.78, **line(2, shade(col("copper", bg), 0.3), 0.6)),
             path("M%s %s A%s %s 0 0 1 %s %s" % (num(cx - r * 0.6), num(hy + r * 0.6), num(r * 0.7), num(r * 0.7),
                                                 num(cx - r * 0.05), num(hy + r * 0.25)),
                  **line(max(3, r * 0.1), tint(col("copper", bg), 0.6), 0.7))]
    return g(parts)


def hook(x, y, bg=True):
    return path("M%s %s v12 a6 6 0 1 1 -8 6" % (num(x), num(y)), **line(2.5, shade(col("charcoal", bg), 0.1), 0.95))


def towel(d, x, y, w, h, colour="sea", bg=True):
    """A tea towel folded over a rail: gingham checks."""
    parts = [path("M%s %s H%s L%s %s Q%s %s %s %s Z" % (num(x), num(y), num(x + w), num(x + w - 3), num(y + h),
                                                       num(x + w / 2), num(y + h + 6), num(x + 3), num(y + h)),
                  fill=tint(col("flour", bg), 0.2), **bstroke(2, bg))]
    for k in range(1, 4):
        parts.append(path("M%s %s V%s" % (num(x + w * k / 4), num(y + 2), num(y + h)), **line(w / 10, col(colour, bg), 0.45)))
    for k in range(1, int(h / 14)):
        parts.append(path("M%s %s H%s" % (num(x + 2), num(y + k * 14), num(x + w - 2)), **line(w / 10, col(colour, bg), 0.35)))
    parts.append(path("M%s %s H%s" % (num(x), num(y + 8), num(x + w)), **line(3, col(colour, bg), 0.7)))
    return g(parts)


def loaf_round(d, cx, bottom, w, h, bg=True):
    top = bottom - h
    return g(path("M%s %s C%s %s %s %s %s %s Z" % (num(cx - w / 2), num(bottom), num(cx - w / 2), num(top - h * 0.3),
                                                    num(cx + w / 2), num(top - h * 0.3), num(cx + w / 2), num(bottom)),
                  fill=sphere(d, col("crust", bg)), **bstroke(2, bg)),
             path("M%s %s q%s -%s %s -%s M%s %s q%s -%s %s -%s" % (
                 num(cx - w * 0.25), num(bottom - h * 0.35), num(w * 0.1), num(h * 0.3), num(w * 0.2), num(h * 0.4),
                 num(cx), num(bottom - h * 0.3), num(w * 0.1), num(h * 0.3), num(w * 0.2), num(h * 0.4)),
                  **line(2, shade(col("caramel", bg), 0.1), 0.8)))


def baguette(d, x, y, length, angle, bg=True):
    return g(rrect(0, -9, length, 18, 9, fill=vertical(d, col("crust", bg), 0.8), **bstroke(1.75, bg)),
             path("".join("M%s -3 l10 -4" % num(length * k / 5) for k in range(1, 5)), **line(1.5, shade(col("caramel", bg), 0.1))),
             transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def mixing_bowl(d, cx, bottom, w, h, bg=True):
    """A big cream bowl with dough rising over its rim."""
    top = bottom - h
    return g(path("M%s %s C%s %s %s %s %s %s Z" % (num(cx - w / 2 + 8), num(top + 8), num(cx - w * 0.3), num(top - h * 0.5),
                                                    num(cx + w * 0.3), num(top - h * 0.5), num(cx + w / 2 - 8), num(top + 8)),
                  fill=sphere(d, tint(col("cream", bg), 0.4)), **bstroke(2, bg)),
             path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (num(cx - w / 2), num(top + 6), num(cx - w * 0.45), num(bottom),
                                                           num(cx), num(bottom), num(cx + w * 0.45), num(bottom),
                                                           num(cx + w / 2), num(top + 6)),
                  fill=vertical(d, col("sea", bg), 0.7), **bstroke(2.2, bg)),
             path("M%s %s H%s" % (num(cx - w * 0.42), num(top + h * 0.35), num(cx + w * 0.42)), **line(4, col("flour", bg), 0.8)),
             ellipse(cx, top + 6, w / 2, 7, **bstroke(2.2, bg), fill="none"))


def pitcher(d, cx, bottom, h, colour="flour", band="sea", bg=True):
    w = h * 0.6
    top = bottom - h
    return g(path("M%s %s q%s %s %s %s q%s %s %s %s" % (num(cx + w * 0.35), num(top + h * 0.2), num(w * 0.45), num(h * 0.05),
                                                       num(w * 0.3), num(h * 0.5), num(-w * 0.05), num(h * 0.1),
                                                       num(-w * 0.3), num(h * 0.1)), fill="none", **bstroke(7, bg)),
             path("M%s %s q%s %s %s %s q%s %s %s %s" % (num(cx + w * 0.35), num(top + h * 0.2), num(w * 0.45), num(h * 0.05),
                                                       num(w * 0.3), num(h * 0.5), num(-w * 0.05), num(h * 0.1),
                                                       num(-w * 0.3), num(h * 0.1)), **line(3.5, col(colour, bg))),
             path("M%s %s L%s %s Q%s %s %s %s H%s Q%s %s %s %s L%s %s Z" % (
                 num(cx - w * 0.42), num(top), num(cx - w * 0.36), num(top + h * 0.3), num(cx - w * 0.5), num(bottom - h * 0.2),
                 num(cx - w * 0.4), num(bottom), num(cx + w * 0.4), num(cx + w * 0.5), num(bottom - h * 0.2),
                 num(cx + w * 0.36), num(top + h * 0.3), num(cx + w * 0.36), num(top)),
                  fill=cylinder(d, col(colour, bg)), **bstroke(2, bg)),
             path("M%s %s l-8 -4" % (num(cx - w * 0.42), num(top + 2)), **bstroke(2, bg)),
             path("M%s %s H%s" % (num(cx - w * 0.42), num(top + h * 0.5), num(cx + w * 0.42)), **line(h * 0.07, col(band, bg), 0.85)))


def chair(d, x, seat_y, w, bg=True, colour="caramel"):
    """A kitchen chair seen from the front-left: spindle back, seat, four legs."""
    wood = col(colour, bg)
    legs_bottom = seat_y + w * 1.2
    back_top = seat_y - w * 1.35
    parts = [floor_shadow(d, x + w / 2 + 10, legs_bottom + 2, w * 0.7, 14, 0.3)]
    for lx, lb in ((x + 10, legs_bottom - 26), (x + w - 18, legs_bottom - 26)):
        parts.append(rrect(lx, seat_y, 9, lb - seat_y, 3, fill=shade(wood, 0.25), **bstroke(1.75, bg)))
    parts.append(rrect(x + 4, back_top + 10, 12, seat_y - back_top, 4, fill=cylinder(d, wood), **bstroke(2, bg)))
    parts.append(rrect(x + w - 16, back_top + 10, 12, seat_y - back_top, 4, fill=cylinder(d, wood), **bstroke(2, bg)))
    for k in range(1, 4):
        sx = x + 10 + (w - 20) * k / 4
        parts.append(rrect(sx - 4, back_top + 36, 8, seat_y - back_top - 36, 3, fill=cylinder(d, wood), **bstroke(1.5, bg)))
    parts.append(path("M%s %s Q%s %s %s %s V%s Q%s %s %s %s Z" % (
        num(x - 2), num(back_top + 14), num(x + w / 2), num(back_top - 10), num(x + w + 2), num(back_top + 14),
        num(back_top + 40), num(x + w / 2), num(back_top + 20), num(x - 2), num(back_top + 40)),
        fill=vertical(d, wood, 0.7), **bstroke(2, bg)))
    parts.append(path("M%s %s L%s %s H%s L%s %s Z" % (num(x - 6), num(seat_y + 4), num(x + 14), num(seat_y - 20),
                                                     num(x + w + 18), num(x + w + 6), num(seat_y + 4)),
                      fill=vertical(d, tint(wood, 0.1), 0.6), **bstroke(2, bg)))
    parts.append(rrect(x - 6, seat_y + 2, w + 12, 14, 3, fill=shade(wood, 0.15), **bstroke(2, bg)))
    for lx in (x - 2, x + w - 8):
        parts.append(rrect(lx, seat_y + 16, 11, legs_bottom - seat_y - 16, 4, fill=cylinder(d, wood), **bstroke(2, bg)))
    parts.append(rrect(x + 2, seat_y + w * 0.75, w - 4, 7, 3, fill=shade(wood, 0.1), **bstroke(1.5, bg)))
    return g(parts)


def wall_clock(d, cx, cy, r, bg=True):
    parts = [circle(cx + 4, cy + 6, r, fill=OUTLINE, fill_opacity=0.18),
             circle(cx, cy, r, fill=disc(d, col("cocoa", bg)), **bstroke(2.5, bg)),
             circle(cx, cy, r * 0.8, fill=disc(d, col("flour", bg)), **bstroke(1.5, bg))]
    for k in range(12):
        a = math.radians(k * 30)
        parts.append(path("M%s %s L%s %s" % (num(cx + r * 0.68 * math.cos(a)), num(cy + r * 0.68 * math.sin(a)),
                                             num(cx + r * 0.74 * math.cos(a)), num(cy + r * 0.74 * math.sin(a))),
                          **line(2.5 if k % 3 == 0 else 1.25)))
    parts += [path("M%s %s L%s %s" % (num(cx), num(cy), num(cx + r * 0.4), num(cy - r * 0.2)), **line(3)),
              path("M%s %s L%s %s" % (num(cx), num(cy), num(cx - r * 0.1), num(cy - r * 0.6)), **line(2)),
              circle(cx, cy, 3, fill=col("brass", bg))]
    return g(parts)


def framed_picture(d, x, y, w, h, bg=True):
    """A small framed painting of a boat on the sea (no text)."""
    return g(rrect(x + 3, y + 5, w, h, 3, fill=OUTLINE, fill_opacity=0.2),
             rrect(x, y, w, h, 3, fill=diagonal(d, col("caramel", bg)), **bstroke(2, bg)),
             rrect(x + 7, y + 7, w - 14, h - 14, 1, fill=vertical(d, col("foam", bg), 0.6), **bline(1)),
             rrect(x + 7, y + h * 0.6, w - 14, h * 0.4 - 7, 0, fill=col("sea", bg)),
             path("M%s %s h%s l-5 6 h-%s z" % (num(x + w * 0.35), num(y + h * 0.62), num(w * 0.3), num(w * 0.3 - 10)),
                  fill=col("brick", bg)),
             poly([(x + w * 0.5, y + h * 0.6), (x + w * 0.5, y + h * 0.28), (x + w * 0.66, y + h * 0.6)], fill=col("flour", bg), **bline(1)))


def cobweb(x, y, r, flip=1):
    parts = []
    for k in range(5):
        a = math.radians(k * 22.5)
        parts.append(path("M%s %s L%s %s" % (num(x), num(y), num(x + flip * r * math.cos(a)), num(y + r * math.sin(a))),
                          **line(1, tint("flour", 0.4), 0.5)))
    for ring in (0.35, 0.6, 0.85):
        pts = [(x + flip * r * ring * math.cos(math.radians(k * 22.5)), y + r * ring * math.sin(math.radians(k * 22.5)))
               for k in range(5)]
        d = "M%s %s" % (num(pts[0][0]), num(pts[0][1]))
        for (ax, ay), (bx, by) in zip(pts, pts[1:]):
            mx, my = (ax + bx) / 2 - flip * r * 0.04 * ring, (ay + by) / 2 - r * 0.04 * ring
            d += " Q%s %s %s %s" % (num(mx), num(my), num(bx), num(by))
        parts.append(path(d, **line(1, tint("flour", 0.4), 0.45)))
    return g(parts)


def cat_sleeping(d, cx, bottom, bg=True):
    fur = col("crust", bg)
    return g(floor_shadow(d, cx, bottom, 80, 12, 0.3),
             ellipse(cx - 58, bottom - 16, 32, 16, fill=sphere(d, col("brick", bg, 0.2)), **bstroke(2, bg)),
             ellipse(cx, bottom - 28, 70, 30, fill=sphere(d, fur), **bstroke(2.5, bg)),
             path("M%s %s q20 -20 40 -4" % (num(cx - 40), num(bottom - 40)), **line(3, shade(fur, 0.2), 0.6)),
             path("M%s %s q22 -22 40 -4" % (num(cx - 10), num(bottom - 50)), **line(3, shade(fur, 0.2), 0.6)),
             circle(cx + 56, bottom - 28, 24, fill=sphere(d, fur), **bstroke(2.5, bg)),
             poly([(cx + 40, bottom - 44), (cx + 44, bottom - 64), (cx + 56, bottom - 50)], fill=fur, **bstroke(2, bg)),
             poly([(cx + 62, bottom - 50), (cx + 74, bottom - 64), (cx + 76, bottom - 42)], fill=fur, **bstroke(2, bg)),
             path("M%s %s q5 4 10 0 M%s %s q5 4 10 0" % (num(cx + 44), num(bottom - 30), num(cx + 60), num(bottom - 30)), **line(1.5)),
             path("M%s %s q-40 14 -20 26 q40 6 70 -6" % (num(cx - 60), num(bottom - 12)), fill="none", **bstroke(6, bg)),
             path("M%s %s q-40 14 -20 26 q40 6 70 -6" % (num(cx - 60), num(bottom - 12)), **line(3.5, fur)))


def broom(d, x, top, bottom, lean=40, bg=True):
    bx = x + lean
    return g(path("M%s %s L%s %s" % (num(x), num(top), num(bx), num(bottom - 90)), **bstroke(9, bg)),
             path("M%s %s L%s %s" % (num(x), num(top), num(bx), num(bottom - 90)), **line(5, col("caramel", bg))),
             path("M%s %s L%s %s L%s %s L%s %s Z" % (num(bx - 18), num(bottom - 92), num(bx + 18), num(bottom - 92),
                                                     num(bx + 40), num(bottom), num(bx - 34), num(bottom)),
                  fill=vertical(d, col("brass", bg), 0.6), **bstroke(2, bg)),
             path("".join("M%s %s L%s %s" % (num(bx - 14 + k * 7), num(bottom - 70), num(bx - 26 + k * 10), num(bottom - 4))
                          for k in range(6)), **line(1.25, shade(col("brass", bg), 0.35), 0.7)),
             rrect(bx - 20, bottom - 96, 40, 12, 3, fill=col("brick", bg), **bstroke(1.75, bg)))
