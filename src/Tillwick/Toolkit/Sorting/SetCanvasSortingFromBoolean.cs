namespace Tillwick.Toolkit.Sorting;

/// <summary>Draws a toggle above its neighbours while it is on.</summary>
public sealed class SetCanvasSortingFromBoolean : Component
{
    public void Set(bool value) => Require<Canvas>().SortingOrder = value ? 2 : 1;

    protected override void OnStart() => Set(Require<Toggle>().IsOn);
}
