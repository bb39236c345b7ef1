namespace Tillwick.KidHome.Controller;

/// <summary>The gestures that move the home from one state to another.</summary>
public enum KidSideInput
{
    SwipeUp = 0,
    SwipeDown = 1,
    MemberClick = 2,
}
