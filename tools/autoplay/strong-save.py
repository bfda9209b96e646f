#!/usr/bin/env python3
"""Writes a data folder whose save holds a strong collection (six level-20 bugs with the best individual values,
every place open) at the bottom of the ladder, for an autoplay run that should climb to the champion and on into
the post-game:

    python3 tools/autoplay/strong-save.py DIR
    dotnet run --project src/Thimblecup.Desktop -- --headless --autoplay --frames 300000 --seed 2 --scene "Game - Map" --data-dir DIR
"""
import json
import os
import sys

if len(sys.argv) != 2:
    sys.exit(__doc__)
folder = os.path.abspath(sys.argv[1])
os.makedirs(folder, exist_ok=True)
with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "strong-collection.json"), encoding="utf-8") as f:
    record = json.load(f)
# The save lives in the preference store under a key shaped like a path in the data folder.
store = {folder + "/Release1_mainsavedata.json": json.dumps(record, separators=(",", ":"))}
with open(os.path.join(folder, "prefs.json"), "w", encoding="utf-8") as f:
    json.dump(store, f)
print("strong save written to", folder)
