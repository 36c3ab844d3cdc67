"""The comic of grandmother Rose's bakery (comics/comic_1/): three pages, each one panel of 1520 x 840 drawn with
the same people as the dialogs. Page 1: young Rose opens her tiny bakery by the harbour. Page 2: fishermen at
dawn at her counter. Page 3: Rose, grey now, ties her first apron on little Emma."""
from artlib import kitchen, props
from artlib.color import OUTLINE, c, grey, shade, tint
from artlib.paint import custom_linear, custom_radial, diagonal, line, stroke, vertical
from artlib.people import Person, figure
from artlib.shapes import circle, ellipse, path, poly, rrect, spark
from artlib.svg import Doc, g, num

PW, PH = 1520, 840

YOUNG_ROSE = Person(skin="light", hair="cocoa", hair_style="bob", shoulders=190, outfit="apron", iris="sea",
                    accessory="flower")
OLD_ROSE = Person(skin="old", hair=tint("warmGrey", 0.72), hair_style="bun", shoulders=200, outfit="cardigan",
                  glasses=True, iris="sea", age="old")
LITTLE_EMMA = Person(skin="light", hair="copper", hair_style="pigtails", shoulders=170, outfit="apron", iris="leaf")
FISHER_1 = Person(skin="warm", hair="charcoal", hair_style="short", shoulders=230, outfit="coat", beard=True,
                  hat="cap", iris="cocoa")
FISHER_2 = Person(skin="light", hair=tint("warmGrey", 0.4), hair_style="short", shoulders=220, outfit="coat", beard=True,
                  hat="cap", iris="sea")


def person(doc, p, emotion, x, bottom, scale, gaze):
    """A figure standing with its frame's bottom on bottom, centred on x."""
    return g(figure(doc, p, emotion, gaze), transform="translate(%s %s) scale(%s)" % (
        num(x - 300 * scale), num(bottom - 900 * scale), num(scale)))


def vignette(doc):
    return rrect(0, 0, PW, PH, 0, fill=custom_radial(doc, "comic-vignette", [
        (0, tint("cream", 0), 0), (0.7, tint("cream", 0), 0), (1, shade("cocoa", 0.2), 0.45)], r=0.75))


def gulls(points):
    return g(*[path("M%s %s q%s %s %s 0 q%s %s %s 0" % (num(x - k), num(y), num(k / 2), num(-k / 2), num(k),
                                                          num(k / 2), num(-k / 2), num(k)), **line(3, OUTLINE, 0.8))
               for x, y, k in points])


def sea(doc, top, key, colour="sea"):
    parts = [rrect(0, top, PW, PH - top, 0, fill=custom_linear(doc, key, [(0, tint(colour, 0.35)), (1, shade(colour, 0.2))]))]
    for i, y in enumerate(range(int(top) + 24, PH, 34)):
        for x in range((i * 67) % 140 - 60, PW, 180):
            parts.append(path("M%s %s q20 -8 40 0" % (num(x), num(y)), **line(2.5, tint("foam", 0.3), 0.6)))
    return g(*parts)


def lighthouse(doc, x, bottom, h):
    w = h * 0.18
    return g(
        poly([(x - w, bottom), (x - w * 0.6, bottom - h), (x + w * 0.6, bottom - h), (x + w, bottom)], fill=grey("flour"), **stroke(2.5)),
        poly([(x - w * 0.87, bottom - h * 0.33), (x - w * 0.78, bottom - h * 0.55), (x + w * 0.78, bottom - h * 0.55),
              (x + w * 0.87, bottom - h * 0.33)], fill=grey("brick"), **stroke(2)),
        poly([(x - w * 0.7, bottom - h * 0.78), (x - w * 0.64, bottom - h * 0.92), (x + w * 0.64, bottom - h * 0.92),
              (x + w * 0.7, bottom - h * 0.78)], fill=grey("brick"), **stroke(2)),
        rrect(x - w * 0.55, bottom - h - w * 0.9, w * 1.1, w * 0.9, 4, fill=tint("brass", 0.4), **stroke(2.5)),
        path("M%s %s L%s %s L%s %s Z" % (num(x - w * 0.8), num(bottom - h - w * 0.9), num(x), num(bottom - h - w * 1.7),
                                         num(x + w * 0.8), num(bottom - h - w * 0.9)), fill=grey("brick"), **stroke(2.5)),
    )


def boat(doc, x, y, s, colour="brick"):
    return g(
        path("M-80 0 L80 0 L56 34 L-60 34 Z", fill=vertical(doc, colour, 0.6), **stroke(2.5)),
        path("M-76 8 H76", **line(3, tint("flour", 1), 0.7)),
        path("M0 0 V-120", **line(5, shade("caramel", 0.3))),
        path("M6 -112 L70 -10 L6 -10 Z", fill=tint("cream", 0.4), **stroke(2.5)),
        transform="translate(%s %s) scale(%s)" % (num(x), num(y), num(s)))


