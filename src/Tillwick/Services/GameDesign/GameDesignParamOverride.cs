namespace MardoviUtils;

/// <summary>Gives the tunables of an object tree a name of their own, apart from other objects of the same classes.</summary>
public sealed class GameDesignParamOverride : Component
{
    [Authored]
    public string nameOverride = "";

    protected override void OnWake()
    {
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
            RemoteGameDesign.ProcessInstanceParams(component);
    }
}
