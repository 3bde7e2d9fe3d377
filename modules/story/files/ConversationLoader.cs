/*
 * Fetches a conversation's text through the catalogue and, separately, plans a silent path to an
 * instruction. Load passes its handle to ReadAndRelease, which reads the result and gives the
 * handle back. The finder maps children to parents, walks back from the target and leaves one note
 * per link.
 */
using Vestrel.Story.Model;

namespace Vestrel.Story;

/// <summary>Loads conversation files by address, whatever the language.</summary>
public sealed class ConversationLoader(IInstructionFileAddressFactory instructionFileAddressFactory) : IConversationLoader
{
    public Task<string?> Load(int conversationId) =>
        ReadAndRelease(Catalogue.Load<string>(instructionFileAddressFactory.GetInstructionFileAddress(conversationId)));

    internal static async Task<string?> ReadAndRelease(LoadHandle<string> load)
    {
        await load;
        // The result is read while the handle is still held, before Release gives it up.
        var text = load.Status == LoadStatus.Succeeded ? load.Result : null;
        load.Release();
        return text;
    }

    /// <summary>Writes the notes that steer a silent pass to a given instruction.</summary>
    public class PathToInstructionFinder
    {
        public void LoadForcedExecutionNotes(
            OrderedDictionary<int, string> instructionsData, int conversationId, int targetInstructionId, INotesHandler notesHandler)
        {
            var parents = FindFirstParents(instructionsData);
            var child = targetInstructionId;

            // Each link is used up, so that a loop in the story ends the walk.
            while (parents.Remove(child, out var parent))
            {
                // If entry 1 leads to choice 2, whose options lead to 5 and 7, the target 7 gives
                // the notes 2 to 7 and then 1 to 2.
                notesHandler.Add(
                    ForcedOptions.KeyOf(parent), child.ToString(CultureInfo.InvariantCulture), conversationId, addNumbers: false);
                child = parent;
            }
        }

        protected virtual JsonArray? GetBranchingOptionsArray(JsonObject currentInstruction) =>
            currentInstruction["options"] as JsonArray ?? currentInstruction["conditions"] as JsonArray;

        /// <summary>
        /// A next of 0 counts as not set.
        /// </summary>
        private static int NextOf(JsonNode node, int otherwise) => node["next"].AsInt is not 0 and var next ? next : otherwise;

        private Dictionary<int, int> FindFirstParents(OrderedDictionary<int, string> instructionsData)
        {
            var parents = new Dictionary<int, int>();
            for (var position = 0; position < instructionsData.Count; position++)
            {
                var (id, text) = instructionsData.GetItem(position);
                if (JsonNode.Parse(text) is not JsonObject entry)
                {
                    continue;
                }

                // Without a next of its own, an entry leads to the one after it in the file, and
                // the last entry to 0.
                var next = NextOf(entry, otherwise: position + 1 < instructionsData.Count ? instructionsData.GetItem(position + 1).Key : 0);
                foreach (var child in GetBranchingOptionsArray(entry)?.Select(branch => NextOf(branch, next)) ?? [next])
                {
                    // The first entry in file order that leads to a child stays its parent, so
                    // there is one way back from each child.
                    parents.TryAdd(child, id);
                }
            }

            return parents;
        }
    }
}
