namespace Tillwick.Toolkit.Sfx;

/// <summary>Chooses its keys in turn, in an order that can be shuffled.</summary>
public sealed class SFXShuffledElement : SFXSequentialElement
{
    public void Shuffle() => Rng.Shuffle(audioNames);
}
