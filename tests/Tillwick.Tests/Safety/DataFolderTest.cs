using Tillwick.Tests.Library;

namespace Tillwick.Tests.Safety;

/// <summary>
/// A test of the kid side's stores on a data folder of its own, emptied away afterwards, with the wall clock set to a
/// known moment so that what is named by the second is named alike in every run.
/// </summary>
public abstract class DataFolderTest : LibraryTest, IDisposable
{
    protected static readonly DateTime s_Start = new(2026, 5, 2, 16, 0, 0);

    protected readonly string m_Data;
    private readonly string m_DataBefore;

    protected DataFolderTest(string prefix)
    {
        m_DataBefore = Application.DataFolder;
        m_Data = Directory.CreateTempSubdirectory(prefix).FullName;
        Application.DataFolder = m_Data;
        Time.WallClock = s_Start;
    }

    public new virtual void Dispose()
    {
        Application.DataFolder = m_DataBefore;
        try
        {
            Directory.Delete(m_Data, recursive: true);
        }
        catch (IOException) { }
        base.Dispose();
    }

    protected static T NewComponent<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();
}
