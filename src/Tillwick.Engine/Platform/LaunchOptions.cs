using System.Globalization;
using System.Reflection;

namespace Tillwick.Engine.Platform;

/// <summary>How the game is started, by a player's command line or by a tool.</summary>
public sealed record LaunchOptions
{
    public const string Usage = $"""
        Usage: {Application.Name} [options]

          --data-dir DIR   Keep saves and the log in DIR
          --size WxH       Open the window at this size (1280x720), or as near as fits
          --scene NAME     Open this scene first
          --developer      Switch the developer's tools on
          --help           Show this text
        """;

    internal const int LargestSide = 16384;

    /// <summary>The first scene, or null for an empty stage.</summary>
    public string? Scene { get; init; }

    /// <summary>Null keeps the preferences in memory and writes no log file.</summary>
    public string? DataFolder { get; init; }

    public Vector2Int Size { get; init; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>Whether the size was asked for, which then wins over the one a window kept from its last start.</summary>
    public bool IsSizeGiven { get; init; }

    public bool IsDeveloper { get; init; }

    public bool WantsHelp { get; init; }

    public Presentation Presentation { get; init; } = Presentation.Unseen;

    public int Seed { get; init; } = 1;

    /// <summary>A date to begin at, from which time moves in fixed steps even in a window. Null follows the real one.</summary>
    public DateTime? StartDate { get; init; }

    /// <summary>Folders of content that are loaded with the game's own.</summary>
    public IReadOnlyList<string> ExtraContent { get; init; } = [];

    /// <summary>The assemblies whose classes content may name, besides the engine's.</summary>
    public IReadOnlyList<Assembly> Code { get; init; } = [];

    /// <summary>These options, as changed by a command line.</summary>
    public LaunchOptions With(IEnumerable<string> arguments)
    {
        var options = this;
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var name))
        {
            options = name switch
            {
                "--data-dir" => options with { DataFolder = TakeValue(name) },
                "--size" => options with { Size = ParseWindowSize(TakeValue(name)), IsSizeGiven = true },
                "--scene" => options with { Scene = TakeValue(name) },
                "--developer" => options with { IsDeveloper = true },
                "--help" or "-h" => options with { WantsHelp = true },
                // The mark that ends a launcher's own options, which some launchers pass on with the game's.
                "--" => options,
                _ => throw new LaunchException($"There is no option \"{name}\"; --help lists them."),
            };
        }
        return options;

        string TakeValue(string name) =>
            rest.TryDequeue(out var value) && value.Length > 0
                ? value
                : throw new LaunchException($"{name} needs a value.");
    }

    /// <summary>A picture's size, as WxH in pixels.</summary>
    public static Vector2Int ParseSize(string text) =>
        ParseAnySize(text) is var size && Math.Max(size.X, size.Y) > LargestSide
            ? throw new LaunchException($"\"{text}\" is too large; a side may be at most {LargestSide} pixels.")
            : size;

    /// <summary>A window's size: any larger than the screen is shrunk to fit once the screen is known.</summary>
    public static Vector2Int ParseWindowSize(string text) =>
        ParseAnySize(text) is var size && (size.X < Screen.SmallestWidth || size.Y < Screen.SmallestHeight)
            ? throw new LaunchException(
                $"\"{text}\" is too small; the window is at least {Screen.SmallestWidth}x{Screen.SmallestHeight}."
            )
            : size;

    private static Vector2Int ParseAnySize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && ParseSide(first) is { } width
        && ParseSide(second) is { } height
            ? new Vector2Int(width, height)
            : throw new LaunchException($"\"{text}\" is not a size; write one like 1280x720.");

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side > 0 ? side : null;
}
