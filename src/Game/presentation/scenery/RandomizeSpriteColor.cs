using System;
using Engine;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>
/// One colour of a list for its sprite, from its own seed; with the time flag the seed also takes the clock,
/// so the pick differs from run to run.
/// </summary>
public class RandomizeSpriteColor : Behaviour, IRandomizeable
{
    public Color[] _colors = { Color.white };
    public int _baseSeed = 12346;
    public bool _seedFromPosition;
    public bool _seedFromTime;
    public bool _inPlay = true;
    public bool _inEditor;

    [NonSerialized] bool _reportedEmpty;

    protected override void OnStart()
    {
        if (_inPlay) Randomize();
    }

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate()
    {
        if (_inEditor) Randomize();
    }

    public void Randomize()
    {
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (!sprite) return;
        if (_colors == null || _colors.Length == 0)
        {
            if (!_reportedEmpty) Log.Error("RandomizeSpriteColor on \"" + sceneObject.name + "\" has no colours: the sprite keeps its own.", this);
            _reportedEmpty = true;
            return;
        }
        Random.State saved = Random.state;
        int seed = _baseSeed;
        unchecked
        {
            if (_seedFromPosition) seed += SceneryRandom.PositionHash(transform.localPosition);
            if (_seedFromTime) seed += SceneryRandom.TimeHash(Time.realtimeSinceStartup);
        }
        Random.InitState(seed);
        sprite!.color = _colors[Random.Range(0, _colors.Length)];
        Random.state = saved;
    }
}
#pragma warning restore CA1050
