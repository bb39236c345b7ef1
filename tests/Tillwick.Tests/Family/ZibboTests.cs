/*
 * Checks how long a ZibboManager keeps a message, which messages are cleared together, and how a
 * message gets its id. Each test has its own manager and storage, and gives its messages times
 * relative to m_Now, which is read once after the clock is fixed.
 */
using Tillwick.Family.Messages;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family;

public sealed class ZibboTests : LibraryTest, IDisposable
{
    private readonly SceneObject m_Holder = new("Messages");
    private readonly ZibboManager m_Messages;
    private readonly long m_Now;

    public ZibboTests()
    {
        Time.WallClock = new DateTime(2027, 1, 1, 12, 0, 0);
        m_Now = Tillwick.Family.Members.FamilyClock.NowStamp();
        m_Messages = m_Holder.Add<ZibboManager>();
        m_Messages.UseStorage(
            new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences())
        );
    }

    void IDisposable.Dispose()
    {
        m_Holder.DestroyNow();
        Dispose();
    }

    /// <summary>
    /// The limit is inclusive: at 86400 seconds a message is still active, and one second more
    /// expires it.
    /// </summary>
    [Theory]
    [InlineData(86400, true)]
    [InlineData(86401, false)]
    [InlineData(0, true)]
    public void AMessageLastsADay(long age, bool active)
    {
        var zibbo = Message("zibbo_1", 0, 3, m_Now - age);
        m_Messages.SendZibbo(zibbo);

        Assert.Equal(active, m_Messages.CheckForActiveZibbos(12, 3).Contains(zibbo));
        Assert.Equal(active, m_Messages.CheckForSentUnseenZibbos(0).Contains(zibbo));
        Assert.Equal(!active, zibbo.expired);
    }

    [Fact]
    public void SeeingOneMessageClearsThoseThatRepeatIt()
    {
        var first = Message("zibbo_1", 0, 3, m_Now - 5);
        var again = Message("zibbo_1", 0, 3, m_Now);
        var other = Message("zibbo_2", 0, 3, m_Now - 1);
        foreach (var zibbo in new[] { first, again, other })
            m_Messages.SendZibbo(zibbo);

        // Only the later copy is marked, yet the earlier one with the same activity, sender and
        // receiver goes too; the other activity stays.
        m_Messages.MarkZibboAsSeen(again);

        Assert.Equal([other], m_Messages.CheckForActiveZibbos(12, 3));
        // With two messages of one activity, the lookup gives the one sent first.
        Assert.Same(first, m_Messages.GetZibboDataById("zibbo_1"));
    }

    [Fact]
    public void AMessagesIdJoinsFamilySenderReceiverAndTime()
    {
        // Family 12, sender 0 and receiver 3 join to "1203" before the time; an id that is passed
        // in replaces the joined one.
        Assert.Equal("1203" + m_Now, Message("zibbo_1", 0, 3, m_Now).id);
        Assert.Equal("mine", new ZibboData("zibbo_1", 12, 0, 3, m_Now, false, false, false, "mine").id);
    }

    private static ZibboData Message(string activity, int sender, int receiver, long time) =>
        new(activity, 12, sender, receiver, time, seen: false, expired: false, serverFlag: false);
}
