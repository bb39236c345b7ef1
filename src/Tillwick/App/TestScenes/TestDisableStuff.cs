namespace Tillwick.App.TestScenes;

/// <summary>Switches groups of avatar parts, and avatars one by one, to see what each costs to draw.</summary>
public sealed class TestDisableStuff : Component
{
    /// <summary>The groups of parts that can be switched together.</summary>
    public enum body_parts
    {
        HEAD = 0,
        LEGS = 1,
        ARMS = 2,
        BODY = 3,
    }

    private const int TargetFrameRate = 60;

    [Authored]
    public List<SceneObject> legs = [];

    [Authored]
    public List<SceneObject> heads = [];

    [Authored]
    public List<SceneObject> arms = [];

    [Authored]
    public List<SceneObject> body = [];

    [Authored]
    public List<SceneObject> avatars = [];

    protected override void OnStart() => Application.TargetFrameRate = TargetFrameRate;

    public void ToggleHead() => Toggle(heads);

    public void ToggleLegs() => Toggle(legs);

    public void ToggleArms() => Toggle(arms);

    public void ToggleBody() => Toggle(body);

    public void ToggleBodyParts(body_parts part) =>
        Toggle(
            part switch
            {
                body_parts.HEAD => heads,
                body_parts.LEGS => legs,
                body_parts.ARMS => arms,
                _ => body,
            }
        );

    /// <summary>Every object takes the opposite of the first one's state, so a mixed group comes back in step.</summary>
    private static void Toggle(List<SceneObject> group)
    {
        if (group.Count == 0)
            return;
        bool on = !group[0].ActiveSelf;
        foreach (var item in group)
            item.SetActive(on);
    }

    public void ToggleAvatarOn()
    {
        foreach (var avatar in avatars)
        {
            if (!avatar.ActiveSelf)
            {
                avatar.SetActive(true);
                return;
            }
        }
    }

    public void ToggleAvatarOff()
    {
        for (int i = avatars.Count - 1; i >= 0; i--)
        {
            if (avatars[i].ActiveSelf)
            {
                avatars[i].SetActive(false);
                return;
            }
        }
    }
}
