using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A modifier made of others, applied as one. Its own repeat condition, counts, banner and flags are the ones
/// the rules read; those of its entries are not consulted. Entries may themselves be combined.
/// </summary>
public class CombinedGameModifier : GameModifier
{
    public List<GameModifier> modifiers = new();

    // A combined modifier listed inside itself would recurse until the stack runs out; it is skipped instead.
    bool _visiting;

    /// <summary>Applies every entry, first to last.</summary>
    public override void ApplyModifier()
    {
        if (!Enter()) return;
        try
        {
            for (int i = 0; i < modifiers.Count; i++)
                if (modifiers[i]) modifiers[i].ApplyModifier();
        }
        finally { _visiting = false; }
    }

    /// <summary>Reverts every entry in the same order as they were applied, first to last.</summary>
    public override void RevertModifier()
    {
        if (!Enter()) return;
        try
        {
            for (int i = 0; i < modifiers.Count; i++)
                if (modifiers[i]) modifiers[i].RevertModifier();
        }
        finally { _visiting = false; }
    }

    /// <summary>Asks the entries last to first, then falls back to this one.</summary>
    public override T? FindDeepestModifier<T>(int playerSide) where T : class
    {
        if (!Enter()) return null;
        try
        {
            for (int i = modifiers.Count - 1; i >= 0; i--)
            {
                GameModifier entry = modifiers[i];
                if (!entry) continue;
                T? found = entry.FindDeepestModifier<T>(playerSide);
                if (found != null) return found;
            }
        }
        finally { _visiting = false; }
        return this as T;
    }

    /// <summary>Asks the entries first to last, then falls back to this one.</summary>
    public override T? FindFirstModifier<T>(int playerSide) where T : class
    {
        if (!Enter()) return null;
        try
        {
            for (int i = 0; i < modifiers.Count; i++)
            {
                GameModifier entry = modifiers[i];
                if (!entry) continue;
                T? found = entry.FindFirstModifier<T>(playerSide);
                if (found != null) return found;
            }
        }
        finally { _visiting = false; }
        return this as T;
    }

    bool Enter()
    {
        if (_visiting)
        {
            Log.Error(name + " contains itself; the inner copy is skipped.", this);
            return false;
        }
        _visiting = true;
        return true;
    }
}
#pragma warning restore CA1050
