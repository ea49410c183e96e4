/*
 * Tracks which safe triggers the object is inside and which ground colliders it touches, and lets
 * TryKill judge the combined state. TryKill runs after each event that can complete the condition:
 * landing, leaving a safe trigger, or first leaving the tagged trigger.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// Kills its character when it touches the ground outside every safe trigger; with a tag set, only after a
/// trigger carrying that tag has been left once.
/// </summary>
public class KillOnGroundCollision : Behaviour
{
    public Character? character;
    public List<Collider> whileNotInTriggers = new();
    public string _afterExitTriggerWithTag = "";
    [System.NonSerialized] public HashSet<Collider> _inTriggers = new();
    [System.NonSerialized] public HashSet<Collider> _onGround = new();

    public bool DidExitTriggerOnce { get; set; }

    /// <summary>
    /// Without a tag there is nothing to wait for, so the condition counts as met from the start.
    /// </summary>
    protected override void OnCreate() => DidExitTriggerOnce = string.IsNullOrEmpty(_afterExitTriggerWithTag);

    protected override void OnTriggerEnter(Collider other)
    {
        if (whileNotInTriggers.Contains(other)) _inTriggers.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Removal comes before the tag check, so for a collider that is both safe and tagged the
        // second TryKill sees both changes.
        if (_inTriggers.Remove(other)) TryKill();
        if (!DidExitTriggerOnce && !string.IsNullOrEmpty(_afterExitTriggerWithTag) && other.sceneObject.CompareTag(_afterExitTriggerWithTag))
        {
            DidExitTriggerOnce = true;
            TryKill();
        }
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Tags.GROUND)) return;
        _onGround.Add(collision.collider);
        TryKill();
    }

    protected override void OnContactEnd(Collision collision)
    {
        // No TryKill here, since losing ground contact can only make death less likely.
        if (collision.gameObject.CompareTag(Tags.GROUND)) _onGround.Remove(collision.collider);
    }

    void TryKill()
    {
        if (_inTriggers.Count > 0 || _onGround.Count == 0 || !DidExitTriggerOnce) return;
        if (!character || character!.isDead) return;
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.IsRoundEnding()) return;
        foreach (Collider ground in _onGround)
        {
            // A ground collider destroyed during contact may still be in the set, so the first
            // live one is used. If none is live, nobody dies.
            if (!ground) continue;
            character.Die(null, ground.attachedRigidbody, character.transform.position, Vector3.zero);
            return;
        }
    }
}
#pragma warning restore CA1050
