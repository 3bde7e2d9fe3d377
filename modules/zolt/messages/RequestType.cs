namespace Vestrel.ZOLT;

/// <summary>The requests of the client's core. Features send plain numbers of their own.</summary>
public enum RequestType
{
    NoRequestType = 0,
    SessionInit = 100,
    FirstCommunication = 101,
    UpdateUdid = 105,
    UpdateAdId = 106,
    UpdateCountryCode = 107,
    SendSave = 108,
    UpdateLanguageCode = 109,
    SessionEnd = 110,
    PushNotificationToken = 200,
    GameStarted = 201,
    GameEnded = 202,
    PersonalQueue = 300,
    GlobalQueue = 301,
    WsPing = 310,
    TimeChanged = 1002,
    GetSaveGame = 1007,
    GetServerTime = 1008,
}
