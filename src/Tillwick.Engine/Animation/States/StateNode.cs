namespace Tillwick.Engine.Animation.States;

/// <summary>A state, or one of its variants, ready to play.</summary>
internal sealed class StateNode
{
    private bool? m_IsStill;
    private bool? m_WaitsOnTime;

    public StateNode(string bareName, string suffix, AnimatorState source, float usualFade, Action<string> report)
    {
        (BareName, Suffix, Name, Source) = (bareName, suffix, bareName + suffix, source);
        source.Name = bareName;
        Hash = Animator.Hash(Name);
        Fade = source.Fade ?? usualFade;
        SpeedParameter = HashOf(source.SpeedParameter);
        TimeParameter = HashOf(source.TimeParameter);
        CaseParameter = HashOf(source.CaseParameter);

        AnimationClip? variant = source.Variants.GetValueOrDefault(suffix);
        List<(float Key, AnimationClip Clip)> cases = [];
        foreach ((string key, AnimationClip clip) in source.Cases)
        {
            if (Words.Scalar(key) is { } number)
                cases.Add((number, WithOnTop(clip, variant)));
            else
                report($"state {Name}: the case '{key}' is not a number, true or false");
        }

        Cases = cases.Count > 0 ? [.. cases.OrderBy(entry => entry.Key)] : [(0f, WithOnTop(variant))];
    }

    public string BareName { get; }

    public string Suffix { get; }

    public string Name { get; }

    public int Hash { get; }

    public AnimatorState Source { get; }

    public float Fade { get; }

    public int? SpeedParameter { get; }

    public int? TimeParameter { get; }

    public int? CaseParameter { get; }

    /// <summary>The whole clips that the state can show, by rising parameter value; never none.</summary>
    public (float Key, AnimationClip Clip)[] Cases { get; }

    /// <summary>Whether none of its clips drives anything or sends anything, as a state written without motion.</summary>
    public bool IsStill => m_IsStill ??= Cases.All(entry => entry.Clip.IsEmpty);

    /// <summary>In the order in which they are tried.</summary>
    public List<Transition> Transitions { get; } = [];

    /// <summary>Whether it is still and has no behaviours to tell of its steps.</summary>
    public bool IsQuiet => IsStill && Source.Behaviours.Count == 0;

    /// <summary>Whether some transition waits for a normalised time, so that the passing of time alone may open it.</summary>
    public bool WaitsOnTime => m_WaitsOnTime ??= Transitions.Exists(transition => transition.ExitTime is not null);

    /// <summary>How many of the first transitions come from the "when" of some state.</summary>
    public int SharedTransitions { get; set; }

    /// <summary>The two cases round the parameter's value, and how much the second counts.</summary>
    public (AnimationClip Below, AnimationClip Above, float Share) Choose(ParameterValues values)
    {
        if (Cases.Length == 1)
            return (Cases[0].Clip, Cases[0].Clip, 0f);

        float value = CaseParameter is { } parameter ? values[parameter] : 0f;
        int above = 0;
        while (above < Cases.Length - 1 && Cases[above].Key < value)
            above++;

        int below = Math.Max(above - 1, 0);
        float gap = Cases[above].Key - Cases[below].Key;
        float share = gap > 0f ? Math.Min((value - Cases[below].Key) / gap, 1f) : 0f;
        return (Cases[below].Clip, Cases[above].Clip, Source.BlendsCases ? share : MathF.Round(share));
    }

    public AnimationClip LeadingClip(ParameterValues values)
    {
        if (Cases.Length == 1)
            return Cases[0].Clip;

        (AnimationClip below, AnimationClip above, float share) = Choose(values);
        return share > 0.5f ? above : below;
    }

    private static int? HashOf(string? parameter) => parameter is null ? null : Animator.Hash(parameter);

    // The first clip with a length of its own times the state.
    private AnimationClip WithOnTop(params AnimationClip?[] extras)
    {
        AnimationClip[] clips = [Source, .. extras.OfType<AnimationClip>()];
        if (clips.Length == 1)
            return Source;

        return AnimationClip.Combined(Name, Source.WrittenLoop, [.. clips.OrderBy(clip => !clip.HasOwnLength)]);
    }
}
