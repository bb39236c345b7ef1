using MardoviUtils;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// A snapping strip whose items each stand behind an ad gate: a tapped item is kept only once its gate has said yes,
/// while an item the strip comes to rest on is kept at once.
/// </summary>
public abstract class GatedSnapScrollRect : SnapScrollRect
{
    public int previousSelectedIndex { get; private set; } = -1;

    public bool isAwaitingConfirmation { get; private set; }

    private AdGate? selectedAdGate;
    private bool fromTap;
    private Action<bool>? m_OnConfirm;

    protected override void OnWake() => m_OnConfirm = OnConfirmDialogue;

    public override bool RectCanBeSnappedTo(UIRect item) =>
        base.RectCanBeSnappedTo(item) && item.SceneObject.Get<AdGate>() is not { Enabled: true };

    public override void SetSelectedIndex(int index)
    {
        if (isAwaitingConfirmation || index < 0 || index >= ChildCount)
            return;
        base.SetSelectedIndex(index);
        selectedAdGate = GetContentChild(index).SceneObject.Get<AdGate>();
        isAwaitingConfirmation = true;
        if (fromTap && selectedAdGate is { } gate)
        {
            fromTap = false;
            gate.CheckGate(m_OnConfirm);
        }
        else
        {
            isAwaitingConfirmation = false;
            previousSelectedIndex = index;
        }
    }

    public void OnConfirmDialogue(bool allowed)
    {
        if (!isAwaitingConfirmation)
            return;
        isAwaitingConfirmation = false;
        previousSelectedIndex = selectedIndex;
    }

    /// <summary>An item was tapped: its toggle is on, so the strip takes it as the selection, through its gate.</summary>
    public void OnItemPickedTap()
    {
        fromTap = true;
        OnItemPicked();
        fromTap = false;
    }
}
