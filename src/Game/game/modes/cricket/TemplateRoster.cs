using System;
using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The templates a character hands out one after the other: a bowler's balls, a batsman's bats. Set on the
/// owner's template; the cursor lives as long as the owner.
/// </summary>
[Serializable]
public class TemplateRoster<T> where T : EngineObject
{
#pragma warning disable CA1051, CA1707, IDE1006 // authored on the owner's template under these names
    public List<T?> _templates = new();
    public bool _shuffle;
    public bool _loop;
    [NonSerialized] public int _cursor;
#pragma warning restore CA1051, CA1707, IDE1006

    public TemplateRoster() { }

    public TemplateRoster(bool shuffle, bool loop, params T?[] templates)
    {
        _shuffle = shuffle;
        _loop = loop;
        _templates.AddRange(templates);
    }

    public bool IsValid => !_templates.IsEmpty();

    /// <summary>Whether another item would come; the name serves every kind of template.</summary>
    public bool HasAnotherBall => !_templates.IsEmpty() && (_cursor < _templates.Count || _loop);

    /// <summary>The next template, or null and false once a roster without loop has run out.</summary>
    public bool TryGetNextTemplate(out T? template)
    {
        // an entry left empty on the template is passed over; one full pass of empty entries gives nothing
        for (int tries = _templates.Count + 1; tries > 0; tries--)
        {
            if (!TryTakeNext(out template)) return false;
            if (template) return true;
        }
        template = null;
        return false;
    }

    bool TryTakeNext(out T? template)
    {
        template = null;
        if (_templates.IsEmpty()) return false;
        if (_cursor < _templates.Count && _cursor > 0)
        {
            template = _templates[_cursor++];
            return true;
        }
        if (_cursor >= _templates.Count)
        {
            if (!_loop) return false;
            _cursor = 0;
        }
        if (_shuffle) _templates.Shuffle();
        template = _templates[0];
        _cursor = 1;
        return true;
    }
}
#pragma warning restore CA1050
