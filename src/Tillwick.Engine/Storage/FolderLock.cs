namespace Tillwick.Engine.Storage;

/// <summary>Keeps a second game out of a data folder. The system lets go of it when the process ends, however it ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream m_File;

    public FolderLock(string folder)
    {
        var path = Path.Combine(folder, "instance.lock");
        try
        {
            DiskFileSystem.CreatePrivateFolder(folder);
            m_File = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new LaunchException($"{Application.Name} is already running with the saves in {folder}.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{Application.Name} cannot keep its saves in {folder}.", exception);
        }
    }

    public void Dispose() => m_File.Dispose();
}
