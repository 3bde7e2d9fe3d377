namespace Vestrel.Engine;

/// <summary>A number drawn by chance for each particle. A single number stands for itself.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(Random chance) => float.Lerp(Min, Max, chance.NextSingle());
}

/// <summary>How the particles of an emitter are born, move and look. Lengths are in its local units, angles in degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Without one, a soft dot.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Adds its light to what lies behind, as sparks do.</summary>
    public bool Glows { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 10;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; init; } = 1;

    public int MaxParticles { get; init; } = 400;

    /// <summary>The box around the object in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public Between Lifetime { get; init; } = 2;

    /// <summary>A particle's width.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>What the size has been multiplied by at the end of a life.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Multiplies the height: a streak of rain is long.</summary>
    public float Stretch { get; init; } = 1;

    public Between Speed { get; init; } = 1;

    /// <summary>Anticlockwise from the right: 90 is up.</summary>
    public Between Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second, as a rate.</summary>
    public float Drag { get; init; }

    /// <summary>How far it swings from side to side, as snow does.</summary>
    public float Sway { get; init; }

    public Between SwaysPerSecond { get; init; } = (0.2f, 0.5f);

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns a particle's top the way it moves.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>The share of a life spent appearing.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>The share of a life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.3f;
}
