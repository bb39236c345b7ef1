namespace Tillwick.Engine.UI;

/// <summary>The interface's two turns in a frame.</summary>
internal static class UISystem
{
    public static void SendEvents()
    {
        DebugLines.Clear();
        EventSystem.ProcessInput();
    }

    public static void PrepareDrawing()
    {
        DebugUI.Update();
        LayoutSystem.Flush();
    }
}
