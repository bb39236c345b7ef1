using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>
/// Marks the sub-tab of a grouped part menu whose slot the list shows: each tab is named after its slot and wears its
/// mark, a child named "Chosen", only while the menu lists that slot.
/// </summary>
public sealed class GroupedMenuTabMarks : Component
{
    private const string MarkName = "Chosen";

    [Authored]
    public AC_SubMenu menu;

    private AvatarPartEnum[] slots = [];
    private SceneObject?[] marks = [];
    private AvatarPartEnum? marked;

    protected override void OnWake()
    {
        var tabs = Transform.Children;
        slots = new AvatarPartEnum[tabs.Length];
        marks = new SceneObject?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            slots[i] = Enum.TryParse(tabs[i].SceneObject.Name, out AvatarPartEnum slot) ? slot : AvatarPartEnum.LENGTH;
            marks[i] = tabs[i].Find(MarkName)?.SceneObject;
        }
    }

    protected override void OnEnable() => marked = null;

    // The list changes a frame after its tab is pressed, and may change from code, so the marks follow the list.
    protected override void OnLateUpdate()
    {
        var slot = menu.Slot;
        if (slot == marked)
            return;

        marked = slot;
        for (int i = 0; i < marks.Length; i++)
            marks[i]?.SetActive(slots[i] == slot);
    }
}
