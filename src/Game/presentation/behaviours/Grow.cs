using Engine;

#pragma warning disable CA1050
/// <summary>Grows from nothing to a somewhat random size over a somewhat random time, with an optional puff as it appears.</summary>
public class Grow : Behaviour
{
    public float _growTime = 2f;
    public float _size = 3f;
    public ParticleSystem? _spawnEffect;

    float _elapsed;

    protected override void OnCreate()
    {
        _growTime += Random.value * 3f;
        _size += Random.value * 3f;
    }

    protected override void OnStart()
    {
        if (!_spawnEffect) return;
        ParticleSystem puff = Instantiate(_spawnEffect!, transform.position, Quaternion.identity);
        puff.sceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (_elapsed >= _growTime) return;
        _elapsed += Time.deltaTime;
        float s = _size * (_growTime > 0f ? Maths.Clamp01(_elapsed / _growTime) : 1f);
        transform.localScale = new Vector3(s, s, s);
    }
}
#pragma warning restore CA1050
