namespace Tillwick.FaceCam.Panel;

/// <summary>Keeps its group see-through while the hidden plain-backdrop mode is on.</summary>
public sealed class TransparentOnBackgroundCheat : Component
{
    protected override void OnUpdate()
    {
        if (ChangeBackgroundColorCheat.CheatEnabled)
            Get<CanvasGroup>()?.Alpha = 0f;
    }
}
