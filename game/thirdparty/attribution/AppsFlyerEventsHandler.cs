/*
 * Turns raised game events into events for the attribution service. Subscribe ties one configured
 * event to the types of its activations, so it has to be called for a configured event before that
 * event can be sent. A raised event then reaches OnActivation, which stores it and checks the
 * requirements and activations. If both hold, Send works out the name and parameters from the data
 * provider and hands them to the service.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>Listens for the game events that the configured attribution events name, and sends those.</summary>
internal sealed class AppsFlyerEventsHandler(IDataProvider dataProvider, IEventScheduler scheduler, IAttributionService service)
    : IAppsFlyerContext
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<AppsFlyerEventsHandler>(ColorPalette.Teal);

    public EventData? EventData { get; private set; }

    public void Subscribe(AppsFlyerEvent configured)
    {
        foreach (var activation in configured.ActivationEvents)
        {
            // Compares the bare type name, without a namespace. A name that matches nothing is
            // logged, and the remaining activations are still subscribed.
            if (EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == activation.Name) is { } eventType)
            {
                scheduler.Subscribe(new EventSubscription(eventType, raised => OnActivation(configured, raised)));
            }
            else
            {
                Logger.LogError("The attribution event {0} waits for {1}, which is no event.", configured.EventName, activation.Name);
            }
        }
    }

    private void OnActivation(AppsFlyerEvent configured, EventData raised)
    {
        // Stored before the checks, so that whatever reads this context while requirements, name
        // and parameters are worked out sees the event being handled and not the one before it.
        EventData = raised;
        if (RequirementChecker.AreRequirementsMet(configured.Requirements, dataProvider)
            && configured.ActivationEvents.IsActivatedBy(raised))
        {
            Send(configured);
        }
    }

    private void Send(AppsFlyerEvent configured)
    {
        var name = NameOf(configured);
        // A parameter whose value is null is left out, so fewer keys may be sent than are
        // configured.
        var parameters = configured.Parameters
            .Select(parameter => (parameter.Key, Value: parameter.Value.GetValue(dataProvider)))
            .Where(parameter => !parameter.Value.IsNull)
            .ToDictionary(parameter => parameter.Key, parameter => parameter.Value.ToString());

        var pairs = string.Join(", ", parameters.Select(parameter => $"{parameter.Key}: {parameter.Value}"));
        Logger.LogVerboseInfo("Sending '{0}' event with parameters: {1}", name, pairs);
        service.Send(new MeasuredEvent(name, parameters));
    }

    private string NameOf(AppsFlyerEvent configured)
    {
        // Without name parameters the name skips string.Format, so braces in it are sent as they
        // stand.
        if (configured.EventNameParams.Count == 0)
        {
            return configured.EventName;
        }

        var values = configured.EventNameParams
            .Select(name => new NamedValue { Name = name }.GetValue(dataProvider))
            .Where(value => !value.IsNull)
            .ToList();

        // A missing value moves the later ones forward, which leaves the last placeholders empty.
        var blanks = Enumerable.Repeat<object>("", configured.EventNameParams.Count - values.Count);
        // The blanks keep the argument count equal to the configured count, since string.Format
        // throws when a placeholder has no argument. With "level_{0}_{1}" and the values null and
        // 7, the arguments are 7 and "", which gives "level_7_".
        return string.Format(CultureInfo.InvariantCulture, configured.EventName, [.. values, .. blanks]);
    }
}
