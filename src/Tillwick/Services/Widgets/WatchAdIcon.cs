/*
 * Passes click listeners to the button on its own object, preferring a FlexibleWidthButton to a
 * plain one, and on waking looks for a gate to join.
 */
using Tillwick.Toolkit.Buttons;

namespace MardoviUtils;

/// <summary>The icon that says an ad opens an action; it links itself to the nearest ad gate.</summary>
public sealed class WatchAdIcon : Component
{
    public FlexibleWidthButton? flexibleWidthButton => Get<FlexibleWidthButton>();

    public Button? button => Get<Button>();

    public void AddClickListener(Action onClick)
    {
        if (flexibleWidthButton is { } flexible)
            flexible.buttonAction.Add(onClick);
        else
            button?.Clicked.Add(onClick);
    }

    public void RemoveClickListener(Action onClick)
    {
        // Chooses as AddClickListener does, so the listener is sought where it was added.
        if (flexibleWidthButton is { } flexible)
            flexible.buttonAction.Remove(onClick);
        else
            button?.Clicked.Remove(onClick);
    }

    protected override void OnWake()
    {
        // Starts at the icon itself and climbs, so the closest gate wins; with none up to the
        // root, nothing is linked.
        for (var holder = Transform; holder != null; holder = holder.Parent)
        {
            if (holder.SceneObject.Get<AdGate>() is { } gate)
            {
                // LinkIcon also hides the icon it receives.
                gate.LinkIcon(SceneObject);
                return;
            }
        }
    }
}
