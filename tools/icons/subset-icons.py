#!/usr/bin/env python3
"""Keeps the icons the game uses: reads every icon name quoted in src/Client/framework/kit/图标表.cs, takes their
path data from the game-icons set as the npm registry serves it (@iconify-json/game-icons) and writes
assets/icons/game-icons.json with only those icons.

    mkdir -p /tmp/gi && (cd /tmp/gi && npm pack @iconify-json/game-icons && tar xzf iconify-json-game-icons-*.tgz)
    tools/icons/subset-icons.py /tmp/gi/package/icons.json
"""
import json
import pathlib
import re
import sys

TABLE = pathlib.Path("src/Client/framework/kit/图标表.cs")
OUT = pathlib.Path("assets/icons/game-icons.json")


def main():
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    source = json.loads(pathlib.Path(sys.argv[1]).read_text(encoding="utf-8"))
    names = sorted(set(re.findall(r'"([a-z0-9]+(?:-[a-z0-9]+)*)"', TABLE.read_text(encoding="utf-8"))))
    icons = {}
    missing = []
    for name in names:
        icon = source["icons"].get(name)
        if icon is None and name in source.get("aliases", {}):
            icon = source["icons"].get(source["aliases"][name]["parent"])
        if icon is None:
            missing.append(name)
            continue
        paths = re.findall(r'\sd="([^"]+)"', icon["body"])
        icons[name] = " ".join(paths)
    if missing:
        sys.exit("not in the set: " + ", ".join(missing))
    out = {
        "prefix": "game-icons",
        "license": "CC BY 3.0, https://creativecommons.org/licenses/by/3.0/",
        "authors": "Lorc, Delapouite and the game-icons.net contributors (https://game-icons.net)",
        "size": source.get("width", 512),
        "icons": icons,
    }
    OUT.parent.mkdir(parents=True, exist_ok=True)
    OUT.write_text(json.dumps(out, ensure_ascii=False, indent=0, sort_keys=True) + "\n", encoding="utf-8")
    print(f"{OUT}: {len(icons)} icons, {OUT.stat().st_size} bytes")


if __name__ == "__main__":
    main()
