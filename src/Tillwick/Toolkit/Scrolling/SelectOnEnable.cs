namespace Tillwick.Toolkit.Scrolling;

/// <summary>Gives a control the focus a moment after this is enabled, in real time.</summary>
public sealed class SelectOnEnable : Component
{
    [Authored]
    public Selectable? Selection;

    [Authored]
    public float afterTime = 0.5f;

    protected override void OnEnable() => StartRoutine(SelectLater());

    private IEnumerator<Wait> SelectLater()
    {
        yield return Wait.RealSeconds(afterTime);
        if (Selection.IsAlive)
            EventSystem.Current?.Select(Selection.SceneObject);
    }
}
