/*
 * Decides whether the building is closed and applies the answer to the animator, portal, door
 * collider and signs. A stage change, a registered vendor or a resident's state change leads to
 * UpdateBuildingClosed, which picks the rule from m_ClosingCondition and hands the result to
 * SetBuildingClosed. IsClosed keeps the last result, so signs spawned later and art loaded later
 * can catch up with it. Signs are spawned when a character registers or construction ends, and
 * only for a constructed building.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.World.Buildings;

// Opening and closing: the door, the way in and the signs in front.
public sealed partial class FarmingWorldBuilding
{
    [Authored]
    private Transform[] m_SignPositions = [];

    [Authored]
    private string m_ClosedSignEntityID = "";

    [Authored]
    private SceneObject? m_Portal;

    [Authored]
    private SceneObject? m_DoorCollider;

    [Authored]
    private ClosingCondition m_ClosingCondition;

    /// <summary>Seconds of animation that newly loaded art skips, so that it appears at rest.</summary>
    [Authored]
    private float m_AnimatorTimeSkipOpen;

    [Authored]
    private float m_AnimatorTimeSkipClosed;

    [Authored]
    private WiredEvent m_ShopOpened = new();

    [Authored]
    private WiredEvent m_ShopClosed = new();

    private readonly List<FarmingShopClosedSign> m_ClosedSigns = [];
    private Animator? m_Animator;

    public bool IsClosed { get; private set; }
    public FarmingRoamingCharacter? AttachedCharacter { get; private set; }
    public FarmingShopVendor? AttachedShopVendor { get; private set; }
    public WiredEvent OnShopOpened => m_ShopOpened;
    public WiredEvent OnShopClosed => m_ShopClosed;

    private bool IsResidentAsleep => AttachedCharacter?.CurrentState == BaseCharacterState.Sleep;

    /// <summary>
    /// A destroyed animator reads as null through OrNull, so the next read searches the art again;
    /// inactive children count too.
    /// </summary>
    private Animator? Animator =>
        m_Animator = m_Animator.OrNull ?? m_ConstructedArt?.GetInChildren<Animator>(includeInactive: true);

    public void RegisterRoamingCharacter(FarmingRoamingCharacter character)
    {
        AttachedCharacter = character;
        if (m_ClosingCondition == ClosingCondition.WaitForCharacterSleep)
        {
            character.OnStateChanged += _ => UpdateBuildingClosed();
            UpdateBuildingClosed();
        }
        m_BuildingConstructed.Add(character.OnBuildingConstructed);
        // Signs spawn after the closing update so that they start from the current IsClosed.
        SpawnClosedSigns();
    }

    public void RegisterVendor(FarmingShopVendor vendor)
    {
        AttachedShopVendor = vendor;
        if (m_ClosingCondition == ClosingCondition.Immediate)
            UpdateBuildingClosed();
    }

    /// <summary>
    /// Under Immediate the vendor's answer wins, and with no vendor the building closes only in
    /// DeadNight. Otherwise a sleeping resident closes it, provided EnableRetreatBehaviour is on;
    /// with no resident the state stays as it was.
    /// </summary>
    public void UpdateBuildingClosed()
    {
        if (m_ClosingCondition == ClosingCondition.Immediate)
            SetBuildingClosed(
                AttachedShopVendor?.IsCurrentlyClosed() ?? TimeOfDay.CurrentStageType == TimeOfDayStageType.DeadNight
            );
        else if (AttachedCharacter is not null)
            SetBuildingClosed(IsResidentAsleep && AttachedCharacter.EnableRetreatBehaviour);
    }

    public void SetBuildingClosed(bool isClosed)
    {
        // The event fires only on a change, while the lines below run on each call, so objects
        // that came later are brought in line too.
        if (isClosed != IsClosed)
        {
            IsClosed = isClosed;
            (isClosed ? m_ShopClosed : m_ShopOpened).Invoke();
        }

        foreach (var sign in m_ClosedSigns)
            sign.OrNull?.EnableInteraction = isClosed;
        Animator?.SetBool("closed", isClosed);
        m_Portal?.SetActive(!isClosed);
        m_DoorCollider?.SetActive(isClosed);
    }

    /// <summary>
    /// Null when there are no sign positions.
    /// </summary>
    public Transform? GetClosestSignPosition(Vector3 position) =>
        m_SignPositions.MinBy(sign => Vector3.DistanceSquared(sign.Position, position));

    private void OnStageBegin(FarmingTimeOfDayStage stage) => UpdateBuildingClosed();

    private void SettleAnimator()
    {
        if (Animator is not { } animator)
            return;

        // Freshly loaded art missed the earlier SetBool calls, so the flag is set before the skip.
        animator.SetBool("closed", IsClosed);
        var skip = IsClosed ? m_AnimatorTimeSkipClosed : m_AnimatorTimeSkipOpen;
        if (skip == 0f)
            return;

        // The first step only takes the transition.
        animator.Step(Time.PhysicsStep);
        animator.Step(skip);
    }

    private void SpawnClosedSigns()
    {
        if (!m_IsConstructed || m_ClosedSignEntityID.Length == 0)
            return;

        // Each call replaces the earlier signs, so registering a second character does not double
        // them.
        m_ClosedSigns.ForEach(static sign => sign.OrNull?.Destroy());
        m_ClosedSigns.Clear();
        foreach (var place in m_SignPositions)
        {
            var entity = World.SpawnDetachedEntity(m_ClosedSignEntityID, place.Position, forceNonPersistent: true);
            if (entity is not FarmingShopClosedSign sign)
                continue;

            sign.OwnerBuilding = this;
            sign.EnableInteraction = IsClosed || IsResidentAsleep;
            m_ClosedSigns.Add(sign);
        }
    }
}
