namespace Tillwick.Toolkit.Fitting;

/// <summary>Applies a hand-tuned layout when it is enabled, and again whenever the window changes its shape.</summary>
public abstract class RatioAdapter : UIComponent
{
    private bool isDirty;

    public void SetDirty() => isDirty = true;

    protected abstract void UpdateRect();

    protected override void OnEnable()
    {
        Screen.Resized += SetDirty;
        UpdateRect();
    }

    protected override void OnDisable() => Screen.Resized -= SetDirty;

    protected override void OnParentChanged() => SetDirty();

    protected override void OnUpdate()
    {
        if (isDirty)
            UpdateRect();
        isDirty = false;
    }
}
