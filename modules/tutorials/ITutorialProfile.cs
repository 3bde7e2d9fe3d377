namespace Vestrel.Tutorials;

public interface ITutorialProfile
{
    int ProfileId { get; }

    bool IsRepeatable { get; }

    IReadOnlyList<ActivationEvent> ActivationEvents { get; }

    /// <summary>All of them must hold when an activation event comes.</summary>
    IReadOnlyList<Requirement> Requirements { get; }

    /// <summary>Of the view to open.</summary>
    string Address { get; }
}
