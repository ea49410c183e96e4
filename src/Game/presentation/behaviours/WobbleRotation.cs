using Engine;

#pragma warning disable CA1050
/// <summary>Rocks about Z between two angles on smooth noise; each copy picks its own seed so a row never rocks in step.</summary>
public class WobbleRotation : Behaviour
{
    public float _minRotation = -5f;
    public float _maxRotation = 5f;
    public float _speed = 0.05f;
    public float _seed = 5f;
    public bool _autoSeed = true;

    protected override void OnCreate()
    {
        if (_autoSeed) _seed = Random.value * 50f;
    }

    protected override void OnUpdate()
    {
        float z = Maths.Lerp(_minRotation, _maxRotation, Maths.PerlinNoise(_seed, Time.time * _speed));
        transform.localRotation = Quaternion.Euler(0f, 0f, z);
    }
}
#pragma warning restore CA1050
