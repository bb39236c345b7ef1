namespace Tillwick.Farming.State.Support;

/// <summary>Helpers for the figures of characters.</summary>
public static class FarmingCharacterUtilities
{
    private const string DefaultState = "Default";

    /// <summary>Puts a figure into its default pose at once, if its animator has one.</summary>
    public static void ResetToDefaults(Animator animator)
    {
        if (!animator.HasState(DefaultState, layer: 0))
            return;

        animator.Play(DefaultState, layer: 0);
        animator.Step(0f);
    }
}
