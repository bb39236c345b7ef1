using System.Globalization;
using Tillwick.Family.Members;
using Kind = Tillwick.Family.Members.FamilyMember.Kind;

namespace Tillwick.Tests.Family;

public sealed class FamilyModelTests : FamilyTest
{
    [Fact]
    public void AFreshFamilyIsThePresetOne()
    {
        var members = Family.GetMembers();

        Assert.Equal(
            "ADULT 1000000 'Dad', ADULT 1000001 'Mom', KID 1000002 'Daughter', KID 1000003 'Son', "
                + "ADULT 1000004 'Grandpa', ADULT 1000005 'Grandma'",
            string.Join(", ", members)
        );
        Assert.Equal([32, 30, 4, 4, 4, 4], members.Select(member => member.age));
        Assert.Equal(1000002, Family.GetCurrentPlayingMemberId());
        Assert.Equal(1000000, Family.GetAdminFamilyMember()!.id);
        Assert.Equal(FamilyInfoManager.EditCase.EXISTENT_MEMBER, Family.GetEditCase());
    }

    /// <summary>Each case adds members of these kinds, in order, and names the admin and the player after.</summary>
    [Theory]
    [InlineData("PET ADULT", 1, 1000002)]
    [InlineData("ADULT KID ADULT", 0, 1)]
    [InlineData("KID BABY ADULT", 2, 1)]
    [InlineData("ADULT PET", 0, 1000002)]
    public void AddingTakesTheNextIdAndTheFirstAdultIsAdminAndTheLastChildPlays(string kinds, int admin, int player)
    {
        // Members are built first and added afterwards, so the ids checked below come from
        // AddMember. Every kind uses up an id: in "KID BABY ADULT" the adult gets 2 and becomes
        // admin, while the baby, as the last child added, plays as 1. With no child added, the
        // preset daughter goes on playing.
        var added = kinds.Split(' ').Select(kind => Member(Enum.Parse<Kind>(kind))).ToList();
        foreach (var member in added)
            Family.AddMember(member);

        Assert.Equal(Enumerable.Range(0, added.Count), added.Select(member => member.id));
        Assert.Equal(admin, Family.GetAdminFamilyMember()!.id);
        Assert.Equal(player, Family.GetCurrentPlayingMemberId());
        Assert.True(Family.IsSavePending);
    }

    [Fact]
    public void AMemberAddedTwiceIsLoggedAndKeptOnce()
    {
        var kid = Member(Kind.KID);
        Family.AddMember(kid);
        Family.AddMember(kid);
        // From here on new members are dropped, so the third AddMember must leave both the list
        // and the id counter as they were.
        Family.SetIgnoreNewMembers(true);
        Family.AddMember(Member(Kind.KID));

        Assert.Single(Family.GetCreatedMembers());
        Assert.Equal(1, Family.GetMemberIdCounter());
        Assert.Contains(Problems, problem => problem.Contains("already existing in family"));
    }

    [Fact]
    public void MembersTheirLooksAndDeletionsOutliveARestart()
    {
        var kid = Member(Kind.KID, "Ivy");
        kid.avatarSeed = "{\"version\":\"1.3\"}";
        Family.AddMember(kid);
        Family.AddMember(Member(Kind.ADULT, "Oak"));
        // Deletes the member with the highest id on purpose, to show later that the stored counter
        // does not fall back and hand out 1 again.
        Family.DeleteFamilyMember(1, skipNetwork: false);
        Family.DeleteFamilyMember((int)IPFamilyData.IDS.SON, skipNetwork: false);

        Restart();

        var members = Family.GetMembers();
        Assert.Equal("KID 0 'Ivy'", members[0].ToString());
        Assert.Equal(kid.avatarSeed, members[0].avatarSeed);
        // One created member is left, plus five of the six presets.
        Assert.Equal(6, members.Count);
        Assert.Null(Family.GetMember((int)IPFamilyData.IDS.SON));
        Family.AddMember(Member(Kind.PET));
        Assert.Equal(2, Family.GetCreatedMembers()[^1].id);
    }

    [Fact]
    public void DeletingAllSixPresetsBringsThemBack()
    {
        // The family may not end up empty: once the last preset is gone and no created member
        // remains, the full preset set returns.
        foreach (IPFamilyData.IDS id in Enum.GetValues<IPFamilyData.IDS>())
            Family.DeleteFamilyMember((int)id, skipNetwork: true);

        Assert.Equal(6, Family.GetMembers().Count);
    }

