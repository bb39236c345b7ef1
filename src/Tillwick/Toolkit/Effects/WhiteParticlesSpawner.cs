/*
 * Converts the click's screen point into the pop-up layer's coordinates and puts a scaled-down,
 * randomly turned spark object there. The layer is fetched once, on wake; without it, or without a
 * manager, a converted point or a spark object, the tap passes with no effect.
 */
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Toolkit.Effects;

/// <summary>Answers a tap with a small white twinkle where the finger came down, turned a new way each time.</summary>
public sealed class WhiteParticlesSpawner : Component, IPointerClickHandler
{
    private const float SCALE = 0.4f;

    private UIRect? popUpLayer;

    public void OnPointerClick(PointerEvent e) => SpawnParticles(e.Position);

    public void SpawnParticles(Vector2 screenPoint)
    {
        if (popUpLayer is null || UIWidgetManager.GetInstance() is not { } dialogs)
            return;
        if (!popUpLayer.TryScreenToLocal(screenPoint, out var local))
            return;
        var sparks = dialogs.CreateWhiteSparks(popUpLayer);
        if (sparks is null)
            return;
        // Turning about Z alone keeps the twinkle flat to the layer while its angle varies.
        sparks.Transform.LocalRotation = Quaternion.Euler(0f, 0f, Rng.Range(0, 360));
        sparks.Transform.LocalScale = new Vector3(SCALE);
        sparks.Transform.LocalPosition = local.XY0;
    }

    protected override void OnWake() => popUpLayer = UIWidgetManager.GetInstance()?.GetPopUpLayer();
}
