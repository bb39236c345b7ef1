/*
 * Tests what the family exchanges with its service: share codes, the queue of outgoing messages,
 * the logbook and the merging of remote members. No server is involved; replies are played by
 * calling a message's BaseHandler, OnItemFromNetwork or ProcessRemoteMembers directly. Queue tests
 * depend on order, since a reply to one message can change the ids in those still waiting.
 */
using Tillwick.Family.Logbook;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Family.Sharing;
using Kind = Tillwick.Family.Members.FamilyMember.Kind;

namespace Tillwick.Tests.Family;

public sealed class FamilyServiceTests : FamilyTest
{
    /// <summary>
    /// Only the seconds are padded to two digits: 61 is one minute and one second, shown as 1:01,
    /// while 600 keeps both digits of its minutes.
    /// </summary>
    [Theory]
    [InlineData(600, "10:00")]
    [InlineData(59, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(1, "0:01")]
    public void TheCodeCountsDownInMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, FamilyShareCodeGeneratorPopup.GetMinutesAndSeconds(seconds));

    [Theory]
    [InlineData(7, "0007")]
    [InlineData(42, "0042")]
    [InlineData(1234, "1234")]
    public void ACodeShowsFourDigits(int code, string shown) =>
        Assert.Equal(shown, FamilyShareCodeGeneratorPopup.FormatCode(code));

