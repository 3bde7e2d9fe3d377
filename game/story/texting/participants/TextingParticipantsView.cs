/*
 * Lays a chat's members out as a grid inside a scroll view. Init flushes the layout so that widths
 * can be measured, creates the rows and cells, and then sets up scrolling from the finished
 * height. The portraits go on loading after Init returns.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Who is in a chat: the player alone at the top, and the others in rows below.</summary>
public sealed class TextingParticipantsView(
    Label chatName, Template<TextingParticipantCell> cellTemplate, Template<RowLayout> cellRowTemplate, ScrollView scrollRect) : MenuView
{
    public const string Address = "TextingParticipantsView";

    public void Init(string title, TextingGroupInfo textingGroupInfo, ICharacterTextureProvider textureRenderController)
    {
        chatName.Text = title;
        Layout.Flush();
        // The spread makes a new list, because PopulateCells removes the player from the one it is
        // given.
        PopulateCells([.. textingGroupInfo.Participants], textureRenderController).Forget();
        UpdateScrollRect();
    }

    private Task PopulateCells(List<TextingParticipant> participants, ICharacterTextureProvider provider)
    {
        // A content width of 1000 and a cell width of 300 give 3 cells a row. The floor of 1
        // matters because Chunk throws on zero.
        var cellsPerRow = Math.Max(1, (int)(scrollRect.Content.Width / cellTemplate.Build().SceneObject.Width));
        var rows = new List<TextingParticipant[]>();
        if (participants.Find(participant => participant.IsPlayer) is { } player)
        {
            participants.Remove(player);
            rows.Add([player]);
        }

        rows.AddRange(participants.Chunk(cellsPerRow));
        // The query runs in full before this returns, so the cells exist when UpdateScrollRect
        // measures them.
        return Task.WhenAll([.. rows.SelectMany(members =>
        {
            var row = cellRowTemplate.Instantiate(scrollRect.Content);
            return members.Select(member => cellTemplate.Instantiate(row).Init(member, provider));
        })]);
    }

    private void UpdateScrollRect()
    {
        Layout.Rebuild(scrollRect.Content);
        scrollRect.Vertical = scrollRect.Content.Height > scrollRect.Viewport.Height;
        scrollRect.Content.AnchoredPosition = Vector2.Zero;
    }
}
