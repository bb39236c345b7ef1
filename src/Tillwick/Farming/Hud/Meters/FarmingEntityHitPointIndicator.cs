using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The hit points written over something breakable, which stand out when the hero is near or looking.</summary>
public sealed class FarmingEntityHitPointIndicator : FarmingBehaviour
{
    private const float NearDistance = 5f;
    private const float FadePerSecond = 4f;

    [Authored]
    private IText? m_OverlayHealthCounter;

    [Authored]
    private IText? m_BackgroundHealthCounter;

    [Authored]
    private bool usePlayerProximity;

    [Authored]
    private bool showDuringInspect;

    [Authored]
    private bool showDuringDrag;

    [Authored]
    private bool hideDuringCutscene;

    private Vector3 m_RestingPosition;
    private float m_Lowering;

    public bool ForceHide { get; set; }

    public void SetValue(float hpValue)
    {
        if (m_OverlayHealthCounter is null)
            return;

        m_OverlayHealthCounter.Text = TextToSpriteUtility.ConvertToNumber(
            MathF.Floor(hpValue),
            TextToSpriteUtility.Category.HP
        );
        m_BackgroundHealthCounter?.Text = m_OverlayHealthCounter.Text;
    }

    protected override void OnWake() => m_RestingPosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        Fade(m_OverlayHealthCounter, !ForceHide && IsOfInterest());
        Fade(m_BackgroundHealthCounter, !ForceHide);
    }

    /// <summary>After the camera has moved, so that the number is kept clear of the bars where they are now.</summary>
    protected override void OnLateUpdate()
    {
        var lowering = m_BackgroundHealthCounter is { Alpha: > 0f } ? LoweringUnderTopBars() : 0f;
        if (lowering == m_Lowering)
            return;

        m_Lowering = lowering;
        Transform.LocalPosition = m_RestingPosition - new Vector3(0f, lowering, 0f);
    }

    private static void Fade(IText? text, bool visible)
    {
        var target = visible ? 1f : 0f;
        if (text is not null && text.Alpha != target)
            text.Alpha = Scalar.MoveTowards(text.Alpha, target, FadePerSecond * Time.UnscaledDelta);
    }

    /// <summary>How far the number must come down for its top to show below the bars along the top of the screen.</summary>
    private float LoweringUnderTopBars()
    {
        if (CameraControls?.Camera is not { } camera)
            return 0f;

        var text = m_OverlayHealthCounter ?? m_BackgroundHealthCounter!;
        var height = text.FontSize;
        var bounds = (text as Renderer)?.Bounds ?? new Bounds(Transform.Position, new Vector3(height));
        var top = new Vector3(bounds.Center.X, bounds.Max.Y + m_Lowering, bounds.Center.Z);
        var onScreen = camera.WorldToScreen(top);
        var barsBottom = FarmingHudTopBars.BottomOver(onScreen.X, onScreen.X);
        if (onScreen.Y <= barsBottom)
            return 0f;

        var pixelsPerUnit = onScreen.Y - camera.WorldToScreen(top - Vector3.UnitY).Y;
        // No lower than to stand on the foot of its own thing.
        var lowest = MathF.Max(m_RestingPosition.Y, 0f) + height;
        return pixelsPerUnit > 0f ? MathF.Min((onScreen.Y - barsBottom) / pixelsPerUnit, lowest) : 0f;
    }

    private bool IsOfInterest()
    {
        var hero = TillwickCharacterController.Instance;
        if (!hero.IsAlive || (hideDuringCutscene && CutsceneManager.IsPlayingCutscene))
            return false;

        return (showDuringDrag && hero.IsDragging)
            || (showDuringInspect && hero.IsInspecting)
            || (usePlayerProximity && Vector2.Distance(hero.Transform.Position2D, Transform.Position2D) < NearDistance);
    }
}
