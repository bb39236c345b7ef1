namespace Tillwick.Engine.Sounds;

/// <summary>An event that can be posted: it plays a recipe or a tune, picks another sound, or stops some.</summary>
public sealed partial class Sound : DataAsset
{
    [Authored]
    public string? Recipe { get; private set; }

    /// <summary>Recipes of which each post plays one, never the same twice running.</summary>
    [Authored]
    public List<string> Variants { get; private set; } = [];

    [Authored]
    public Tune? Tune { get; private set; }

    /// <summary>Decibels above the level of an ordinary effect, as measured after rendering.</summary>
    [Authored]
    public float Level { get; private set; }

    /// <summary>Semitones by which the pitch may stray from post to post.</summary>
    [Authored]
    public float Vary { get; private set; } = 0.6f;

    /// <summary>How much of a room's echo is heard.</summary>
    [Authored]
    public float Room { get; private set; }

    /// <summary>Seconds after which the recipe comes round again; 0 plays it once.</summary>
    [Authored]
    public float Loop { get; private set; }

    /// <summary>Seconds after which a loop gives up waiting for its stop event.</summary>
    [Authored]
    public float Longest { get; private set; } = float.PositiveInfinity;

    /// <summary>Whether a loop goes on after the object it was posted on is destroyed.</summary>
    [Authored]
    public bool Outlives { get; private set; }

    [Authored]
    public SoundBus Bus { get; private set; }

    /// <summary>Seconds taken to stop, and for a loop also to start or to cross to another case.</summary>
    [Authored]
    public float Fade { get; private set; } = 0.05f;

    /// <summary>How many may play at once; one more ends the oldest.</summary>
    [Authored]
    public int Limit { get; private set; } = 4;

    /// <summary>A post this soon after the last is not heard, so a crowd acting as one is no louder than one.</summary>
    [Authored]
    public float Spacing { get; private set; } = 0.03f;

    /// <summary>The switch of the object, or else the state group, whose value picks one of the cases.</summary>
    [Authored]
    public string? Switch { get; private set; }

    [Authored]
    public Dictionary<string, Sound> Cases { get; private set; } = [];

    /// <summary>For values without a case: each always gets the same one of these, and no value gets the first.</summary>
    [Authored]
    public List<Sound> Otherwise { get; private set; } = [];

    /// <summary>A state group; while it is "true" the sound is silent and keeps its place.</summary>
    [Authored]
    public string? HeldBy { get; private set; }

    /// <summary>In semitones.</summary>
    [Authored]
    public ParameterLink? PitchBy { get; private set; }

    [Authored]
    public ParameterLink? GainBy { get; private set; }

    [Authored]
    public List<Sound> Stops { get; private set; } = [];

    [Authored]
    public List<Sound> Also { get; private set; } = [];

    /// <summary>Whether it has a recipe or a tune of its own.</summary>
    public bool IsAudible => Recipe is not null || Variants.Count > 0 || Tune is not null;

    public bool Loops => Loop > 0f || Tune is not null;

    internal bool IsSteered => Bus != SoundBus.Effects && !IsAudible;

    internal Sound? Choose(string? value)
    {
        if (value is not null && Cases.TryGetValue(value, out var chosen))
            return chosen;
        if (Otherwise.Count == 0)
            return null;

        return value is null || Otherwise.Count == 1
            ? Otherwise[0]
            : Otherwise[1 + Seed(value) % (Otherwise.Count - 1)];
    }

    /// <summary>Unlike a string's hash code, this is the same in every run.</summary>
    private static int Seed(string text)
    {
        var seed = 0;
        foreach (var letter in text)
            seed = (seed * 31 + letter) & int.MaxValue;
        return seed;
    }
}
