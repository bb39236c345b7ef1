namespace Tillwick.FaceCam.Gestures;

/// <summary>The tongue out: the face shows its tongue once it is well out.</summary>
public sealed class MockingGesture : Gesture
{
    private readonly SpriteRenderer? _tongue;

    public MockingGesture(SpriteRenderer? tongue)
    {
        _tongue = tongue;
        name = nameof(MockingGesture);
        sound = "sfx_ui_logo";
    }

    public override bool Eval(IReadOnlyDictionary<string, float> bshapes) =>
        Hold(_tongue.IsAlive && _tongue!.Enabled && _tongue.SceneObject.IsActive);
}
