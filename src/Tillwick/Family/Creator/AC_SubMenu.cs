using MardoviUtils;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Locks;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>A tab's list of part buttons, with a NEW tag of its own while any of its parts is new.</summary>
public abstract class AC_SubMenu : Component
{
    [Authored]
    public UIRect content;

    [Authored]
    public SceneObject? newTag;

    [Authored]
    public ObjectTemplate buttonPrefab;

    protected AvatarMakerOptionsPanel? controller;
    protected AvatarPartEnum editingPart;

    /// <summary>The buttons made by a menu that keeps them, to tint them with the hoodie.</summary>
    protected readonly List<AvatarPartBtn> buttons = [];

    /// <summary>The slot whose parts it lists.</summary>
    public AvatarPartEnum Slot => editingPart;

    public abstract void Setup(FamilyMember.Kind kind, int gender, AvatarMakerOptionsPanel admin, AvatarPartEnum type);

    public abstract void AddContent(AvatarPartEnum partIndex);

    public abstract void UpdateNewTags();

    /// <summary>Shows whether any part of the list is new, on the menu's tag and on a sub-tag when given.</summary>
    public void CheckContent(IReadOnlyList<AvatarPart> parts, SceneObject? subNewTag)
    {
        subNewTag?.SetActive(false);
        var locks = LockedContentManager.GetInstance();
        if (locks is null)
            return;

        foreach (var part in parts)
        {
            if (!locks.IsAvatarPartTaggedAsNew(part.id))
                continue;
            newTag?.SetActive(true);
            subNewTag?.SetActive(true);
        }
    }

    public IReadOnlyList<AvatarPartBtn> Buttons => buttons;

    /// <summary>A sub-tab's choice: the buttons go at once and the slot's come a frame later, once they are gone.</summary>
    public void SelectPart(AvatarPartEnum slot) => StartRoutine(ChangeContent(slot));

    private IEnumerator<Wait> ChangeContent(AvatarPartEnum slot)
    {
        for (int i = content.Transform.ChildCount - 1; i >= 0; i--)
            content.Transform.GetChild(i).SceneObject.Destroy();
        yield return Wait.EndOfFrame;
        buttons.Clear();
        AddContent(slot);
    }

    /// <summary>One button a part, each a toggle of the menu's group.</summary>
    protected void MakeButtons(IReadOnlyList<AvatarPart> parts, bool skipPresetParts, bool tuneRemotely)
    {
        var group = Get<ToggleGroup>() ?? content.Get<ToggleGroup>();
        foreach (var part in parts)
        {
            if (skipPresetParts && part.ipFamilyPart)
                continue;
            if (tuneRemotely)
                RemoteGameDesign.ProcessInstanceParams(part);

            var button = buttonPrefab.Spawn(content);
            button.Get<Toggle>()?.Group = group;
            if (button.Get<AvatarPartBtn>() is not { } partButton)
                continue;
            partButton.SetPart(part, editingPart);
            OnButtonMade(partButton);
        }
    }

    protected virtual void OnButtonMade(AvatarPartBtn button) { }

    protected override void OnEnable() => content.AnchoredPosition = new Vector2(0f, content.AnchoredPosition.Y);
}
