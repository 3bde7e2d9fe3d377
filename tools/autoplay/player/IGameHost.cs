namespace Vestrel.Autoplay;

/// <summary>The device that a script is played on.</summary>
public interface IGameHost
{
    /// <summary>Runs one frame of <see cref="Player.FrameSeconds"/>.</summary>
    void Frame();

    /// <summary>Ends the game as the close button does.</summary>
    void Close();

    /// <summary>Ends the game and starts it again on the same data.</summary>
    void Restart(bool letItSave);

    /// <summary>Where the player's taps and keys enter the game.</summary>
    IHands Hands => EngineHands.Instance;

    /// <summary>Reads a step that only this host knows; nothing for any other.</summary>
    Action? ReadStep(string verb, Step step, Player player) => null;
}
