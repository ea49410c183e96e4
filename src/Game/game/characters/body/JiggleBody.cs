/*
 * Each frame advances three sine phases and turns them into one impulse, applied at a point given
 * in this object's local space. Because that point can lie off the centre of mass, the push can
 * turn the body as well as move it.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Shakes this body with slow sine pushes on three axes: a burning athlete's flailing.</summary>
public class JiggleBody : Behaviour
{
    /// <summary>
    /// Speeds are in radians per second: 2 gives a full swing about every 3.14 s.
    /// </summary>
    public float jiggleXSpeed = 2f, jiggleXCounter, jiggleXForce = 12f;
    public float jiggleYSpeed = 2f, jiggleYCounter, jiggleYForce = 1f;
    public float jiggleZSpeed = 2f, jiggleZCounter, jiggleZForce;
    public Vector3 bodyForceLocalPosition = new(0f, 1f, 0f);
    public bool randomizeCounters = true;
    [System.NonSerialized] public Rigidbody? body;

    protected override void OnStart()
    {
        // Random starting phases keep several bodies with equal settings from swaying in unison.
        if (randomizeCounters)
        {
            jiggleXCounter = Random.Range(0f, Maths.PI * 2f);
            jiggleYCounter = Random.Range(0f, Maths.PI * 2f);
            jiggleZCounter = Random.Range(0f, Maths.PI * 2f);
        }
        body = GetComponent<Rigidbody>();
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        jiggleXCounter += jiggleXSpeed * dt;
        jiggleYCounter += jiggleYSpeed * dt;
        jiggleZCounter += jiggleZSpeed * dt;
        if (!body) return;
        var push = new Vector3(jiggleXForce * Maths.Sin(jiggleXCounter), jiggleYForce * Maths.Sin(jiggleYCounter), jiggleZForce * Maths.Sin(jiggleZCounter));
        // Scaling by dt keeps the push per second about the same at different frame rates.
        body!.AddForceAtPosition(push * dt, transform.TransformPoint(bodyForceLocalPosition), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
