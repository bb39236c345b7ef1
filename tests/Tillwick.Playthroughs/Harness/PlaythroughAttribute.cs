namespace Tillwick.Playthroughs.Harness;

/// <summary>Marks a <c>static async Task Name(Player play)</c> as a playthrough.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlaythroughAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The scene that each process opens first.</summary>
    public string Scene { get; set; } = GameLaunch.FirstScene;

    public bool Developer { get; set; }

    /// <summary>Plays clips, so it is skipped on a machine without the system's video library.</summary>
    public bool NeedsVideo { get; set; }

    /// <summary>A long playthrough runs only when it is asked for by its whole name.</summary>
    public bool IsLong { get; set; }
}
