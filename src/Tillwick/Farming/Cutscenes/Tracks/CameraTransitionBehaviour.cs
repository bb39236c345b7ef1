namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Applies a transition for the clip's progress, on every frame and once more when the clip is left or paused.</summary>
public sealed class CameraTransitionBehaviour(Action<float> apply) : TimelineBehaviour
{
    public override void OnFrame(ClipInput input) => apply(input.Progress);

    public override void OnPause(ClipInput input) => apply(input.Progress);
}