    /// <summary>A typed family code is sent only as four plain digits; anything else is refused, never parsed as a number.</summary>
    [Theory]
    [InlineData("1234", 1234)]
    [InlineData("0042", 42)]
    [InlineData("123", null)]
    [InlineData("12345", null)]
    [InlineData("12a4", null)]
    [InlineData("-123", null)]
    [InlineData(" 123", null)]
    [InlineData("１２３４", null)]
    [InlineData("١٢٣٤", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyFourPlainDigitsMakeAFamilyCode(string? typed, int? code)
    {
        // Full-width and Arabic digits are refused though they are digits in Unicode, so a check
        // with char.IsDigit would be too wide. Leading zeros are fine: "0042" is read as 42, which
        // FormatCode shows as 0042 again.
        Assert.Equal(code is not null, FamilyShareCodeInputPopup.TryReadCode(typed, out var read));
        if (code is not null)
            Assert.Equal(code, read);
    }

    [Fact]
    public void PushingSendsNothingAndLeavesTheSavedQueueEmpty()
    {
        Family.AddMember(Member(Kind.KID));
        Family.DeleteFamilyMember(0, skipNetwork: false);
        FamilyLog.UseStorage(Storage);
        FamilyLog.AddText("hello");

        Restart();

        Assert.Empty(Queue.State.queue);
        Assert.Empty(Queue.State.memberIdFixes);
    }

    [Fact]
    public void ASavedQueueKeepsOnlyWhatMayBeSentAgain()
    {
        // Of these four messages the last alone outlives the restart: one is already consumed, one
        // is being sent, and a request for a share code is not kept. The survivor loses its
        // customHandler, as a delegate cannot be stored.
        Queue.Enqueue(new UpdateFamilyMember { localMemberId = 3, consumed = true });
        Queue.Enqueue(new UpdateFamilyMember { localMemberId = 4, flushing = true });
        Queue.Enqueue(new GetFamilyShareCode());
        Queue.Enqueue(new UpdateFamilyMember { localMemberId = 5, customHandler = _ => { } });
        Queue.AddMemberFix(new MemberIdFix { oldId = 5, newId = 1207 });

        Restart();

        var kept = Assert.Single(Queue.State.queue);
        Assert.Equal(5, Assert.IsType<UpdateFamilyMember>(kept).localMemberId);
        Assert.Null(kept.customHandler);
        Assert.Equal(1207, Assert.Single(Queue.State.memberIdFixes).Apply(5));
    }

    [Fact]
    public void TheServicesIdsRenumberTheMessagesSentAfter()
    {
        var kid = Member(Kind.KID);
        Family.AddMember(kid);
        var add = new AddFamilyMember { localMemberId = 0 };
        // The add message needs the family before its reply arrives, because its handler changes
        // the id of the kid itself.
        add.InjectDeps(Family, null);
        Queue.Enqueue(add);
        var update = new UpdateFamilyMember { localMemberId = 0 };
        Queue.Enqueue(update);
        Queue.EnableForTests(true);
        try
        {
            Queue.Work();
            // Plays the service's answer: local id 0 is now 1207. The kid is renumbered at once,
            // and the next Work carries the change into the waiting update, which would otherwise
            // name an id the service does not know.
            add.BaseHandler(new AddFamilyMember.Args { newMemberId = 1207 });
            Queue.Work();

            Assert.Equal(1207, kid.id);
            Assert.Equal(1207, update.localMemberId);
            update.BaseHandler(new BaseArgs());
            Assert.Empty(Queue.State.queue);
            // Once the last message is answered, the id fix is gone too, as nothing queued can
            // still hold the old id.
            Assert.Empty(Queue.State.memberIdFixes);
        }
        finally
        {
            // Runs even when an assertion fails, so the queue is not left enabled.
            Queue.EnableForTests(false);
        }
    }

    [Fact]
    public void AConfirmedLogItemLeavesThePending()
    {
        FamilyLog.UseStorage(Storage);
        FamilyLog.AddText("first steps");
        Assert.Equal("first steps", FamilyLog.GetPending()?.text);

        // The item coming back carries the same kind and text as the pending one but has the
        // timestamp 77. It must replace the pending entry, not stand beside it, so one item is
        // left.
        FamilyLog.OnItemFromNetwork(
            new FamilyLogItem
            {
                timestamp = 77,
                kind = FamilyLogItemKind.TEXT,
                text = "first steps",
            },
            true
        );

        Assert.Null(FamilyLog.GetPending());
        Assert.Equal(77, FamilyLog.GetLastTimestamp());
        Assert.Equal("<FamilyLogItem ts=77 text='first steps'>", Assert.Single(FamilyLog.Items).ToString());
    }

    [Fact]
    public void MergingKeepsTheLocalFacePictureAndTheMembersTheServiceLacks()
    {
        var kid = Member(Kind.KID, "Ivy");
        kid.faceImageFileName = "ivy.png";
        Family.AddMember(kid);
        Family.AddMember(Member(Kind.ADULT, "Oak"));

        // The remote member matches Ivy by id 0: the name is taken over, but the picture's file
        // name, which the remote record lacks, stays. Oak is missing from the remote list and is
        // kept, since absence there does not mean deletion.
        Family.ProcessRemoteMembers([
            new FamilyMember
            {
                id = 0,
                kind = Kind.KID,
                name = "Ivy Rose",
            },
        ]);

        Assert.Equal("KID 0 'Ivy Rose', ADULT 1 'Oak'", string.Join(", ", Family.GetCreatedMembers()));
        Assert.Equal("ivy.png", Family.GetCreatedMembers()[0].faceImageFileName);
        Assert.Equal(3, Family.GetMemberIdCounter());
    }

    [Fact]
    public void JoiningAnotherFamilyDropsTheLocalMembers()
    {
        Family.AddMember(Member(Kind.KID, "Ivy"));
        // This flag turns the merge into a replacement, so Ivy is dropped instead of kept. It is
        // cleared by the merge; left set, it would make later merges drop local members too.
        Family.SetFamilyId(31, willJoinAnotherFamily: true);

        Family.ProcessRemoteMembers([
            new FamilyMember
            {
                id = 8,
                kind = Kind.ADULT,
                name = "Elm",
            },
        ]);

        Assert.Equal("ADULT 8 'Elm'", string.Join(", ", Family.GetCreatedMembers()));
        // The use order must be rebuilt along with the members, or it would still list Ivy or lack
        // Elm.
        Assert.Equal(Family.GetMembers().Count, Family.GetMembersUseOrder(false).Length);
        Assert.False(Family.joiningAnotherFamily);
    }
}
