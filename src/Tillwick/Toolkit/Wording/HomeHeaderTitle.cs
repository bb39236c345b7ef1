namespace Tillwick.Toolkit.Wording;

/// <summary>
/// The home's header: the name of the view the home has slid to, in place of the date, which comes back once the
/// title is switched off.
/// </summary>
public sealed class HomeHeaderTitle : Component
{
    [Authored]
    private SceneObject? dateRoot;

    [Authored]
    private IText text;

    protected override void OnEnable() => dateRoot?.SetActive(false);

    protected override void OnDisable() => dateRoot?.SetActive(true);

    public void SetText(string l10nKey) => text.Text = l10nKey.Localized();

    public void SetWhiteboard() => SetText("VIEW_WHITEBOARD");

    public void SetTimeline() => SetText("VIEW_TIMELINE");

    public void SetCamera() => SetText("VIEW_CAMERA");
}
