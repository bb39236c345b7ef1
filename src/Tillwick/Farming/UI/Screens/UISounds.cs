namespace Tillwick.Farming.UI.Screens;

/// <summary>The sounds that all menus share.</summary>
public static class UISounds
{
    public static readonly SoundId Open = "sfx_qvm_ui_open";
    public static readonly SoundId Close = "sfx_qvm_ui_close";
    public static readonly SoundId Accept = "sfx_qvm_ui_accept";
    public static readonly SoundId Cancel = "sfx_qvm_ui_cancel";
    public static readonly SoundId Navigate = "sfx_qvm_ui_navigate";
    public static readonly SoundId Pause = "sfx_qvm_ui_pause";
    public static readonly SoundId Unpause = "sfx_qvm_ui_unpause";
    public static readonly SoundId Delete = "sfx_qvm_ui_delete";
    public static readonly SoundId ButtonPress = "sfx_qvm_ui_button_press";
    public static readonly SoundId ButtonRelease = "sfx_qvm_ui_button_release";
}
