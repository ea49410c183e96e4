using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A hand: it senses grab targets through their triggers and locks its limb to one with a joint that
/// still lets the limb pivot about the play plane's normal around the grab point.
/// </summary>
public class Grabber : Behaviour
{
    static readonly WaitForFixedStep NextStep = new();

    public float snapSpeed = 4f;
    public Rigidbody? _attachToRigidbody;
    public Vector3 _attachAnchor;
    [NonSerialized] Rigidbody? _rigidbody;
    readonly List<Grabbable> _grabbables = new();
    // the snap onto the grip under way, eased by the hand's routine
    [NonSerialized] bool _snapping;
    [NonSerialized] Vector3 _snapFrom, _snapTo;
    [NonSerialized] float _snapElapsed, _snapDuration, _snapStartedAt;
    [NonSerialized] ConfigurableJoint? _grabJoint;
    [NonSerialized] Grabbable? _grabbable;

    public bool IsGrabbing => _grabbable;
    public bool IsTouchingGrabbable => _grabbables.Count > 0;
    public Grabbable? Grabbable => _grabbable;
    public ConfigurableJoint? GrabJoint => _grabJoint;
    public Rigidbody? Rigidbody => _rigidbody;
    public bool IsSnapping => _snapping;

    protected override void OnCreate()
    {
        // a hand that is only a collider on its forearm moves with the forearm's body
        _rigidbody = GetComponentInParent<Rigidbody>();
        if (_rigidbody) _rigidbody!.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        if (!_attachToRigidbody && transform.parent) _attachToRigidbody = transform.parent!.GetComponentInParent<Rigidbody>();
        if (!_attachToRigidbody)
        {
            Log.Warning("A hand needs a limb body to hold with.", this);
            return;
        }
        Transform limb = _attachToRigidbody!.transform;
        _grabJoint = limb.sceneObject.AddComponent<ConfigurableJoint>();
        _grabJoint.autoConfigureConnectedAnchor = false;
        SetFree(_grabJoint);
        _grabJoint.anchor = limb.InverseTransformPoint(transform.TransformPoint(_attachAnchor));
    }

    static void SetFree(ConfigurableJoint joint)
    {
        joint.xMotion = ConfigurableJointMotion.Free;
        joint.yMotion = ConfigurableJointMotion.Free;
        joint.zMotion = ConfigurableJointMotion.Free;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Free;
        joint.connectedBody = null;
    }

    public bool TryGrabHold()
    {
        if (IsGrabbing) return false;
        while (_grabbables.Count > 0)
        {
            Grabbable target = _grabbables[0];
            if (target && target.IsTriggersEnabled)
            {
                GrabHold(target);
                return true;
            }
            _grabbables.RemoveAt(0);
        }
        return false;
    }

    public void GrabHold(Grabbable target)
    {
        if (!_grabJoint || !target) return;
        if (_grabbable)
        {
            if (_grabbable == target) return;
            GrabRelease();
        }
        _grabbable = target;
        ConfigurableJoint joint = _grabJoint!;
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.connectedBody = target.grabRigidbody ? target.grabRigidbody : null;

        Vector3 holding = HoldingPoint;
        Vector3 grabPoint = target.GetGrabWorldPosition(holding);
        if (snapSpeed > 0f && Vector3.Distance(holding, grabPoint) >= snapSpeed * Time.fixedDeltaTime)
            StartSnap(holding, grabPoint);
        else
            joint.connectedAnchor = WorldToGrabJoint(grabPoint);
        target.NotifyGrabStart(this);
    }

    /// <summary>The hand's holding point in world space, where the limb carries it now.</summary>
    public Vector3 HoldingPoint => _attachToRigidbody!.transform.TransformPoint(_grabJoint!.anchor);

    // The first anchor is where the hand is, so the joint takes hold without a jerk, then eases onto the grip.
    void StartSnap(Vector3 from, Vector3 to)
    {
        _snapFrom = WorldToGrabJoint(from);
        _snapTo = WorldToGrabJoint(to);
        _snapElapsed = 0f;
        _snapDuration = Vector3.Distance(from, to) / snapSpeed;
        _snapStartedAt = Time.fixedTime;
        _snapping = true;
        _grabJoint!.connectedAnchor = _snapFrom;
    }

    // One routine for the hand's whole life eases every snap after each physics step, where a routine of its
    // own per grab would: a grab then makes nothing.
    IEnumerator Snapping()
    {
        while (true)
        {
            yield return NextStep;
            // the step that took hold has set the first anchor already
            if (!_snapping || Time.fixedTime == _snapStartedAt) continue;
            if (!IsGrabbing || !_grabJoint)
            {
                _snapping = false;
                continue;
            }
            _snapElapsed += Time.fixedDeltaTime;
            if (_snapElapsed >= _snapDuration)
            {
                _grabJoint!.connectedAnchor = _snapTo;
                _snapping = false;
                continue;
            }
            float t = Maths.Clamp01(_snapElapsed / _snapDuration);
            _grabJoint!.connectedAnchor = _snapFrom + (_snapTo - _snapFrom) * (t * (2f - t));
        }
    }

    protected override void OnEnable() => StartRoutine(Snapping());

    // the routine stops with the object: so does a snap under way
    protected override void OnDisable() => _snapping = false;

    public void GrabRelease()
    {
        _snapping = false;
        if (!_grabbable) return;
        if (_grabJoint)
        {
            SetFree(_grabJoint!);
            _grabJoint!.angularYZDrive = new JointDrive(0f, 0f, 0f);
            _grabJoint.targetRotation = Quaternion.identity;
        }
        Grabbable held = _grabbable!;
        held.NotifyGrabEnd(this);
        _grabbable = null;
        _grabbables.Clear();
    }

    /// <summary>A world point in the grab joint's connected-body space (unchanged when held against the world).</summary>
    public Vector3 WorldToGrabJoint(Vector3 world)
    {
        Rigidbody? connected = _grabJoint ? _grabJoint!.connectedBody : null;
        return connected ? connected!.transform.InverseTransformPoint(world) : world;
    }

    public Vector3 GrabJointToWorld(Vector3 local)
    {
        Rigidbody? connected = _grabJoint ? _grabJoint!.connectedBody : null;
        return connected ? connected!.transform.TransformPoint(local) : local;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Grabbable? target = other.sceneObject.GetComponent<Grabbable>();
        if (target) _grabbables.Add(target!);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Grabbable? target = other.sceneObject.GetComponent<Grabbable>();
        if (target) _grabbables.Remove(target!);
    }
}
#pragma warning restore CA1050
