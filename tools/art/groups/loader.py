"""Loader and system pictures (loader/, ui/settings_gear.svg): the logo, the loading curtain, the loader's
seaside morning, the application icon."""
import math

from artlib import props
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.paint import (custom_linear, custom_radial, cylinder, diagonal, disc, glow, line, shadow_blob, sphere,
                          stroke, vertical)
from artlib.props import place
from artlib.shapes import circle, ellipse, path, poly, rrect
from artlib.svg import Doc, el, g, num
from artlib.wordmark import text_path

W, H = 1920, 1080


def _lettering(d, text, cx, baseline, size, face, arch=0.0, spacing=2.0):
    letters = text_path(text, cx, baseline, size, spacing, arch)
    return g(
        path(letters, fill=OUTLINE, fill_opacity=0.3, transform="translate(0 7)", **stroke(16)),
        path(letters, fill="none", **stroke(15)),
        path(letters, fill="none", **stroke(8, tint("flour", 0.2))),
        path(letters, fill=vertical(d, face, 1.4)),
        path(letters, fill="none", **stroke(1.5)),
    )


def logo():
    d = Doc(900, 440)
    sign = "M60 150 Q450 40 840 150 L820 330 Q450 380 80 330 Z"
    d.add(path(sign, fill=OUTLINE, fill_opacity=0.25, transform="translate(0 10)"))
    d.add(path(sign, fill=diagonal(d, "caramel", 0.7), **stroke(4)))
    d.add(path("M84 166 Q450 66 816 166 L800 314 Q450 360 100 314 Z", fill=vertical(d, "cream", 0.5),
               **stroke(3, c("cocoa"))))
    for x in (100, 800):
        d.add(circle(x, 330 if x == 100 else 330, 0))
    awning = []
    for i in range(10):
        x0 = 150 + i * 60
        col = "brick" if i % 2 == 0 else "flour"
        awning.append(path("M%d 96 L%d 96 L%d 140 Q%d 156 %d 140 Z" % (x0, x0 + 60, x0 + 60, x0 + 30, x0),
                           fill=vertical(d, col, 0.8) if col == "brick" else tint("cream", 0.5), **stroke(3)))
    d.add(path("M140 100 Q450 40 760 100", **line(0)))
    d.add(g(awning, transform="translate(0 -6)"))
    d.add(rrect(138, 70, 624, 26, 10, fill=vertical(d, "cocoa"), **stroke(3)))
    d.add(circle(138, 83, 12, fill=sphere(d, "brass"), **stroke(2.5)), circle(762, 83, 12, fill=sphere(d, "brass"), **stroke(2.5)))
    waves = "M96 350 " + "".join("q%g -22 %g 0 " % (38, 76) for _ in range(10))
    d.add(path(waves + "V380 H96 Z", fill=sphere(d, "sea"), **stroke(3)))
    d.add(path(waves, transform="translate(0 4)", **line(3, tint("foam", 0.3))))
    d.add(_lettering(d, "Seaside", 450, 236, 96, "sea", arch=14))
    d.add(_lettering(d, "Bakery", 450, 330, 112, "caramel", arch=6, spacing=4))
    for x, y in ((92, 240), (808, 240)):
        d.add(_wheat(d, x, y, -1 if x < 450 else 1))
    return d


def _wheat(d, x, y, side):
    parts = [path("M%g %g q%g -40 %g -80" % (x, y + 50, side * 6, side * 2), **line(4, OUTLINE)),
             path("M%g %g q%g -40 %g -80" % (x, y + 50, side * 6, side * 2), **line(2, "crust"))]
    for i in range(5):
        yy = y + 20 - i * 16
        for s in (-1, 1):
            parts.append(ellipse(x + s * 7, yy, 5, 10, fill=diagonal(d, "brass"),
                                 transform="rotate(%d %g %g)" % (s * 30, x + s * 7, yy), **stroke(1.75)))
    parts.append(ellipse(x, y - 66, 5, 11, fill=diagonal(d, "brass"), **stroke(1.75)))
    return g(parts)


