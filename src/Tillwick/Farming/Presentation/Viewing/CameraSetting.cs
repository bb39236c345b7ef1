/*
 * Answers, for a given area, how far back the camera stands and how it scrolls. One private switch
 * maps the area to its normal, drag and far Z positions, and three public getters each pick one of
 * them; GameplayCameraControls negates that value to get a distance. The scrolling getters that
 * take an area tell only the forest from the rest. ProcessGDParams passes this instance to
 * RemoteGameDesign, so the defaults written here need not be the values in use.
 */
using MardoviUtils;
using Tillwick.Farming.Presentation.Areas;

namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>The camera's distances (as negative Z positions) and scrolling, by area.</summary>
public sealed class CameraSetting : DataAsset
{
    [Authored]
    private CameraSettingsType m_CameraSettingsType;

    /// <summary>
    /// GameplayCameraControls turns -16 into a distance of 16 and adds the larger of the combo and
    /// fever offsets, so an offset of 10 gives 26.
    /// </summary>
    [Authored, GameDesignParam]
    private float FARM_ZPos = -16f;

    /// <summary>
    /// Replaces the normal position while the hero is in his drag state; the combo and fever
    /// offsets are not added to it.
    /// </summary>
    [Authored, GameDesignParam]
    private float FARM_DRAG_ZPos = -18f;

    /// <summary>
    /// Used while UseFarCamera is set, except during a drag, whose position takes precedence.
    /// </summary>
    [Authored, GameDesignParam]
    private float FARM_ZPosFar = -18f;

    [Authored, GameDesignParam]
    private float FOREST_ZPos = -10f;

    [Authored, GameDesignParam]
    private float FOREST_DRAG_ZPos = -20f;

    [Authored, GameDesignParam]
    private float FOREST_ZPosFar = -20f;

    [Authored, GameDesignParam]
    private float GAZETTE_ZPos = -10f;

    [Authored, GameDesignParam]
    private float GAZETTE_DRAG_ZPos = -16f;

    [Authored, GameDesignParam]
    private float GAZETTE_ZPosFar = -20f;

    [Authored, GameDesignParam]
    private float HOMESUPPLY_ZPos = -10f;

    [Authored, GameDesignParam]
    private float HOMESUPPLY_DRAG_ZPos = -16f;

    [Authored, GameDesignParam]
    private float HOMESUPPLY_ZPosFar = -20f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_BURROW_ZPos = -15f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_BURROW_DRAG_ZPos = -25f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_BURROW_ZPosFar = -25f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_UNBURROW_ZPos = -15f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_UNBURROW_DRAG_ZPos = -25f;

    [Authored, GameDesignParam]
    private float BOSS_SQUID_UNBURROW_ZPosFar = -25f;

    /// <summary>
    /// Serves as the normal, drag and far position alike, so neither a drag nor the far camera
    /// changes the distance while the attack camera is on.
    /// </summary>
    [Authored, GameDesignParam]
    private float BOSS_SQUID_ATTACK_ZPos = -40f;

    /// <summary>
    /// A divisor, so a larger value makes the camera slower to reach its distance.
    /// GameplayCameraControls closes a share of Time.Delta * 20 / this value of the gap per update,
    /// clamped to 0..1: at 5, a step of 0.02 seconds closes 0.08 of it.
    /// </summary>
    [Authored, GameDesignParam]
    private float FOLLOW_DistanceSmoothing = 5f;

    [Authored, GameDesignParam]
    private Vector2 POINTER_FARM_cameraPanningBorders = new(0.2f, 0.25f);

    [Authored, GameDesignParam]
    private Vector2 POINTER_FOREST_cameraPanningBorders = new(0.2f, 0.25f);

    [Authored, GameDesignParam]
    private float POINTER_cameraAcceleration = 22f;

    [Authored, GameDesignParam]
    private float POINTER_maxScrollSpeed = 10f;

    [Authored, GameDesignParam]
    private float DRAGGINGPLAYER_FARM_accelerationValue = 22f;

    [Authored, GameDesignParam]
    private float DRAGGINGPLAYER_FARM_maxScrollSpeed = 10f;

    [Authored, GameDesignParam]
    private float DRAGGINGPLAYER_FOREST_accelerationValue = 22f;

    [Authored, GameDesignParam]
    private float DRAGGINGPLAYER_FOREST_maxScrollSpeed = 10f;

