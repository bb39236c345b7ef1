namespace MardoviUtils;

/// <summary>How much <see cref="Log"/> prints; each level includes those before it.</summary>
public enum LogLevel
{
    NONE,
    ERROR,
    WARNING,
    INFO,
    DEBUG,
    TRACE,
}
