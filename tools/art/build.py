#!/usr/bin/env python3
"""Writes every generated picture under resources/art (or --out DIR). Same bytes on every run."""
import argparse
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from groups import (  # noqa: E402
    characters,
    comics,
    cellar,
    cellar_objects,
    bakery,
    bakery_objects,
    daily_wheel,
    garden,
    garden_objects,
    hub,
    hub_ui,
    items,
    kitchen,
    kitchen_objects,
    loader,
    saga_journal,
    search_ui,
    shop,
    story_ui,
    tutorial_ui,
    ui_common,
    ui_marks,
    ui_windows,
)

# One group a line, so that adding a group never touches another's line.
GROUPS = [
    ui_common,
    ui_marks,
    ui_windows,
    loader,
    search_ui,
    items,
    kitchen,
    kitchen_objects,
    garden,
    garden_objects,
    hub,
    hub_ui,
    daily_wheel,
    bakery,
    bakery_objects,
    shop,
    characters,
    story_ui,
    comics,
    cellar,
    cellar_objects,
    tutorial_ui,
    saga_journal,
]
REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


def collect(only=None):
    files = {}
    for group in GROUPS:
        if only and group.__name__.split(".")[-1] not in only:
            continue
        for relative, content in group.pictures():
            if relative in files:
                raise SystemExit("two pictures write %s" % relative)
            files[relative] = content if isinstance(content, str) else content.render()
    return files


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--out", default=os.path.join(REPO, "resources", "art"))
    parser.add_argument("--only", nargs="*", help="group module names, e.g. items ui_common")
    args = parser.parse_args()
    files = collect(args.only)
    for relative in sorted(files):
        target = os.path.join(args.out, relative)
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8", newline="\n") as out:
            out.write(files[relative])
    print("wrote %d files under %s" % (len(files), args.out))


if __name__ == "__main__":
    main()
