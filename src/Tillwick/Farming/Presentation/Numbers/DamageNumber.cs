namespace Tillwick.Farming.Presentation.Numbers;

/// <summary>A number that floats up from a hit, and adds up the further hits on the same thing.</summary>
public sealed class DamageNumber : Component
{
    private static readonly int AnimRetrigger = Animator.Hash("Retrigger");
    private static readonly int AnimDirection = Animator.Hash("Direction");

    /// <summary>The seconds of the gameplay clock that it stays after its last hit.</summary>
    [Authored]
    private float duration = 1f;

    [Authored]
    private WorldText numberText;

    [Authored]
    private Animator animator;

    private float m_TimeLeft;

    public SceneObject? Emitter { get; set; }

    public float DamageValue
    {
        get;
        set
        {
            field = value;
            numberText.Enabled = value > 0f;
            if (value > 0f)
                numberText.Text = TextToSpriteUtility.ConvertToNumber(value, TextToSpriteUtility.Category.DAMAGE);
        }
    }

    public void Retrigger()
    {
        animator.SetTrigger(AnimRetrigger);
        animator.SetFloat(AnimDirection, Rng.Range(-1f, 1f));
        ResetDisableTimer();
    }

    public void ResetDisableTimer() => m_TimeLeft = duration;

    protected override void OnEnable() => ResetDisableTimer();

    protected override void OnUpdate()
    {
        if ((m_TimeLeft -= TimeManager.GameplayClock.DeltaTime) <= 0f)
            SceneObject.SetActive(false);
    }

    protected override void OnDisable() => (Emitter, DamageValue) = (null, 0f);
}
