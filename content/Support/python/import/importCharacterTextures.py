"""Imports the painted textures of single items: `f earrings_0004` takes Sources/Import/Textures/f_earrings_0004.png."""

import argparse
import re

from . import project, textures


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    textures.add_cache_option(parser)
    parser.add_argument("skeleton", help="its prefix, such as f")
    parser.add_argument("items", nargs="*")
    arguments = parser.parse_args()

    skeletons = {skeleton["prefix"]: skeleton for skeleton in project.read_json(project.LOOK_CONFIG)["skeletons"]}
    if arguments.skeleton not in skeletons:
        project.fail(f"no skeleton has the prefix '{arguments.skeleton}'")
    if not arguments.items:
        project.fail("name at least one item, such as earrings_0004")
    for item in arguments.items:
        if not re.fullmatch(r"[a-z_]+_\d{4}", item):
            project.fail(f"'{item}' is not an item name such as earrings_0004")

    names = [f"{arguments.skeleton}_{item}" for item in arguments.items]
    textures.import_textures(skeletons[arguments.skeleton], names, arguments.updateCache)


if __name__ == "__main__":
    main()
