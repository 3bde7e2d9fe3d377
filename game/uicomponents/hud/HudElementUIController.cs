/*
 * Links HUD buttons to game events by data. OnWake walks the AdaptiveHudElement components below
 * it, ActivationsOf fetches the activations of their group from the UI parameters, and Follow
 * turns an event name into a subscription that calls SetUIStyle. The links are made during that
 * one pass, so later changes to the children or the parameters are not followed.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Switches the style of the HUD buttons below it on the events that game data names for their groups.</summary>
public sealed class HudElementUIController(ProfilesDataAccessor profilesDataAccessor) : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<HudElementUIController>(ColorPalette.Teal);

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var element in SceneObject.GetAllInChildren<AdaptiveHudElement>())
        {
            foreach (var activation in ActivationsOf(element.HudGroup))
            {
                activation.ActivationEvents.ForEach(trigger => Follow(trigger.Name, element, activation.UIStyle));
            }
        }
    }

    private List<HudButtonActivation> ActivationsOf(string group)
    {
        var activations = profilesDataAccessor.ParametersContainer.GetParameters<UIParameters>()?.HudButtonGroups.GetValueOrDefault(group);
        if (activations is null)
        {
            Logger.LogError($"HudElementUIController: Group '{group}' not found in parameters.");
        }

        // Missing parameters and an unknown group both arrive here as null; the empty list lets
        // OnWake skip this element and go on with the rest.
        return activations ?? [];
    }

    private void Follow(string eventName, AdaptiveHudElement element, HudElementUIStyle style)
    {
        // Matches the bare type name, without namespace and case-sensitively, and the first match
        // wins.
        if (EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == eventName) is { } eventType)
        {
            Subscribe(new EventSubscription(eventType, _ => element.SetUIStyle(style)));
        }
        else
        {
            Logger.LogError(
                $"HudElementUIController: Event type '{eventName}' in AdaptiveHudElement '{element.SceneObject.Name}' not found.");
        }
    }
}
