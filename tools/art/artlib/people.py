"""Story people, drawn half-length in a 600 x 900 frame (head centre at 300, 300; the frame's bottom cuts the
figure at the waist). One drawer for everyone, so faces, outlines and light match across characters, outfits and
emotions: a Person says what someone looks like, an emotion sets eyes, brows, mouth and hands."""
from .color import OUTLINE, c, shade, tint
from .paint import line, stroke, vertical
from .shapes import circle, ellipse, path, rrect
from .svg import el, g, num

W, H = 600, 900
HX, HY = 300, 300          # head centre
HRX, HRY = 116, 136        # head radii
EYE_DX, EYE_Y = 50, 318

SKIN = {
    "light": tint("crust", 0.55),
    "warm": tint("caramel", 0.5),
    "old": tint("crust", 0.62),
}


class Person:
    def __init__(self, skin="light", hair="copper", hair_style="ponytail", shoulders=200, outfit="stripes",
                 beard=False, glasses=False, hat=None, accessory=None, iris="sea", age="adult"):
        self.skin = SKIN.get(skin, skin)
        self.hair = hair
        self.hair_style = hair_style
        self.shoulders = shoulders
        self.outfit = outfit
        self.beard = beard
        self.glasses = glasses
        self.hat = hat
        self.accessory = accessory
        self.iris = iris
        self.age = age


def _n(*values):
    return " ".join(num(v) for v in values)


# --- hair -------------------------------------------------------------------------------------------------

def _hair_back(doc, p):
    col = c(p.hair)
    fill = vertical(doc, col, 0.9)
    s = p.hair_style
    if s == "ponytail":
        return path("M356 178 C470 140 540 250 492 372 C470 430 492 478 452 520 C446 452 420 360 384 250 Z",
                    fill=fill, **stroke(3))
    if s == "bob":
        return path("M172 300 C150 180 230 140 300 142 C372 140 452 180 430 300 C436 370 446 420 420 452 "
                    "L180 452 C156 420 166 370 172 300 Z", fill=fill, **stroke(3))
    if s == "bun":
        return g(circle(300, 150, 58, fill=fill, **stroke(3)),
                 path("M262 132 Q300 112 338 132", **line(2, tint(col, 0.5))))
    if s == "pigtails":
        return g(path("M186 268 C120 290 112 380 142 430 C160 400 176 350 200 320 Z", fill=fill, **stroke(3)),
                 path("M414 268 C480 290 488 380 458 430 C440 400 424 350 400 320 Z", fill=fill, **stroke(3)))
    return ""


def _hair_front(doc, p):
    col = c(p.hair)
    fill = vertical(doc, col, 0.9)
    s = p.hair_style
    hi = tint(col, 0.42)
    if s in ("ponytail", "bob", "pigtails"):
        cap = ("M180 336 C160 200 236 150 306 152 C392 154 444 214 422 336 C414 300 404 272 392 256 "
               "C350 262 300 236 272 206 C258 246 220 282 188 300 C184 312 182 322 180 336 Z")
        return g(path(cap, fill=fill, **stroke(3)),
                 path("M250 180 Q300 162 352 178", **line(4, hi, 0.8)),
                 path("M276 212 Q250 256 200 290", **line(2, shade(col, 0.3), 0.8)))
    if s == "bun":
        cap = ("M184 320 C172 210 240 168 300 168 C362 168 430 210 416 320 C404 284 392 262 370 248 "
               "C340 232 300 236 300 236 C300 236 256 232 230 248 C208 262 194 284 184 320 Z")
        return g(path(cap, fill=fill, **stroke(3)),
                 path("M236 206 Q268 186 300 190 M316 190 Q350 188 372 208", **line(2.5, hi, 0.9)))
    if s == "short":
        cap = ("M184 312 C170 190 230 150 300 150 C386 150 440 200 416 312 C410 276 398 256 382 244 "
               "C360 250 340 236 328 222 C314 240 280 246 256 236 C240 252 220 262 210 270 C196 282 188 296 184 312 Z")
        tufts = "M230 176 Q232 136 262 150 Q270 118 300 132 Q322 110 342 140 Q372 132 372 178"
        return g(path(tufts + " Z", fill=fill, **stroke(3)), path(cap, fill=fill, **stroke(3)),
                 path("M262 174 Q300 160 344 172", **line(3.5, hi, 0.8)))
    return ""


