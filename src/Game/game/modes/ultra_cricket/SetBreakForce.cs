using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Makes the object's joint breakable only after a moment, so props settle before they can snap.</summary>
public class SetBreakForce : Behaviour
{
    public float delay = 0.5f;
    public float breakForce = 200f;

    protected override void OnStart() => StartRoutine(SetupLater());

    IEnumerator SetupLater()
    {
        yield return new WaitSeconds(delay);
        Setup();
    }

    public void Setup()
    {
        Joint? joint = GetComponent<Joint>();
        if (joint) joint!.breakForce = breakForce;
    }
}
#pragma warning restore CA1050
