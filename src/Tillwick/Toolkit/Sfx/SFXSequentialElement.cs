namespace Tillwick.Toolkit.Sfx;

/// <summary>Chooses its keys in turn.</summary>
public class SFXSequentialElement : SFXAbstractElement
{
    private int index;

    protected override string Choose() => audioNames[index++ % audioNames.Length];
}
