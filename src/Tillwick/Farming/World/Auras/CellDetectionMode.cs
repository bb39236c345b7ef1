namespace Tillwick.Farming.World.Auras;

/// <summary>When an area of effect counts a cell as in range.</summary>
public enum CellDetectionMode
{
    /// <summary>Its centre is within the radius.</summary>
    CenterPoint,

    /// <summary>Its centre is within the radius widened by one cell.</summary>
    ClosestPoint,
    Disabled,
}
