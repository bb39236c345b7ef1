namespace Tillwick.Engine.Animation.Clips;

/// <summary>One line of a clip, ready to play: what it moves, and its values.</summary>
internal sealed class ClipLine
{
    public ClipLine(string address, KeyLine keys, float length, bool loops)
    {
        Address = address;
        Names = keys.Names;

        string[] words = address.Split('.');
        Member = words[^1];
        Property = words.Length <= 2 ? PieceProperties.Named(Member) : null;
        ComponentName =
            Property is not null ? null
            : words.Length is 2 or 3 ? words[^2]
            : throw new FormatException($"'{Member}' is none of {PieceProperties.AllNames}, nor Component.Member");

        string target = words.Length > (Property is null ? 2 : 1) ? words[0] : "";
        IsOptional = target.EndsWith('?');
        Target = target.TrimEnd('?');
        Combine = keys.Combine ?? Property?.Habit ?? Combine.Replace;
        Lanes = keys.Compile(length, loops, Property?.Habit == Combine.Multiply ? 1f : 0f);
    }

    public string Address { get; }

    /// <summary>A piece's name or a path of names; empty for the animated object itself.</summary>
    public string Target { get; }

    public bool IsOptional { get; }

    /// <summary>Null when the line moves a component's member.</summary>
    public PieceProperty? Property { get; }

    public string? ComponentName { get; }

    public string Member { get; }

    public Combine Combine { get; }

    public Lane[] Lanes { get; }

    public IReadOnlyList<string> Names { get; }
}
