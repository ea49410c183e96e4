using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Makes every sprite mask below reach only up to its own sprite's order (plus an offset), so a mask cuts the
/// sprites behind it and leaves those in front alone. Worked out when the scene is built.
/// </summary>
public class MaskOrder : Behaviour
{
    public int _offset;
    public List<SpriteMask> _masks = new();

    /// <summary>Authoring: the scene builder calls this once the masks are in place.</summary>
    public void OnValidate()
    {
        _masks.Clear();
        GetComponentsInChildren(_masks, true);
        foreach (SpriteMask mask in _masks)
        {
            SpriteRenderer? sprite = mask.GetComponent<SpriteRenderer>();
            if (!sprite)
            {
                Log.Warning("MaskOrder: mask \"" + mask.name + "\" has no sprite beside it to take its range from.", this);
                continue;
            }
            mask.isCustomRangeActive = true;
            mask.frontSortingLayerID = sprite!.sortingLayerID;
            mask.frontSortingOrder = sprite.sortingOrder + _offset;
        }
    }
}
#pragma warning restore CA1050
