namespace Tillwick.Farming.Missions.Screens;

/// <summary>The sounds of the to-do list's animations.</summary>
public sealed class MissionScreenUtilities : Component
{
    [Message]
    public void PaperSound() => Audio.Post("sfx_qvm_laundry_list_paper", SceneObject);

    [Message]
    public void ScratchSound() => Audio.Post("sfx_qvm_laundry_list_scratch", SceneObject);
}
