/*
 * Punches the scale of an answer on selection, in real time, so it plays even while game time
 * stands still.
 */
namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Gives an answer a quick punch when it is selected.</summary>
public sealed class FarmingDialogueOptionTweener : Component, ISelectHandler
{
    private const float RestTolerance = 1e-10f;

    [Authored]
    private float scale = 1.01f;

    [Authored]
    private float duration = 0.05f;

    [Authored]
    private int vibrato = 10;

    [Authored]
    private float elasticity = 1f;

    public void OnSelect(UIEvent e)
    {
        // Only a control at rest is punched, so quick reselection cannot stack punches; the
        // tolerance is squared, allowing a distance of 0.00001.
        if (Vector3.DistanceSquared(Transform.LocalScale, Vector3.One) < RestTolerance)
            Transform.PunchScale(new(scale), duration, vibrato, elasticity).InRealTime();
    }
}
