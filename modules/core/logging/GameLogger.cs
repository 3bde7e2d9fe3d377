/*
 * Filters, formats and hands on log lines under one tag. The level methods, and the static format
 * methods through one shared logger, end in Write: it drops a line that Passes refuses, sends the
 * formatted text to the plug-in loggers, then writes it to Log behind a timestamp and tag.
 * LogException applies the same filter but goes straight to Log. The level and the plug-in list
 * are shared by all loggers, while tag, sender, colour and the Enabled switch belong to each one.
 */
using System.Reflection;

namespace Vestrel.Core;

/// <summary>A class's own logger: a coloured tag on each line, under one global level. Callable from any thread.</summary>
public sealed class GameLogger
{
    private static readonly GameLogger GlobalLogger = CreateLogger("VyrnLog", new Color(0.65f, 0.73f, 0.66f));

    /// <summary>
    /// Built on the first read of ThirdPartyLoggers and then kept. A plug-in must not write through
    /// a GameLogger from its constructor, as the list would be asked for while it is still being
    /// built.
    /// </summary>
    private static readonly Lazy<List<IThirdPartyLogger>> PlugIns = new(() =>
        AssemblyUtility.GetAllInterfaceImplementations<IThirdPartyLogger>()
            .Select(InstanceFactory.CreateInstance)
            .OfType<IThirdPartyLogger>()
            .ToList());

    private string _tag;
    private object? _sender;

    static GameLogger() => StaticState.OnReset(() => CurrentLogLevel = LogLevel.Info);

    private GameLogger(string tag) => _tag = tag;

    /// <summary>
    /// The order counts, as Passes compares the values: at Warning (2), Info (1) is dropped and
    /// Error (3) goes through. None stays last, above each level that a line is written with, so it
    /// silences them all.
    /// </summary>
    public enum LogLevel
    {
        Verbose,
        Info,
        Warning,
        Error,
        Assert,
        Exception,
        None,
    }

    public static LogLevel CurrentLogLevel { get; set; } = LogLevel.Info;

    public static IReadOnlyList<IThirdPartyLogger> ThirdPartyLoggers => PlugIns.Value;

    public Color TextColor { get; set; }

    public bool ShowTimestamp { get; set; } = true;

    public bool Enabled { get; set; }

    private static bool IsBatchMode => Runtime.IsStepped;

    public static GameLogger CreateLogger(string tag, Color color, bool startLogging = true) =>
        new(tag) { TextColor = color, Enabled = startLogging };

    public static GameLogger CreateLogger<T>(Color color, bool startLogging = true) => CreateLogger(typeof(T).Name, color, startLogging);

    public static void InfoWithFormat(string format, params object?[] arguments)
    {
        Log.Info($"logger enabled = {GlobalLogger.Enabled}");
        GlobalLogger.LogVerboseInfo(format, arguments);
    }

    public static void WarningWithFormat(string format, params object?[] arguments) => GlobalLogger.LogWarning(format, arguments);

    public static void ErrorWithFormat(string format, params object?[] arguments) => GlobalLogger.LogError(format, arguments);

    public static void AssertWithFormat(string format, params object?[] arguments) => GlobalLogger.LogAssert(format, null, arguments);

    /// <summary>From now on the tag is derived from this object.</summary>
    public void SetSender(object? sender) => _sender = sender;

    /// <summary>
    /// Holds only while there is no sender: with one, the next prefix replaces the tag.
    /// </summary>
    public void SetTag(string tag) => _tag = tag;

    /// <summary>A message without arguments is written as it stands, braces included.</summary>
    public void LogVerboseInfo(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Verbose, LogKind.Info, message, arguments);

    /// <inheritdoc cref="LogVerboseInfo"/>
    public void LogInfo(string message, params ReadOnlySpan<object?> arguments) => Write(LogLevel.Info, LogKind.Info, message, arguments);

    /// <inheritdoc cref="LogVerboseInfo"/>
    public void LogWarning(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Warning, LogKind.Warning, message, arguments);

    /// <inheritdoc cref="LogVerboseInfo"/>
    public void LogError(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Error, LogKind.Error, message, arguments);

    /// <summary>Reaches the plug-in loggers only.</summary>
    public void LogAssert(string message, ISceneMember? context = null, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Assert, kind: null, message, arguments);

    public void LogException(Exception exception, ISceneMember? context = null)
    {
        if (Passes(LogLevel.Exception))
        {
            Log.Exception(exception, context.IsAlive() ? context : null);
        }
    }

    /// <summary>
    /// Asks the object first, then the attribute on its class or a base class, then falls back to
    /// the type's name with its namespace.
    /// </summary>
    private static string TagOf(object sender) =>
        (sender as IGameLogTagSupplier)?.Tag ?? sender.GetType().GetCustomAttribute<GameLogTag>()?.Tag ?? sender.GetType().ToString();

    private bool Passes(LogLevel level) => Enabled && CurrentLogLevel <= level;

    private void Write(LogLevel level, LogKind? kind, string format, ReadOnlySpan<object?> arguments)
    {
        if (!Passes(level))
        {
            return;
        }

        // Without arguments the text skips string.Format, which would throw on a lone brace.
        var message = arguments.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, arguments);
        foreach (var plugIn in ThirdPartyLoggers)
        {
            plugIn.Log($"{level.ToString().ToLowerInvariant()} {message}");
        }

        if (kind is not null)
        {
            Log.Write(kind.Value, Prefix() + message);
        }
    }

    private string Prefix()
    {
        if (_sender is { } sender)
        {
            _tag = TagOf(sender);
        }

        // The invariant culture keeps the colons, as in [14:03:07.120], whatever separator the
        // device's culture uses.
        var timestamp = ShowTimestamp ? $"[{DeviceClock.LocalNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)}]" : "";
        return IsBatchMode ? $"{timestamp}[{_tag}] " : $"{timestamp}[<color=#{TextColor.ToHex()}>{_tag}</color>] ";
    }
}
