using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The fight for the trophy once a side has won the match: a last free round where every kill gets long
/// applause. When its victory condition ends the round, the match counts as finished, is recorded in the
/// profile, and the next scene loads.
/// </summary>
public class UltraCricketTrophyRules : UltraInterludeRules
{
    public const float EndingHold = 3f;
    public const float LongClapVolume = 0.7f;
    public const int LongClaps = 3;

    public SceneObject? clappingHands;
    public List<AudioClip?> longClapSounds = new();

    public override void StartRound()
    {
        if (clappingHands) clappingHands!.SetActive(false);
        StartInterludeRound();
    }

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        if (!_victory) base.HandleCharacterKilled(killedCharacter, deathType, damager);
        // one long clap a second, three times over
        for (int i = 0; i < LongClaps; i++)
        {
            AudioClip? clap = longClapSounds.Count > 0 ? longClapSounds[Engine.Random.Range(0, longClapSounds.Count)] : null;
            if (clap) Sound.PlayAudioClip(clap, Vector3.zero, LongClapVolume, 1f, i, true, null);
        }
        if (clappingHands) clappingHands!.SetActive(true);
    }

    // without a victory condition the fight goes on until something else ends it
    public override bool IsRoundEnding() => _victory ? _victory!.IsRoundEnding() : _isEnding;

    protected override IEnumerator Ending()
    {
        Globals globals = Globals.Instance;
        globals.numberOfUltraCricketGames++;
        Log.Info("Ultra cricket match over: games " + globals.leftAgeVictories + " - " + globals.rightAgeVictories);
        // the finished match goes into the profile like any other game, with the deciding game's points
        EndGame();
        yield return new WaitSeconds(EndingHold);
        SceneLoader.LoadScene(nextSceneName, LoadSceneMode.Single);
    }
}
#pragma warning restore CA1050
