namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Grades the world by season, time of day and weather.</summary>
/// <remarks>
/// The grading is the camera's sprite material rather than a pass over the finished picture. That costs next to nothing
/// without a graphics card, and lets lamps and markers shine at night by having a material of their own.
/// </remarks>
public sealed class FarmingColorizeEffect : FarmingSingleton<FarmingColorizeEffect>
{
    private const float BlendSeconds = 1f;

    // Lightning begins where the noise dips below the first value and is at its brightest at the second.
    private const float FlashBegins = 0.26f;
    private const float FlashPeaks = 0.18f;

    private static readonly ShaderProperty AmbientLut = "_GlobalAmbientLUT";
    private static readonly ShaderProperty StageFrom = "_GlobalLightingStageFrom";
    private static readonly ShaderProperty StageTo = "_GlobalLightingStageTo";
    private static readonly ShaderProperty StageBlend = "_GlobalLightingStageBlend";
    private static readonly ShaderProperty AmbientColor = "_GlobalAmbientColor";
    private static readonly ShaderProperty Strength = "_GlobalGradingStrength";

    [Authored]
    private Material m_StaticMaterial;

    [Authored]
    private Material m_DynamicMaterial;

    [Authored]
    private Color m_DefaultGlobalTint = Color.White;

    [Authored]
    private Color m_StormGlobalTint = Color.White;

    private Routine? stageBlendRoutine;
    private Routine? ambientRoutine;
    private FarmingDreamLandManager? m_DreamLand;

    /// <summary>The column of the grading table: two for each stage of the day, the second for rain.</summary>
    public int CurrentStage { get; private set; }

    private Camera Camera => field ??= Require<Camera>();

    public static int GetStageIndex(FarmingTimeOfDayStage? stage)
    {
        var isRaining = Weather.CurrentWeatherCondition is WeatherCondition.Rain or WeatherCondition.Storm;
        return stage is null ? 0 : 2 * Math.Max((int)stage.StageType, 0) + (isRaining ? 1 : 0);
    }

    public static void SetTextures(Texture? lut)
    {
        if (lut is not null)
            Shader.Globals.SetTexture(AmbientLut, lut);
    }

    public void ForceUpdateLightingStage()
    {
        stageBlendRoutine?.Stop();
        HoldStage(CurrentStage = GetStageIndex(TimeOfDay.CurrentStage));
    }

    public void SetGlobalTint()
    {
        ambientRoutine?.Stop();
        Shader.Globals.SetColor(AmbientColor, m_DefaultGlobalTint);
        if (Weather.CurrentWeatherCondition == WeatherCondition.Storm)
            ambientRoutine = StartRoutine(FlashInStorm());
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingWeather.OnWeatherVisualEffectsToggled += OnWeatherVisualEffectsToggled;
        Enabled = FarmingWeather.EnableWeatherVisualEffects;
    }

    protected override void OnEnable() => Shader.Globals.SetFloat(Strength, 1f);

    protected override void OnDisable() => Shader.Globals.SetFloat(Strength, 0f);

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnStageBegin += OnStageBegin;
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        FarmingWeather.OnWeatherForcedChange += OnWeatherChanged;
        m_DreamLand = FarmingDreamLandManager.GetInstance();
        m_DreamLand?.OnEnteredDreamLand.Add(OnDreamLandEntered);
        m_DreamLand?.OnExitDreamLand.Add(OnDreamLandExit);

        OnSeasonChanged(Season.CurrentSeason);
        ForceUpdateLightingStage();
        SetGlobalTint();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingWeather.OnWeatherVisualEffectsToggled -= OnWeatherVisualEffectsToggled;
        FarmingTimeOfDay.OnStageBegin -= OnStageBegin;
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        FarmingWeather.OnWeatherForcedChange -= OnWeatherChanged;
        m_DreamLand?.OnEnteredDreamLand.Remove(OnDreamLandEntered);
        m_DreamLand?.OnExitDreamLand.Remove(OnDreamLandExit);
    }

    private void OnWeatherVisualEffectsToggled(bool value) => Enabled = value;

    private void OnSeasonChanged(FarmingSeason season) => SetTextures(season.GraphicData.ColorGradingLUT);

    private void OnDreamLandEntered() => SetTextures(DreamLand.ColorGradingLUT);

    private void OnDreamLandExit() => OnSeasonChanged(Season.CurrentSeason);

    private void OnWeatherChanged(WeatherCondition condition) => OnStageBegin(TimeOfDay.CurrentStage);

    private void OnStageBegin(FarmingTimeOfDayStage? stage)
    {
        SetGlobalTint();
        var next = GetStageIndex(stage);
        RestartRoutine(ref stageBlendRoutine, BlendStages(CurrentStage, next));
        CurrentStage = next;
    }

    private void HoldStage(int stage) => ShowStages(m_StaticMaterial, stage, stage, 0f);

    private void ShowStages(Material colorizeMaterial, int from, int to, float blend)
    {
        Camera.SpriteMaterial = colorizeMaterial;
        Shader.Globals.SetFloat(StageFrom, from);
        Shader.Globals.SetFloat(StageTo, to);
        Shader.Globals.SetFloat(StageBlend, blend);
    }

    private IEnumerator<Wait> BlendStages(int from, int to)
    {
        for (var elapsed = 0f; elapsed < BlendSeconds; elapsed += Time.Delta)
        {
            ShowStages(m_DynamicMaterial, from, to, elapsed / BlendSeconds);
            yield return Wait.EndOfFrame;
        }

        HoldStage(to);
    }

    private IEnumerator<Wait> FlashInStorm()
    {
        while (true)
        {
            var flash = Scalar.Clamp01((FlashBegins - Noise.At(Time.Now, 2f * Time.Now)) / (FlashBegins - FlashPeaks));
            Shader.Globals.SetColor(AmbientColor, Color.Lerp(m_StormGlobalTint, m_DefaultGlobalTint, flash));
            yield return Wait.NextFrame;
        }
    }
}
