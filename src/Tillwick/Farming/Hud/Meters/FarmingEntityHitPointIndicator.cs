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

    protected override void OnUpdate()
    {
        Fade(m_OverlayHealthCounter, !ForceHide && IsOfInterest());
        Fade(m_BackgroundHealthCounter, !ForceHide);
    }

    private static void Fade(IText? text, bool visible)
    {
        var target = visible ? 1f : 0f;
        if (text is not null && text.Alpha != target)
            text.Alpha = Scalar.MoveTowards(text.Alpha, target, FadePerSecond * Time.UnscaledDelta);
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
