/*
 * Describes a tutorial as game data: what triggers it, what it requires and which pages it shows.
 * The profile decodes its list of stages, and a stage reports for itself whether it has enough to
 * be shown.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

[Profile]
public sealed class TutorialProfile : Profile, ITutorialProfile
{
    /// <summary>
    /// The lists are fields because Get takes them by reference, which a property does not allow.
    /// </summary>
    private List<ActivationEvent> _activationEvents = [];
    private List<Requirement> _requirements = [];
    private List<TutorialStage> _stages = [];

    /// <summary>Its title, and what features know it by.</summary>
    public string Name { get; private set; } = "";

    public IReadOnlyList<ActivationEvent> ActivationEvents => _activationEvents;

    public IReadOnlyList<Requirement> Requirements => _requirements;

    public IReadOnlyList<TutorialStage> Stages => _stages;

    /// <summary>Empty for the simple view.</summary>
    public string Address { get; private set; } = "";

    public bool IsRepeatable { get; private set; }

    /// <summary>
    /// Matches the exact name, case included, and gives the first hit or null.
    /// </summary>
    public static TutorialProfile? Find(ProfilesContainer profiles, string name) =>
        profiles.GetAllProfiles<TutorialProfile>().Find(tutorial => tutorial.Name == name);

    public override bool Decode(IDecoder coder)
    {
        // The single & runs both reads even when the base record is incomplete, so the activation
        // events are still filled in.
        var complete = base.Decode(coder) & coder.Get("activationEvents", ref _activationEvents);
        Name = coder.Read("name", Name, ref complete);
        // The results of these two reads are dropped, which makes requirements and stages
        // optional.
        coder.Get("requirements", ref _requirements);
        coder.Get("stages", ref _stages);
        Address = coder.Read("address", Address);
        IsRepeatable = coder.Read("isRepeatable", false);
        return complete;
    }
}

/// <summary>One page of a tutorial: a view of its own, or a text with a picture.</summary>
public sealed class TutorialStage : IDecodable
{
    public string? ViewAddress { get; private set; }

    public string? Text { get; private set; }

    public string? Image { get; private set; }

    public bool Decode(IDecoder coder)
    {
        ViewAddress = coder.Read<string>("viewAddress");
        Text = coder.Read<string>("text");
        Image = coder.Read<string>("image");
        // A view address is enough by itself. Without one, text and image are both needed, so a
        // stage with only a text is incomplete.
        return ViewAddress is not null || (Text is not null && Image is not null);
    }
}
