using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>
/// Fades a place of the HUD out while the boss's head stands under it on the screen, and back in once the head has
/// gone or the view has moved off it. The head's view frames the hero below the head, so at the top the hint would
/// cover its face.
/// </summary>
[ExecutionOrder(1000)]
public sealed class GiveWayToBossHead : UIComponent
{
    /// <summary>How long a full fade takes, in seconds of real time.</summary>
    [Authored]
    private float m_FadeSeconds = 0.2f;

    private CanvasGroup m_Group = null!;

    /// <summary>Whether the head is under the place now.</summary>
    public bool IsGivingWay { get; private set; }

    protected override void OnEnable() => m_Group = Require<CanvasGroup>();

    protected override void OnUpdate()
    {
        IsGivingWay = HeadCovers();
        var step = m_FadeSeconds > 0f ? Time.UnscaledDelta / m_FadeSeconds : 1f;
        m_Group.Alpha = Scalar.MoveTowards(m_Group.Alpha, IsGivingWay ? 0f : 1f, step);
    }

    private bool HeadCovers()
    {
        if (
            FarmingBossFightManager.CurrentBossFight is not AlienOctopusBossFight { HeadEntity: { IsAlive: true } head }
            || !head.SceneObject.IsActive
            || Camera.Main is not { } camera
        )
            return false;

        var renderers = head.GetAllInChildren<Renderer>();
        if (renderers.Length == 0)
            return false;

        var box = renderers[0].Bounds;
        foreach (var renderer in renderers.AsSpan(1))
            box = box.Including(renderer.Bounds);
        var onScreen = Rect.FromCorners(
            UIRect.ProjectWorldPoint(box.Min, camera),
            UIRect.ProjectWorldPoint(box.Max, camera)
        );
        return onScreen.Overlaps(UIRect.Rect);
    }
}