def _beard(doc, p):
    if not p.beard:
        return ""
    col = c(p.hair)
    d = ("M186 340 C186 432 236 470 300 472 C364 470 414 432 414 340 C404 368 392 384 372 390 "
         "C352 372 330 366 300 368 C270 366 248 372 228 390 C208 384 196 368 186 340 Z")
    return g(path(d, fill=vertical(doc, col, 0.7), **stroke(2.5)),
             path("M258 388 C276 372 292 376 300 382 C308 376 324 372 342 388 C326 394 312 392 300 388 "
                  "C288 392 274 394 258 388 Z", fill=shade(col, 0.15), **stroke(2)))


# --- body ---------------------------------------------------------------------------------------------------

def _torso_path(p):
    sx = p.shoulders
    return ("M%s 900 C%s 720 %s 586 %s 556 L268 520 Q300 546 332 520 L%s 556 C%s 586 %s 720 %s 900 Z" % (
        num(HX - sx), num(HX - sx), num(HX - sx + 14), num(HX - sx + 92),
        num(HX + sx - 92), num(HX + sx - 14), num(HX + sx), num(HX + sx)))


def _clip(doc, key, d):
    doc.define(key, lambda k: el("clipPath", el("path", d=d), id=k))
    return "url(#%s)" % key


def _outfit(doc, p):
    sx = p.shoulders
    torso = _torso_path(p)
    clip = _clip(doc, "torso-%d" % sx, torso)
    arms = path("M%s 650 Q%s 780 %s 900 M%s 650 Q%s 780 %s 900" % (
        num(HX - sx + 62), num(HX - sx + 52), num(HX - sx + 64), num(HX + sx - 62), num(HX + sx - 52), num(HX + sx - 64)),
        **line(2.5, OUTLINE, 0.55))
    o = p.outfit
    parts = []
    if o == "stripes":
        parts.append(path(torso, fill=c("flour")))
        for y in range(560, 900, 44):
            parts.append(rrect(0, y, W, 20, 0, fill=c("sea"), clip_path=clip))
        parts.append(path("M252 526 Q300 580 348 526", **line(6, shade("sea", 0.3))))
    elif o == "apron":
        parts.append(path(torso, fill=vertical(doc, "cream", 0.6)))
        parts.append(path("M236 900 L236 640 Q300 652 364 640 L364 900 Z", fill=vertical(doc, "brick", 0.7), **stroke(2.5)))
        for x in range(244, 364, 24):
            parts.append(rrect(x, 640, 10, 260, 0, fill=tint("brick", 0.35), fill_opacity=0.55, clip_path=clip))
        parts.append(path("M236 644 L206 548 M364 644 L394 548", **line(12, shade("brick", 0.2))))
        parts.append(rrect(262, 760, 76, 58, 8, fill=tint("brick", 0.2), **stroke(2)))
        parts.append(ellipse(322, 700, 20, 12, fill=c("flour"), fill_opacity=0.8))
        parts.append(path("M252 526 Q300 566 348 526", **line(4, shade("cream", 0.35))))
    elif o == "sundress":
        parts.append(path(torso, fill=p.skin))
        dress = "M%s 900 C%s 760 %s 660 %s 640 Q300 610 %s 640 C%s 660 %s 760 %s 900 Z" % (
            num(HX - sx), num(HX - sx + 4), num(HX - sx + 40), num(HX - sx + 100), num(HX + sx - 100),
            num(HX + sx - 40), num(HX + sx - 4), num(HX + sx))
        parts.append(path(dress, fill=vertical(doc, "sage", 0.8), **stroke(2.5), clip_path=clip))
        for (x, y) in ((250, 720), (340, 780), (290, 850), (400, 700), (200, 820)):
            parts.append(circle(x, y, 9, fill=c("flour"), fill_opacity=0.85))
            parts.append(circle(x, y, 3.5, fill=c("brass")))
        parts.append(path("M%s 644 L%s 556 M%s 644 L%s 556" % (num(HX - sx + 104), num(HX - sx + 112), num(HX + sx - 104), num(HX + sx - 112)),
                          **line(6, shade("sage", 0.25))))
    elif o == "festive":
        parts.append(path(torso, fill=vertical(doc, "plum", 0.8)))
        parts.append(path("M244 536 Q300 640 356 536", fill=p.skin, **stroke(2.5)))
        parts.append(path("M252 556 Q300 618 348 556", **line(4, c("brass"))))
        parts.append(circle(300, 620, 11, fill=c("brass"), **stroke(2)))
        parts.append(path("M200 700 Q300 730 400 700", **line(3, tint("plum", 0.35), 0.8)))
    elif o == "plaid":
        parts.append(path(torso, fill=c("sea")))
        for x in range(0, W, 56):
            parts.append(rrect(x, 500, 18, 400, 0, fill=shade("sea", 0.3), fill_opacity=0.6, clip_path=clip))
        for y in range(540, 900, 56):
            parts.append(rrect(0, y, W, 18, 0, fill=shade("sea", 0.3), fill_opacity=0.6, clip_path=clip))
        for y in range(562, 900, 56):
            parts.append(rrect(0, y, W, 4, 0, fill=tint("sea", 0.5), fill_opacity=0.7, clip_path=clip))
        parts.append(path("M262 520 L232 590 L300 556 L368 590 L338 520", fill=tint("sea", 0.25), **stroke(2.5)))
        parts.append(path("M300 556 V900", **line(2.5, OUTLINE, 0.6)))
        for y in (620, 700, 780, 860):
            parts.append(circle(312, y, 5, fill=c("flour"), **stroke(1.5)))
        parts.append(path("M204 560 L232 900 M396 560 L368 900", **line(16, shade("cocoa", 0.1))))
    elif o == "cardigan":
        parts.append(path(torso, fill=vertical(doc, "plum", 0.7)))
        parts.append(path("M256 526 L276 900 L324 900 L344 526 Q300 556 256 526 Z", fill=c("cream"), **stroke(2.5)))
        parts.append(path("M262 530 Q300 576 338 530", **line(5, tint("cream", 0.5))))
        parts.append(circle(336, 640, 13, fill=c("brass"), **stroke(2)))
        for y in (700, 780, 860):
            parts.append(circle(262, y, 6, fill=tint("plum", 0.4), **stroke(1.5)))
    elif o == "coat":
        parts.append(path(torso, fill=vertical(doc, shade("sea", 0.25), 0.6)))
        parts.append(path("M300 530 V900", **line(3, OUTLINE, 0.6)))
        parts.append(path("M252 526 L300 600 L348 526", fill=c("cream"), **stroke(2.5)))
    else:
        parts.append(path(torso, fill=c(o)))
    parts.append(path(torso, fill="none", **stroke(3)))
    parts.append(arms)
    return g(*parts)


