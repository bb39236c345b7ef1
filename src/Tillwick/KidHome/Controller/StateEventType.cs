namespace Tillwick.KidHome.Controller;

/// <summary>What a home state tells its listeners.</summary>
public enum StateEventType
{
    None = 0,
    Enter = 1,
    Exit = 2,
    CloseButton = 3,
}
