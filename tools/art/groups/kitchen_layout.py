"""Where the kitchen's hidden objects lie (all of them between the search level's bands, y 112..866 at full
zoom-out): one row per placement, in scene pixels at 1080p (origin top left,
y down), as the background leaves room for them (an empty hook, a gap on a shelf, the mouth of a pot).
tools/art/kitchen_settings.py turns this table into resources/kitchenSettings.json (world units, y up)."""

# (object id, centre x, centre y, rotation in degrees clockwise on screen, scale, drawing order, overlap id)
PLACEMENTS = [
    ("teapot", 722, 546, 0, 1.0, 12, ""),         # on the work table, left
    ("teapot", 1792, 280, 0, 0.85, 12, ""),       # dresser, middle shelf, right
    ("scales", 1560, 392, 0, 1.0, 12, ""),        # dresser counter
    ("scales", 462, 236, 0, 0.78, 12, ""),        # mantel shelf, right
    ("egg", 1078, 432, 0, 1.0, 14, ""),           # window sill, between the basil and the right curtain
    ("egg", 382, 800, -12, 1.0, 16, ""),          # on the onions in the basket by the hearth
    ("cup", 1244, 566, 0, 1.0, 13, ""),           # work table, right
    ("ladle", 700, 308, 0, 1.0, 12, ""),          # the empty hook on the utensil rail
    ("rollingpin", 1078, 598, -4, 1.0, 14, ""),   # work table, front
    ("jar", 140, 246, 0, 1.0, 12, ""),            # mantel shelf, left
    ("jar", 1712, 772, 0, 1.0, 17, ""),           # floor, in front of the cupboard by the flour sacks
    ("spoon", 880, 610, -84, 1.0, 15, ""),        # lying on the table in front of the mixing bowl
    ("spoon", 1388, 748, 16, 1.0, 18, "pot_front"),  # standing in the stock pot on the floor
    ("glass", 862, 420, 0, 1.0, 12, ""),          # window sill, partly behind the left curtain
    ("glass", 1500, 282, 0, 1.0, 12, ""),         # dresser, middle shelf, left
    ("candle", 330, 234, 0, 1.0, 12, ""),         # mantel shelf, middle
    ("mitt", 520, 420, 0, 1.0, 12, ""),           # hook under the mantel
    ("cheese", 1334, 424, 0, 1.0, 12, ""),        # small wall shelf under the pans
    ("whisk", 1562, 775, -80, 0.85, 16, ""),      # lying on the chair seat
    ("key", 1800, 644, 90, 1.0, 17, ""),          # hanging by its bow from a nail on the cupboard door
]

# The quest object's placement (the cookbook on the dresser counter).
QUEST_ITEM = ("cookbook", 1780, 420, 0, 1.0, 12, "")

# FirstItems in catalogue order: (object id, placement index among that object's rows) or None for the quest item.
FIRST_ITEMS = [
    ("teapot", 0), ("scales", 0), ("egg", 0), ("cup", 0), ("ladle", 0), None, ("rollingpin", 0), ("jar", 0),
    ("spoon", 0), ("glass", 0), ("candle", 0), ("mitt", 0), ("cheese", 0), ("whisk", 0), ("key", 0), ("teapot", 1),
    ("egg", 1), ("spoon", 1), ("scales", 1), ("jar", 1), ("glass", 1),
]

PRESETS = [
    ("quest_1", [0, 1, 2, 3, 4, 5], "cookbook"),
    ("quest_2", [6, 7, 8, 9, 10, 11, 12], "rollingpin"),
    ("quest_4", [13, 14, 15, 16, 17, 18, 19, 20], "whisk"),
]

# Objects with a soft shadow under them: (shadow x offset, y offset from the object's centre, in picture pixels).
SHADOW_AT = {"teapot": (0, 54), "scales": (0, 88), "cookbook": (4, 50), "jar": (0, 56), "cheese": (4, 40),
             "rollingpin": (0, 20), "candle": (0, 66)}

# The overlaps: (id, drawing order, drawn in every level); their pictures and boxes come from groups/kitchen.py.
OVERLAPS = [
    ("curtain", 40, True),
    ("pot_front", 40, False),
]
