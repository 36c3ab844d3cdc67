#!/usr/bin/env python3
"""Writes resources/kitchenSettings.json (the kitchen's placements, first items and presets, as the game reads
them) from the placement table in groups/kitchen_layout.py, so the art and the data share one table.
--check compares instead of writing and fails on a difference."""
import argparse
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from groups import kitchen, kitchen_layout as layout  # noqa: E402
from groups.kitchen_objects import SHADOWS  # noqa: E402

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
TARGET = os.path.join(REPO, "resources", "kitchenSettings.json")
PPU = 100.0


def _world(x, y):
    return {"x": round((x - 960) / PPU, 3), "y": round((540 - y) / PPU, 3), "z": 0}


def _vec(x=0.0, y=0.0, z=0.0):
    return {"x": round(x, 3), "y": round(y, 3), "z": round(z, 3)}


def _placement(row):
    name, x, y, rotation, scale, order, overlap = row
    data = {
        "OverridedId": name,
        "ComplexityLevel": 0,
        "OrderInLayer": order,
        "Icon": "art/objects/kitchen/%s.svg" % name,
        "Position": _world(x, y),
        "Rotation": _vec(z=-rotation),
        "Scale": scale,
        "Color": {"r": 1, "g": 1, "b": 1, "a": 1},
        "OffsetDistance": 0.1,
        "VertexDistance": 0.03,
        "IconShadow": None,
        "ShadowOffset": _vec(),
        "ShadowRotation": _vec(),
        "ShadowScale": 0,
        "ShadowLayer": 0,
        "IconSubShadow": None,
        "SubShadowOffset": _vec(),
        "SubShadowRotation": _vec(),
        "SubShadowScale": 0,
        "SubShadowLayer": 0,
        "OverlapId": overlap,
    }
    if name in SHADOWS:
        dx, dy = layout.SHADOW_AT[name]
        data.update({"IconShadow": "art/objects/kitchen/%s_shadow.svg" % name, "ShadowOffset": _vec(dx / PPU, -dy / PPU),
                     "ShadowScale": 1, "ShadowLayer": -1})
    return data


def settings():
    items = []
    for row in layout.PLACEMENTS:
        entry = next((i for i in items if i["Id"] == row[0]), None)
        if entry is None:
            entry = {"Id": row[0], "OverridedItems": []}
            items.append(entry)
        entry["OverridedItems"].append(_placement(row))
    overlaps = []
    for overlap_id, order, always in layout.OVERLAPS:
        x, y, w, h = kitchen.overlap_box(overlap_id)
        overlaps.append({"Id": overlap_id, "Icon": "art/objects/kitchen/%s.svg" % overlap_id,
                         "Position": _world(x + w / 2, y + h / 2), "OrderInLayer": order, "IsAlwaysInstantiate": always})
    first = [{"Id": "", "OverrideIdnex": 0, "IsQuestItem": True} if f is None else
             {"Id": f[0], "OverrideIdnex": f[1], "IsQuestItem": False} for f in layout.FIRST_ITEMS]
    presets = [{"QuestId": q, "Items": list(idx), "QuestItem": item} for q, idx, item in layout.PRESETS]
    return {"Items": items, "Overlaps": overlaps, "QuestItem": _placement(layout.QUEST_ITEM), "FirstItems": first,
            "Presets": presets}


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--check", action="store_true")
    args = parser.parse_args()
    text = json.dumps(settings(), indent=2, ensure_ascii=False) + "\n"
    if args.check:
        with open(TARGET, encoding="utf-8") as current:
            if current.read() != text:
                raise SystemExit("resources/kitchenSettings.json differs from the kitchen placement table: "
                                 "run python3 tools/art/kitchen_settings.py and commit")
        print("kitchen settings are up to date")
        return
    with open(TARGET, "w", encoding="utf-8", newline="\n") as out:
        out.write(text)
    print("wrote", TARGET)


if __name__ == "__main__":
    main()
