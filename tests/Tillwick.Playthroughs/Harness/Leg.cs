using System.Diagnostics;

namespace Tillwick.Playthroughs.Harness;

/// <summary>One process of a playthrough: starts the game, runs the scenario against it and reports.</summary>
internal sealed class Leg(LegOrder order)
{
    private static readonly DateTime s_StartDate = new(2026, 4, 6, 10, 0, 0);
    private static readonly TimeSpan s_LongestFrame = TimeSpan.FromSeconds(90);

    private readonly FrameContext m_Context = new();

    public LegOrder Order { get; } = order;

    public Journal Journal { get; } = new(order.Settings.IsVerbose);

    public Task NextFrame => m_Context.NextFrame;

    /// <summary>Whether the game is ended as by a power cut, with no chance to save.</summary>
    public bool EndsAbruptly { get; set; }

    /// <summary>The leg that follows a restart.</summary>
    public LegOrder? Next { get; set; }

    /// <summary>Writes the next leg's order now, and leaves word that this leg may be killed before it ends.</summary>
    public void ArmPowerCut()
    {
        // The leg will not get to list its warnings at its end, so they count now.
        Journal.PrintUnexpected();
        if (Journal.HasUnexpected && !Order.Settings.IsLenient)
            throw new PlayFailure("warnings or errors came before the power cut");
        Next!.Write();
        File.WriteAllText(PowerCutFileIn(Order.Folder), Order.Name);
    }

    /// <summary>
    /// Plays a scenario against a game that the caller has started and steps, as a measuring tool does. A failed step
    /// prints the last steps and log lines, and is thrown on.
    /// </summary>
    public static void Drive(Action step, Func<Player, Task> scenario)
    {
        var folder = Path.GetTempPath();
        var leg = new Leg(new LegOrder("drive", "", "", folder, new PlaySettings(), []));
        EngineLog.Logged += leg.Journal.Record;
        try
        {
            leg.m_Context.Run(() => scenario(new Player(leg)), step);
        }
        catch (Exception)
        {
            foreach (var line in leg.Journal.Tail)
                Console.Error.WriteLine(line);
            Console.Error.WriteLine($"Failed at \"{leg.Journal.Step}\"");
            throw;
        }
        finally
        {
            EngineLog.Logged -= leg.Journal.Record;
        }
    }

    public static string PowerCutFileIn(string folder) => Path.Combine(folder, "power-cut");

    public bool Run()
    {
        using var watchdog = new System.Threading.Timer(_ => GiveUp(), null, s_LongestFrame, Timeout.InfiniteTimeSpan);
        EngineLog.Logged += Journal.Record;
        if (Order.IsAfresh && Directory.Exists(Order.DataFolder))
            Directory.Delete(Order.DataFolder, recursive: true);
        var host = new GameHost(Options());
        var passed = Play(() =>
        {
            if (!Debugger.IsAttached)
                watchdog.Change(s_LongestFrame, Timeout.InfiniteTimeSpan);
            host.Step();
        });
        if (!EndsAbruptly)
            host.Dispose();

        Next?.Write();
        Journal.PrintUnexpected();
        return passed && (Order.Settings.IsLenient || !Journal.HasUnexpected);
    }

    public static void SaveScreenshot(string file)
    {
        using var picture = Graphics.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, picture.EncodePng());
    }

    private LaunchOptions Options()
    {
        var setup = Playthrough.Named(Order.Name).Setup;
        return Demonstrations.Options with
        {
            Scene = setup.Scene,
            IsDeveloper = setup.Developer,
            DataFolder = Order.DataFolder,
            Presentation = Order.Settings.IsSeen ? Presentation.Window : Presentation.Unseen,
            Seed = Order.Settings.Seed,
            StartDate = Order.StartDate ?? s_StartDate,
        };
    }

    private bool Play(Action step)
    {
        try
        {
            step();
            m_Context.Run(() => Order.FindScenario()(new Player(this)), step);
            return true;
        }
        catch (Exception failure)
        {
            Report(failure);
            return false;
        }
    }

    private void Report(Exception failure)
    {
        foreach (var line in Journal.Tail)
            Console.WriteLine(line);
        Console.WriteLine($"Failed at \"{Journal.Step}\": {(failure is PlayFailure ? failure.Message : failure)}");
        foreach (var frame in new StackTrace(failure, fNeedFileInfo: true).GetFrames())
        {
            if (
                failure is PlayFailure
                && frame.GetFileName() is { } file
                && frame.GetMethod()?.DeclaringType?.Namespace != typeof(Leg).Namespace
            )
                Console.WriteLine($"   at {Path.GetFileName(file)}:{frame.GetFileLineNumber()}");
        }
        Console.WriteLine($"On screen: {string.Join(" | ", Sight.Texts().Select(Sight.Plain))}");

        var folder =
            Order.Settings.ShotFolder ?? Path.Combine(Path.GetDirectoryName(Application.ContentFolder)!, "out");
        var stem = Path.Combine(folder, $"{Order.Name}-failure");
        SaveScreenshot($"{stem}.png");
        File.WriteAllText($"{stem}.txt", SceneTree.Describe(SceneTree.Roots, withInactive: true));
        Console.WriteLine($"Screenshot and scene tree: {stem}.png, .txt");
    }

    private void GiveUp()
    {
        Console.WriteLine(
            $"The game hangs at \"{Journal.Step}\": frame {Time.Frame} has taken {s_LongestFrame.TotalSeconds} s."
        );
        Environment.Exit(1);
    }
}
