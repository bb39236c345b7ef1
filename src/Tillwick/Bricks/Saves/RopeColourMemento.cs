namespace Tillwick.Bricks.Saves;

/// <summary>The colour a world's rope gives next, kept under the world's own key.</summary>
public sealed class RopeColourMemento
{
    public const string SAVE_KEY = "ROPE_COLOR_";
    public const int SAVE_VERSION = 1;

    public int savedColorIndex;
}
