"""The kitchen scene (scenes/kitchen/): one continuous old kitchen from x -480 to 2400 in scene pixels, cut into
back (0..1920), back_left and back_right (480 each beyond the 16:9 frame), plus the saga and quest previews and the
two overlaps (objects/kitchen/curtain.svg, pot_front.svg) that are drawn in front of hidden objects.

Layer order: wall and plaster, architecture, floor, shadows under furniture, furniture, props, foreground,
light beam, dust, darkened border. No prop repeats a listed object (no jar, cup, egg, spoon, glass, candle, book,
key, whisk, ladle, mitt, cheese, scales, teapot or rolling pin in the background)."""
import math

from artlib import kitchen as k
from artlib import scene_frame as frame
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.kitchen import bline, bstroke, col
from artlib.paint import (custom_linear, custom_radial, cylinder, diagonal, disc, glow, horizontal, line, shadow_blob,
                          sphere, stroke, vertical)
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, el, g, num

from groups import kitchen_dense as dense
from groups.kitchen_dense import prop



W, H = 1920, 1080
SIDE = 480
BEAM = 78          # bottom of the ceiling beam
FLOOR = 770        # where the wall meets the floor
MANTEL = 306       # top of the mantel shelf
SILL = 462         # top of the window sill
TABLE = 604        # where things stand on the work table
DRESSER_SHELF = 330
COUNTER = 486
WALL_SHELF = 470

# Overlap boxes in scene pixels (x, y, w, h): the game places each picture at its centre.
CURTAIN_BOX = (722, 88, 128, 430)
POT = (1360, 870, 176, 124)         # stock pot: centre x, bottom, width, height
POT_FRONT_BOX = (1360 - 120, 870 - 100, 240, 112)


# ---------------------------------------------------------------- continuous layers

def _wall(d, x0, x1):
    parts = [rrect(x0, 0, x1 - x0, FLOOR, 0, fill=custom_linear(d, "k-wall", [
        (0, grey(tint("cream", 0.25))), (0.55, grey("cream")), (1, grey(shade("cream", 0.12)))]))]
    # plaster: many faint blotches, a few bare bricks showing through
    for i in range(int((x1 - x0) / 24)):
        x = x0 + (i * 137) % (x1 - x0)
        y = BEAM + 20 + (i * 83) % (FLOOR - BEAM - 60)
        rx = 30 + (i * 29) % 70
        tone = tint("cream", 0.5) if i % 3 else shade("cream", 0.15)
        parts.append(ellipse(x, y, rx, rx * 0.45, fill=grey(tone), fill_opacity=0.22))
    for bx, by, n in ((620, 560, 3), (1200, 650, 2), (90, 140, 0), (-300, 500, 3), (2100, 600, 3), (1330, 120, 2)):
        if x0 - 200 < bx < x1:
            parts.append(_brick_patch(d, bx, by, n))
    return g(parts)


def _brick_patch(d, x, y, n):
    parts = [ellipse(x + 40, y + 18, 64, 30, fill=grey(shade("cream", 0.2)), fill_opacity=0.35)]
    for r in range(3):
        for q in range(n + 1 - (r % 2)):
            parts.append(rrect(x + q * 30 + (r % 2) * 15 + (r == 0) * 6, y + r * 13, 27, 11, 2,
                               fill=grey("brick", 0.3), fill_opacity=0.75, **bline(1, OUTLINE, 0.45)))
    return g(parts)


def _ceiling(d, x0, x1):
    wood = grey("cocoa", 0.2)
    parts = [rrect(x0, 0, x1 - x0, BEAM - 26, 0, fill=vertical(d, shade(wood, 0.2), 0.6))]
    for x in range(int(x0) - 40, int(x1) + 40, 160):
        parts.append(poly([(x, 0), (x + 70, 0), (x + 60, BEAM - 26), (x + 10, BEAM - 26)],
                          fill=vertical(d, wood, 0.7), **bstroke(2)))
        parts.append(path("M%s 6 V%s" % (num(x + 35), num(BEAM - 34)), **line(1, shade(wood, 0.4), 0.4)))
    parts.append(rrect(x0 - 10, BEAM - 30, x1 - x0 + 20, 32, 3, fill=vertical(d, wood, 0.8), **bstroke(2.5)))
    parts += k.wood_grain(x0, BEAM - 24, BEAM, x1 - x0, wood, 3, 8, 0.5)
    parts.append(rrect(x0, BEAM + 2, x1 - x0, 18, 0, fill=custom_linear(d, "k-beam-shadow", [
        (0, OUTLINE, 0.25), (1, OUTLINE, 0)])))
    return g(parts)


def _floor(d, x0, x1):
    parts = [rrect(x0, FLOOR, x1 - x0, H - FLOOR, 0, fill=custom_linear(d, "k-floor", [
        (0, grey(shade("brick", 0.2), 0.22)), (0.4, grey("brick", 0.22)), (1, grey(tint("brick", 0.08), 0.2))]))]
    vx, vy = 960, 250
    rows = [FLOOR, 792, 820, 856, 900, 954, 1020, 1100]
    for i, (ya, yb) in enumerate(zip(rows, rows[1:])):
        tone = (i % 2) * 0.06
        for j in range(-30, 31):
            xa0 = vx + (j * 70 - 0) * (ya - vy) / (FLOOR - vy)
            xa1 = vx + ((j + 1) * 70) * (ya - vy) / (FLOOR - vy)
            xb0 = vx + (j * 70) * (yb - vy) / (FLOOR - vy)
            xb1 = vx + ((j + 1) * 70) * (yb - vy) / (FLOOR - vy)
            if max(xb1, xa1) < x0 - 50 or min(xb0, xa0) > x1 + 50:
                continue
            if (i + j) % 3 == 0:
                parts.append(poly([(xa0, ya), (xa1, ya), (xb1, yb), (xb0, yb)],
                                  fill=grey(tint("brick", 0.1 + tone), 0.25), fill_opacity=0.55))
        parts.append(path("M%s %s H%s" % (num(x0), num(ya), num(x1)), **line(2, shade("brick", 0.45), 0.45)))
    for j in range(-30, 31):
        xa = vx + j * 70
        xb = vx + j * 70 * (H + 40 - vy) / (FLOOR - vy)
        if max(xa, xb) < x0 - 50 or min(xa, xb) > x1 + 50:
            continue
        parts.append(path("M%s %s L%s %s" % (num(xa), num(FLOOR), num(xb), num(H + 40)), **line(2, shade("brick", 0.45), 0.45)))
    # skirting board
    parts.append(rrect(x0, FLOOR - 22, x1 - x0, 24, 0, fill=vertical(d, grey("cocoa", 0.2), 0.6), **bstroke(2)))
    parts.append(rrect(x0, FLOOR - 2, x1 - x0, 10, 0, fill=custom_linear(d, "k-skirt-shadow", [
        (0, OUTLINE, 0.3), (1, OUTLINE, 0)])))
    return g(parts)


