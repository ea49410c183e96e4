using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a renderer that helps while building a scene (a guide, a marker) out of the game.</summary>
public class HideRendererOnStart : Behaviour
{
    protected override void OnStart()
    {
        Renderer? r = GetComponent<Renderer>();
        if (r) r!.enabled = false;
    }
}
#pragma warning restore CA1050
