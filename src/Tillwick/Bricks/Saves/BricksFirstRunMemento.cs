namespace Tillwick.Bricks.Saves;

/// <summary>Whether the toy's intro has been seen, so that it plays on the first visit only.</summary>
public sealed class BricksFirstRunMemento
{
    public const string SAVE_KEY = "BRICKS_EXPERIENCE_FIRST_RUN";
    public const int SAVE_VERSION = 2;

    public bool introSeen;
}
