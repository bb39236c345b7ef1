using MardoviUtils;

namespace Tillwick.App.StartUp;

/// <summary>Writes all mementos when its scene starts.</summary>
public sealed class SaveStorage : Component
{
    protected override void OnStart()
    {
        if (Services.FullInitReady())
            Services.GetInstance().GetPersistentStorage().SaveAll();
    }
}
