using MardoviUtils;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Auras;

/// <summary>Makes the radius of an area of effect a remote game-design value.</summary>
public sealed class AreaOfEffectParameters : FarmingBehaviour, IAreaOfEffectOverride
{
    [Authored, GameDesignParam]
    private float m_Radius = 1f;

    public float Radius
    {
        get => m_Radius;
        set => m_Radius = value;
    }

    protected override void OnWake() => RemoteGameDesign.ProcessInstanceParams(this);
}
