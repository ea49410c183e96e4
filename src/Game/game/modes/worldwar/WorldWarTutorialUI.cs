/*
 * Runs the warm-up story as steps counted by the inherited storyProgress: 0 to 3 are the cricket
 * rounds, 4 is the trench field. OnStart sets the scene for the current step.
 * CheckTutorialConditions then watches the cricket rounds for a death, while OnUpdate and the
 * coroutines lead through the trench tips. Both paths finish alike: storyProgress goes up, the
 * round is marked as checked and the game rules end the round. The crowd's voice and the tips'
 * progress are static, so a new instance picks them up, while the countdowns and hasCheered start
 * afresh.
 */
using System.Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The world war's warm-up story: a summer cricket match, a silent one, two rounds of grenades handed to the
/// bowlers, then the trenches with the soldier's tips (advance, grenade, ready). Each cricket round ends a few
/// seconds after the first death; the tips' progress lasts for the whole run of the game.
/// </summary>
public class WorldWarTutorialUI : TutorialUI
{
    const float AmbienceVolume = 0.2f;
    const float AmbienceFade = 0.5f;
    const float EarlyCrowdVolume = 0.2f;
    const float LateCrowdVolume = 0.6f;
    /// <summary>
    /// Early rounds run the countdown faster: 3 seconds at 1.5 per second end the round 2 seconds
    /// after a death, against the full 3 in steps 2 and 3.
    /// </summary>
    const float EarlyEndSpeed = 1.5f;
    const float CrowdFadeOutSeconds = 10f;

    /// <summary>World units across the view of the cricket steps: closer in than the trench field.</summary>
    public float storyViewWidth = 8f;
    public AudioClip? pleasantAmbience, crowdAmbience, silenceAmbience;
    static AudioSource? crowdSource;
    float timeToEndRound = 3f;
    float timeToSpawnGrenade = 1f;
    public EffectSoundBank? cheeringBank, cheeringBigBank;
    public Ball? grenadeTemplate;
    public SceneObject? timeToWarmUpTip, basicRulesTip, basicRulesTip2Player, advanceTip, grenadeTip, theFirstToThreePoints, readyTip;
    /// <summary>
    /// These turn true in this order, and OnStart picks the tip from them. hasKilled marks the end
    /// of an advance and hasThrownGrenade a soldier holding a grenade, so neither name is quite
    /// literal.
    /// </summary>
    static bool hasSeenTimeToWarmUp, hasKilled, hasThrownGrenade;
    /// <summary>
    /// Latches at the first death: the applause plays once and the crowd's volume is left alone
    /// from then on.
    /// </summary>
    bool hasCheered;
    WorldWarRules? worldWarRules;
    bool hasStartedAdvancing;

    /// <summary>
    /// A static field added to this class keeps its old value through a reset unless it is also
    /// cleared here.
    /// </summary>
    static WorldWarTutorialUI() => StaticResets.Register(static () =>
    {
        crowdSource = null;
        hasSeenTimeToWarmUp = hasKilled = hasThrownGrenade = false;
    });

