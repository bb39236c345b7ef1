using Tillwick.FaceCam.Face;

namespace Tillwick.FaceCam.Gestures;

/// <summary>
/// Watches a followed face for raised brows, a wink of either eye and the tongue, and plays each one's sound as it
/// starts. The first gesture to start in a frame wins it; the rest wait for the next frame.
/// </summary>
public sealed class GestureController : Component
{
    public FaceSoundMaker? SoundMaker { get; private set; }

    public List<Gesture> Gestures { get; } = [];

    public AvatarFaceTracking? aft { get; private set; }

    [Authored]
    public WiredEvent<Gesture> OnGestureActivated = new();

    protected override void OnStart()
    {
        SoundMaker = Get<FaceSoundMaker>();
        aft = Get<AvatarFaceTracking>();
        Gestures.Add(new SupriseGesture());
        Gestures.Add(new MockingGesture(aft?.tongueSprite));
        Gestures.Add(new WinkGestureLeft(aft?.eyeLeft, aft?.eyeRight));
        Gestures.Add(new WinkGestureRight(aft?.eyeLeft, aft?.eyeRight));
    }

    public void ProcessBlendShapes(IReadOnlyDictionary<string, float>? bshapes)
    {
        if (bshapes is null)
        {
            EngineLog.Error("this shouldnt be called if facetracking is not working");
            return;
        }
        foreach (var gesture in Gestures)
        {
            if (!gesture.Eval(bshapes))
                continue;
            SoundMaker?.Play(gesture.sound);
            OnGestureActivated.Invoke(gesture);
            return;
        }
    }
}
