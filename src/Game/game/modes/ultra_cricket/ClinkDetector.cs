using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Sits on a teacup: when it meets another cup the pair raises one clink, and a hard knock or drop spills a
/// few drops of tea.
/// </summary>
public class ClinkDetector : Behaviour
{
    public const float SettleSeconds = 1f;

    /// <summary>(this cup, the other cup), once per pair.</summary>
    public event Action<ClinkDetector, ClinkDetector>? onClink;

    public Rigidbody? _body;
    public ParticleSystem? _particleSystem;
    public float _dropImpulse = 30f;
    [NonSerialized] public Vector3 _lastVelocity;
    [NonSerialized] public float _time;
    [NonSerialized] public bool _clinked;

    public bool HasClinked => _clinked;

    protected override void OnEnable() => _clinked = false;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _particleSystem = GetComponentInChildren<ParticleSystem>();
        if (_body) _lastVelocity = _body!.velocity;
        _time = Time.time;
    }

    protected override void OnFixedUpdate()
    {
        if (!_body || !_particleSystem || Time.time - _time < SettleSeconds) return;
        Vector3 velocity = _body!.velocity;
        if ((velocity - _lastVelocity).magnitude / Time.fixedDeltaTime > _dropImpulse) Spill();
        _lastVelocity = velocity;
    }

    protected override void OnContactBegin(Collision collision)
    {
        ClinkDetector? other = collision.collider ? collision.collider!.GetComponentInParent<ClinkDetector>() : null;
        if (!other || ReferenceEquals(other, this)) return;
        if (!_clinked)
        {
            onClink?.Invoke(this, other!);
            Spill();
            _clinked = true;
            other!._clinked = true;
        }
        if (collision.impulse.magnitude > _dropImpulse)
        {
            Log.Info("Clink impulse " + collision.impulse.magnitude.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Spill();
        }
    }

    /// <summary>Waits, frame by frame, until the scene has cups, then hears every one of them clink.</summary>
    public static IEnumerator HookAllWhenPresent(Action<ClinkDetector, ClinkDetector> onClinked, string? logLine)
    {
        var detectors = new List<ClinkDetector>();
        while (true)
        {
            FindObjectsOfType(detectors);
            if (detectors.Count > 0) break;
            yield return null;
        }
        foreach (ClinkDetector detector in detectors) detector.onClink += onClinked;
        if (logLine != null) Log.Info(logLine);
    }

    void Spill()
    {
        if (_particleSystem) _particleSystem!.Emit(Engine.Random.Range(1, 5));
    }
}
#pragma warning restore CA1050
