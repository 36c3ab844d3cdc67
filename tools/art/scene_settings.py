#!/usr/bin/env python3
"""Keeps each search scene's settings asset (resources/<scene>Settings.json) in step with the generated art.

The settings asset is the one source of truth for placements, first items and presets: this script never writes
them, so a placement moved by hand or by a scene editor survives every regeneration. It owns only what the art
decides: each overlap's picture and position (the centre of the box the scene's script draws it in), and in the
scene's ambience asset (resources/<scene>Ambience.json) each ambient picture's file and position. It also refuses
an asset that names a picture the generators do not make, or an overlap the scene does not have.

    python3 tools/art/scene_settings.py            # refresh the overlaps of every scene in place
    python3 tools/art/scene_settings.py --check    # fail when refreshing would change a file, or on a bad reference
    python3 tools/art/scene_settings.py --pixels kitchen   # the placements as scene pixels at 1080p (y down)
"""
import argparse
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from groups import bakery, cellar, garden, kitchen  # noqa: E402
import build  # noqa: E402

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
PPU = 100.0

# scene id -> the group module that draws its background and owns its overlap boxes (OVERLAP_BOXES)
SCENES = {"kitchen": kitchen, "garden": garden, "cellar": cellar, "bakery": bakery}


def settings_path(scene, root=REPO):
    return os.path.join(root, "resources", "%sSettings.json" % scene)


def ambience_path(scene, root=REPO):
    return os.path.join(root, "resources", "%sAmbience.json" % scene)


def to_world(x, y):
    return {"x": round((x - 960) / PPU, 3), "y": round((540 - y) / PPU, 3), "z": 0}


def to_pixels(position):
    return 960 + position["x"] * PPU, 540 - position["y"] * PPU


def refresh(scene, data):
    """The asset with its overlaps' pictures and positions taken from the art; everything else as it was."""
    boxes = SCENES[scene].OVERLAP_BOXES
    known = {o["Id"] for o in data.get("Overlaps", [])}
    for overlap_id in boxes:
        if overlap_id not in known:
            data.setdefault("Overlaps", []).append({"Id": overlap_id, "Icon": "", "Position": to_world(0, 0),
                                                    "OrderInLayer": 40, "IsAlwaysInstantiate": False})
    for overlap in data.get("Overlaps", []):
        box = boxes.get(overlap["Id"])
        if box is None:
            continue
        x, y, w, h = box
        overlap["Icon"] = "art/objects/%s/%s.svg" % (scene, overlap["Id"])
        overlap["Position"] = to_world(x + w / 2, y + h / 2)
    return data


def refresh_ambience(scene, data):
    """The ambience with its pictures' files and positions taken from the art; pivots, orders and motions kept."""
    boxes = SCENES[scene].AMBIENT_BOXES
    for piece in data.get("Pieces", []):
        box = boxes.get(piece["Id"])
        if box is None:
            continue
        x, y, w, h = box
        piece["Icon"] = "art/scenes/%s/ambient/%s.svg" % (scene, piece["Id"])
        piece["Position"] = to_world(x + w / 2, y + h / 2)
        # keep the file's own order of fields readable: Id, Icon, Position first
        for key in [k for k in piece if k not in ("Id", "Icon", "Position")]:
            piece[key] = piece.pop(key)
    return data


def ambience_problems(data, pictures):
    found = []
    for entry in data.get("Pieces", []) + data.get("DustClouds", []):
        picture = entry.get("Icon")
        if not picture or picture[len("art/"):] not in pictures:
            found.append("%s: %s is not a generated picture" % (entry.get("Id", "dust"), picture))
    return found


def problems(scene, data, pictures):
    found = []
    overlaps = {o["Id"] for o in data.get("Overlaps", [])}
    placements = [(item["Id"], i, p) for item in data.get("Items", []) for i, p in enumerate(item["OverridedItems"])]
    placements.append(("quest item", 0, data["QuestItem"]))
    for name, index, p in placements:
        for field in ("Icon", "IconShadow", "IconSubShadow"):
            picture = p.get(field)
            if picture and picture[len("art/"):] not in pictures:
                found.append("%s/%d: %s %s is not a generated picture" % (name, index, field, picture))
        if p.get("OverlapId") and p["OverlapId"] not in overlaps:
            found.append("%s/%d: overlap '%s' does not exist" % (name, index, p["OverlapId"]))
    return found


def render(data):
    return json.dumps(data, indent=2, ensure_ascii=False) + "\n"


def pixel_table(data):
    rows = []
    for item in data["Items"] + [{"Id": "quest item", "OverridedItems": [data["QuestItem"]]}]:
        for i, p in enumerate(item["OverridedItems"]):
            x, y = to_pixels(p["Position"])
            rows.append("%-12s %-3d %-12s x %7.1f  y %7.1f  rot %6.1f  scale %5.2f  order %3d  %s" % (
                item["Id"], i, p["OverridedId"], x, y, -p["Rotation"]["z"], p["Scale"], p["OrderInLayer"], p["OverlapId"]))
    return "\n".join(rows)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--check", action="store_true")
    parser.add_argument("--pixels", metavar="SCENE")
    parser.add_argument("--root", default=REPO, help="the repository whose resources/ to read and write")
    args = parser.parse_args()
    if args.pixels:
        with open(settings_path(args.pixels, args.root), encoding="utf-8") as f:
            print(pixel_table(json.load(f)))
        return
    pictures = set(build.collect())
    failed = False
    for scene, path, fix, check in [(s_, p_, f_, c_) for s_ in SCENES for p_, f_, c_ in (
            (settings_path(s_, args.root), refresh, lambda sc, d: problems(sc, d, pictures)),
            (ambience_path(s_, args.root), refresh_ambience, lambda sc, d: ambience_problems(d, pictures)))]:
        if not os.path.exists(path) and path.endswith("Ambience.json"):
            continue
        with open(path, encoding="utf-8") as f:
            current = f.read()
        data = fix(scene, json.loads(current))
        bad = check(scene, data)
        for line in bad:
            print("%s: %s" % (os.path.basename(path), line), file=sys.stderr)
        failed |= bool(bad)
        text = render(data)
        if args.check:
            if text != current:
                print("%s does not match the art: run python3 tools/art/scene_settings.py and commit"
                      % os.path.relpath(path, args.root), file=sys.stderr)
                failed = True
        elif text != current:
            with open(path, "w", encoding="utf-8", newline="\n") as out:
                out.write(text)
            print("refreshed", path)
    if failed:
        raise SystemExit(1)
    if args.check:
        print("scene settings are in step with the art")


if __name__ == "__main__":
    main()
