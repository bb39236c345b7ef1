/*
 * Filters messages by level and passes the rest to the engine's log. A method prints when
 * currentLevel is at least its own level: at INFO, e, w and i print while d and t stay silent. The
 * level is checked before Format runs, so a suppressed message costs no formatting.
 */
using System.Globalization;

namespace MardoviUtils;

/// <summary>The levelled logger: error, warning, information, debug and trace.</summary>
public static class Log
{
    private const LogLevel initialLogLevel = LogLevel.INFO;

    [GameDesignParam("DEBUG", Help = "The most detailed kind of message that is printed.")]
    private static LogLevel currentLevel = initialLogLevel;

    static Log() => RemoteGameDesign.ProcessStaticParams(typeof(Log));

    public static LogLevel Level
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public static void e(string fmt, params ReadOnlySpan<object?> vals)
    {
        if (currentLevel >= LogLevel.ERROR)
            EngineLog.Error(Format(fmt, vals));
    }

    public static void w(string fmt, params ReadOnlySpan<object?> vals)
    {
        if (currentLevel >= LogLevel.WARNING)
            EngineLog.Warning(Format(fmt, vals));
    }

    public static void i(string fmt, params ReadOnlySpan<object?> vals)
    {
        if (currentLevel >= LogLevel.INFO)
            EngineLog.Info(Format(fmt, vals));
    }

    public static void d(string fmt, params ReadOnlySpan<object?> vals)
    {
        if (currentLevel >= LogLevel.DEBUG)
            EngineLog.Info(Format(fmt, vals));
    }

    public static void t(string fmt, params ReadOnlySpan<object?> vals)
    {
        // Trace lines leave as engine warnings, not as information like those of d.
        if (currentLevel >= LogLevel.TRACE)
            EngineLog.Warning(Format(fmt, vals));
    }

    /// <summary>
    /// Passes the object as a value, so braces in its text are left alone. A plain string binds to
    /// the overload above instead.
    /// </summary>
    public static void t(object? msg) => t("{0}", msg);

    private static string Format(string fmt, ReadOnlySpan<object?> vals)
    {
        // With no values the text is not treated as a format, so "a {b}" prints unchanged.
        if (vals.IsEmpty)
            return fmt;

        try
        {
            // Throws when a placeholder has no value: "{0} {1}" with only 5 ends up as "{0} {1}
            // [5]".
            return string.Format(CultureInfo.InvariantCulture, fmt, vals);
        }
        catch (FormatException)
        {
            // Error texts and JSON bring stray braces; the message still has to get out.
            return $"{fmt} [{string.Join(", ", vals)}]";
        }
    }
}
