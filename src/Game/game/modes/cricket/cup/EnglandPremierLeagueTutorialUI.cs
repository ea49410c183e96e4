/*
 * Runs a three-step scripted sequence keyed on the inherited storyProgress. OnStart prepares the
 * scene for the step it finds, CheckTutorialConditions moves the story on and ends rounds, and
 * OnUpdate drives the crowd's volume. The characters array is filled only when OnStart runs at
 * step 2, so both the roar and the pass test depend on that start having happened.
 */
using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The league's warm-up story: a short kick-off, a plain round, then a crowd of players on the pitch whose
/// fans roar louder the more of them are sent flying; a few seconds after the pitch erupts the story moves on.
/// </summary>
public class EnglandPremierLeagueTutorialUI : TutorialUI
{
    const float KickOffSeconds = 3.4f;
    const float LiftedHeight = 1.5f;
    const float RoarHeight = 1.3f;
    const int LiftedToPass = 4;
    const float StepTimeout = 10f;
    const float AfterLiftSeconds = 7f;
    const float RoarPerCharacter = 2f;
    const float MaxRoar = 8f;
    const float RoarVolume = 0.044f;

    [NonSerialized] public float totalSceneTime;
    public AudioSource? crowdSounds;
    [NonSerialized] public Character[] characters = Array.Empty<Character>();
    public SoundHolder? clappingCrowdSounds;
    public EffectSoundBank? clappingCrowdSoundBank;

    /// <summary>
    /// Scratch list shared by all instances; it is emptied again after the copy so that this static
    /// field does not keep a finished scene's characters alive.
    /// </summary>
    static readonly List<Character> Found = new();

    protected override void OnStart()
    {
        base.OnStart();
        if (!TutorialOn)
        {
            // Only a step coarser than the default is brought down; a finer one is left as it is.
            if (Time.fixedDeltaTime > Globals.defaultFixedDeltaTime) Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
            return;
        }
        if (crowdSounds) crowdSounds!.sceneObject.SetActive(false);
        switch (storyProgress)
        {
            case 0:
            case 1:
                Sound music = Sound.Instance;
                music.cricketSounds = clappingCrowdSounds;
                music.clappingSoundBank = clappingCrowdSoundBank;
                break;
            case 2:
                if (crowdSounds) crowdSounds!.sceneObject.SetActive(true);
                Found.Clear();
                FindObjectsOfType(Found);
                characters = Found.ToArray();
                Found.Clear();
                break;
        }
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!TutorialOn || !crowdSounds || !crowdSounds!.sceneObject.activeSelf) return;
        int lifted = CountAbove(RoarHeight);
        // Three lifted characters give 6 * 0.044 = 0.264; from four upwards the clamp holds the
        // target at 8 * 0.044 = 0.352.
        float target = Maths.Clamp(RoarPerCharacter * lifted, 0f, MaxRoar) * RoarVolume;
        // Moves by deltaTime's share of the remaining gap, so the roar swells and fades over
        // roughly a second instead of jumping with each character.
        crowdSounds.volume = Maths.Lerp(crowdSounds.volume, target, Time.deltaTime);
    }

    /// <summary>How many of the round's characters have their torso above the height.</summary>
    public int CountAbove(float height)
    {
        int n = 0;
        foreach (Character character in characters)
            if (character && character.torsoRigidbody && character.torsoRigidbody!.position.y > height) n++;
        return n;
    }

    protected override void CheckTutorialConditions()
    {
        base.CheckTutorialConditions();
        GameRules? rules = GameRules.Instance;
        switch (storyProgress)
        {
            case 0:
                sceneCounter += Time.deltaTime;
                if (sceneCounter <= KickOffSeconds) return;
                if (rules) rules!.EndRound();
                storyProgress = 1;
                _hasAddedToStoryProgress = true;
                hasFinishedCheckingThisRound = true;
                break;
            case 1:
                // This step has no timer: the first check that reaches it moves the story on.
                storyProgress = 2;
                _hasAddedToStoryProgress = true;
                hasFinishedCheckingThisRound = true;
                break;
            case 2:
                totalSceneTime += Time.deltaTime;
                if (!_hasAddedToStoryProgress)
                {
                    // The flag splits step 2 in two phases. It is set once at least five
                    // characters are up, or after ten seconds regardless, while storyProgress
                    // stays at 2; later checks then run the closing seven-second wait below.
                    if (CountAbove(LiftedHeight) > LiftedToPass || totalSceneTime > StepTimeout) _hasAddedToStoryProgress = true;
                    return;
                }
                sceneCounter += Time.deltaTime;
                if (sceneCounter <= AfterLiftSeconds) return;
                storyProgress++;
                // Puts the physics step back to the default before the round is ended.
                Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
                if (rules) rules!.EndRound();
                hasFinishedCheckingThisRound = true;
                break;
        }
    }
}
#pragma warning restore CA1050
