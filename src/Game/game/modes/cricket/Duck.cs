using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A duck flying across the pitch, bobbing on its height keeper and flapping one wing. Any hit kills it in a
/// burst of feathers; the crowd laughs and claps, and the rules hear who did it: the bat's holder, the bowler
/// of a ball no bat touched, or the batter whose bat last sent the ball.
/// </summary>
public class Duck : Character
{
    public const int MaxFeathers = 50;
    const float FeatherSpread = 0.5f;
    const float FeatherScatter = 0.2f;
    const float StrayFeatherChance = 0.15f;
    const float CrowdLaugh = 0.5f;
    const float ClapVolume = 0.5f;

    public Rigidbody? wing;
    public ConfigurableJoint? wingJoint;
    public CharacterMaintainHeight? maintainHeight;
    public float bobSpeed = 3f;
    public float bobAmplitude = 0.3f;
    public float flapSpeed = 14f;
    public float flapAngle = 60f;
    public float horizontalSpeed = 3f;
    public float maxSpeed;
    public ParticleSystem? hitParticles;
    public SoundHolderDuck? soundHolderDuck;
    [NonSerialized] public float curveTimer;

    // the parts' places in a fresh copy, put back when a pooled copy flies again
    [NonSerialized] Transform[]? _parts;
    [NonSerialized] Vector3[]? _partPositions;
    [NonSerialized] Quaternion[]? _partRotations;
    [NonSerialized] Rigidbody[]? _bodies;

    /// <summary>Whether this copy's parts are noted: it has flown before, or it was readied for a flock.</summary>
    public bool PartsNoted => _parts != null;

    /// <summary>
    /// Readies the copy to fly for that side: a fresh one notes where its parts sit, a pooled one gets them
    /// back there, still, with its bob and flap from the start.
    /// </summary>
    public void PrepareFlight(int side)
    {
        if (_parts == null) NoteParts();
        else
        {
            // the root stands where the pool put it
            for (int i = 0; i < _parts.Length; i++)
                if (_parts[i] != transform) _parts[i].SetLocalPositionAndRotation(_partPositions![i], _partRotations![i]);
            for (int i = 0; i < _bodies!.Length; i++)
            {
                _bodies[i].velocity = Vector3.zero;
                _bodies[i].angularVelocity = Vector3.zero;
            }
        }
        playerSide = side;
        curveTimer = 0f;
        FaceSide();
    }

    /// <summary>Notes where a fresh copy's parts sit, so it can be put back there; a copy readied ahead of play notes them then.</summary>
    public void NoteParts()
    {
        if (_parts != null) return;
        _parts = GetComponentsInChildren<Transform>(true);
        _partPositions = new Vector3[_parts.Length];
        _partRotations = new Quaternion[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
        {
            _partPositions[i] = _parts[i].localPosition;
            _partRotations[i] = _parts[i].localRotation;
        }
        _bodies = GetComponentsInChildren<Rigidbody>(true);
    }

    /// <summary>Turns the looks and the flap to <see cref="Character.playerSide"/>; safe to call again.</summary>
    protected virtual void FaceSide() { }

    /// <summary>Moves the bob and flap on, so that the ducks of a flock do not beat in step.</summary>
    public void AddTime(float t) => curveTimer += t;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        curveTimer += Time.deltaTime;
    }

    protected override void OnFixedUpdate()
    {
        if (isDead) return;
        if (maintainHeight) maintainHeight!.desiredHeight = bobAmplitude * Maths.Sin(curveTimer * bobSpeed);
        if (torsoRigidbody)
        {
            torsoRigidbody!.AddForce(Vector3.right * (horizontalSpeed * -playerSide));
            if (maxSpeed != 0f)
            {
                Vector3 v = torsoRigidbody.velocity, clamped = Vector3.ClampMagnitude(v, maxSpeed);
                // under the cap the write would change nothing (the push above already woke the body)
                if (clamped.x != v.x || clamped.y != v.y || torsoRigidbody.isKinematic) torsoRigidbody.velocity = clamped;
            }
        }
        if (wingJoint) wingJoint!.targetRotation = Quaternion.Euler(0f, 0f, flapAngle + flapAngle * Maths.Cos(curveTimer * flapSpeed));
    }

    public override void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.ReceiveHit(damager, hitBody, hitPoint, hitVelocity);
        if (!isDead) Die(damager, hitBody, hitPoint, hitVelocity);
        EmitFeathers(hitParticles, hitPoint, hitVelocity);
    }

    /// <summary>How many feathers a hit at this speed sheds.</summary>
    public static int FeatherCount(float speed) => Maths.Min(Maths.RoundToInt(speed), MaxFeathers);

    /// <summary>Sheds feathers from the hit point, more for a harder hit, a few of them flung wide.</summary>
    public static void EmitFeathers(ParticleSystem? hitParticles, Vector3 hitPoint, Vector3 hitVelocity)
    {
        float speed = hitVelocity.magnitude;
        int n = FeatherCount(speed);
        for (int i = 0; i < n; i++)
        {
            Vector3 velocity = hitVelocity + Engine.Random.insideUnitSphere * (speed * FeatherScatter);
            if (Engine.Random.value < StrayFeatherChance) velocity += Engine.Random.onUnitSphere * speed;
            var feather = new EmitParams { position = hitPoint + Engine.Random.insideUnitSphere * FeatherSpread, velocity = velocity };
            if (hitParticles) hitParticles!.Emit(feather, 1);
        }
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        Mourn(this, soundHolderDuck, damager);
    }

    /// <summary>A duck's last quack, the crowd's laugh, and the duck point for whoever got it.</summary>
    public static void Mourn(Character duck, SoundHolderDuck? sounds, Damager? damager)
    {
        if (sounds) Sound.PlaySoundEffectAt(sounds!.duckDeathSounds, 1f, 1f, duck.transform.position, null);
        StadiumPerson.EverybodyLaugh(CrowdLaugh);
        Sound.PlayClaps(Vector3.zero, ClapVolume, 1f);

        Character? killer = Killer(damager);
        if (!killer) return;
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.HandleDuckDeath(duck.torsoRigidbody ? duck.torsoRigidbody!.position : duck.transform.position, killer);
    }

    /// <summary>Who gets the duck: a bat's holder, the bowler of an unbatted ball, the batter of a batted one; else nobody.</summary>
    public static Character? Killer(Damager? damager)
    {
        if (!damager) return null;
        Bat? bat = damager!.sceneObject.GetComponentInParent<Bat>();
        if (bat) return bat!.character;
        Ball? ball = damager.sceneObject.GetComponentInParent<Ball>();
        if (!ball) return null;
        if (!ball!.hasBeenHit) return ball.thrower;
        return ball.hitByBat ? ball.hitByBat!.character : null;
    }
}
#pragma warning restore CA1050
