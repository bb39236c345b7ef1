using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Auras;

/// <summary>Lights the cells around it, for crops that need day or night to grow.</summary>
public sealed class LightSourceAura : AreaOfEffect
{
    [Authored]
    private LightType m_LightType;

    protected override void OnEnterCell(Vector2Int cellCoord)
    {
        base.OnEnterCell(cellCoord);
        World.GetCell(cellCoord)?.CellStatusModifiers.AddLightSource(m_LightType);
    }

    protected override void OnExitCell(Vector2Int cellCoord)
    {
        base.OnExitCell(cellCoord);
        World.GetCell(cellCoord)?.CellStatusModifiers.RemoveLightSource(m_LightType);
    }
}
