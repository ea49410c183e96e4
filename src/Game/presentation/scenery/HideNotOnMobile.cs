using Engine;

#pragma warning disable CA1050
/// <summary>An object meant only for phones; this edition is not one, so it hides it.</summary>
public class HideNotOnMobile : Behaviour
{
    protected override void OnStart() => sceneObject.SetActive(false);
}
#pragma warning restore CA1050
