using Engine;

#pragma warning disable CA1050
/// <summary>
/// A ball in play: it is in the rules' registry while it is active, so a round can end once the last one
/// rests or leaves the view. Holding and releasing grow with the bowlers.
/// </summary>
public class Ball : Behaviour
{
    public bool hasBeenCaught;
    public bool hasBeenHit;
    public bool released;
    public bool randomRotationOnSpawn;
    public float massWhenHeld = 1f;
    public float releaseAngularVelocity;
    public float extraBowlerSpinForce;
    /// <summary>Size of its sprite in world units; the view test allows half of it beyond the edge.</summary>
    public float rendererSize = 0.3f;
    public Character? heldBy;
    public Character? thrower;

    Rigidbody? _body;

    /// <summary>A copy of the template at the anchor (or the holder), held by the holder.</summary>
    public static Ball Spawn(Ball ballTemplate, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Ball ball = Instantiate(ballTemplate, at.position, at.rotation);
        ball.heldBy = holder;
        return ball;
    }

    /// <summary>Lets go with the velocity: the thrower is recorded and the ball spins the thrower's way.</summary>
    public virtual void Release(Character releasedBy, Vector3 throwVelocity)
    {
        released = true;
        Globals.Instance.wasLastBallReleased = true;
        thrower = releasedBy;
        Rigidbody? body = Rigidbody;
        if (!body) return;
        body!.velocity = throwVelocity;
        body.angularVelocity = new Vector3(0f, 0f, releaseAngularVelocity * releasedBy.playerSide);
    }

    /// <summary>True once a thrower is recorded.</summary>
    public bool HasBeenThrown => thrower;

    public Rigidbody? Rigidbody
    {
        get
        {
            if (!_body) _body = GetComponent<Rigidbody>();
            return _body;
        }
    }

    public Vector3 CurrentVelocity
    {
        get
        {
            Rigidbody? body = Rigidbody;
            return body ? body!.velocity : Vector3.zero;
        }
    }

    public float CurrentSpeed => CurrentVelocity.magnitude;

    protected override void OnEnable()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.RegisterBall(this);
    }

    protected override void OnDisable()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.DeregisterBall(this);
    }
}
#pragma warning restore CA1050
