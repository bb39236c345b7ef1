using System.CommandLine;
using Tillwick.Tools.Checking;

namespace Tillwick.Tools.Commands;

/// <summary>Loads all content with the real loader and prints every mistake with its file and line.</summary>
internal sealed class CheckCommand : IToolCommand
{
    public Command Create()
    {
        var folders = new Argument<string[]>("folders")
        {
            Description = "Report only mistakes in these folders of the content; all when left out.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("check", "Report every mistake in the content.") { folders };
        command.SetAction(result => Run(result.GetValue(folders) ?? []));
        return command;
    }

    private static int Run(string[] folders)
    {
        List<string> mistakes = [];
        EngineLog.Logged += entry =>
        {
            if (entry.Severity != LogSeverity.Info)
                mistakes.Add(entry.Stack == "" ? entry.Text : $"{entry.Text}\n{entry.Stack}");
        };

        // With a graphics device, the shaders are compiled too.
        using var host = new GameHost(
            GameLaunch.Options with
            {
                Scene = null,
                DataFolder = null,
                Presentation = Presentation.Unseen,
            }
        );
        // What went wrong while the content was indexed, off the game's thread, is told on the game's first frame.
        host.Step();
        ContentCheck.Run();
        if (folders is [])
            mistakes.AddRange(UnplacedClasses.Mistakes(typeof(GameLaunch).Assembly, typeof(EngineObject).Assembly));
        else
            mistakes.RemoveAll(mistake => !folders.Any(mistake.StartsWith));

        mistakes.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {Assets.Files.Count} files, {mistakes.Count} mistakes");
        return mistakes.Count == 0 ? 0 : 1;
    }
}