def awning(doc, x, y, w, h, stripes=7):
    parts = []
    sw = w / stripes
    for i in range(stripes):
        colour = "brick" if i % 2 == 0 else "flour"
        parts.append(path("M%s %s H%s L%s %s Q%s %s %s %s Z" % (
            num(x + i * sw), num(y), num(x + (i + 1) * sw), num(x + (i + 1) * sw + 6), num(y + h),
            num(x + i * sw + sw / 2 + 3), num(y + h + 18), num(x + i * sw + 6), num(y + h)), fill=vertical(doc, colour, 0.5)))
    parts.append(path("M%s %s H%s L%s %s" % (num(x), num(y), num(x + w), num(x + w + 6), num(y + h)), **line(2.5)))
    parts.append(path("M%s %s L%s %s" % (num(x), num(y), num(x + 6), num(y + h)), **line(2.5)))
    return g(*parts)


def page_1():
    d = Doc(PW, PH)
    d.add(rrect(0, 0, PW, PH, 0, fill=custom_linear(d, "sky-morning", [(0, tint("sea", 0.55)), (0.7, tint("foam", 0.3)), (1, tint("cream", 0.3))])))
    for cx, cy, rx, ry in ((260, 120, 120, 34), (420, 150, 90, 24), (1180, 90, 140, 36), (1330, 130, 80, 22)):
        d.add(ellipse(cx, cy, rx, ry, fill=tint("flour", 0.6), fill_opacity=0.85))
    d.add(sea(d, 520, "sea-morning"))
    d.add(lighthouse(d, 1330, 520, 300))
    d.add(boat(d, 1060, 560, 0.7), boat(d, 200, 600, 0.55, "sea"))
    d.add(gulls([(900, 160, 40), (960, 200, 30), (620, 120, 34)]))
    # the quay and the bakery
    d.add(rrect(0, 600, 860, 240, 0, fill=vertical(d, grey("caramel", 0.2), 0.5), **stroke(2.5)))
    for x in range(0, 860, 72):
        d.add(path("M%s 600 V840" % num(x), **line(2, OUTLINE, 0.35)))
    d.add(rrect(120, 250, 560, 360, 6, fill=vertical(d, "cream", 0.6), **stroke(3)))
    d.add(path("M96 262 L400 120 L704 262 Z", fill=diagonal(d, "brick", 0.7), **stroke(3)))
    for k in range(1, 6):
        d.add(path("M%s %s L%s %s" % (num(96 + k * 50), num(262 - k * 23), num(704 - k * 50), num(262 - k * 23)), **line(2, shade("brick", 0.3), 0.6)))
    d.add(rrect(370, 160, 40, 70, 4, fill=grey("brick"), **stroke(2.5)))
    d.add(awning(d, 150, 300, 500, 70))
    d.add(rrect(180, 400, 200, 150, 8, fill=tint("brass", 0.55), **stroke(3)))
    d.add(path("M280 400 V550 M180 475 H380", **line(4, c("caramel"))))
    d.add(props.place(props.loaf(d, 48, 48, 60, 40), 192, 470, 0.9), props.place(props.loaf(d, 48, 48, 60, 40), 262, 480, 0.8))
    d.add(rrect(450, 380, 140, 230, 10, fill=diagonal(d, "sea", 0.6), **stroke(3)))
    d.add(circle(570, 500, 7, fill=c("brass"), **stroke(1.5)))
    d.add(rrect(240, 212, 320, 70, 14, fill=diagonal(d, "caramel", 0.6), **stroke(3)))
    d.add(props.place(props.loaf(d, 48, 48, 70, 46), 352, 200, 1.0))
    d.add(kitchen.potted_plant(d, 640, 610, 70, "geranium", bg=False))
    d.add(person(d, YOUNG_ROSE, "happy", 980, PH + 40, 0.95, -1))
    d.add(spark(1180, 360, 22, "brass", **stroke(2)), spark(1230, 420, 12, "brass", **stroke(1.5)))
    d.add(vignette(d))
    return d


