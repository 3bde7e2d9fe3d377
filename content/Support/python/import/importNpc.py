"""Imports the painted textures of everything that a story character wears, and fails if one is nowhere to be found."""

import argparse

from . import project, textures


def texture_names(items, skeleton, config):
    drawn = {slot["slot"] for slot in skeleton["slots"]}
    return sorted({
        f"{skeleton['prefix']}_" + slot["format"].split("[")[0].replace("{0:D4}", f"{items[item_type]:04}")
        for item_type, slots in project.item_types(config).items() if item_type in items
        for slot in slots if slot["name"] in drawn
    })


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    textures.add_cache_option(parser)
    parser.add_argument("id")
    arguments = parser.parse_args()

    looks = {str(npc["id"]): npc["look"] for npc in project.read_json(project.NPC_LOOKS)}
    if arguments.id not in looks:
        project.fail(f"there is no NPC look with the id '{arguments.id}'")

    items = looks[arguments.id]["items"]
    config = project.read_json(project.LOOK_CONFIG)
    name = project.SKELETONS[items.get("Skeleton", 0)]
    skeleton = next((each for each in config["skeletons"] if each["name"] == name), None)
    if skeleton is None:
        project.fail(f"the look configuration has no skeleton {name}")

    textures.import_textures(skeleton, texture_names(items, skeleton, config), arguments.updateCache)


if __name__ == "__main__":
    main()