    public static bool HasSeenTimeToWarmUp => hasSeenTimeToWarmUp;
    public static bool HasKilled => hasKilled;
    public static bool HasThrownGrenade => hasThrownGrenade;
    public static AudioSource? CrowdSource => crowdSource;
    public float TimeToEndRound => timeToEndRound;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!TutorialOn) return;
        // the story sets its own mood: no match tune under it
        Sound.Instance.playAutomatically = false;
        Sound.StopMusic();
    }

    protected override void OnStart()
    {
        base.OnStart();
        worldWarRules = GameRules.Get<WorldWarRules>();
        // Hidden ahead of the TutorialOn test, so these tips stay out of sight when the tutorial
        // is off too.
        Show(timeToWarmUpTip, false);
        Show(basicRulesTip, false);
        Show(basicRulesTip2Player, false);
        Show(advanceTip, false);
        Show(grenadeTip, false);
        Show(readyTip, false);
        if (!TutorialOn) return;

        HideScores();
        Sound music = Sound.Instance;
        switch (storyProgress)
        {
            case 1:
            case 2:
            case 3:
                NarrowView();
                Sound.PlayAmbience(silenceAmbience, AmbienceVolume, AmbienceFade, false);
                if (storyProgress == 1)
                {
                    // Step 0 may have started this voice unlooped; looping keeps it from running
                    // out during step 1.
                    if (crowdSource) crowdSource!.loop = true;
                    music.clappingSoundBank = cheeringBank;
                }
                else music.clappingSoundBank = cheeringBigBank;
                if (worldWarRules) worldWarRules!.DisableWorldWarRules();
                break;
            case 0:
                Sound.PlayAmbience(pleasantAmbience, AmbienceVolume, AmbienceFade, false);
                music.clappingSoundBank = cheeringBank;
                // Starts a voice only if none is alive, so replaying step 0 does not lay a second
                // crowd over the first.
                if (!crowdSource) PlayCrowdSource(0.1f, false);
                if (worldWarRules) worldWarRules!.DisableWorldWarRules();
                break;
            case 4:
                // Resumes at the first unfinished tip. With hasKilled true and hasThrownGrenade
                // false, for example, the grenade tip shows at once and the introduction is not
                // repeated.
                if (!hasSeenTimeToWarmUp) StartRoutine(ShowFirstTipRoutine());
                else if (hasKilled && hasThrownGrenade) Show(readyTip, true);
                else if (hasKilled) Show(grenadeTip, true);
                else Show(advanceTip, true);
                break;
        }
    }

    /// <summary>The crowd's loop as a persistent one-shot that the main menu clears away.</summary>
    public void PlayCrowdSource(float volume, bool loop)
    {
        AudioSource voice = Sound.PlayAudioClip(crowdAmbience, Vector3.zero, volume, 1f, 0f, false, null);
        // RaiseCrowd and the closing fade act on whichever voice was started last.
        crowdSource = voice;
        voice.loop = loop;
        voice.sceneObject.AddComponent<DestroyAudioInstanceOnMainMenu>();
    }

    protected override void CheckTutorialConditions()
    {
        base.CheckTutorialConditions();
        GameRules? rules = GameRules.Instance;
        float dt = Time.deltaTime;
        switch (storyProgress)
        {
            case 0:
            case 1:
                if (!hasCheered && !TitleCard.IsTitleCardActive) RaiseCrowd(EarlyCrowdVolume, dt);
                // The countdown below moves only once a character is dead or missing.
                if (BothAlive(rules)) return;
                if (!hasCheered)
                {
                    hasCheered = true;
                    Sound.Instance.clappingSoundBank.Play();
                    if (storyProgress == 0 && crowdSource) PlayCrowdSource(EarlyCrowdVolume, true);
                }
                timeToEndRound -= EarlyEndSpeed * dt;
                break;
            case 2:
            case 3:
                if (!hasCheered) RaiseCrowd(LateCrowdVolume, dt);
                if (BothAlive(rules))
                {
                    // The timer runs only while no ball is in play, so both bowlers get a grenade
                    // together one second after the last ball has gone.
                    if (GameRules.GetBallCount() != 0) return;
                    timeToSpawnGrenade -= dt;
                    if (timeToSpawnGrenade > 0f) return;
                    timeToSpawnGrenade = 1f;
                    HandGrenade(rules!.leftCharacter);
                    HandGrenade(rules.rightCharacter);
                    return;
                }
                if (!hasCheered)
                {
                    hasCheered = true;
                    Sound.Instance.clappingSoundBank.Play();
                    if (storyProgress == 3 && crowdSource)
                    {
                        // The voice lives on for 10 seconds, well past the 3 second countdown, so
                        // the crowd is not cut off when the round ends.
                        crowdSource!.sceneObject.AddComponent<FadeAudioSource>();
                        Destroy(crowdSource.sceneObject, CrowdFadeOutSeconds);
                    }
                }
                timeToEndRound -= dt;
                break;
            default:
                return;
        }
        if (timeToEndRound > 0f) return;
        // Raised before EndRound, so anything that call sets off already reads the new step.
        storyProgress++;
        hasFinishedCheckingThisRound = true;
        if (rules) rules!.EndRound();
    }

    static void RaiseCrowd(float target, float dt)
    {
        // Closes a fraction dt of the remaining gap per call: from 0.1 towards 0.2 with dt 0.02
        // gives 0.102. The change slows as it nears the target, and it also works downwards.
        if (crowdSource) crowdSource!.volume = Maths.Lerp(crowdSource.volume, target, dt);
    }

    /// <summary>
    /// Missing rules or a missing character count as not alive, so the round still runs out. A true
    /// result also guarantees that rules is set, which the grenade step relies on.
    /// </summary>
    static bool BothAlive(GameRules? rules) =>
        rules && Alive(rules!.leftCharacter) && Alive(rules.rightCharacter);

    static bool Alive(Character? character) => character && !character!.isDead;

    void HandGrenade(Character? character)
    {
        // A character that is not a Bowler gets nothing.
        Bowler? bowler = character as Bowler;
        if (bowler) bowler!.SpawnBall(grenadeTemplate);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Globals.Instance.isWarmupGame || storyProgress != 4 || !worldWarRules) return;
        WorldWarRules rules = worldWarRules!;
        // the tips travel with the camera along the field
        Vector3 p = transform.position;
        transform.position = new Vector3(rules.CameraTargetX, p.y, p.z);
        // Advances made before the introduction has finished do not count.
        if (!hasSeenTimeToWarmUp) return;

        if (!hasKilled)
        {
            // Remembers that an advance began, so that standing still at the start is not taken
            // for the end of one.
            if (rules.IsAdvancing) hasStartedAdvancing = true;
            else if (hasStartedAdvancing)
            {
                // the advance is over: the reinforcement is on the field
                hasKilled = true;
                Show(advanceTip, false);
                Show(grenadeTip, true);
            }
            return;
        }
        if (hasThrownGrenade) return;
        if (!HoldsGrenade(rules.leftCharacter) && !HoldsGrenade(rules.rightCharacter)) return;
        // Set before the routine starts, so later frames return early and cannot start a second
        // one.
        hasThrownGrenade = true;
        Show(grenadeTip, false);
        StartRoutine(Globals.Instance.IsEitherPlayerAI ? EndWarmupRoutine() : ShowFirstToThreePointsRoutine());
    }

    static bool HoldsGrenade(Character? character)
    {
        InfantaryMan? soldier = character as InfantaryMan;
        return soldier && soldier!.HoldingBall;
    }

    // Real time throughout: the game stands still while the basics are read.
    IEnumerator ShowFirstTipRoutine()
    {
        yield return new WaitRealSeconds(0.5f);
        while (TitleCard.IsTitleCardActive) yield return null;
        // The lock outlasts the 6.7 seconds of waits that follow (1 + 0.4 + 5 + 0.3) and is lifted
        // by hand at the end.
        InputManager.LockSceneInput(9f);
        yield return new WaitRealSeconds(1f);
        // Any exit added between here and the line that restores the time scale would leave the
        // game frozen.
        Time.timeScale = 0f;
        yield return new WaitRealSeconds(0.4f);
        Show(basicRulesTip, true);
        yield return new WaitRealSeconds(5f);
        Show(basicRulesTip, false);
        Show(basicRulesTip2Player, false);
        Show(advanceTip, true);
        yield return new WaitRealSeconds(0.3f);
        InputManager.ClearLockedInputAndUnlockScene();
        Time.timeScale = 1f;
        // Comes last because it opens the gate in OnUpdate that starts tracking the advance.
        hasSeenTimeToWarmUp = true;
    }

    IEnumerator EndWarmupRoutine()
    {
        yield return new WaitRealSeconds(1f);
        float waited = 0f;
        while (waited < 4f && GameRules.GetBallCount() > 0)
        {
            // Counts game time, unlike the waits around it. Balls still in play hold the ending
            // back for at most 4 such seconds.
            waited += Time.deltaTime;
            yield return null;
        }
        yield return new WaitRealSeconds(2f);
        MoveStoryOn();
    }

    IEnumerator ShowFirstToThreePointsRoutine()
    {
        yield return new WaitRealSeconds(2f);
        Show(theFirstToThreePoints, true);
        yield return new WaitRealSeconds(6.6f);
        Show(theFirstToThreePoints, false);
        yield return new WaitRealSeconds(1.5f);
        MoveStoryOn();
    }

    public IEnumerator ShowGrenadeTipRoutine()
    {
        yield return new WaitRealSeconds(3f);
        Show(grenadeTip, true);
    }

    void MoveStoryOn()
    {
        // Going from 4 to 5 also stops the tip tracking in OnUpdate.
        storyProgress++;
        hasFinishedCheckingThisRound = true;
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.EndRound();
    }

    protected override void TitleCardFinishedEvent()
    {
        if (!TutorialOn || TitleCard.IsTitleCardActive) return;
        // The trench step is left out, so it keeps its own wider view.
        if (storyProgress <= 3) NarrowView();
        HideScores();
    }

    void NarrowView()
    {
        // Does nothing until OnStart has fetched worldWarRules.
        if (worldWarRules && worldWarRules!.viewportHandler) worldWarRules.viewportHandler!.UnitsSize = storyViewWidth;
    }

    static void HideScores()
    {
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
    }

    static void Show(SceneObject? obj, bool show)
    {
        if (obj) obj!.SetActive(show);
    }
}
#pragma warning restore CA1050
