"""What the import scripts share. They run as modules, with the project folder as the working directory."""

import csv
import json
import os
import sys
from pathlib import Path

SOURCES = Path("Sources/Import")
ASSETS = Path("Folivar/Assets")
LOOK_CONFIG = ASSETS / "GameData/characterLookConfig.json"
NPC_LOOKS = ASSETS / "Resources/Profiles/npcLooks.json"

# A look stores its skeleton as a position in this list.
SKELETONS = ["Female", "Male", "Girl", "Boy", "Fox", "Phone"]

PNG_SIGNATURE = b"\x89PNG\r\n\x1a\n"


def fail(message):
    sys.exit(f"Import failed: {message}")


def read_bytes(path):
    try:
        return path.read_bytes()
    except OSError as error:
        fail(f"cannot read {path}: {error.strerror}")


def read_json(path):
    try:
        return json.loads(read_bytes(path))
    except ValueError as error:
        fail(f"{path} is not JSON: {error}")


def read_table(path, columns):
    """The rows of a CSV file, each with the place to name in a complaint."""
    table = csv.DictReader(read_bytes(path).decode("utf-8-sig", "replace").splitlines(), restval="")
    if not set(columns) <= set(table.fieldnames or []):
        fail(f"{path} needs the columns {', '.join(columns)}")
    return [(f"{path}, line {table.line_num}", row) for row in table]


def whole_number(text, place):
    try:
        return int(text)
    except ValueError:
        fail(f"{place}: '{text}' is not a whole number")


def png_size(path):
    data = read_bytes(path)
    if not data.startswith(PNG_SIGNATURE):
        fail(f"{path} is not a PNG file")
    return int.from_bytes(data[16:20], "big"), int.from_bytes(data[20:24], "big")


def sidecar_of(picture):
    return picture.with_name(picture.name + ".meta")


def write_whole(path, data):
    """Renamed over the old file, so that an interrupted import leaves the old content or the new."""
    temporary = path.with_name(path.name + ".tmp")
    try:
        path.parent.mkdir(parents=True, exist_ok=True)
        temporary.write_bytes(data)
        os.replace(temporary, path)
    except OSError as error:
        fail(f"cannot write {path}: {error.strerror}")


def update_json(path, value):
    if value == read_json(path):
        print(f"{path} is up to date.")
    else:
        write_whole(path, json.dumps(value, indent=2, ensure_ascii=False).encode())
        print(f"Wrote {path}.")


def item_types(config):
    """The slots of each item type of the look configuration."""
    return {
        item["name"]: item["slots"]
        for category in config["categories"]
        for subcategory in category["subcategories"]
        for item in subcategory["items"]
    }
