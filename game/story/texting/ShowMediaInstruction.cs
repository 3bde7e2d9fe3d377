/*
 * Reads which picture to send and for whom, then leaves the sending to the chat handler.
 */
namespace Vestrel.Folivar.Story;

/// <summary>
/// Decoded from its number, so existing values must keep theirs; Image is 0.
/// </summary>
public enum TextingMediaType
{
    Image,
}

/// <summary>"show_media": sends a picture into the open chat.</summary>
public sealed class ShowMediaInstruction(ITextingHandler textingHandler) : Instruction
{
    public int CharacterId { get; private set; }

    public int MediaId { get; private set; }

    public TextingMediaType MediaType { get; private set; }

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        // The sender is optional: it defaults to the player and, unlike the two reads below,
        // cannot affect completeness.
        CharacterId = decoder.Read("character", CharacterProfile.PlayerId);
        MediaId = decoder.Read("mediaId", 0, ref complete);
        MediaType = (TextingMediaType)decoder.Read("mediaType", (int)TextingMediaType.Image, ref complete);
        return complete;
    }

    /// <summary>
    /// The handler receives Finish and decides when this instruction ends.
    /// </summary>
    protected override void Execute(IConversationContext context) => textingHandler.ShowMedia(this, Finish);
}
