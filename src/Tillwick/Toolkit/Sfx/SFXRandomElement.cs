namespace Tillwick.Toolkit.Sfx;

/// <summary>Chooses at random, avoiding the key that it chose last.</summary>
public sealed class SFXRandomElement : SFXAbstractElement
{
    protected override string Choose() =>
        Array.FindAll(audioNames, name => name != finalKey) is { Length: > 0 } others ? Rng.Pick(others) : finalKey;
}
