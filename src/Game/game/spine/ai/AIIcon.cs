using Engine;

#pragma warning disable CA1050
/// <summary>The join screens' marker over a computer-played character's head.</summary>
public class AIIcon : Behaviour
{
    public SceneObject? iconObject;
    public Rigidbody? anchorBody;

    public void SetIsVisible(bool isVisible)
    {
        if (iconObject) iconObject!.SetActive(isVisible);
    }
}
#pragma warning restore CA1050
