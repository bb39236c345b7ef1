using MardoviUtils;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The bone piano: a press on a bone plays that bone, and the volcano beside it bobs along.</summary>
public sealed class DinoPianito : Component, IPointerDownHandler
{
    public static readonly int boneNoteHash = Animator.Hash("BoneNote");

    [Authored]
    public Animator? volcanoAnimator;

    [Authored]
    public List<DinoPianitoKeys> keys = [];

    public readonly Dictionary<string, DinoPianitoKeys> pianitoKeys = [];

    protected override void OnStart()
    {
        foreach (var key in keys)
        {
            if (!pianitoKeys.TryAdd(key.SceneObject.Name, key))
                Log.e("Two bones of the piano are both called {0}; only the first one plays.", key.SceneObject.Name);
        }
    }

    public void OnPointerDown(PointerEvent e) => Press(e.Hit.Target);

    /// <summary>Plays the bone under the pointer; anything else on the piano plays nothing.</summary>
    public bool Press(SceneObject? target)
    {
        if (target is null || !pianitoKeys.TryGetValue(target.Name, out var key))
            return false;
        key.TouchKey();
        volcanoAnimator?.SetTrigger(boneNoteHash);
        return true;
    }

    protected override void OnCheck(ContentCheck check)
    {
        var names = new HashSet<string>();
        foreach (var key in keys)
        {
            if (!names.Add(key.SceneObject.Name))
                check.Error($"two piano keys are called {key.SceneObject.Name}");
        }
    }
}
