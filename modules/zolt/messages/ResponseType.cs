namespace Vestrel.ZOLT;

/// <summary>Numbered apart from the requests. A response may carry a number that is not listed here.</summary>
public enum ResponseType
{
    NoResponseType = 0,
    SessionInit = 100,
    SessionStart = 101,
    FirstCommunicationEnd = 102,
    UdidUpdated = 105,
    AdIdUpdated = 106,
    CountryCodeUpdated = 107,
    TimeZoneOffsetUpdated = 108,
    LanguageCodeUpdated = 109,
    SessionEndAccepted = 110,
    SessionEnd = 111,
    EventsAdded = 150,
    EventProcessed = 200,
    UserLogin = 201,
    AbTest = 252,
    UserProfileReceived = 269,
    ResourceReceived = 284,
    WsPong = 300,
    Response = 500,
    OtherDevice = 601,
    ConnectionFailed = 701,
    Exception = 998,
    Rejected = 999,
}
