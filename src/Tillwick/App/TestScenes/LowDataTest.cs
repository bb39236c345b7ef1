using Tillwick.Toolkit.Core;

namespace Tillwick.App.TestScenes;

/// <summary>Shows the device's low-data switch as a colour: yellow while it is on, green while it is off.</summary>
public sealed class LowDataTest : Component
{
    public static readonly Color On = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Off = new(0f, 1f, 0f, 1f);

    private Image? m_Image;

    protected override void OnStart()
    {
        m_Image = Get<Image>();
        LowData.SetupMonitor();
    }

    protected override void OnUpdate()
    {
        if (m_Image is not null)
            m_Image.Color = LowData.IsOn() ? On : Off;
    }
}
