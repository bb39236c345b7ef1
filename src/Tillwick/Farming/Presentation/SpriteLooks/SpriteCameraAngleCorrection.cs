/*
 * Turns a set of transforms by the main camera. Enabling starts a search that tries once a frame
 * until a camera is found; from then on the engine callback that matches the update mode applies
 * the turn, and those of the other modes do nothing. Disabling sets the transforms back to no
 * rotation.
 */
namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Turns flat art to face the camera.</summary>
[ExecutionOrder(500)]
public class SpriteCameraAngleCorrection : Component
{
    [Authored]
    private Transform[] m_AffectedTransforms = [];

    private Routine? m_Search;

    [Authored("m_RotationMode")]
    public SpriteRotationMode RotationMode { get; set; } = SpriteRotationMode.CopyRotation;

    [Authored("m_UpdateMode")]
    public SpriteUpdateMode UpdateMode { get; set; }
    public Transform? SourceTransform { get; protected set; }

    public virtual bool InitializeTargetTransform() => (SourceTransform = Camera.Main?.Transform) is not null;

    public void UpdateCorrection()
    {
        if (!SourceTransform.IsAlive)
            return;

        // The direction runs from the camera to this object, and the one result goes to all the
        // affected transforms.
        Turn(
            RotationMode == SpriteRotationMode.LookAt
                ? Quaternion.Looking(Transform.Position - SourceTransform.Position)
                : SourceTransform.Rotation
        );
    }

    protected override void OnEnable() => RestartRoutine(ref m_Search, FindSource());

    protected override void OnPhysicsStep() => CorrectIn(SpriteUpdateMode.PhysicsStep);

    protected override void OnUpdate() => CorrectIn(SpriteUpdateMode.Update);

    protected override void OnLateUpdate() => CorrectIn(SpriteUpdateMode.LateUpdate);

    protected override void OnDisable() => Turn(Quaternion.Identity);

    private IEnumerator<Wait> FindSource()
    {
        while (!InitializeTargetTransform())
            yield return Wait.NextFrame;
        // In OnEnable mode this is the only turn, made here because there was no source to turn by
        // before.
        CorrectIn(SpriteUpdateMode.OnEnable);
    }

    private void CorrectIn(SpriteUpdateMode moment)
    {
        if (UpdateMode == moment)
            UpdateCorrection();
    }

    private void Turn(Quaternion rotation)
    {
        foreach (var affected in m_AffectedTransforms)
            affected.OrNull?.Rotation = rotation;
    }
}
