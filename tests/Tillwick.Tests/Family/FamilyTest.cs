using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family;

/// <summary>Gives a test a family manager over empty preferences, and restarts it on the same preferences.</summary>
public abstract class FamilyTest : LibraryTest, IDisposable
{
    private readonly List<SceneObject> m_Objects = [];

    protected FamilyTest()
    {
        Family = Launch();
    }

    protected FamilyInfoManager Family { get; private set; }

    protected IPersistentStorage Storage { get; private set; }

    /// <summary>Saves everything and starts over, as a new run of the app on the same device.</summary>
    protected void Restart()
    {
        Storage.SaveAll();
        foreach (var old in m_Objects)
            old.DestroyNow();
        m_Objects.Clear();
        Family = Launch();
    }

    protected static FamilyMember Member(FamilyMember.Kind kind, string name = "") =>
        new() { kind = kind, name = name };

    // Re-implemented so that the managers of one test never stand in another's way.
    void IDisposable.Dispose()
    {
        foreach (var old in m_Objects)
            old.DestroyNow();
        Dispose();
    }

    private FamilyInfoManager Launch()
    {
        Storage = new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences());
        Queue.UseStorage(Storage);
        var holder = new SceneObject("Family");
        m_Objects.Add(holder);
        var manager = holder.Add<FamilyInfoManager>(new() { ipFamilyData = Preset() });
        manager.UseStorage(Storage);
        return manager;
    }

    private static IPFamilyData Preset() =>
        new()
        {
            dadName = "Dad",
            momName = "Mom",
            daughterName = "Daughter",
            sonName = "Son",
            grandpaName = "Grandpa",
            grandmaName = "Grandma",
        };
}
