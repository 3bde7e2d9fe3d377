namespace Vestrel.Autoplay;

/// <summary>What a step is about: part of a label's text, a scene object's name, or a place on the screen.</summary>
public abstract record Target
{
    /// <summary>"@Name" is an object; anything else is a text.</summary>
    public static implicit operator Target(string text) => text.StartsWith('@') ? new NamedTarget(text[1..]) : new TextTarget(text);

    /// <summary>A place in fractions of the screen, from its top left.</summary>
    public static PointTarget At(float x, float y) => new(x, y);

    /// <summary>Where it can be seen now, best match first.</summary>
    public abstract IEnumerable<Sighting> Find();
}

public sealed record TextTarget(string Text) : Target
{
    // "Play" means the button that says just that, rather than a sentence with the word in it.
    public override IEnumerable<Sighting> Find() =>
        Sight.Labels(label => IsIn(label.ShownText))
            .OrderByDescending(label => Sight.OneLine(label.PlainText).Equals(Text, StringComparison.OrdinalIgnoreCase))
            .Select(label => Sighting.Of(label.SceneObject));

    /// <summary>Letter case is a matter of styling, and a line may break anywhere, so neither counts.</summary>
    public bool IsIn(string text) => Sight.OneLine(text).Contains(Text, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"\"{Text}\"";
}

/// <summary>A name, with or without its "(Clone)" or a menu's number; "Outer/Inner" is an Inner anywhere below an Outer.</summary>
public sealed record NamedTarget(string Path) : Target
{
    private readonly string[] _names = Path.Split('/');

    public override IEnumerable<Sighting> Find() => Sight.Objects(Matches).Select(Sighting.Of);

    public override string ToString() => $"@{Path}";

    private static bool IsNamed(SceneObject candidate, string name) => candidate.Name == name || candidate.Name.StartsWith(name + "(");

    private bool Matches(SceneObject candidate)
    {
        if (!IsNamed(candidate, _names[^1]))
        {
            return false;
        }

        var unmatched = _names.Length - 1;
        for (var above = candidate.Parent; above is not null && unmatched > 0; above = above.Parent)
        {
            unmatched -= IsNamed(above, _names[unmatched - 1]) ? 1 : 0;
        }

        return unmatched == 0;
    }
}

public sealed record PointTarget(float X, float Y) : Target
{
    public Vector2 ScreenPoint => new Vector2(X, 1 - Y) * Screen.Size;

    public override IEnumerable<Sighting> Find() => [new Sighting(null, ScreenPoint)];

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y}");
}
