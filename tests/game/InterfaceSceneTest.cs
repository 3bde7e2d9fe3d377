using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

/// <summary>The started game in a scene of the test's own, which has the usual interface and nothing on it.</summary>
public abstract class InterfaceSceneTest : GameTest
{
    protected void Open(Action<InterfaceRoot> fill)
    {
        AwaitScene();
        Scenes.Open("TestScene", () =>
        {
            var ui = new InterfaceRoot(Shared);
            fill(ui);
            return [ui.Root];
        });
        Step(2);
    }
}
