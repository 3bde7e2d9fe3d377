namespace Vestrel.Folivar.Story;

public interface IHintBubbleHandler
{
    /// <summary>Replaces the hint on screen. It calls back as soon as the panel exists, before it has faded in.</summary>
    void ShowHintBubble(HintData hintData, float enterDelay, Action? finishCallback);

    void HideHintBubble();

    void SetPreviousHint(HintData hintData);

    HintData? GetPreviousHint();

    bool WasHintShown(int hintId);

    void AddShownHint(int hintId);

    /// <summary>The active hint is reported with the choices that are made under it.</summary>
    void ActivateHint(HintData hintData);

    void DeactivateHint();
}
