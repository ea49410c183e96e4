using System;
using Engine;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>Shows one sprite of a list, drawn from the game's own sequence (it is not seeded).</summary>
public class RandomSprite : Behaviour, IRandomizeable
{
    public Sprite?[] _sprites = Array.Empty<Sprite?>();
    public bool _inPlayer = true;

    [NonSerialized] SpriteRenderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnStart()
    {
        if (_inPlayer) Randomize();
    }

    /// <summary>Authoring, when first added: the list starts with the sprite shown now.</summary>
    public void Reset()
    {
        SpriteRenderer? r = GetComponent<SpriteRenderer>();
        _sprites = r ? new[] { r!.sprite } : Array.Empty<Sprite?>();
    }

    public void Randomize()
    {
        if (!_renderer) _renderer = GetComponent<SpriteRenderer>();
        if (!_renderer || _sprites == null || _sprites.Length == 0) return;
        _renderer!.sprite = _sprites[Random.Range(0, _sprites.Length)];
    }
}
#pragma warning restore CA1050
