using System.Globalization;
using Tillwick.Bricks.Spawning;
using Tillwick.Experiences.Shared;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Bricks.UI;

/// <summary>
/// The bricks toy's overlay: the panels of the mode it runs in, the label with the shown world's number, the photo,
/// and the keeper's save, load, layout and erase operations that the panels' buttons call.
/// </summary>
public sealed class BricksUIManager : Singleton<BricksUIManager>
{
    [Authored]
    private Label currentWorld = null!;

    /// <summary>Says what the last save or load did; only the keeper's panel shows it.</summary>
    [Authored]
    private Label status = null!;

    /// <summary>The brick kinds and colours of the creator and development modes.</summary>
    [Authored]
    private SceneObject bottomPanel = null!;

    /// <summary>The keeper's save, load and layout buttons of the development mode.</summary>
    [Authored]
    private SceneObject editorPanel = null!;

    /// <summary>The photo and random brick buttons of the standard mode.</summary>
    [Authored]
    private SceneObject standardPanel = null!;

    [Authored]
    private SceneObject backButton = null!;

    [Authored]
    private UIScreen photoScreen = null!;

    private int m_ShownWorld = int.MinValue;
    private Routine? m_Showing;

    private static BricksExperience? experience => BricksExperience.GetInstance();

    public UIScreen PhotoScreen => photoScreen;

    public SceneObject StandardPanel => standardPanel;

    public SceneObject BottomPanel => bottomPanel;

    public SceneObject EditorPanel => editorPanel;

    public SceneObject BackButton => backButton;

    protected override void OnWake() => InitializeUI();

    /// <summary>Shows the back button and the panels of the mode the toy runs in.</summary>
    public void InitializeUI()
    {
        backButton.SetActive(true);
        bottomPanel.SetActive(false);
        editorPanel.SetActive(false);
        standardPanel.SetActive(false);
        switch (BricksExperience.Mode)
        {
            case eBricksMode.Development:
                bottomPanel.SetActive(true);
                editorPanel.SetActive(true);
                break;
            case eBricksMode.Creator:
                bottomPanel.SetActive(true);
                break;
            default:
                standardPanel.SetActive(true);
                break;
        }
        status.SceneObject.SetActive(BricksExperience.Mode == eBricksMode.Development);
    }

    /// <summary>Shows or hides the back button and all three panels together.</summary>
    public void TurnUI(bool on)
    {
        backButton.SetActive(on);
        bottomPanel.SetActive(on);
        editorPanel.SetActive(on);
        standardPanel.SetActive(on);
    }

    protected override void OnUpdate()
    {
        if (experience is not { } toy || toy.Cam.CurrentWorld == m_ShownWorld)
            return;
        // Written only when the world changes, so that a frame builds no text.
        m_ShownWorld = toy.Cam.CurrentWorld;
        currentWorld.Text = string.Format(
            CultureInfo.InvariantCulture,
            "BRICKS_WORLD_LABEL".Localized() ?? "{0}",
            m_ShownWorld.ToString("00", CultureInfo.InvariantCulture)
        );
    }

    public void OnPhotoButtonClicked()
    {
        if (experience is { IsBuilding: true })
            ShowScreen(photoScreen);
    }

    /// <summary>Shows a screen, after its own delay when it has one.</summary>
    public void ShowScreen(UIScreen screen)
    {
        if (screen.ShowDelay > 0f)
        {
            m_Showing?.Stop();
            m_Showing = StartRoutine(ShowScreenDelayed(screen));
        }
        else
            screen.Show();
    }

    private IEnumerator<Wait> ShowScreenDelayed(UIScreen screen)
    {
        yield return Wait.Seconds(screen.ShowDelay);
        screen.Show();
        m_Showing = null;
    }

    public void SaveAll()
    {
        // The text says a save was made only when one was.
        if (experience?.SaveBricks() == true)
            status.Text = "BRICKS_STATUS_SAVED".Localized() ?? "";
    }

    public void LoadAll()
    {
        if (experience?.LoadBricks() == true)
            status.Text = "BRICKS_STATUS_LOADED".Localized() ?? "";
    }

    public void SaveCurrentDefaultWorld()
    {
        if (experience is { } toy && toy.SaveCurrentDefaultWorld())
            status.Text = string.Format(
                CultureInfo.InvariantCulture,
                "BRICKS_STATUS_WORLD_SAVED".Localized() ?? "",
                toy.Cam.CurrentWorld
            );
    }

    public void LoadCurrentDefaultWorld()
    {
        if (experience is { } toy && toy.LoadCurrentDefaultWorld())
            status.Text = string.Format(
                CultureInfo.InvariantCulture,
                "BRICKS_STATUS_WORLD_LOADED".Localized() ?? "",
                toy.Cam.CurrentWorld
            );
    }

    public void EraseAll() => experience?.EraseAll();

    public void SpawnRandomBrick()
    {
        if (experience is { IsBuilding: true })
            BrickSpawner.GetInstance()?.SpawnRandomBrick();
    }
}
