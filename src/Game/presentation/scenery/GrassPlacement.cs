using System;
using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Spreads its grass tufts over a range in equal slots, each jittered inside its slot, in shuffled order so
/// that the different tuft sprites mix.
/// </summary>
public class GrassPlacement : Behaviour
{
    public float _minRange = -5f;
    public float _maxRange = 5f;
    public float _spread = 0.25f;
    public bool _inPlay = true;
    public bool _inEditor;

    [NonSerialized] readonly List<GrassTuft> _tufts = new();

    protected override void OnStart()
    {
        if (_inPlay) Place();
    }

    public void Place()
    {
        _tufts.Clear();
        GetComponentsInChildren(_tufts);
        int n = _tufts.Count;
        if (n == 0) return;
        _tufts.Shuffle();
        float c = (_maxRange - _minRange) / n;
        for (int k = 0; k < n; k++)
        {
            Transform t = _tufts[k].transform;
            Vector3 p = t.localPosition;
            t.localPosition = new Vector3(_minRange + c * k + Engine.Random.Range(-_spread * c, _spread * c), p.y, p.z);
        }
    }
}
#pragma warning restore CA1050
