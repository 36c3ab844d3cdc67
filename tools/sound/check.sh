#!/usr/bin/env bash
# Regenerates the sounds into a temporary folder and fails if they differ from what is committed under
# resources/sound, then measures the committed files (peaks, the cues' loudness, the loops' joins).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
python3 "$root/tools/sound/build.py" --out "$tmp" >/dev/null
if ! diff -r -q "$root/resources/sound" "$tmp"; then
    echo "resources/sound differs from what tools/sound generates: run python3 tools/sound/build.py and commit" >&2
    exit 1
fi
python3 "$root/tools/sound/measure.py" "$root/resources/sound" >/dev/null
echo "sound is up to date and within its levels"
