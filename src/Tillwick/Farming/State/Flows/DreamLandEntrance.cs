using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Flows;

/// <summary>A control of the night shop that shows only while dream land is on offer, and leads there.</summary>
public sealed class DreamLandEntrance : FarmingBehaviour
{
    [Authored]
    private Button m_Button;

    protected override void OnStart() => m_Button.Clicked.Add(DreamLand.Enter);

    protected override void OnUpdate() =>
        m_Button.SceneObject.SetActive(DreamLand is { CanEnterToDreamLand: true, IsOnDreamLand: false });
}