def _neck(doc, p):
    return g(path("M262 420 L262 526 Q300 556 338 526 L338 420 Z", fill=p.skin, **stroke(3)),
             path("M266 470 Q300 500 334 470", **line(10, shade(p.skin, 0.18), 0.45)))


def _head(doc, p):
    skin = p.skin
    return g(
        ellipse(HX - HRX + 4, 336, 22, 32, fill=skin, **stroke(3)),
        ellipse(HX + HRX - 4, 336, 22, 32, fill=skin, **stroke(3)),
        path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            num(HX - HRX), num(HY), num(HX - HRX), num(HY - 90), num(HX - 70), num(HY - HRY), num(HX), num(HY - HRY),
            num(HX + 70), num(HY - HRY), num(HX + HRX), num(HY - 90), num(HX + HRX), num(HY),
            num(HX + HRX), num(HY + 96), num(HX + 58), num(HY + HRY + 4), num(HX), num(HY + HRY + 4),
            num(HX - 58), num(HY + HRY + 4), num(HX - HRX), num(HY + 96), num(HX - HRX), num(HY)),
            fill=skin, **stroke(3)),
        ellipse(HX - 40, HY - 40, 60, 50, fill=tint(skin, 0.35), fill_opacity=0.5),
    )


# --- face ---------------------------------------------------------------------------------------------------

