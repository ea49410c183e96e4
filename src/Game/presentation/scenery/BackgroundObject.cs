using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A decoration behind the play that turns slowly and bobs, each copy at its own pace and size.</summary>
public class BackgroundObject : Behaviour
{
    public bool _rotate;
    public float _rotationSpeed = 5f;
    public float _scaleOffset = 1f;
    public bool _bob;
    public BobSettings _bobSettings = new();

    [NonSerialized] SpriteRenderer? _spriteRenderer;
    [NonSerialized] float _currentRotationSpeed;
    [NonSerialized] float _rotationDirection;

    public SpriteRenderer? SpriteRenderer => _spriteRenderer;
    public float CurrentRotationSpeed => _currentRotationSpeed;

    protected override void OnStart()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _rotationDirection = Engine.Random.Range(-1f, 1f) < 0f ? -1f : 1f;
        _currentRotationSpeed = _rotationDirection + Engine.Random.Range(0.9f * _rotationDirection, 1.1f * _rotationDirection);
        _bobSettings.waveSpeed *= Engine.Random.value;
        _bobSettings.waveHeight *= Engine.Random.value;
        transform.localScale += Vector3.one * (_scaleOffset * Engine.Random.value);
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (_rotate) transform.Rotate(0f, 0f, _rotationSpeed * _currentRotationSpeed * dt);
        if (_bob)
        {
            // the sine is a speed, so the offset drifts as its integral
            Vector3 p = transform.position;
            transform.position = new Vector3(p.x, p.y + dt * _bobSettings.waveHeight * Maths.Sin(Time.time * _bobSettings.waveSpeed), p.z);
        }
    }

    /// <summary>Gone at once; the time is not used.</summary>
    public void Die(float time) => Destroy(sceneObject);
}
#pragma warning restore CA1050
