"""The story's people (characters/): Emma in every outfit and emotion, Leo, grandmother Rose for the thought cloud,
and their round icons, quest picture, dressing-room pictures and outfit cards."""
from artlib.color import tint
from artlib.people import H, W, Person, figure, portrait
from artlib.shapes import circle, ellipse
from artlib.paint import custom_radial
from artlib.svg import Doc, el, g

EMMA_OUTFITS = {
    "default": dict(outfit="stripes", accessory="scrunchie"),
    "apron": dict(outfit="apron", accessory="scrunchie"),
    "summer": dict(outfit="sundress", hat="straw", accessory="scrunchie"),
    "festive": dict(outfit="festive", accessory="flower"),
}
EMMA_EMOTIONS = ("happy", "surprised", "thinking")


def emma(outfit="default"):
    return Person(skin="light", hair="copper", hair_style="ponytail", shoulders=196, iris="leaf", **EMMA_OUTFITS[outfit])


LEO = Person(skin="warm", hair="cocoa", hair_style="short", shoulders=236, outfit="plaid", beard=True, iris="cocoa",
             accessory="pencil")
ROSE = Person(skin="old", hair=tint("warmGrey", 0.72), hair_style="bun", shoulders=200, outfit="cardigan", glasses=True,
              iris="sea", age="old")


def full(person, emotion, gaze):
    d = Doc(W, H)
    d.add(figure(d, person, emotion, gaze))
    return d


def round_picture(person, emotion, size, gaze, colour, **framing):
    d = Doc(size, size)
    d.add(portrait(d, person, emotion, size, gaze, colour, **framing))
    return d


def cloud_portrait(person, emotion):
    """Rose as remembered: head and shoulders fading into the thought cloud at the edge."""
    size = 420
    d = Doc(size, size)
    d.define("rose-clip", lambda k: el("clipPath", el("ellipse", cx="210", cy="214", rx="200", ry="204"), id=k))
    fade = custom_radial(d, "rose-fade", [(0, tint("flour", 0), 0), (0.72, tint("flour", 0), 0), (1, tint("flour", 0.6), 1)])
    body = g(figure(d, person, emotion, -1, hands=False), transform="translate(-45 -62) scale(0.85)")
    d.add(g(ellipse(210, 214, 200, 204, fill=tint("sea", 0.8)), body, clip_path="url(#rose-clip)"))
    d.add(ellipse(210, 214, 201, 205, fill=fade))
    return d


def pictures():
    for outfit in ("default", "apron", "summer"):
        for emotion in EMMA_EMOTIONS:
            yield "characters/emma/%s_%s.svg" % (outfit, emotion), full(emma(outfit), emotion, 1)
    yield "characters/emma/festive_happy.svg", full(emma("festive"), "happy", 1)
    yield "characters/emma/icon.svg", round_picture(emma(), "happy", 160, 1, "foam")
    yield "characters/emma/quest_icon.svg", round_picture(emma("apron"), "happy", 180, 1, "cream")
    yield "characters/emma/preview.svg", round_picture(emma(), "happy", 200, 1, "foam")
    for outfit in EMMA_OUTFITS:
        yield "characters/emma/dress_%s.svg" % outfit, round_picture(emma(outfit), "happy", 160, 1, "cream", span=700, focus_y=480)
    for emotion in ("happy", "talk", "worried"):
        yield "characters/leo/%s.svg" % emotion, full(LEO, emotion, -1)
    yield "characters/leo/icon.svg", round_picture(LEO, "happy", 160, -1, "foam")
    yield "characters/leo/preview.svg", round_picture(LEO, "happy", 200, -1, "foam")
    for emotion in ("memory", "smile"):
        yield "characters/grandma/%s.svg" % emotion, cloud_portrait(ROSE, emotion)
    yield "characters/grandma/icon.svg", round_picture(ROSE, "smile", 160, -1, "foam")
