namespace Tillwick.Toolkit.Fitting;

/// <summary>Gives a label the font size made for the nearest screen shape.</summary>
public sealed class AdjustTextSizeAgainstRatio : RatioAdapter
{
    public sealed class SizeConfig
    {
        public float targetRatio;
        public int textSize;
    }

    [Authored]
    private IText textComponent;

    [Authored]
    private SizeConfig[] m_Configs = [];

    public SizeConfig? GetClosestRatio() => ScreenShape.Nearest(m_Configs, config => config.targetRatio);

    protected override void UpdateRect() =>
        textComponent.FontSize = GetClosestRatio()?.textSize ?? textComponent.FontSize;
}
