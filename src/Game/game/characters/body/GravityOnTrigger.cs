/*
 * Colliders join a list on trigger entry, if the character filter accepts them, and leave it on
 * exit. Each physics step then pushes the attached body of each listed collider, so a body with
 * two listed colliders is pushed twice per step.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A zone that drags living characters' parts down, harder the deeper they sink below its top.</summary>
public class GravityOnTrigger : Behaviour
{
    public Vector3 downwardForce = new(0f, -9.82f, 0f);
    public float falloff = 0.5f;
    public bool searchForCharacterInParent = true;
    public List<CharacterType> ignoreCharacterTypes = new();
    [System.NonSerialized] public List<Collider> _colliders = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_colliders.Contains(other)) return;
        if (TriggerCharacters.Find(other, searchForCharacterInParent, ignoreCharacterTypes)) _colliders.Add(other);
    }

    protected override void OnTriggerExit(Collider other) => _colliders.Remove(other);

    protected override void OnFixedUpdate()
    {
        float top = transform.position.y, dt = Time.fixedDeltaTime;
        foreach (Collider c in _colliders)
        {
            // A collider destroyed inside the zone may still be listed, so it is passed over here.
            if (!c) continue;
            float depth = top - c.transform.position.y;
            Rigidbody? body = c.attachedRigidbody;
            if (depth < 0f || !body) continue;
            // Depth 0.25 with falloff 0.5 gives half of downwardForce, depth 1 gives double;
            // nothing caps it. Multiplying by dt makes the impulse act as a steady force.
            body!.AddForce(downwardForce * (depth / falloff * dt), ForceMode.Impulse);
        }
    }
}
#pragma warning restore CA1050
