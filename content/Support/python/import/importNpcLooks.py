"""Merges Sources/Import/npcLooks.csv into the NPC looks of the game data. Looks that the table lacks stay as they are."""

from . import project


def read_pairs(text, place):
    """'Hair=3 Eyes=1' as a map."""
    return {key: project.whole_number(value, place) for key, _, value in (pair.partition("=") for pair in text.split())}


def read_look(row, place, item_types):
    if row["skeleton"] not in project.SKELETONS:
        project.fail(f"{place}: '{row['skeleton']}' is none of {', '.join(project.SKELETONS)}")

    items = read_pairs(row["items"], place)
    for item_type in items:
        if item_type not in item_types:
            project.fail(f"{place}: there is no item type '{item_type}'")

    return {"items": {"Skeleton": project.SKELETONS.index(row["skeleton"]), **items}, "colors": read_pairs(row["colors"], place)}


def main():
    item_types = project.item_types(project.read_json(project.LOOK_CONFIG))
    records = {record["id"]: record for record in project.read_json(project.NPC_LOOKS)}
    rows = project.read_table(project.SOURCES / "npcLooks.csv", ["id", "skeleton", "items", "colors"])
    for place, row in rows:
        npc_id = project.whole_number(row["id"], place)
        records.setdefault(npc_id, {"id": npc_id, "look": {}})["look"].update(read_look(row, place, item_types))

    print(f"Read {len(rows)} NPC looks.")
    project.update_json(project.NPC_LOOKS, [records[npc_id] for npc_id in sorted(records)])


if __name__ == "__main__":
    main()
