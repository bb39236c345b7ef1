using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tillwick.Playthroughs.Harness;

/// <summary>A scenario's hands and eyes. Times are the game's unscaled seconds, never the wall clock's.</summary>
public sealed partial class Player
{
    private const float Patience = 20f;

    private readonly Leg m_Leg;

    internal Player(Leg leg) => m_Leg = leg;

    /// <summary>Plays <paramref name="scenario"/> on the game that <paramref name="step"/> moves on by a frame.</summary>
    public static void Drive(Action step, Func<Player, Task> scenario) => Leg.Drive(step, scenario);

    public int Seed => m_Leg.Order.Settings.Seed;

    /// <summary>The windows that whoever runs the playthrough asked for screens to be pictured on, if any.</summary>
    public (int Width, int Height)[]? AskedWindows =>
        m_Leg.Order.Settings.Windows is { } windows
            ?
            [
                .. windows
                    .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(ParseWindow),
            ]
            : null;

    /// <summary>Texts that outlive a restart, for comparing what was before with what is after.</summary>
    public IDictionary<string, string> Notes => m_Leg.Order.Notes;

    /// <summary>Names what the scenario does next, for its report.</summary>
    public void Step(string description) => m_Leg.Journal.Begin(description);

    public async Task Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            await m_Leg.NextFrame;
    }

    public Task Seconds(float seconds) => Frames(FramesIn(seconds));

    /// <summary>
    /// Lets the next frames be drawn whole, as a window draws them, for whatever measures the frames it is shown; the
    /// rest of a playthrough draws only its screenshots.
    /// </summary>
    public async Task DrawnFrames(int count = 1)
    {
        Step($"draw {count} frames");
        var before = Graphics.DrawsFrames;
        Graphics.DrawsFrames = true;
        try
        {
            await Frames(count);
        }
        finally
        {
            Graphics.DrawsFrames = before;
        }
    }

    public Task Until(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        Step($"wait until {description.Replace("() => ", "")}");
        return Demand(condition, seconds, () => "it did not come true");
    }

    /// <summary>Waits for something that may not happen, and answers whether it did.</summary>
    public async Task<bool> Within(float seconds, Func<bool> condition)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            await m_Leg.NextFrame;
        }
        return true;
    }

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!condition)
            throw new PlayFailure($"expected {description}");
    }

    public void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string description = "")
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
            throw new PlayFailure($"expected {description} to be {expected}, but it is {actual}");
    }

    /// <summary>Lets warnings and errors with this text in them pass, also those already logged.</summary>
    public void AllowLog(string fragment) => m_Leg.Journal.Allow(fragment);

    /// <summary>Waits for a warning or error with this text in it, and lets it pass.</summary>
    public Task ExpectLog(string fragment, float seconds = Patience)
    {
        AllowLog(fragment);
        return Until(() => m_Leg.Journal.HasProblem(fragment), seconds, $"the log has \"{fragment}\"");
    }

    /// <summary>Saves a screenshot as PLAYTHROUGH-NAME.png, if screenshots were asked for.</summary>
    public void Shot(string name)
    {
        Step($"shot {name}");
        if (m_Leg.Order.Settings.ShotFolder is { } folder)
            Leg.SaveScreenshot(Path.Combine(folder, $"{m_Leg.Order.Name}-{name}.png"));
    }

    /// <summary>Once this scenario returns, the game ends and a new process runs <paramref name="next"/> on the same saves.</summary>
    /// <param name="next">A static method.</param>
    /// <param name="crash">Ends the game without letting it save.</param>
    /// <param name="sameMoment">
    /// Starts the next process at the moment this one started rather than where its clock has got to, for a replay
    /// that must match the first run exactly.
    /// </param>
    public void Restart(Func<Player, Task> next, bool crash = false, bool sameMoment = false)
    {
        Expect(next.Method.IsStatic, "a static method to go on with after the restart");
        Step("restart");
        m_Leg.EndsAbruptly = crash;
        m_Leg.Next = m_Leg.Order with
        {
            TypeName = next.Method.DeclaringType!.FullName!,
            MethodName = next.Method.Name,
            StartDate = sameMoment ? m_Leg.Order.StartDate : Time.WallClock,
        };
    }

    /// <summary>
    /// Once this scenario returns, the game ends and a new process runs <paramref name="next"/> as on a machine it has
    /// never run on: with an empty data folder and the game's random stream seeded by <paramref name="seed"/>. Only the
    /// notes are kept, so that the new leg plays as it would if it were the first.
    /// </summary>
    public void StartOver(Func<Player, Task> next, int seed)
    {
        Restart(next);
        m_Leg.Next = m_Leg.Next! with { Settings = m_Leg.Order.Settings with { Seed = seed }, IsAfresh = true };
    }

    /// <summary>
    /// Orders the restart into <paramref name="next"/> at once, so that the game may be killed from here on at any
    /// moment by <see cref="CutPower"/>, even in the middle of a frame.
    /// </summary>
    public void ArmPowerCut(Func<Player, Task> next)
    {
        Restart(next, crash: true);
        m_Leg.ArmPowerCut();
    }

    /// <summary>Kills the game on the spot, as a power cut would, after <see cref="ArmPowerCut"/>.</summary>
    public static void CutPower() => Process.GetCurrentProcess().Kill();

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / GameHost.FixedStep);

    private async Task Demand(Func<bool> condition, float seconds, Func<string> excuse)
    {
        if (!await Within(seconds, condition))
            throw new PlayFailure($"after {seconds} s, {excuse()}");
    }

    private static (int Width, int Height) ParseWindow(string window)
    {
        var sides = window.Split('x');
        if (
            sides.Length != 2
            || !int.TryParse(sides[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(sides[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height)
        )
            throw new PlayFailure($"a window is written as WIDTHxHEIGHT, not \"{window}\"");
        return (width, height);
    }
}
