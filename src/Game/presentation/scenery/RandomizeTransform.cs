using Engine;

#pragma warning disable CA1050
/// <summary>A random uniform scale and a random roll. Seeded by its local position only when asked, so unseeded copies draw from the game's sequence.</summary>
public class RandomizeTransform : Behaviour, IRandomizeable
{
    public float _minScale = 0.5f;
    public float _maxScale = 1f;
    public bool _addRotation;
    public float _minRotation;
    public float _maxRotation;
    public bool _seedFromPosition;
    public bool _inPlay = true;
    public bool _inEditor;

    protected override void OnStart()
    {
        if (_inPlay) Randomize();
    }

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate()
    {
        if (_inEditor) Randomize();
    }

    public void Randomize()
    {
        bool seeded = _seedFromPosition;
        Random.State saved = Random.state;
        if (seeded) Random.InitState(SceneryRandom.PositionHash(transform.localPosition));

        float s = Random.Range(_minScale, _maxScale);
        transform.localScale = new Vector3(s, s, s);
        float r = Random.Range(_minRotation, _maxRotation);
        Vector3 e = transform.localEulerAngles;
        transform.localEulerAngles = _addRotation ? new Vector3(e.x, e.y, e.z + r) : new Vector3(0f, 0f, r);

        if (seeded) Random.state = saved;
    }
}
#pragma warning restore CA1050
