using Tillwick.Toolkit.Core;

namespace MardoviUtils;

/// <summary>Named conditions that a scene can wait for before it begins.</summary>
public sealed class CustomInitManager : Singleton<CustomInitManager>
{
    /// <summary>Raised before a condition is read, so that its owner can bring it up to date.</summary>
    public static Action? OnUpdatedCustomInit;

    private Dictionary<string, bool>? inits;

    public bool Initializated => inits != null;

    public bool AllCustomInitEnded => inits?.ContainsValue(false) == false;

    public void Initialize() => inits = [];

    public void SetCustomInit(string name, bool done) => (inits ??= [])[name] = done;

    public bool GetCustomInit(string name)
    {
        OnUpdatedCustomInit?.Invoke();
        return (inits ??= []).GetValueOrDefault(name);
    }
}
