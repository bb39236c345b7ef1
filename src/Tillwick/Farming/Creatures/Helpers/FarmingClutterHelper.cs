/*
 * Finds clutter that one kind of tool can break, walks to it and strikes it until it no longer
 * stands. A subclass supplies the tool, the working distance and the damage, while the search and
 * the blow go through ClutterWork. The usual search passes over clutter near the hero, and the
 * alternative one, used after a drop or during a drag, accepts it. Storms, dead of night, a
 * reached action cap or a boss send the helper home.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>Base of the helpers that clear one kind of clutter.</summary>
public abstract class FarmingClutterHelper : FarmingHelperBase
{
    private Func<FarmingWorldClutter, bool>? m_MainFilter;
    private Func<FarmingWorldClutter, bool>? m_AlternativeFilter;

    public override bool EnableRetreatBehaviour =>
        FarmingWeather.IsStormy
        || TimeOfDay.CurrentStageType == TimeOfDayStageType.DeadNight
        || CheckActionCap()
        || IsBossAbout;

    /// <summary>
    /// The working distance applies to clutter; on the way home the base distance takes over.
    /// </summary>
    public override float StopDistance => EnableRetreatBehaviour ? base.StopDistance : ActionDistance;

    protected FarmingWorldClutter? TargetClutter
    {
        get => field.OrNull;
        private set;
    }

    protected abstract FarmingDamageSourceType Tool { get; }

    protected abstract float ActionDistance { get; }

    public abstract float GetDamageForCurrentLevel();

    protected override void ForgetTarget() => TargetClutter = null;

    /// <summary>
    /// The delegate is kept because converting an instance method to one would allocate at each
    /// search.
    /// </summary>
    protected override void AcquireTarget() =>
        TargetClutter = ClutterWork.FindClosest(Position2D, m_MainFilter ??= IsFairGame);

    protected override void AcquireTargetAlternative() =>
        TargetClutter = ClutterWork.FindClosest(Position2D, m_AlternativeFilter ??= CanClear);

    /// <summary>
    /// Rechecks that the piece still stands, since something else may have broken it on the way;
    /// tool and land are settled at the search.
    /// </summary>
    protected override bool ValidateTarget() => TargetClutter is { } clutter && ClutterWork.IsStanding(clutter);

    protected override Vector2 GetTargetPosition() => TargetClutter?.Position2D ?? Position2D;

    protected override bool CellFilter(FarmingWorldCell cell) => cell.IsClear;

    protected override void LookAtTarget() => Face(GetTargetPosition());

    protected override void DoAction()
    {
        if (TargetClutter is { } clutter)
            ClutterWork.Strike(this, clutter, GetDamageForCurrentLevel());
        base.DoAction();
    }

    private bool CanClear(FarmingWorldClutter clutter) =>
        clutter.DamageTypeVulnerability == Tool && ClutterWork.IsStanding(clutter) && IsOnOwnedLand(clutter);

    private bool IsFairGame(FarmingWorldClutter clutter) => IsAwayFromHero(clutter) && CanClear(clutter);
}
