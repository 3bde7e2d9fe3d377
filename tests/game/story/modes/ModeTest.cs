using Vestrel.Autoplay;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>A short episode that begins in the harbour, as entry 1, and goes on with the entries given.</summary>
public abstract class ModeTest : ReadingTest
{
    protected ConversationMode Mode => Shared.ConversationMode.ConversationMode;

    protected void Read(params string[] entries)
    {
        LaunchWith(Episode(["type:scene,location:1", .. entries]));
        Open();
    }

    /// <summary>Waits until a line has been written out and all is still.</summary>
    protected void Settle(string text)
    {
        Player.Wait(text);
        Run(1.2);
    }

    protected void TapPage() => Player.Tap(Target.At(0.5f, 0.3f));
}
