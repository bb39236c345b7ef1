namespace Tillwick.Engine.Animation.Clips;

/// <summary>A time in a clip, written in seconds (<c>0.2</c>) or as a share of its length (<c>40%</c>).</summary>
internal readonly record struct Moment(float Amount, bool IsShare)
{
    public static Moment Parse(string text) =>
        text.EndsWith('%') ? new Moment(Words.Number(text[..^1]) / 100f, true) : new Moment(Words.Number(text), false);

    public float Seconds(float length) => IsShare ? Amount * length : Amount;
}
