using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>A random uniform scale and a random roll. Seeded by its local position only when asked, so unseeded copies draw from the game's sequence.</summary>
public class RandomizeTransform : DressingRandomizer
{
    public float _minScale = 0.5f;
    public float _maxScale = 1f;
    public bool _addRotation;
    public float _minRotation;
    public float _maxRotation;
    public bool _seedFromPosition;

    public override void Randomize()
    {
        using var seed = _seedFromPosition ? new TemporaryRandomSeed(SceneryRandom.PositionHash(transform.localPosition)) : null;
        float s = Random.Range(_minScale, _maxScale);
        transform.localScale = new Vector3(s, s, s);
        float r = Random.Range(_minRotation, _maxRotation);
        Vector3 e = transform.localEulerAngles;
        transform.localEulerAngles = _addRotation ? new Vector3(e.x, e.y, e.z + r) : new Vector3(0f, 0f, r);
    }
}
#pragma warning restore CA1050
