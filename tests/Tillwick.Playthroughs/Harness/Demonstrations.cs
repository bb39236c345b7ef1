namespace Tillwick.Playthroughs.Harness;

/// <summary>The scenes and components that exist only to be played, drawn and measured.</summary>
public static class Demonstrations
{
    /// <summary>Starts the game unseen on an empty stage, with the demonstrations added to its content.</summary>
    public static LaunchOptions Options { get; } =
        GameLaunch.Options with
        {
            Scene = null,
            ExtraContent = [Application.FindShippedFolder("tests/Tillwick.Playthroughs/content")],
            Code = [.. GameLaunch.Options.Code, typeof(Demonstrations).Assembly],
        };
}
