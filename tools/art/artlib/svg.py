"""A tiny SVG writer whose output is the same byte for byte on every run."""

_RENAME = {"class_": "class", "href": "href"}


def num(value):
    """Numbers with at most two decimals and no trailing zeros."""
    if isinstance(value, str):
        return value
    text = "%.2f" % value
    text = text.rstrip("0").rstrip(".")
    return "0" if text in ("-0", "") else text


def _attr_name(key):
    return _RENAME.get(key, key.rstrip("_").replace("_", "-"))


def attrs(**kwargs):
    parts = []
    for key, value in kwargs.items():
        if value is None:
            continue
        if isinstance(value, (list, tuple)):
            value = " ".join(num(v) for v in value)
        parts.append('%s="%s"' % (_attr_name(key), num(value)))
    return (" " + " ".join(parts)) if parts else ""


def el(tag, *children, **kwargs):
    """One element; children are strings (elements) or lists of them."""
    flat = []
    for child in children:
        if isinstance(child, (list, tuple)):
            flat.extend(x for x in child if x)
        elif child:
            flat.append(child)
    if not flat:
        return "<%s%s/>" % (tag, attrs(**kwargs))
    return "<%s%s>%s</%s>" % (tag, attrs(**kwargs), "".join(flat), tag)


def g(*children, **kwargs):
    return el("g", *children, **kwargs)


def pts(points):
    return " ".join("%s,%s" % (num(x), num(y)) for x, y in points)


class Doc:
    """One picture: its size, shared definitions (gradients, clips) and drawing in layer order."""

    def __init__(self, width, height):
        self.width = width
        self.height = height
        self.defs = {}
        self.body = []
        self.props = []   # names of the props a scene script drew into this picture (its density report)
        self.baked = True  # a scene script draws its moving pieces into the picture (previews) or leaves them out
        self._ids = 0

    def define(self, key, builder):
        """Adds a definition once, keyed so that the same gradient is shared; returns its id."""
        if key not in self.defs:
            self.defs[key] = builder(key)
        return key

    def new_id(self, prefix):
        self._ids += 1
        return "%s%d" % (prefix, self._ids)

    def add(self, *items):
        for item in items:
            if isinstance(item, (list, tuple)):
                self.body.extend(x for x in item if x)
            elif item:
                self.body.append(item)
        return self

    def render(self):
        head = '<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="0 0 %s %s">' % (
            num(self.width), num(self.height), num(self.width), num(self.height))
        defs = ("<defs>" + "".join(self.defs.values()) + "</defs>") if self.defs else ""
        return head + "\n" + defs + ("\n" if defs else "") + "\n".join(self.body) + "\n</svg>\n"
