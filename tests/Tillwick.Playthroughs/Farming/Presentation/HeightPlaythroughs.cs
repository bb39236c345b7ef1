/*
 * Checks that drawing order follows height: the hero's sorting order is read above an apple tree
 * and again after he has walked below it. Both readings are compared with the tree's order, and
 * their difference with the distance he walked.
 */
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>What stands lower on the ground is drawn in front.</summary>
public static class HeightPlaythroughs
{
    [Playthrough("toolkit-farm-heights", Scene = Farmer.Farm)]
    public static async Task TheHeroPassesBehindAndInFrontOfATree(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(34, 7, 10, 7));
        var tree = Farmer.Place<FarmingWorldEntity>("worldcrop_apple", 38, 10);
        await farmer.StandAt(37, 13);
        // The sorting component sits in a child of the placed tree, so it has to be there before
        // the next line takes it without a null check.
        await play.Until(() => tree.GetInChildren<SortingGroupYOrder>() is not null, 2f);
        var treeOrder = tree.GetInChildren<SortingGroupYOrder>()!.Require<SortingGroup>();
        var heroOrder = Farmer.Hero.Require<SortingGroup>();
        play.Expect(heroOrder.SortingOrder < treeOrder.SortingOrder, "above the tree, the hero is behind it");
        play.Shot("behind");

        var (fromY, fromOrder) = (Farmer.Hero.Transform.Position.Y, heroOrder.SortingOrder);
        await play.Hold(1.2f, Key.S);
        await play.Until(() => Farmer.HasControl);
        var (toY, toOrder) = (Farmer.Hero.Transform.Position.Y, heroOrder.SortingOrder);
        play.Expect(toY < tree.Transform.Position.Y - 0.3f, $"the hero walked below the tree, to {toY:0.00}");
        play.Expect(heroOrder.SortingOrder > treeOrder.SortingOrder, "below the tree, the hero is in front of it");
        // Y falls as the order rises: a walk from 13.0 to 8.5 must add 90, give or take 1 for
        // rounding.
        play.Expect(
            MathF.Abs(toOrder - fromOrder - 20f * (fromY - toY)) <= 1f,
            $"the order moves 20 steps a unit: {fromOrder} at {fromY:0.00}, {toOrder} at {toY:0.00}"
        );
        play.Shot("in-front");
    }
}
