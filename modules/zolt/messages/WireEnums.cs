/*
 * Numbers message kinds, platforms and statuses; Response casts received integers straight to
 * MessageType and StatusType, so existing numbers must not change.
 */
namespace Vestrel.ZOLT;

public enum MessageType
{
    NoMessage = 0,
    Control = 1,
    Game = 2,
    WebserverResponse = 3,
    WorkerResponse = 4,
}

public enum PlatformType
{
    IOS = 0,
    Android = 1,
}

public enum StatusType
{
    Ok = 0,
    Exception = 1,
    Disallowed = 2,
    Unknown = 3,
    /// <summary>
    /// What Response.Status gives when no usable status came, so that its absence is not taken for
    /// Ok, which is 0.
    /// </summary>
    NoStatus = 4,
    Duplicate = 5,
    Timeout = 6,
    AlreadyExists = 10,
    DoesntExist = 11,
    Failed = 100,
    NewLogin = 112,
    VersionOld = 115,
}
