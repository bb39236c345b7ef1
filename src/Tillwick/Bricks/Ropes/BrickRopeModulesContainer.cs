using System.Globalization;

namespace Tillwick.Bricks.Ropes;

/// <summary>Lays out a rope's chain of links between its anchor and its ring on the rope's first frame.</summary>
public sealed class BrickRopeModulesContainer : Component
{
    public readonly List<BrickRopeBodyModule> bodyModules = [];

    [Authored]
    public BrickRopeBodyModule bodyModulePrefab = null!;

    public int bodyModulesLenght;

    [Authored]
    public BrickRope rope = null!;

    protected override void OnStart() => Build();

    /// <summary>
    /// Hangs the links one below the other from the anchor and the ring from the last of them. They are spaced so
    /// that the ring rests as far below the anchor as a held ring is brought back to.
    /// </summary>
    public void Build()
    {
        if (bodyModules.Count > 0)
            return;
        rope.Place();
        rope.ropeBase.PlaceAnchor();
        bodyModulesLenght = BrickRope.ROPE_MODULE_COUNT;
        var end = rope.endModule;
        end.joint.Enabled = false;
        float spacing = rope.RestLength / (bodyModulesLenght + 1);
        var top = rope.ropeBase.Transform.LocalPosition;
        Body2D previous = rope.ropeBase.body;
        for (int i = 0; i < bodyModulesLenght; i++)
        {
            var module = bodyModulePrefab.Spawn(Transform);
            module.SceneObject.Name = "BodyModule " + i.ToString("00", CultureInfo.InvariantCulture);
            module.Transform.LocalPosition = top - new Vector3(0f, spacing * (i + 1), 0f) - Transform.LocalPosition;
            module.joint.ConnectedBody = previous;
            module.joint.Anchor = new Vector2(0f, spacing);
            module.SceneObject.SetActive(true);
            bodyModules.Add(module);
            previous = module.body;
        }
        // The ring keeps its authored depth, nearer the camera than the bricks, so that a press over a brick finds it.
        end.Transform.LocalPosition = (top - new Vector3(0f, rope.RestLength, 0f)) with
        {
            Z = end.Transform.LocalPosition.Z,
        };
        end.joint.ConnectedBody = previous;
        end.joint.Anchor = new Vector2(0f, spacing);
        end.joint.Enabled = true;
    }
}
