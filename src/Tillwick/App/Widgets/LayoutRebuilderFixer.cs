namespace Tillwick.App.Widgets;

/// <summary>Lays a whole panel out afresh at the end of the frame after it is shown.</summary>
public sealed class LayoutRebuilderFixer : Component
{
    [Authored]
    private bool playOnEnable;

    private UIRect[]? allRect;

    public void Initialize() => allRect = GetAllInChildren<UIRect>();

    public void ForceRebuildLayoutImmediate()
    {
        foreach (var rect in (allRect ??= GetAllInChildren<UIRect>()).Where(rect => rect.IsAlive))
            LayoutSystem.Rebuild(rect);
    }

    protected override void OnStart() => Initialize();

    protected override void OnEnable()
    {
        if (playOnEnable)
            StartRoutine(RebuildSoon());
    }

    private IEnumerator<Wait> RebuildSoon()
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        ForceRebuildLayoutImmediate();
    }
}
