using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Switches a character's uprights with its button: normally they stand it up and let go while the
/// button is down; with <see cref="downEnabled"/> they work only while it is down.
/// </summary>
public class UprightEnable : Behaviour, IInputListener
{
    public List<CharacterUpright> uprights = new();
    public bool downEnabled;

    protected override void OnStart()
    {
        uprights = new List<CharacterUpright>(sceneObject.GetComponentsInChildren<CharacterUpright>());
        SetAll(!downEnabled);
    }

    public void OnPress(int side) => SetAll(downEnabled);

    public void OnHold(int side) { }

    public void OnRelease(int side) => SetAll(!downEnabled);

    public void Disable() => SetAll(false);

    void SetAll(bool on)
    {
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].enabled = on;
    }
}

/// <summary>
/// Lets a character's uprights go for a moment on every press: the wobble that makes a press visible.
/// Each press schedules its own re-enable; none is cancelled.
/// </summary>
public class DisableUprightsOnPress : Behaviour, IInputListener
{
    public float disableTime = 0.3f;
    public List<CharacterUpright> uprights = new();

    Character? _character;

    protected override void OnStart()
    {
        uprights.AddRange(sceneObject.GetComponentsInChildren<CharacterUpright>());
        _character = GetComponentInParent<Character>();
    }

    public void OnPress(int side)
    {
        DisableUprights();
        CallLater(nameof(ReenableUprights), disableTime);
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    public void DisableUprights()
    {
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].enabled = false;
    }

    public void ReenableUprights()
    {
        // a character that died or went limp since the press stays down: a corpse must not stand back up
        if (_character && (_character!.isDead || _character.isLimp)) return;
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].enabled = true;
    }
}
#pragma warning restore CA1050
