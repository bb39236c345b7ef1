namespace Tillwick.Bricks.Saves;

/// <summary>One resting brick as saved: its world, kind, lower left cell and colour.</summary>
public sealed class BrickRecord
{
    public int world;
    public int id;
    public int x;
    public int y;
    public int colour;
}
