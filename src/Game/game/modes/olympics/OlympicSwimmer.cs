/*
 * Turns button calls into impulses and joint targets on a jointed body. OnStart gives the
 * rigidbodies under the swimmer buoyancy components tuned by name, then looks up those of the
 * upper legs, which TryKick needs. OnPress, OnHold and OnRelease share pressCount as their gate
 * between diving and swimming. OnUpdate runs the breath and drowning timers; either one calls
 * StartBurst, and EmitBubbles spends that burst frame by frame.
 */
using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The swimmer. The first press is the dive (the diving-board leap owns it); every later press kicks the
/// legs in turn, and holding windmills the arms, keeps the head up and levels the body. Every part floats
/// on its own, and a head under water breathes out bubbles.
/// </summary>
public class OlympicSwimmer : Character
{
    const float UpperArmMaxSpin = 400f, UpperLegMaxSpin = 30f, TorsoMaxSpin = 200f;
    const float BodyBuoyancy = 22f, BodyDrag = 15f, LimbBuoyancy = 10f, TorsoBuoyancy = 25f;
    const float ArmDragTransfer = 20f, MedalBuoyancy = -2f, MedalDrag = 4f;
    const float KickAngle = 0.15f, KickTime = 0.33f, KickLegsBelow = 0.2f, KickAlongLeg = 0.5f;
    const float FreedLowerLegSpring = 50f;
    const float LevelBelow = 0.1f, ArmPairing = 3f, StrokeSoundGap = 0.07f;
    const float BreathInterval = 0.7f, BreathBelow = -0.1f, BubbleBelow = -0.05f;
    const int SpareBubbles = 40;
    const float BurstTime = 0.09f, BubbleEvery = 0.025f, DeadBubbleRate = 0.4f, BubbleSpread = 0.1f;
    const float DrownBelow = 0.1f, DrownDelay = 0.8f, DrownBurstTime = 0.69f;

    public Rigidbody? frontUpperArm, backUpperArm, frontLowerArm, backLowerArm;
    public ConfigurableJoint? frontUpperArmJoint, backUpperArmJoint, frontUpperLegJoint, backUpperLegJoint, frontLowerLegJoint, backLowerLegJoint;
    [NonSerialized] public BoyancyComponent? frontUpperLegBoyancy, backUpperLegBoyancy;
    /// <summary>
    /// 0 on the board, 1 during the dive, 2 and up while swimming; odd or even picks the legs'
    /// swing.
    /// </summary>
    [NonSerialized] public int pressCount;
    public float torqueSpeed = 40f;
    public float kickSpeed = 40f;
    public float holdHeadUpForce = 40f;
    public float holdHorizontalForce = 20f;
    [NonSerialized] public AddForceForTime? frontLegForce, backLegForce;
    public EffectSoundBank? splashSoftSounds, splashHardSounds, splashUnderwaterSounds, splashDiveSounds, deathUnderwaterSounds, bubblesSounds, jumpSounds;
    [NonSerialized] public bool backArmDown, frontArmDown;
    [NonSerialized] public float lastStrokeTime;
    public WaterBubble? waterBubblePrefab;
    [NonSerialized] public float bubbleEmmissionTime;
    [NonSerialized] public float bubbleEmmissionCounter;
    [NonSerialized] public float lastBreatheTime;
    [NonSerialized] public float deathUnderwaterDelay;
    public ParticleSystem? waterDropsSystem;

    readonly List<Rigidbody> _bodies = new();

