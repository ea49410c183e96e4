using Engine;

#pragma warning disable CA1050
/// <summary>One clapping pace for every hand below it, so a group claps in step and the next group does not.</summary>
public class ClappingHandRandomSpeed : Behaviour
{
    public float minSpeed = 1f;
    public float maxSpeed = 2f;

    protected override void OnStart()
    {
        float s = Maths.Lerp(minSpeed, maxSpeed, Engine.Random.value);
        foreach (ClipPlayer player in sceneObject.GetComponentsInChildren<ClipPlayer>(true))
            foreach (ClipState state in player) state.speed = s;
    }
}
#pragma warning restore CA1050