BORDER_SHADE = frame.BorderShade(0.14, 0.36, (0.22, 0.78), (0.22, 0.25, 0.75, 0.26))


def _border(d, x0, x1, sides):
    return frame.border(d, "k", H, x0, x1, sides, BORDER_SHADE)


def _dust(x0, x1):
    parts = []
    for i in range(int((x1 - x0) / 40)):
        x = x0 + (i * 211) % (x1 - x0)
        y = 120 + (i * 97) % 820
        parts.append(circle(x, y, 1.2 + (i % 3) * 0.8, fill=tint("flour", 1), fill_opacity=0.35 + (i % 2) * 0.2))
    return g(parts)


# ---------------------------------------------------------------- the hearth (left)

def _hearth(d):
    brick = grey("brick", 0.2)
    parts = [k.floor_shadow(d, 300, FLOOR + 4, 320, 22, 0.3)]
    # chimney breast in brick with a patterned face
    pid = d.define("k-bricks", lambda key: el(
        "pattern",
        rrect(0, 0, 60, 40, 0, fill=grey(shade("brick", 0.25), 0.2)),
        rrect(1, 1, 27, 17, 2, fill=brick), rrect(31, 1, 27, 17, 2, fill=grey(tint("brick", 0.08), 0.22)),
        rrect(-14, 21, 27, 17, 2, fill=grey(tint("brick", 0.1), 0.2)), rrect(16, 21, 27, 17, 2, fill=brick),
        rrect(46, 21, 27, 17, 2, fill=grey(shade("brick", 0.08), 0.2)),
        id=key, width=60, height=40, patternUnits="userSpaceOnUse"))
    parts.append(rrect(30, MANTEL, 530, FLOOR - MANTEL, 0, fill="url(#%s)" % pid, **bstroke(2.5)))
    parts.append(rrect(30, MANTEL, 530, FLOOR - MANTEL, 0, fill=custom_linear(d, "k-breast-light", [
        (0, tint("flour", 1), 0.12), (0.6, OUTLINE, 0), (1, OUTLINE, 0.22)], 0, 0, 1, 0)))
    # plastered hood above the mantel, narrowing toward the ceiling
    hood = "M60 %d L150 %d H440 L530 %d Z" % (MANTEL, BEAM, MANTEL)
    parts.append(path(hood, fill=custom_linear(d, "k-hood", [
        (0, grey(tint("cream", 0.35))), (0.7, grey("cream")), (1, grey(shade("cream", 0.15)))], 0, 0, 1, 0.3), **bstroke(2.5)))
    parts.append(path("M96 %d L166 %d" % (MANTEL - 20, BEAM + 20), **line(8, tint("flour", 1), 0.25)))
    parts.append(prop(d, "ship picture", k.framed_picture(d, 228, 112, 96, 74)))
    parts.append(prop(d, "horseshoe", path("M380 130 a14 14 0 1 1 22 0", **line(5, grey("charcoal", 0.2), 0.9)),
                      circle(368, 128, 2, fill=grey("charcoal")), circle(414, 128, 2, fill=grey("charcoal"))))
    # oven mouth: a round arch of voussoirs with a warm fire inside
    cx, spring, r = 295, 560, 150
    inner = "M%d 700 V%d A%d %d 0 0 1 %d %d V700 Z" % (cx - r, spring, r, r, cx + r, spring)
    parts.append(path("M%d 706 V%d A%d %d 0 0 1 %d %d V706 Z" % (cx - r - 30, spring, r + 30, r + 30, cx + r + 30, spring),
                      fill=grey(shade("brick", 0.1), 0.2), **bstroke(2.5)))
    for i in range(13):
        a0 = math.radians(180 + i * 180 / 13)
        a1 = math.radians(180 + (i + 1) * 180 / 13)
        pts = [(cx + r * math.cos(a0), spring + r * math.sin(a0)), (cx + (r + 30) * math.cos(a0), spring + (r + 30) * math.sin(a0)),
               (cx + (r + 30) * math.cos(a1), spring + (r + 30) * math.sin(a1)), (cx + r * math.cos(a1), spring + r * math.sin(a1))]
        parts.append(poly(pts, fill=grey(tint("brick", 0.12 + 0.08 * (i % 2)), 0.2), **bline(1.25)))
    parts.append(path(inner, fill=custom_radial(d, "k-oven", [
        (0, shade("caramel", 0.1)), (0.55, shade("cocoa", 0.45)), (1, shade("charcoal", 0.4))], cy=0.75, r=0.75), **bstroke(2.5)))
    # In the game the flames and logs are drawn over the background by the level, so they can flicker.
    parts.append(_fire(d, cx - 6, 682, 230, 150) if d.baked else ellipse(cx - 6, 672, 140, 64, fill=glow(d, "brass", 0.35)))
    d.props += ["fire", "logs in the fire"]
    # hearth slab and the firewood niche under it
    parts.append(rrect(110, 700, 370, 22, 4, fill=vertical(d, grey("warmGrey", 0.1), 0.8), **bstroke(2.5)))
    parts.append(rrect(150, 722, 290, 46, 0, fill=shade("cocoa", 0.5), **bstroke(2)))
    d.props.append("firewood under the hearth")
    for i in range(9):
        lx = 168 + i * 32
        for j in range(2 if i % 3 else 1):
            parts.append(circle(lx, 752 - j * 22, 12, fill=disc(d, grey("crust", 0.2)), **bstroke(1.5)))
            parts.append(circle(lx, 752 - j * 22, 5, **line(1, grey(shade("caramel", 0.2)), 0.7)))
    # mantel shelf with brackets and the hook for a mitt
    parts.append(rrect(20, MANTEL, 556, 26, 4, fill=vertical(d, grey("cocoa", 0.15), 0.8), **bstroke(2.5)))
    parts += k.wood_grain(24, MANTEL + 6, MANTEL + 24, 548, grey("cocoa", 0.15), 1, 7)
    parts.append(rrect(20, MANTEL, 556, 4, 2, fill=tint(grey("cocoa", 0.15), 0.3)))
    for bx in (60, 520):
        parts.append(path("M%d %d h24 v10 q-4 30 -24 34 Z" % (bx - 12, MANTEL + 26), fill=grey("cocoa", 0.2), **bstroke(2)))
    parts.append(k.hook(520, MANTEL + 26))
    # props on the mantel (gaps at 140 jar, 330 candle, 462 scales)
    parts.append(prop(d, "crock of wheat", k.crock(d, 238, MANTEL, 58, 62, "sage")))
    for s in range(9):
        a = math.radians(-110 + s * 5)
        parts.append(path("M238 %d L%s %s" % (MANTEL - 56, num(238 + 70 * math.cos(a)), num(MANTEL - 56 + 70 * math.sin(a))),
                          **line(1.5, grey("crust", 0.2))))
        parts.append(ellipse(238 + 74 * math.cos(a), MANTEL - 56 + 74 * math.sin(a), 3.5, 8, fill=grey("brass", 0.2),
                             transform="rotate(%s %s %s)" % (num(math.degrees(a) + 90), num(238 + 74 * math.cos(a)),
                                                             num(MANTEL - 56 + 74 * math.sin(a))), **bline(0.8)))
    parts.append(prop(d, "red plate", k.plate(d, 396, MANTEL - 36, 34, "brick")))
    parts.append(prop(d, "blue plate", k.plate(d, 560, MANTEL - 30, 28, "sea")))
    return g(parts)


