using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>When its object is rescaled, hands every joint below its first-frame anchors again, so the joints are rebuilt for the new size.</summary>
public class RebuildJointAnchors : Behaviour
{
    const float ScaleTolerance = 0.005f;

    [NonSerialized] readonly List<Joint> joints = new();
    [NonSerialized] readonly List<Vector3> anchors = new();
    [NonSerialized] readonly List<Vector3> connectedAnchors = new();
    [NonSerialized] float lastScale;

    /// <summary>How many times the joints were handed their anchors again.</summary>
    public int RebuildCount { get; private set; }

    protected override void OnCreate() => lastScale = transform.lossyScale.x;

    protected override void OnStart()
    {
        GetComponentsInChildren(joints);
        foreach (Joint joint in joints)
        {
            anchors.Add(joint.anchor);
            connectedAnchors.Add(joint.connectedAnchor);
        }
    }

    protected override void OnUpdate()
    {
        float scale = transform.lossyScale.x;
        if (Maths.Abs(scale - lastScale) <= ScaleTolerance) return;
        lastScale = scale;
        for (int i = 0; i < joints.Count; i++)
        {
            if (!joints[i]) continue;
            joints[i].anchor = anchors[i];
            joints[i].connectedAnchor = connectedAnchors[i];
        }
        RebuildCount++;
    }
}
#pragma warning restore CA1050
