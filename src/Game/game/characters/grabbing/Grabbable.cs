using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A grab target: the body a hand locks onto and where. Its trigger colliders can be held off by several
/// owners at once and come back only when the last lets go.
/// </summary>
public class Grabbable : Behaviour
{
    public bool grabAnywhere;
    public Rigidbody? grabRigidbody;
    public Vector3 grabOffset;
    readonly HashSet<object> _disableTriggersReferenceObjects = new();
    [NonSerialized] MonitorDetach? _monitorDetach;
    readonly List<Collider> _colliders = new();

    public event Action<Grabbable, Grabber>? onGrabStart;
    public event Action<Grabbable, Grabber>? onGrabEnd;

    public bool IsTriggersEnabled => _disableTriggersReferenceObjects.Count == 0;

    /// <summary>Whether the joints holding the target have all gone; false when nothing watches them.</summary>
    public bool IsDetached => _monitorDetach && _monitorDetach!.IsDetached();

    protected override void OnCreate() => _monitorDetach = GetComponent<MonitorDetach>();

    public Vector3 GetGrabWorldPosition(Vector3 grabberPosition)
    {
        if (grabAnywhere) return grabberPosition;
        Transform space = grabRigidbody ? grabRigidbody!.transform : transform;
        return space.TransformPoint(grabOffset);
    }

    public void DisableTriggers(object reference)
    {
        if (!_disableTriggersReferenceObjects.Add(reference)) return;
        if (_disableTriggersReferenceObjects.Count == 1) SetTriggersEnabled(false);
    }

    public void EnableTriggers(object reference)
    {
        if (_disableTriggersReferenceObjects.Remove(reference) && _disableTriggersReferenceObjects.Count == 0)
            SetTriggersEnabled(true);
    }

    /// <summary>Switches the trigger colliders on this object only; solid ones and children's are left alone.</summary>
    public void SetTriggersEnabled(bool on)
    {
        sceneObject.GetComponents(_colliders);
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].isTrigger) _colliders[i].enabled = on;
    }

    public void NotifyGrabStart(Grabber grabber) => onGrabStart?.Invoke(this, grabber);

    public void NotifyGrabEnd(Grabber grabber) => onGrabEnd?.Invoke(this, grabber);

    /// <summary>Nudges the held body awake, so whatever was just cut off it starts to fall.</summary>
    public void WakeUp()
    {
        if (!grabRigidbody) return;
        grabRigidbody!.WakeUp();
        grabRigidbody.AddForce(Vector3.up, ForceMode.Force);
    }
}
#pragma warning restore CA1050
