namespace Tillwick.Farming.Missions.Pointers;

/// <summary>A cell whose crop the harvest hand prefers; higher comes first.</summary>
public sealed class PriorityCell
{
    public Vector2Int cellCoord;
    public int priority;
}
