/*
 * Runs the fence game through a whole count for a family that has no kids left. The test empties
 * the family of kids, builds the few scene objects the game needs, lets it look for a member and
 * then calls Cheers by hand until the game is won.
 */
using Tillwick.Experiences.Sheep;
using Tillwick.Family.Members;
using Tillwick.Tests.Family;

namespace Tillwick.Tests.Experiences;

/// <summary>The family's preset kids can be deleted: the counting game then runs on with no one beside it.</summary>
public sealed class SheepFenceGameTests : FamilyTest
{
    [Fact]
    public void WithoutAKidInTheFamilyTheGameCountsAndWinsWithNoOneToCheer()
    {
        Family.AddMember(Member(FamilyMember.Kind.ADULT, "Dad"));
        // The loop walks a copy, because each deletion changes the family that the query reads.
        foreach (var kid in Family.GetMembersOfKind(FamilyMember.Kind.KID).ToArray())
            Family.DeleteFamilyMember(kid.id, skipNetwork: true);
        Assert.Empty(Family.GetMembersOfKind(FamilyMember.Kind.KID));

        var root = new SceneObject("FenceGame");
        var game = root.Add<SheepMinigame>();
        game.avatarParent = new SceneObject("Kid", root.Transform).Transform;
        game.cam = new SceneObject("Camera", root.Transform).Add<Camera>();
        game.sheepAnimator = new SceneObject("Runner", root.Transform).Add<Animator>();
        // The length sets the goal: with two numbers the first cheer only counts and the second
        // wins.
        game.numbers = [null!, null!];

        game.InstantiateFamilyMember();
        Assert.Null(game.member);
        Assert.Null(game.avatarArt);

        game.Cheers();
        Assert.Equal(1, game.Counted);
        Assert.False(game.win);
        game.Cheers();
        Assert.True(game.win, "the last number wins the game");
        Assert.Equal(1, game.Wins);
    }
}
