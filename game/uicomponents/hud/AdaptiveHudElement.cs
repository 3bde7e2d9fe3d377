/*
 * Switches a HUD button between styles by fading its parts: SetUIStyle looks the style up in the
 * map given at construction, fades that state's visible objects to 1 and its hidden ones to 0, and
 * for a style with no entry logs an error and changes nothing.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed record AdaptiveHudUIState(IReadOnlyList<SceneObject> VisibleObjects, IReadOnlyList<SceneObject> HiddenObjects);

/// <summary>A HUD button with several styles, each a choice among its parts. Game data says which event brings which, by group.</summary>
public sealed class AdaptiveHudElement(string hudGroup, IReadOnlyDictionary<HudElementUIStyle, AdaptiveHudUIState> uiStates) : VyrnBehaviour
{
    private const float FadingDuration = 0.2f;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<AdaptiveHudElement>(ColorPalette.Teal);

    public string HudGroup { get; } = hudGroup;

    public void SetUIStyle(HudElementUIStyle uiStyle)
    {
        if (!uiStates.TryGetValue(uiStyle, out var state))
        {
            Logger.LogError("AdaptiveHudElement: No UI state defined for type '{0}'.", uiStyle);
            return;
        }

        Fade(state.VisibleObjects, to: 1);
        // Runs second, so a part named in both lists is last asked to fade out; a part in neither
        // list keeps its current alpha.
        Fade(state.HiddenObjects, to: 0);
    }

    private static void Fade(IEnumerable<SceneObject> parts, float to)
    {
        foreach (var part in parts)
        {
            ObjectAlphaUtilities.FadeOnAllChildren(part, to, FadingDuration);
        }
    }
}
