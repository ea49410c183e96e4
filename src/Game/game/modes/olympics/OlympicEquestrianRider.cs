/*
 * Records when each side's button went down and turns the latest back press into a short push on
 * the lower torso, given in the physics steps. OnPress writes the times, OnRelease clears only the
 * current press, and OnFixedUpdate reads the last back press, so the bob does not depend on how
 * long the button is held. OnCreate finds the horse among the children, and OlympicEquestrianRules
 * reads it from there to follow it and to end the round when it dies.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The rider on the show-jumping horse: each back-leg press bobs the rider forward for a moment; the front
/// presses move only the horse. The horse rides among the rider's children.
/// </summary>
public class OlympicEquestrianRider : Character
{
    public Rigidbody? lowerTorsoRigidbody;
    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    public ConfigurableJoint? backUpperLegJoint, backLowerLegJoint, backFootJoint, frontUpperLegJoint, frontLowerLegJoint, frontFootJoint;
    public ConfigurableJoint? torsoJoint;
    public Vector3Reference riderTorsoForce = new(Vector3.zero);
    public FloatReference riderTorsoTorque = new(0f);
    public FloatReference riderTorsoTorqueDuration = new(0.2f);
    public FloatReference maxAngularVelocity = new(20f);

    /// <summary>
    /// Each time below is -1 when unset, and the properties test for &gt;= 0.
    /// </summary>
    [NonSerialized] public Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    [NonSerialized] public float pressStartTimeBack = -1f, pressStartTimeFront = -1f;
    /// <summary>
    /// Not cleared by a release, unlike the pair above, so the bob can outlast a quick tap.
    /// </summary>
    [NonSerialized] public float lastPressStartTimeBack = -1f, lastPressStartTimeFront = -1f;
    FloatReference.VariableChanged? _onMaxAngularVelocity;

    public OlympicEquestrianHorse? Horse { get; private set; }
    public bool BackIsPressing => pressStartTimeBack >= 0f;
    public bool FrontIsPressing => pressStartTimeFront >= 0f;
    public float BackPressDuration => BackIsPressing ? Time.time - pressStartTimeBack : 0f;
    public float FrontPressDuration => FrontIsPressing ? Time.time - pressStartTimeFront : 0f;
    /// <summary>Seconds since the last press of that side began; 0 before any.</summary>
    public float BackLastPressDuration => lastPressStartTimeBack >= 0f ? Time.time - lastPressStartTimeBack : 0f;
    public float FrontLastPressDuration => lastPressStartTimeFront >= 0f ? Time.time - lastPressStartTimeFront : 0f;

    protected override void OnCreate()
    {
        base.OnCreate();
        // True includes inactive children; Horse stays null if there is none, so readers must test
        // it.
        Horse = GetComponentInChildren<OlympicEquestrianHorse>(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // One delegate is kept in the field so that OnDisable removes the very one that was added.
        // The search covers all children, so the horse's bodies take this limit too.
        _onMaxAngularVelocity ??= r => OlympicEquestrianHorse.ApplyMaxAngularVelocity(sceneObject, r.Value);
        maxAngularVelocity.AddListener(_onMaxAngularVelocity);
        OlympicEquestrianHorse.ApplyMaxAngularVelocity(sceneObject, maxAngularVelocity.Value);
    }

    protected override void OnDisable()
    {
        if (_onMaxAngularVelocity != null) maxAngularVelocity.RemoveListener(_onMaxAngularVelocity);
        base.OnDisable();
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        float now = Time.time;
        if (side < 0)
        {
            pressStartTimeBack = now;
            // A press at time 0 is not recorded here, so it starts no bob.
            if (now > 0f) lastPressStartTimeBack = now;
        }
        else
        {
            pressStartTimeFront = now;
            if (now > 0f) lastPressStartTimeFront = now;
        }
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (side < 0) pressStartTimeBack = -1f;
        else pressStartTimeFront = -1f;
    }

    protected override void OnFixedUpdate()
    {
        if (isDead || !lowerTorsoRigidbody || lastPressStartTimeBack < 0f) return;
        // With a duration of 0.2, a press at 10.0 pushes until just before 10.2, even if the
        // button is up at 10.05. A new press restarts the window.
        if (Time.time - lastPressStartTimeBack >= riderTorsoTorqueDuration.Value) return;
        lowerTorsoRigidbody!.AddTorque(new Vector3(0f, 0f, -riderTorsoTorque.Value));
        lowerTorsoRigidbody.AddForce(riderTorsoForce.Value);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        // Takes the receivers on this object only, while the horse's Die also collects those of
        // its parents.
        SilenceReceivers(GetComponents<InputReceiver>());
        Log.Info("Die   " + (damager ? damager!.name : " Null "));
        if (torsoUpright) torsoUpright!.enabled = false;
    }

    /// <summary>The receivers answer no side any more.</summary>
    public static void SilenceReceivers(InputReceiver[] receivers)
    {
        for (int i = 0; i < receivers.Length; i++) receivers[i].inputSide = 0;
    }
}
#pragma warning restore CA1050
