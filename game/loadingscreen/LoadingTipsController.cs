namespace Vestrel.Folivar.LoadingScreen;

/// <summary>Shows every tip once, in a random order, and then starts over.</summary>
public sealed class LoadingTipsController(LoadingTipsProvider loadingTipsProvider, LocalizedText tipsText) : VyrnBehaviour
{
    protected override void OnStart() => StartRoutine(ShowTips());

    private IEnumerator ShowTips()
    {
        while (loadingTipsProvider.GetShuffledTips() is { Count: > 0 } tips)
        {
            foreach (var tip in tips)
            {
                tipsText.SetText(tip);
                yield return Wait.Seconds(loadingTipsProvider.GetTimeBetweenTipsInSeconds());
            }
        }
    }
}
