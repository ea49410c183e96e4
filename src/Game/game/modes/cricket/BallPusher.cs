/*
 * Finds the balls inside a box on each physics step and either adds an impulse to them or eases
 * their velocity towards a target. OnFixedUpdate gathers the colliders and resolves each to a
 * rigidbody, and Push acts on those tagged as balls. The box's position, size and rotation come
 * from the transform.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>A box in the scene that launches every ball inside it, a push each step, or steers its velocity.</summary>
public class BallPusher : Behaviour
{
    const float SettleTime = 0.3f;
    const float MassScale = 10f;

    public bool dontApplyMultipleTimes;
    public Vector3 launchForce = Vector3.up;
    public bool useOrientation;
    public Vector3 addForcePosition = new(0f, 0f, -2f);
    public bool scaleByMass;
    public bool setVelocityDirectly;
    public float setVelocityLerp = 5f;

    [NonSerialized] float _lastLaunchTime = -1f;
    readonly List<Rigidbody> launchedThisFrame = new();
    BoxCollider? boxCollider;
    /// <summary>
    /// Shared by all pushers, so each entry is emptied as it is read; one query returns at most 32
    /// colliders.
    /// </summary>
    static readonly Collider[] s_inside = new Collider[32];

    public float LastLaunchTime => _lastLaunchTime;

    protected override void OnStart()
    {
        boxCollider = GetComponent<BoxCollider>();
        if (!boxCollider) boxCollider = sceneObject.AddComponent<BoxCollider>();
        boxCollider!.isTrigger = true;
    }

    protected override void OnFixedUpdate()
    {
        // what the scene dropped in at the start settles before anything is launched
        if (Time.timeSinceLevelLoad < SettleTime) return;
        launchedThisFrame.Clear();
        int n = Physics.OverlapBoxNonAlloc(transform.position, transform.lossyScale * 0.5f, s_inside, transform.rotation);
        for (int i = 0; i < n; i++)
        {
            Collider c = s_inside[i];
            s_inside[i] = null!;
            if (!c) continue;
            Rigidbody? body = c.attachedRigidbody;
            if (!body) body = c.sceneObject.GetComponentInParent<Rigidbody>();
            if (body && body!.sceneObject.CompareTag(Tags.BALL)) Push(c, body);
        }
    }

    void Push(Collider c, Rigidbody body)
    {
        Vector3 f = useOrientation ? transform.rotation * launchForce : launchForce;
        // A body with several colliders in the box turns up once for each; the list, cleared every
        // step, lets only the first push it.
        if (dontApplyMultipleTimes)
        {
            if (launchedThisFrame.Contains(body)) return;
            launchedThisFrame.Add(body);
        }
        if (setVelocityDirectly)
        {
            // Returns before the launch time is set, so LastLaunchTime changes only on impulses.
            body.velocity = Vector3.Lerp(body.velocity, f, Maths.Clamp01(Time.deltaTime * setVelocityLerp));
            return;
        }
        _lastLaunchTime = Time.time;
        // The impulse grows with mass squared, so the speed gained grows with mass: mass 2 gives a
        // factor of 40, and 40 / 2 = 20.
        float m = scaleByMass ? body.mass * body.mass * MassScale : 1f;
        body.AddForceAtPosition(f * (Time.fixedDeltaTime * m), c.transform.TransformPoint(addForcePosition), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
