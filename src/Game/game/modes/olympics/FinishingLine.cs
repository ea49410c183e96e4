using System.Collections.Generic;
using Engine;
using ScriptableData.Events;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The finishing ribbon: the first athlete through it snaps it and is reported once a round. A line that
/// belongs to one side reports that side's athlete whoever breaks it; two lanes may share one ribbon.
/// </summary>
public class FinishingLine : Behaviour
{
    /// <summary>The side this line reports; 0: whoever crosses.</summary>
    public int _side;
    public SceneObject? _fullRibbon;
    public List<SceneObject> _brokenRibbons = new();
    public CharacterEventData? _postCrossedFinishingLine;
    public SoundBank? _ribbonSnapSoundBank;
    public FinishingLine? _otherLine;

    bool _triggered, _broken;

    public bool Triggered => _triggered;
    public bool Broken => _broken;

    protected override void OnStart()
    {
        _triggered = false;
        _broken = false;
        if (_fullRibbon) _fullRibbon!.SetActive(true);
        foreach (SceneObject piece in _brokenRibbons)
            if (piece) piece.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered || !other.attachedRigidbody) return;
        Cross(other.GetComponentInParent<Character>());
    }

    /// <summary>A body of <paramref name="crosser"/> (or of nobody) went through the ribbon.</summary>
    public void Cross(Character? crosser)
    {
        if (_triggered) return;
        BreakRibbon();
        // a shared ribbon: the other lane already reported its runner
        if (_otherLine && _otherLine!._triggered) return;
        if (!crosser) return;
        _triggered = true;
        Character? reported = crosser;
        if (_side != 0 && crosser!.playerSide != _side)
        {
            GameRules? rules = GameRules.Instance;
            reported = rules ? rules!.GetCharacterByPlayerSide(_side) : null;
        }
        if (reported && _postCrossedFinishingLine) _postCrossedFinishingLine!.Post(reported!);
        _ribbonSnapSoundBank.Play();
    }

    void BreakRibbon()
    {
        if (_broken) return;
        _broken = true;
        if (_fullRibbon) _fullRibbon!.SetActive(false);
        foreach (SceneObject piece in _brokenRibbons)
            if (piece) piece.SetActive(true);
        if (_otherLine) _otherLine!.BreakRibbon();
    }
}
#pragma warning restore CA1050
