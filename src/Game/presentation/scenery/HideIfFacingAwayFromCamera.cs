using Engine;

#pragma warning disable CA1050
/// <summary>Hides a cut-out turned to face away from the camera (which looks along +Z).</summary>
public class HideIfFacingAwayFromCamera : Behaviour
{
    protected override void OnStart()
    {
        if (transform.forward.z > 0f) sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
