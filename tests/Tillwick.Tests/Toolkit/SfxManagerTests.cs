/*
 * Checks how two sound managers share their keys. The helper builds each manager with one keyed
 * element beneath it, and the test plays keys by name through the static Play call. Play's outcome
 * is read from Problems, where a key that no manager supplies leaves a "key not found" line.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Tests.Toolkit;

public class SfxManagerTests : LibraryTest
{
    /// <summary>A scene's own manager, woken while the lasting one is about, lends its keys for as long as it lives.</summary>
    [Fact]
    public void AScenesManagerLendsItsKeysToTheLastingOneUntilItGoes()
    {
        var lasting = Manager("Lasting", "sfx_ui_touch");
        var scene = Manager("Scene", "sfx_experience_paint_touch");

        Assert.True(scene.IsAlive);
        Assert.Same(lasting, SFXManager.GetInstance());
        SFXManager.Play("sfx_experience_paint_touch");
        SFXManager.Play("sfx_ui_touch");
        // Must come before the scene's manager is destroyed, because the same key is then played
        // again and expected to be reported.
        Assert.DoesNotContain(Problems, problem => problem.Contains("key not found", StringComparison.Ordinal));

        scene.SceneObject.DestroyNow();
        SFXManager.Play("sfx_experience_paint_touch");
        Assert.Contains(
            Problems,
            problem => problem.Contains("key not found: sfxKey=sfx_experience_paint_touch", StringComparison.Ordinal)
        );
        lasting.SceneObject.DestroyNow();
    }

    private static SFXManager Manager(string name, string key)
    {
        var holder = new SceneObject(name);
        // Kept inactive until the keyed child is in place, so the manager first becomes active
        // with its key already set.
        holder.SetActive(false);
        var manager = holder.Add<SFXManager>();
        var element = new SceneObject(key, holder.Transform).Add<SFXBaseElement>();
        element.SetSfxKey(key);
        holder.SetActive(true);
        return manager;
    }
}
