using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Random scale, rotation and position offsets per axis. With its seed flag it seeds from its local
/// position (the flag's name says world, but copies under one parent are told apart by where they sit in it).
/// </summary>
public class RandomizeTransform3D : DressingRandomizer
{
    public bool _randomizePosition;
    public bool _addPosition;
    public Vector3 _minPosition;
    public Vector3 _maxPosition;
    public bool _randomizeScale;
    public bool _addScale;
    public bool _uniformScale;
    public Vector3 _minScale = Vector3.one;
    public Vector3 _maxScale = Vector3.one;
    public bool _randomizeRotation;
    public bool _addRotation;
    public Vector3 _minRotation;
    public Vector3 _maxRotation;
    public bool _seedFromWorldPosition;

    public override void Randomize()
    {
        using var seed = _seedFromWorldPosition ? new TemporaryRandomSeed(SceneryRandom.PositionHash(transform.localPosition)) : null;
        if (_randomizeScale)
        {
            Vector3 s = PerAxis(_minScale, _maxScale);
            transform.localScale = _addScale ? transform.localScale + s : s;
        }
        if (_randomizeRotation)
        {
            Vector3 r = PerAxis(_minRotation, _maxRotation);
            transform.localEulerAngles = _addRotation ? transform.localEulerAngles + r : r;
        }
        if (_randomizePosition)
        {
            // the uniform flag moves the offset along the line between the two corners
            Vector3 p = _uniformScale
                ? _minPosition + (_maxPosition - _minPosition) * Maths.Clamp01(Random.value)
                : PerAxis(_minPosition, _maxPosition);
            transform.localPosition = _addPosition ? transform.localPosition + p : p;
        }
    }

    static Vector3 PerAxis(Vector3 min, Vector3 max) =>
        new(Random.Range(min.x, max.x), Random.Range(min.y, max.y), Random.Range(min.z, max.z));
}
#pragma warning restore CA1050
