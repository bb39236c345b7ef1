using MardoviUtils;

namespace Tillwick.App.StartUp;

/// <summary>Lets a scene be opened with <c>--scene</c>: it holds the scene back, runs start-up, and has the scene opened again.</summary>
[ExecutionOrder(int.MinValue)]
public sealed class ServicesWait : Component
{
    protected override void OnWake()
    {
        if (!Services.GetInstance().PlatformObjectAlreadyExists())
        {
            foreach (var root in Stage.Open.Roots.Where(root => root != SceneObject))
                root.SetActive(false);
            InitializationSceneController.SceneOpenedDirectly = Stage.Open.Name;
            Stage.Load(GameLaunch.FirstScene);
        }
        SceneObject.Destroy();
    }
}
