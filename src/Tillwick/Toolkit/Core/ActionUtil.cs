namespace Tillwick.Toolkit.Core;

/// <summary>Calls back only into engine objects that still exist.</summary>
public static class ActionUtil
{
    /// <summary>Only a living engine object counts as present, so a closure or a static method is "missing".</summary>
    public static bool IsNullOrMissing(object? obj) => !(obj as EngineObject).IsAlive;

    public static void SafeInvoke(this Action? callback)
    {
        if (!IsNullOrMissing(callback?.Target))
            callback!();
    }

    public static void SafeInvoke<T>(this Action<T>? callback, T param)
    {
        if (!IsNullOrMissing(callback?.Target))
            callback!(param);
    }
}
