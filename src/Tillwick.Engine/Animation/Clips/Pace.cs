namespace Tillwick.Engine.Animation.Clips;

/// <summary>How a line gets from one key to the next: smoothly, in a step, or with an easing.</summary>
internal readonly record struct Pace(bool IsStep, Ease? Ease)
{
    public static Pace Step => new(true, null);

    public static Pace? Named(string word)
    {
        if (word is "smooth" or "step")
            return new Pace(word == "step", null);

        bool isName = word.All(char.IsAsciiLetter);
        return isName && Enum.TryParse(word, ignoreCase: true, out Ease ease) ? new Pace(false, ease) : null;
    }
}
