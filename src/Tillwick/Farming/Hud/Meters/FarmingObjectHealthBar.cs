/*
 * Keeps a tree's slider in step with its chop hitpoints and lets an animator show it briefly after
 * a change. Both tree events lead to one handler, which compares the hitpoints with the last shown
 * count and then restarts the timed show routine.
 */
using Tillwick.Farming.Crops.Trees;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The bar over a tree, shown for a few seconds after each chop.</summary>
public sealed class FarmingObjectHealthBar : FarmingBehaviour
{
    private const float ShownSeconds = 4f;

    private static readonly int IsVisibleHash = Animator.Hash("IsVisible");

    [Authored]
    private Slider healthBar;

    [Authored]
    private Animator animator;

    private FarmingWorldTree? tree;
    private int currentHP;
    private Routine? m_Hiding;

    protected override void OnStart()
    {
        tree = Require<FarmingWorldTree>();
        tree.OnDamageTaken += UpdateDamageBar;
        tree.OnForceUpdateHealthBar += UpdateDamageBar;
        // The hitpoints at start become the full length of the bar, and later updates change only
        // its value.
        healthBar.MaxValue = currentHP = tree.ChopHitpoints;
    }

    protected override void OnDestroy()
    {
        tree?.OnDamageTaken -= UpdateDamageBar;
        tree?.OnForceUpdateHealthBar -= UpdateDamageBar;
    }

    private void UpdateDamageBar()
    {
        if (tree is null || tree.ChopHitpoints == currentHP)
            return;

        healthBar.Value = currentHP = tree.ChopHitpoints;
        // Restarting gives the full time again: changes at 0 and 3 seconds hide the bar at 7, not
        // at 4.
        RestartRoutine(ref m_Hiding, ShowForAWhile());
    }

    private IEnumerator<Wait> ShowForAWhile()
    {
        animator.SetBool(IsVisibleHash, true);
        yield return Wait.Seconds(ShownSeconds);
        animator.SetBool(IsVisibleHash, false);
    }
}
