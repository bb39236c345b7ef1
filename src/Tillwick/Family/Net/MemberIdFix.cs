namespace Tillwick.Family.Net;

/// <summary>A member's local id and the id that the family service gave it, to renumber messages sent later.</summary>
public struct MemberIdFix
{
    public int oldId;
    public int newId;

    /// <summary>The fixed id, when the given one is the old id; else the given one.</summary>
    public readonly int Apply(int id) => id == oldId ? newId : id;
}