def curtain():
    d = Doc(W, H)
    check = d.define("gingham", lambda key: el(
        "pattern",
        rrect(0, 0, 48, 48, 0, fill=tint("flour", 0.2)),
        rrect(0, 0, 24, 48, 0, fill=tint("sea", 0.55), fill_opacity=0.75),
        rrect(0, 0, 48, 24, 0, fill=tint("sea", 0.55), fill_opacity=0.75),
        rrect(0, 0, 24, 24, 0, fill=c("sea"), fill_opacity=0.6),
        id=key, width=48, height=48, patternUnits="userSpaceOnUse"))
    folds = d.define("folds", lambda key: el(
        "pattern",
        rrect(0, 0, 160, H, 0, fill=custom_linear(d, "fold-shade", [
            (0, shade("sea", 0.5), 0.35), (0.3, tint("flour", 1), 0.18), (0.55, shade("sea", 0.5), 0.05),
            (1, shade("sea", 0.5), 0.35)], 0, 0, 1, 0)),
        id=key, width=160, height=H, patternUnits="userSpaceOnUse"))
    d.add(rrect(0, 0, W, H, 0, fill=vertical(d, "cream", 0.6)))
    for side in (0, 1):
        x0 = 0 if side == 0 else W / 2
        edge = "M%g 60 H%g V%g Q%g %g %g %g Z" % (
            x0, x0 + W / 2, H, x0 + W / 4, H + 20, x0, H)
        d.add(path(edge, fill="url(#%s)" % check))
        d.add(path(edge, fill="url(#%s)" % folds))
    d.add(rrect(W / 2 - 8, 60, 16, H, 0, fill=OUTLINE, fill_opacity=0.25))
    d.add(path("M%g 60 V%g" % (W / 2, H), **line(3)))
    scallops = "M0 60 V150 " + "".join("q40 46 80 0 " for _ in range(24)) + "V60 Z"
    d.add(path(scallops, fill=vertical(d, "brick", 0.8), **stroke(3)))
    d.add(path("M0 138 " + "".join("q40 46 80 0 " for _ in range(24)), transform="translate(0 -4)",
               **line(3, tint("brick", 0.4), 0.8)))
    d.add(rrect(-10, 36, W + 20, 32, 16, fill=cylinder(d, "brass"), **stroke(3)))
    d.add(rrect(0, 0, W, H, 0, fill=custom_radial(d, "curtain-vignette", [
        (0.55, OUTLINE, 0), (1, OUTLINE, 0.35)], r=0.75)))
    return d


def gear():
    d = Doc(96, 96)
    d.add(props.gear(d, 48, 48, 44, 8, "warmGrey"))
    d.add(circle(48, 48, 11, fill=sphere(d, "brass"), **stroke(2)))
    return d


def croissant(d, cx, top, size, sw=4):
    """Puffy segments along a gentle arc, the middle one largest, the tips curling down."""
    R = size * 2.1
    cy = top + R
    segs = []
    for i in range(7):
        a = 270 + (i - 3) * 18
        segs.append((abs(i - 3), a, 1 - abs(i - 3) * 0.2))
    parts = []
    for _, a, k in sorted(segs, key=lambda s: -s[0]):
        x, y = cx + R * math.cos(math.radians(a)), cy + R * math.sin(math.radians(a))
        parts.append(ellipse(x, y + size * 0.25 * (1 - k), size * k * 0.72, size * k * 0.6, fill=sphere(d, "crust"),
                             transform="rotate(%s %s %s)" % (num(a), num(x), num(y)), **stroke(sw)))
    parts.append(path("M%s %s Q%s %s %s %s" % (num(cx - size * 0.3), num(top - size * 0.45), num(cx),
                                               num(top - size * 0.62), num(cx + size * 0.3), num(top - size * 0.45)),
                      **line(sw * 1.3, tint("crust", 0.6), 0.85)))
    return g(parts)


def icon():
    d = Doc(256, 256)
    d.add(rrect(8, 8, 240, 240, 52, fill=custom_linear(d, "icon-sky", [
        (0, tint("sea", 0.5)), (0.6, tint("foam", 0.3)), (1, tint("cream", 0.3))]), **stroke(6)))
    d.add(circle(74, 78, 34, fill=glow(d, "brass", 0.9)))
    d.add(circle(74, 78, 22, fill=tint("brass", 0.45)))
    d.add(path("M11 190 Q60 170 128 184 T245 178 V200 Q246 246 204 246 H52 Q10 246 11 200 Z",
               fill=vertical(d, "sea"), **stroke(5)))
    d.add(path("M30 206 q20 -10 40 0 M150 214 q20 -10 40 0", **line(4, tint("foam", 0.3))))
    d.add(ellipse(132, 204, 86, 14, fill=shadow_blob(d, 0.35)))
    d.add(croissant(d, 132, 150, 46))
    return d


