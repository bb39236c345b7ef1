/*
 * Turns a sound's recipes or tune into recordings, on worker tasks or at once. Read parses the
 * texts once and must come before a render is started, because the private Render takes m_Score
 * and m_Recipes as it finds them. NextRecording returns a task that may still be running. Recipe
 * renderings stay in m_Recordings, while a tune's is held only weakly.
 */
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

public sealed partial class Sound
{
    private const float OrdinaryDecibels = -15f;

    private static readonly Glide UnwrittenNote = Glide.Parse("C4");

    private readonly WeakReference<Task<Recording>?> m_LongRecording = new(null);
    private Recipe[]? m_Recipes;
    private Score? m_Score;
    private float m_Seconds;
    private Task<Recording>?[] m_Recordings = [];
    private int m_LastVariant;

    /// <summary>The length of one playing or one turn of the loop, known without rendering.</summary>
    public float Seconds
    {
        get
        {
            Read();
            return m_Seconds;
        }
    }

    /// <summary>Renders the first variant here and now.</summary>
    public Recording Render()
    {
        Read();
        return Render(0);
    }

    protected override void OnCheck(ContentCheck check)
    {
        try
        {
            Parse();
        }
        catch (FormatException mistake)
        {
            check.Error(mistake.Message);
        }
    }

    /// <summary>Has a worker render every variant, so that the first post is not late.</summary>
    internal void Prepare(TaskScheduler worker)
    {
        Read();
        for (var variant = 0; variant < m_Recordings.Length; variant++)
            m_Recordings[variant] ??= StartRendering(variant, worker);
    }

    internal Task<Recording> NextRecording(Random random)
    {
        Read();
        if (m_Score is not null)
            return TuneRecording();

        // Steps on by at least one and less than a full round, so the last variant cannot repeat:
        // of three, after 1 comes 2 or 0.
        if (m_Recordings.Length > 1)
            m_LastVariant = (m_LastVariant + random.Next(1, m_Recordings.Length)) % m_Recordings.Length;

        // One that still waits its turn in a bank's queue is needed now.
        if (m_Recordings[m_LastVariant] is null or { Status: TaskStatus.WaitingToRun })
            m_Recordings[m_LastVariant] = StartRendering(m_LastVariant, TaskScheduler.Default);
        return m_Recordings[m_LastVariant]!;
    }

    /// <summary>A tune takes tens of megabytes, so it is let go when nothing plays it.</summary>
    private Task<Recording> TuneRecording()
    {
        // Posts that overlap share one task as long as something still holds it.
        if (!m_LongRecording.TryGetTarget(out var recording))
            m_LongRecording.SetTarget(recording = StartRendering(0, TaskScheduler.Default));
        return recording;
    }

    private Task<Recording> StartRendering(int variant, TaskScheduler worker) =>
        Task.Factory.StartNew(() => RenderOrSay(variant), CancellationToken.None, TaskCreationOptions.None, worker);

    /// <summary>A voice whose recording failed just falls silent, so the fault is told here.</summary>
    private Recording RenderOrSay(int variant)
    {
        try
        {
            return Render(variant);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            // Thrown on so that the task ends as faulted, which a voice takes as its cue to
            // finish.
            throw;
        }
    }

    private void Read()
    {
        // m_Recipes doubles as the mark that parsing is done; it is set after a mistake too, so
        // the warning is logged once.
        if (m_Recipes is not null)
            return;

        try
        {
            (m_Score, m_Recipes) = Parse();
        }
        catch (FormatException mistake)
        {
            EngineLog.Warning($"The sound '{Name}' is silent: {mistake.Message}");
            m_Recipes = [new Recipe("", InstrumentSet.FindInstrument)];
        }

        m_Recordings = new Task<Recording>?[m_Recipes.Length];
        var longest = m_Recipes.Select(recipe => recipe.Duration(Loop)).DefaultIfEmpty().Max();
        // A tune's own length wins, then the loop's; variants played once give their longest.
        m_Seconds = m_Score?.Seconds ?? (Loops ? Loop : longest);
    }

    private (Score?, Recipe[]) Parse()
    {
        // Recipe comes first, so it is variant 0, the one the public Render uses.
        var texts = Recipe is null ? Variants : [Recipe, .. Variants];
        return (Tune?.Arrange(), [.. texts.Select(text => new Recipe(text, InstrumentSet.FindInstrument))]);
    }

    private Recording Render(int variant)
    {
        // The seed depends on the name and variant alone, not on which variant is rendered first.
        var random = Rng.Stream(Seed(Name) ^ variant);
        var channels = m_Score?.Render(Room, random) ?? [RenderRecipe(m_Recipes![variant], random)];
        Mastering.SetLevel(OrdinaryDecibels + Level, Loops, channels);
        // A single channel is both first and last, so both sides share one array and the recording
        // counts as mono.
        return new Recording(channels[0], channels[^1]);
    }

    private float[] RenderRecipe(Recipe recipe, Random random)
    {
        var samples = Mastering.AddRoom(recipe.Render(UnwrittenNote, Loop, random), Room);
        return Loop > 0f ? Mastering.Fold(samples, Synthesizer.Frames(Loop)) : samples;
    }
}
