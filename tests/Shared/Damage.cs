namespace Tillwick.Testing;

/// <summary>
/// Damaged copies of a good input, the same for the same seed: emptied, zeroed, garbage of its length, cut short at
/// random and overwritten at random. A loader's own test adds the damage that only its format can carry.
/// </summary>
internal static class Damage
{
    private const int Cuts = 24;
    private const int Overwrites = 48;
    private const int MostBytesOverwritten = 4;

    public static IEnumerable<(string What, byte[] Bytes)> Of(byte[] good, int seed)
    {
        var random = new Random(seed);
        yield return ("empty", []);
        yield return ("zeroed", new byte[good.Length]);
        yield return ("all ones", [.. good.Select(_ => (byte)0xff)]);

        var garbage = new byte[good.Length];
        random.NextBytes(garbage);
        yield return ("garbage", garbage);

        for (var i = 0; i < Cuts; i++)
        {
            var length = random.Next(good.Length);
            yield return ($"cut to {length} bytes", good[..length]);
        }

        for (var i = 0; i < Overwrites; i++)
        {
            var bytes = good.ToArray();
            var at = new List<int>();
            for (var count = random.Next(1, MostBytesOverwritten + 1); count > 0; count--)
            {
                at.Add(random.Next(bytes.Length));
                bytes[at[^1]] = (byte)random.Next(256);
            }
            yield return ($"overwritten at {string.Join(", ", at)}", bytes);
        }
    }
}
