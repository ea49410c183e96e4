using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Sizes a set of capsules and sprites to one height; the random placement can give it a random one.</summary>
public class CapsuleSizer : Behaviour, IRandomizeable
{
    public float height = 0.6f;
    public FloatRange sizeLimits = new(0f, 3f);
    public CapsuleCollider?[] sizeCapsuleColliders = Array.Empty<CapsuleCollider?>();
    public SpriteRenderer?[] sizeSpriteRenderers = Array.Empty<SpriteRenderer?>();

    protected override void OnCreate() => ApplyHeight();

    public void ApplyHeight()
    {
        foreach (CapsuleCollider? capsule in sizeCapsuleColliders)
            if (capsule) capsule!.height = height * 0.5f;
        foreach (SpriteRenderer? sprite in sizeSpriteRenderers)
            if (sprite) sprite!.size = new Vector2(height, sprite.size.y);
    }

    public void Randomize()
    {
        height = sizeLimits.GetRandomValue();
        ApplyHeight();
    }
}
#pragma warning restore CA1050
