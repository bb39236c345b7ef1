namespace Tillwick.Playthroughs.Harness;

/// <summary>The choices of whoever runs a playthrough.</summary>
public sealed record PlaySettings
{
    /// <summary>Where screenshots go. Without it only failures are pictured.</summary>
    public string? ShotFolder { get; init; }

    /// <summary>
    /// The windows that playthroughs picture each screen on, as "1024x768,900x1000", in place of their own pair; for
    /// looking over the interface on shapes that the tests leave out.
    /// </summary>
    public string? Windows { get; init; }

    /// <summary>A data folder to use and keep, in place of a temporary one.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Prints each step and log line as it happens.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>Lists unexpected warnings and errors without failing for them.</summary>
    public bool IsLenient { get; init; }

    /// <summary>Plays in a window, at the game's own speed.</summary>
    public bool IsSeen { get; init; }
}