def page_2():
    d = Doc(PW, PH)
    d.add(rrect(0, 0, PW, PH, 0, fill=custom_linear(d, "sky-dawn", [(0, tint("plum", 0.45)), (0.45, tint("brick", 0.45)), (0.8, tint("brass", 0.4)), (1, tint("cream", 0.4))])))
    d.add(circle(760, 470, 130, fill=tint("brass", 0.45), fill_opacity=0.95))
    d.add(sea(d, 470, "sea-dawn", "plum"))
    d.add(boat(d, 380, 500, 0.8, "sea"), boat(d, 1240, 520, 0.6))
    d.add(gulls([(560, 200, 36), (620, 240, 28), (1000, 150, 34)]))
    # the open window frame of the shop
    d.add(path("M0 0 H%d V%d H0 Z M60 60 V560 H%d V60 Z" % (PW, PH, PW - 60), fill=vertical(d, "caramel", 0.6), fill_rule="evenodd"))
    d.add(rrect(60, 60, PW - 120, 500, 4, **line(3)))
    d.add(awning(d, 40, 20, PW - 80, 60, 15))
    d.add(person(d, FISHER_1, "talk", 330, PH + 60, 0.9, 1))
    d.add(person(d, FISHER_2, "happy", 620, PH + 120, 0.82, 1))
    d.add(person(d, YOUNG_ROSE, "happy", 1160, PH + 30, 0.92, -1))
    # the counter with the morning's buns
    d.add(rrect(0, 650, PW, 190, 0, fill=vertical(d, "caramel", 0.7), **stroke(3)))
    d.add(rrect(0, 640, PW, 26, 4, fill=diagonal(d, "crust", 0.7), **stroke(2.5)))
    for x in range(120, PW, 160):
        d.add(path("M%s 670 V840" % num(x), **line(2, shade("caramel", 0.3), 0.7)))
    d.add(kitchen.basket(d, 860, 660, 220, 80, bg=False, fill_items=g(
        *[props.place(props.loaf(d, 48, 48, 60, 40), x, 548, 0.9) for x in (760, 820, 880)])))
    for x in (1000, 1060):
        d.add(props.place(props.loaf(d, 48, 48, 60, 40), x, 586, 0.95))
    d.add(kitchen.basket(d, 230, 660, 150, 60, bg=False, handle=False))
    for dx, dy in ((180, 598), (220, 592), (260, 600)):
        d.add(path("M%s %s q22 -20 44 0 q-22 10 -44 0 Z" % (num(dx), num(dy)), fill=vertical(d, tint("sea", 0.3), 0.6), **stroke(2)))
    for cx, cy in ((900, 470), (960, 440), (930, 400)):
        d.add(path("M%s %s q-12 -24 0 -40 q12 -18 0 -34" % (num(cx), num(cy)), **line(4, tint("flour", 0.6), 0.6)))
    d.add(vignette(d))
    return d


def page_3():
    d = Doc(PW, PH)
    d.add(rrect(0, 0, PW, PH, 0, fill=vertical(d, tint("cream", 0.2), 0.5)))
    for y in range(0, 520, 64):
        for x in range((y // 64) % 2 * 32, PW, 64):
            d.add(rrect(x + 2, y + 2, 60, 60, 4, fill=tint("foam", 0.35), fill_opacity=0.55))
    # the oven with its glow, a window with the sea
    d.add(rrect(980, 120, 460, 560, 20, fill=diagonal(d, grey("brick", 0.15), 0.7), **stroke(3)))
    for y in range(150, 680, 40):
        for x in range(990 + (y // 40) % 2 * 40, 1430, 80):
            d.add(rrect(x, y, 70, 32, 3, **line(1.5, shade("brick", 0.35), 0.5)))
    d.add(path("M1080 560 V420 Q1210 300 1340 420 V560 Z", fill=shade("cocoa", 0.5), **stroke(3)))
    d.add(ellipse(1210, 520, 110, 50, fill=custom_radial(d, "oven-glow", [(0, tint("brass", 0.5), 1), (0.6, c("copper"), 0.8), (1, c("brick"), 0)])))
    d.add(rrect(120, 110, 380, 300, 10, fill=custom_linear(d, "window-sea", [(0, tint("sea", 0.55)), (0.6, tint("foam", 0.2)), (0.61, tint("sea", 0.2)), (1, c("sea"))]), **stroke(3)))
    d.add(path("M310 110 V410 M120 260 H500", **line(8, c("flour"))))
    d.add(rrect(100, 400, 420, 26, 6, fill=diagonal(d, "caramel"), **stroke(2.5)))
    d.add(kitchen.potted_plant(d, 170, 400, 70, "geranium", bg=False))
    d.add(kitchen.copper_pan(d, 700, 120, 50, bg=False))
    d.add(kitchen.herbs(d, 820, 100, 140, bg=False))
    d.add(rrect(0, 680, PW, 160, 0, fill=vertical(d, grey("caramel", 0.2), 0.6), **stroke(2.5)))
    d.add(person(d, OLD_ROSE, "smile", 1000, PH + 110, 0.9, -1))
    d.add(person(d, LITTLE_EMMA, "happy", 520, PH + 90, 0.74, 1))
    for x, y, r in ((760, 330, 22), (812, 282, 14), (708, 262, 12)):
        d.add(path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            num(x), num(y), num(x - r), num(y - r), num(x - 2 * r), num(y + 0.4 * r), num(x), num(y + 1.4 * r),
            num(x + 2 * r), num(y + 0.4 * r), num(x + r), num(y - r), num(x), num(y)),
            fill=tint("brick", 0.2), **stroke(2)))
    d.add(vignette(d))
    return d


def pictures():
    yield "comics/comic_1/page_1.svg", page_1()
    yield "comics/comic_1/page_2.svg", page_2()
    yield "comics/comic_1/page_3.svg", page_3()
