using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Selects its own object whenever it is enabled.</summary>
public class UISelectOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        EventSystem? events = EventSystem.current;
        if (events) events!.SetSelectedGameObject(sceneObject);
    }
}
#pragma warning restore CA1050
