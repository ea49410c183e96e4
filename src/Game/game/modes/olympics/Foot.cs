using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A wrestler's foot: it knows the floor, and every press opens a short kick window (longer while held).
/// A kick that lands on a head fast enough and sole first knocks the helmet off, or kills a bare head;
/// a foot already resting on a head when the button goes down kills at once.
/// </summary>
public class Foot : Behaviour, IInputListener
{
    public const float KickWindow = 0.3f, HeldKickWindow = 1.2f, KickCooldown = 0.3f;
    public const float MinKickDot = 0.2f, MinKickSpeed = 3f;
    const int GroundGraceSteps = 2;

    bool _isTouchingGround;
    [System.NonSerialized] public float lastTouchingGroundTime = float.NegativeInfinity;
    [System.NonSerialized] public float lastKickTime = float.NegativeInfinity;
    [System.NonSerialized] public bool lastKickFrame;
    [System.NonSerialized] public bool isHolding;

    /// <summary>The last landed kick of any foot: one cooldown for all of them.</summary>
    public static float LastHitTime { get; set; } = float.NegativeInfinity;

    static Foot()
    {
        StaticResets.Register(static () => LastHitTime = float.NegativeInfinity);
    }

    public bool IsTouchingGround => _isTouchingGround || Time.time - lastTouchingGroundTime <= GroundGraceSteps * Time.fixedDeltaTime;

    public void OnPress(int side)
    {
        lastKickTime = Time.time;
        lastKickFrame = true;
        _pressStepped = false;
        isHolding = true;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) => isHolding = false;

    public void Disable() => enabled = false;

    // A press made in the frame update comes after that frame's steps: the next step's contacts must still
    // see it, so it is cleared only once a whole step has run with it.
    bool _pressStepped;

    protected override void OnFixedUpdate()
    {
        if (!lastKickFrame) return;
        if (_pressStepped) lastKickFrame = false;
        else _pressStepped = true;
    }

    public bool IsKickWindowOpen(float now)
    {
        float since = now - lastKickTime;
        return since < KickWindow || (isHolding && since < HeldKickWindow);
    }

    /// <summary>Whether a contact of this speed and direction, now, counts as a kick.</summary>
    public bool IsKick(float now, Vector3 footUp, Vector3 relativeVelocity)
    {
        if (!IsKickWindowOpen(now) || now - LastHitTime <= KickCooldown) return false;
        float speed = relativeVelocity.magnitude;
        if (speed <= MinKickSpeed) return false;
        return Vector3.Dot(footUp, relativeVelocity / speed) > MinKickDot;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.GROUND))
        {
            TouchGround();
            return;
        }
        if (!enabled) return;
        // the helmet is its own collider below the head
        CharacterHead? head = collision.collider.GetComponentInParent<CharacterHead>();
        // a foot never kicks its own head
        if (!head || IsOwn(head!.sceneObject)) return;
        float now = Time.time;
        if (!IsKick(now, transform.up, collision.relativeVelocity)) return;
        LastHitTime = now;
        isHolding = false;
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : collision.transform.position;
        if (head!.HasHelmet)
        {
            head.ReceiveHit(null, collision.rigidbody, point, collision.relativeVelocity);
            return;
        }
        Character? victim = head.GetComponentInParent<OlympicWrestler>();
        if (victim && !victim!.isDead) victim.Die(null, collision.rigidbody, point, -collision.relativeVelocity.normalized);
    }

    protected override void OnContactStay(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.GROUND))
        {
            TouchGround();
            return;
        }
        if (!lastKickFrame) return;
        Head? head = collision.collider.GetComponentInParent<Head>();
        if (!head || !head!.wrestler || head.wrestler!.isDead || IsOwn(head.sceneObject)) return;
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : collision.transform.position;
        head.wrestler.Die(null, collision.rigidbody, point, -collision.relativeVelocity.normalized);
    }

    protected override void OnContactEnd(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.GROUND)) _isTouchingGround = false;
    }

    Character? _owner;

    bool IsOwn(SceneObject other)
    {
        if (!_owner) _owner = sceneObject.GetComponentInParent<Character>();
        return _owner && other.GetComponentInParent<Character>() == _owner;
    }

    void TouchGround()
    {
        _isTouchingGround = true;
        lastTouchingGroundTime = Time.time;
    }
}
#pragma warning restore CA1050
