using System;
using System.Collections.Generic;
using Framework;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>
/// A bag shuffled when it is made, then drawn in passes: each pass hands out every element once, and each
/// drawn element drops to a random place among those already drawn, so the next pass is a fresh shuffle.
/// Elements before the cursor are this pass's drawn part.
/// </summary>
public class PreShuffledBag<T> : ShuffleBag<T>
{
    public PreShuffledBag()
    {
        _elements = new List<T>();
        _cursor = 0;
    }

    public PreShuffledBag(IEnumerable<T> choices)
    {
        _elements = new List<T>(choices);
        _elements.Shuffle();
        _cursor = 0;
    }

    public new T GetNext()
    {
        if (_elements.Count == 0) throw new InvalidOperationException("ShuffleBag has no choices!");
        if (_cursor >= _elements.Count) _cursor = 0;
        T item = _elements[_cursor];
        if (_cursor > 0)
        {
            int r = Random.Range(0, _cursor + 1);
            if (r != _cursor) (_elements[r], _elements[_cursor]) = (_elements[_cursor], _elements[r]);
        }
        _cursor++;
        return item;
    }

    /// <summary>The next element of this pass that <paramref name="predicate"/> accepts; with none left, one reshuffle and a second look.</summary>
    public bool TryGetNext(out T? item, Predicate<T> predicate, bool allowReshuffle)
    {
        while (true)
        {
            if (_elements.Count == 0) throw new InvalidOperationException("ShuffleBag has no choices!");
            if (_cursor >= _elements.Count) _cursor = 0;
            int found = -1;
            for (int i = _cursor; i < _elements.Count; i++)
            {
                if (!predicate(_elements[i])) continue;
                found = i;
                break;
            }
            if (found < 0)
            {
                if (allowReshuffle && _cursor > 0)
                {
                    _elements.Shuffle();
                    allowReshuffle = false;
                    continue;
                }
                item = default;
                return false;
            }
            item = _elements[found];
            _elements.RemoveAt(found);
            _elements.Insert(Random.Range(0, _cursor + 1), item);
            _cursor++;
            return true;
        }
    }

    /// <summary>Joins the part still to be drawn, never last while that part holds anything.</summary>
    public new void Add(T item)
    {
        int index = _cursor >= _elements.Count ? _cursor : Random.Range(_cursor, _elements.Count);
        _elements.Insert(index, item);
    }
}
#pragma warning restore CA1050
