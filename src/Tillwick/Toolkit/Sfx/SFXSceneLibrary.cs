using MardoviUtils;

namespace Tillwick.Toolkit.Sfx;

/// <summary>
/// Lends the sound elements below it to the app's one <see cref="SFXManager"/> while its scene is open, so that a
/// scene's own keys play by name like the app's.
/// </summary>
public sealed class SFXSceneLibrary : Component
{
    private readonly List<SFXElement> lent = [];
    private readonly List<SFXAbstractElement> lentChoices = [];

    protected override void OnEnable()
    {
        if (SFXManager.GetInstance() is not { } manager)
        {
            Log.w("[SFX] no sound manager to lend this scene's sounds to");
            return;
        }
        foreach (var element in GetAllInChildren<SFXElement>())
        {
            manager.Register(element);
            lent.Add(element);
        }
        foreach (var choice in GetAllInChildren<SFXAbstractElement>())
        {
            manager.Register(choice);
            lentChoices.Add(choice);
        }
    }

    protected override void OnDisable()
    {
        if (SFXManager.GetInstance() is { } manager)
        {
            foreach (var element in lent)
                manager.Unregister(element);
            foreach (var choice in lentChoices)
                manager.Unregister(choice);
        }
        lent.Clear();
        lentChoices.Clear();
    }
}
