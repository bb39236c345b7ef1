namespace Tillwick.App.Config;

/// <summary>Keeps its object active only inside a test group, or only outside it.</summary>
public sealed class EnableObjectByABTesting : Component
{
    [Authored]
    private string salt = "";

    [Authored]
    private int percentage = 50;

    [Authored]
    private bool inverse;

    protected override void OnEnable()
    {
        if (salt != "")
            SceneObject.SetActive(ABTesting.DeviceIDABTest(salt, percentage) != inverse);
    }
}
