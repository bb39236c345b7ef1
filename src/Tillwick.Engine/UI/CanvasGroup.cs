/*
 * Holds settings that Combine folds together from a transform upwards. Alpha and CatchesPointer
 * take effect when they are next looked up, while a change of Interactable is pushed to the
 * selectables below through RefreshWithin.
 */
namespace Tillwick.Engine.UI;

/// <summary>Fades, disables or makes untouchable everything below it.</summary>
public sealed class CanvasGroup : Component
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Selectable.RefreshWithin(Transform);
        }
    } = true;

    /// <summary>When false, pointers pass through.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    [Authored]
    public bool IgnoresParents { get; set; }

    public static bool AllowsInteraction(Transform? transform) => Combine(transform).Interactable;

    /// <summary>What all the groups from a transform upwards come to.</summary>
    public static (float Alpha, bool Interactable, bool CatchesPointer) Combine(Transform? transform)
    {
        var (alpha, interactable, catches) = (1f, true, true);
        for (var node = transform; node is not null; node = node.Parent)
        {
            // A disabled group counts for nothing, and its IgnoresParents does not stop the walk.
            if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                continue;

            alpha *= group.Alpha;
            interactable &= group.Interactable;
            catches &= group.CatchesPointer;
            if (group.IgnoresParents)
                break;
        }
        return (alpha, interactable, catches);
    }

    /// <summary>
    /// Switching on and switching off both change what Combine returns, so they need the same
    /// refresh.
    /// </summary>
    protected override void OnEnable() => OnDisable();

    protected override void OnDisable()
    {
        // An interactable group that heeds its parents leaves the combined result as it was, so
        // nothing needs refreshing.
        if (!Interactable || IgnoresParents)
            Selectable.RefreshWithin(Transform);
    }
}
