/*
 * Drives a LockedContentManager through start-up, unlocking, a restart and a list from the
 * service, over a catalogue of five activities and two avatar parts. Launch builds fresh storage,
 * hands it to the shared Queue, and puts a new manager on the one scene object that the whole test
 * keeps. Locks answer from the catalogue only after Prepare, so each test calls it after a launch.
 * Saving everything, launching and preparing again stands for a new run of the app.
 */
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Locks;
using Tillwick.Family.Messages;
using Tillwick.Family.Net;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family;

public sealed class LockedContentTests : LibraryTest, IDisposable
{
    private readonly SceneObject m_Holder = new("Locks");
    private IPersistentStorage m_Storage;

    public LockedContentTests() => Locks = Launch();

    private LockedContentManager Locks { get; set; }

    /// <summary>
    /// Naming IDisposable again on this class routes the interface call here; the plain Dispose
    /// call then runs the inherited clean-up, after the holder is gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_Holder.DestroyNow();
        Dispose();
    }

    [Fact]
    public void AFreshRecordAnswersBeforeStartUpAndLocksTheWholeCatalogue()
    {
        // Asking before Prepare must not throw: even catalogue entries read as unlocked, and their
        // type is null.
        Assert.False(Locks.IsLockedZibbo("zibbo_1"));
        Assert.Null(Locks.GetUnlockedThingType("adult_hair_3"));

        Locks.Prepare();

        Assert.True(Locks.IsLockedZibbo("zibbo_1"));
        Assert.True(Locks.IsLockedAvatarPart("adult_hair_3"));
        // This id is not in the catalogue, and whatever the catalogue lacks is not locked.
        Assert.False(Locks.IsLockedAvatarPart("adult_hair_1"));
        Assert.Equal("avatarPart", Locks.GetUnlockedThingType("adult_hair_3"));
    }

    [Fact]
    public void PaidPartsStayUnlockedAndAdUnlocksLastOnlyTheScene()
    {
        Locks.Prepare();
        Locks.SetUnlockAvatarPart("adult_hair_3", true, false, false);
        Locks.UnlockTemprarly("kid_hat_2");
        // An id outside the catalogue cannot be unlocked, and the call says so by returning false.
        Assert.False(Locks.SetUnlockAvatarPart("kid_unknown", true, false, false));

        // Launch makes a new storage object, so the unlocks have to be written out before it can
        // read them back.
        m_Storage.SaveAll();
        Locks = Launch();
        Locks.Prepare();

        Assert.False(Locks.IsLockedAvatarPart("adult_hair_3"));
        Assert.True(Locks.IsLockedAvatarPart("kid_hat_2"));
        Assert.False(Locks.IsTemproarlyUnlocked("kid_hat_2"));
    }

    [Fact]
    public void TheScriptedContentsComeFirstAndTwoOfThemNever()
    {
        Locks.Prepare();
        var unlocked = new List<string?>();
        for (var draw = 0; draw < 4; draw++)
            unlocked.Add(Locks.UnlockSomething());

        // zibbo_3 and zibbo_4 are passed over, and the fourth draw gives null although both avatar
        // parts are still locked.
        Assert.Equal(["zibbo_1", "zibbo_2", "zibbo_5", null], unlocked);
        Assert.True(Locks.IsZibboTaggedAsNew("zibbo_5"));
        Assert.True(Locks.IsLockedZibbo("zibbo_3"));
        Assert.True(Locks.IsLockedZibbo("zibbo_4"));
    }

    [Fact]
    public void TheServicesListIsAuthoritative()
    {
        Locks.Prepare();
        Locks.SetUnlockAvatarPart("adult_hair_3", true, false, false);

        Locks.UnlockedContentCallback(
            new GetUnlockedContent.Args
            {
                uts =
                [
                    new()
                    {
                        id = "zibbo_9",
                        type = "zibbo",
                        taggedAsNew = true,
                    },
                ],
            }
        );

        // The part was unlocked locally but is absent from the list, so the callback locks it
        // again.
        Assert.True(Locks.IsLockedAvatarPart("adult_hair_3"));
        // zibbo_9 is not in the catalogue either, yet the list alone unlocks and tags it.
        Assert.False(Locks.IsLockedZibbo("zibbo_9"));
        Assert.True(Locks.IsZibboTaggedAsNew("zibbo_9"));
    }

    private LockedContentManager Launch()
    {
        m_Storage = new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences());
        Queue.UseStorage(m_Storage);
        // The holder outlives a relaunch, so the previous manager must go first or two would sit
        // on it.
        foreach (var old in m_Holder.GetAll<LockedContentManager>())
            old.RemoveNow();
        var locks = m_Holder.Add<LockedContentManager>(
            new()
            {
                unlockables =
                [
                    new ZibboContent { activityId = "zibbo_1" },
                    new ZibboContent { activityId = "zibbo_2" },
                    new ZibboContent { activityId = "zibbo_3" },
                    new ZibboContent { activityId = "zibbo_4" },
                    new ZibboContent { activityId = "zibbo_5" },
                    new AvatarHair { id = "adult_hair_3" },
                    new AvatarHeadAccessory { id = "kid_hat_2" },
                ],
            }
        );
        locks.UseStorage(m_Storage);
        return locks;
    }
}