FACE = {
    # eyes: open / wide / half / closed / smiling; brows: (left inner dy, left outer dy) mirrored unless 'lift'
    "happy": dict(eyes="open", brows="arch", mouth="grin", hands=None),
    "surprised": dict(eyes="wide", brows="high", mouth="o", hands="cheeks"),
    "thinking": dict(eyes="up", brows="lift", mouth="smirk", hands="chin"),
    "talk": dict(eyes="open", brows="arch", mouth="talk", hands="palm"),
    "worried": dict(eyes="open", brows="worried", mouth="wavy", hands="neck"),
    "memory": dict(eyes="closed", brows="soft", mouth="smile", hands=None),
    "smile": dict(eyes="open", brows="soft", mouth="smile", hands=None),
}


def _eye(doc, p, x, kind, gaze):
    y = EYE_Y
    iris = c(p.iris)
    if kind == "closed":
        return path("M%s %s Q%s %s %s %s" % (num(x - 24), num(y - 2), num(x), num(y + 16), num(x + 24), num(y - 2)),
                    **line(5, OUTLINE))
    rx, ry, ir = (27, 34, 15) if kind == "wide" else (24, 29, 16)
    gx = gaze * (4 if kind == "wide" else 7)
    gy = -9 if kind == "up" else 2
    parts = [
        ellipse(x, y, rx, ry, fill=tint("flour", 1), **stroke(2.5)),
        circle(x + gx, y + gy, ir, fill=vertical(doc, iris, 0.9)),
        circle(x + gx, y + gy, ir * 0.5, fill=shade(iris, 0.85)),
        circle(x + gx - ir * 0.35, y + gy - ir * 0.4, ir * 0.32, fill=tint("flour", 1)),
    ]
    if kind == "up":
        # heavy upper lids: looking up and aside while thinking
        parts.append(path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
            num(x - rx - 2), num(y - 4), num(x), num(y - ry - 10), num(x + rx + 2), num(y - 4),
            num(x + rx + 2), num(y - ry - 6), num(x), num(y - ry - 16), num(x - rx - 2), num(y - ry - 6)), fill=p.skin))
        parts.append(path("M%s %s Q%s %s %s %s" % (num(x - rx - 2), num(y - 4), num(x), num(y - ry + 2), num(x + rx + 2), num(y - 4)),
                          **line(5, OUTLINE)))
    else:
        parts.append(path("M%s %s Q%s %s %s %s" % (num(x - rx - 3), num(y - 6), num(x), num(y - ry - 12), num(x + rx + 3), num(y - 6)),
                          **line(5.5, OUTLINE)))
    if kind == "open":
        parts.append(path("M%s %s Q%s %s %s %s" % (num(x - rx + 2), num(y + ry - 4), num(x), num(y + ry - 14), num(x + rx - 2), num(y + ry - 4)),
                          **line(2.5, shade(p.skin, 0.35), 0.7)))
    return g(*parts)


