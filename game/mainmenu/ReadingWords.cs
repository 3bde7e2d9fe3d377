namespace Vestrel.Folivar.MainMenu;

/// <summary>What the carousel and the episode list both say and ask about an episode.</summary>
internal static class ReadingWords
{
    /// <summary>An episode without a record has only its number.</summary>
    public static void SetEpisodeTitle(this LocalizedText label, int index, ConversationProfile? episode) => label.SetText(
        episode is null ? "Episode {0}" : "Episode {0}: {1}",
        LocalizationTables.UI,
        [index + 1, new LocalizedValue(LocalizationTables.Conversation, episode?.Title ?? "")]);

    /// <summary>What is free shows no tag.</summary>
    public static void SetPrice(this PriceTag tag, ResourceItem? price)
    {
        tag.SceneObject.SetActive(price is { Amount: > 0 });
        tag.Amount.SetTextValue(price?.Amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The popup stays after "Yes", until the episode's scene takes its place or <paramref name="restart"/> closes it.</summary>
    public static void AskToRestartEpisode(this UIController ui, Func<GenericPopupView, Task> restart, Action? onNo = null)
    {
        GenericPopupView? question = null;
        var restarting = Task.CompletedTask;
        ui.ShowTwoButtonGenericPopup(
                "Restart Episode",
                "Are you sure you want to restart this episode?\nIf you have made progress in later episodes, it will be lost.",
                "Yes", Confirm, "No", onNo, GenericPopupExitAction.Cancel, exitOnTap: true, exitOnConfirm: false)
            .WithDecides().OnCreated += popup => question = popup;

        void Confirm()
        {
            if (restarting.IsCompleted && question is not null)
            {
                restarting = restart(question);
                restarting.Forget();
            }
        }
    }
}
