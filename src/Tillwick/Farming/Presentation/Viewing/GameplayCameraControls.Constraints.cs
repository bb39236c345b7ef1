using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Presentation.Viewing;

// Which area the view is kept in.
public sealed partial class GameplayCameraControls
{
    [Authored]
    private TransitionType m_DefaultTransitionType;

    private CameraConstraintsID transitionConstraintsTarget;
    private bool isCameraConstraintLocked;
    private bool freezeUntilTransition;
    private bool skipNextTransition;

    public CameraConstraints? CurrentConstraints { get; private set; }
    public CameraConstraintsID CurrentConstraintsID => CurrentConstraints?.ConstraintsID ?? CameraConstraintsID.NONE;

    /// <summary>The nearest middle for a view that must stay inside an area; a view that is too large is centred.</summary>
    public static Vector2 ClampView(Vector2 centre, Vector2 viewSize, Rect area)
    {
        var freedom = Vector2.Max(area.Size - viewSize, Vector2.Zero);
        return Rect.Around(area.Center, freedom).Clamp(centre);
    }

    public void SetConstraints(CameraConstraints? constraints)
    {
        CurrentConstraints = constraints;
        Log($"Constraints Changed: {constraints?.SceneObject.Name ?? "null"}");
        if (constraints is not null)
            FarmingAnalytics.EnterScreen(constraints.AnalyticsScreenName);
    }

    public void LockCameraConstraints(CameraConstraintsID constraints)
    {
        if (FarmingWorldContextManager.GetContextFromID(constraints) is { } context)
            OnContextChanged(context);
        isCameraConstraintLocked = true;
        UpdateConstraints();
    }

    public void UnlockCameraConstraints()
    {
        // The hero may have changed area while the lock was on.
        if (isCameraConstraintLocked && FarmingWorldContextManager.CurrentContext is { } context)
        {
            isCameraConstraintLocked = false;
            OnContextChanged(context);
        }

        isCameraConstraintLocked = false;
        UpdateConstraints();
    }

    public void FreezeCameraUntilTransition() => freezeUntilTransition = true;

    public void SkipNextTransition() => skipNextTransition = true;

    public void UpdateConstraints()
    {
        if (IsTransitioning || transitionConstraintsTarget == CurrentConstraintsID)
            return;
        if (CameraConstraints.Get(transitionConstraintsTarget) is not { } constraints)
            return;

        if (skipNextTransition || CurrentConstraints is null)
        {
            skipNextTransition = false;
            StartInstantCameraTransition(constraints);
        }
        else
        {
            StartTransitionToCameraBounds(constraints, m_DefaultTransitionType, null, null);
        }

        AdjustCameraDistance(instant: true);
    }

    public void ConstrainCurrentCameraToBounds(Transform cameraFollowTransform)
    {
        if (CurrentConstraints is not { } constraints)
            return;

        var position = cameraFollowTransform.Position;
        cameraFollowTransform.Position = ClampView(
                position.XY,
                CameraBorders.GetRect().Size,
                constraints.ConstraintsRect
            )
            .WithZ(position.Z);
    }

    private void OnContextChanged(FarmingWorldContext context)
    {
        if (!isCameraConstraintLocked && CameraConstraints.Exists(context.CameraConstraintID))
            transitionConstraintsTarget = context.CameraConstraintID;
    }

    private void OnGameplayFlagsChanged(GameplayFlags flags)
    {
        if (flags.HasFlag(GameplayFlags.EnableHomeLotConfiner))
            LockCameraConstraints(CameraConstraintsID.FARM);
        else
            UnlockCameraConstraints();
    }
}
