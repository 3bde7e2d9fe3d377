/*
 * Carries the stages of a tutorial's run as events, each with the profile concerned.
 * TutorialHandler announces the start, the view then asks for completion through the request
 * event, and the handler answers with the completed event, repeating the step.
 */
namespace Vestrel.Tutorials;

public abstract class TutorialEvent(object? sender, ITutorialProfile tutorialProfile) : EventData(sender)
{
    public ITutorialProfile TutorialProfile { get; } = tutorialProfile;
}

public sealed class TutorialStartedEvent(object? sender, ITutorialProfile profile) : TutorialEvent(sender, profile);

/// <summary>The sender is the view.</summary>
public sealed class TutorialViewOpenedEvent(object? sender, ITutorialProfile profile) : TutorialEvent(sender, profile);

public sealed class TutorialViewClosedEvent(object? sender, ITutorialProfile profile) : TutorialEvent(sender, profile);

/// <summary>The player has finished the tutorial, or left it at this step.</summary>
public sealed class RequestCompleteTutorialEvent(object? sender, ITutorialProfile profile, int tutorialStep)
    : TutorialEvent(sender, profile)
{
    public int TutorialStep { get; } = tutorialStep;
}

/// <summary>
/// Raised after the id was recorded in TutorialState, so listeners already find the tutorial
/// completed there.
/// </summary>
public sealed class TutorialCompletedEvent(object? sender, ITutorialProfile profile, int tutorialStep) : TutorialEvent(sender, profile)
{
    public int TutorialStep { get; } = tutorialStep;
}
