/*
 * Rebuilds a box round the tracked transforms each late update, turns it into a goal position and
 * width, and works out a pull strength that drives the easing of both. A strength of 0 leaves the
 * camera where it is for that frame. The list is filled by the AddTarget overloads, which all end
 * in the Transform one, and destroyed transforms drop out while the box is built. The dirty flag
 * matters only to reads of the goals between late updates, since the late update recomputes them
 * regardless. Goals and eased moves pass through Constrain, which holds locked axes and the
 * camera's depth.
 */
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The framing camera of the events that cover distance: keeps its tracked transforms in view, resting
/// while they stay inside a dead zone and easing in as they leave it, with per-axis locks and an optional
/// clamp to the course's bounds. It works through the viewport fitter on the same object.
/// </summary>
public class OlympicCamera : SingletonBehaviour<OlympicCamera>
{
    const float SizeSettled = 0.01f;

    public ConstraintMode _xConstraint = ConstraintMode.Free;
    public ConstraintMode _yConstraint = ConstraintMode.Free;
    public Bounds _viewportBounds;
    public float _targetPadding = 6f;
    public FloatRange _viewportSizeRange = new(8f, 32f);
    public float _softDistance = 1f;
    public Vector2 _viewportDeadZone = new(3f, 3f);
    public Vector2 _viewportDeadZoneOffset;
    public Transform[] _startingTrackTransforms = System.Array.Empty<Transform>();
    public float _movementSpeedMultiplier = 1f;

    readonly List<Transform> _trackTransforms = new();
    ViewportFitter? _viewportHandler;
    bool _targetDirty = true;
    Vector3 _targetPosition;
    float _targetSize;
    /// <summary>
    /// Pull strength set by ComputeTarget: times the frame time, it is the share of the remaining
    /// gap closed in a frame.
    /// </summary>
    float _moveTowardsTarget;

    public Camera? GameCamera => GetComponent<Camera>();
    public IReadOnlyList<Transform> TrackTransforms => _trackTransforms;

    public Bounds ViewportBounds
    {
        get => _viewportBounds;
        set
        {
            _viewportBounds = value;
            _targetDirty = true;
        }
    }

    public Vector3 TargetPosition
    {
        get
        {
            // A read after a change recomputes at once, and that also resets the pull strength,
            // not just the goals.
            if (_targetDirty) ComputeTarget();
            return _targetPosition;
        }
    }

