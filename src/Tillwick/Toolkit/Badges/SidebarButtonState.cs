namespace Tillwick.Toolkit.Badges;

/// <summary>The look a navigation bar's entry showed last.</summary>
public enum SidebarButtonState
{
    None = 0,
    Normal = 1,
    Pressed = 2,
    Clicked = 3,
}
