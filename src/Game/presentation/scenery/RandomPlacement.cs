using System;
using System.Collections.Generic;
using Engine;
using Random = Engine.Random;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Lays its children out in a row of equal slots between two x bounds, shuffled and jittered, lifted by a
/// curve along the row and tilted to its slope, then lets each item randomise its own look. It always draws
/// from its own seed and puts the game's random sequence back afterwards.
/// </summary>
public class RandomPlacement : Behaviour
{
    public float _minRange = -5f;
    public float _maxRange = 5f;
    public float _spread = 0.25f;
    public bool _randomizeY;
    public float _minY = -5f;
    public float _maxY = 5f;
    public AnimationCurve _yDistrobutionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve _yPositionCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public float _yPositionOffset;
    public bool _alternatingY;
    public int _baseSeed = 12346;
    public bool _seedFromPosition;
    public bool _inPlay = true;
    public bool _inEditor;

    [NonSerialized] readonly List<Transform> _items = new();
    [NonSerialized] readonly List<IRandomizeable> _randomizers = new();

    protected override void OnStart()
    {
        if (_inPlay) Placement();
    }

    /// <summary>Authoring: the scene builder calls this after filling the row.</summary>
    public void OnValidate()
    {
        if (_inEditor) Placement();
    }

    public void Placement()
    {
        using var seed = new TemporaryRandomSeed(unchecked(_baseSeed + (_seedFromPosition ? SceneryRandom.PositionHash(transform.position) : 0)));

        // the items are the children: a figure made of several sprites moves as one
        _items.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            Transform child = transform.GetChild(i);
            if (child.sceneObject.activeSelf) _items.Add(child);
        }
        _items.Shuffle();
        int n = _items.Count;
        float c = n > 0 ? (_maxRange - _minRange) / n : 0f;

        for (int k = 0; k < n; k++)
        {
            Transform item = _items[k];
            float x = c * k + _minRange + Random.Range(-_spread * c, _spread * c);
            float y = item.localPosition.y;
            if (_randomizeY)
            {
                float t = !_alternatingY ? Random.Range(0f, 1f) : (k % 2 == 0 ? Random.Range(0f, 0.5f) : Random.Range(0.5f, 1f));
                y = Maths.Lerp(_minY, _maxY, _yDistrobutionCurve.Evaluate(t));
            }
            y += CurveHeight(x);
            item.localPosition = new Vector3(x, y, item.localPosition.z);

            if (k > 0)
            {
                float slope = CurveHeight(x + 0.01f) - CurveHeight(x - 0.01f);
                item.localRotation = Quaternion.LookRotation(Vector3.forward, new Vector3(0.02f, slope, 0f)) * Quaternion.Euler(0f, 0f, 90f);
            }

            item.sceneObject.GetComponents(_randomizers);
            foreach (IRandomizeable randomizer in _randomizers)
            {
                var behaviour = randomizer as Behaviour;
                if (behaviour == null || behaviour.enabled) randomizer.Randomize();
            }
            _randomizers.Clear();
        }
        _items.Clear();
    }

    float CurveHeight(float x) => _yPositionCurve.Evaluate(Maths.InverseLerp(_minRange, _maxRange, x)) * _yPositionOffset;
}
#pragma warning restore CA1050
