/*
 * Spawns the layout template chosen for a letter beneath this page and fills it, then passes
 * refreshes and submits on to it. When there is no template, ChildLayout stays null and those
 * calls do nothing.
 */
using Tillwick.Farming.Economy.Mail;

namespace Tillwick.Farming.UI.Mailbox;

/// <summary>One page of the mailbox, holding a letter in its own layout.</summary>
public sealed class FarmingMailboxLayoutContainer : UIComponent, ISubmitHandler
{
    public FarmingMailLayout? ChildLayout { get; private set; }

    public FarmingMailboxLayoutContainer BindData(FarmingMailData mail)
    {
        ChildLayout = FarmingMailManager.GetLayoutTemplate(mail)?.Spawn(Transform).Get<FarmingMailLayout>();
        ChildLayout?.BindData(mail);
        SceneObject.SetActive(true);
        return this;
    }

    public void UpdateContent() => ChildLayout?.UpdateContent(false);

    public void OnSubmit(UIEvent e) => ChildLayout?.OnSubmit(e);
}
