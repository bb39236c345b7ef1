namespace Tillwick.Toolkit.Fitting;

/// <summary>Freezes a layout once it has been worked out, by removing the groups and fitters that made it.</summary>
public sealed class CopyUIRectSettings : Component
{
    private bool secondUpdate;

    protected override void OnLateUpdate()
    {
        if (secondUpdate)
        {
            foreach (
                var controller in GetAllInChildren<Component>(includeInactive: true)
                    .Where(part => part is RowLayout or ColumnLayout or SizeFitter)
            )
                controller.Remove();
            Remove();
        }
        secondUpdate = true;
    }
}
