using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A quantum computer sunk in the turf that batters build by striking it: each strike raises its target
/// height, a spring carries it there, and its hum grows louder and higher as it rises. Once past the top it
/// is built, and a second later it counts as complete. Bats that lean on it are shoved back off.
/// </summary>
public class QuantumComputerBuild : Behaviour
{
    public const float SpringRate = 33f, SpeedLookAhead = 0.1f, Damping = 0.5f;
    public const float CompleteAfterSeconds = 1f, StayPushAfterSeconds = 0.4f;
    public const float StrikeShove = 8f, StayShove = 12f, StayBatPush = 2f;

    public Transform? computerTransform;
    public float startYHeight = -2f;
    public float completeYHeight = 4f;
    public float growth = 0.5f;
    public float speed = 1f;
    public EffectSoundBank? growthSound;
    public float audioSoundOffset;

    [NonSerialized] public float targetYHeight, y, currentSpeed;
    [NonSerialized] public bool hasBuilt, hasCompleted;
    [NonSerialized] public float builtTime, collisionStayTime;
    [NonSerialized] Vector3 _firstContactNormal;
    [NonSerialized] AudioSource? _voice;

    /// <summary>Computers completed since the program started; a later visit still sees the earlier ones.</summary>
    public static int completedComputers { get; set; }

    static QuantumComputerBuild() => StaticResets.Register(static () => completedComputers = 0);

    /// <summary>How far up the computer is, 0 sunk to 1 at the top.</summary>
    public float BuildFraction
    {
        get
        {
            float span = completeYHeight - startYHeight;
            return span == 0f ? 1f : (y - startYHeight) / span;
        }
    }

    protected override void OnStart()
    {
        targetYHeight = y = startYHeight;
        SetHeight(y);
        _voice = GetComponent<AudioSource>();
        if (!_voice) return;
        _voice!.volume = 0f;
        _voice.pitch = 1f;
        if (_voice.clip) _voice.time = audioSoundOffset;
        _voice.Play();
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        float height = computerTransform ? computerTransform!.localPosition.y : y;
        currentSpeed += dt * SpringRate * (targetYHeight - (height + SpeedLookAhead * currentSpeed));
        currentSpeed = Maths.Clamp(currentSpeed * (1f - Damping * dt), -speed, speed);
        y += currentSpeed * dt;
        SetHeight(y);

        float f = BuildFraction;
        if (_voice)
        {
            _voice!.volume = 0.6f * f;
            _voice.pitch = 1.5f + 0.5f * f;
        }

        if (hasBuilt && !hasCompleted)
        {
            builtTime += dt;
            if (builtTime > CompleteAfterSeconds)
            {
                completedComputers++;
                hasCompleted = true;
            }
        }
    }

    void SetHeight(float height)
    {
        if (!computerTransform) return;
        Vector3 p = computerTransform!.localPosition;
        computerTransform.localPosition = new Vector3(p.x, height, p.z);
    }

    /// <summary>One strike: the target rises by the growth, capped at the top; a strike past the top builds it.</summary>
    public void Strike()
    {
        growthSound.Play();
        if (hasBuilt)
        {
            targetYHeight = completeYHeight;
            return;
        }
        targetYHeight += growth;
        if (targetYHeight > completeYHeight) hasBuilt = true;
        if (targetYHeight >= completeYHeight) targetYHeight = completeYHeight;
    }

    protected override void OnContactBegin(Collision collision)
    {
        Bat? bat = StrikingBat(collision);
        if (!bat) return;
        if (collision.contactCount > 0) _firstContactNormal = collision.GetContact(0).normal;
        Rigidbody? batBody = bat!.Rigidbody;
        if (batBody) batBody!.AddForce(-collision.relativeVelocity, ForceMode.Impulse);
        Rigidbody? torso = bat.character ? bat.character!.torsoRigidbody : null;
        if (torso) torso!.AddForce(Vector3.right * (-StrikeShove * Sign(transform.position.x - torso.position.x)), ForceMode.Impulse);
        Strike();
    }

    protected override void OnContactStay(Collision collision)
    {
        Bat? bat = StrikingBat(collision);
        if (!bat) return;
        collisionStayTime += Time.deltaTime;
        if (collisionStayTime <= StayPushAfterSeconds) return;
        Rigidbody? batBody = bat!.Rigidbody;
        if (batBody) batBody!.AddForce(-StayBatPush * _firstContactNormal, ForceMode.Impulse);
        Rigidbody? torso = bat.character ? bat.character!.torsoRigidbody : null;
        if (torso) torso!.AddForce(Vector3.right * (StayShove * Sign(transform.position.x)), ForceMode.Impulse);
    }

    protected override void OnContactEnd(Collision collision)
    {
        if (StrikingBat(collision)) collisionStayTime = 0f;
    }

    static Bat? StrikingBat(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Game.Spine.Tags.BAT)) return null;
        Bat? bat = collision.gameObject.GetComponent<Bat>();
        if (!bat && collision.rigidbody) bat = collision.rigidbody!.GetComponent<Bat>();
        return bat;
    }

    // a computer at the very centre still pushes one way
    static float Sign(float value) => value < 0f ? -1f : 1f;
}
#pragma warning restore CA1050
