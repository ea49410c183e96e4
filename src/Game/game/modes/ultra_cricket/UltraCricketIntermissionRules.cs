/*
 * Runs a join screen up to the start of a match. OnStart lays the scene out for one or two
 * players, holds the gear dropper off, hooks the teacups and puts a tip over each character found.
 * A clink arrives in OnTeacupClinked, which fills both join amounts and calls
 * StartTransitionToGame. That sets the start timer, plays the sounds and starts BringGear, which
 * changes the prompt, makes new tips and lets the dropper run.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A join screen over tea: the two sides start a new ultra match by clinking teacups (or by the join bars).
/// The clink brings sunshine and a riser, and the gear comes down while the match gets ready. Starting resets
/// the whole match, so this can open a match but never sit between its games.
/// </summary>
public class UltraCricketIntermissionRules : JoinGameManager
{
    public const string GearPrompt = "Prepare your equipment";
    public const float GearPromptDelay = 1f, AmbienceFade = 0.5f;
    public const int TipRepeats = 3;
    public static readonly Vector2 TipOffset = new(0f, 1f);

    public float startGameDelay;
    public EquipmentDropper? equipmentDropper;
    public OlympicsInGameTip? inGameTipTemplate;
    public SceneObject? leftJoinedMedal, rightJoinedMedal;
    public AudioClip? sunnyAmbienceClip;
    public float sunnyAmbienceVolume;
    public AudioClip? riserClip;
    public float riserVolume;
    public SceneObject? lightTorchText;
    public ParticleSystem? winnerConfetti;
    public SceneObject[] activeIfSinglePlayer = System.Array.Empty<SceneObject>();
    public SceneObject[] inactiveIfSinglePlayer = System.Array.Empty<SceneObject>();
    public Transform[] offsetIfSinglePlayer = System.Array.Empty<Transform>();
    public Vector3 offsetIfSinglePlayerAmount = new(-2f, 0f, 0f);
    /// <summary>
    /// Used as the anchor's x itself, not added to it: an anchor at (-5, 1, 0) goes to (-3, 1, 0)
    /// with the default.
    /// </summary>
    public float offsetCharacterIfSinglePlayerAmount = -3f;

    [System.NonSerialized] public Character? _leftCharacter, _rightCharacter;
    [System.NonSerialized] public OlympicsInGameTip? _leftCharacterTip, _rightCharacterTip;
    [System.NonSerialized] public bool _clinked;

    public bool IsSinglePlayer { get; private set; }

    protected override void OnStart()
    {
        IsSinglePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        // Held off from the start so that no gear falls while the sides are still joining;
        // BringGear switches it on.
        if (equipmentDropper) equipmentDropper!.enabled = false;
        if (IsSinglePlayer)
        {
            LayOutForOnePlayer(activeIfSinglePlayer, inactiveIfSinglePlayer, offsetIfSinglePlayer, offsetIfSinglePlayerAmount, leftJoinedMedal);
            // the left athlete stands where the pair would have
            if (leftSpawnAnchor)
            {
                Vector3 a = leftSpawnAnchor!.position;
                leftSpawnAnchor.position = new Vector3(offsetCharacterIfSinglePlayerAmount, a.y, a.z);
            }
        }
        // Comes after the anchor has been moved, so the base start already sees the one-player
        // position, and before FindCharacters, which looks only once.
        base.OnStart();
        StartRoutine(ClinkDetector.HookAllWhenPresent(OnTeacupClinked, "CLINKERS!"));
        FindCharacters();
        if (leftJoinedMedal) leftJoinedMedal!.SetActive(false);
        if (rightJoinedMedal) rightJoinedMedal!.SetActive(false);
        SetupTips();
        // over the leader himself
        UltraCricketHalfTimeRules.CelebrateLeader(winnerConfetti, _leftCharacter, _rightCharacter, 1f);
    }

    /// <summary>
    /// Keeps the first character met on each side, -1 for left and 1 for right. A side with nobody
    /// stays null, and Tip then makes no tip for it.
    /// </summary>
    void FindCharacters()
    {
        var characters = new List<Character>();
        FindObjectsOfType(characters);
        _leftCharacter = null;
        _rightCharacter = null;
        foreach (Character c in characters)
        {
            if (c.playerSide == -1 && !_leftCharacter) _leftCharacter = c;
            else if (c.playerSide == 1 && !_rightCharacter) _rightCharacter = c;
        }
    }

    public void SetupTips()
    {
        _leftCharacterTip = Tip(_leftCharacter);
        _rightCharacterTip = Tip(_rightCharacter);
    }

    OlympicsInGameTip? Tip(Character? character)
    {
        if (!character || !inGameTipTemplate) return null;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.sceneObject.SetActive(true);
        tip.Show(character!, TipOffset, 0, InGameTip.TapKey, "");
        tip.repeatCount = TipRepeats;
        return tip;
    }

    public void OnTeacupClinked(ClinkDetector a, ClinkDetector b)
    {
        _ = a;
        _ = b;
        Log.Info("CLINK!");
        // Only the first clink counts; a later one would start the transition, its sounds and the
        // gear routine over again.
        if (_clinked) return;
        _clinked = true;
        leftJoinAmount = 1f;
        rightJoinAmount = 1f;
        // The old tips go before the transition starts, because BringGear calls SetupTips, which
        // overwrites both fields and with them the only references held here.
        if (_leftCharacterTip) Destroy(_leftCharacterTip!.sceneObject);
        if (_rightCharacterTip) Destroy(_rightCharacterTip!.sceneObject);
        StartTransitionToGame();
    }

    public override void StartTransitionToGame()
    {
        base.StartTransitionToGame();
        // Set after the base call, so startGameDelay stands whatever the base put in the timer.
        startGameTimer = startGameDelay;
        Sound.PlayAmbience(sunnyAmbienceClip, sunnyAmbienceVolume, AmbienceFade, false);
        Sound.PlaySoundEffectAt(riserClip, riserVolume, 1f, Vector3.zero, null);
        StartRoutine(BringGear());
    }

    /// <summary>
    /// Hides the prompt for GearPromptDelay, then brings it back with the gear text in all its
    /// labels, inactive ones included, and only then lets the dropper run.
    /// </summary>
    IEnumerator BringGear()
    {
        if (lightTorchText) lightTorchText!.SetActive(false);
        yield return new WaitSeconds(GearPromptDelay);
        if (lightTorchText)
        {
            lightTorchText!.SetActive(true);
            var labels = new List<WorldText>();
            lightTorchText.GetComponentsInChildren(labels, true);
            foreach (WorldText label in labels) label.text = GearPrompt;
        }
        SetupTips();
        if (equipmentDropper) equipmentDropper!.enabled = true;
    }

    protected override void OnUpdate()
    {
        // Checked each frame rather than once, because BringGear switches the text on again after
        // its wait, in a one-player game too.
        base.OnUpdate();
        // one player has no gear to prepare
        if (IsSinglePlayer && lightTorchText && lightTorchText!.activeSelf) lightTorchText.SetActive(false);
    }
}
#pragma warning restore CA1050
