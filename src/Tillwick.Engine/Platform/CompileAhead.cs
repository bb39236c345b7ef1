using System.Runtime;
using System.Security.Cryptography;
using System.Text;

namespace Tillwick.Engine.Platform;

/// <summary>
/// Has the runtime note the methods that a run compiles as it goes, and compile them on other cores early in the next
/// run of the same data folder. Native code shipped with the build leaves out the library's generic code made for the
/// game's own types, which is compiled where it is first called: the first pause menu, shop, save or turn of the hero
/// would otherwise wait for the compiler. The notes are kept among the machine's caches, one file for each data folder,
/// which only one game at a time may use, so that no two games write the same file.
/// </summary>
internal static class CompileAhead
{
    private const string Extension = ".profile";

    // The notes of folders used lately; a player seldom has more, and tests make a folder for every run.
    internal const int KeptNotes = 8;

    private static bool s_HasBegun;

    public static void Begin(string dataFolder)
    {
        // The runtime takes one set of notes for a process.
        if (s_HasBegun)
            return;

        s_HasBegun = true;
        try
        {
            var folder = Directory.CreateDirectory(MachineCache.FolderFor("compiled-code"));
            ForgetOldNotes(folder);
            ProfileOptimization.SetProfileRoot(folder.FullName);
            ProfileOptimization.StartProfile(NameFor(dataFolder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"Code is compiled where it is first called: {exception.Message}");
        }
    }

    /// <summary>A file name for the data folder, whose own path may hold characters that a file name may not.</summary>
    internal static string NameFor(string dataFolder) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)).AsSpan(0, 8)) + Extension;

    /// <summary>Deletes all but the newest notes, which would otherwise pile up, one for each folder ever played.</summary>
    internal static void ForgetOldNotes(DirectoryInfo folder)
    {
        var notes = folder.GetFiles($"*{Extension}");
        if (notes.Length <= KeptNotes)
            return;

        Array.Sort(notes, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
        foreach (var old in notes.AsSpan(KeptNotes))
            old.Delete();
    }
}
