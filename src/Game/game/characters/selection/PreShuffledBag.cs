using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A bag dealt from a cursor: each draw takes the element at the cursor, puts it back at a random place at or
/// before the cursor and moves on, so an element never comes twice in a row and every one comes in turn.
/// </summary>
public class PreShuffledBag<T> where T : class
{
    readonly List<T> _elements;
    int _cursor;

    public PreShuffledBag(IEnumerable<T> elements)
    {
        _elements = new List<T>(elements);
        // shuffled once up front, so two bags of the same list deal differently
        for (int i = _elements.Count - 1; i > 0; i--)
        {
            int j = Engine.Random.Range(0, i + 1);
            (_elements[i], _elements[j]) = (_elements[j], _elements[i]);
        }
    }

    public int Count => _elements.Count;

    public bool Contains(T element) => _elements.Contains(element);

    public T GetNext()
    {
        if (_elements.Count == 0) throw new InvalidOperationException("ShuffleBag has no choices!");
        if (_cursor >= _elements.Count) _cursor = 0;
        return Take(_cursor);
    }

    /// <summary>The first element from the cursor on that passes; with a reshuffle allowed, the search wraps to the start once.</summary>
    public bool TryGetNext(out T? element, Predicate<T> filter, bool allowReshuffle)
    {
        if (_cursor >= _elements.Count) _cursor = 0;
        for (int i = _cursor; i < _elements.Count; i++)
            if (filter(_elements[i]))
            {
                element = Take(i);
                return true;
            }
        if (allowReshuffle && _cursor > 0)
        {
            for (int i = 0; i < _cursor; i++)
                if (filter(_elements[i]))
                {
                    _cursor = i;
                    element = Take(i);
                    return true;
                }
        }
        element = null;
        return false;
    }

    T Take(int index)
    {
        T chosen = _elements[index];
        _elements.RemoveAt(index);
        int place = Engine.Random.Range(0, _cursor + 1);
        if (place > _elements.Count) place = _elements.Count;
        _elements.Insert(place, chosen);
        // what was put back at or before the cursor waits for the next pass
        _cursor++;
        return chosen;
    }
}
#pragma warning restore CA1050
