/*
 * Draws floats and ints from one stream that starts at the encoder's seed, so a replay needs the
 * same seed and the same order of calls. Each draw, of either kind, moves the stream on by one.
 * Accepting a code or forcing a seed starts the stream afresh.
 */
namespace MardoviUtils;

/// <summary>A random sequence that can be replayed from a short, speakable code.</summary>
public sealed class RandomGenerator
{
    private const float DrawRange = 1u << 31;

    private readonly RandomSeedEncoder seed;
    private Random random;

    public RandomGenerator(int version, int level)
    {
        seed = new RandomSeedEncoder(version, level);
        random = Rng.Stream(seed.Seed);
    }

    public int SeedVersion => seed.Version;

    public int SeedLevel => seed.Level;

    /// <summary>
    /// Next() stays below 2^31, but the float nearest to it can be 2^31 itself, which would divide
    /// to 1; the cap keeps the result under 1.
    /// </summary>
    public float value => MathF.Min(random.Next() / DrawRange, MathF.BitDecrement(1f));

    public float Range(float min, float max) => (max - min) * value + min;

    public int Range(int min, int max) => (int)(value * (max - min) + min);

    public string GetSeedCode() => seed.GetCode();

    public bool SetSeedCode(string code)
    {
        if (!seed.SetCode(code))
            return false;

        random = Rng.Stream(seed.Seed);
        return true;
    }

    public void ForceSeed(int forcedSeed)
    {
        seed.ForceSeed(forcedSeed);
        random = Rng.Stream(forcedSeed);
    }

    public override string ToString() => $"[RandomGenerator seed={seed}]";
}
