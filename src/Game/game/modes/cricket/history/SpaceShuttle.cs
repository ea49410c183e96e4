/*
 * Flies the shuttle by pushing on its rigidbody. Boost and StopBoost only set flags, fumes and
 * sounds; OnUpdate turns the flags into forces through Steady and Thrust, after running the
 * malfunction, explosion or stage separation steps. The press counts, leftBoostAccumulation and
 * rightBoostAccumulation, decide how the thrust is shared and fade with time. Three states change
 * the flight: continueUpwards locks the boosters on, malfunctioning makes them fire at random, and
 * _exploding leads to the object being switched off. OnFixedUpdate adds help based on the crash
 * count kept in Globals.
 */
using System;
using System.Collections.Generic;
using Collections;
using Engine;
using Framework;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The rocket era's shuttle: each side's press fires its own booster, so only pressing together climbs
/// straight. Stages drop off on the way up; a hard, high or tilted touch blows it up in a short chain of
/// blasts. After enough lost shuttles it starts righting itself.
/// </summary>
public class SpaceShuttle : SingletonBehaviour<SpaceShuttle>
{
    const float LoopPan = 0.6f;
    static readonly Vector3 TopPoint = new(0f, 2f, 0f), BottomPoint = new(0f, -2f, 0f);

    public ParticleSystem? leftFumes;
    public ParticleSystem? rightFumes;
    public float boostForce = 20f;
    public float correctionForce = 10f;
    public bool boostingLeft;
    public bool boostingRight;
    public SceneObject? explosionTemplate;
    public float explodeCounter;
    /// <summary>
    /// Counts down across StartExplosion and ExplosionStep. With 5 there is one blast on impact,
    /// three scattered ones and a last one in the centre.
    /// </summary>
    public int explosions = 5;
    public float leftBoostAccumulation;
    public float rightBoostAccumulation;
    public float outerRocketDetachHeight = 5f;
    public List<Transform> outerRockets = new();
    public float middleRocketDetachHeight = 8f;
    public Transform? middleRocket;
    public EffectSoundBank? rocketDetachSoundBank;
    public bool continueUpwards;
    public bool malfunctioning;
    public float malfunctionCounter;
    public float finalDestinationY = 48f;
    public EffectSoundBank? thrustLoopSoundLeft;
    public EffectSoundBank? thrustLoopSoundRight;
    public float selfRightingAmountPerCrash = 1.3f;
    public float initialSelfRighting = 0.1f;
    public float dampingAmount = 2f;
    // carried for a nudge toward the middle that, as tuned, weighs nothing; kept for tuning
    public float courseCorrectionAmount = 2f;
    public int maxCrashBeforeAssist = 2;
    public float selfRightAmount;

    [NonSerialized] bool _exploding;
    [NonSerialized] bool _goneToTheMoon;
    [NonSerialized] EffectSoundInstance? _thrustLoopLeft;
    [NonSerialized] EffectSoundInstance? _thrustLoopRight;
    [NonSerialized] Rigidbody? _body;

