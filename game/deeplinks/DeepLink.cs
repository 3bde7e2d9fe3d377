using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.DeepLinks;

/// <summary>Links carry these as numbers.</summary>
public enum DeepLinkType
{
    ShowLoginRewards = 0,
    ShowStoryInfo = 1,
    OpenTab = 2,
}

public interface IDeepLinkHandler<in T>
{
    void PrepareDeepLink(T link);

    Task HandleDeepLink(T link);
}

/// <summary>What the JSON of every link holds. It is read first, to learn which kind of link the rest describes.</summary>
public class DeepLinkBase(DeepLinkType type)
{
    public DeepLinkType Type { get; } = type;

    public static DeepLinkBase From(JsonObject json) => new((DeepLinkType)json[nameof(Type)].AsInt);

    public virtual JsonObject ToJson() => new() { [nameof(Type)] = (int)Type };
}

/// <summary>A place in the game that a notification leads to.</summary>
public abstract class DeepLink(DeepLinkType type) : DeepLinkBase(type)
{
    public virtual string Scene => SceneLoader.MainMenuScene;

    /// <summary>Runs before the link's scene is loaded.</summary>
    public abstract void Prepare();

    /// <summary>Runs once the link's scene is there.</summary>
    public abstract Task Handle();
}

public sealed class ShowLoginRewardsDeepLink(IDeepLinkHandler<ShowLoginRewardsDeepLink> handler) : DeepLink(DeepLinkType.ShowLoginRewards)
{
    public override void Prepare() => handler.PrepareDeepLink(this);

    public override Task Handle() => handler.HandleDeepLink(this);
}

public sealed class ShowStoryInfoDeepLink(int storyId, IDeepLinkHandler<ShowStoryInfoDeepLink> handler)
    : DeepLink(DeepLinkType.ShowStoryInfo), IViewQueueItemHandler<StoryInfoView>
{
    public int StoryId { get; } = storyId;

    public override void Prepare() => handler.PrepareDeepLink(this);

    public override Task Handle() => handler.HandleDeepLink(this);

    public override JsonObject ToJson() => new() { [nameof(Type)] = (int)Type, [nameof(StoryId)] = StoryId };

    public bool CanShowView() => true;

    public void OnViewCreated(StoryInfoView view) => view.Init(StoryId, "Notification", shelf: "");
}

public sealed class OpenTabDeepLink(MainMenuTabViewType mainMenuTab, IDeepLinkHandler<OpenTabDeepLink> handler)
    : DeepLink(DeepLinkType.OpenTab)
{
    public MainMenuTabViewType MainMenuTab { get; } = mainMenuTab;

    public override void Prepare() => handler.PrepareDeepLink(this);

    public override Task Handle() => handler.HandleDeepLink(this);

    public override JsonObject ToJson() => new() { [nameof(Type)] = (int)Type, [nameof(MainMenuTab)] = (int)MainMenuTab };
}
