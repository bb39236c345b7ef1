using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.CameraStates;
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

    /// <summary>
    /// Keeps a state's view in the current area. A state that shows its point aside, as a shop shows its keeper beside
    /// the stall, keeps only the band of the view around that point in the area: the rest lies under the screen that
    /// pushed the point aside, and holding it too would drag the keeper out of his place.
    /// </summary>
    public void ConstrainCurrentCameraToBounds(CameraState state)
    {
        if (CurrentConstraints is not { } constraints)
            return;

        var follow = state.CameraFollowTransform;
        var position = follow.Position;
        var view = CameraBorders.GetRect().Size;
        var shownAt = state.FramingBody.ScreenX;
        var open = new Vector2(view.X * 2f * MathF.Min(shownAt, 1f - shownAt), view.Y);
        follow.Position = ClampView(position.XY, open, constraints.ConstraintsRect).WithZ(position.Z);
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
