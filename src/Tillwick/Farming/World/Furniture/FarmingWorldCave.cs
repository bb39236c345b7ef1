/*
 * Runs a cave whose shop sells skips to a later season, one purchase a year. Interact opens the
 * list and turns the state to Busy, and the screen's events lead on from there. Closing without a
 * purchase opens the cave again; a purchase records the year in the save and leaves the cave Busy
 * until the fast-forward is reported complete, when the hero is run out to the exit. OnUpdate then
 * shuts the cave once he is far enough away, and OnYearBegin opens it again with a letter.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Zones;
using Tillwick.Toolkit.Wording;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The time cave, which opens each new year and sells one skip to a later season.</summary>
public sealed class FarmingWorldCave : FarmingWorldInteractable
{
    /// <summary>
    /// In cells, measured in a straight line: a hero 4 cells to the side leaves the cave open, one
    /// 3 across and 3 up (about 4.24) lets it close.
    /// </summary>
    private const float ClosingDistance = 4f;
    private const float SettleSeconds = 10f;
    private const float WalkOutDelay = 1f;

    [GameDesignParam]
    public static int skipSeasonBasePrice = 50000;

    [Authored]
    private Vector2Int m_InteractionStartPosition;

    /// <summary>The skips, in the order of the seasons.</summary>
    [Authored]
    private FarmingShopItemCollection? m_ShopItemCollection;

    [Authored]
    private Transform? m_CameraOffset;

    [Authored]
    private Transform m_ExitPoint;

    [Authored]
    private LandingZone? m_LandingZone;

    [Authored]
    private SceneObject? m_OpenedColliders;

    private FarmingShopListScreen? m_ShopScreen;
    private Routine? m_Readying;
    private bool m_HasBoughtSomething;

    static FarmingWorldCave() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingWorldCave));

    public static FarmingWorldCaveMemento Memento => FarmingWorldCaveMemento.GetMemento();

    public FarmingWorldCaveState State { get; private set; }
    /// <summary>
    /// A purchase in year 3 stores 3, so 3 &gt;= 3 keeps the cave closed until year 4. An untouched
    /// save holds 0, which also closes it while no year has elapsed.
    /// </summary>
    public bool IsCurrentlyClosed => Memento.LastYearUsed >= TimeOfDay.GlobalYearsElapsed;
    public override float ActionDelay => 0.2f;

    private static TillwickCharacterController PlayerController => TillwickCharacterController.Instance;

    private FarmingWorldCell? EntranceCell => World.GetCell(OwnCoordinate + m_InteractionStartPosition);

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) => EntranceCell;

    // A closed cave is still gone up to, so that a click on it is answered with the note on its door.
    public override bool IsInteractEnabled() => true;

    public override void BeginHeroOnTheWay()
    {
        if (IsCurrentlyClosed)
            return;

        // The skips are priced first, as the opening prices them, so that the rows are made with their prices.
        PriceSkips();
        m_Readying = FarmingWorldShop.ReadyListOverFrames(this, m_Readying, m_ShopItemCollection);
    }

    public override void Interact(Component source)
    {
        if (IsCurrentlyClosed)
        {
            FarmingStickyNotePopup.CreateWithName(
                "screen_sticky_note_cave",
                LocalizationUtility.Localized("QVM_NOTE_CAVE_CLOSED"),
                LocalizationUtility.Localized("QVM_NOTE_FROM_CAVE")
            );
            return;
        }

        if (EntranceCell is { } entrance)
            PlayerController.WorldPosition2D = entrance.WorldPosition;

        PriceSkips();
        m_ShopScreen = FarmingWorldShop.OpenList(m_ShopItemCollection, m_CameraOffset);
        // Without a screen no close event would come to end Busy, so the state is left alone.
        if (m_ShopScreen is null)
            return;

        m_ShopScreen.OnBuy += OnBuy;
        m_ShopScreen.OnClose += OnCloseShop;
        ChangeState(FarmingWorldCaveState.Busy);
    }

    public void ChangeState(FarmingWorldCaveState state)
    {
        State = state;
        // Busy counts as closed here, so the door is shut while the hero is at the list.
        GetInChildren<Animator>()?.SetBool("closed", state != FarmingWorldCaveState.Opened);
        if (state == FarmingWorldCaveState.Busy)
            return;

        m_LandingZone?.SetZoneActive(state == FarmingWorldCaveState.Closed);
        m_OpenedColliders?.SetActive(state == FarmingWorldCaveState.Opened);
    }

    protected override void OnStart()
    {
        // Both events are static and outlive the cave, so OnDestroy has to take off exactly what
        // is added here.
        FarmingSeasonManager.OnSeasonFastForwardComplete += OnHibernatingEnded;
        FarmingTimeOfDay.OnYearBegin += OnYearBegin;
        base.OnStart();
        ChangeState(IsCurrentlyClosed ? FarmingWorldCaveState.Closed : FarmingWorldCaveState.Opened);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The year is already used up but the cave still stands open, as after a skip; it waits
        // for the hero to get clear before shutting.
        if (State != FarmingWorldCaveState.Opened || !IsCurrentlyClosed)
            return;

        if (Vector2Int.Distance(PlayerController.CurrentCellCoord, OwnCoordinate) > ClosingDistance)
            ChangeState(FarmingWorldCaveState.Closed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingSeasonManager.OnSeasonFastForwardComplete -= OnHibernatingEnded;
        FarmingTimeOfDay.OnYearBegin -= OnYearBegin;
    }

    protected override void OnStreamedArtInstantiated()
    {
        if (GetInChildren<Animator>() is not { } animator)
            return;

        // The art may arrive after ChangeState found no animator, so the flag is set again. The
        // long step then brings the door to rest instead of letting the movement be seen.
        animator.SetBool("closed", State != FarmingWorldCaveState.Opened);
        animator.Step(Time.Delta);
        animator.Step(SettleSeconds);
    }

    /// <summary>Each season further ahead costs the base price once more.</summary>
    private void PriceSkips()
    {
        if (m_ShopItemCollection is not { } items)
            return;

        for (var i = 0; i < items.Count; i++)
        {
            // With 6 items and the current index 4, item 1 gives -3, wraps to 3 and costs 3 *
            // 50000 = 150000. The wrap relies on the collection holding one item for each season,
            // in order.
            var seasonsAhead = i - Season.CurrentSeasonIndex;
            if (seasonsAhead < 0)
                seasonsAhead += items.Count;
            (items[i] as PowerUpItem)?.SetShopBuyPrice(seasonsAhead * skipSeasonBasePrice);
        }
    }

    private void OnBuy()
    {
        Memento.LastYearUsed = TimeOfDay.GlobalYearsElapsed;
        // Set before Close, so that OnCloseShop finds it however soon the close event comes.
        m_HasBoughtSomething = true;
        m_ShopScreen?.Close();
    }

    private void OnCloseShop()
    {
        if (!m_HasBoughtSomething)
            Reopen();
        m_HasBoughtSomething = false;
    }

    private void OnYearBegin(int year)
    {
        if (Memento.LastYearUsed >= year)
            return;

        ChangeState(FarmingWorldCaveState.Opened);
        // Signed by its writer, who keeps a name to himself, rather than by the post that carries every letter.
        FarmingMailManager.CreateMail(new("QVM_MAIL_CAVE", "QVM_MAIL_CAVE_BODY", "QVM_MAIL_FROM_ANONYMOUS"));
    }

    private void OnHibernatingEnded()
    {
        Reopen();
        StartRoutine(MakeQvmWalkOutsideCave());
    }

    private void Reopen()
    {
        ChangeState(FarmingWorldCaveState.Opened);
        PlayerController.ClearLastInteractable();
    }

    private IEnumerator<Wait> MakeQvmWalkOutsideCave()
    {
        yield return Wait.Seconds(WalkOutDelay);
        // Actions still queued are dropped first, so that they don't compete with the forced run,
        // which can't be cancelled. With no cell under the exit point the hero stays where he is.
        PlayerController.ClearActionQueue(removeMarkers: true);
        if (World.GetCell(m_ExitPoint.Position) is { } exit)
            PlayerController.ChangeToForceMoveState(exit, ForceMoveType.Run, allowCancel: false, customSpeed: 0f);
    }
}
