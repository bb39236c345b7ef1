using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Grades the world by season, time of day and weather.</summary>
/// <remarks>
/// The grading is the camera's sprite material rather than a pass over the finished picture. That costs next to nothing
/// without a graphics card, and lets lamps and markers shine at night by having a material of their own. The table is
/// read here, once for each change, and the shaders receive its rows as they stand, so that no vertex reads a texture.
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
    private static readonly ShaderProperty Gain = "_GlobalGradingGain";
    private static readonly ShaderProperty Ambient = "_GlobalGradingAmbient";
    private static readonly ShaderProperty Lift = "_GlobalGradingLift";

    // The grading table has a column for each stage and three rows: from the top, the colour that multiplies, the colour
    // that is added, and the saturation (mid grey leaves it alone).
    private const int TableColumns = 6;
    private const int TableRows = 3;

    [Authored]
    private Color m_DefaultGlobalTint = Color.White;

    [Authored]
    private Color m_StormGlobalTint = Color.White;

    private Routine? stageBlendRoutine;
    private Routine? ambientRoutine;
    private FarmingDreamLandManager? m_DreamLand;

    /// <summary>The column of the grading table: two for each stage of the day, the second for rain.</summary>
    public int CurrentStage { get; private set; }

    public static int GetStageIndex(FarmingTimeOfDayStage? stage)
    {
        // Under a roof the rain's grey stays outside, but the hour does not: a room at night looks out on the night.
        var isRaining =
            FarmingWeather.EnableWeatherVisualEffects
            && Weather.CurrentWeatherCondition is WeatherCondition.Rain or WeatherCondition.Storm;
        return stage is null ? 0 : 2 * Math.Max((int)stage.StageType, 0) + (isRaining ? 1 : 0);
    }

    public static void SetTextures(Texture? lut)
    {
        if (lut is null)
            return;

        Shader.Globals.SetTexture(AmbientLut, lut);
        Regrade();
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
        Regrade();
        if (Weather.CurrentWeatherCondition == WeatherCondition.Storm && FarmingWeather.EnableWeatherVisualEffects)
            ambientRoutine = StartRoutine(FlashInStorm());
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingWeather.OnWeatherVisualEffectsToggled += OnWeatherVisualEffectsToggled;
    }

    protected override void OnEnable() => SetStrength(1f);

    protected override void OnDisable() => SetStrength(0f);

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

    // A roof takes the rain's look and the storm's flashes away, and gives them back, but leaves the time of day.
    private void OnWeatherVisualEffectsToggled(bool value) => OnStageBegin(TimeOfDay.CurrentStage);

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

    private static void SetStrength(float strength)
    {
        Shader.Globals.SetFloat(Strength, strength);
        Regrade();
    }

    private static void HoldStage(int stage) => ShowStages(stage, stage, 0f);

    private static void ShowStages(int from, int to, float blend)
    {
        Shader.Globals.SetFloat(StageFrom, from);
        Shader.Globals.SetFloat(StageTo, to);
        Shader.Globals.SetFloat(StageBlend, blend);
        Regrade();
    }

    /// <summary>Works out the rows of the grading table between the two stages, as the shaders take them.</summary>
    private static void Regrade()
    {
        var globals = Shader.Globals;
        var table = globals.GetTexture(AmbientLut);
        var from = globals.GetFloat(StageFrom);
        var to = globals.GetFloat(StageTo);
        var blend = globals.GetFloat(StageBlend);
        var strength = globals.GetFloat(Strength);

        Vector3 Row(int row, Vector3 neutral) =>
            Mix(neutral, Mix(TableAt(table, from, row), TableAt(table, to, row), blend), strength);

        var saturation = Row(2, new Vector3(0.5f)).X * 2f;
        globals.SetVector(Gain, new Vector4(Row(0, Vector3.One), saturation));
        globals.SetVector(Lift, Row(1, Vector3.Zero));
        globals.SetVector(
            Ambient,
            new Vector4(Mix(Vector3.One, globals.GetColor(AmbientColor).ToVector().AsVector3(), strength), 1f)
        );
    }

    /// <summary>One cell of the table, read as the shaders would read it: the nearest pixel, premultiplied.</summary>
    private static Vector3 TableAt(Texture? table, float stage, int row)
    {
        if (table is not { Format: TextureFormat.Rgba })
            return Vector3.One;

        var x = Math.Clamp((int)MathF.Floor((stage + 0.5f) / TableColumns * table.Width), 0, table.Width - 1);
        var y = Math.Clamp((int)MathF.Floor((TableRows - row - 0.5f) / TableRows * table.Height), 0, table.Height - 1);
        var pixels = table.ReadPixels();
        var start = (y * table.Width + x) * 4;
        return new Vector3(pixels[start], pixels[start + 1], pixels[start + 2]) / 255f;
    }

    private static Vector3 Mix(Vector3 from, Vector3 to, float share) => from * (1f - share) + to * share;

    private IEnumerator<Wait> BlendStages(int from, int to)
    {
        for (var elapsed = 0f; elapsed < BlendSeconds; elapsed += Time.Delta)
        {
            ShowStages(from, to, elapsed / BlendSeconds);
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
            Regrade();
            yield return Wait.NextFrame;
        }
    }
}
