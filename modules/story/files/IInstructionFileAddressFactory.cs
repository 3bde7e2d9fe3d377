/*
 * Turns a conversation id into the address that loaders look up.
 */
namespace Vestrel.Story.Model;

public interface IInstructionFileAddressFactory
{
    string GetInstructionFileAddress(int conversationId);
}
