using Tillwick.Tests.Library;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Tests.Toolkit;

/// <summary>A press-and-hold gate holds the kid side's tap sparkles only for as long as it is up.</summary>
public sealed class GateTapEffectTests : LibraryTest
{
    [Fact]
    public void TheSparklesComeBackWhenTheGateIsHiddenOrGone()
    {
        var gate = new SceneObject("Gate");
        gate.SetActive(false);
        gate.Add<DadSideAccessPopUpController>();
        gate.SetActive(true);
        Assert.True(DadSideAccessPopUpController.HoldsTapEffects);

        gate.SetActive(false);
        Assert.False(DadSideAccessPopUpController.HoldsTapEffects);
        gate.SetActive(true);
        Assert.True(DadSideAccessPopUpController.HoldsTapEffects);

        gate.DestroyNow();
        Assert.False(DadSideAccessPopUpController.HoldsTapEffects);
    }
}
