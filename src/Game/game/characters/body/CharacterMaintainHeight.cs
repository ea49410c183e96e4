using Engine;

#pragma warning disable CA1050
/// <summary>
/// Holds a body at <see cref="desiredHeight"/> above the ground (or above a reference transform) with a
/// vertical push that fades inside 0.3 units of the target, looking <see cref="leadTime"/> ahead.
/// </summary>
public class CharacterMaintainHeight : Behaviour
{
    const float FadeBand = 0.3f;
    const float RayLength = 100f;
    const int GroundMask = 1 << 10;

    public float desiredHeight = 1f;
    public float pullUpForce = 10f;
    public float leadTime = 0.3f;
    public Transform? inRelationTo;

    Rigidbody? _body;
    public float groundHeight;

    protected override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        if (!_body) return;
        Vector3 position = transform.position;
        // a keeper held to another transform never reads the ground: no ray for it
        if (!inRelationTo && Physics.Raycast(position, Vector3.down, out RaycastHit hit, RayLength, GroundMask)) groundHeight = hit.point.y;

        float predicted = position.y + _body!.velocity.y * leadTime;
        float target = inRelationTo ? inRelationTo!.TransformPoint(new Vector3(0f, desiredHeight, 0f)).y : groundHeight + desiredHeight;
        float d = target - predicted;
        float push = Time.fixedDeltaTime * Maths.Clamp01(Maths.Abs(d) / FadeBand) * Maths.Sign(d) * pullUpForce;
        _body.AddForce(new Vector3(0f, push, 0f), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
