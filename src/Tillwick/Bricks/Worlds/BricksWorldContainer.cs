namespace Tillwick.Bricks.Worlds;

/// <summary>The root of one world: its theme, and whether it plays the neutral tune.</summary>
public sealed class BricksWorldContainer : Component
{
    [Authored]
    public BricksWorldManager.worldType type;

    /// <summary>A plain world, which plays the neutral tune whatever its place in the line.</summary>
    [Authored]
    public bool whiteWorld;

    /// <summary>The world's base: the first brick of its tree, fixed in place, which every build stands on.</summary>
    public Pieces.Brick? brickbase => GetInChildren<Pieces.Brick>();

    // Named after its theme, so that the scene's tree reads as the line of worlds it shows.
    protected override void OnStart() => SceneObject.Name = type.ToString();
}
