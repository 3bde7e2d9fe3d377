using Vestrel.Core;

namespace Vestrel.Folivar.VisualEditor.Tests;

/// <summary>The app holds the editor beside the game; data that names an event by its short name must reach the game's.</summary>
public sealed class GameScanTests
{
    [Fact]
    public void The_games_scans_leave_the_editor_out_and_know_every_event_by_one_short_name()
    {
        var editor = typeof(TessavelEditor).Assembly;
        Assert.Contains(editor, AssemblyUtility.GetAllGameAssemblies([editor.GetName().Name!], []));

        Assert.DoesNotContain(editor, AssemblyUtility.GetAllGameAssemblies());
        Assert.Contains(typeof(global::Vestrel.Folivar.Closet.CharacterLookUpdatedEvent), EventDataTypeCache.EventDataTypes);
        Assert.Empty(EventDataTypeCache.EventDataTypes.GroupBy(type => type.Name).Where(named => named.Count() > 1).Select(named => named.Key));
    }
}
