/*
 * Finds the holder once at start, from the bat if there is one and otherwise from the parents, and
 * calls DropBat on it when a hit qualifies.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>On a bat: a hard enough hit on it makes its clubber let go.</summary>
public class Disarmable : Behaviour, IDamageable
{
    public float requiredVelocity = 3f;
    [System.NonSerialized] public Rigidbody? _rigidbody;
    [System.NonSerialized] public Character? character;

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        Bat? bat = GetComponent<Bat>();
        character = bat ? bat!.character : GetComponentInParent<Character>();
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // Damagers also hand hits to damageables above and below the struck object, so only a hit
        // on this very body counts.
        if (!enabled || !_rigidbody || hitBody != _rigidbody || hitVelocity.magnitude < requiredVelocity) return;
        if (character as Clubber) ((Clubber)character!).DropBat();
    }
}
#pragma warning restore CA1050
