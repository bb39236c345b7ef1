namespace Tillwick.Family.Net;

/// <summary>A reply of the family service: whether it failed, or never came in time.</summary>
public class BaseArgs
{
    public bool error;
    public bool timeout;
}