def _flames(cx, base, width, height, lean):
    """Overlapping flame tongues along the base: each a rounded teardrop whose tip curls a little sideways."""
    tongues = [(-0.36, 0.5, 0.3, -1), (-0.2, 0.82, 0.32, 1), (0.0, 1.0, 0.36, -1), (0.2, 0.74, 0.32, 1), (0.36, 0.52, 0.28, -1)]
    out = []
    for t, k, wk, side in tongues:
        x, h, w = cx + t * width, height * k, width * wk
        tip = x + side * lean * w * 0.35
        out.append("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Q%s %s %s %s Z" % (
            num(x - w / 2), num(base), num(x - w / 2), num(base - h * 0.5), num(tip - w * 0.1), num(base - h * 0.72),
            num(tip), num(base - h), num(tip + w * 0.18), num(base - h * 0.7), num(x + w / 2), num(base - h * 0.5),
            num(x + w / 2), num(base - h * 0.12), num(x), num(base + 8), num(x - w / 2), num(base)))
    return " ".join(out)


def _fire(d, cx, base, width, height):
    outer = custom_linear(d, "k-flame-outer", [(0, c("crust")), (0.6, c("brick")), (1, shade("brick", 0.2))], 0, 1, 0, 0)
    middle = custom_linear(d, "k-flame-mid", [(0, tint("brass", 0.4)), (1, c("crust"))], 0, 1, 0, 0)
    parts = [ellipse(cx, base - 10, width * 0.62, 70, fill=glow(d, "brass", 0.8)),
             path(_flames(cx, base, width, height, 1), fill=outer),
             path(_flames(cx + 4, base, width * 0.72, height * 0.7, -1), fill=middle),
             path(_flames(cx + 2, base, width * 0.42, height * 0.42, 1), fill=tint("brass", 0.65))]
    for lx, ly, a in ((cx - 60, base + 2, -8), (cx + 30, base + 6, 6), (cx - 10, base - 4, -2)):
        parts.append(rrect(lx - 64, ly - 10, 128, 20, 9, fill=vertical(d, grey("cocoa", 0.1), 0.8),
                           transform="rotate(%d %s %s)" % (a, num(lx), num(ly)), **bstroke(2)))
        parts.append(ellipse(lx + 58, ly, 6, 8, fill=tint("brass", 0.3), transform="rotate(%d %s %s)" % (a, num(lx), num(ly))))
    for i in range(9):
        parts.append(circle(cx - 80 + (i * 47) % 170, base - 60 - (i * 29) % 110, 1.6 + (i % 3) * 0.6,
                            fill=tint("brass", 0.5), fill_opacity=0.8))
    return g(parts)


# ---------------------------------------------------------------- the window wall (middle)

def _utensil_rail(d):
    parts = [rrect(586, 196, 150, 8, 4, fill=cylinder(d, grey("brass", 0.2)), **bstroke(1.75)),
             circle(590, 200, 6, fill=grey("brass", 0.2), **bstroke(1.5)), circle(732, 200, 6, fill=grey("brass", 0.2), **bstroke(1.5))]
    for x in (612, 652, 700):
        parts.append(k.hook(x, 200))
    d.props += ["utensil rail", "sieve", "box grater"]
    # sieve
    parts.append(path("M612 212 V246", **line(4, grey("warmGrey", 0.2))))
    parts.append(circle(612, 276, 28, fill=grey(tint("warmGrey", 0.55), 0.2), **bstroke(2)))
    mesh = d.define("k-mesh", lambda key: el("pattern", path("M0 0 L6 6 M6 0 L0 6", **line(0.8, OUTLINE, 0.4)),
                                             id=key, width=6, height=6, patternUnits="userSpaceOnUse"))
    parts.append(circle(612, 276, 22, fill="url(#%s)" % mesh, **bline(1.25)))
    # box grater
    parts.append(path("M640 220 H664 L670 300 H634 Z", fill=cylinder(d, grey(tint("warmGrey", 0.4), 0.2)), **bstroke(2)))
    parts.append(rrect(646, 208, 12, 14, 4, fill="none", **bstroke(2)))
    for y in range(232, 296, 9):
        for x in (644, 652, 660):
            parts.append(circle(x, y, 1.6, fill=shade("charcoal", 0.2), fill_opacity=0.6))
    return g(parts)


def _salt_box(d, x, y):
    """A wooden salt box on the wall: a sloped lid on a small hanging box."""
    wood = grey("caramel", 0.16)
    return g(rrect(x + 4, y + 6, 56, 66, 3, fill=OUTLINE, fill_opacity=0.18),
             path("M%s %s h56 v60 h-56 Z" % (num(x), num(y + 10)), fill=vertical(d, wood, 0.6), **bstroke(2)),
             path("M%s %s L%s %s L%s %s L%s %s Z" % (num(x - 4), num(y + 14), num(x + 28), num(y - 6), num(x + 60), num(y + 14),
                                                     num(x - 4), num(y + 14)), fill=vertical(d, shade(wood, 0.15), 0.6), **bstroke(2)),
             circle(x + 28, y - 10, 5, fill="none", **bline(2)),
             path("M%s %s h40" % (num(x + 8), num(y + 40)), **line(1.5, shade(wood, 0.35), 0.7)),
             circle(x + 28, y + 28, 4, fill=grey("brass", 0.15), **bline(1)))


