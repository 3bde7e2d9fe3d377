"""Gives whole pictures a sidecar that records their group and labels, in place of any that described an older picture."""

import argparse
import json
from pathlib import Path

from . import project


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("folder", type=Path)
    parser.add_argument("files", nargs="+")
    parser.add_argument("--group", required=True)
    parser.add_argument("--labels", nargs="+", default=[])
    arguments = parser.parse_args()

    sidecar = (
        "Picture:\n"
        "  spritePixelsToUnits: 100\n"
        "Content:\n"
        f"  group: {json.dumps(arguments.group)}\n"
        f"  labels: {json.dumps(arguments.labels)}\n"
    )
    for picture in (arguments.folder / name for name in arguments.files):
        project.png_size(picture)
        project.write_whole(project.sidecar_of(picture), sidecar.encode())
        print(f"Marked {picture.stem} as {arguments.group}: {', '.join(arguments.labels)}.")


if __name__ == "__main__":
    main()
