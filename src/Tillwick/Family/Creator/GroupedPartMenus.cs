using MardoviUtils;

namespace Tillwick.Family.Creator;

/// <summary>
/// Lays the grouped part menus out beside the creator's options panel, on a developer screen: fills them once the
/// panel knows the member and shows one group at a time.
/// </summary>
public sealed class GroupedPartMenus : Component
{
    [Authored]
    public AvatarMakerOptionsPanel panel;

    [Authored]
    public List<AC_SubMenu> menus = [];

    /// <summary>The marks of the groups' own tabs, in the order of the menus; the shown group's is on.</summary>
    [Authored]
    public List<SceneObject> groupMarks = [];

    private bool filled;

    public bool IsFilled => filled;

    /// <summary>Runs each time the panel selects a tab; the first one after its set-up fills the menus.</summary>
    public void FillOnce()
    {
        if (filled || !panel.IsSetUp)
            return;

        filled = true;
        foreach (var menu in menus)
            menu.Setup(panel.MemberKind, panel.MemberGender, panel, panel.GetEditingPart());
        ShowGroup(0);
    }

    /// <summary>Shows the group at the index and hides the others.</summary>
    public void ShowGroup(int index)
    {
        if (index < 0 || index >= menus.Count)
        {
            Log.w("There is no group of part menus at {0}.", index);
            return;
        }
        for (int i = 0; i < menus.Count; i++)
            menus[i].SceneObject.SetActive(i == index);
        for (int i = 0; i < groupMarks.Count; i++)
            groupMarks[i].SetActive(i == index);
    }
}
