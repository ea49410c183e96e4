using Engine;

#pragma warning disable CA1050
/// <summary>Marks a wrestler's head: a foot resting on it as the button goes down kills its wrestler.</summary>
public class Head : Behaviour
{
    const float HelmetImpulse = 10f, BareHeadGrace = 0.4f;

    [System.NonSerialized] public OlympicWrestler? wrestler;
    public SceneObject? helmetObject;
    public SceneObject? neckObject;
    [System.NonSerialized] public float helmetKnockTime = float.NegativeInfinity;

    protected override void OnStart() => wrestler = sceneObject.GetComponentInParent<OlympicWrestler>();

    /// <summary>Knocks the helmet off (false); a bare head answers true once it has been bare a moment.</summary>
    public bool TryDamage(Vector3 direction)
    {
        if (!helmetObject) return Time.time - helmetKnockTime > BareHeadGrace;
        SceneObject helmet = helmetObject!;
        helmet.transform.SetParent(transform.parent, true);
        var body = helmet.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        foreach (Collider helmetCollider in helmet.GetComponentsInChildren<Collider>())
        {
            IgnoreWith(helmetCollider, sceneObject);
            if (neckObject) IgnoreWith(helmetCollider, neckObject!);
        }
        body.mass = 1f;
        body.AddForce(Vector3.up * HelmetImpulse, ForceMode.Impulse);
        helmetKnockTime = Time.time;
        helmetObject = null;
        return false;
    }

    static void IgnoreWith(Collider collider, SceneObject other)
    {
        foreach (Collider c in other.GetComponents<Collider>()) Physics.IgnoreCollision(collider, c);
    }
}
#pragma warning restore CA1050
