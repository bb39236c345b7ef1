namespace Tillwick.Toolkit.Buttons;

/// <summary>A panel that writes what the user enters into a button built elsewhere, which it is told of here.</summary>
public interface IUpdateableButtonHost
{
    void setUpdateableButton(SceneObject button);
}
