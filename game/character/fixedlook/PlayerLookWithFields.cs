/*
 * Holds a look as one property for each slot and moves it between forms: a flat map of ids, an
 * encoder and a decoder. Encode and Decode name their entries by the same nameof keys, so renaming
 * a property also changes the key under which older data is looked up. ToDictionary builds a fresh
 * map on each call, with the enums as numbers and without Colors. The nested Builder fills a
 * single instance through chained setters and hands it out with Build.
 */
namespace Vestrel.Folivar.Character;

/// <summary>The player's look with one named id for each slot. The names of the properties are also the stored keys.</summary>
public sealed class PlayerLookWithFields : IMultiSerializable
{
    public int Head { get; set; }

    public int Hair { get; set; }

    public int Eye { get; set; }

    public int Freckles { get; set; }

    public int Nose { get; set; }

    public int Iris { get; set; }

    public int Eyebrows { get; set; }

    public int Makeup { get; set; }

    /// <summary>
    /// A slot of its own beside Earrings: the two have separate keys, so their ids do not replace
    /// each other.
    /// </summary>
    public int Earring { get; set; }

    public int Lips { get; set; }

    public int Earrings { get; set; }

    public int Glasses { get; set; }

    public int AccessoryHead { get; set; }

    /// <summary>
    /// Travels as its number, so the order of the enum's members matters: 1 means Smile.
    /// </summary>
    public CharacterExpression Expression { get; set; }

    public int Body { get; set; }

    public int BodyFreckles { get; set; }

    public int Tattoo { get; set; }

    public int AccessoryNecklace { get; set; }

    public int AccessoryWrists { get; set; }

    public int AccessoryRing { get; set; }

    public int Shirt { get; set; }

    public int Bottom { get; set; }

    public int Top { get; set; }

    public int Dress { get; set; }

    public int Skirt { get; set; }

    public int Coat { get; set; }

    /// <summary>
    /// A new look starts at 0, which is Female. In the map from ToDictionary the key is
    /// "SkeletonType", the name of the type and not of this property.
    /// </summary>
    public SkeletonType Skeleton { get; set; }

    /// <summary>
    /// Created with the look, so Encode and Decode have an object to pass on even when nobody has
    /// assigned one.
    /// </summary>
    public PlayerLookColors Colors { get; set; } = new();

    /// <summary>
    /// A slot that was not set is listed with 0 instead of being left out, so the keys are the same
    /// for every look. With only Hair set to 12 and Expression to Smile, the map has Hair = 12,
    /// Expression = 1 and 0 for the other entries.
    /// </summary>
    public Dictionary<string, int> ToDictionary() => new()
    {
        [nameof(Head)] = Head,
        [nameof(Hair)] = Hair,
        [nameof(Eye)] = Eye,
        [nameof(Freckles)] = Freckles,
        [nameof(Nose)] = Nose,
        [nameof(Iris)] = Iris,
        [nameof(Eyebrows)] = Eyebrows,
        [nameof(Makeup)] = Makeup,
        [nameof(Earring)] = Earring,
        [nameof(Body)] = Body,
        [nameof(BodyFreckles)] = BodyFreckles,
        [nameof(Tattoo)] = Tattoo,
        [nameof(AccessoryNecklace)] = AccessoryNecklace,
        [nameof(AccessoryWrists)] = AccessoryWrists,
        [nameof(AccessoryRing)] = AccessoryRing,
        [nameof(AccessoryHead)] = AccessoryHead,
        [nameof(Glasses)] = Glasses,
        [nameof(Shirt)] = Shirt,
        [nameof(Bottom)] = Bottom,
        [nameof(Top)] = Top,
        [nameof(Dress)] = Dress,
        [nameof(Skirt)] = Skirt,
        [nameof(Coat)] = Coat,
        [nameof(Lips)] = Lips,
        [nameof(Earrings)] = Earrings,
        [nameof(Expression)] = (int)Expression,
        [nameof(SkeletonType)] = (int)Skeleton,
    };

