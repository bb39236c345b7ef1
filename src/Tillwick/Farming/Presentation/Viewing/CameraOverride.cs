using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>A virtual camera that takes over while the hero is in its trigger, or on request.</summary>
public sealed class CameraOverride : Component
{
    private static readonly List<CameraOverride> cameraOverrides = [];

    [Authored]
    private string m_CameraID = "";

    [Authored]
    private VirtualCamera m_VirtualCamera;

    [Authored]
    private string m_TagFilter = "Player";

    [Authored]
    private string m_AnalyticsScreenName = "";

    private TillwickCharacterController? m_Hero;
    private int currentOverlapCount;
    private bool isEnabledByCharacterState;
    private bool isEnabledByOverride;

    public string CameraID => m_CameraID;
    public VirtualCamera VirtualCamera => m_VirtualCamera;

    /// <summary>Whether its camera has taken over.</summary>
    public bool IsActive => m_VirtualCamera.Enabled;

    public static CameraOverride? GetCameraOverrideByID(string id) =>
        cameraOverrides.Find(each => each.m_CameraID == id);

    public void SetOverrideActive(bool value)
    {
        isEnabledByOverride = value;
        UpdateState();
    }

    protected override void OnWake()
    {
        cameraOverrides.Add(this);
        m_VirtualCamera.Enabled = false;
    }

    // The hero's state is read as it is now as well as at each change: a farm loaded with him standing still in the
    // house had the room's view wait until he first moved.
    protected override void OnStart()
    {
        m_Hero = TillwickCharacterController.Instance;
        m_Hero?.StateMachine?.OnChangeState += OnChangeState;
        OnChangeState(null, m_Hero?.StateMachine?.CurrentState);
    }

    protected override void OnDestroy()
    {
        cameraOverrides.Remove(this);
        m_Hero?.StateMachine?.OnChangeState -= OnChangeState;
    }

    protected override void OnTriggerEnter(Collider2D other) => CountOverlap(other, 1);

    protected override void OnTriggerExit(Collider2D other) => CountOverlap(other, -1);

    private void CountOverlap(Collider2D other, int change)
    {
        if (other.SceneObject.Tag != m_TagFilter)
            return;

        currentOverlapCount += change;
        UpdateState();
    }

    private void OnChangeState(Toolkit.Core.State? previous, Toolkit.Core.State? next)
    {
        isEnabledByCharacterState = next is not (TillwickDragBackgroundState or TillwickDragState);
        UpdateState();
    }

    private void UpdateState()
    {
        var isActive = (isEnabledByOverride || currentOverlapCount > 0) && isEnabledByCharacterState;
        if (isActive == m_VirtualCamera.Enabled)
            return;

        m_VirtualCamera.Enabled = isActive;
        if (isActive)
            FarmingAnalytics.EnterScreen(m_AnalyticsScreenName);
    }
}