    [Authored, GameDesignParam]
    private Vector2 DRAGGINGPLAYER_FARM_cameraPanningBorders = new(0.12f, 0.14f);

    [Authored, GameDesignParam]
    private Vector2 DRAGGINGPLAYER_FOREST_cameraPanningBorders = new(0.12f, 0.14f);

    public CameraSettingsType CameraSettingsType => m_CameraSettingsType;
    public float FollowDistanceSmoothing => FOLLOW_DistanceSmoothing;
    public float PointerCameraAcceleration => POINTER_cameraAcceleration;
    public float PointerMaxScrollSpeed => POINTER_maxScrollSpeed;

    public float GetZPosition(CameraConstraintsID id) => ZPositionsIn(id).Normal;

    public float GetDragZPosition(CameraConstraintsID id) => ZPositionsIn(id).Drag;

    public float GetFarZPosition(CameraConstraintsID id) => ZPositionsIn(id).Far;

    /// <summary>
    /// The interiors, the squid areas and NONE all take the farm's value here, although some of
    /// them have Z positions of their own.
    /// </summary>
    public float GetDraggingAcceleration(CameraConstraintsID id) =>
        id == CameraConstraintsID.FOREST
            ? DRAGGINGPLAYER_FOREST_accelerationValue
            : DRAGGINGPLAYER_FARM_accelerationValue;

    public float GetMaxScrollSpeed(CameraConstraintsID id) =>
        id == CameraConstraintsID.FOREST ? DRAGGINGPLAYER_FOREST_maxScrollSpeed : DRAGGINGPLAYER_FARM_maxScrollSpeed;

    public Vector2 GetDraggingPlayerPanningBorders(CameraConstraintsID id) =>
        id == CameraConstraintsID.FOREST
            ? DRAGGINGPLAYER_FOREST_cameraPanningBorders
            : DRAGGINGPLAYER_FARM_cameraPanningBorders;

    public Vector2 GetPointerPanningBorders(CameraConstraintsID id) =>
        id == CameraConstraintsID.FOREST ? POINTER_FOREST_cameraPanningBorders : POINTER_FARM_cameraPanningBorders;

    public void ProcessGDParams() => RemoteGameDesign.ProcessInstanceParams(this);

    /// <summary>
    /// The order of the cases matters: the guarded one covers both squid areas and must stand
    /// before their plain cases, which would otherwise take them first. With UseBossAttackCamera
    /// set, BOSS_SQUID_BURROW gives -40 three times by default; without it, -15, -25 and -25. The
    /// flag is read on each call, so a change shows in the next result. An area without a case,
    /// NONE included, gets the farm's positions.
    /// </summary>
    private (float Normal, float Drag, float Far) ZPositionsIn(CameraConstraintsID id) =>
        id switch
        {
            CameraConstraintsID.FOREST => (FOREST_ZPos, FOREST_DRAG_ZPos, FOREST_ZPosFar),
            CameraConstraintsID.INTERIOR_HOMESUPPLY => (HOMESUPPLY_ZPos, HOMESUPPLY_DRAG_ZPos, HOMESUPPLY_ZPosFar),
            CameraConstraintsID.INTERIOR_TOWNGAZETTE => (GAZETTE_ZPos, GAZETTE_DRAG_ZPos, GAZETTE_ZPosFar),
            CameraConstraintsID.BOSS_SQUID_BURROW
            or CameraConstraintsID.BOSS_SQUID_UNBURROW when GameplayCameraControls.UseBossAttackCamera => (
                BOSS_SQUID_ATTACK_ZPos,
                BOSS_SQUID_ATTACK_ZPos,
                BOSS_SQUID_ATTACK_ZPos
            ),
            CameraConstraintsID.BOSS_SQUID_BURROW => (
                BOSS_SQUID_BURROW_ZPos,
                BOSS_SQUID_BURROW_DRAG_ZPos,
                BOSS_SQUID_BURROW_ZPosFar
            ),
            CameraConstraintsID.BOSS_SQUID_UNBURROW => (
                BOSS_SQUID_UNBURROW_ZPos,
                BOSS_SQUID_UNBURROW_DRAG_ZPos,
                BOSS_SQUID_UNBURROW_ZPosFar
            ),
            _ => (FARM_ZPos, FARM_DRAG_ZPos, FARM_ZPosFar),
        };
}
