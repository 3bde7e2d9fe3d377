/*
 * Holds the settings of one closet visit and asks the closet starter to carry it out. Decode fills
 * the properties, using defaults for missing keys, and Execute passes the instruction itself along
 * for the starter to read. The episode waits until the starter calls Finish back.
 */
using IdsByName = System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<int>>;

namespace Vestrel.Folivar.Story;

public interface IConversationClosetStarter
{
    /// <summary>Calls back once, when a look has been saved and the closet has gone.</summary>
    void ShowCloset(ClosetInstruction instruction, Action finishCallback);
}

/// <summary>"closet": stops the episode for the player to dress a character.</summary>
public sealed class ClosetInstruction(IConversationClosetStarter closetStarter) : Instruction
{
    public const string AvatarCollection = "avatar";
    public const string DefaultCollection = "default";

    public int CharacterId { get; private set; }

    public CharacterLookDomain Domain { get; private set; }

    /// <summary>The player creates the story's avatar, and names it.</summary>
    public bool ChooseAvatar { get; private set; }

    /// <summary>Also offers what the player owns, and every colour.</summary>
    public bool UsePlayerInventory { get; private set; }

    /// <summary>
    /// Empty when the story lists only single items, which then stand in Items.
    /// </summary>
    public IReadOnlyList<string> ItemCollections { get; private set; } = [];

    public IReadOnlyList<string> ColorCollections { get; private set; } = [];

    public IdsByName Items { get; private set; } = [];

    public IdsByName Colors { get; private set; } = [];

    public IdsByName ExcludedItems { get; private set; } = [];

    public IdsByName ExcludedColors { get; private set; } = [];

    public IReadOnlyList<int> PremadeLooks { get; private set; } = [];

    public override bool Decode(IDecoder decoder)
    {
        // A closet without a character dresses the player.
        CharacterId = decoder.Read("character", CharacterProfile.PlayerId);
        Domain = (CharacterLookDomain)decoder.Read("domain", (int)CharacterLookDomain.Story);
        ChooseAvatar = decoder.Read("chooseAvatar", false);
        UsePlayerInventory = decoder.Read("usePlayerInventory", false);
        Items = decoder.Read<IdsByName>("items") ?? [];
        Colors = decoder.Read<IdsByName>("colors") ?? [];
        ExcludedItems = decoder.Read<IdsByName>("excludedItems") ?? [];
        ExcludedColors = decoder.Read<IdsByName>("excludedColors") ?? [];
        PremadeLooks = decoder.Read<List<int>>("premadeLooks") ?? [];
        // Both fallbacks depend on ChooseAvatar and on the ids read above. Read any earlier, they
        // would see empty lists and add a collection that the story did not ask for.
        ItemCollections = OrFallback(decoder.Read<List<string>>("itemCollections") ?? [], Items);
        ColorCollections = OrFallback(decoder.Read<List<string>>("colorCollections") ?? [], Colors);
        // The closet's own keys are optional, so the base class alone decides the result.
        return base.Decode(decoder);
    }

    protected override void Execute(IConversationContext context) => closetStarter.ShowCloset(this, Finish);

    /// <summary>
    /// Falls back only when neither collections nor single ids are given. One name in Items makes 0
    /// + 1 &gt; 0 and keeps the empty collection list; with nothing given the result is "avatar" or
    /// "default", by ChooseAvatar. Items and colours are judged apart, so listing only items still
    /// gives the colours their fallback.
    /// </summary>
    private List<string> OrFallback(List<string> collections, IdsByName listed) =>
        collections.Count + listed.Count > 0 ? collections : [ChooseAvatar ? AvatarCollection : DefaultCollection];
}
