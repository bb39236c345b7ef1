namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Shows the first few objects of a list.</summary>
public sealed class ActivateNumberOfObjects : Component
{
    [Authored]
    private SceneObject[] activateObjects = [];

    public void ActivateNrOfObjects(int qty)
    {
        for (int i = 0; i < activateObjects.Length; i++)
            activateObjects[i].SetActive(i < qty);
    }
}
