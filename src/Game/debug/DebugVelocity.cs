/*
 * Keeps a sliding window of speeds: each physics step adds the body's current speed, drops the
 * oldest beyond SampleCount and publishes the mean through Velocity.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The mean speed of the body beside it over its last few physics steps.</summary>
public class DebugVelocity : Behaviour
{
    [Authored] private bool _log;
    [Authored] private int _sampleCount = 10;
    private float _velocity;
    private readonly List<float> _velocities = new();
    private Rigidbody? _body;

    public float Velocity => _velocity;

    public int SampleCount { get => _sampleCount; set => _sampleCount = value; }

    public bool LogSpeed { get => _log; set => _log = value; }

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        if (_body == null) enabled = false;
    }

    protected override void OnFixedUpdate()
    {
        if (_body == null) return;
        // The magnitude drops direction, so a body swinging back and forth at 3 reads 3, not 0.
        _velocities.Add(_body.velocity.magnitude);
        while (_velocities.Count > _sampleCount && _velocities.Count > 0) _velocities.RemoveAt(0);
        float sum = 0f;
        foreach (float v in _velocities) sum += v;
        // A SampleCount of zero or less empties the window, and the mean is then 0 instead of a
        // division by zero.
        _velocity = _velocities.Count > 0 ? sum / _velocities.Count : 0f;
        if (_log) Log.InfoFormat("{0}", _velocity);
    }
}
#pragma warning restore CA1050
