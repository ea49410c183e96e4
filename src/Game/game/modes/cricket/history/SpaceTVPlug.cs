/*
 * Gives a plug its cable, tests how it strikes the television and, on a straight hit, springs it
 * to the contact point. OnStart spawns and aims the cable, OnContactBegin makes the connection
 * once, and OnFixedUpdate then keeps pushing the connected plug. The plugs share one static count,
 * and the connection that takes it past one runs FinishSetPiece, which zooms, clears the rules'
 * delay, switches the picture on and fades the music.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A floating plug on a cable. Pushed tip first into the television it locks in and pulls its cable taut;
/// the second plug in finishes the scene.
/// </summary>
public class SpaceTVPlug : Behaviour
{
    public const string TelevisionName = "Space TV";
    const float StraightDot = -0.88f;

    public EffectSoundBank? _connectionSound;
    public SpaceTVCable? _cableTemplate;
    public Collider? _tipCollider;
    public Transform? _connectionPoint;
    public Transform? _forwardPoint;
    public Transform? _backwardPoint;
    public bool _isConnected;

    /// <summary>
    /// Shared by the plugs and zeroed in each plug's OnStart, so they must all have started before
    /// the first one connects.
    /// </summary>
    static int _connectedCount;

    static SpaceTVPlug() => StaticResets.Register(static () => _connectedCount = 0);

    [NonSerialized] Rigidbody? _body;

    public static int ConnectedCount => _connectedCount;
    public bool IsConnected => _isConnected;

    protected override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected override void OnStart()
    {
        SpaceTVCable? cable = null;
        if (_cableTemplate)
        {
            float x = transform.position.x;
            // Spawned 4 units further out on the plug's side, so a plug at x = -3 gets its cable
            // at -7. SetupEndOfCable reads that position to choose the ends.
            cable = Instantiate(_cableTemplate!, new Vector3(x + 4f * (x < 0f ? -1f : 1f), 0f, 0f), Quaternion.identity);
            cable.sceneObject.SetActive(true);
            cable.SetupEndOfCable(transform);
            // the cable's end rides on the plug; it must not shove it
            CollisionUtilities.IgnoreAllCollision(cable.sceneObject, sceneObject, true);
        }
        Log.Info("Instantiate cable " + (cable ? "True" : "False"));
        _connectedCount = 0;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (_isConnected || collision.gameObject.name != TelevisionName) return;
        Log.Info("collide with tv");
        if (collision.contactCount == 0) return;
        ContactPoint contact = collision.GetContact(0);
        Vector3 tipUp = _tipCollider ? _tipCollider!.transform.up : transform.up;
        // A tip pointing straight against the surface normal gives -1. The limit of -0.88 accepts
        // tilts up to about 28 degrees; anything wider leaves the plug free to try again on a new
        // contact.
        if (Vector3.Dot(tipUp, contact.normal) >= StraightDot)
        {
            Log.Info("collide with tv awkward");
            return;
        }
        Log.Info("collide with tv straight");
        _isConnected = true;
        _connectedCount++;
        if (_connectedCount > 1) FinishSetPiece();

        if (_body) _body!.mass = 2f;
        if (_tipCollider) _tipCollider!.enabled = false;
        _connectionSound.Play();

        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        // Turned off first, or the joint would work out connectedAnchor by itself. With no
        // connected body that anchor is a world point, whereas anchor is local to the plug.
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedAnchor = contact.point;
        joint.anchor = _connectionPoint ? transform.InverseTransformPoint(_connectionPoint!.position) : Vector3.zero;
        var drive = new JointDrive(3700f, 70f, 2600f);
        joint.xDrive = drive;
        joint.yDrive = drive;

        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.ShowHitEffect(contact.point, 17, 12f, contact.normal * 7f);
    }

    static void FinishSetPiece()
    {
        CameraZoomInAfterDelay? zoom = CameraZoomInAfterDelay.Instance;
        if (zoom) zoom!.TriggerZoom();
        AutoEndGameRules? rules = GameRules.Instance as AutoEndGameRules;
        if (rules) rules!.ClearDelay();
        SpaceTVChannel? channel = SpaceTVChannel.Instance;
        if (channel) channel!.SwitchOn();
        if (Sound.HasInstance) Sound.Instance.FadeMusic();
    }

    // a plug in the set pulls its back end away from the screen, keeping the cable taut
    protected override void OnFixedUpdate()
    {
        if (!_isConnected || !_body) return;
        float step = Time.fixedDeltaTime;
        float dir = transform.position.x >= 0f ? 1f : -1f;
        // The forward point is pushed towards the middle and the backward point outwards. At x >=
        // 0 and a 0.02 s step that is -5.1 and +2.7, and VelocityChange ignores the plug's mass.
        if (_forwardPoint) _body!.AddForceAtPosition(Vector3.right * (-255f * dir * step), _forwardPoint!.position, ForceMode.VelocityChange);
        if (_backwardPoint) _body!.AddForceAtPosition(Vector3.right * (135f * dir * step), _backwardPoint!.position, ForceMode.VelocityChange);
    }
}
#pragma warning restore CA1050
