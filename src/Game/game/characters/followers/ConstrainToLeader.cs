using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A follower that sits at the leader of its targets: the largest X and/or Y among them, plus an offset.
/// It can keep the best reached so far, so it never moves back, and it can stop rising so the top edge of
/// the view stays below a set height. A camera frames the follower rather than the athletes themselves.
/// </summary>
public class ConstrainToLeader : Behaviour
{
    public enum Axis
    {
        XY = 0,
        X = 1,
        Y = 2,
    }

    public Axis _axis = Axis.XY;
    public Vector3 _offset;
    public bool _advanceOnly;
    public List<Transform> _trackTransforms = new();
    public bool _lockToMaxY;
    /// <summary>The highest world Y the top edge of the view may reach.</summary>
    public float _maxViewPortY = 5f;
    /// <summary>The view whose height caps the follower; the main camera's when unset.</summary>
    public ViewportFitter? _viewport;
    [System.NonSerialized] public Vector3 _max = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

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
        if (!target || _trackTransforms.Contains(target!)) return;
        _trackTransforms.Add(target!);
    }

    public void InvalidateMax() => _max = new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    protected override void OnStart()
    {
        if (_advanceOnly) _max = transform.position - _offset;
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Moves to the leader now; the frame's late step calls it after all motion.</summary>
    public void Follow()
    {
        if (!_advanceOnly) InvalidateMax();
        bool any = false;
        for (int i = 0; i < _trackTransforms.Count; i++)
        {
            Transform t = _trackTransforms[i];
            if (!t) continue;
            _max = Vector3.Max(_max, t.position);
            any = true;
        }
        // nothing to follow yet: stay put rather than fly off to minus infinity
        if (!any && !_advanceOnly) return;

        float y = _max.y;
        if (_lockToMaxY)
        {
            float h = HalfViewHeight();
            if (y + h > _maxViewPortY) y = _maxViewPortY - h;
        }
        Vector3 p = transform.position;
        bool followX = _axis != Axis.Y, followY = _axis != Axis.X;
        // a coordinate not followed stays where it is (its offset is ignored, or it would creep every frame)
        float x = followX && !float.IsNegativeInfinity(_max.x) ? _max.x + _offset.x : p.x;
        float ny = followY && !float.IsNegativeInfinity(y) ? y + _offset.y : p.y;
        transform.position = new Vector3(x, ny, p.z);
    }

    float HalfViewHeight()
    {
        ViewportFitter? fitter = _viewport;
        if (!fitter)
        {
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            fitter = cam ? cam!.GetComponent<ViewportFitter>() : null;
            _viewport = fitter;
        }
        return fitter ? fitter!.Height * 0.5f : 0f;
    }
}
#pragma warning restore CA1050
