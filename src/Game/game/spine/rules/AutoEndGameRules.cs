using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Rules for short scenes that end by themselves: once the delay has run out the round-end countdown runs,
/// and the game ends and loads the next scene. The change sound carries on across that load.
/// </summary>
public class AutoEndGameRules : GameRules
{
    public float delay = 1f;
    public EffectSoundBank? sceneChangeSoundEffect;
    public bool applyTeamColors;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        delay -= Time.deltaTime;
        if (Application.isEditor && Input.GetKey(KeyCode.LeftControl) && Input.GetKeyDown(KeyCode.F6)) delay = 0f;
    }

    /// <summary>Ends the game at the next round-end countdown.</summary>
    public void ClearDelay()
    {
        Log.Info("clear Delay !");
        delay = 0f;
    }

    public override bool IsRoundEnding() => base.IsRoundEnding() || delay <= 0f;

    public override bool AreVictoryConditionsMet() => base.AreVictoryConditionsMet() || delay <= 0f;

    public override void StartRound()
    {
        base.StartRound();
        if (!applyTeamColors) return;
        DressInTeamColours(LeftTeam, leftCharacter);
        DressInTeamColours(RightTeam, rightCharacter);
    }

    static void DressInTeamColours(Team? team, Character? character)
    {
        if (!team || !character) return;
        CharacterColorizer? colorizer = character!.GetComponentInChildren<CharacterColorizer>();
        if (colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    public override void LoadNextScene()
    {
        if (sceneChangeSoundEffect)
        {
            EffectSoundInstance? sound = sceneChangeSoundEffect.Play();
            if (sound)
            {
                sound!.transform.SetParent(null, true);
                Engine.Scenes.MarkPersistent(sound.sceneObject);
            }
        }
        base.LoadNextScene();
    }
}
#pragma warning restore CA1050