    protected override void OnStart()
    {
        base.OnStart();
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = UpperArmMaxSpin;
        if (backUpperArm) backUpperArm!.maxAngularVelocity = UpperArmMaxSpin;
        sceneObject.GetComponentsInChildren(_bodies);
        // This must come before the leg lookups below, which find the components added here.
        foreach (Rigidbody body in _bodies) AddBuoyancy(body);
        // enough bubbles for a long drowning burst and the breaths still rising, made before the race
        if (waterBubblePrefab)
        {
            Framework.TemplatePool pool = Framework.TemplatePool.For(waterBubblePrefab!.sceneObject);
            for (int i = 0; i < SpareBubbles; i++) pool.AddSpare(transform.position, Quaternion.identity);
        }

        Rigidbody? frontLeg = frontUpperLegJoint ? frontUpperLegJoint!.GetComponent<Rigidbody>() : null;
        Rigidbody? backLeg = backUpperLegJoint ? backUpperLegJoint!.GetComponent<Rigidbody>() : null;
        if (frontLeg)
        {
            frontLeg!.maxAngularVelocity = UpperLegMaxSpin;
            frontUpperLegBoyancy = frontLeg.GetComponent<BoyancyComponent>();
        }
        if (backLeg)
        {
            backLeg!.maxAngularVelocity = UpperLegMaxSpin;
            backUpperLegBoyancy = backLeg.GetComponent<BoyancyComponent>();
        }
        if (torsoRigidbody) torsoRigidbody!.maxAngularVelocity = TorsoMaxSpin;
        // the two swimmers breathe out of step
        lastBreatheTime = 1f + 0.15f * playerSide;
    }

    /// <summary>
    /// The name decides the tuning, compared in lower case with the first match winning: arm, leg,
    /// torso, medal. A body that matches none, such as one named "Head", keeps 22 and 15.
    /// </summary>
    void AddBuoyancy(Rigidbody body)
    {
        var b = body.sceneObject.AddComponent<BoyancyComponent>();
        b.boyancyForce = BodyBuoyancy;
        b.waterDrag = BodyDrag;
        string name = body.sceneObject.name.ToLowerInvariant();
        if (name.Contains("arm", StringComparison.Ordinal))
        {
            b.boyancyForce = LimbBuoyancy;
            // an arm's stroke pulls the swimmer along
            b.tranferVelocityToBody = torsoRigidbody;
            b.dragTransferRatio = ArmDragTransfer;
            b.playerSide = playerSide;
            if (name.Contains("lower", StringComparison.Ordinal)) Splashes(b, splashHardSounds, splashSoftSounds);
        }
        else if (name.Contains("leg", StringComparison.Ordinal))
        {
            b.boyancyForce = LimbBuoyancy;
            b.waterDropsSystem = waterDropsSystem;
        }
        else if (name.Contains("torso", StringComparison.Ordinal))
        {
            b.boyancyForce = TorsoBuoyancy;
            if (name.Contains("upper", StringComparison.Ordinal)) Splashes(b, splashDiveSounds, splashDiveSounds);
        }
        else if (name.Contains("medal", StringComparison.Ordinal))
        {
            b.boyancyForce = MedalBuoyancy;
            b.waterDrag = MedalDrag;
        }
    }

    void Splashes(BoyancyComponent b, EffectSoundBank? hard, EffectSoundBank? soft)
    {
        b.splashHardSounds = hard;
        b.splashSoftSounds = soft;
        b.waterDropsSystem = waterDropsSystem;
    }

    bool Controls(int side) => side == playerSide && !isDead;

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (!Controls(side)) return;
        pressCount++;
        // the first press is the dive's
        if (pressCount == 1) return;

