namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Some channels of a colour.</summary>
[Flags]
public enum ChannelFilter
{
    R = 1,
    G = 2,
    B = 4,
    A = 8,
    All = R | G | B | A,
}
