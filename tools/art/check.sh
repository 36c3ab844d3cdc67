#!/usr/bin/env bash
# Regenerates the art into a temporary folder and fails if it differs from what is committed under resources/art,
# and checks that resources/kitchenSettings.json matches the kitchen's placement table.
# resources/art/dev (the renderer's test pictures) and the PNG icons (rendered by tools/ArtPreview) are not generated here.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
python3 "$root/tools/art/build.py" --out "$tmp" >/dev/null
if ! diff -r -q --exclude=dev --exclude='*.png' "$root/resources/art" "$tmp"; then
    echo "resources/art differs from what tools/art generates: run python3 tools/art/build.py and commit" >&2
    exit 1
fi
python3 "$root/tools/art/kitchen_settings.py" --check
echo "art is up to date"
