namespace Tillwick.Bricks.Words;

public sealed partial class BricksOnomatopeiasManager
{
    /// <summary>The sound words, each a drawing of its own.</summary>
    public enum OnomatopeiaName
    {
        sugoi = 0,
        ohno = 1,
        super = 2,
        woow = 3,
        bandaid = 4,
        bloc = 5,
        expl01 = 6,
        expl02 = 7,
        eyes01 = 8,
        eyes02 = 9,
        rulito = 10,
        smoke = 11,
        spark = 12,
        zigzag = 13,
    }
}
