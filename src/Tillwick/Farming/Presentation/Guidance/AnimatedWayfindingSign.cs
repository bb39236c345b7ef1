/*
 * The visible state lives in the save data, and the animator is only brought into line with it.
 * Data is loaded on first use, so the state can be read or set before OnStart.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>A sign that can drop into the world, and stays in the save under its object's name.</summary>
public sealed class AnimatedWayfindingSign : Component
{
    private static readonly int BoolIsVisible = Animator.Hash("IsVisible");
    private static readonly int TriggerDrop = Animator.Hash("Drop");

    [Authored]
    private bool m_VisibleByDefault;

    private Animator Animator => field ??= Require<Animator>();
    private WayfindingSignData Data => field ??= LoadData();

    public bool GetIsVisible() => Data.IsVisible;

    public void SetIsVisible(bool value)
    {
        // Only this path plays the drop; a sign already visible in the save gets just the bool
        // from OnStart.
        if (value)
            Animator.SetTrigger(TriggerDrop);
        Data.IsVisible = value;
        UpdateVisibility();
    }

    public void UpdateVisibility() => Animator.SetBool(BoolIsVisible, Data.IsVisible);

    protected override void OnStart() => UpdateVisibility();

    private WayfindingSignData LoadData()
    {
        // A true result makes the authored default the starting state; otherwise the saved value
        // stands.
        if (FarmingCustomDataManager.GetOrCreate(SceneObject.Name, out WayfindingSignData data))
            data.IsVisible = m_VisibleByDefault;
        return data;
    }
}
