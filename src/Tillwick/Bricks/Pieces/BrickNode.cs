namespace Tillwick.Bricks.Pieces;

/// <summary>A brick's place in the graph of touching bricks, walked breadth first from one brick to the movable ones it reaches.</summary>
public sealed class BrickNode(Brick brick)
{
    private static readonly Queue<BrickNode> s_Queue = new();

    public Brick Brick { get; } = brick;

    public List<BrickNode> Neighbors { get; } = [];

    public bool Discovered { get; set; }

    public void AddNeighbor(BrickNode node)
    {
        if (!Neighbors.Contains(node))
            Neighbors.Add(node);
    }

    /// <summary>The movable bricks reached from this one; a fixed brick ends the walk there.</summary>
    public List<Brick> SearchNeighbors()
    {
        var found = new List<Brick>();
        s_Queue.Clear();
        Discovered = true;
        s_Queue.Enqueue(this);
        while (s_Queue.TryDequeue(out var node))
            foreach (var neighbour in node.Neighbors)
            {
                if (neighbour.Discovered)
                    continue;
                neighbour.Discovered = true;
                if (!neighbour.Brick.Movable)
                    continue;
                s_Queue.Enqueue(neighbour);
                found.Add(neighbour.Brick);
            }
        return found;
    }
}
