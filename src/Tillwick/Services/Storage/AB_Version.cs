namespace MardoviUtils;

/// <summary>The memento of this install's A/B test group; 0 is no group.</summary>
public sealed class AB_Version
{
    public const string AB_KEY = "AB_TESTING_VERSION";
    public const float AB_LAST_PROB = 0.75f;

    public int version;
}
