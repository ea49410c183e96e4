using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Gives a list of sprites consecutive drawing orders on one layer, so a stack of cut-outs overlaps in
/// the order listed. The orders are worked out when the scene is built; at play time it does nothing.
/// </summary>
public class SpriteOrder : Behaviour
{
    public List<SceneObject?> _roots = new();
    public List<SpriteRenderer?> _renderers = new();
    public int _sortingLayer;
    public int _sortingOrder;
    public int _sortingOrderStep = -1;
    public bool _autoUpdateSortingOrder;

    [NonSerialized] readonly List<SpriteRenderer> _found = new();

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate()
    {
        if (!_autoUpdateSortingOrder) return;
        for (int i = 0; i < _renderers.Count; i++)
        {
            SpriteRenderer? r = _renderers[i];
            if (!r) continue;
            r!.sortingOrder = _sortingOrder + i * _sortingOrderStep;
            r.sortingLayerID = _sortingLayer;
        }
    }

    /// <summary>Authoring: the list becomes the active sprites below the roots, in their current drawing order.</summary>
    public void PullRoots()
    {
        _renderers.Clear();
        foreach (SceneObject? root in _roots)
        {
            if (!root) continue;
            root!.GetComponentsInChildren(_found);
            foreach (SpriteRenderer r in _found) _renderers.Add(r);
            _found.Clear();
        }
        // stable, so sprites that already share an order keep their root order
        var ordered = new List<SpriteRenderer?>(_renderers);
        _renderers.Clear();
        _renderers.AddRange(_sortingOrderStep > 0 ? ordered.OrderBy(r => r!.sortingOrder) : ordered.OrderByDescending(r => r!.sortingOrder));
    }
}
#pragma warning restore CA1050
