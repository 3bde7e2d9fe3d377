/*
 * Registers five weather and light effects in the catalogue, each under the address by which it is
 * loaded. Register stores a delegate for each address, and Build runs when that delegate is
 * called, turning a style into an emitter with a ParticlesController on it. The styles are
 * computed properties, so each build reads a fresh one. PlaceController.StartParticles loads such
 * an address, takes the controller from the result and spawns it under the place, so Register has
 * to run before an episode starts an effect.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The weather and other effects that an episode can start. Lengths are in world units.</summary>
internal static class ParticleTemplates
{
    /// <summary>As wide as a place and a little higher than the view.</summary>
    private static readonly Vector2 Area = new(50, 48);

    /// <summary>
    /// Goes with Area: shifted by 12.6, an area 50 wide still reaches 25 - 12.6 = 12.4 units on its
    /// short side. Raise one without the other and a strip of the view may stay empty.
    /// </summary>
    private static readonly Vector2 Leeway = new(12.6f, 1);

    private static ParticleStyle Rain => new()
    {
        Colors = [Color.Hex(0xDCE6FF, 0.6f), Color.Hex(0xB9C8F5, 0.4f)],
        Area = Area,
        Rate = 760,
        Lifetime = (0.35f, 0.6f),
        Size = (0.07f, 0.12f),
        Stretch = 20,
        Speed = (30, 42),
        Direction = (257, 260),
        FacesMotion = true,
        FadeIn = 0.2f,
    };

    private static ParticleStyle Snow => new()
    {
        Colors = [Color.White.WithAlpha(0.95f), Color.Hex(0xE4EEFF, 0.7f)],
        Area = Area,
        Rate = 72,
        Lifetime = (4, 6),
        Size = (0.2f, 0.52f),
        Speed = (1.6f, 3.4f),
        Direction = (255, 275),
        Sway = 0.45f,
        FadeIn = 0.2f,
    };

    /// <summary>
    /// Spin runs from negative to positive, so petals turn either way, from any starting angle.
    /// </summary>
    private static ParticleStyle Petals => new()
    {
        Sprite = Art.Sprite("particle_petal"),
        Colors = [Color.White, Color.Hex(0xFFD9E2), Color.Hex(0xFFB8CB)],
        Area = Area,
        Rate = 15,
        Lifetime = (4.5f, 6.5f),
        Size = (0.45f, 0.9f),
        Speed = (2, 3.6f),
        Direction = (222, 252),
        Sway = 0.8f,
        Rotation = (0, 360),
        Spin = (-110, 110),
        FadeOut = 0.15f,
    };

    /// <summary>
    /// Sets no Direction, unlike the other styles, so the default of ParticleStyle applies.
    /// </summary>
    private static ParticleStyle Fireflies => new()
    {
        Sprite = Art.Sprite("particle_spark"),
        Colors = [Color.Hex(0xE8F77A), Color.Hex(0xFFE58A), Color.Hex(0xB8F58A)],
        Glows = true,
        Area = Area,
        Rate = 26,
        Lifetime = (2.5f, 4.5f),
        Size = (0.6f, 1.3f),
        Speed = (0.2f, 0.9f),
        Sway = 0.5f,
        FadeIn = 0.4f,
        FadeOut = 0.4f,
    };

    private static ParticleStyle Embers => new()
    {
        Sprite = Art.Sprite("particle_spark"),
        Colors = [Color.Hex(0xFF8A2B), Color.Hex(0xFFB347), Color.Hex(0xFF5A26)],
        Glows = true,
        Area = Area,
        Rate = 50,
        Lifetime = (1.6f, 3.2f),
        Size = (0.5f, 1.1f),
        Growth = 0.4f,
        Stretch = 1.5f,
        Speed = (2.5f, 5.5f),
        Direction = (72, 98),
        FacesMotion = true,
        Sway = 0.35f,
        SwaysPerSecond = (0.4f, 0.9f),
    };

    public static void Register()
    {
        Catalogue.AddTemplate("particles_rain", () => Build("Rain", Rain));
        Catalogue.AddTemplate("particles_snow", () => Build("Snow", Snow));
        Catalogue.AddTemplate("particles_petals", () => Build("Petals", Petals));
        Catalogue.AddTemplate("particles_fireflies", () => Build("Fireflies", Fireflies));
        Catalogue.AddTemplate("particles_embers", () => Build("Embers", Embers));
    }

    /// <summary>
    /// The controller is given the emitter it sits on, since it prewarms and stops it later.
    /// </summary>
    private static ParticlesController Build(string name, ParticleStyle style)
    {
        var emitter = new ParticleEmitter(style) { SortingLayer = StageLayers.Effects }.On(name);
        return emitter.Add(new ParticlesController(emitter) { Leeway = Leeway });
    }
}
