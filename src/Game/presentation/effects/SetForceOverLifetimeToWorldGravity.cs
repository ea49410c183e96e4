using Engine;

#pragma warning disable CA1050
/// <summary>Pulls an effect's particles with the world's gravity, whatever the scene has set it to.</summary>
public class SetForceOverLifetimeToWorldGravity : Behaviour
{
    protected override void OnEnable()
    {
        ParticleSystem? ps = GetComponent<ParticleSystem>();
        if (!ps) return;
        Vector3 g = Physics.gravity;
        ForceOverLifetimeModule force = ps!.forceOverLifetime;
        force.x = WithConstant(force.x, g.x);
        force.y = WithConstant(force.y, g.y);
        force.z = WithConstant(force.z, g.z);
    }

    // keeps the curve's mode as authored
    static MinMaxCurve WithConstant(MinMaxCurve curve, float value)
    {
        curve.constant = value;
        return curve;
    }
}
#pragma warning restore CA1050
