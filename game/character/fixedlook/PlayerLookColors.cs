/*
 * Stores one colour id for each named part of a look and converts the set to a dictionary, to
 * stored data and back. Encode writes whatever ToDictionary lists, but Decode names its keys
 * itself, so a new colour needs a property and a line in both, plus a setter in Builder if it is
 * to be built there.
 */
namespace Vestrel.Folivar.Character;

/// <summary>The colour ids of a <see cref="PlayerLookWithFields"/>. The names of the properties are also the stored keys.</summary>
public sealed class PlayerLookColors : IMultiSerializable
{
    public int Skin { get; set; }

    public int Hair { get; set; }

    public int Eye { get; set; }

    public int Freckles { get; set; }

    public int Eyebrows { get; set; }

    public int Makeup { get; set; }

    public int Nose { get; set; }

    public int Iris { get; set; }

    public int Earring { get; set; }

    public int Tattoo { get; set; }

    public int AccessoryNecklace { get; set; }

    /// <summary>
    /// Makes a new dictionary on each call, so changing it leaves this object alone. Colours that
    /// were not set are included with id 0.
    /// </summary>
    public Dictionary<string, int> ToDictionary() => new()
    {
        [nameof(Skin)] = Skin,
        [nameof(Hair)] = Hair,
        [nameof(Eye)] = Eye,
        [nameof(Freckles)] = Freckles,
        [nameof(Eyebrows)] = Eyebrows,
        [nameof(Makeup)] = Makeup,
        [nameof(Nose)] = Nose,
        [nameof(Iris)] = Iris,
        [nameof(Earring)] = Earring,
        [nameof(Tattoo)] = Tattoo,
        [nameof(AccessoryNecklace)] = AccessoryNecklace,
    };

    public void Encode(IEncoder coder)
    {
        foreach (var (key, id) in ToDictionary())
        {
            coder.Add(key, id);
        }
    }

    /// <summary>
    /// Reports success whatever the reads give, so colours alone never make an enclosing decode
    /// fail. Current values are not passed as fallbacks, so each property is overwritten.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        Skin = coder.Read<int>(nameof(Skin));
        Hair = coder.Read<int>(nameof(Hair));
        Eye = coder.Read<int>(nameof(Eye));
        Freckles = coder.Read<int>(nameof(Freckles));
        Eyebrows = coder.Read<int>(nameof(Eyebrows));
        Makeup = coder.Read<int>(nameof(Makeup));
        Nose = coder.Read<int>(nameof(Nose));
        Iris = coder.Read<int>(nameof(Iris));
        Earring = coder.Read<int>(nameof(Earring));
        Tattoo = coder.Read<int>(nameof(Tattoo));
        AccessoryNecklace = coder.Read<int>(nameof(AccessoryNecklace));
        return true;
    }

    /// <summary>
    /// Sets colours in a chain: new Builder().SetSkin(2).SetHair(5).Build() has Skin 2, Hair 5 and
    /// 0 elsewhere.
    /// </summary>
    public sealed class Builder
    {
        private readonly PlayerLookColors _built = new();

        public Builder SetSkin(int id) => With(built => built.Skin = id);

        public Builder SetHair(int id) => With(built => built.Hair = id);

        public Builder SetEye(int id) => With(built => built.Eye = id);

        public Builder SetFreckles(int id) => With(built => built.Freckles = id);

        public Builder SetEyebrows(int id) => With(built => built.Eyebrows = id);

        public Builder SetMakeup(int id) => With(built => built.Makeup = id);

        public Builder SetNose(int id) => With(built => built.Nose = id);

        public Builder SetIris(int id) => With(built => built.Iris = id);

        public Builder SetEarring(int id) => With(built => built.Earring = id);

        public Builder SetTattoo(int id) => With(built => built.Tattoo = id);

        public Builder SetAccessoryNecklace(int id) => With(built => built.AccessoryNecklace = id);

        /// <summary>The builder's own object, which later setters still change.</summary>
        public PlayerLookColors Build() => _built;

        /// <summary>
        /// Changes the one object at once and returns the builder, which is what lets the setters
        /// be chained.
        /// </summary>
        private Builder With(Action<PlayerLookColors> change)
        {
            change(_built);
            return this;
        }
    }
}