def _window(d):
    x0, y0, x1, y1 = 780, 104, 1160, 470
    gx0, gy0, gx1, gy1 = 800, 124, 1140, 452
    parts = [rrect(x0 + 6, y0 + 8, x1 - x0, y1 - y0, 6, fill=OUTLINE, fill_opacity=0.2),
             rrect(x0, y0, x1 - x0, y1 - y0, 6, fill=vertical(d, grey(tint("cream", 0.4), 0.12), 0.5), **bstroke(2.5))]
    clip = d.define("k-glass", lambda key: '<clipPath id="%s">%s</clipPath>' % (key, rrect(gx0, gy0, gx1 - gx0, gy1 - gy0, 2)))
    view = [rrect(gx0, gy0, gx1 - gx0, gy1 - gy0, 0, fill=custom_linear(d, "k-sky", [
        (0, tint("sea", 0.5)), (0.55, tint("foam", 0.35)), (1, tint("cream", 0.5))])),
        circle(900, 200, 120, fill=glow(d, "brass", 0.6)), circle(900, 200, 26, fill=tint("brass", 0.7)),
        ellipse(1060, 170, 56, 16, fill=tint("flour", 0.4), fill_opacity=0.9), ellipse(1030, 160, 34, 14, fill=tint("flour", 0.6)),
        path("M800 330 Q880 300 960 318 Q1020 330 1060 320 L1140 326 V452 H800 Z", fill=tint("sage", 0.25)),
        rrect(gx0, 342, gx1 - gx0, 110, 0, fill=custom_linear(d, "k-sea", [(0, tint("sea", 0.3)), (1, c("sea"))])),
        rrect(1080, 262, 22, 72, 2, fill=tint("flour", 0.3), **stroke(1.5)),
        rrect(1080, 280, 22, 10, 0, fill=c("brick")), rrect(1080, 304, 22, 10, 0, fill=c("brick")),
        poly([(1076, 264), (1091, 248), (1106, 264)], fill=c("brick"), **stroke(1.5)),
        circle(1091, 258, 18, fill=glow(d, "brass", 0.7)),
        path("M1056 330 Q1090 318 1140 322 V340 H1056 Z", fill=tint("leaf", 0.35)),
        g(path("M-26 0 H26 L18 10 H-18 Z", fill=c("brick"), **stroke(1.5)), poly([(2, -4), (2, -52), (26, -4)], fill=c("flour"), **stroke(1.5)),
          poly([(-2, -4), (-2, -40), (-20, -4)], fill=tint("cream", 0.3), **stroke(1.5)), transform="translate(900 392)"),
        path("M850 250 q7 -7 14 0 q7 -7 14 0 M960 220 q6 -6 12 0 q6 -6 12 0", **line(2, shade("charcoal", 0.1)))]
    for i in range(8):
        view.append(path("M%d %d q10 -5 20 0 q10 -5 20 0" % (812 + (i * 97) % 300, 360 + (i * 23) % 80), **line(2, tint("foam", 0.4), 0.8)))
    view.append(poly([(gx0, gy0), (gx0 + 120, gy0), (gx0 + 20, gy1), (gx0 - 100, gy1)], fill=tint("flour", 1), fill_opacity=0.16))
    view.append(poly([(gx0 + 180, gy0), (gx0 + 220, gy0), (gx0 + 120, gy1), (gx0 + 80, gy1)], fill=tint("flour", 1), fill_opacity=0.14))
    parts.append(g(view, clip_path="url(#%s)" % clip))
    d.props += ["window", "lighthouse", "sailboat", "seagulls", "sun", "clouds"]
    parts.append(rrect(gx0, gy0, gx1 - gx0, gy1 - gy0, 2, fill="none", **bline(2)))
    parts.append(rrect(966, gy0, 10, gy1 - gy0, 2, fill=grey(tint("cream", 0.4), 0.12), **bstroke(2)))
    parts.append(rrect(gx0, 284, gx1 - gx0, 10, 2, fill=grey(tint("cream", 0.4), 0.12), **bstroke(2)))
    parts.append(circle(962, 300, 4, fill=grey("brass", 0.1), **bline(1)))
    # sill
    parts.append(rrect(756, SILL, 428, 10, 3, fill=grey(tint("cream", 0.5), 0.1), **bstroke(2)))
    parts.append(rrect(762, SILL + 10, 416, 16, 3, fill=vertical(d, grey("cream", 0.14), 0.8), **bstroke(2)))
    parts.append(rrect(770, SILL + 26, 400, 10, 0, fill=custom_linear(d, "k-sill-shadow", [(0, OUTLINE, 0.28), (1, OUTLINE, 0)])))
    # props on the sill (gaps at 862 glass and 1082 egg)
    parts.append(prop(d, "geranium", k.potted_plant(d, 952, SILL, 70, "geranium")))
    parts.append(prop(d, "pot of basil", k.potted_plant(d, 1026, SILL, 52, "basil")))
    # curtain rod and the right curtain, tied back (the left one is the overlap "curtain")
    parts.append(rrect(716, 88, 508, 10, 5, fill=cylinder(d, grey("brass", 0.15)), **bstroke(2)))
    for x in (716, 1224):
        parts.append(circle(x, 93, 10, fill=sphere(d, grey("brass", 0.15)), **bstroke(2)))
    parts.append(dense.FRONTS["curtain_right_front"][0](d))
    d.props += ["curtain rod", "right curtain"]
    return g(parts)


def _gingham(d, bg):
    key = "k-gingham-bg" if bg else "k-gingham"
    light = grey(tint("flour", 0.2)) if bg else tint("flour", 0.2)
    mid = grey(tint("sea", 0.5)) if bg else tint("sea", 0.5)
    dark = grey("sea") if bg else c("sea")
    return d.define(key, lambda k_: el(
        "pattern", rrect(0, 0, 28, 28, 0, fill=light), rrect(0, 0, 14, 28, 0, fill=mid, fill_opacity=0.7),
        rrect(0, 0, 28, 14, 0, fill=mid, fill_opacity=0.7), rrect(0, 0, 14, 14, 0, fill=dark, fill_opacity=0.65),
        id=k_, width=28, height=28, patternUnits="userSpaceOnUse"))


def _curtain_panel(d, edge_x, direction, bg, width=1.0):
    """A gingham curtain hanging from the rod at edge_x, gathered by a tie at y 330 and flaring above the sill.
    direction +1 hangs to the right of edge_x (the left curtain), -1 to the left."""
    s = direction * width
    top, tie, bottom = 92, 330, 506
    def p(dx, y):
        return "%s %s" % (num(edge_x + s * dx), num(y))
    outline = "M%s L%s C%s %s %s C%s %s %s Q%s %s L%s Z" % (
        p(0, top), p(124, top), p(118, 150), p(70, 260), p(56, tie), p(60, 370), p(110, 440), p(118, bottom),
        p(60, bottom + 12), p(6, bottom), p(0, bottom))
    folds = [path("M%s %s Q%s %s %s %s Q%s %s %s %s" % (num(edge_x + s * f), num(top + 4), num(edge_x + s * f * 0.6),
                                                       num(220), num(edge_x + s * f * 0.4), num(tie), num(edge_x + s * f * 0.7),
                                                       num(420), num(edge_x + s * f * 0.9), num(bottom - 4)),
                  **line(5, shade("sea", 0.5), 0.22 if bg else 0.28)) for f in (24, 58, 92)]
    return g(path(outline, fill="url(#%s)" % _gingham(d, bg), **(bstroke(2.5, bg) if bg else stroke(2.5))),
             folds,
             path("M%s %s Q%s %s %s %s" % (num(edge_x + s * 4), num(top + 20), num(edge_x + s * 60), num(200),
                                           num(edge_x + s * 30), num(tie)), **line(10, tint("flour", 1), 0.18)),
             rrect(edge_x + s * 56 - 20, tie - 9, 40, 18, 8,
                   fill=(grey("brick") if bg else c("brick")), **(bstroke(2, bg) if bg else stroke(2))),
             path("M%s %s q%s 18 %s 34" % (num(edge_x + s * 62), num(tie + 6), num(s * 10), num(s * 4)),
                  **line(5, grey("brick") if bg else c("brick"))))


