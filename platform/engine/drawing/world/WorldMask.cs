namespace Vestrel.Engine;

/// <summary>
/// An unseen sprite whose alpha cuts the drawables that ask for <see cref="Masking"/>: those in its <see cref="WorldGroup"/>, or all of
/// them when it is in none.
/// </summary>
public sealed class WorldMask : Component, ICopyableLook
{
    public Sprite? Sprite { get; set => Redraw.Set(ref field, value); }

    public Component CopyLook() => new WorldMask { Sprite = Sprite };
}