def _brows(p, kind, gaze):
    col = shade(p.hair, 0.25) if c(p.hair) != c("flour") else tint("warmGrey", 0.2)
    out = []
    for side in (-1, 1):
        x = HX + side * EYE_DX
        if kind == "arch":
            inner, outer, top = 262, 266, 248
        elif kind == "high":
            inner, outer, top = 238, 246, 222
        elif kind == "worried":
            inner, outer, top = 246, 268, 252
        elif kind == "soft":
            inner, outer, top = 266, 268, 256
        else:  # lift: the brow on the gaze side goes up
            if side == gaze:
                inner, outer, top = 252, 244, 230
            else:
                inner, outer, top = 268, 266, 262
        xi, xo = x - side * 22, x + side * 28
        out.append(path("M%s %s Q%s %s %s %s" % (num(xi), num(inner), num(x), num(top), num(xo), num(outer)), **line(8, col)))
    return g(*out)


def _mouth(p, kind, gaze):
    y = 410
    dark = shade("brick", 0.55)
    if kind == "grin":
        return g(path("M252 %s Q300 %s 348 %s Q300 %s 252 %s Z" % (num(y - 14), num(y + 44), num(y - 14), num(y + 2), num(y - 14)),
                      fill=dark, **stroke(3)),
                 path("M262 %s Q300 %s 338 %s" % (num(y - 10), num(y + 2), num(y - 10)), **line(7, tint("flour", 1))),
                 ellipse(300, y + 20, 18, 7, fill=tint("brick", 0.25)))
    if kind == "o":
        return g(ellipse(300, y + 6, 17, 23, fill=dark, **stroke(3)), ellipse(300, y + 18, 10, 6, fill=tint("brick", 0.25)))
    if kind == "talk":
        return g(path("M266 %s Q300 %s 334 %s Q300 %s 266 %s Z" % (num(y - 6), num(y + 34), num(y - 6), num(y - 2), num(y - 6)),
                      fill=dark, **stroke(3)),
                 ellipse(300, y + 12, 14, 6, fill=tint("brick", 0.25)))
    if kind == "smirk":
        s = gaze
        return path("M%s %s Q%s %s %s %s" % (num(300 - 26 * s), num(y + 2), num(300), num(y + 10), num(300 + 30 * s), num(y - 10)),
                    **line(5.5, OUTLINE))
    if kind == "wavy":
        return path("M268 %s Q284 %s 300 %s Q316 %s 332 %s" % (num(y + 6), num(y - 6), num(y + 4), num(y + 14), num(y + 2)),
                    **line(5.5, OUTLINE))
    return path("M262 %s Q300 %s 338 %s" % (num(y - 8), num(y + 22), num(y - 8)), **line(5.5, OUTLINE))


