/*
 * Tracks which crown slots bear fruit and brings that fruit to the ground. UpdateFruitSlots
 * matches the slots to the stock, and Nudge starts a delayed routine that drops the oldest fruit,
 * or all of it in fever mode. DropFruit lowers the stock and starts Fall, which leads to Settle on
 * a free cell; on an occupied one BounceOff launches a projectile, and OnProjectileEnd calls
 * Settle where that lands. Settle places the collectable. All trees share s_FruitOnTheWay, which
 * follows the moving objects in between.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Trees;

// The fruit that hangs in the crown, and its way down to the ground.
public sealed partial class FarmingWorldTree
{
    private const float GroundHeight = 0.1f;
    private const float ObstacleHeight = 0.5f;

    private static readonly SoundId ShakeSound = new("sfx_qvm_tree_shake");
    private static readonly SoundId DropSound = new("sfx_qvm_tree_drop");

    /// <summary>The slots that hold a fruit, oldest first.</summary>
    private readonly List<int> m_HangingFruit = [];
    /// <summary>
    /// The slots 0 to MaxStock - 1, shuffled once in OnStart. New fruit takes the first slot in
    /// this order that is free.
    /// </summary>
    private readonly List<int> m_FruitGrowOrder = [];

    [Authored]
    private FarmingWorldCollectable m_FruitCollectablePrefab;

    /// <summary>The falling fruit: its first child is the art, its second the shadow.</summary>
    [Authored]
    private ObjectTemplate m_FruitProjectilePrefab;

    [Authored]
    private Vector2 m_FruitCosmeticOffset;

    /// <summary>One child for each slot, over the cell that its fruit falls on.</summary>
    [Authored]
    private Transform m_FruitDropsContainer;

    [Authored]
    private Curve fruitMovementCurve;

    [Authored]
    private Curve fruitFallCurve;

    [Authored]
    private Curve fruitBounceCurve;

    [Authored]
    private Curve fruitBounceRotationCurve;

    [Authored]
    private Curve fruitFallShadowScaleCurve;

    [Authored]
    private float fruitFallDelay = 0.2f;

    /// <summary>Falls, or bounces, per second.</summary>
    [Authored]
    private float m_FruitFallSpeed = 1.5f;

    /// <summary>
    /// Fruit shaken loose and not yet lying on the ground: it has left the tree's stock and is on no cell yet, so a
    /// save in between would lose it.
    /// </summary>
    private static readonly List<SceneObject> s_FruitOnTheWay = [];

    public IReadOnlyList<int> HangingFruit => m_HangingFruit;

    /// <summary>Whether some fruit is on its way down from a tree, or bouncing off what it fell on.</summary>
    public static bool IsFruitOnTheWay
    {
        get
        {
            // The routines do not take their fruit off the list; destroyed objects are swept out
            // here, when someone asks.
            s_FruitOnTheWay.RemoveAll(static fruit => !fruit.IsAlive);
            return s_FruitOnTheWay.Count > 0;
        }
    }

    /// <summary>A tree's roots go deep: it bears on dry soil too.</summary>
    public override void GrowStock(bool forced)
    {
        if (!IsGrowthBlocked)
            AddStock(forced, Position, extraFruitSeconds: 0f);
    }

    public override void Nudge(FarmingCombo? combo, Vector2Int direction)
    {
        RestartStockTimer();
        Animator?.SetTrigger("ShakeTree");
        Audio.Post(ShakeSound, SceneObject);
        ShedLeaves();
        if (CurrentStock > 0)
            StartRoutine(ShakeFruitLoose());
    }

    protected override void OnCheck(ContentCheck check)
    {
        // Slots are used as child indices, so with too few children DropFruit would ask for one
        // that does not exist.
        if (IsValid() && m_FruitDropsContainer.ChildCount < CropData.MaxStock)
            check.Error($"A tree needs a drop point for each of its {CropData.MaxStock} fruit.");
    }

    private void UpdateFruitSlots(int stock)
    {
        // Above the maximum only the stock is corrected; this call leaves the slots as they are.
        if (stock > CropData.MaxStock)
        {
            CurrentStock = CropData.MaxStock;
            return;
        }

        // Removes the oldest first. Max treats a negative stock as zero; without it the loop would
        // go on to remove from an empty list and throw.
        while (m_HangingFruit.Count > Math.Max(stock, 0))
            m_HangingFruit.RemoveAt(0);
        // With the order 2, 0, 1, slot 2 hanging and a stock of 2, slot 2 is passed over, 0 is
        // added and 1 finds the count reached.
        foreach (var slot in m_FruitGrowOrder)
        {
            if (m_HangingFruit.Count < stock && !m_HangingFruit.Contains(slot))
                m_HangingFruit.Add(slot);
        }
        ShowHangingFruit();
    }

    private void ShowHangingFruit()
    {
        // The art may not have streamed in yet; OnStreamedArtInstantiated calls this again once it
        // has.
        if (StreamableArt?.FruitCosmeticsContainer is not { } slots)
            return;

        for (var slot = 0; slot < slots.ChildCount; slot++)
            slots.GetChild(slot).SceneObject.SetActive(m_HangingFruit.Contains(slot));
    }

    private IEnumerator<Wait> ShakeFruitLoose()
    {
        yield return Wait.Seconds(fruitFallDelay);

        // Counted after the delay, so fruit gained or lost during it is taken into account. A
        // crown that is empty by now gives 0.
        var count = FarmingFeverMode.IsInFeverMode ? m_HangingFruit.Count : Math.Min(m_HangingFruit.Count, 1);
        // Index 0 is right on each pass, because DropFruit takes the slot off the list.
        for (var i = 0; i < count; i++)
            DropFruit(m_HangingFruit[0]);
    }

    private void DropFruit(int slot)
    {
        var dropPoint = m_FruitDropsContainer.GetChild(slot);
        // Without loaded art the fruit starts from its drop point instead of the crown.
        var hanging = StreamableArt?.FruitCosmeticsContainer?.GetChild(slot) ?? dropPoint;
        Audio.Post(DropSound, dropPoint.SceneObject);
        // The slot goes before the stock does, so that UpdateFruitSlots, which listens for stock
        // changes, has none left to remove for this fruit.
        m_HangingFruit.Remove(slot);
        CurrentStock--;

        // A drop point outside the world yields no fruit object, but the tree must still learn
        // whether it is bare.
        if (World.GetCell(dropPoint.Position) is not { } cell)
        {
            OnFruitLanded();
            return;
        }

        // The fruit runs its own routine, so that it still lands when the tree is felled meanwhile.
        var fruit = SpawnFruit(cell, cell.HasEntity ? ObstacleHeight : GroundHeight);
        // Takes the height of the hanging fruit but the X of the cell, so the start lines up with
        // the landing place.
        fruit.StartRoutine(Fall(fruit, hanging.Position.WithX(cell.WorldPosition.X), cell));
    }

    private Transform SpawnFruit(FarmingWorldCell cell, float height)
    {
        var fruit = m_FruitProjectilePrefab.Spawn((cell.WorldPosition + Vector2.UnitY * height).XY0);
        s_FruitOnTheWay.Add(fruit);
        return fruit.Transform;
    }

    private IEnumerator<Wait> Fall(Transform fruit, Vector3 from, FarmingWorldCell cell)
    {
        var (art, shadow) = (fruit.GetChild(0), fruit.GetChild(1));
        var start = from - m_FruitCosmeticOffset.XY0;
        var shadowScale = shadow.LocalScale;
        for (var progress = 0f; progress < 1f; )
        {
            // Capped at 1 so that the last step evaluates the curves exactly at their end. At the
            // default speed of 1.5 a fall lasts about 0.67 seconds.
            progress = Math.Min(progress + Time.Delta * m_FruitFallSpeed, 1f);
            art.Position = start.LerpTo(fruit.Position, fruitFallCurve.Evaluate(progress));
            shadow.LocalScale = shadowScale * new Vector2(fruitFallShadowScaleCurve.Evaluate(progress)).WithZ(1f);
            yield return Wait.NextFrame;
        }

        // This runs on the fruit, so the tree may be gone by now.
        if (this.IsAlive)
            OnFruitLanded();

        // Asked again because the cell may have been filled or emptied during the fall; the answer
        // in DropFruit only set the landing height.
        if (cell.HasEntity)
            BounceOff(fruit, cell);
        else
            yield return Wait.For(Settle(fruit, cell));
    }

    private void OnFruitLanded()
    {
        // Waits for the landing, not the drop. Until then DamageWithTool still nudges the tree,
        // even if its last fruit is already in the air.
        IsCollectEnabled = CurrentStock > 0;
        UpdateColliderState();
    }

    private void BounceOff(Transform fruit, FarmingWorldCell cell)
    {
        var bounce = AppleProjectile.SpawnProjectile(
            cell.WorldPosition,
            FacingDirectionExtensions.GetRandomFacingDirection().ToVector2(),
            m_FruitProjectilePrefab,
            null,
            m_FruitCosmeticOffset,
            fruitMovementCurve,
            OnProjectileEnd
        );
        // Listed before the old fruit is destroyed, so IsFruitOnTheWay has no gap between the two.
        s_FruitOnTheWay.Add(bounce.SceneObject);
        fruit.SceneObject.Destroy();
    }

    /// <summary>
    /// BounceOff destroyed the first fruit, so a new one is spawned on the cell where the bounce
    /// ended.
    /// </summary>
    private void OnProjectileEnd(FarmingWorldCell cell)
    {
        var fruit = SpawnFruit(cell, GroundHeight);
        fruit.StartRoutine(Settle(fruit, cell));
    }

    private IEnumerator<Wait> Settle(Transform fruit, FarmingWorldCell cell)
    {
        var art = fruit.GetChild(0);
        // The curves are applied to these starting values, not to the last frame's, so the offsets
        // do not add up.
        var (rest, angles) = (art.Position, art.LocalAngles);
        for (var progress = 0f; progress < 1f; )
        {
            progress = Math.Min(progress + Time.Delta * m_FruitFallSpeed, 1f);
            art.Position = rest + Vector3.UnitY * fruitBounceCurve.Evaluate(progress);
            art.LocalAngles = angles.WithZ(fruitBounceRotationCurve.Evaluate(progress));
            yield return Wait.NextFrame;
        }

        // Placing comes before destroying, so that the fruit is not missing from both the list and
        // the ground in between.
        cell.TryPerformAction(CellActionData.Place(m_FruitCollectablePrefab));
        fruit.SceneObject.Destroy();
    }
}
