namespace Vestrel.Core;

/// <summary>An outside log sink. Every class that implements this is found and created by itself.</summary>
public interface IThirdPartyLogger
{
    void Log(string message);
}
