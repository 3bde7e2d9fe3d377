"""Applies Sources/Import/lookSlots.csv to the look configuration: the draw order of each slot, and the skeletons that have it."""

from . import project


def set_membership(skeleton, slot_name, has_slot):
    if not has_slot:
        skeleton["slots"] = [slot for slot in skeleton["slots"] if slot["slot"] != slot_name]
    elif all(slot["slot"] != slot_name for slot in skeleton["slots"]):
        skeleton["slots"].append({"slot": slot_name, "offset": {"x": 0, "y": 0}})


def main():
    config = project.read_json(project.LOOK_CONFIG)
    slots = {slot["name"]: slot for slots in project.item_types(config).values() for slot in slots}
    skeletons = {skeleton["prefix"]: skeleton for skeleton in config["skeletons"]}
    rows = project.read_table(project.SOURCES / "lookSlots.csv", ["slot", "order", "skeletons"])
    for place, row in rows:
        prefixes = row["skeletons"].split()
        if row["slot"] not in slots:
            project.fail(f"{place}: no item type has a slot '{row['slot']}'")
        if not set(prefixes) <= set(skeletons):
            project.fail(f"{place}: the skeletons are {' '.join(skeletons)}")

        slots[row["slot"]]["order"] = project.whole_number(row["order"], place)
        for prefix, skeleton in skeletons.items():
            set_membership(skeleton, row["slot"], prefix in prefixes)

    print(f"Read {len(rows)} slots.")
    project.update_json(project.LOOK_CONFIG, config)


if __name__ == "__main__":
    main()
