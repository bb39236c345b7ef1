namespace Tillwick.Engine.Tests.Rendering;

public sealed class EffectHostTests : StageTest
{
    [Fact]
    public void AnEffectKnowsWhetherACanvasDrawsItWhateverChangesAboveIt()
    {
        var canvas = new SceneObject("Canvas", null, new UIRect()).Add<Canvas>();
        var holder = new SceneObject("Holder", null, new UIRect());
        var line = new SceneObject("Line", holder.Transform).Add<LineRenderer>();
        Assert.False(line.IsHosted);

        // An object above it is moved under the canvas, and out again.
        holder.Transform.SetParent(canvas.Transform);
        Assert.True(line.IsHosted);
        holder.Transform.SetParent(null);
        Assert.False(line.IsHosted);

        // A canvas comes above it while that object is inactive, is switched off, and goes.
        holder.SetActive(false);
        var own = holder.Add<Canvas>();
        holder.SetActive(true);
        Assert.True(line.IsHosted);
        own.Enabled = false;
        Assert.True(line.IsHosted);
        own.RemoveNow();
        Assert.False(line.IsHosted);
    }
}
