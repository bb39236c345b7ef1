namespace Tillwick.Engine.Events;

/// <summary>One line of the engine's log; <paramref name="Stack"/> is empty unless an exception caused it.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Text, string Stack = "")
{
    public override string ToString() => Stack == "" ? $"{Severity}: {Text}" : $"{Severity}: {Text}\n{Stack}";
}