def _face(doc, p, emotion, gaze):
    f = FACE[emotion]
    parts = [_eye(doc, p, HX - EYE_DX, "up" if f["eyes"] == "up" else f["eyes"], gaze),
             _eye(doc, p, HX + EYE_DX, "up" if f["eyes"] == "up" else f["eyes"], gaze),
             _brows(p, f["brows"], gaze),
             path("M%s 352 Q%s 380 %s 384" % (num(300 + 4 * gaze), num(300 - 8 + 6 * gaze), num(306 + 4 * gaze)),
                  **line(3.5, shade(p.skin, 0.35)))]
    if p.age == "old":
        parts.append(path("M212 300 Q220 316 214 330 M388 300 Q380 316 386 330", **line(2, shade(p.skin, 0.3), 0.6)))
        parts.append(path("M262 372 Q252 392 258 412 M338 372 Q348 392 342 412", **line(2, shade(p.skin, 0.3), 0.5)))
    parts.append(ellipse(HX - 82, 376, 24, 14, fill=tint("brick", 0.3), fill_opacity=0.4))
    parts.append(ellipse(HX + 82, 376, 24, 14, fill=tint("brick", 0.3), fill_opacity=0.4))
    parts.append(_mouth(p, f["mouth"], gaze))
    if p.outfit == "apron":
        # flour on the nose: doing it right, as grandmother Rose said
        parts.append(ellipse(300 + 6 * gaze, 374, 13, 8, fill=tint("flour", 1), fill_opacity=0.85))
        parts.append(ellipse(312 + 6 * gaze, 366, 5, 3.5, fill=tint("flour", 1), fill_opacity=0.7))
    if emotion == "worried":
        x = HX + 86 * gaze
        parts.append(path("M%s 318 Q%s 344 %s 350 Q%s 358 %s 344 Q%s 334 %s 318 Z" % (
            num(x), num(x - 12), num(x - 8), num(x), num(x + 8), num(x + 8), num(x)), fill=tint("foam", 0.2), **stroke(2, c("sea"))))
    if p.glasses:
        rim = c("brass")
        parts.append(g(circle(HX - EYE_DX, EYE_Y, 40, **line(5, shade(rim, 0.2))),
                       circle(HX + EYE_DX, EYE_Y, 40, **line(5, shade(rim, 0.2))),
                       path("M288 312 Q300 302 312 312", **line(4.5, shade(rim, 0.2))),
                       path("M%s %s Q%s %s %s %s" % (num(HX - EYE_DX - 20), num(EYE_Y - 20), num(HX - EYE_DX - 10), num(EYE_Y - 30),
                                                      num(HX - EYE_DX + 6), num(EYE_Y - 32)), **line(3, tint("flour", 1), 0.8))))
    return g(*parts)


# --- hands and extras ---------------------------------------------------------------------------------------

def _hand(doc, p, x, y, angle, sleeve, length=520):
    """A mitten hand with a thumb, fingers up at angle 0, its forearm reaching down by length."""
    arm = path("M-40 %s L-30 40 Q0 24 30 40 L40 %s Z" % (num(length), num(length)), fill=sleeve, **stroke(3))
    palm = g(path("M-30 40 C-36 0 -30 -46 -14 -56 C-4 -62 4 -62 14 -56 C30 -46 36 0 30 40 Z", fill=p.skin, **stroke(3)),
             path("M-30 10 C-52 0 -56 -22 -44 -30 C-34 -34 -26 -20 -22 -8", fill=p.skin, **stroke(3)),
             path("M-10 -52 V-20 M6 -54 V-22", **line(2, shade(p.skin, 0.35), 0.7)))
    return g(arm, palm, transform="translate(%s %s) rotate(%s)" % (num(x), num(y), num(angle)))


def _sleeve_colour(doc, p):
    return {
        "stripes": c("flour"), "apron": tint("cream", 0.1), "sundress": p.skin, "festive": c("plum"),
        "plaid": c("sea"), "cardigan": c("plum"), "coat": shade("sea", 0.25),
    }.get(p.outfit, c("cream"))


def _hands(doc, p, emotion, gaze):
    kind = FACE[emotion]["hands"]
    sleeve = _sleeve_colour(doc, p)
    if kind == "chin":
        x = HX + 36 * gaze
        return _hand(doc, p, x, 478, -10 * gaze, sleeve)
    if kind == "cheeks":
        return g(_hand(doc, p, HX - 138, 430, 10, sleeve), _hand(doc, p, HX + 138, 430, -10, sleeve))
    if kind == "palm":
        x = HX - 176 * gaze
        return _hand(doc, p, x, 640, -16 * gaze, sleeve)
    if kind == "neck":
        x = HX + 128 * gaze
        return _hand(doc, p, x, 262, -12 * gaze, sleeve, 330)
    return ""


