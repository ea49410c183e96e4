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
    /// <summary>The ribbon's rope; breaking the line takes out joint <see cref="breakIndex"/>.</summary>
    public VerletStaticRope? _rope;
    public int breakIndex = 5;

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
        Cross(other.GetComponentInParent<Character>(), other.attachedRigidbody!.velocity);
    }

    /// <summary>A body of <paramref name="crosser"/> (or of nobody) went through the ribbon at <paramref name="velocity"/>.</summary>
    public void Cross(Character? crosser, Vector3 velocity = default)
    {
        if (_triggered) return;
        BreakRibbon(velocity);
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

    void BreakRibbon(Vector3 velocity)
    {
        if (_broken) return;
        _broken = true;
        // a ribbon two lanes share parts once
        if (!(_otherLine && _otherLine!._broken && _otherLine._rope == _rope)) SnapRope(velocity);
        if (_fullRibbon) _fullRibbon!.SetActive(false);
        foreach (SceneObject piece in _brokenRibbons)
            if (piece) piece.SetActive(true);
        if (_otherLine) _otherLine!.BreakRibbon(velocity);
    }

    // the two loose ends are flung on at twice the breaker's speed
    void SnapRope(Vector3 velocity)
    {
        List<VerletStaticRope.VerletJoint>? joints = _rope ? _rope!.joints : null;
        if (joints == null || breakIndex < 0 || breakIndex >= joints.Count) return;
        VerletStaticRope.VerletJoint joint = joints[breakIndex];
        Vector3 fling = velocity * (2f * Time.fixedDeltaTime);
        joint.GetP1(_rope!).lastPos -= fling;
        joint.GetP2(_rope!).lastPos -= fling;
        joints.RemoveAt(breakIndex);
    }
}
#pragma warning restore CA1050
