using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The stands burst into applause, hands up, the moment the round starts ending; once a scene.</summary>
public class ClapWhenRoundEnding : Behaviour
{
    public SceneObject? clappingHands;
    public EffectSoundBank? clappingSounds;
    [NonSerialized] bool hasClapped;

    public bool HasClapped => hasClapped;

    static readonly System.Collections.Generic.List<ClipPlayer> s_players = new();

    // the hands bind their clips while the round loads, not in the frame the whole stand starts clapping
    protected override void OnStart()
    {
        if (!clappingHands) return;
        clappingHands!.GetComponentsInChildren(s_players, true);
        for (int i = 0; i < s_players.Count; i++) s_players[i].PrepareBindings();
        s_players.Clear();
    }

    protected override void OnUpdate()
    {
        if (hasClapped) return;
        GameRules? rules = GameRules.Instance;
        if (!rules || !rules!.IsRoundEnding()) return;
        hasClapped = true;
        if (clappingHands) clappingHands!.SetActive(true);
        if (clappingSounds) clappingSounds.Play();
        else Sound.PlayClaps(Vector3.zero, 1f, 1f);
    }
}
#pragma warning restore CA1050