def _backsplash(d):
    x0, x1, y0, y1 = 580, 1404, 486, FLOOR - 22
    pid = d.define("k-tiles", lambda key: el(
        "pattern", rrect(0, 0, 46, 46, 0, fill=grey(tint("flour", 0.2), 0.12)),
        rrect(0.5, 0.5, 45, 45, 3, **line(1.25, grey(tint("sea", 0.3)), 0.9)),
        path("M23 11 L35 23 L23 35 L11 23 Z", fill=grey(tint("sea", 0.35)), fill_opacity=0.9),
        circle(23, 23, 3.5, fill=grey("sea")), circle(0, 0, 4, fill=grey(tint("sea", 0.2))), circle(46, 0, 4, fill=grey(tint("sea", 0.2))),
        circle(0, 46, 4, fill=grey(tint("sea", 0.2))), circle(46, 46, 4, fill=grey(tint("sea", 0.2))),
        id=key, width=46, height=46, patternUnits="userSpaceOnUse", x=x0, y=y0 + 10))
    return g(rrect(x0, y0, x1 - x0, y1 - y0, 0, fill="url(#%s)" % pid, **bstroke(2)),
             rrect(x0 - 4, y0 - 4, x1 - x0 + 8, 14, 3, fill=vertical(d, grey("sea", 0.2), 0.7), **bstroke(2)),
             rrect(x0, y0, x1 - x0, y1 - y0, 0, fill=custom_linear(d, "k-tiles-shade", [
                 (0, OUTLINE, 0.05), (1, OUTLINE, 0.18)])))


def _table(d):
    wood = grey("caramel", 0.12)
    parts = [k.floor_shadow(d, 975, 900, 380, 34, 0.34)]
    for x in (682, 1254):
        parts.append(rrect(x, 640, 18, 170, 4, fill=shade(wood, 0.3), **bstroke(2)))
    parts.append(rrect(700, 790, 572, 12, 3, fill=shade(wood, 0.2), **bstroke(1.75)))
    # under the table: crate of apples, a basket of potatoes, a mouse hole in the skirting
    parts.append(prop(d, "mouse hole", path("M1004 %d v-22 a14 14 0 0 1 28 0 v22 Z" % (FLOOR - 2), fill=shade("charcoal", 0.5),
                                            **bstroke(1.5))))
    parts.append(k.floor_shadow(d, 790, 884, 100, 12, 0.3))
    parts.append(rrect(716, 806, 150, 76, 4, fill=diagonal(d, grey("crust", 0.2), 0.6), **bstroke(2)))
    apples = [k.apple(d, 730 + i * 20, 806 - (i % 2) * 6, 13, ("brick", "sage", "brick", "brass")[i % 4]) for i in range(7)]
    parts.append(prop(d, "crate of apples", g(apples)))
    parts.append(dense.FRONTS["crate_front"][0](d))
    parts.append(k.floor_shadow(d, 1140, 882, 90, 10, 0.3))
    parts.append(prop(d, "basket of potatoes", dense._potato_basket(d)))
    # top, apron with a drawer, turned front legs
    parts.append(poly([(654, 574), (1296, 574), (1316, 612), (634, 612)], fill=vertical(d, tint(wood, 0.15), 0.6), **bstroke(2.5)))
    parts += [path("M%s %s L%s %s" % (num(660 + i * 14), num(578 + i * 8), num(1290 + i * 4), num(578 + i * 8)),
                   **line(1, shade(wood, 0.3), 0.35)) for i in range(4)]
    parts.append(rrect(634, 612, 682, 20, 3, fill=vertical(d, wood, 0.7), **bstroke(2.5)))
    parts.append(rrect(652, 632, 646, 34, 0, fill=vertical(d, shade(wood, 0.1), 0.6), **bstroke(2)))
    parts.append(rrect(900, 638, 150, 24, 3, fill=vertical(d, wood, 0.5), **bstroke(1.75)))
    parts.append(circle(975, 650, 5, fill=sphere(d, grey("brass", 0.1)), **bline(1)))
    for x in (648, 1276):
        parts.append(path("M%d 666 h26 v12 q-6 8 -2 14 q6 8 2 16 v150 q0 8 -6 12 h-14 q-6 -4 -6 -12 v-150 q-4 -8 2 -16 "
                          "q4 -6 -2 -14 Z" % (x, ), fill=cylinder(d, wood), **bstroke(2.2)))
    # things on the table (gaps at 722 teapot, 905 spoon, 1090 rolling pin, 1244 cup)
    parts.append(prop(d, "round tray", dense.x.tray(d, 1172, 536, 56)))
    parts.append(prop(d, "cutting board", dense.x.cutting_board(d, 1206, 494, 70, 44, 62)))
    parts.append(ellipse(820, 598, 40, 6, fill=tint("flour", 0.6), fill_opacity=0.7))
    parts.append(ellipse(1000, 602, 60, 5, fill=tint("flour", 0.6), fill_opacity=0.5))
    parts.append(dense.table(d))
    parts.append(prop(d, "mixing bowl of dough", dense._bowl(d)))
    parts.append(prop(d, "white pitcher", k.pitcher(d, 1160, 590, 74, "flour", "sea")))
    parts.append(prop(d, "round loaf", k.loaf_round(d, 810, 588, 74, 38)))
    parts.append(prop(d, "milk jug", dense._milk_jug(d)))
    parts.append(prop(d, "sugar bowl", dense._sugar_bowl(d)))
    parts.append(prop(d, "tea towel on the table", dense._table_towel(d)))
    d.props.append("work table")
    return g(parts)


def _pans(d):
    parts = [rrect(1196, 178, 214, 9, 4, fill=cylinder(d, grey("charcoal", 0.2)), **bstroke(1.75))]
    parts.append(prop(d, "wall clock", k.wall_clock(d, 1300, 132, 34)))
    for x, r in ((1234, 34), (1298, 44), (1368, 30)):
        parts.append(k.hook(x, 182))
        parts.append(prop(d, "copper pan", dense._pans(d) if x == 1298 else k.copper_pan(d, x, 196, r, handle=62)))
    # small wall shelf with spice tins (gap at 1334 cheese)
    parts.append(rrect(1190, WALL_SHELF, 222, 12, 3, fill=vertical(d, grey("cocoa", 0.15), 0.8), **bstroke(2)))
    for bx in (1204, 1392):
        parts.append(path("M%d %d h12 q0 26 -12 30 Z" % (bx, WALL_SHELF + 12), fill=grey("cocoa", 0.2), **bstroke(1.5)))
    for i, (colour, mark) in enumerate((("brick", 0), ("sea", 2), ("sage", 1))):
        parts.append(prop(d, "spice tin", k.tin(d, 1200 + i * 30, WALL_SHELF, 24, 44, colour, mark=mark)))
    return g(parts)


