using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Presentation.Viewing;

// How far back the camera stands, with the zooms for combos and fever.
public sealed partial class GameplayCameraControls
{
    private const float SmoothingRate = 20f;
    private const float ViewportEdge = 0.2f;

    /// <summary>How long after a click the view still counts the player as aiming: clicks in a run come closer.</summary>
    private const float ClickRunPause = 1.2f;

    [Authored]
    private float m_MaxComboDistanceOffset = 10f;

    [Authored]
    private float m_MaxFeverTimeDistanceOffset = 4f;

    [Authored]
    private float m_FeverTimeZoomSpeed = 10f;

    private float currentComboZOffset;
    private float feverTimeZOffset;
    private float lastPressTime = float.NegativeInfinity;

    /// <summary>When not NONE, the distances of this area are used in place of the current one's.</summary>
    public static CameraConstraintsID OverrideDistanceProfile { get; set; }
    public static bool UseBossAttackCamera { get; set; }

    public bool UseFarCamera { get; set; }
    public float DistanceSmoothing => CameraSetting.FollowDistanceSmoothing;

    /// <summary>The smoothed distance that all states use.</summary>
    public float TargetDistance { get; private set; }

    public static bool IsNearViewportEdge(Vector3 viewportPosition) =>
        viewportPosition.X is < ViewportEdge or > 1f - ViewportEdge
        || viewportPosition.Y is < ViewportEdge or > 1f - ViewportEdge;

    public CameraConstraintsID GetCameraDistanceProfile() =>
        OverrideDistanceProfile == CameraConstraintsID.NONE ? CurrentConstraintsID : OverrideDistanceProfile;

    public void AdjustCameraDistance(bool instant)
    {
        if (Pointers.Touches.Length > 0)
            lastPressTime = Time.UnscaledNow;
        if (!instant && IsAiming)
            return;

        var feverGoal = FarmingFeverMode.IsInFeverMode ? m_MaxFeverTimeDistanceOffset : 0f;
        feverTimeZOffset = Scalar.MoveTowards(feverTimeZOffset, feverGoal, Time.Delta * m_FeverTimeZoomSpeed);

        var share = instant ? 1f : Scalar.Clamp01(Time.Delta * SmoothingRate / DistanceSmoothing);
        TargetDistance = float.Lerp(TargetDistance, GoalDistance(), share);
        foreach (var state in m_States)
            state.SetCameraDistance(TargetDistance);
    }

    // A press held on the world or a seed in hand is aimed at a spot on the screen, which a zoom would slide from under
    // the pointer: the combos' and fever's zooms wait until it is let go. So do they between clicks in a run, as each
    // next crop is aimed at where the last click left it: a combo's pull-back or its end, coming between two clicks,
    // put the next one on a neighbour. The hero's own drag and flight zoom at once, as they follow the pointer.
    private bool IsAiming =>
        characterController.StateMachine?.CurrentState is not TillwickDragState
        && !UseFarCamera
        && (
            FarmingInputManager.GetInstance() is { HasActivePointers: true }
            || Time.UnscaledNow - lastPressTime < ClickRunPause
            || FarmingSeedCreatureManager.GetInstance() is { DraggedCreatureCount: > 0 }
        );

    private float GoalDistance()
    {
        var profile = GetCameraDistanceProfile();
        if (characterController.StateMachine?.CurrentState is TillwickDragState)
            return -CameraSetting.GetDragZPosition(profile);
        if (UseFarCamera)
            return -CameraSetting.GetFarZPosition(profile);
        return Math.Max(currentComboZOffset, feverTimeZOffset) - CameraSetting.GetZPosition(profile);
    }

    private void OnComboUpdated(FarmingCombo combo) => ZoomOutIfNearEdge(combo.FurthestLastTriggerPosition);

    private void OnDestroyPendingObjects(List<FarmingWorldDamageable> destroyed) =>
        ZoomOutIfNearEdge(FarmingDeathTriggerManager.GetInstance()!.FurthestDistanceTriggerPosition);

    private void ZoomOutIfNearEdge(Vector2 position)
    {
        // A fight's distances frame its whole field already; a pull-back for each combo at the edge on top of them
        // swung the view in and out all fight long.
        if (OverrideDistanceProfile != CameraConstraintsID.NONE)
            return;

        if (IsNearViewportEdge(Camera.WorldToViewport(position.XY0)))
            currentComboZOffset = m_MaxComboDistanceOffset;
    }

    private void OnComboEnded()
    {
        if (FarmingDeathTriggerManager.GetInstance()?.IsDestructionActiveOrPending() != true)
            currentComboZOffset = 0f;
    }
}
