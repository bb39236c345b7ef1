/*
 * Reads a bank, a text of name patterns between a "bank" line and an "end" line, and has each
 * loaded sound that matches one prepare itself. LoadBank gets the text from ReadBank, which tries
 * the added folders before the content.
 */
using System.IO.Enumeration;
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

public static partial class Audio
{
    private const string BankExtension = ".bank";

    private static readonly List<string> s_BankFolders = [];
    /// <summary>
    /// Runs one task at a time, so the sounds of a bank are not prepared side by side.
    /// </summary>
    private static readonly TaskScheduler BankWorker = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;

    /// <summary>Adds a place to look for bank files; the newest is tried first and the content last.</summary>
    public static void AddBankFolder(string folder) => s_BankFolders.Insert(0, folder);

    /// <summary>Renders the sounds that a bank lists ahead of their first post. Loading it again is harmless.</summary>
    public static BankResult LoadBank(string name)
    {
        if (ReadBank(name) is not { } text)
            return BankResult.FileNotFound;
        if (Notation.Split(text, '\n') is not ["bank", .. var patterns, "end"])
            return BankResult.InvalidFile;

        // Without a mixer nothing is prepared, yet a well-formed bank still answers Success.
        if (Mixer is not null)
        {
            foreach (var sound in Assets.All<Sound>())
            {
                // Takes * and ? and ignores case: "step_*" matches "Step_Wood".
                if (patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, sound.Name)))
                    sound.Prepare(BankWorker);
            }
        }

        return BankResult.Success;
    }

    private static string? ReadBank(string name)
    {
        // Drops folders and the last extension: "maps/town.bank" becomes "town", tried in each
        // folder as "town.bank", then "town".
        var bare = Path.GetFileNameWithoutExtension(name);
        var cached = s_BankFolders
            .SelectMany(folder => new[] { Path.Join(folder, bare + BankExtension), Path.Join(folder, bare) })
            .FirstOrDefault(File.Exists);
        try
        {
            return cached is null ? Assets.FindFile(bare + BankExtension)?.ReadText() : File.ReadAllText(cached);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The sound bank '{name}' cannot be read: {error.Message}");
            // LoadBank reports this as FileNotFound too.
            return null;
        }
    }
}