def _garlic_and_herbs(d):
    return g(prop(d, "bunch of sage", k.herbs(d, 598, BEAM, 70, "sage")), prop(d, "bunch of thyme", k.herbs(d, 650, BEAM, 56, "leaf")),
             prop(d, "bunch of mint", k.herbs(d, 704, BEAM, 64, "sage")),
             prop(d, "garlic braid", k.garlic_braid(d, 1172, BEAM + 4, 6)), prop(d, "string of chillies", k.chili_string(d, 1398, BEAM, 6)))


# ---------------------------------------------------------------- the dresser (right)

def _dresser(d):
    wood = grey("cocoa", 0.16)
    paint = grey(tint("sea", 0.25), 0.2)
    parts = [k.floor_shadow(d, 1655, FLOOR + 8, 280, 20, 0.34)]
    parts.append(rrect(1440, 118, 428, 370, 0, fill=vertical(d, shade(paint, 0.12), 0.6), **bstroke(2.5)))
    parts += [path("M%d 120 V486" % x, **line(1.25, shade(paint, 0.3), 0.5)) for x in range(1474, 1868, 34)]
    parts.append(rrect(1420, 104, 24, 386, 3, fill=vertical(d, wood, 0.6), **bstroke(2.5)))
    parts.append(rrect(1864, 104, 24, 386, 3, fill=vertical(d, wood, 0.6), **bstroke(2.5)))
    parts.append(rrect(1406, 86, 496, 28, 4, fill=vertical(d, wood, 0.8), **bstroke(2.5)))
    parts.append(path("M1420 114 " + "".join("q11 12 22 0 " for _ in range(21)), fill=wood, **bstroke(1.75)))
    # nothing on top of the dresser: it lies under the level's top band
    d.props.append("dresser")
    # top shelf: standing plates behind a rail, a pitcher
    parts.append(rrect(1442, 200, 424, 12, 2, fill=vertical(d, wood, 0.7), **bstroke(2)))
    for x, rim in ((1500, "brick"), (1584, "sea"), (1668, "sage"), (1752, "brick")):
        parts.append(prop(d, "standing plate", k.plate(d, x, 162, 36, rim)))
    parts.append(rrect(1442, 180, 424, 5, 2, fill=wood, **bstroke(1.5)))
    parts.append(prop(d, "cream pitcher", k.pitcher(d, 1830, 200, 66, "cream", "brick")))
    parts.append(dense.dresser(d))
    # middle shelf (gaps at 1500 glass and 1792 teapot): tins and bottles
    parts.append(rrect(1442, DRESSER_SHELF, 424, 12, 2, fill=vertical(d, wood, 0.7), **bstroke(2)))
    parts.append(prop(d, "tea tin", k.tin(d, 1546, DRESSER_SHELF, 44, 74, "sea", "cream", 0)))
    parts.append(prop(d, "coffee tin", k.tin(d, 1598, DRESSER_SHELF, 38, 60, "brick", "cream", 1)))
    parts.append(prop(d, "green bottle", k.bottle(d, 1668, DRESSER_SHELF, 96, "leaf")))
    parts.append(prop(d, "plum bottle", k.bottle(d, 1708, DRESSER_SHELF, 78, "plum")))
    parts.append(prop(d, "small crock", k.crock(d, 1740, DRESSER_SHELF, 34, 40, "caramel")))
    parts.append(prop(d, "plate rail", dense._plate_rail(d)))
    # counter and the cupboard below
    parts.append(rrect(1404, COUNTER - 2, 500, 20, 4, fill=vertical(d, tint(wood, 0.1), 0.7), **bstroke(2.5)))
    parts.append(rrect(1418, COUNTER + 18, 472, FLOOR - COUNTER - 14, 0, fill=vertical(d, wood, 0.5), **bstroke(2.5)))
    for x in (1432, 1660):
        parts.append(rrect(x, COUNTER + 28, 216, 48, 4, fill=vertical(d, tint(wood, 0.08), 0.6), **bstroke(2)))
        parts.append(rrect(x + 88, COUNTER + 46, 40, 10, 4, fill=cylinder(d, grey("brass", 0.1)), **bline(1.25)))
        parts.append(rrect(x, COUNTER + 88, 216, 176, 4, fill=vertical(d, tint(wood, 0.05), 0.6), **bstroke(2)))
        parts.append(rrect(x + 16, COUNTER + 104, 184, 144, 3, fill="none", **bline(1.5, shade(wood, 0.4), 0.7)))
        parts.append(circle(x + (196 if x == 1432 else 20), COUNTER + 176, 6, fill=sphere(d, grey("brass", 0.1)), **bline(1)))
    parts.append(prop(d, "red tea towel", k.towel(d, 1516, COUNTER + 52, 48, 96, "brick")))
    parts.append(prop(d, "crock of spatulas", dense._crock_of_spatulas(d)))
    parts.append(dense.cupboard(d))
    d.props += ["cupboard", "cupboard drawer"]
    parts.append(circle(1800, 572, 3.5, fill=grey("charcoal", 0.2), **bline(1)))
    for x in (1426, 1870):
        parts.append(rrect(x, FLOOR - 8, 16, 16, 2, fill=shade(wood, 0.3), **bstroke(1.5)))
    # things on the counter around the scales and the cookbook
    return g(parts)


def _stock_pot(d, part):
    """The big stock pot on the floor; 'back' is all of it (in the background), 'front' only the front wall and rim
    that the overlap pot_front draws again over whatever stands in the pot."""
    cx, bottom, w, h = POT
    top = bottom - h
    left, right = cx - w / 2, cx + w / 2
    body = "M%s %s V%s Q%s %s %s %s H%s Q%s %s %s %s V%s A%s 16 0 0 1 %s %s Z" % (
        num(left), num(top + 10), num(bottom - 16), num(left), num(bottom), num(left + 20), num(bottom),
        num(right - 20), num(right), num(bottom), num(right), num(bottom - 16), num(top + 10),
        num(w / 2), num(left), num(top + 10))
    bg = part == "back"
    copper = col("copper")  # greyed in both parts, so that the front drawn again matches the pot behind it
    parts = []
    if bg:
        parts.append(k.floor_shadow(d, cx + 14, bottom + 2, w * 0.62, 16, 0.36))
        parts.append(ellipse(cx, top + 10, w / 2, 16, fill=shade(copper, 0.55), **bstroke(2.5)))
        parts.append(ellipse(cx, top + 16, w / 2 - 10, 10, fill=shade(copper, 0.7)))
    else:
        parts.append(path("M%s %s A%s 16 0 0 0 %s %s" % (num(cx - w / 2), num(top + 10), num(w / 2), num(cx + w / 2), num(top + 10)),
                          fill="none", **stroke(2.5)))
    parts.append(path(body, fill=cylinder(d, copper), **bstroke(2.5)))
    parts.append(path("M%s %s A%s 16 0 0 0 %s %s" % (num(cx - w / 2), num(top + 10), num(w / 2), num(cx + w / 2), num(top + 10)),
                      **line(6, tint(copper, 0.35))))
    parts.append(path("M%s %s A%s 16 0 0 0 %s %s" % (num(cx - w / 2), num(top + 10), num(w / 2), num(cx + w / 2), num(top + 10)),
                      **line(2.5)))
    parts.append(path("M%s %s H%s" % (num(cx - w / 2), num(top + 40), num(cx + w / 2)), **line(2, shade(copper, 0.3), 0.6)))
    for s in (-1, 1):
        parts.append(path("M%s %s q%s 0 %s 16" % (num(cx + s * w / 2), num(top + 26), num(s * 22), num(s * 4)),
                          fill="none", **bstroke(7)))
        parts.append(path("M%s %s q%s 0 %s 16" % (num(cx + s * w / 2), num(top + 26), num(s * 22), num(s * 4)),
                          **line(3.5, shade(copper, 0.2))))
    parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - w * 0.34), num(top + 30), num(cx - w * 0.38), num(bottom - 30),
                                               num(cx - w * 0.28), num(bottom - 10)), **line(6, tint(copper, 0.6), 0.55)))
    return g(parts)


