#!/usr/bin/env bash
# Regenerates the art into a temporary folder and fails if it differs from what is committed under resources/art;
# checks that each scene's settings asset agrees with the art (overlap pictures and positions, every named picture
# generated); and checks that a placement edited in a settings asset survives a refresh.
# resources/art/dev (the renderer's test pictures) and the PNG icons (rendered by tools/ArtPreview) are not generated here.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
python3 "$root/tools/art/build.py" --out "$tmp/art" >/dev/null
if ! diff -r -q --exclude=dev --exclude='*.png' "$root/resources/art" "$tmp/art"; then
    echo "resources/art differs from what tools/art generates: run python3 tools/art/build.py and commit" >&2
    exit 1
fi
python3 "$root/tools/art/scene_settings.py" --check
# A placement moved outside the generators (by hand or by a scene editor) is kept by a refresh.
mkdir -p "$tmp/edit/resources"
cp "$root"/resources/*Settings.json "$tmp/edit/resources/"
python3 - "$tmp/edit/resources/kitchenSettings.json" <<'PY'
import json, sys
path = sys.argv[1]
data = json.load(open(path, encoding="utf-8"))
data["Items"][0]["OverridedItems"][0]["Position"]["x"] += 0.25
json.dump(data, open(path, "w", encoding="utf-8"), indent=2, ensure_ascii=False)
open(path, "a", encoding="utf-8").write("\n")
PY
moved="$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["Items"][0]["OverridedItems"][0]["Position"]["x"])' "$tmp/edit/resources/kitchenSettings.json")"
python3 "$root/tools/art/scene_settings.py" --root "$tmp/edit" >/dev/null
python3 "$root/tools/art/scene_settings.py" --root "$tmp/edit" --check >/dev/null
kept="$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["Items"][0]["OverridedItems"][0]["Position"]["x"])' "$tmp/edit/resources/kitchenSettings.json")"
if [ "$moved" != "$kept" ]; then
    echo "a refresh of the settings lost a placement edited by hand ($moved became $kept)" >&2
    exit 1
fi
echo "art is up to date"
