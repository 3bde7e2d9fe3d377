using Vestrel.Story.Model;

namespace Vestrel.Folivar.Story;

public sealed class InstructionFileAddressFactory : IInstructionFileAddressFactory
{
    /// <summary>The localised asset table that holds the episode files.</summary>
    public const string TableName = "Instructions";

    public string GetInstructionFileAddress(int conversationId) => $"instructions{conversationId}";
}
