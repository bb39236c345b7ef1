/*
 * Buttons and keys lead to the same three answers. Allowing and refusing store a status under
 * permissionKey and then raise their callback, cancelling stores nothing, and all three finish in
 * ClosePopup. SetPermissionKey must be called before an answer can arrive, because the key is read
 * at that moment.
 */
namespace Tillwick.FaceCam.Availability;

/// <summary>
/// The stand-in system question: allowing or refusing keeps the answer for its permission, the backdrop leaves it
/// unanswered, and Y or Return, N and Escape answer from the keyboard.
/// </summary>
public sealed class MockPermissionsPopUp : Component
{
    [Authored]
    public Label? m_MessageText;

    [Authored]
    public Button? m_AcceptButton;

    [Authored]
    public Button? m_DenyButton;

    [Authored]
    public Button? m_BackdropButton;

    public Action? OnAccept;
    public Action? OnDecline;
    public Action? OnCancel;
    public Action? OnClose;

    public string permissionKey { get; private set; } = "";

    public void SetMessage(string text)
    {
        if (m_MessageText is not null)
            m_MessageText.Text = text;
    }

    public void SetPermissionKey(string key) => permissionKey = key;

    public void AcceptPermission()
    {
        // Stored before the callback, so a handler that looks up the permission finds the answer
        // in place.
        MockPermissionsSystem.SetPermissionStatus(permissionKey, MockPermissionStatus.Authorized);
        OnAccept?.Invoke();
        ClosePopup();
    }

    public void DenyPermission()
    {
        MockPermissionsSystem.SetPermissionStatus(permissionKey, MockPermissionStatus.Denied);
        OnDecline?.Invoke();
        ClosePopup();
    }

    public void CancelPopup()
    {
        OnCancel?.Invoke();
        ClosePopup();
    }

    /// <summary>
    /// OnClose comes after the answer's own callback and before the object is destroyed; called
    /// directly, it closes without storing an answer.
    /// </summary>
    public void ClosePopup()
    {
        OnClose?.Invoke();
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        m_AcceptButton?.Clicked.Add(AcceptPermission);
        m_DenyButton?.Clicked.Add(DenyPermission);
        m_BackdropButton?.Clicked.Add(CancelPopup);
    }

    protected override void OnUpdate()
    {
        var keys = Devices.Keyboard;
        // The chain allows one answer per frame: Y and N struck together count as a yes.
        if (keys.WasStruck(Key.Y) || keys.WasStruck(Key.Enter))
            AcceptPermission();
        else if (keys.WasStruck(Key.N))
            DenyPermission();
        else if (keys.WasStruck(Key.Escape))
            CancelPopup();
    }
}
