/*
 * Parses a line into a name, an optional argument and a time, which may be a share of a length
 * until Within multiplies it out; a copy from Within is no longer a share, so repeating it changes
 * nothing.
 */
namespace Tillwick.Engine.Animation.Clips;

/// <summary>A clip's event or a timeline's signal, written <c>Name@0.2</c> or <c>Name(argument)@40%</c>.</summary>
public sealed record TimedCall(string Name, string? Argument, float Time) : IContentValue<TimedCall>
{
    private bool IsShare { get; init; }

    public static TimedCall Read(ContentNode node, ContentReader reader) => Words.Read(node, Parse);

    private static TimedCall Parse(string text)
    {
        int at = text.LastIndexOf('@');
        if (at <= 0)
            throw new FormatException($"'{text}' needs a time, as in Footstep@0.2");

        Moment moment = Moment.Parse(text[(at + 1)..].Trim());
        string call = text[..at].Trim();
        int open = call.IndexOf('(');
        if (open >= 0 && !call.EndsWith(')'))
            throw new FormatException($"'{text}' lacks a closing bracket");

        // Empty brackets give an empty argument, no brackets give null.
        string? argument = open < 0 ? null : call[(open + 1)..^1];
        return new TimedCall(open < 0 ? call : call[..open], argument, moment.Amount) { IsShare = moment.IsShare };
    }

    /// <summary>The same call with its time in seconds.</summary>
    internal TimedCall Within(float length) => new(Name, Argument, IsShare ? Time * length : Time);

    internal void SendTo(SceneObject receiver) => receiver.Send(Name, Argument);
}
