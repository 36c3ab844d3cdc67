"""The listed objects' pictures of a search scene: each object's drawing and, for those that stand on a surface,
a soft shadow ellipse the level draws under it."""

from artlib.paint import shadow_blob
from artlib.shapes import ellipse
from artlib.svg import Doc


def shadow(size, strength=0.32):
    w, h = size
    d = Doc(w, h)
    d.add(ellipse(w / 2, h / 2, w / 2, h / 2, fill=shadow_blob(d, strength)))
    return d


def pictures(scene, objects, shadows, shadow_strength=0.32):
    """Yields (path, picture): objects/<scene>/<id>.svg for every object and <id>_shadow.svg for every shadow."""
    for name, draw in objects.items():
        yield "objects/%s/%s.svg" % (scene, name), draw()
    for name, size in shadows.items():
        yield "objects/%s/%s_shadow.svg" % (scene, name), shadow(size, shadow_strength)
