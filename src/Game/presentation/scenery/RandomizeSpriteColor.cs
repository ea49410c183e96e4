using System;
using Engine;
using Framework;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>
/// One colour of a list for its sprite, from its own seed; with the time flag the seed also takes the clock,
/// so the pick differs from run to run.
/// </summary>
public class RandomizeSpriteColor : DressingRandomizer
{
    public Color[] _colors = { Color.white };
    public int _baseSeed = 12346;
    public bool _seedFromPosition;
    public bool _seedFromTime;

    [NonSerialized] bool _reportedEmpty;

    public override void Randomize()
    {
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (!sprite) return;
        if (_colors == null || _colors.Length == 0)
        {
            if (!_reportedEmpty) Log.Error("RandomizeSpriteColor on \"" + sceneObject.name + "\" has no colours: the sprite keeps its own.", this);
            _reportedEmpty = true;
            return;
        }
        int seed = _baseSeed;
        unchecked
        {
            if (_seedFromPosition) seed += SceneryRandom.PositionHash(transform.localPosition);
            if (_seedFromTime) seed += SceneryRandom.TimeHash(Time.realtimeSinceStartup);
        }
        using var seeded = new TemporaryRandomSeed(seed);
        sprite!.color = _colors[Random.Range(0, _colors.Length)];
    }
}
#pragma warning restore CA1050