    /// <summary>
    /// Being inactive is what counts as exploded, so switching this object off for another reason
    /// would read as a crash to RocketAgeRules.
    /// </summary>
    public bool HasExploded => !sceneObject.activeSelf;
    public bool IsExploding => _exploding;
    public bool IsMalfunctioning => malfunctioning;
    public bool IsGoingToTheMoon => continueUpwards;
    /// <summary>
    /// A missing rocket counts as detached; SeparateStages clears the field when it drops the
    /// stage.
    /// </summary>
    public bool HasDetachedMiddleRocket => !middleRocket;
    public bool HasDetachedOuterRockets => outerRockets.Count == 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        _body = GetComponent<Rigidbody>();
    }

    protected override void OnStart()
    {
        if (_body) _body!.maxAngularVelocity = 40f;
        SetUpFumes(leftFumes, 0);
        SetUpFumes(rightFumes, 1);
        _thrustLoopLeft = StartPausedLoop(thrustLoopSoundLeft, -LoopPan);
        _thrustLoopRight = StartPausedLoop(thrustLoopSoundRight, LoopPan);
    }

    void SetUpFumes(ParticleSystem? fumes, int stage)
    {
        if (!fumes) return;
        fumes!.Stop();
        // Without a matching outer rocket the fumes keep the position they were given in the
        // scene.
        if (stage >= outerRockets.Count || !outerRockets[stage]) return;
        Vector3 p = fumes.transform.position;
        fumes.transform.position = new Vector3(outerRockets[stage].position.x, p.y, p.z);
    }

    static EffectSoundInstance? StartPausedLoop(EffectSoundBank? bank, float pan)
    {
        // The loop is started and paused at once so that MalfunctionBoost has an instance to
        // resume later.
        EffectSoundInstance? loop = bank.Play();
        if (!loop) return null;
        loop!.SetLooping(true);
        loop.Voice.panStereo = pan;
        loop.Pause();
        return loop;
    }

    /// <summary>Fires a side's booster (−1 left, +1 right) and counts the press; true when this call lit it.</summary>
    public bool Boost(int side)
    {
        if (_exploding) return false;
        // While malfunctioning, roughly four presses in five are refused and not counted.
        if (malfunctioning && Engine.Random.value > 0.2f) return false;
        bool started = MalfunctionBoost(side);
        // A press counts even if the booster was already lit, so tapping faster than the other
        // side shifts thrust toward this one in ThrustForces.
        if (side < 0) leftBoostAccumulation += 1f;
        else rightBoostAccumulation += 1f;
        return started;
    }

    /// <summary>Fires a side's booster without counting a press.</summary>
    public bool MalfunctionBoost(int side)
    {
        ParticleSystem? fumes = side < 0 ? leftFumes : rightFumes;
        if (fumes) fumes!.Play();
        // The fumes restart on each call, but the flag and the sound change only when the booster
        // was off.
        if (side < 0 ? boostingLeft : boostingRight) return false;
        if (side < 0) boostingLeft = true;
        else boostingRight = true;
        EffectSoundInstance? loop = Loop(side);
        if (loop)
        {
            loop!.Resume();
            loop.Voice.panStereo = side < 0 ? -LoopPan : LoopPan;
        }
        return true;
    }

    public void StopBoost(int side)
    {
        // Once the climb to the moon is locked in, releasing a button must not put a booster out.
        if (continueUpwards) return;
        ParticleSystem? fumes = side < 0 ? leftFumes : rightFumes;
        if (fumes) fumes!.Stop();
        if (side < 0) boostingLeft = false;
        else boostingRight = false;
        EffectSoundInstance? loop = Loop(side);
        if (loop) loop!.Pause();
    }

    public void CompleteStopBoosting()
    {
        StopBoost(-1);
        StopBoost(1);
    }

    /// <summary>
    /// Holding adds no thrust of its own; a lit booster keeps burning until StopBoost.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the boosters call it on the instance")]
    public void HoldBoost(int side) => _ = side;

    /// <summary>Sends the shuttle sputtering: it slows, takes about one press in five and fires by itself.</summary>
    public void Malfunction()
    {
        // RefuelInterrupt disables this component while its question is on screen, so it has to be
        // switched on again for OnUpdate to run.
        enabled = true;
        if (_body)
        {
            Vector3 v = _body!.velocity * 0.6f;
            // The shuttle still rises a little before it falls: a climb of 10 becomes 6, while a
            // climb of 3 would become 1.8 and is replaced by a straight 3 upward.
            _body.velocity = v.y < 2f ? new Vector3(0f, 3f, 0f) : v;
        }
        malfunctioning = true;
        CompleteStopBoosting();
    }

    /// <summary>The climb that cannot be stopped: both boosters lock on.</summary>
    public void GoToTheMoon()
    {
        // RocketAgeRules calls this on each frame above the goal, so only the first call may act.
        if (_goneToTheMoon) return;
        _goneToTheMoon = true;
        Log.Info(" Go To The Moon!");
        enabled = true;
        Boost(1);
        Boost(-1);
        continueUpwards = true;
    }

    EffectSoundInstance? Loop(int side)
    {
        EffectSoundInstance? loop = side < 0 ? _thrustLoopLeft : _thrustLoopRight;
        // An instance that has gone back to the pool is treated as no loop, so its sound is left
        // alone.
        return loop && !loop!.IsPooled ? loop : null;
    }

    protected override void OnContactBegin(Collision collision)
    {
        Vector3 p = transform.position;
        // Above height 4 a shuttle that is climbing away or malfunctioning is only pushed by a
        // touch, not blown up.
        if ((continueUpwards || malfunctioning) && p.y > 4f)
        {
            // relativeVelocity is the other body's minus ours: pushing along it backs us off
            if (_body && collision.contactCount > 0)
                _body!.AddForceAtPosition(collision.relativeVelocity * 0.3f, collision.GetContact(0).point, ForceMode.Impulse);
            return;
        }
        if (_exploding || continueUpwards) return;
        Vector3 up = transform.up;
        // A touch is a crash at a relative speed over 13, at any height over 3, or when the nose
        // leans more than about 37 degrees sideways. The up.y test also catches leans out of the
        // plane, from about 46 degrees.
        bool crash = collision.relativeVelocity.magnitude > 13f || p.y > 3f || Maths.Abs(up.x) > 0.6f || up.y < 0.7f;
        if (crash) StartExplosion();
    }

    void StartExplosion()
    {
        // The flag stays set from here on: it blocks Boost, stops further contacts from starting a
        // second chain and hands OnUpdate over to ExplosionStep.
        _exploding = true;
        SpawnExplosion(transform.position);
        explosions--;
        rocketDetachSoundBank.Play();
        CompleteStopBoosting();
    }

    void SpawnExplosion(Vector3 at)
    {
        if (!explosionTemplate) return;
        SceneObject blast = Instantiate(explosionTemplate!, at, Quaternion.identity);
        blast.SetActive(true);
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        // Equal counts give both boosters the same thrust, so earlier presses cannot tilt the
        // final climb.
        if (continueUpwards) leftBoostAccumulation = rightBoostAccumulation = 1f;
        if (malfunctioning && !_exploding) MalfunctionStep(dt);
        if (_exploding)
        {
            ExplosionStep(dt);
            // The last blast has just switched the object off, so no more forces are applied.
            if (HasExploded) return;
        }
        else SeparateStages();
        Steady();
        Thrust(dt);
        // The counts fade by about 3 percent a frame at 60 frames a second, halving in roughly a
        // third of a second.
        float decay = 1f - 2f * dt;
        leftBoostAccumulation *= decay;
        rightBoostAccumulation *= decay;
    }

    void MalfunctionStep(float dt)
    {
        Vector3 up = transform.up, right = transform.right;
        float x = transform.position.x;
        // Almost upside down, the boosters are left as they are and only the corrections further
        // down still act.
        if (up.y > -0.8f)
        {
            malfunctionCounter += dt;
            if (malfunctionCounter > 0.2f)
            {
                // Taking away 0.15 to 0.37 sets the time until the next change to about that many
                // seconds.
                malfunctionCounter -= 0.15f + 0.22f * Engine.Random.value * Engine.Random.value;
                if (boostingLeft || boostingRight)
                {
                    CompleteStopBoosting();
                    // Giving some time back shortens the gap with both boosters off to at most
                    // about 0.27 seconds.
                    malfunctionCounter += 0.1f + 0.05f * Engine.Random.value;
                }
                else if (x != 0f)
                {
                    int towards = x > 0f ? 1 : -1;
                    // Here the shuttle is fairly upright but leans away from the middle. Firing
                    // the booster on the outer side turns the nose back inward, and the extra 0.2
                    // taken off the counter makes that burn longer.
                    if (up.y > 0.5f && up.x * towards > 0f)
                    {
                        MalfunctionBoost(towards);
                        if (Engine.Random.value > 0.5f) MalfunctionBoost(-towards);
                        malfunctionCounter -= 0.2f;
                    }
                    else MalfunctionBoost(Engine.Random.value < 0.5f ? -1 : 1);
                }
            }
        }
        if (!_body) return;
        Vector3 top = transform.TransformPoint(TopPoint);
        if (up.y < 0.6f) _body!.AddForceAtPosition(-up * (correctionForce * 4f * dt), top, ForceMode.Impulse);
        // Further than 2.3 from the middle, the top is pushed sideways along the shuttle's own
        // axis, which points inward while it is upright.
        if (x < -2.3f) _body!.AddForceAtPosition(right * (correctionForce * 4f * dt), top, ForceMode.Impulse);
        else if (x > 2.3f) _body!.AddForceAtPosition(-right * (correctionForce * 4f * dt), top, ForceMode.Impulse);
    }

    void ExplosionStep(float dt)
    {
        explodeCounter += dt;
        if (explodeCounter <= 0.1f) return;
        // Blasts follow each other 0.1 to 0.2 seconds apart.
        explodeCounter -= 0.1f + 0.1f * Engine.Random.value;
        explosions--;
        rocketDetachSoundBank.Play();
        if (explosions >= 1)
        {
            Vector3 offset = Engine.Random.onUnitSphere;
            offset.z = 0f;
            SpawnExplosion(transform.position + offset);
            return;
        }
        SpawnExplosion(transform.position);
        // The fumes are unparented before the object goes inactive, so particles already in the
        // air can fade out instead of vanishing with it.
        LetGoOfFumes(leftFumes);
        LetGoOfFumes(rightFumes);
        sceneObject.SetActive(false);
        // OnFixedUpdate reads this count to decide how much help the next shuttles get.
        Globals.Instance.rocketCrashes++;
    }

    static void LetGoOfFumes(ParticleSystem? fumes)
    {
        if (!fumes) return;
        fumes!.transform.SetParent(null, true);
        fumes.Stop();
    }

    void SeparateStages()
    {
        float y = transform.position.y;
        if (outerRockets.Count > 0 && y > outerRocketDetachHeight)
        {
            // This must come before DropStage, which gives the rocket a new parent and so changes
            // the localPosition that ShrinkFumes reads. Entry 0 is taken as the left rocket and
            // entry 1 as the right.
            ShrinkFumes(leftFumes, outerRockets.Count > 0 ? outerRockets[0] : null);
            ShrinkFumes(rightFumes, outerRockets.Count > 1 ? outerRockets[1] : null);
            for (int i = 0; i < outerRockets.Count; i++)
                DropStage(outerRockets[i], transform.right * (i == 0 ? -5f : 5f), new Vector3(0f, 0.1f, 0f));
            // The empty list is what makes HasDetachedOuterRockets true and lets the middle rocket
            // drop next.
            outerRockets.Clear();
            rocketDetachSoundBank.Play();
            CompleteStopBoosting();
            AfterSeparation();
        }
        else if (middleRocket && y > middleRocketDetachHeight)
        {
            // The middle rocket falls to a random side.
            float d = Engine.Random.value < 0.5f ? -1f : 1f;
            DropStage(middleRocket!, transform.right * (-3f * d), new Vector3(0f, 0.2f, 0f));
            rocketDetachSoundBank.Play();
            middleRocket = null;
            if (leftFumes) leftFumes!.Stop();
            if (rightFumes) rightFumes!.Stop();
            CompleteStopBoosting();
            AfterSeparation();
        }
    }

    static void ShrinkFumes(ParticleSystem? fumes, Transform? stage)
    {
        if (!fumes) return;
        MainModule main = fumes!.main;
        main.startSize = Scaled(main.startSize, 0.4f);
        main.startLifetime = Scaled(main.startLifetime, 0.4f);
        main.startSpeed = Scaled(main.startSpeed, 0.3f);
        fumes.Stop();
        if (!stage) return;
        Vector3 local = fumes.transform.localPosition;
        // Moves the fumes inward, to the dropped rocket's sideways offset divided by 2.7, so the
        // remaining boosters push closer to the centre line.
        fumes.transform.localPosition = new Vector3(stage!.localPosition.x / 2.7f, local.y, local.z);
    }

    static MinMaxCurve Scaled(MinMaxCurve curve, float by)
    {
        // Only the constant values are scaled; a setting driven by curves would keep its curves.
        curve.constant *= by;
        curve.constantMin *= by;
        curve.constantMax *= by;
        return curve;
    }

    void DropStage(Transform stage, Vector3 push, Vector3 pushPoint)
    {
        if (!stage) return;
        // The stage starts with the shuttle's own speed, so it falls away rather than stopping
        // dead in the air.
        Vector3 velocity = _body ? _body!.velocity : Vector3.zero;
        stage.SetParent(transform.parent, true);
        Rigidbody body = stage.sceneObject.AddComponent<Rigidbody>();
        body.velocity = velocity;
        body.AddForceAtPosition(push, stage.TransformPoint(pushPoint), ForceMode.Impulse);
        IgnoreCollider ignore = stage.sceneObject.AddComponent<IgnoreCollider>();
        // Above height 3 any touch counts as a crash in OnContactBegin, so the dropped stage is
        // told to ignore the shuttle's colliders.
        ignore.colliderParentToIgnore = sceneObject;
        ignore.IgnoreColliders();
    }

    // the side the shuttle drifted towards gets the stronger push for a while
    void AfterSeparation()
    {
        float x = transform.position.x;
        if (x > 0f)
        {
            // Drifted right, the right booster gains a lead of 14 if the counts were level. That
            // exceeds the cap of 12.5 in ThrustForces, and fades below the threshold of 1 after
            // about 1.3 seconds without presses.
            leftBoostAccumulation -= 4f;
            rightBoostAccumulation += 10f;
        }
        else if (x < 0f)
        {
            leftBoostAccumulation += 10f;
            rightBoostAccumulation -= 4f;
        }
    }

    void Steady()
    {
        if (!_body || !(continueUpwards || (boostingLeft && boostingRight))) return;
        float dt = Time.deltaTime;
        // The factor is 1 when upright, 2 when lying on its side and 3 when upside down, so a
        // worse tilt is corrected harder.
        float k = 2f - Vector3.Dot(Vector3.up, transform.up);
        Vector3 push = Vector3.up * (correctionForce * k * 0.5f * dt);
        _body!.AddForceAtPosition(push, transform.TransformPoint(TopPoint), ForceMode.Impulse);
        // The opposite push at the bottom cancels the one at the top, so the pair turns the
        // shuttle without lifting it.
        _body.AddForceAtPosition(-push, transform.TransformPoint(BottomPoint), ForceMode.Impulse);
        if (transform.position.y < finalDestinationY)
        {
            EffectsManager? effects = EffectsManager.Instance;
            if (effects) effects!.DoContinuousCameraShake(0.3f);
        }
    }

    /// <summary>The push each booster gives this frame (left, right), before the frame time.</summary>
    internal Vector2 ThrustForces()
    {
        // A lead of at least 1 moves thrust from one booster to the other while the total stays
        // the same. With boostForce 20 and counts of 5 and 2, the forces are 23 and 17. The cap of
        // 12.5 leaves the weaker booster at least 7.5.
        float cap = boostForce / 1.6f;
        float l = leftBoostAccumulation, r = rightBoostAccumulation;
        float a = l - r >= 1f ? Maths.Min(l - r, cap) : 0f;
        float b = r - l >= 1f ? Maths.Min(r - l, cap) : 0f;
        return new Vector2(boostForce - b + a, boostForce - a + b);
    }

    void Thrust(float dt)
    {
        if (!_body) return;
        Vector3 up = transform.up;
        Vector2 forces = ThrustForces();
        // The push acts where the fumes are, off the centre line, so one booster alone turns the
        // shuttle as well as lifting it.
        if (continueUpwards || boostingLeft) _body!.AddForceAtPosition(up * (forces.x * dt), ThrustPoint(leftFumes), ForceMode.Impulse);
        if (continueUpwards || boostingRight) _body!.AddForceAtPosition(up * (forces.y * dt), ThrustPoint(rightFumes), ForceMode.Impulse);
        // With both boosters off, the top is pushed back against the nose's direction.
        if (!continueUpwards && !boostingLeft && !boostingRight)
            _body!.AddForceAtPosition(-up * (correctionForce * 4f * dt), transform.TransformPoint(TopPoint), ForceMode.Impulse);
        if (!continueUpwards) return;
        // Boost can refuse while malfunctioning, so it is tried again each frame; the thrust above
        // does not wait for it.
        if (!boostingLeft) Boost(-1);
        if (!boostingRight) Boost(1);
        if (!GameRules.IsPositionOutOfBounds(transform.position)) return;
        // Out of bounds, the engine sound fades at 1 per second of volume.
        FadeLoop(_thrustLoopLeft, dt);
        FadeLoop(_thrustLoopRight, dt);
    }

    Vector3 ThrustPoint(ParticleSystem? fumes) => fumes ? fumes!.transform.position : transform.TransformPoint(BottomPoint);

    static void FadeLoop(EffectSoundInstance? loop, float dt)
    {
        if (loop && !loop!.IsPooled) loop.SetVolumeMultiplier(Maths.Max(0f, loop.VolumeMultiplier - dt));
    }

    protected override void OnFixedUpdate()
    {
        int crashes = Globals.Instance.rocketCrashes;
        if (crashes <= maxCrashBeforeAssist || !_body) return;
        // With maxCrashBeforeAssist at 2, help starts after the third crash and grows with each
        // further one. For n = 1 selfRightAmount is 0.1 * (1.3 + 1) = 0.23.
        int n = crashes - maxCrashBeforeAssist;
        float step = Time.fixedDeltaTime;
        selfRightAmount = initialSelfRighting * (selfRightingAmountPerCrash * n + 1f);
        // Ranges from 0 when upright to 2 when upside down, so an upright shuttle is not turned at
        // all.
        float tilt = 1f - Vector3.Dot(transform.up, Vector3.up);
        float turn = selfRightAmount * tilt * step;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.000} @ {1:0.000}", tilt, turn));
        _body!.rotation = Quaternion.RotateTowards(_body.rotation, Quaternion.identity, turn);
        Vector3 w = _body.angularVelocity;
        // A step of 0.02 with tilt 0.5 and n = 1 removes 2 percent of the spin. The clamp keeps a
        // high crash count from reversing it.
        if (Maths.Abs(w.z) > 0.25f) _body.angularVelocity = w * (1f - Maths.Clamp01(step * tilt * dampingAmount * n));
        if (Maths.Abs(transform.position.x) <= 3f) return;
        Vector3 v = _body.velocity;
        // More than 3 from the middle, sideways speed is damped too, by 4 percent a step at n = 1
        // and a step of 0.02; climbing speed is untouched.
        v.x *= 1f - Maths.Clamp01(step * dampingAmount * n);
        _body.velocity = v;
    }
}
#pragma warning restore CA1050
