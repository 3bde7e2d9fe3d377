namespace Vestrel.Folivar.Story;

/// <summary>A call screen has been asked for.</summary>
public class CallingViewShownEvent(object sender) : EventData(sender);

public sealed class IncomingCallViewShownEvent(object sender) : CallingViewShownEvent(sender);

/// <summary>The transition out of a call screen covers it now.</summary>
public sealed class MiddleOfTransitionFromCallingEvent(object sender) : EventData(sender);

/// <summary>Raised synchronously, just before the call's scene is created.</summary>
public sealed class PhoneCallStartedEvent(object sender) : EventData(sender);

/// <summary>Raised synchronously, right after the call's scene is destroyed.</summary>
public sealed class PhoneCallEndedEvent(object sender) : EventData(sender);

public sealed class TextingStartedEvent(object sender) : EventData(sender);

public sealed class TextingEndedEvent(object sender) : EventData(sender);