    /// <summary>
    /// After deletions the stored admin or player may name nobody, and the preset ones are deleted like any other:
    /// each case deletes these members and names who stands in.
    /// </summary>
    [Theory]
    [InlineData("1000000", 1000001, 1000002)]
    [InlineData("1000002", 1000000, 1000003)]
    [InlineData("1000002 1000003", 1000000, 1000000)]
    [InlineData("1000000 1000001 1000004", 1000005, 1000002)]
    public void AnAdminOrPlayerThatWasDeletedGivesWayToAnotherMember(string deleted, int admin, int player)
    {
        // Deleting admin 1000000 promotes the next adult, 1000001. A deleted player is replaced by
        // another child while one is left; with both 1000002 and 1000003 gone, the adult 1000000
        // plays.
        foreach (var id in deleted.Split(' '))
            Family.DeleteFamilyMember(int.Parse(id, CultureInfo.InvariantCulture), skipNetwork: true);

        Assert.Equal(admin, Family.GetAdminFamilyMember()!.id);
        Assert.Equal(player, Family.GetCurrentPlayingMemberId());
    }

    [Fact]
    public void DeletingThePlayingKidMakesTheLastKidPlay()
    {
        Family.AddMember(Member(Kind.KID));
        Family.AddMember(Member(Kind.KID));
        Family.DeleteFamilyMember(1, skipNetwork: true);

        Assert.Equal((int)IPFamilyData.IDS.SON, Family.GetCurrentPlayingMemberId());
        Family.UpdateCurrentPlayingMember(0);
        Assert.Equal(0, Family.GetCurrentPlayingMemberId());
    }

    [Theory]
    [InlineData("3 5 7", 5, false, "5 3 7")]
    [InlineData("3 5 7", 1000001, true, "1000001")]
    [InlineData("1000002 9", 1000000, true, "1000000 1000002")]
    [InlineData("", 4, false, "4")]
    public void TheLastUsedMemberGoesFirst(string order, int used, bool existing, string after)
    {
        // Each call moves its id to the front, so the ids are fed in backwards: 7, 5, 3 builds "3
        // 5 7".
        foreach (var id in order.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
            Family.SetLastUsedMember(int.Parse(id, CultureInfo.InvariantCulture), false);

        // With existing set to true, ids that name no current member are dropped as well: "1000002
        // 9" with 1000000 used becomes "1000000 1000002". With false they stay, which is why 3, 5
        // and 7 can stand without members.
        Family.SetLastUsedMember(used, existing);

        Assert.Equal(after, string.Join(' ', Family.GetMembersUseOrder(false)));
    }

    [Fact]
    public void AnEmptyUseOrderFillsWithEveryMemberOnce()
    {
        Family.AddMember(Member(Kind.KID));

        var order = Family.GetMembersUseOrder(true);

        Assert.Equal(Family.GetMembers().Select(member => member.id).Order(), order.Order());
    }

    [Fact]
    public void ANewVersionIsToldOnlyOnItsFirstRun()
    {
        // A first run has no earlier version to compare with, so it does not count as an update.
        Assert.False(Family.IsRunningNewVersion());
        Restart();
        Assert.False(Family.IsRunningNewVersion());

        // Puts an older version into the stored record, so the next start sees a change.
        Storage.Load<FamilyInfoManager.LastRunMemento>(FamilyInfoManager.LR_SAVE_KEY).lastVersionRan = "1.0.6";
        Restart();
        Assert.True(Family.IsRunningNewVersion());
        // Asked twice because the answer must hold for the whole run; reading it does not use it
        // up. The next restart clears it.
        Assert.True(Family.IsRunningNewVersion());
        Restart();
        Assert.False(Family.IsRunningNewVersion());
    }

    [Fact]
    public void RelationshipsSuitTheirKinds()
    {
        Family.InitializeRelationships();

        Assert.Equal(["REL_PET"], Family.GetRelationshipData(Kind.PET).Values.Select(data => data.name));
        Assert.Equal(
            "REL_SON REL_COUSIN REL_FRIEND REL_NEPHEW REL_GRANDSON REL_GODSON REL_STUDENT",
            string.Join(' ', Family.GetRelationshipData(Kind.KID).Values.Select(data => data.name))
        );
        Assert.Equal(12, Family.GetRelationshipIdFromName("REL_SIBLING"));
        // Names are matched with case, and an unknown one gives -1, so callers must check before
        // using the result as an id.
        Assert.Equal(-1, Family.GetRelationshipIdFromName("rel_sibling"));
    }
}