def _floor_props(d):
    parts = []
    d.props.append("striped rug")
    # rug under the table
    rug = [(590, 812), (1370, 812), (1460, 1012), (500, 1012)]
    rid = d.define("k-rug-clip", lambda key: '<clipPath id="%s">%s</clipPath>' % (key, poly(rug)))
    stripes = [poly(rug, fill=grey("cream", 0.24))]
    for i, colour in enumerate(("brick", "sea", "brass", "sage", "brick", "sea", "plum", "brass", "brick")):
        y = 822 + i * 21
        stripes.append(rrect(400, y, 1200, 8 + (i % 2) * 4, 0, fill=grey(tint(colour, 0.2), 0.26), fill_opacity=0.7))
    parts.append(k.floor_shadow(d, 975, 1010, 520, 16, 0.25))
    parts.append(g(stripes, clip_path="url(#%s)" % rid))
    parts.append(poly(rug, fill="none", **bstroke(2.5)))
    for x in range(504, 1460, 16):
        parts.append(path("M%d 1012 l-2 12" % x, **line(1.5, grey("cream"), 0.9)))
    # the table stands on the rug; the stock pot sits to its right, the chair in front of the cupboard
    parts.append(dense.floor_back(d))
    return g(parts)


def _left_foreground(d):
    # the cat sleeps by the hearth; in the game it is drawn over the background by the level, so it can breathe
    parts = [k.cat_sleeping(d, 204, 806) if d.baked else "", prop(d, "wooden pail", _pail(d, 606, 868)),
             dense.hearth(d),
             k.floor_shadow(d, 110, 1000, 200, 26, 0.36),
             prop(d, "flour sack", k.sack(d, -60, 1010, 250, 250, stripe="brick")),
             k.floor_shadow(d, 390, 868, 90, 12, 0.34)]
    d.props.append("cat")
    parts.append(prop(d, "basket of onions", dense._onion_basket(d)))
    parts.append(k.floor_shadow(d, 546, 812, 80, 12, 0.32))
    parts.append(prop(d, "basket of logs", dense._log_basket(d)))
    return g(parts)


def _pail(d, cx, bottom):
    """A wooden pail with brass hoops, a floor cloth over its rim."""
    w, h = 74, 70
    top = bottom - h
    return g(k.floor_shadow(d, cx + 6, bottom + 2, 50, 9, 0.32),
             path("M%s %s L%s %s H%s L%s %s Z" % (num(cx - w / 2), num(top), num(cx - w * 0.4), num(bottom), num(cx + w * 0.4),
                                                 num(cx + w / 2), num(top)), fill=cylinder(d, grey("crust", 0.2)), **bstroke(2)),
             path("M%s %s H%s M%s %s H%s" % (num(cx - w * 0.48), num(top + 14), num(cx + w * 0.48), num(cx - w * 0.43),
                                             num(bottom - 12), num(cx + w * 0.43)), **line(4, grey("brass", 0.2))),
             ellipse(cx, top, w / 2, 8, fill=shade(grey("crust", 0.2), 0.4), **bstroke(2)),
             path("M%s %s q10 -8 24 2 q6 20 -4 34 q-14 -6 -20 -36 Z" % (num(cx + 10), num(top - 2)),
                  fill=grey(tint("sage", 0.4)), **bstroke(1.5)))


def _right_foreground(d):
    cx, bottom, w, h = POT
    parts = [dense.floor(d), prop(d, "stock pot", _stock_pot(d, "back")),
             prop(d, "chair", k.chair(d, 1490, 792, 132)),
             k.floor_shadow(d, 1790, 1012, 200, 24, 0.36),
             prop(d, "blue-striped sack", dense._right_sack(d)),
             prop(d, "second sack", k.sack(d, 1830, 1060, 200, 200, stripe="brick", mark=False))]
    return g(parts)


# ---------------------------------------------------------------- side extensions

def _left_side(d):
    """x -480..0: the pantry door, a stool, a hanging basket, a broom."""
    parts = [k.floor_shadow(d, -300, FLOOR + 6, 180, 14, 0.3),
             rrect(-420, 170, 250, FLOOR - 168, 4, fill=vertical(d, grey("caramel", 0.16), 0.6), **bstroke(2.5)),
             rrect(-440, 150, 290, 26, 4, fill=vertical(d, grey("cocoa", 0.16), 0.7), **bstroke(2.5))]
    for y in (196, 470):
        parts.append(rrect(-398, y, 206, 250, 4, fill="none", **bline(2, grey(shade("caramel", 0.4)), 0.8)))
    parts += k.wood_grain(-414, 180, FLOOR - 10, 238, grey("caramel", 0.16), 5, 14)
    parts.append(circle(-200, 470, 8, fill=sphere(d, grey("brass", 0.1)), **bline(1.25)))
    # a wreath of wheat on the door
    for i in range(16):
        a = math.radians(i * 22.5)
        parts.append(ellipse(-295 + 40 * math.cos(a), 300 + 40 * math.sin(a), 5, 11, fill=grey("brass", 0.18),
                             transform="rotate(%s %s %s)" % (num(i * 22.5), num(-295 + 40 * math.cos(a)), num(300 + 40 * math.sin(a))),
                             **bline(0.8)))
    parts.append(path("M-305 344 l10 16 l10 -16", **line(4, grey("brick"))))
    parts.append(k.broom(d, -130, 330, FLOOR + 20, 44))
    parts.append(k.herbs(d, -60, BEAM, 70, "sage"))
    parts.append(k.herbs(d, -400, BEAM, 60, "leaf"))
    # a three-legged stool with a folded cloth
    parts.append(k.floor_shadow(d, -350, 1000, 110, 14, 0.34))
    for x, lean in ((-430, -18), (-350, 0), (-270, 18)):
        parts.append(path("M%d 880 l%d 120" % (x, lean), **bstroke(12)))
        parts.append(path("M%d 880 l%d 120" % (x, lean), **line(7, grey("caramel", 0.16))))
    parts.append(ellipse(-350, 880, 100, 20, fill=diagonal(d, grey("caramel", 0.14), 0.6), **bstroke(2.5)))
    parts.append(k.towel(d, -400, 848, 90, 30, "sea"))
    parts.append(k.crock(d, -80, 1000, 90, 100, "sage"))
    return g(parts)


