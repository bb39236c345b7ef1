/*
 * Draws the variant before setting the trigger, so the number is already in place when the
 * animator acts on the trigger.
 */
namespace Tillwick.Toolkit.Animating;

/// <summary>Plays one of an animator's numbered variants, at random, whenever it is enabled.</summary>
public sealed class TriggerAnimatorWithRandomIntParameter : Component
{
    [Authored]
    private Animator? animator;

    [Authored]
    private string playTriggerName = "Play";

    [Authored]
    private string intParameterName = "IdleId";

    [Authored]
    private int minValue;

    [Authored]
    private int maxValue = 2;

    public void FindAnimatorAndEnable()
    {
        animator = GetInChildren<Animator>();
        Enabled = true;
    }

    protected override void OnEnable()
    {
        // Range leaves out its upper bound, hence the added one: the defaults 0 and 2 draw 0, 1 or
        // 2.
        animator?.SetInt(intParameterName, Rng.Range(minValue, maxValue + 1));
        animator?.SetTrigger(playTriggerName);
    }
}
