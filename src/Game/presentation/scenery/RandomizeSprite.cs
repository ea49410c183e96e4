/*
 * Seeds a temporary random sequence, draws the flips, then draws the tint or derives it from the
 * flip; without a sprite renderer it changes nothing.
 */
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>Random flips and one of two tints for its sprite, always from its own seed so the game's sequence is left alone.</summary>
public class RandomizeSprite : DressingRandomizer
{
    public bool _flipX;
    public bool _flipY;
    public bool _lockFlip;
    public bool _matchColorToFlip;
    public Color _color1 = Color.white;
    public Color _color2 = Color.white;
    public float _maxAlpha = 1f;
    public int _baseSeed = 12346;
    public bool _seedFromPosition;

    public override void Randomize()
    {
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (!sprite) return;
        // Lasts until the method returns, so it covers each draw below; the sum may wrap around.
        using var seed = new TemporaryRandomSeed(unchecked(_baseSeed + (_seedFromPosition ? SceneryRandom.PositionHash(transform.localPosition) : 0)));

        // One draw drives both axes; with just one axis enabled the lock changes nothing here.
        if (_lockFlip && _flipX && _flipY)
        {
            bool flip = Random.value < 0.5f;
            sprite!.flipX = flip;
            sprite.flipY = flip;
        }
        else
        {
            if (_flipX) sprite!.flipX = Random.value < 0.5f;
            if (_flipY) sprite!.flipY = Random.value < 0.5f;
        }
        // Matching reads flipX as it now stands and takes no draw.
        Color c = _matchColorToFlip && _lockFlip
            ? (sprite!.flipX ? _color1 : _color2)
            : (Random.value < 0.5f ? _color1 : _color2);
        // Replaces the chosen colour's own alpha rather than capping it.
        c.a = _maxAlpha;
        sprite!.color = c;
    }
}
#pragma warning restore CA1050