def _right_side(d):
    """x 1920..2400: a barrel, hanging baskets on pegs, a bread shelf, the second sack's neighbours."""
    parts = [rrect(1990, 250, 320, 12, 3, fill=vertical(d, grey("cocoa", 0.15), 0.8), **bstroke(2))]
    for x in (2020, 2120, 2220, 2290):
        parts.append(circle(x, 200, 6, fill=grey("cocoa", 0.2), **bline(1.25)))
    parts.append(k.basket(d, 2060, 320, 110, 50))
    parts.append(k.baguette(d, 2000, 240, 150, -8))
    parts.append(k.loaf_round(d, 2190, 250, 90, 46))
    parts.append(k.loaf_round(d, 2270, 250, 70, 36))
    parts.append(k.copper_pan(d, 2320, 280, 40, handle=56))
    parts.append(k.herbs(d, 2110, BEAM, 70, "sage"))
    parts.append(k.garlic_braid(d, 2200, BEAM + 4, 7))
    parts.append(k.framed_picture(d, 2150, 400, 110, 84))
    # barrel
    bx, bw, bt, bb = 2060, 200, 700, 930
    parts.append(k.floor_shadow(d, bx + bw / 2, bb + 4, 140, 18, 0.36))
    parts.append(path("M%d %d Q%d %d %d %d H%d Q%d %d %d %d Z" % (bx + 10, bt, bx - 14, (bt + bb) / 2, bx + 10, bb, bx + bw - 10,
                                                                 bx + bw + 14, (bt + bb) / 2, bx + bw - 10, bt),
                      fill=cylinder(d, grey("caramel", 0.16)), **bstroke(2.5)))
    for y in (bt + 30, bb - 30):
        parts.append(path("M%d %d H%d" % (bx + 2, y, bx + bw - 2), **line(8, grey("charcoal", 0.2), 0.9)))
    parts.append(ellipse(bx + bw / 2, bt, bw / 2 - 10, 16, fill=diagonal(d, grey("crust", 0.2), 0.6), **bstroke(2.5)))
    parts.append(k.potted_plant(d, bx + bw / 2, bt + 2, 90, "ivy"))
    parts.append(k.sack(d, 2250, 1060, 200, 220, stripe="sea"))
    parts.append(k.basket(d, 2320, 1070, 150, 60, fill_items=g([k.apple(d, 2280 + i * 22, 1010 - (i % 2) * 6, 13,
                                                                            ("brick", "sage")[i % 2]) for i in range(4)])))
    return g(parts)


# ---------------------------------------------------------------- assembly

def _light(d, x0, x1):
    # the beam from the window lies over the objects too, so in the game the level draws it (with its dust)
    return g(dense.light_beam(d) if d.baked else "",
        ellipse(520, 560, 380, 300, fill=glow(d, "crust", 0.16)),
        ellipse(970, 300, 420, 300, fill=glow(d, tint("brass", 0.4), 0.22)),
        _dust(max(x0, 700), min(x1, 1500)))


def _scene(d, x0, x1, part):
    layers = [_wall(d, x0, x1), _ceiling(d, x0, x1), _floor(d, x0, x1)]
    if part == "centre":
        layers += [_garlic_and_herbs(d), _hearth(d), _utensil_rail(d), prop(d, "salt box", _salt_box(d, 592, 406)),
                   _backsplash(d), _window(d), dense.ceiling(d), dense.walls(d), _pans(d), _dresser(d),
                   _floor_props(d), _table(d), _left_foreground(d), _right_foreground(d), _light(d, x0, x1),
                   prop(d, "cobweb", k.cobweb(x0 + 2, BEAM + 2, 70)), prop(d, "second cobweb", k.cobweb(1404, BEAM + 2, 50, -1))]
        d.props += ["brick oven", "chimney hood", "mantel shelf", "ceiling beam"]
    elif part == "left":
        layers += [_left_side(d), k.cobweb(x0 + 2, BEAM + 2, 80)]
        layers.append(k.sack(d, -60, 1010, 250, 250, stripe="brick"))
    else:
        layers += [_right_side(d), k.cobweb(x1 - 2, BEAM + 2, 80, -1)]
        layers.append(k.sack(d, 1830, 1060, 200, 200, stripe="brick", mark=False))
    if d.baked or part != "centre":
        layers.append(_border(d, x0, x1, part))
    return layers


def _region(x0, x1, part):
    return frame.region(_scene, H, x0, x1, part)


def curtain_overlap():
    x, y, w, h = CURTAIN_BOX
    d = Doc(w, h)
    # greyed like the right curtain in the background, so the pair matches
    d.add(g(_curtain_panel(d, 722, 1, True), transform="translate(%s %s)" % (num(-x), num(-y))))
    return d


def pot_front_overlap():
    x, y, w, h = POT_FRONT_BOX
    d = Doc(w, h)
    d.add(g(_stock_pot(d, "front"), transform="translate(%s %s)" % (num(-x), num(-y))))
    return d


def _preview(w, h, focus_x, focus_y, zoom, mood):
    # the crop shows the left curtain, which the level draws apart as an overlap
    return frame.preview(_scene, W, "k", w, h, focus_x, focus_y, zoom, mood, extras=lambda d: g(_curtain_panel(d, 722, 1, True)))


# The overlaps this script draws, by id: the box (x, y, w, h in scene pixels) each picture covers. The settings
# asset takes each overlap's picture and position from here (tools/art/scene_settings.py).
OVERLAP_BOXES = {"curtain": CURTAIN_BOX, "pot_front": POT_FRONT_BOX}
OVERLAP_BOXES.update({front_id: box for front_id, (_draw, box) in dense.FRONTS.items()})
# The ambient pictures by id (scenes/kitchen/ambient/<id>.svg): the box each covers, for the ambience asset.
AMBIENT_BOXES = dense.AMBIENT_BOXES


def props_report(d):
    """The density report: every prop the back picture draws, by name (read by the kitchen's content test)."""
    import json
    return json.dumps({"Scene": "kitchen", "Picture": "scenes/kitchen/back.svg", "Props": d.props}, indent=2) + "\n"


def _ambient_border(d):
    return _border(d, 0, W, "centre")


def pictures():
    back = _region(0, W, "centre")
    yield "scenes/kitchen/back.svg", back
    yield "scenes/kitchen/props.json", props_report(back)
    for name, picture in dense.ambient_pictures(_ambient_border):
        yield "scenes/kitchen/ambient/%s" % name, picture
    for front_id in dense.FRONTS:
        yield "objects/kitchen/%s.svg" % front_id, dense.front_overlap(front_id)
    yield from frame.sides_and_previews("kitchen", _region, _preview, W, SIDE, (960, 560), (900, 430))
    yield "objects/kitchen/curtain.svg", curtain_overlap()
    yield "objects/kitchen/pot_front.svg", pot_front_overlap()