        // Press 2 gives the front leg -0.15 and the back leg 0.15, press 3 the reverse, so each
        // press swaps the legs.
        float a = pressCount % 2 == 0 ? -KickAngle : KickAngle;
        SetKick(frontUpperLegJoint, a);
        SetKick(backUpperLegJoint, -a);
        if (pressCount == 2) FreeArms();
        TryKick();
    }

    /// <summary>
    /// The value goes straight into the quaternion's z with w kept: beside a w of 1, 0.15 is a turn
    /// of about 17 degrees.
    /// </summary>
    static void SetKick(ConfigurableJoint? joint, float a)
    {
        if (!joint) return;
        Quaternion q = joint!.targetRotation;
        joint.targetRotation = new Quaternion(0f, 0f, a, q.w);
    }

    // the arms windmill freely from now on, and the shins stop holding the dive's tuck
    void FreeArms()
    {
        // The front arm's drive is the pattern for all four joints, so without that joint none of
        // them is changed.
        if (!frontUpperArmJoint) return;
        JointDrive d = frontUpperArmJoint!.angularYZDrive;
        var free = new JointDrive(0f, d.positionDamper, d.maximumForce);
        var shin = new JointDrive(FreedLowerLegSpring, d.positionDamper, d.maximumForce);
        frontUpperArmJoint.angularYZDrive = free;
        if (backUpperArmJoint) backUpperArmJoint!.angularYZDrive = free;
        if (frontLowerLegJoint) frontLowerLegJoint!.angularXDrive = shin;
        if (backLowerLegJoint) backLowerLegJoint!.angularXDrive = shin;
    }

    /// <summary>A kick per leg that is in the water and not still kicking, while both legs are low enough.</summary>
    void TryKick()
    {
        if (!frontUpperLegBoyancy || !backUpperLegBoyancy || !torsoRigidbody) return;
        Transform front = frontUpperLegBoyancy!.transform, back = backUpperLegBoyancy!.transform;
        // Both legs are tested together: one of them at 0.2 or higher stops the kick of both.
        if (front.position.y >= KickLegsBelow || back.position.y >= KickLegsBelow) return;
        // Each leg is pushed along the other leg's up axis. A push still running is left alone, so
        // quick presses swing the legs without adding force.
        if (!Kicking(frontLegForce) && frontUpperLegBoyancy.IsSubmerged) frontLegForce = Kick(frontLegForce, back.up, front);
        if (!Kicking(backLegForce) && backUpperLegBoyancy.IsSubmerged) backLegForce = Kick(backLegForce, front.up, back);
    }

    // each leg's finished kick rests on the torso for that leg's next one
    static bool Kicking(AddForceForTime? force) => force && force!.enabled;

    AddForceForTime Kick(AddForceForTime? last, Vector3 direction, Transform leg)
    {
        Rigidbody torso = torsoRigidbody!;
        AddForceForTime push;
        if (last) (push = last!).Restart(direction * kickSpeed, KickTime);
        else
        {
            push = ForceHelpers.AddTimedForce(torso, direction * kickSpeed, KickTime);
            // Left on the torso when its time is up, so the next kick takes the Restart path
            // instead of adding another component.
            push.keepWhenDone = true;
        }
        // The force acts at a point half a unit along the leg, given in torso space so that it
        // goes with the torso.
        push.SetLocalOffset(torso.transform.InverseTransformPoint(leg.position + leg.up * KickAlongLeg));
        return push;
    }

    /// <summary>
    /// Each push is a force times the fixed step, given as an impulse, so it matches a steady force
    /// when this runs once per physics step.
    /// </summary>
    public override void OnHold(int side)
    {
        base.OnHold(side);
        // Holding the first press is still the dive, so nothing below acts before the second.
        if (!Controls(side) || pressCount < 2) return;
        float dt = Time.fixedDeltaTime;
        if (torsoRigidbody && torsoRigidbody!.position.y < LevelBelow)
        {
            Transform t = torsoRigidbody.transform;
            // Equal and opposite pushes at the torso's two ends turn it without moving it along.
            // Side -1 has its upper end pushed towards +x, side 1 towards -x.
            Vector3 push = Vector3.right * (holdHorizontalForce * dt * -playerSide);
            torsoRigidbody.AddForceAtPosition(push, t.TransformPoint(Vector3.up), ForceMode.Impulse);
            torsoRigidbody.AddForceAtPosition(-push, t.TransformPoint(Vector3.down), ForceMode.Impulse);
        }
        var spin = new Vector3(0f, 0f, torqueSpeed * playerSide * dt);
        if (frontUpperArm) frontUpperArm!.AddTorque(spin, ForceMode.Impulse);
        if (backUpperArm) backUpperArm!.AddTorque(spin, ForceMode.Impulse);
        // each arm is held opposite the other, so the two take turns
        if (frontUpperArm && backUpperArm)
        {
            frontUpperArm!.AddForceAtPosition(-ArmPairing * dt * backUpperArm!.transform.up, frontUpperArm.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
            backUpperArm.AddForceAtPosition(-ArmPairing * dt * frontUpperArm.transform.up, backUpperArm.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
        }
        if (headRigidbody && headRigidbody!.position.y < 0f)
            headRigidbody.AddForce(new Vector3(0f, holdHeadUpForce * dt, 0f), ForceMode.Impulse);
        // The gap is tested once for both arms, and neither is followed during it; a down flag set
        // earlier survives.
        if (Time.time - lastStrokeTime > StrokeSoundGap)
        {
            TrackStroke(backLowerArm, ref backArmDown);
            TrackStroke(frontLowerArm, ref frontArmDown);
        }
    }

    /// <summary>
    /// A stroke sounds where the arm turns from falling to rising. A velocity y of -2 sets the
    /// flag; then 0.5 at height -0.3 clears it and plays, while 0.5 at height 0.4 clears it in
    /// silence.
    /// </summary>
    void TrackStroke(Rigidbody? arm, ref bool down)
    {
        if (!arm) return;
        if (arm!.velocity.y < 0f)
        {
            down = true;
            return;
        }
        if (!down) return;
        down = false;
        if (arm.position.y < 0f) PlayUnderwaterStrokeSound();
    }

    public void PlayUnderwaterStrokeSound()
    {
        if (torsoRigidbody) splashUnderwaterSounds.Play(torsoRigidbody!.position);
        lastStrokeTime = Time.time;
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        // the dive leaves the board
        if (Controls(side) && pressCount == 1 && torsoRigidbody) jumpSounds.Play(torsoRigidbody!.position);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        Log.Info("Die!");
        // This only starts the countdown; OnUpdate plays the sound and begins the bubbles 0.8 s
        // later. A head at 0.1 or higher starts no drowning.
        if (headRigidbody && headRigidbody!.position.y < DrownBelow) deathUnderwaterDelay = DrownDelay;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Time.deltaTime, now = Time.time;
        Vector3 head = headRigidbody ? headRigidbody!.position : transform.position;
        if (!isDead && now - lastBreatheTime > BreathInterval)
        {
            lastBreatheTime = now;
            if (head.y < BreathBelow)
            {
                bubblesSounds.Play(head);
                StartBurst(BurstTime);
            }
        }
        // A breath begun above gives its first bubble in this same frame; a drowning burst, begun
        // below, waits for the next one.
        if (bubbleEmmissionTime > 0f) EmitBubbles(dt, head);
        if (deathUnderwaterDelay > 0f)
        {
            deathUnderwaterDelay -= dt;
            if (deathUnderwaterDelay <= 0f)
            {
                Log.Info("deathUnderwaterSounds!");
                deathUnderwaterSounds.Play(head);
                StartBurst(DrownBurstTime);
            }
        }
    }

    void StartBurst(float time)
    {
        bubbleEmmissionTime = time;
        // Starting with a full interval makes the first bubble due at once.
        bubbleEmmissionCounter = BubbleEvery;
    }

    void EmitBubbles(float dt, Vector3 head)
    {
        bubbleEmmissionTime -= dt;
        // Once dead, the counter fills at 0.4 of the rate, one bubble in 0.0625 s: the 0.69 s
        // burst yields about 12, a living breath of 0.09 s four or five.
        bubbleEmmissionCounter += isDead ? dt * DeadBubbleRate : dt;
        while (bubbleEmmissionCounter >= BubbleEvery)
        {
            // The interval is spent even when the head is above the surface, so no backlog of
            // bubbles pours out when it goes under.
            bubbleEmmissionCounter -= BubbleEvery;
            if (head.y < BubbleBelow) MakeBubble(head);
        }
    }

    void MakeBubble(Vector3 head)
    {
        if (!waterBubblePrefab) return;
        Vector2 c = Engine.Random.insideUnitCircle * BubbleSpread;
        // breaths come every 0.7 s: the bubbles are handed out again once they pop
        SceneObject copy = Framework.TemplatePool.For(waterBubblePrefab!.sceneObject).Spawn(head + new Vector3(c.x, c.y, 0f), Quaternion.identity, null, 0f);
        // Lies between 0.8 and 0.8 plus the burst time left, so under 0.89 for a breath and under
        // 1.49 in drowning, with the widest spread early in the burst. The clamp covers a last
        // frame that overshot the burst.
        float v = Engine.Random.value * (Maths.Max(0f, bubbleEmmissionTime) * Engine.Random.value) + 0.8f;
        WaterBubble? bubble = copy.GetComponent<WaterBubble>();
        if (bubble) bubble!.Launch(waterBubblePrefab, v);
    }
}
#pragma warning restore CA1050
