namespace Vestrel.Folivar.Core;

/// <summary>Counts the episodes that exist in the player's language. It must be awake before game data loads, and stay.</summary>
public sealed class ProfileLocaleUpdater(ProfilesDataAccessor profilesDataAccessor) : EventScheduler
{
    private readonly InstructionFileAddressFactory _addresses = new();
    private bool _profilesLoaded;

    public void UpdateProfiles()
    {
        if (!_profilesLoaded)
        {
            return;
        }

        foreach (var story in profilesDataAccessor.ProfilesContainer.GetAllProfiles<StoryProfile>())
        {
            var files = story.ConversationIds.Select(_addresses.GetInstructionFileAddress);
            story.LocalizedConversationsCount = LocalizationUtility.IndexOfLastAvailableAsset(InstructionFileAddressFactory.TableName, files) + 1;
        }

        CallEvent(new StoryProfilesUpdatedEvent(this));
    }

    protected override void OnWake()
    {
        SceneObject.KeepAcrossScenes = true;
        Subscribe<LocaleChanged>(_ => UpdateProfiles());
        Subscribe<ProfilesLoadedEvent>(_ =>
        {
            _profilesLoaded = true;
            UpdateProfiles();
        });
    }
}

/// <summary>Every story's number of readable episodes has been counted afresh.</summary>
public sealed class StoryProfilesUpdatedEvent(object? sender) : EventData(sender);
