using System;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A snake bowled as a ball: its segments wriggle all the time, and once it has landed it crawls along the
/// turf, pushed from under its head whenever the head is low and still.
/// </summary>
public class Snek : Ball
{
    const float SegmentMaxAngularVelocity = 60f;
    const float StillHeadSpeed = 0.5f;
    const float LowHeadHeight = 1f;

    public float sinSpeed = 6f;
    public float snekPartSinOffset = 0.5f;
    public float crawlForce = 2f;
    public float wiggleTorque = 4f;
    public Rigidbody[] snekParts = Array.Empty<Rigidbody>();
    /// <summary>Children that ride with the held snake and go loose at the release.</summary>
    public Transform[]? snekChildTransforms;
    public Rigidbody? head;

    [NonSerialized] float sinCounter;
    [NonSerialized] bool crawling;

    public bool IsCrawling => crawling;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (Rigidbody part in snekParts)
            if (part) part.maxAngularVelocity = SegmentMaxAngularVelocity;
    }

    public override void Release(Character? thrower, Vector3 throwVelocity)
    {
        base.Release(thrower, throwVelocity);
        if (snekChildTransforms == null) return;
        foreach (Transform child in snekChildTransforms)
        {
            if (!child || !child.parent) continue;
            child.SetParent(child.parent!.parent, true);
        }
        snekChildTransforms = null;
    }

    protected override void OnContactBegin(Collision collision)
    {
        base.OnContactBegin(collision);
        if (released && collision.gameObject.CompareTag(Tags.GROUND)) crawling = true;
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        float dt = Time.fixedDeltaTime;
        if (crawling && head)
        {
            Rigidbody h = head!;
            if (Maths.Abs(h.velocity.y) < StillHeadSpeed && h.position.y < LowHeadHeight)
            {
                Transform t = h.transform;
                float push = t.up.x < 0f ? crawlForce : -crawlForce;
                h.AddForceAtPosition(t.right * (push * dt), t.TransformPoint(Vector3.down), ForceMode.Impulse);
            }
        }
        sinCounter += sinSpeed * dt;
        int n = snekParts.Length;
        for (int i = 0; i < n; i++)
        {
            Rigidbody part = snekParts[i];
            if (!part) continue;
            float torque = (1.5f - (float)i / n) * wiggleTorque * Maths.Sin(sinCounter + snekPartSinOffset * i) * 0.5f;
            part.AddTorque(Vector3.forward * torque, ForceMode.Force);
        }
    }
}
#pragma warning restore CA1050