    public float TargetSize
    {
        get
        {
            if (_targetDirty) ComputeTarget();
            return _targetSize;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _viewportHandler = GetComponent<ViewportFitter>();
        // With nothing to track ComputeTarget leaves the goals alone, so they start at the
        // camera's own place and width and it doesn't drift off.
        _targetPosition = transform.position;
        _targetSize = _viewportHandler ? _viewportHandler!.UnitsSize : _viewportSizeRange.min;
        foreach (Transform t in _startingTrackTransforms) AddTarget(t);
    }

    protected override void OnStart() => _targetDirty = true;

    /// <summary>Tracks the character's torso.</summary>
    public void AddTarget(Character? character)
    {
        if (!character) return;
        Rigidbody? torso = character!.torsoRigidbody;
        AddTarget(torso ? torso!.transform : character.transform);
    }

    public void AddTarget(SceneObject? target)
    {
        if (target) AddTarget(target!.transform);
    }

    public void AddTarget(Transform? target)
    {
        // A transform is held once only, so one RemoveTarget is enough however often it was added.
        if (!target || _trackTransforms.Contains(target!)) return;
        _trackTransforms.Add(target!);
        _targetDirty = true;
    }

    public void RemoveTarget(Transform? target)
    {
        if (target && _trackTransforms.Remove(target!)) _targetDirty = true;
    }

    public void SetCameraPosition(Vector3 position) => transform.position = Constrain(position);

    public void SetPositionWithoutConstraints(Vector3 position) =>
        transform.position = new Vector3(position.x, position.y, transform.position.z);

    /// <summary>
    /// Sets the width at once, without easing. While anything is tracked the next ComputeTarget
    /// replaces this goal, so the size lasts only with an empty list.
    /// </summary>
    public void SetCameraSize(float size)
    {
        _targetSize = _viewportSizeRange.Clamp(size);
        if (!_viewportHandler) return;
        _viewportHandler!.UnitsSize = _targetSize;
        _viewportHandler.ComputeResolution();
    }

    protected override void OnLateUpdate()
    {
        ComputeTarget();
        if (_moveTowardsTarget <= 0f) return;
        float dt = Time.deltaTime;
        // Clamped so that a long frame lands on the goal instead of passing it.
        float t = Maths.Clamp01(_moveTowardsTarget * dt * _movementSpeedMultiplier);
        transform.position = Constrain(Vector3.Lerp(transform.position, _targetPosition, t));
        if (!_viewportHandler) return;
        // the fitter refits itself on every change: a width this close is left alone
        float current = _viewportHandler!.UnitsSize;
        if (Maths.Abs(current - _targetSize) < SizeSettled) return;
        _viewportHandler.UnitsSize = Maths.Lerp(current, _targetSize, Maths.Clamp01(_moveTowardsTarget * dt));
    }

    void ComputeTarget()
    {
        bool any = false;
        var box = new Bounds();
        // Runs backwards because RemoveAt shifts only the entries already visited.
        for (int i = _trackTransforms.Count - 1; i >= 0; i--)
        {
            Transform t = _trackTransforms[i];
            if (!t)
            {
                _trackTransforms.RemoveAt(i);
                continue;
            }
            if (!any) box = new Bounds(t.position, Vector3.zero);
            else box.Encapsulate(t.position);
            any = true;
        }
        if (any)
        {
            box.Expand(_targetPadding);
            Vector3 size = box.size;
            // Only the width is held to the range and later becomes the goal size; a tall spread
            // of targets does not widen the view.
            size.x = _viewportSizeRange.Clamp(size.x);
            box = new Bounds(box.center, size);
            Bounds result = box;
            Vector3 min = box.min, max = box.max;
            if (_xConstraint == ConstraintMode.Clamped) ClampAxis(ref min.x, ref max.x, _viewportBounds.min.x, _viewportBounds.max.x);
            if (_yConstraint == ConstraintMode.Clamped) ClampAxis(ref min.y, ref max.y, _viewportBounds.min.y, _viewportBounds.max.y);
            result.SetMinMax(min, max);
            // The offset is taken away: a centre at x 10 with an offset of 2 aims the camera at 8,
            // so the targets sit right of the middle.
            Vector3 centre = result.center - new Vector3(_viewportDeadZoneOffset.x, _viewportDeadZoneOffset.y, 0f);
            _targetPosition = Constrain(centre);
            // Clamped again because the cut to the bounds can leave the box narrower than the
            // smallest view.
            _targetSize = _viewportSizeRange.Clamp(result.size.x);
        }
        _targetDirty = false;
        if (_moveTowardsTarget > 1f) return;
        var deadZone = new Bounds(_targetPosition, new Vector3(_viewportDeadZone.x, _viewportDeadZone.y, 1f));
        Vector3 at = transform.position;
        at.z = _targetPosition.z;
        // Strength grows with the distance outside the zone: with a zone 3 wide and a soft
        // distance of 1, a camera 2 off in x is 0.5 past the edge and gets 0.5. The floor on the
        // divisor covers a soft distance of 0.
        _moveTowardsTarget = deadZone.Contains(at) ? 0f : Maths.Clamp01(Vector3.Distance(deadZone.ClosestPoint(at), at) / Maths.Max(_softDistance, 0.0001f));
        float width = _viewportHandler ? _viewportHandler!.UnitsSize : _targetSize;
        float d = _targetSize > 0f ? Maths.Abs(_targetSize - width) / (_targetSize / 5f) : 0f;
        // A width error over a tenth of the goal wakes the camera even inside the dead zone: for a
        // goal of 20, a width of 23 gives 3 / 4 = 0.75, while 21 gives 0.25 and is ignored.
        if (d > 0.5f) _moveTowardsTarget = Maths.Max(Maths.Clamp01(d), _moveTowardsTarget) * _movementSpeedMultiplier;
    }

    // the box's extent on one axis cut to the bounds; an empty cut keeps the box
    static void ClampAxis(ref float min, ref float max, float boundsMin, float boundsMax)
    {
        // A box of 10 to 20 in bounds of 0 to 15 becomes 10 to 15; in bounds of 30 to 40 the cut
        // is empty and 10 to 20 stays.
        float lo = Maths.Max(min, boundsMin), hi = Maths.Min(max, boundsMax);
        if (lo > hi) return;
        min = lo;
        max = hi;
    }

    /// <summary>
    /// Only Locked acts here; Clamped has already been applied to the box, so a position passed in
    /// directly is not held to the bounds.
    /// </summary>
    Vector3 Constrain(Vector3 position)
    {
        Vector3 current = transform.position;
        float x = _xConstraint == ConstraintMode.Locked ? current.x : position.x;
        float y = _yConstraint == ConstraintMode.Locked ? current.y : position.y;
        return new Vector3(x, y, current.z);
    }
}
#pragma warning restore CA1050