    /// <summary>
    /// Passes ids of 0 on like any others. The keys pair with those in Decode, so a key changed
    /// here must change there too.
    /// </summary>
    public void Encode(IEncoder coder)
    {
        coder.Add(nameof(Head), Head);
        coder.Add(nameof(Hair), Hair);
        coder.Add(nameof(Eye), Eye);
        coder.Add(nameof(Freckles), Freckles);
        coder.Add(nameof(Nose), Nose);
        coder.Add(nameof(Iris), Iris);
        coder.Add(nameof(Eyebrows), Eyebrows);
        coder.Add(nameof(Makeup), Makeup);
        coder.Add(nameof(Earring), Earring);
        coder.Add(nameof(Lips), Lips);
        coder.Add(nameof(Earrings), Earrings);
        // Written as an int because Decode reads an int under this key and casts it back.
        coder.Add(nameof(Expression), (int)Expression);
        coder.Add(nameof(Body), Body);
        coder.Add(nameof(Tattoo), Tattoo);
        coder.Add(nameof(AccessoryNecklace), AccessoryNecklace);
        coder.Add(nameof(AccessoryWrists), AccessoryWrists);
        coder.Add(nameof(AccessoryRing), AccessoryRing);
        coder.Add(nameof(AccessoryHead), AccessoryHead);
        coder.Add(nameof(Glasses), Glasses);
        coder.Add(nameof(Shirt), Shirt);
        coder.Add(nameof(Bottom), Bottom);
        coder.Add(nameof(Top), Top);
        coder.Add(nameof(Dress), Dress);
        coder.Add(nameof(Skirt), Skirt);
        coder.Add(nameof(Coat), Coat);
        coder.Add(nameof(Colors), Colors);
    }

    /// <summary>
    /// Overwrites this object in place, slot by slot, so an exception midway leaves the earlier
    /// slots already changed. The result is true whenever the reads finish.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        Head = coder.Read<int>(nameof(Head));
        Hair = coder.Read<int>(nameof(Hair));
        Eye = coder.Read<int>(nameof(Eye));
        Freckles = coder.Read<int>(nameof(Freckles));
        Nose = coder.Read<int>(nameof(Nose));
        Iris = coder.Read<int>(nameof(Iris));
        Eyebrows = coder.Read<int>(nameof(Eyebrows));
        Makeup = coder.Read<int>(nameof(Makeup));
        Earring = coder.Read<int>(nameof(Earring));
        Lips = coder.Read<int>(nameof(Lips));
        Earrings = coder.Read<int>(nameof(Earrings));
        // The cast does not check the range. A number outside the enum is kept, and
        // StringFromCharacterExpression later names it "neutral".
        Expression = (CharacterExpression)coder.Read<int>(nameof(Expression));
        Body = coder.Read<int>(nameof(Body));
        Tattoo = coder.Read<int>(nameof(Tattoo));
        AccessoryNecklace = coder.Read<int>(nameof(AccessoryNecklace));
        AccessoryWrists = coder.Read<int>(nameof(AccessoryWrists));
        AccessoryRing = coder.Read<int>(nameof(AccessoryRing));
        AccessoryHead = coder.Read<int>(nameof(AccessoryHead));
        Glasses = coder.Read<int>(nameof(Glasses));
        Shirt = coder.Read<int>(nameof(Shirt));
        Bottom = coder.Read<int>(nameof(Bottom));
        Top = coder.Read<int>(nameof(Top));
        Dress = coder.Read<int>(nameof(Dress));
        Skirt = coder.Read<int>(nameof(Skirt));
        Coat = coder.Read<int>(nameof(Coat));
        // Hands the present colours to the decoder and keeps whatever object comes back.
        Colors = coder.Read(nameof(Colors), Colors);
        return true;
    }

    /// <summary>
    /// Slots without a setter here, such as Nose and Lips, keep their 0 unless they are set on the
    /// built object.
    /// </summary>
    public sealed class Builder
    {
        /// <summary>
        /// The one object that this builder changes and hands out. Use a new builder for each
        /// separate look.
        /// </summary>
        private readonly PlayerLookWithFields _built = new();

        public Builder SetBody(int id) => With(built => built.Body = id);

        public Builder SetHead(int id) => With(built => built.Head = id);

        public Builder SetHair(int id) => With(built => built.Hair = id);

        public Builder SetEye(int id) => With(built => built.Eye = id);

        public Builder SetTattoo(int id) => With(built => built.Tattoo = id);

        public Builder SetAccessoryNecklace(int id) => With(built => built.AccessoryNecklace = id);

        public Builder SetAccessoryWrists(int id) => With(built => built.AccessoryWrists = id);

        public Builder SetAccessoryRing(int id) => With(built => built.AccessoryRing = id);

        public Builder SetShirt(int id) => With(built => built.Shirt = id);

        public Builder SetBottom(int id) => With(built => built.Bottom = id);

        public Builder SetTop(int id) => With(built => built.Top = id);

        public Builder SetDress(int id) => With(built => built.Dress = id);

        public Builder SetSkirt(int id) => With(built => built.Skirt = id);

        public Builder SetCoat(int id) => With(built => built.Coat = id);

        public Builder SetFreckles(int id) => With(built => built.Freckles = id);

        /// <summary>The builder's own object, which later setters still change.</summary>
        public PlayerLookWithFields Build() => _built;

        /// <summary>
        /// Applies the change at once and returns the same builder, which is what lets setters be
        /// chained. The last call for a slot wins: SetHair(3).SetHair(5) leaves Hair at 5.
        /// </summary>
        private Builder With(Action<PlayerLookWithFields> change)
        {
            change(_built);
            return this;
        }
    }
}
