using Engine;

#pragma warning disable CA1050
/// <summary>Knocks its body once in a random direction on the play plane, so loose props never settle alike.</summary>
public class RandomNudge : Behaviour
{
    public bool nudgeOnStart = true;
    public float nudgeStrength = 1f;

    bool _warned;

    protected override void OnStart()
    {
        if (nudgeOnStart) Nudge();
    }

    public void Nudge()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (!body)
        {
            MissingTargetWarning.Once(ref _warned, this, "rigid body to nudge");
            return;
        }
        Vector2 direction = Random.insideUnitCircle.normalized;
        body!.AddForce(new Vector3(direction.x, direction.y, 0f) * nudgeStrength, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