def _house(d, x, ground, w, h, wall, roof, windows=2, door=True, seed=0):
    roof_h = w * 0.38
    parts = [
        rrect(x, ground - h, w, h, 0, fill=diagonal(d, grey(wall, 0.16), 0.6), **stroke(2.5)),
        poly([(x - 10, ground - h), (x + w / 2, ground - h - roof_h), (x + w + 10, ground - h)],
             fill=diagonal(d, grey(roof, 0.16), 0.7), **stroke(2.5)),
        rrect(x + w * 0.68, ground - h - roof_h * 0.9, 16, roof_h * 0.6, 0, fill=grey("brick", 0.2), **stroke(2)),
    ]
    rows = max(1, int(h // 90))
    for r in range(rows):
        for k in range(windows):
            wx = x + (k + 0.5) * w / windows - 16
            wy = ground - h + 24 + r * 86
            if door and r == rows - 1 and k == windows - 1 and h > 120:
                continue
            lit = (seed + r + k) % 3 == 0
            parts.append(rrect(wx, wy, 32, 42, 3, fill=grey(tint("brass", 0.5) if lit else tint("sea", 0.35), 0.14),
                               **stroke(2)))
            parts.append(path("M%g %g V%g M%g %g H%g" % (wx + 16, wy, wy + 42, wx, wy + 21, wx + 32),
                              **line(1.5, grey("flour", 0.14))))
            parts.append(rrect(wx - 4, wy + 42, 40, 6, 2, fill=grey("flour", 0.14), **stroke(1.5)))
    if door:
        parts.append(path("M%g %g V%g A18 18 0 0 1 %g %g V%g Z" % (
            x + w - 58, ground, ground - 60, x + w - 22, ground - 60, ground),
            fill=grey(shade(roof, 0.2), 0.14), **stroke(2)))
    return g(parts)


def _bunting(x0, y0, x1, y1, sag, count):
    parts = [path("M%g %g Q%g %g %g %g" % (x0, y0, (x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1), **line(2))]
    cols = ["brick", "brass", "sea", "sage", "flour"]
    for i in range(1, count):
        t = i / count
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag * 2) + t * t * y1
        parts.append(poly([(x - 14, y), (x + 14, y), (x, y + 32)], fill=c(cols[i % 5]) if cols[i % 5] != "flour" else tint("cream", 0.4),
                          **stroke(1.75)))
    return g(parts)


def _crates(d, x, ground):
    parts = [ellipse(x + 110, ground + 4, 130, 18, fill=shadow_blob(d, 0.35))]
    for i, (cx, w, h) in enumerate(((x, 120, 70), (x + 130, 110, 90))):
        parts.append(rrect(cx, ground - h, w, h, 4, fill=diagonal(d, grey("caramel", 0.1), 0.6), **stroke(2.5)))
        parts.append(path("M%g %g H%g M%g %g H%g" % (cx, ground - h * 0.66, cx + w, cx, ground - h * 0.33, cx + w),
                          **line(2, grey(shade("caramel", 0.3), 0.1))))
    for k in range(3):
        parts.append(props.loaf(d, x + 24 + k * 36, ground - 76, 40, 24, 2.5))
    for k in range(4):
        parts.append(circle(x + 148 + k * 24, ground - 96 + (k % 2) * 4, 13, fill=sphere(d, grey("brick", 0.1)),
                            **stroke(2)))
    return g(parts)


def _bench(d, x, ground):
    wood = grey("caramel", 0.12)
    return g(
        ellipse(x + 120, ground + 6, 150, 14, fill=shadow_blob(d, 0.3)),
        rrect(x + 20, ground - 50, 14, 56, 3, fill=grey("charcoal", 0.1), **stroke(2)),
        rrect(x + 206, ground - 50, 14, 56, 3, fill=grey("charcoal", 0.1), **stroke(2)),
        rrect(x, ground - 60, 240, 16, 4, fill=vertical(d, wood, 0.6), **stroke(2.5)),
        rrect(x + 4, ground - 112, 232, 16, 4, fill=vertical(d, wood, 0.6), **stroke(2.5)),
        rrect(x + 4, ground - 88, 232, 16, 4, fill=vertical(d, wood, 0.6), **stroke(2.5)),
        rrect(x + 24, ground - 116, 10, 60, 3, fill=grey("charcoal", 0.1), **stroke(2)),
        rrect(x + 206, ground - 116, 10, 60, 3, fill=grey("charcoal", 0.1), **stroke(2)),
    )


def background():
    d = Doc(W, H)
    # sky, sun and clouds
    d.add(rrect(0, 0, W, H, 0, fill=custom_linear(d, "sky", [
        (0, grey(tint("sea", 0.45))), (0.35, grey(tint("foam", 0.2))), (0.58, grey(tint("cream", 0.35)))])))
    d.add(circle(330, 200, 420, fill=glow(d, grey("brass", 0.1), 0.55)))
    d.add(circle(330, 200, 70, fill=grey(tint("brass", 0.6), 0.1)))
    for cx, cy, s in ((700, 170, 1.0), (1250, 120, 1.3), (1650, 260, 0.8), (160, 420, 0.7)):
        d.add(g([ellipse(cx + dx * s, cy + dy * s, rx * s, ry * s, fill=grey("flour", 0.12), fill_opacity=0.85)
                 for dx, dy, rx, ry in ((0, 0, 120, 36), (-70, 12, 70, 26), (70, 10, 90, 28), (-10, -22, 70, 34))]))
    for gx, gy in ((560, 300), (610, 270), (1420, 330), (980, 230)):
        d.add(path("M%g %g q10 -10 20 0 q10 -10 20 0" % (gx, gy), **line(3, grey("charcoal", 0.2))))
    # far headland with the lighthouse
    d.add(path("M0 560 Q180 470 420 520 Q560 548 640 600 H0 Z", fill=grey(tint("sage", 0.3), 0.28)))
    d.add(rrect(180, 402, 36, 110, 4, fill=grey("flour", 0.2), **stroke(2)))
    for y in (420, 456, 492):
        d.add(rrect(180, y, 36, 14, 0, fill=grey("brick", 0.2)))
    d.add(rrect(176, 384, 44, 22, 4, fill=grey(tint("brass", 0.4), 0.2), **stroke(2)))
    d.add(poly([(172, 386), (198, 364), (224, 386)], fill=grey("brick", 0.2), **stroke(2)))
    d.add(circle(198, 394, 40, fill=glow(d, grey("brass", 0.2), 0.6)))
    # sea
    d.add(rrect(0, 600, W, 200, 0, fill=custom_linear(d, "sea-water", [
        (0, grey(tint("sea", 0.35))), (1, grey("sea"))])))
    for i in range(26):
        x = (i * 173) % W
        y = 612 + (i * 37) % 140
        d.add(path("M%d %d q14 -6 28 0 q14 -6 28 0" % (x, y), **line(2.5, grey(tint("foam", 0.3), 0.14), 0.7)))
    d.add(path("M40 630 L620 630", **line(4, grey("flour", 0.12), 0.5)))
    # sailboats
    for bx, by, s in ((420, 640, 1.0), (120, 700, 1.4)):
        d.add(g(path("M-40 0 H40 L28 16 H-28 Z", fill=grey("brick", 0.2), **stroke(2)),
                poly([(2, -6), (2, -80), (38, -6)], fill=grey("flour", 0.14), **stroke(2)),
                poly([(-2, -6), (-2, -64), (-30, -6)], fill=grey(tint("cream", 0.2), 0.14), **stroke(2)),
                transform="translate(%g %g) scale(%g)" % (bx, by, s)))
    # town on the hill to the right
    d.add(path("M1180 640 Q1500 380 1920 420 V820 H1180 Z", fill=grey(tint("leaf", 0.35), 0.25)))
    houses = [(1330, 600, 120, 150, "foam", "sea"), (1470, 560, 130, 180, tint("crust", 0.45), "brick"),
              (1620, 540, 120, 170, "cream", "cocoa"), (1760, 520, 150, 200, tint("sage", 0.4), "brick"),
              (1290, 760, 160, 220, tint("brick", 0.45), "cocoa"), (1470, 780, 150, 250, "cream", "sea"),
              (1640, 790, 150, 240, "foam", "brick"), (1800, 800, 140, 270, tint("crust", 0.5), "sea")]
    for i, (x, ground, w, h, wall, roof) in enumerate(houses):
        d.add(_house(d, x, ground, w, h, wall, roof, 2, i >= 4, i))
    d.add(rrect(1180, 790, 740, 92, 0, fill=grey(tint("crust", 0.35), 0.28), **stroke(2)))
    d.add(rrect(1180, 868, 740, 14, 0, fill=grey(shade("crust", 0.1), 0.28)))
    # harbour wall on the left
    d.add(rrect(0, 760, 700, 120, 0, fill=vertical(d, grey("crust", 0.25), 0.5), **stroke(2.5)))
    for r, y in enumerate(range(776, 870, 30)):
        for x in range(-40 + (r % 2) * 40, 700, 80):
            d.add(rrect(x + 4, y, 72, 24, 6, fill=grey(tint("crust", 0.15 + 0.1 * ((x + r) % 3)), 0.25),
                        **stroke(1.25, grey(shade("crust", 0.35), 0.2))))
    d.add(rrect(0, 748, 700, 20, 4, fill=grey(tint("cream", 0.1), 0.2), **stroke(2.5)))
    # the bakery
    bx, bw, ground = 640, 660, 900
    d.add(ellipse(bx + bw / 2, ground + 10, bw * 0.62, 40, fill=shadow_blob(d, 0.35)))
    d.add(rrect(bx, 380, bw, ground - 380, 0, fill=diagonal(d, grey("cream", 0.1), 0.7), **stroke(3)))
    d.add(poly([(bx - 40, 384), (bx + bw / 2, 210), (bx + bw + 40, 384)], fill=diagonal(d, grey("brick", 0.1), 0.7),
               **stroke(3)))
    for k in range(1, 6):
        y = 384 - k * 30
        dx = (384 - y) / 174 * (bw / 2 + 40)
        d.add(path("M%g %g H%g" % (bx - 40 + dx, y, bx + bw + 40 - dx, ), **line(1.5, grey(shade("brick", 0.3), 0.1))))
    d.add(rrect(bx + 480, 200, 50, 110, 0, fill=grey("brick", 0.1), **stroke(2.5)))
    d.add(rrect(bx + 472, 190, 66, 18, 3, fill=grey(shade("brick", 0.2), 0.1), **stroke(2.5)))
    d.add(circle(bx + bw / 2, 318, 40, fill=grey(tint("foam", 0.2), 0.1), **stroke(3)))
    d.add(path("M%g 278 V358 M%g 318 H%g" % (bx + bw / 2, bx + bw / 2 - 40, bx + bw / 2 + 40), **line(3)))
    for wx in (bx + 60, bx + 470):
        d.add(rrect(wx, 410, 130, 120, 4, fill=grey(tint("brass", 0.55), 0.1), **stroke(2.5)))
        d.add(path("M%g 410 V530 M%g 470 H%g" % (wx + 65, wx, wx + 130), **line(2.5, grey("flour", 0.1))))
        d.add(rrect(wx - 8, 530, 146, 12, 3, fill=grey("flour", 0.1), **stroke(2)))
        d.add(rrect(wx - 4, 542, 138, 26, 4, fill=grey("caramel", 0.1), **stroke(2)))
        for fx in range(0, 6):
            d.add(circle(wx + 12 + fx * 23, 538, 10, fill=grey(("brick", "brass", "plum")[fx % 3], 0.1), **stroke(1.5)))
    # sign board (text is drawn by the game, never into the art)
    d.add(rrect(bx + 200, 400, 260, 80, 14, fill=diagonal(d, grey("sea", 0.1), 0.7), **stroke(3)))
    d.add(rrect(bx + 210, 410, 240, 60, 9, **line(2, grey("brass", 0.1))))
    d.add(croissant(d, bx + 330, 440, 20, 2.5))
    # awning
    aw_y = 590
    stripes = []
    for i in range(12):
        x0 = bx - 20 + i * (bw + 40) / 12
        col = grey("brick", 0.1) if i % 2 == 0 else grey(tint("cream", 0.5), 0.1)
        stripes.append(path("M%s %d L%s %d L%s %d Q%s %d %s %d Z" % (
            num(x0 + 10), aw_y, num(x0 + (bw + 40) / 12 + 10), aw_y, num(x0 + (bw + 40) / 12), aw_y + 70,
            num(x0 + (bw + 40) / 24), aw_y + 96, num(x0), aw_y + 70), fill=col, **stroke(2.5)))
    d.add(rrect(bx - 10, aw_y - 14, bw + 20, 18, 6, fill=grey("cocoa", 0.1), **stroke(2.5)))
    # shop window and door under the awning
    d.add(rrect(bx + 40, 690, 380, 200, 6, fill=vertical(d, grey(tint("brass", 0.45), 0.1), 0.6), **stroke(3)))
    d.add(path("M%g 690 V890 M%g 690 V890" % (bx + 167, bx + 294), **line(3, grey("cocoa", 0.1))))
    d.add(rrect(bx + 50, 820, 360, 14, 3, fill=grey("caramel", 0.1), **stroke(2)))
    for i in range(6):
        d.add(props.loaf(d, bx + 80 + i * 58, 808, 50, 30, 2.5))
    for i in range(4):
        d.add(croissant(d, bx + 100 + i * 88, 754, 18, 2.5))
    d.add(rrect(bx + 460, 660, 160, 240, 8, fill=diagonal(d, grey("sea", 0.1), 0.7), **stroke(3)))
    d.add(rrect(bx + 480, 680, 120, 90, 6, fill=grey(tint("brass", 0.5), 0.1), **stroke(2)))
    d.add(circle(bx + 596, 800, 7, fill=sphere(d, grey("brass", 0.1)), **stroke(1.5)))
    d.add(g(stripes))
    d.add(rrect(bx - 20, ground - 6, bw + 40, 22, 4, fill=grey("crust", 0.2), **stroke(2.5)))
    # street
    d.add(rrect(0, 880, W, 200, 0, fill=vertical(d, grey("crust", 0.28), 0.5)))
    for r, y in enumerate(range(900, 1080, 34)):
        for x in range(-60 + (r % 2) * 50, W, 100):
            d.add(ellipse(x + 50, y + 12, 44, 13, fill=grey(tint("crust", 0.12 * ((x // 100 + r) % 3)), 0.28),
                          **stroke(1.5, grey(shade("crust", 0.4), 0.2))))
    # foreground: lamp post, flower pots, bench, bunting
    d.add(rrect(560, 520, 14, 420, 5, fill=cylinder(d, grey("charcoal", 0.1)), **stroke(2.5)))
    d.add(poly([(538, 520), (596, 520), (586, 470), (548, 470)], fill=grey(tint("brass", 0.5), 0.1), **stroke(2.5)))
    d.add(circle(567, 496, 60, fill=glow(d, grey("brass", 0.1), 0.5)))
    d.add(poly([(532, 470), (602, 470), (567, 440)], fill=grey("charcoal", 0.1), **stroke(2.5)))
    for px in (bx + 10, bx + bw - 70):
        d.add(path("M%g 900 L%g 960 H%g L%g 900 Z" % (px, px + 8, px + 52, px + 60), fill=grey("brick", 0.1), **stroke(2.5)))
        for k in range(5):
            d.add(circle(px + 8 + k * 11, 886 - (k % 2) * 10, 12, fill=grey(("sage", "leaf")[k % 2], 0.1), **stroke(1.5)))
            d.add(circle(px + 10 + k * 11, 878 - (k % 2) * 12, 5, fill=grey(("brick", "flour", "plum")[k % 3], 0.1)))
    d.add(_crates(d, bx + bw - 10, 930))
    d.add(_bench(d, 150, 900))
    d.add(_bunting(bx + bw + 30, 390, W, 330, 30, 9))
    d.add(_bunting(0, 540, 560, 478, 30, 9))
    # a light beam from the top left, specks, a darker border
    d.add(poly([(120, 0), (420, 0), (1180, 1080), (860, 1080)], fill=custom_linear(d, "beam", [
        (0, tint("flour", 1), 0.16), (1, tint("flour", 1), 0)], 0, 0, 1, 1)))
    for i in range(40):
        d.add(circle((i * 211) % W, (i * 97) % 900 + 60, 1.5 + (i % 3), fill=tint("flour", 1), fill_opacity=0.5))
    d.add(rrect(0, 0, W, H, 0, fill=custom_radial(d, "vignette", [(0.6, OUTLINE, 0), (1, OUTLINE, 0.3)], r=0.72)))
    return d


def pictures():
    yield "loader/logo.svg", logo()
    yield "loader/curtain.svg", curtain()
    yield "loader/background.svg", background()
    yield "loader/icon.svg", icon()
    yield "ui/settings_gear.svg", gear()
