namespace Vestrel.Folivar.Character;

/// <summary>One character of a story. Its id is the story's id times 100 plus its own number.</summary>
[Profile]
public sealed class CharacterProfile : Profile
{
    /// <summary>The player's character, in every story.</summary>
    public const int PlayerId = 0;

    public const int IdsPerStory = 100;

    private List<string> _itemGeneticOverrides = [];
    private List<string> _colorGeneticOverrides = [];
    private List<string> _opacityGeneticOverrides = [];

    public string Name { get; private set; } = "";

    public int StoryId => ProfileId / IdsPerStory;

    public int MaxRelationshipPoints { get; private set; }

    /// <summary>The item types that the character takes over from the player's look, as a relative would.</summary>
    public IReadOnlyList<string> ItemGeneticOverrides => _itemGeneticOverrides;

    public IReadOnlyList<string> ColorGeneticOverrides => _colorGeneticOverrides;

    public IReadOnlyList<string> OpacityGeneticOverrides => _opacityGeneticOverrides;

    public bool IsAlwaysInFrame { get; private set; }

    public CharacterGender CharacterGender { get; set; } = CharacterGender.Female;

    /// <summary>Without one, or with the default, the gender decides.</summary>
    public BubbleColor? BubbleColor { get; set; }

    public FrameShape FrameShape { get; set; }

    public FrameMood FrameMood { get; set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Name = coder.Read("name", Name, ref complete);
        MaxRelationshipPoints = coder.Read("maxRelationshipPoints", 0);
        CharacterGender = CharacterGenderExtensions.CharacterGenderFromAbbreviation(coder.Read("gender", "", ref complete));
        BubbleColor = coder.TryGet("bubbleColor", out int bubbleColor) ? (BubbleColor)bubbleColor : null;
        IsAlwaysInFrame = coder.Read("alwaysFrame", false);
        FrameShape = (FrameShape)coder.Read("frameShape", 0);
        FrameMood = (FrameMood)coder.Read("frameMood", 0);
        coder.Get("itemGeneticOverrides", ref _itemGeneticOverrides);
        coder.Get("colorGeneticOverrides", ref _colorGeneticOverrides);
        coder.Get("opacityGeneticOverrides", ref _opacityGeneticOverrides);
        return complete;
    }
}
