/*
 * Exercises FamilyEventLog, which keeps eight family events: which one makes way for a ninth, what
 * a written log gives back, and what a failed load leaves behind. Events come from the Event
 * helper, dated in minutes after s_Start, except where a fuller member is needed to check the
 * fields carried through XML.
 */
using Tillwick.FaceCam.Events;
using Tillwick.Family.Members;

namespace Tillwick.Tests.FaceCam;

public sealed class FamilyEventLogTests
{
    private static readonly DateTime s_Start = new(2026, 4, 6, 9, 0, 0);

    [Fact]
    public void TheNinthEventDropsTheEarliestAndAmongEqualTimesTheFirstListed()
    {
        var log = new FamilyEventLog();
        // The twins share minute 0 and, with m1 to m6, fill the eight places. The ninth event
        // therefore forces a choice between equal times, and finding twin b first shows that twin
        // a went.
        log.Add(Event("twin a", 0));
        log.Add(Event("twin b", 0));
        for (var minute = 1; minute <= 6; minute++)
            log.Add(Event("m" + minute, minute));
        log.Add(Event("newest", 9));

        Assert.Equal(8, log.Events.Count);
        Assert.Equal("twin b", log.Events[0].avatarName);
        Assert.Equal("newest", log.Events[^1].avatarName);
    }

    [Fact]
    public void TheLogReadsBackAsItWasWritten()
    {
        var log = new FamilyEventLog();
        log.Add(
            new FamilyMemberEvent(
                new FamilyMember
                {
                    name = "Nell",
                    kind = FamilyMember.Kind.ADULT,
                    avatarSeed = "{}",
                    gender = 1,
                },
                s_Start,
                FamilyMemberEventType.Created
            )
        );

        var read = new FamilyEventLog();
        Assert.True(read.TryLoad(log.ToXml()));
        // GetMember rebuilds a member from the event's own stored fields, so this checks name,
        // kind, seed and gender together.
        var back = Assert.Single(read.Events).GetMember();
        Assert.Equal(("Nell", FamilyMember.Kind.ADULT, "{}", 1), (back.name, back.kind, back.avatarSeed, back.gender));
        Assert.Equal(s_Start, read.Events[0].dateTime);
        Assert.Equal(FamilyMemberEventType.Created, read.Events[0].eventType);
    }

    /// <summary>
    /// The last text is well-formed and has the right elements, so its date alone makes the load
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("<Other/>")]
    [InlineData(
        "<FamilyEventDataCollection><FamilyMemberEvent><dateTime>soon</dateTime></FamilyMemberEvent></FamilyEventDataCollection>"
    )]
    public void AnUnreadableLogChangesNothing(string text)
    {
        var log = new FamilyEventLog();
        log.Add(Event("kept", 0));
        Assert.False(log.TryLoad(text));
        Assert.Equal("kept", Assert.Single(log.Events).avatarName);
    }

    private static FamilyMemberEvent Event(string name, int minute) =>
        new(new FamilyMember { name = name }, s_Start.AddMinutes(minute), FamilyMemberEventType.Created);
}
