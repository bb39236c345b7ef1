namespace Tillwick.Toolkit.Navigation;

/// <summary>Why a navigation bar's entries are brought up to date, which decides how much their looks change.</summary>
public enum ContentUpdateMode
{
    Initialization = 0,
    External = 1,
    Drag = 2,
    DragEnd = 3,
}
