namespace Tillwick.Farming.State.Support;

/// <summary>How the hero came to bed, as it is reported.</summary>
public static class SleepEventType
{
    public const string Default = "Default";
    public const string FromFlight = "FromFlight";
    public const string FromPassOut = "FromPassOut";
}
