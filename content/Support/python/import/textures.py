"""Brings painted figure layers from the sources into the assets."""

from . import project

PAINTED = project.SOURCES / "Textures"
TEXTURES = project.ASSETS / "Art/Characters/Textures"
CANVAS = (1024, 2048)

WHOLE_CANVAS_SIDECAR = f"""Picture:
  spritePixelsToUnits: 51.2
  spriteSheet:
    sprites:
    - name: 'main'
      rect: {{x: 0, y: 0, width: {CANVAS[0]}, height: {CANVAS[1]}}}
      pivot: {{x: 0.5, y: 0.5}}
"""


def add_cache_option(parser):
    parser.add_argument("--updateCache", action="store_true", help="replace textures that the project already has")


def import_textures(skeleton, names, replace):
    """Checks every texture before it copies any."""
    files = {}
    for name in names:
        source, target = PAINTED / f"{name}.png", TEXTURES / skeleton["name"] / f"{name}.png"
        if target.exists() and not (replace and source.exists()):
            print(f"{name} is already in the project.")
        else:
            files[project.sidecar_of(target)] = sidecar_for(source)
            files[target] = project.read_bytes(source)

    for path, data in files.items():
        project.write_whole(path, data)
        print(f"Wrote {path}.")


def sidecar_for(source):
    size = project.png_size(source)
    if project.sidecar_of(source).exists():
        return project.read_bytes(project.sidecar_of(source))
    if size != CANVAS:
        project.fail(f"{source} has no sidecar, so it must be the whole canvas of {CANVAS[0]} x {CANVAS[1]}")
    return WHOLE_CANVAS_SIDECAR.encode()
