/*
 * Holds the three numbers that name a sequence and writes each in base 27, lowest digit first, in
 * the order version, level, seed. Reading ignores case, splits at the separator and rebuilds each
 * number from its last character back. The seed comes from the clock until a code or a forced
 * value replaces it.
 */
using System.Text;

namespace MardoviUtils;

/// <summary>Turns a version, a level and a seed into a code without look-alike characters, and back.</summary>
public sealed class RandomSeedEncoder(int version, int level)
{
    private const string Alphabet = "2346789ABCDEFGHJKMNPQRTWXYZ";
    /// <summary>
    /// Absent from the alphabet, so no digit can be taken for a separator.
    /// </summary>
    private const char Separator = 'L';
    private const int Invalid = -1;

    public int Version { get; private set; } = version;

    public int Level { get; private set; } = level;

    /// <summary>
    /// Widened to long because int.MinValue has no positive int; the mask then turns that one
    /// result, 2147483648, into 0.
    /// </summary>
    public int Seed { get; private set; } = (int)(Math.Abs((long)(int)TimeKeeper.LocalNow.Ticks) & int.MaxValue);

    public string GetCode()
    {
        var code = new StringBuilder();
        IntToString(Version, code);
        IntToString(Level, code.Append(Separator));
        IntToString(Seed, code.Append(Separator));
        return code.ToString();
    }

    public bool SetCode(string code) =>
        code.ToUpperInvariant().Split(Separator) is [var versionPart, var levelPart, var seedPart]
        && (Version = StringToInt(versionPart)) != Invalid
        && (Level = StringToInt(levelPart)) != Invalid
        && (Seed = StringToInt(seedPart)) != Invalid;

    public void ForceSeed(int seed) => Seed = seed;

    public override string ToString() => $"[RandomSeedEncoder version={Version}, seed={Seed}, level={Level}]";

    private static void IntToString(int value, StringBuilder code)
    {
        // A generator treats a seed and its negation alike, so the code may drop the sign.
        long rest = Math.Abs((long)value);
        // Tests after the body so that 0 still writes one character. 29 leaves 2 and then 1, which
        // gives "43".
        do
        {
            code.Append(Alphabet[(int)(rest % Alphabet.Length)]);
            rest /= Alphabet.Length;
        } while (rest > 0);
    }

    private static int StringToInt(string str)
    {
        long value = 0;
        for (int i = str.Length - 1; i >= 0; i--)
        {
            int digit = CharToDigit(str[i]);
            value = value * Alphabet.Length + digit;
            // Checked at each step, so the value fits an int before it is multiplied again and a
            // long text cannot overflow the long.
            if (digit == Invalid || value > int.MaxValue)
                return Invalid;
        }
        return (int)value;
    }

    private static int CharToDigit(char c) => Alphabet.IndexOf(c);
}
