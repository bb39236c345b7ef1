namespace Tillwick.Engine.UI.Events;

/// <summary>What every interface event carries. The objects are reused, so copy what must outlast the call.</summary>
public class UIEvent
{
    /// <summary>A handler has dealt with the input, so further events that it would cause are dropped.</summary>
    public bool IsUsed { get; set; }

    public void Use() => IsUsed = true;
}