def _hat(doc, p):
    if p.hat == "straw":
        return g(
            ellipse(300, 196, 210, 46, fill=vertical(doc, "crust", 0.8), **stroke(3)),
            path("M206 196 C210 110 250 82 300 82 C350 82 390 110 394 196 Z", fill=vertical(doc, "crust", 0.6), **stroke(3)),
            path("M208 178 Q300 198 392 178 L394 196 Q300 216 206 196 Z", fill=c("sea"), **stroke(2)),
            path("M130 200 Q300 250 470 200", **line(2, shade("crust", 0.3), 0.7)),
            path("M250 118 Q300 100 350 118", **line(2, tint("crust", 0.5))))
    if p.hat == "cap":
        return g(path("M184 236 C190 150 240 126 300 126 C360 126 410 150 416 236 Z", fill=vertical(doc, shade("sea", 0.3), 0.5), **stroke(3)),
                 path("M176 236 Q300 214 440 244 Q420 262 300 252 Q220 250 176 236 Z", fill=shade("sea", 0.45), **stroke(3)))
    if p.hat == "scarf":
        return g(path("M186 290 C176 170 240 140 300 140 C364 140 428 170 414 290 C380 226 340 214 300 214 C258 214 220 226 186 290 Z",
                      fill=vertical(doc, "brick", 0.7), **stroke(3)),
                 circle(262, 190, 7, fill=c("flour")), circle(330, 176, 7, fill=c("flour")), circle(370, 222, 7, fill=c("flour")),
                 circle(222, 240, 7, fill=c("flour")))
    return ""


def _accessory(doc, p):
    a = p.accessory
    if a == "scrunchie":
        return g(ellipse(374, 188, 26, 20, fill=vertical(doc, "sea", 0.8), **stroke(2.5)),
                 path("M356 184 Q374 176 392 186", **line(2, tint("sea", 0.5))))
    if a == "flower":
        petals = [circle(400 + dx, 196 + dy, 13, fill=tint("brick", 0.25), **stroke(2))
                  for dx, dy in ((0, -16), (15, -5), (9, 13), (-9, 13), (-15, -5))]
        return g(*petals, circle(400, 196, 9, fill=c("brass"), **stroke(1.5)))
    if a == "pencil":
        return g(path("M396 326 L444 236 L458 243 L410 333 Z", fill=c("brass"), **stroke(2.5)),
                 path("M444 236 L456 216 L458 243 Z", fill=shade("crust", 0.2), **stroke(2)))
    return ""


def figure(doc, p, emotion, gaze=1, hands=True):
    """The whole figure, in the 600 x 900 frame. gaze 1 looks right (a left-side speaker), -1 left."""
    return g(
        _hair_back(doc, p),
        _outfit(doc, p),
        _neck(doc, p),
        _head(doc, p),
        _beard(doc, p),
        _face(doc, p, emotion, gaze),
        _hair_front(doc, p) if p.hat not in ("scarf",) else "",
        _accessory(doc, p) if p.hat != "straw" or p.accessory != "scrunchie" else "",
        _hat(doc, p),
        _hands(doc, p, emotion, gaze) if hands else "",
    )


def portrait(doc, p, emotion, size, gaze=1, frame_colour="foam", ring=True, key="portrait", span=440, focus_y=330):
    """Head and shoulders in a round frame of the given size (icons, quest pictures); a wider span centred lower
    shows the outfit too (outfit cards)."""
    r = size / 2
    clip_key = "%s-clip-%d" % (key, size)
    doc.define(clip_key, lambda k: el("clipPath", el("circle", cx=num(r), cy=num(r), r=num(r - 3)), id=k))
    scale = size / span
    body = g(figure(doc, p, emotion, gaze, hands=False),
             transform="translate(%s %s) scale(%s)" % (num(r - 300 * scale), num(r - focus_y * scale + size * 0.06), num(scale)))
    parts = [circle(r, r, r - 3, fill=vertical(doc, frame_colour, 0.6)), g(body, clip_path="url(#%s)" % clip_key)]
    if ring:
        parts.append(circle(r, r, r - 3, **line(ring if isinstance(ring, (int, float)) and ring is not True else 4, c("cocoa"))))
    return g(*parts)
