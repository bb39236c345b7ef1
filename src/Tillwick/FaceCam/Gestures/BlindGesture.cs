namespace Tillwick.FaceCam.Gestures;

/// <summary>A gesture that never happens, for a detector that should stay quiet; none registers it.</summary>
public sealed class BlindGesture : Gesture
{
    public override bool Eval(IReadOnlyDictionary<string, float> bshapes) => false;
}
