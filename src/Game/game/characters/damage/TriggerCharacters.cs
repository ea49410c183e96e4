using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Which living character a collider entering a zone belongs to, for the zones that act on characters.</summary>
public static class TriggerCharacters
{
    /// <summary>The living, not ignored character of <paramref name="other"/>; null for marked colliders.</summary>
    public static Character? Find(Collider other, bool searchInParent, List<CharacterType> ignoreTypes)
    {
        if (other.GetComponent<IgnoreKillTrigger>()) return null;
        Character? c = other.GetComponent<Character>();
        if (!c && searchInParent) c = other.GetComponentInParent<Character>();
        if (!c || c!.isDead || ignoreTypes.Contains(c.characterType)) return null;
        return c;
    }
}
#pragma warning restore CA1050
