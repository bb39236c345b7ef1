namespace Tillwick;

/// <summary>What the engine must know to start this game, for the program and for the tools.</summary>
public static class GameLaunch
{
    public const string FirstScene = "InitializationScene";

    public static LaunchOptions Options { get; } = new() { Scene = FirstScene, Code = [typeof(GameLaunch).Assembly] };
}
