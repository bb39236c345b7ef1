namespace Tillwick.Toolkit.Brightness;

/// <summary>
/// Gives the interface above a camera's picture the dark theme while the picture is bright and the light one while
/// it is dark, so that it always stands out. It starts light without tinting anything.
/// </summary>
public sealed class ContextualDarkTheme : Component
{
    [Authored]
    public SceneBrightnessCalculator? m_SceneBrightnessCalculator;

    [Authored]
    public float m_BrightnessThreshold = 0.7f;

    [Authored]
    public Color m_LightColor = Color.White;

    [Authored]
    public Color m_DarkColor = new(0.26f, 0.19f, 0.18f);

    private readonly List<Graphic> childGraphics = [];
    private readonly List<IDarkThemeListener> childDarkThemeListeners = [];
    private bool m_Using;

    public bool useDarkTheme { get; private set; }

    protected override void OnStart()
    {
        if (m_SceneBrightnessCalculator is null)
        {
            m_SceneBrightnessCalculator = Stage.Find<SceneBrightnessCalculator>();
            // The main camera measures for whoever asks first.
            if (m_SceneBrightnessCalculator is null && Camera.Main is { } main)
                m_SceneBrightnessCalculator = main.SceneObject.Add<SceneBrightnessCalculator>();
        }
        childGraphics.AddRange(SceneObject.GetAllInChildren<Graphic>(includeInactive: true));
        for (var i = childGraphics.Count - 1; i >= 0; i--)
        {
            if (childGraphics[i].SceneObject.Get<IDarkThemeListener>() is not { } listener)
                continue;
            childGraphics.RemoveAt(i);
            childDarkThemeListeners.Add(listener);
        }
        Use(true);
    }

    protected override void OnEnable()
    {
        if (m_SceneBrightnessCalculator is not null)
            Use(true);
    }

    protected override void OnDisable() => Use(false);

    protected override void OnDestroy() => Use(false);

    protected override void OnLateUpdate()
    {
        if (m_SceneBrightnessCalculator is { } calculator)
            Refresh(calculator.AverageBrightness);
    }

    /// <summary>A bright picture, strictly above the threshold, takes the dark theme; only a change does anything.</summary>
    public void Refresh(float brightness)
    {
        var bright = brightness > m_BrightnessThreshold;
        if (bright == useDarkTheme)
            return;
        useDarkTheme = bright;
        var tint = bright ? m_DarkColor : m_LightColor;
        foreach (var graphic in childGraphics)
        {
            if (graphic.IsAlive)
                graphic.Tint = tint;
        }
        foreach (var listener in childDarkThemeListeners)
            listener.SetDarkTheme(useDarkTheme);
    }

    private void Use(bool use)
    {
        if (use == m_Using || !m_SceneBrightnessCalculator.IsAlive)
            return;
        m_Using = use;
        if (use)
            m_SceneBrightnessCalculator!.Use();
        else
            m_SceneBrightnessCalculator!.Release();
    }
}
