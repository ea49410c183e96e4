/*
 * Turns a hit into points: ReceiveHit calls AwardScore only for a damager with an owning
 * character, then destroys the listed components. A hit without an owner scores nothing but still
 * empties the list.
 */
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A target: every hit scores for the hitter's side; the first hit also clears away its destroy list.</summary>
public class AddScoreOnReceiveHit : Behaviour, IDamageable
{
    public int _score = 2;
    public bool _showScorePopup;
    public List<Component> _destroyOnHit = new();
    public EffectSoundBank? _scoreSound;

    static readonly Vector3 PopupLift = new(0f, 0.3f, 0f);

    public virtual void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (damager && damager.ownerCharacter) AwardScore(damager, hitPoint);
        while (_destroyOnHit.Count > 0)
        {
            Component c = _destroyOnHit[0];
            // Removed before it is destroyed, so the loop ends and a later hit finds the list
            // empty.
            _destroyOnHit.RemoveAt(0);
            if (c) Destroy(c);
        }
    }

    public void AwardScore(Damager? damager, Vector3 hitPoint)
    {
        GameRules? rules = GameRules.Instance;
        // Repeats the caller's checks because the method is public; without rules there is no
        // score, popup or sound.
        if (!rules || !damager || !damager!.ownerCharacter) return;
        int side = damager.ownerCharacter!.playerSide;
        rules!.ModifyScore(side, _score, true);
        if (_showScorePopup) rules.ShowScorePopup(hitPoint + PopupLift, _score, rules.GetTeamUIColor(side), true);
        if (_scoreSound) _scoreSound.Play(hitPoint);
    }
}
#pragma warning restore CA1050
