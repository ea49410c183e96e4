using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Shows the active scene's name; it stays across loads.</summary>
public class CurrentSceneName : Behaviour
{
    public TextLabel? c_text;

    protected override void OnStart() => Scenes.MarkPersistent(transform.root.sceneObject);

    protected override void OnUpdate()
    {
        if (c_text != null) c_text.text = Scenes.Active.name;
    }
}
#pragma warning restore CA1050
