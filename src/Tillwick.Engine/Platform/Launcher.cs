using System.Runtime.InteropServices;
using Tillwick.Engine.Platform.Sdl;

namespace Tillwick.Engine.Platform;

/// <summary>Plays the game in a window, as a command line asks, until it quits.</summary>
public static class Launcher
{
    /// <summary>Answers the exit code.</summary>
    public static int Run(LaunchOptions game, string[] arguments)
    {
        var options = game with
        {
            Presentation = Presentation.Window,
            DataFolder = Application.UserFolder,
            Seed = Rng.Loose.Next(),
        };
        try
        {
            options = options.With(arguments);
            if (options.WantsHelp)
                Console.WriteLine(LaunchOptions.Usage);
            else
                Play(options);
            return 0;
        }
        catch (LaunchException failure)
        {
            // A game started from a desktop's menu has nobody reading its standard error.
            Console.Error.WriteLine(failure.Message);
            if (options.Presentation == Presentation.Window)
                SystemMessage.ShowError(failure.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var host = new GameHost(options);
        try
        {
            while (!Application.IsQuitting)
                host.Step();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            throw new LaunchException(
                $"{Application.Name} has stopped on a fault; the log in {Application.DataFolder} describes it.",
                exception
            );
        }
    }

    // A second signal is left to end the process, in case the game no longer answers.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitting;
        Application.Quit();
    }
}
