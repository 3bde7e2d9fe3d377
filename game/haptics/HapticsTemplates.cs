/*
 * Registers the object that makes the device vibrate on certain game events. Feedback names the
 * events with an intensity, Intensities turns that intensity into amplitude and frequency, and the
 * provider brings both the settings and the player to the controller.
 */
using Vestrel.Folivar.CardCollection;

using Entry = Vestrel.Core.HapticFeedbackController.HapticFeedbackSubscriptionEntry;

namespace Vestrel.Folivar.Haptics;

internal static class HapticsTemplates
{
    public const string Address = nameof(HapticFeedbackController);

    /// <summary>
    /// Each step is stronger than the one before; Mild, for one, plays at 0.35 for both values. An
    /// intensity used in Feedback should have its entry here.
    /// </summary>
    private static HapticFeedbackSettings Intensities { get; } = new(
        new(HapticFeedbackIntensity.Mellow, Amplitude: 0.2f, Frequency: 0.2f),
        new(HapticFeedbackIntensity.Mild, Amplitude: 0.35f, Frequency: 0.35f),
        new(HapticFeedbackIntensity.Moderate, Amplitude: 0.5f, Frequency: 0.5f),
        new(HapticFeedbackIntensity.Strong, Amplitude: 0.7f, Frequency: 0.6f),
        new(HapticFeedbackIntensity.Intense, Amplitude: 0.85f, Frequency: 0.8f),
        new(HapticFeedbackIntensity.VeryIntense, Amplitude: 1, Frequency: 1));

    /// <summary>The events that the player feels.</summary>
    private static IReadOnlyList<Entry> Feedback { get; } =
    [
        Tap<CoinsExchangedEvent>(HapticFeedbackIntensity.Mild),
        Tap<CardCollectedEvent>(HapticFeedbackIntensity.Mild),
        Tap<RelationshipMeterMaxReachedEvent>(HapticFeedbackIntensity.Strong),
    ];

    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(Address, () =>
    {
        // The provider is made first, as the controller takes it in its constructor and joins the
        // same object.
        var provider = new GameHapticFeedbackObjectsProvider(shared.PlayerState, Intensities, shared.VibrationMotor).On(Address);
        return provider.Add(new HapticFeedbackController(provider) { FeedbackElements = Feedback });
    });

    /// <summary>
    /// Events are matched by full type name, namespace included. Taking it from the type keeps the
    /// entry right when an event is renamed or moved.
    /// </summary>
    private static Entry Tap<TEvent>(HapticFeedbackIntensity intensity) where TEvent : EventData =>
        new(typeof(TEvent).FullName!, HapticFeedbackFunction.Emphasis, intensity);
}
