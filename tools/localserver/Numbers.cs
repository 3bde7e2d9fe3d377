/*
 * Names the numbers that the client and the server exchange. Session picks its answer by a
 * request's number, and Reply sends a response's number in the header and a status in the data.
 * One number can mean different things each way: 300 asks for the personal queue as a request but
 * is a pong as a response.
 */
namespace Vestrel.LocalServer;

public static class Requests
{
    public const int SessionInit = 100;
    public const int FirstCommunication = 101;
    public const int GetProfiles = 102;
    public const int GetSave = 104;
    public const int SendSave = 108;
    public const int DeleteFiles = 109;
    public const int SessionEnd = 110;
    public const int AbTest = 111;
    public const int GetSocialData = 226;
    public const int SendSocialData = 231;
    public const int PersonalQueue = 300;
    public const int GlobalQueue = 301;
    public const int Ping = 310;
    public const int DeleteAccount = 600;
    public const int Analytics = 1100;
    public const int GameError = 1101;
}

/// <summary>Numbered apart from the requests.</summary>
public static class Responses
{
    public const int SessionInit = 100;
    public const int SessionStart = 101;
    public const int FirstCommunicationEnd = 102;
    public const int SessionEndAccepted = 110;
    public const int UserLogin = 201;
    public const int SaveGame = 250;
    public const int Profiles = 251;
    public const int AbTest = 252;
    public const int Resources = 284;
    /// <summary>
    /// Session answers a ping, 310, with this; Reply then lists the request id under the data's
    /// "requests", not in the header.
    /// </summary>
    public const int Pong = 300;
    public const int Plain = 500;
    public const int OtherDevice = 601;
    public const int Exception = 998;
    public const int Rejected = 999;
}

public static class Statuses
{
    public const int Ok = 0;
    public const int Exception = 1;
    public const int Disallowed = 2;
    public const int Unknown = 3;
    public const int NewLogin = 112;
    public const int VersionOld = 115;
}
