/*
 * Runs the ladder between rounds through coroutines and three flags, isSelectingTeam,
 * isSelectingUpgrade and canAdvanceToKnighting, which OnUpdate reads to route input.
 * ShowTeamSelection fills the carousel, SelectTeamRoutine stores the pick, and ShowLadder then
 * reloads the active scene or, once the stored position has reached the number of opponents,
 * starts ShowLadderRoutine. That routine builds the rows and ends in the victory or in a reload of
 * its own. Team, position and upgrades outlive a reload through Globals and the profile; the
 * static nextSceneInputLockTime makes the next overlay open with a camera descent.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Collections;
using Engine.UI;
using Game.Frontend;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The ladder overlay of a match scene: the team carousel, the ladder of opponents, the upgrade choice and the
/// cup victory. Between games it reloads the round; once the last opponent has fallen it shows the victory and
/// hands over to the knighting.
/// </summary>
public class InGameLadderUI : SingletonBehaviour<InGameLadderUI>, IInputListener
{
    /// <summary>Under autoplay the team choice and the knighting go ahead by themselves after this long.</summary>
    public const float AutoplayDelay = 3f;

    /// <summary>
    /// NewEntry copies this for the carousel, the opponents' rows and the player's panel; without
    /// it the loaders build no entries.
    /// </summary>
    public LadderTeamEntry? ladderTeamEntryTemplate;
    public TeamUpgradeButton? teamUpgradeButtonTemplate;
    /// <summary>Triggers "ShowLadderEntries", "IncrementLadder", "ShowVSText", "ShiftUp", "ShowUpgrades", "HideUpgrades".</summary>
    public Animator? animator;
    public Transform? teamSelectionEntriesContainer, teamUpgradeButtonsContainer;
    public SceneObject? teamSelectHeader, teamSelectButton;
    public WorldText? upgradeHeader, upgradeDescriptionText;
    public SceneObject? confirmUpgradeButton, skipUpgradeButton;
    public float entriesContainerScrollSpeed = 8f;
    public float teamSelectionFlagSpacing = 3f;
    public Transform? opponentTeamEntriesContainer;
    public SceneObject? teamSelectionContainer, ladderContainer, upgradesContainer;
    public Transform? playerTeamPanel, opponentTeamPanel;
    public QuickScoreSelector? quickScoreSelector;
    /// <summary>
    /// With this on and a selector set, ShowLadderRoutine holds the next round back until a score
    /// is picked.
    /// </summary>
    public bool showScoreSelector = true;
    public ParticleSystem? confettiParticles;
    public WorldText? ladderVictoryText;
    public SceneObject? knightingButton;
    public SceneObject? clappingHands;
    public Transform? entriesScaler;
    /// <summary>Rows of the ladder stand this far apart, later opponents higher.</summary>
    public float ladderRowSpacing = 1.6f;

    /// <summary>
    /// OnUpdate tests these in this order, so a team choice takes a submit before an upgrade
    /// choice, and that before the knighting.
    /// </summary>
    bool isSelectingTeam, isSelectingUpgrade, canAdvanceToKnighting;
    readonly List<LadderTeamEntry> teamSelectionEntries = new();
    readonly List<TeamUpgradeButton> teamUpgradeButtons = new();
    readonly List<LadderTeamEntry> opponentTeamEntries = new();
    int selectedTeamIndex;
    /// <summary>
    /// Local position the carousel eases towards. It moves one spacing per step and is not wrapped;
    /// FollowCarousel moves the rows round instead.
    /// </summary>
    Vector3 entriesContainerTargetPosition;
    TeamUpgrade? selectedTeamUpgrade;
    /// <summary>
    /// Either this or hasChosenUpgrade ends the wait in ShowLadderRoutine, which clears both before
    /// it shows new buttons.
    /// </summary>
    bool skipTeamUpgrade;
    bool hasChosenUpgrade;
    /// <summary>
    /// The carousel entry the player picked, or the one LoadLadderEntries builds in its place when
    /// the ladder is shown after a game.
    /// </summary>
    LadderTeamEntry? playerTeamEntry;
    /// <summary>
    /// In seconds, and static because it must outlive the scene load: ShowLadderRoutine sets it
    /// just before loading, and the next OnCreate uses it and puts it back to 0.
    /// </summary>
    static float nextSceneInputLockTime;
    Animator? _cameraAnimator;
    InGameUI? _inGameUI;
    /// <summary>
    /// One timer for all the autoplayed steps; each step sets it to 0 as it opens, so that it gets
    /// the full delay.
    /// </summary>
    float _autoplayTimer;
    /// <summary>
    /// Keeps a second SelectTeamRoutine from starting while the first is still flying the entry to
    /// its panel.
    /// </summary>
    bool _selectingRoutineRunning;

    static InGameLadderUI() => StaticResets.Register(static () => nextSceneInputLockTime = 0f);

    /// <summary>
    /// While this is false, UpdateCanPause leaves Globals.canPause as it stands, so other code can
    /// hold its own value.
    /// </summary>
    public bool AllowPauseChecking { get; set; } = true;
    public bool IsSelectingTeam => isSelectingTeam;
    public bool IsSelectingUpgrade => isSelectingUpgrade;
    public bool CanAdvanceToKnighting => canAdvanceToKnighting;
    public int SelectedTeamIndex => selectedTeamIndex;
    public IReadOnlyList<LadderTeamEntry> OpponentTeamEntries => opponentTeamEntries;
    public IReadOnlyList<TeamUpgradeButton> TeamUpgradeButtons => teamUpgradeButtons;

    protected override void OnCreate()
    {
        base.OnCreate();
        Camera? main = Camera.main;
        _cameraAnimator = main ? main!.GetComponent<Animator>() : null;
        // A time above 0 means the last overlay's ShowLadderRoutine loaded this scene, so it opens
        // with the camera coming down. Otherwise the ladder and the team choice both start hidden.
        if (nextSceneInputLockTime > 0f)
        {
            InputManager? input = InputManager.Instance;
            if (input) input!.LockInputTemporarily(nextSceneInputLockTime);
            GameRules? rules = GameRules.Instance;
            if (rules) rules!.CameraIsDescending = true;
            if (_cameraAnimator)
            {
                _cameraAnimator!.enabled = true;
                _cameraAnimator.SetTrigger("Descend");
                Cue(CueKind.CameraDown);
            }
            // the rig has no descend state of its own here: it is down once the input lock ends
            StartRoutine(DescendFor(nextSceneInputLockTime));
            // DescendFor already has its copy, so clearing the static here only keeps a later load
            // from descending again.
            nextSceneInputLockTime = 0f;
            SetActive(teamSelectionContainer, false);
            Globals globals = Globals.Instance;
            // The flag in Globals lets the introduction play on the first descent and not on those
            // of later rounds.
            if (globals.selectedGameType == GameType.TheAshesWorldCup && globals.commentaryOn && !globals.hasPlayedIntroCommentary)
            {
                globals.hasPlayedIntroCommentary = true;
                Commentator.CommentOnStartOfRound(0f);
            }
        }
        else
        {
            SetActive(ladderContainer, false);
            SetActive(teamSelectionContainer, false);
        }
        SetActive(clappingHands, false);
    }

    protected override void OnStart() => _inGameUI = InGameUI.Instance;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // UpdateCanPause may have left this false while the pause button was hidden, and Globals
        // would keep that after the overlay is gone. HasInstance is asked first so that the
        // instance is touched only when there is one.
        if (Globals.HasInstance) Globals.Instance.canPause = true;
    }

    IEnumerator DescendFor(float seconds)
    {
        yield return new WaitSeconds(seconds);
        OnCameraDescendExited();
    }

    /// <summary>
    /// Clears the flag OnCreate raised, which tells the rules that the camera is down. It only ever
    /// sets false, so a second call changes nothing.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the overlay's own operation, called by the camera rig")]
    public void OnCameraDescendExited()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.CameraIsDescending = false;
    }

    static void SetActive(SceneObject? obj, bool active)
    {
        if (obj) obj!.SetActive(active);
    }

    protected override void OnUpdate()
    {
        UpdateCanPause();
        // Left and right come before submit, so pressing both in one frame moves the choice first
        // and then confirms the new one.
        if (isSelectingTeam || isSelectingUpgrade)
        {
            if (InputWrapper.PressedDpadLeft() || InputWrapper.GetKeyDown(KeyCode.LeftArrow)) OnSwipedLeft();
            else if (InputWrapper.PressedDpadRight() || InputWrapper.GetKeyDown(KeyCode.RightArrow)) OnSwipedRight();
        }

        if (isSelectingTeam)
        {
            FollowCarousel();
            // The routine turns isSelectingTeam off among its first steps, which takes later
            // frames out of this branch.
            if (InputWrapper.PressedSubmit() || Autoplayed()) StartRoutine(SelectTeamRoutine());
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (board) board!.HideBallCounters();
        }
        else if (isSelectingUpgrade)
        {
            if (InputWrapper.PressedSubmit() || Autoplayed())
            {
                // Submit means confirm or skip depending on the toggles: one on confirms it, none
                // on skips. Autoplay presses no toggle, so with none on it skips.
                if (AnyUpgradeOn()) ConfirmTeamUpgradeSelection();
                else SkipTeamUpgrade();
            }
        }
        else if (canAdvanceToKnighting && (InputWrapper.PressedSubmit() || Autoplayed()))
        {
            // ConfirmLadderVictory turns canAdvanceToKnighting off, so later frames do not load
            // the knighting again.
            SetActiveMapToGameplay();
            ConfirmLadderVictory();
        }
    }

    /// <summary>
    /// Adds this frame's time on each call, so it may be asked only once a frame or the delay runs
    /// short. With frames of 0.02 seconds it answers true after about 150 calls, then counts from 0
    /// again. Without autoplay it counts nothing.
    /// </summary>
    bool Autoplayed()
    {
        if (!GameHarness.autoplay) return false;
        _autoplayTimer += Time.deltaTime;
        if (_autoplayTimer < AutoplayDelay) return false;
        _autoplayTimer = 0f;
        return true;
    }

    void FollowCarousel()
    {
        if (!teamSelectionEntriesContainer) return;
        Transform container = teamSelectionEntriesContainer!;
        InputManager? input = InputManager.Instance;
        // The swipe as a share of the screen's width: 480 pixels on a screen of 1920 is 0.25,
        // which shifts the target by 0.75 at a spacing of 3. No input manager or a width of 0
        // gives no shift.
        float swipe = input && Screen.width > 0 ? input!.currentSwipeOffset.x / Screen.width : 0f;
        Vector3 target = entriesContainerTargetPosition + new Vector3(teamSelectionFlagSpacing * swipe, 0f, 0f);
        // The clamp keeps a slow frame from overshooting: at speed 8 a frame of 0.02 seconds
        // covers 0.16 of the way, and one of 0.125 or longer lands on the target.
        container.localPosition = Vector3.Lerp(container.localPosition, target, Maths.Clamp01(entriesContainerScrollSpeed * Time.deltaTime));
        // an endless carousel: rows that run off one end come back at the other
        float d = teamSelectionFlagSpacing * teamSelectionEntries.Count;
        // Five teams at a spacing of 3 make d 15, so a row 8 to the left of the middle moves to 7
        // on the right. The distance is taken in world space, because the container itself slides.
        float middle = transform.position.x;
        foreach (LadderTeamEntry entry in teamSelectionEntries)
        {
            if (!entry) continue;
            Vector3 p = entry.transform.position;
            if (p.x - middle < -d / 2f) entry.transform.position = new Vector3(p.x + d, p.y, p.z);
            else if (p.x - middle > d / 2f) entry.transform.position = new Vector3(p.x - d, p.y, p.z);
        }
    }

    public void UpdateCanPause()
    {
        // The button is looked for through _inGameUI, which OnStart fills; until then canPause is
        // not touched.
        if (!AllowPauseChecking || !Globals.HasInstance || !_inGameUI || !_inGameUI!.pauseButton) return;
        // Pausing follows the pause button: hiding the button is enough to forbid it.
        Globals.Instance.canPause = _inGameUI.pauseButton!.activeSelf;
    }

    /// <summary>
    /// Goes to whichever choice is open, the team first; with neither open the swipe does nothing.
    /// </summary>
    public void OnSwipedLeft()
    {
        if (isSelectingTeam) CycleTeamSelection(-1);
        else if (isSelectingUpgrade) CycleUpgradeSelection(-1);
    }

    public void OnSwipedRight()
    {
        if (isSelectingTeam) CycleTeamSelection(1);
        else if (isSelectingUpgrade) CycleUpgradeSelection(1);
    }

    // there are no flicks on the desktop, so each side's button turns the carousel its way
    public virtual void OnPress(int side) => CycleTeamSelection(side);
    /// <summary>
    /// One press is one step: holding does not repeat it, and letting go does nothing.
    /// </summary>
    public virtual void OnHold(int side) { }
    public virtual void OnRelease(int side) { }

    // ---- team choice ----

    public virtual void ShowTeamSelection(LadderPositionData ladderPositionData)
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board)
        {
            board!.HideScores();
            board.HideBallCounters();
        }
        Log.Info("InGameLadderUI: team selection for " + ladderPositionData.gameType);
        isSelectingTeam = true;
        _autoplayTimer = 0f;
        SetActive(teamSelectionContainer, true);
        SetActive(teamSelectHeader, true);
        SetActive(teamSelectButton, true);
        // SelectTeamRoutine switches back to the gameplay map once a team is picked.
        SetActiveMapToDefault();
        LoadTeamSelectionEntries();
        if (_cameraAnimator)
        {
            _cameraAnimator!.enabled = true;
            _cameraAnimator.SetBool("IsRaised", true);
            Cue(CueKind.CameraUp);
        }
        // UpdateCanPause reads this button, so hiding it also stops pausing during the choice.
        InGameUI.HidePauseButton();
    }

    /// <summary>
    /// Destroys the old rows and builds one per team in the order of the list. Without a list, a
    /// template or a container no row is built, and SelectTeamRoutine then logs an error and ends.
    /// </summary>
    public void LoadTeamSelectionEntries()
    {
        foreach (LadderTeamEntry entry in teamSelectionEntries)
            if (entry) Destroy(entry.sceneObject);
        teamSelectionEntries.Clear();
        LadderTeamList? list = SelectedLadderList();
        if (list != null && ladderTeamEntryTemplate && teamSelectionEntriesContainer)
        {
            foreach (Team? team in list.playerTeams)
            {
                if (!team)
                {
                    Log.Warning("InGameLadderUI: an empty player team in the ladder of " + list.gameType + "; skipped");
                    continue;
                }
                LadderTeamEntry entry = NewEntry(teamSelectionEntriesContainer!);
                // The count before the row is added is its index, so the rows stand at 0, 3, 6 and
                // so on, and a skipped team leaves no gap.
                entry.transform.localPosition = new Vector3(teamSelectionFlagSpacing * teamSelectionEntries.Count, 0f, 0f);
                entry.Setup(team, false, 0f, true, entriesScaler);
                if (entry.animator) entry.animator!.SetBool("IsEnlarged", true);
                entry.SetFlagVisible(true);
                entry.SetFlagWaving(false);
                teamSelectionEntries.Add(entry);
            }
        }
        selectedTeamIndex = 0;
        // The target starts where the container is now, so nothing slides until the first step.
        if (teamSelectionEntriesContainer) entriesContainerTargetPosition = teamSelectionEntriesContainer!.localPosition;
        Highlight();
    }

    /// <summary>
    /// Callers check the template first. The copy is switched on here whether or not the template
    /// is active.
    /// </summary>
    LadderTeamEntry NewEntry(Transform parent)
    {
        SceneObject copy = Instantiate(ladderTeamEntryTemplate!.sceneObject, parent);
        copy.SetActive(true);
        return copy.GetComponent<LadderTeamEntry>()!;
    }

    /// <summary>
    /// Takes -1 or 1. With five teams a step right from 4 goes to 0 and a step left from 0 goes to
    /// 4; a bigger step over an end would land on the first or last team instead of counting round.
    /// </summary>
    public void CycleTeamSelection(int direction)
    {
        if (!isSelectingTeam || teamSelectionEntries.Count == 0) return;
        selectedTeamIndex += direction;
        if (selectedTeamIndex < 0) selectedTeamIndex = teamSelectionEntries.Count - 1;
        else if (selectedTeamIndex >= teamSelectionEntries.Count) selectedTeamIndex = 0;
        // Against the direction, because the container must slide left to bring the next flag on
        // the right to the middle.
        entriesContainerTargetPosition.x -= teamSelectionFlagSpacing * direction;
        Highlight();
        // the flag that comes to the middle starts to wave
        Cue(CueKind.Flag);
    }

    // the row in the middle waves its flag
    void Highlight()
    {
        // Every row is set, not just the new one, so the flag that was waving before stops.
        for (int i = 0; i < teamSelectionEntries.Count; i++)
            if (teamSelectionEntries[i]) teamSelectionEntries[i].SetFlagWaving(i == selectedTeamIndex);
    }

    /// <summary>
    /// The way in for callers other than OnUpdate; it starts nothing when no choice is open or a
    /// pick is already under way.
    /// </summary>
    public void SelectTeam()
    {
        if (isSelectingTeam && !_selectingRoutineRunning) StartRoutine(SelectTeamRoutine());
    }

    /// <summary>
    /// Stores the pick in the profile record, in Globals.playerTeam and in a new TeamInstance, then
    /// flies the entry to the player's panel and calls ShowLadder. The storing comes first because
    /// ShowLadder may reload the scene.
    /// </summary>
    public IEnumerator SelectTeamRoutine()
    {
        if (_selectingRoutineRunning) yield break;
        // Off before anything else, so that further submits and swipes no longer reach the
        // carousel.
        isSelectingTeam = false;
        if (selectedTeamIndex < 0 || selectedTeamIndex >= teamSelectionEntries.Count || !teamSelectionEntries[selectedTeamIndex])
        {
            Log.Error("InGameLadderUI: no team to pick in the ladder of " + Globals.Instance.selectedGameType);
            yield break;
        }
        _selectingRoutineRunning = true;
        SetActive(teamSelectHeader, false);
        SetActive(teamSelectButton, false);
        LadderTeamEntry entry = teamSelectionEntries[selectedTeamIndex];
        playerTeamEntry = entry;
        entry.SetFlagWaving(true);
        Team team = entry.team!;
        Log.Info("Player selected team " + team.teamName);

        Globals globals = Globals.Instance;
        LadderPositionData? record = SelectedLadderRecord();
        if (record == null)
        {
            Log.Warning("InGameLadderUI: no ladder record for " + globals.selectedGameType + "; the team is worn for this match only");
        }
        else
        {
            record.playerTeamData ??= new TeamData();
            // The asset name is stored, not teamName, which is a localisation key for display.
            record.playerTeamData.teamName = team.name;
            PlayerProfileManager.Instance.SaveProfile();
        }
        globals.playerTeam = team;
        GameRules? rules = GameRules.Instance;
        // The rules of the running match decide; Globals answers only when the scene has no
        // GameRules.
        bool leftIsComputer = rules ? rules!.IsLeftPlayerAI : globals.isLeftPlayerAI;
        // 1 when the computer has the left side, -1 when the player has it.
        int side = leftIsComputer ? 1 : -1;
        globals.playerTeamInstance = new TeamInstance(globals.selectedGameType, team, side, true);

        if (entry.animator) entry.animator!.SetBool("IsEnlarged", false);
        entry.ShortenName();
        // Taken out of the list before the rest are destroyed, so the picked entry survives to fly
        // to the panel.
        teamSelectionEntries.Remove(entry);
        foreach (LadderTeamEntry other in teamSelectionEntries)
            if (other) Destroy(other.sceneObject);
        teamSelectionEntries.Clear();
        SetActiveMapToGameplay();

        if (playerTeamPanel)
        {
            Vector3 p = playerTeamPanel!.localPosition;
            // Abs drops the sign the panel had, so only side decides: an x of -6 becomes 6 for
            // side 1 and stays -6 for side -1.
            playerTeamPanel.localPosition = new Vector3(Maths.Abs(p.x) * side, p.y, p.z);
            Vector3 from = entry.transform.position, to = playerTeamPanel.position;
            Cue(CueKind.LadderDown);
            float t = 0f;
            while (t < 0.3f)
            {
                t += Time.deltaTime;
                // The last step usually overshoots 0.3, and the clamp makes it land exactly on the
                // panel: 0.31 still gives 1.
                float k = Maths.Clamp01(t / 0.3f);
                entry.transform.position = Vector3.Lerp(from, to, k);
                // From centred at 0 to -side, the same sign ShowLadderRoutine later gives the
                // player's entry.
                entry.SetAlignment(Maths.Lerp(0f, -side, k));
                yield return null;
            }
        }
        yield return new WaitSeconds(0.5f);
        ShowLadder(0, null, true);
        if (playerTeamPanel) entry.transform.SetParent(playerTeamPanel, true);
        _selectingRoutineRunning = false;
    }

    // ---- the ladder ----

    /// <summary>
    /// Between games the round reloads straight away. Once the record has passed the last opponent the ladder
    /// is shown instead, so the victory runs and hands over to the knighting: a reload would only replay the
    /// last match forever.
    /// </summary>
    public virtual void ShowLadder(int ladderIncrement, List<TeamUpgrade>? teamUpgrades, bool firstTime)
    {
        InGameUI.HidePauseButton();
        LadderPositionData? record = SelectedLadderRecord();
        LadderTeamList? list = SelectedLadderList();
        // With 8 opponents the matches are positions 0 to 7, and 8 means all have fallen. The test
        // for a count above 0 keeps an empty ladder, where 0 >= 0 holds, from passing as won.
        if (record != null && list != null && list.opponentTeams.Count > 0 && record.currentLadderPosition >= list.opponentTeams.Count)
        {
            // The increment is 1 whatever the caller gave: at position 8 the rows then begin at
            // index 7, the last opponent, and that single row leads to the victory. Not being the
            // first time, it also builds the player's entry.
            StartRoutine(ShowLadderRoutine(1, teamUpgrades, false));
            return;
        }
        // the round that handed over (the team pick, the ladder's opening) was no round of the match
        Globals.Instance.roundNumber = 0;
        Engine.Scenes.Load(Engine.Scenes.Active.buildIndex);
    }

    /// <summary>
    /// An increment of 1 plays the fall of the lowest opponent before the next match; 0 shows the
    /// ladder as it stands. Unless it stops at the victory or at an empty ladder, it ends by
    /// loading the scene again.
    /// </summary>
    public IEnumerator ShowLadderRoutine(int ladderIncrement, List<TeamUpgrade>? teamUpgrades, bool firstTime)
    {
        Camera? main = Camera.main;
        if (main)
        {
            Vector3 p = transform.position;
            // Lines the overlay up with the camera sideways only; its own height and depth stay.
            transform.position = new Vector3(main!.transform.position.x, p.y, p.z);
        }
        // The moves here advance by deltaTime, so a time scale of 0 left over from the round would
        // hold them still.
        Time.timeScale = 1f;
        GameRules? rules = GameRules.Instance;
        bool leftIsComputer = rules ? rules!.IsLeftPlayerAI : Globals.Instance.isLeftPlayerAI;
        // The opponents' rows take this sign and the player's entry the opposite one.
        float alignment = leftIsComputer ? 1f : -1f;
        LoadLadderEntries(ladderIncrement, alignment, !firstTime);
        Mirror(playerTeamPanel, -alignment);
        Mirror(opponentTeamPanel, alignment);
        SetActive(teamSelectHeader, false);
        SetActive(teamSelectButton, false);
        SetActive(teamSelectionContainer, false);
        SetActive(ladderContainer, true);
        CameraShake? shake = main ? main!.GetComponent<CameraShake>() : null;
        if (shake) shake!.enabled = false;
        if (_cameraAnimator)
        {
            _cameraAnimator!.SetTrigger("Ascend");
            Cue(CueKind.CameraUp);
        }
        if (firstTime && animator) animator!.SetTrigger("ShowLadderEntries");
        yield return new WaitSeconds(1f);

        // The steps below read row 0, so they need at least one. There is none when the list is
        // missing, is empty or has no team from the starting position on.
        if (opponentTeamEntries.Count == 0)
        {
            Log.Error("InGameLadderUI: the ladder of " + Globals.Instance.selectedGameType + " has no opponent to show");
            yield break;
        }
        if (ladderIncrement == 1)
        {
            // LoadLadderEntries started one place lower for an increment of 1, so row 0 is the
            // opponent just beaten.
            LadderTeamEntry first = opponentTeamEntries[0];
            if (first.animator) first.animator!.SetTrigger("Hide");
            else if (first.teamNameText) first.teamNameText!.sceneObject.SetActive(false);   // a row without its animation hides its name with its flag
            first.SetFlagVisible(false, 0.2f);
            // Nobody stands above the beaten opponent, so the cup is won. No next round is loaded
            // here; ConfirmLadderVictory leads on from the victory.
            if (opponentTeamEntries.Count == 1)
            {
                yield return LadderVictoryRoutine();
                yield break;
            }
            yield return new WaitSeconds(0.25f);
            if (animator) animator!.SetTrigger("IncrementLadder");
            Cue(CueKind.LadderUp);
            yield return new WaitSeconds(0.25f);
            // The next opponent, now at the bottom of the ladder; its flag was not shown while the
            // beaten one stood below it.
            LadderTeamEntry second = opponentTeamEntries[1];
            if (second.animator) second.animator!.SetTrigger("Show");
            second.SetFlagVisible(true, 0.2f);
            Cue(CueKind.Flag);
        }

        // Leaves the next opponent in view and fades those above. With an increment of 1, rows 0
        // and 1 are spared and fading starts at 2; with 0 it starts at 1.
        for (int i = ladderIncrement + 1; i < opponentTeamEntries.Count; i++)
            if (opponentTeamEntries[i].animator) opponentTeamEntries[i].animator!.SetTrigger("FadeOut");
        if (animator) animator!.SetTrigger("ShowVSText");
        Cue(CueKind.PopIn);
        yield return new WaitSeconds(0.5f);

        bool shiftedUp = false;
        // Upgrades are offered only after a game and only when there are some; otherwise the
        // ladder goes straight on to the score.
        if (!firstTime && teamUpgrades != null && teamUpgrades.Count > 0)
        {
            if (animator) animator!.SetTrigger("ShiftUp");
            shiftedUp = true;
            SetActiveMapToDefault();
            yield return new WaitSeconds(0.5f);
            if (animator) animator!.SetTrigger("ShowUpgrades");
            SetActive(upgradesContainer, true);
            // Cleared before the wait below, since a flag left from an earlier choice would end it
            // at once.
            selectedTeamUpgrade = null;
            skipTeamUpgrade = false;
            hasChosenUpgrade = false;
            LoadUpgradeButtons(teamUpgrades);
            isSelectingUpgrade = true;
            _autoplayTimer = 0f;
            while (!hasChosenUpgrade && !skipTeamUpgrade) yield return null;
            if (animator) animator!.SetTrigger("HideUpgrades");
            yield return new WaitSeconds(0.5f);
            SetActive(upgradesContainer, false);
        }

        if (showScoreSelector && quickScoreSelector)
        {
            // The upgrade step has already moved the ladder up, and a second trigger would ask for
            // the same move again.
            if (!shiftedUp)
            {
                if (animator) animator!.SetTrigger("ShiftUp");
                yield return new WaitSeconds(0.3f);
            }
            quickScoreSelector!.StartSelectingScore();
            while (quickScoreSelector.selectedScore == 0) yield return null;
            // A selectedScore of 0 means nothing is picked yet, so the loop above ends on the
            // first other value, which becomes the score to win.
            Globals.Instance.scoreToWin = quickScoreSelector.selectedScore;
            yield return new WaitSeconds(0.5f);
        }

        // hand over: the overlay stays on screen while the next round loads beneath it
        SceneObject root = transform.parent ? transform.parent!.sceneObject : sceneObject;
        // Takes the parent along if there is one, so that the whole group stays on screen through
        // the load, not just this object.
        root.transform.SetParent(null, true);
        Vector3 at = transform.position;
        transform.position = new Vector3(0f, at.y, at.z);
        Engine.Scenes.MarkPersistent(root);
        Destroy(root, 0.75f);
        // Removes this component alone, while the picture stays for 0.75 seconds; the old overlay
        // then takes no input beside the one in the new scene.
        Destroy(this);
        // Tells the next OnCreate to lock input and lower the camera for 1.5 seconds, twice as
        // long as the old picture stays.
        nextSceneInputLockTime = 1.5f;
        // the round that handed over (the team pick, the ladder's opening) was no round of the match
        Globals.Instance.roundNumber = 0;
        Engine.Scenes.Load(Engine.Scenes.Active.buildIndex);
    }

    /// <summary>
    /// PopIn has no arm of its own in Cue and takes the default one; a new kind without an arm
    /// would sound the same.
    /// </summary>
    public enum CueKind { CameraUp, CameraDown, LadderUp, LadderDown, Flag, PopIn }

    /// <summary>The overlay's own cue for one of its moves; an overlay built without cues moves in silence.</summary>
    public void Cue(CueKind kind)
    {
        UISoundController? sounds = GetComponent<UISoundController>();
        if (!sounds) return;
        SoundManager.EffectSoundBank? bank = kind switch
        {
            CueKind.CameraUp => sounds!.cameraPanUpSound,
            CueKind.CameraDown => sounds!.cameraPanDownSound,
            CueKind.LadderUp => sounds!.ladderMoveUpSound,
            CueKind.LadderDown => sounds!.ladderMoveDownSound,
            CueKind.Flag => sounds!.flagUnfurlSound,
            _ => sounds!.textPopInSound,
        };
        SoundManager.EffectSoundBankExtenstions.Play(bank);
    }

    /// <summary>
    /// Puts the panel on the side of the sign and keeps its distance: an x of 6 with -1 becomes -6,
    /// and calling again changes nothing. A sign of 0 counts as positive.
    /// </summary>
    static void Mirror(Transform? panel, float sign)
    {
        if (!panel) return;
        Vector3 p = panel!.localPosition;
        panel.localPosition = new Vector3(Maths.Abs(p.x) * (sign < 0f ? -1f : 1f), p.y, p.z);
    }

    /// <summary>
    /// Builds a row for each opponent not yet beaten, plus the one just beaten when the increment
    /// is 1, lowest first. Row 0 is therefore the lowest on the ladder, which ShowLadderRoutine
    /// relies on.
    /// </summary>
    public void LoadLadderEntries(int ladderIncrement, float alignment, bool includePlayerEntry)
    {
        foreach (LadderTeamEntry old in opponentTeamEntries)
            if (old) Destroy(old.sceneObject);
        opponentTeamEntries.Clear();
        LadderTeamList? list = SelectedLadderList();
        LadderPositionData? record = SelectedLadderRecord();
        if (list == null || !ladderTeamEntryTemplate || !opponentTeamEntriesContainer)
        {
            Log.Warning("InGameLadderUI: no ladder to show for " + Globals.Instance.selectedGameType);
            return;
        }
        // At position 3 with an increment of 1 the rows start at index 2, the opponent just
        // beaten. A missing record counts as position 0, and a start below 0 skips nobody.
        int from = (record != null ? record.currentLadderPosition : 0) - ladderIncrement;
        for (int i = 0; i < list.opponentTeams.Count; i++)
        {
            if (i < from) continue;
            Team? team = list.opponentTeams[i];
            if (!team) continue;
            LadderTeamEntry entry = NewEntry(opponentTeamEntriesContainer!);
            // later opponents stand above earlier ones
            entry.transform.SetAsFirstSibling();
            // The height counts the rows built so far, not the index in the list, so skipped
            // opponents leave no gap at the bottom.
            entry.transform.localPosition = new Vector3(0f, ladderRowSpacing * opponentTeamEntries.Count, 0f);
            entry.Setup(team, true, alignment, true, entriesScaler);
            opponentTeamEntries.Add(entry);
        }
        // Shows only the lowest flag here; ShowLadderRoutine shows the next one once this opponent
        // has been hidden.
        if (opponentTeamEntries.Count > 0) opponentTeamEntries[0].SetFlagVisible(true);

        // On the first showing the player's entry is left alone, because the team pick has just
        // supplied it.
        if (!includePlayerEntry || !playerTeamPanel) return;
        if (playerTeamEntry) Destroy(playerTeamEntry!.sceneObject);
        playerTeamEntry = NewEntry(playerTeamPanel!);
        playerTeamEntry.transform.localPosition = Vector3.zero;
        playerTeamEntry.Setup(Globals.Instance.playerTeam, true, -alignment, true, null);
        playerTeamEntry.SetFlagVisible(true);
    }

    /// <summary>
    /// Moves the winner's entry to the middle, shows the victory line and opens the way to the
    /// knighting. Without a player entry the flight is left out and the rest still runs.
    /// </summary>
    public IEnumerator LadderVictoryRoutine()
    {
        LadderTeamEntry? entry = playerTeamEntry;
        if (entry && entry!.animator) entry.animator!.SetTrigger("Victory");
        yield return new WaitSeconds(1f);

        if (entry)
        {
            Vector3 from = entry!.transform.position;
            // The carousel's place serves as the top of the ladder; without it the entry goes to
            // the overlay's own position.
            Vector3 to = teamSelectionEntriesContainer ? teamSelectionEntriesContainer!.position : transform.position;
            // the winner climbs to the top of the ladder
            Cue(CueKind.LadderUp);
            // Starts from the side the entry has now and ends at 0, centred, so it works for a
            // player on either side.
            float start = entry.alignment, t = 0f;
            while (t < 0.5f)
            {
                t += Time.deltaTime;
                float k = Maths.Clamp01(t / 0.5f);
                entry.transform.position = Vector3.Lerp(from, to, k);
                entry.SetAlignment(Maths.Lerp(start, 0f, k));
                yield return null;
            }
        }

        string victory = VictoryText(Globals.Instance.selectedGameType, Globals.Instance.playerTeam);
        Log.Info("InGameLadderUI: ladder won: " + victory);
        if (ladderVictoryText)
        {
            ladderVictoryText!.text = victory;
            ladderVictoryText.sceneObject.SetActive(true);
            Cue(CueKind.PopIn);
        }
        yield return new WaitSeconds(1f);

        if (confettiParticles) confettiParticles!.Play();
        SetActive(knightingButton, true);
        SetActive(clappingHands, true);
        Sound.PlayClaps(Vector3.zero, 1f, 1f);
        // Set only after the flight and the text, so a submit during them does not cut the
        // celebration short.
        canAdvanceToKnighting = true;
        _autoplayTimer = 0f;
        SetActiveMapToDefault();
    }

    /// <summary>The cup's victory line with the team's name in capitals; Arabic keeps its "!" in front.</summary>
    public static string VictoryText(GameType type, Team? team)
    {
        // A mode without a line of its own gets an empty key and so an empty text.
        string key = type switch
        {
            GameType.TheAshesWorldCup => "TEAM_WINS_LADDER_GAME_TYPE_01",
            GameType.EnglandPremierLeague => "TEAM_WINS_LADDER_GAME_TYPE_02",
            GameType.WorldWar => "TEAM_WINS_LADDER_GAME_TYPE_03",
            _ => "",
        };
        if (key.Length == 0) return "";
        string name = team ? Localization.GetOrKey(team!.teamName).ToUpperInvariant() : "";
        string format = Localization.GetOrKey(key);
        // A translation that has no place for the name is used as it stands, without going through
        // Format.
        string text = format.Contains("{0}", System.StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name) : format;
        if (!LocaliseArabicHelper.IsArabic) return text;
        // Takes out the last "!" and puts one in front: "ABC!" becomes "!ABC". A text without one
        // still gets it in front.
        int bang = text.LastIndexOf('!');
        if (bang >= 0) text = text.Remove(bang, 1);
        return "!" + text;
    }

    /// <summary>The cup is won: the ladder starts afresh and the mode's knighting takes the stage.</summary>
    public void ConfirmLadderVictory()
    {
        // Off first, so the next frame's submit does not confirm the victory again.
        canAdvanceToKnighting = false;
        GameType type = Globals.Instance.selectedGameType;
        // Comes before the knighting loads: with the old position still stored, the next
        // ShowLadder for this mode would run the victory again.
        PlayerProfileManager.Instance.ResetLadder(type);
        Log.Info("InGameLadderUI: on to the knighting");
        SceneLoader.LoadScene(KnightingScene(type), LoadSceneMode.Single);
    }

    /// <summary>
    /// Every mode not named here goes to the Ashes knighting, so a new mode works without an arm of
    /// its own.
    /// </summary>
    public static string KnightingScene(GameType type) => type switch
    {
        GameType.WorldWar => Game.Spine.Scenes.KNIGHTING_WORLD_WAR,
        GameType.EnglandPremierLeague => Game.Spine.Scenes.KNIGHTING_FOOTBALL,
        GameType.RoyalBadminton => Game.Spine.Scenes.KNIGHTING_ROYAL_BADMINTON,
        _ => Game.Spine.Scenes.KNIGHTING_ASHES,
    };

    // ---- upgrades ----

    public void LoadUpgradeButtons(List<TeamUpgrade> upgrades)
    {
        // Buttons left over from the last choice go first, since SkipTeamUpgrade leaves them in
        // the list.
        foreach (TeamUpgradeButton old in teamUpgradeButtons)
            if (old) Destroy(old.sceneObject);
        teamUpgradeButtons.Clear();
        if (!teamUpgradeButtonTemplate || !teamUpgradeButtonsContainer) return;
        ToggleGroup? group = teamUpgradeButtonsContainer!.GetComponent<ToggleGroup>();
        foreach (TeamUpgrade? upgrade in upgrades)
        {
            if (!upgrade) continue;
            SceneObject copy = Instantiate(teamUpgradeButtonTemplate!.sceneObject, teamUpgradeButtonsContainer);
            // Centres the row on the container: three upgrades stand at -2.2, 0 and 2.2, two at
            // -1.1 and 1.1. Dividing by 2f keeps the half that whole numbers would lose.
            copy.transform.localPosition = new Vector3(2.2f * (teamUpgradeButtons.Count - (upgrades.Count - 1) / 2f), 0f, 0f);
            copy.SetActive(true);
            TeamUpgradeButton button = copy.GetComponent<TeamUpgradeButton>()!;
            button.Setup(upgrade, group);
            teamUpgradeButtons.Add(button);
        }
        // The choice opens with skip on offer; HandleTeamUpgradeButtonChange swaps the two once a
        // button is on.
        SetActive(confirmUpgradeButton, false);
        SetActive(skipUpgradeButton, true);
    }

    bool AnyUpgradeOn() => OnButton() >= 0;

    // the last button that is on, or -1
    int OnButton()
    {
        // Each button found on replaces the one before, so the last wins. A destroyed button or
        // one without a toggle counts as off.
        int on = -1;
        for (int i = 0; i < teamUpgradeButtons.Count; i++)
        {
            Toggle? toggle = teamUpgradeButtons[i] ? teamUpgradeButtons[i].ButtonToggle : null;
            if (toggle && toggle!.isOn) on = i;
        }
        return on;
    }

    /// <summary>
    /// Reads the toggles afresh instead of being told which one changed, so it can be called at any
    /// time. Either confirm or skip is on show, never both.
    /// </summary>
    public void HandleTeamUpgradeButtonChange()
    {
        int on = OnButton();
        if (on < 0)
        {
            if (upgradeDescriptionText) upgradeDescriptionText!.text = "";
            if (upgradeHeader) upgradeHeader!.sceneObject.SetActive(true);
            SetActive(confirmUpgradeButton, false);
            SetActive(skipUpgradeButton, true);
            return;
        }
        TeamUpgrade? upgrade = teamUpgradeButtons[on].teamUpgrade;
        if (upgradeDescriptionText && upgrade) upgradeDescriptionText!.text = Localization.GetOrKey(upgrade!.upgradeDescription).ToUpperInvariant();
        if (upgradeHeader) upgradeHeader!.sceneObject.SetActive(false);
        SetActive(confirmUpgradeButton, true);
        SetActive(skipUpgradeButton, false);
    }

    public void UntoggleAllTeamUpgradeButtons()
    {
        foreach (TeamUpgradeButton button in teamUpgradeButtons)
            if (button && button.ButtonToggle) button.ButtonToggle!.isOn = false;
        // Called directly, so the panel is right even when there was no toggle to turn off.
        HandleTeamUpgradeButtonChange();
    }

    public void CycleUpgradeSelection(int direction)
    {
        if (!isSelectingUpgrade || teamUpgradeButtons.Count == 0) return;
        int on = OnButton();
        // With none on, either direction picks the first. Of three buttons, right from 2 gives 0
        // and left from 0 gives (0 - 1 + 3) % 3 = 2; adding the count matters because C# would
        // give -1 for -1 % 3.
        int next = on < 0 ? 0
            : direction > 0 ? (on + 1) % teamUpgradeButtons.Count
            : (on - 1 + teamUpgradeButtons.Count) % teamUpgradeButtons.Count;
        for (int i = 0; i < teamUpgradeButtons.Count; i++)
        {
            Toggle? toggle = teamUpgradeButtons[i].ButtonToggle;
            if (toggle) toggle!.isOn = i == next;
        }
    }

    /// <summary>
    /// Stores the upgrade that is on in the profile and in the running team, then lets
    /// ShowLadderRoutine go on. With none on nothing is stored, but the choice still ends.
    /// </summary>
    public void ConfirmTeamUpgradeSelection()
    {
        int on = OnButton();
        selectedTeamUpgrade = on >= 0 ? teamUpgradeButtons[on].teamUpgrade : null;
        // Only the chosen button stays, to be seen while the panel closes.
        for (int i = 0; i < teamUpgradeButtons.Count; i++)
            if (i != on && teamUpgradeButtons[i]) Destroy(teamUpgradeButtons[i].sceneObject);
        if (selectedTeamUpgrade)
        {
            Log.Info("Confirmed upgrade: " + selectedTeamUpgrade!.name);
            LadderPositionData? record = SelectedLadderRecord();
            if (record != null)
            {
                record.playerTeamData ??= new TeamData();
                // Kept by asset name, like the team. The list is only added to, so upgrades from
                // earlier rounds remain.
                record.playerTeamData.teamUpgrades.Add(selectedTeamUpgrade.name);
                PlayerProfileManager.Instance.SaveProfile();
            }
            else
            {
                Log.Warning("InGameLadderUI: no ladder record for " + Globals.Instance.selectedGameType + "; the upgrade lasts this match only");
            }
            TeamInstance? instance = Globals.Instance.playerTeamInstance;
            // The record serves later loads; the team instance already made needs the upgrade
            // given to it as well.
            if (instance != null) instance.AddTeamUpgrade(selectedTeamUpgrade);
        }
        // Drops the chosen button from the list only; its object stays visible until
        // ShowLadderRoutine hides the container.
        teamUpgradeButtons.Clear();
        isSelectingUpgrade = false;
        hasChosenUpgrade = true;
        SetActiveMapToGameplay();
    }

    /// <summary>
    /// Ends the wait in ShowLadderRoutine with nothing stored. The buttons stay until the next
    /// LoadUpgradeButtons destroys them.
    /// </summary>
    public void SkipTeamUpgrade()
    {
        selectedTeamUpgrade = null;
        skipTeamUpgrade = true;
        isSelectingUpgrade = false;
    }

    // ---- helpers ----

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "bound by scene buttons")]
    public void SetActiveMapToDefault()
    {
        // The cast gives null when the manager is missing or of another kind, and the call then
        // does nothing.
        GamepadManagerInputMap? pads = GamepadManager.Instance as GamepadManagerInputMap;
        if (pads) pads!.SetActiveMapToDefault();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "bound by scene buttons")]
    public void SetActiveMapToGameplay()
    {
        GamepadManagerInputMap? pads = GamepadManager.Instance as GamepadManagerInputMap;
        if (pads) pads!.SetActiveMapToGameplay();
    }

    /// <summary>
    /// The first list in the config for the selected mode. Null when there is no config or no such
    /// list, so callers must check.
    /// </summary>
    static LadderTeamList? SelectedLadderList()
    {
        Globals globals = Globals.Instance;
        GameConfig? config = globals.GameConfig;
        if (!config) return null;
        foreach (LadderTeamList? list in config!.ladderTeamLists)
            if (list != null && list.gameType == globals.selectedGameType) return list;
        return null;
    }

    /// <summary>
    /// Returns the profile's own record, not a copy: what callers write to it is in the profile at
    /// once, and SaveProfile stores it. Null when the mode has no record.
    /// </summary>
    static LadderPositionData? SelectedLadderRecord()
    {
        GameType type = Globals.Instance.selectedGameType;
        foreach (LadderPositionData? record in PlayerProfileManager.Instance.Profile.ladderPositions)
            if (record != null && record.gameType == type) return record;
        return null;
    }
}
#pragma warning restore CA1050
