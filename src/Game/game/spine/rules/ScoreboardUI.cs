/*
 * Copies scores, targets and era victories from Globals into scene labels, so callers change
 * Globals first and then call the matching update method. OnStart lays the labels out by game type
 * and builds the ball icons; the update methods bring hidden scores back through ShowScores before
 * they write. Visibility hangs on three flags: areScoresHidden records the last hide or show,
 * forcedHiddenScores blocks ShowScores, and rightScoreUnused keeps the right panel away. Versus
 * and victory texts share the same labels and hide the scores while they are up.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Collections;
using Engine;
using Engine.UI;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>A per-language value beside the default one.</summary>
[Serializable]
public class LocalisedVector3
{
    /// <summary>
    /// Compared exactly, case included, with the current language; the first matching entry wins.
    /// </summary>
    public string language = "";
    public Vector3 vector;
}

/// <summary>
/// A language and number pair, read by GetBannerTextSize as a text size.
/// </summary>
[Serializable]
public class LocalisedFloat
{
    public string language = "";
    public float floatValue;
}

/// <summary>
/// The match scene's score display: both scores (and the score to win), the era victories, a ball icon per
/// ball of the over, and the versus and victory texts between the team names. It only shows what is in
/// <see cref="Globals"/>, so it comes back right after every round reload.
/// </summary>
public class ScoreboardUI : SingletonBehaviour<ScoreboardUI>
{
    public Transform? leftScoreContainer;
    public Transform? rightScoreContainer;
    public TextLabel? leftScoreCounter;
    public TextLabel? rightScoreCounter;
    public TextLabel? leftMaxScoreCounter;
    public TextLabel? rightMaxScoreCounter;
    public Image? leftScoreSlash;
    public Image? rightScoreSlash;
    public Toggle? ballIconTemplate;
    public SceneObject? leftBallCounter;
    public SceneObject? rightBallCounter;
    public TextLabel? leftAgeVictoriesCounter;
    public TextLabel? rightAgeVictoriesCounter;
    public Vector3 bannerTextSpawnPosition;
    public LocalisedVector3[] localisedBannerTextSpawnPosition = Array.Empty<LocalisedVector3>();
    public LocalisedFloat[] localisedTextSize = Array.Empty<LocalisedFloat>();
    /// <summary>
    /// Distance per second along x: at 12, a frame of 0.02 seconds moves the banner by 0.24.
    /// </summary>
    public float bannerTextSpeed = 12f;
    public TextLabel[] versusText = Array.Empty<TextLabel>();
    public SceneObject? versusTextGameParentSceneObject;
    public Color blueTeamTextColor = Color.white;
    public Color yellowTeamTextColor = Color.white;
    public TextLabel? bannerText;
    /// <summary>Authored true hides the counters at start.</summary>
    public bool areScoresHidden;

    [NonSerialized] public float bannerTextDefaultSpeed = 12f;
    /// <summary>
    /// List order is the order of creation, not the order on screen: the icons that start switched
    /// on come first, which lets UpdateBallsCounter use the balls left as an index.
    /// </summary>
    [NonSerialized] public List<Toggle> leftBallIcons = new();
    [NonSerialized] public List<Toggle> rightBallIcons = new();
    [NonSerialized] public bool areRoundCountersInitialized;
    [NonSerialized] public bool forcedHiddenScores;
    /// <summary>
    /// Once set it stays set for the life of this component, and each score update then rewrites
    /// both targets.
    /// </summary>
    [NonSerialized] bool sharedTarget;
    [NonSerialized] bool rightScoreUnused;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Keeps the authored speed as the base for ShowBannerText, so multipliers do not pile up:
        // 2 and then 0.5 give 24 and then 6, not 24 and then 12.
        bannerTextDefaultSpeed = bannerTextSpeed;
    }

    protected override void OnStart()
    {
        Globals globals = Globals.Instance;
        SetActive(versusTextGameParentSceneObject, false);

        GameType type = globals.selectedGameType;
        if (type is GameType.TheAshesWorldCup or GameType.UltraCricket or GameType.EnglandPremierLeague or GameType.QuantumCricket)
        {
            // The general side colours go in first, and a team's own colour replaces them where a
            // team is set. Other modes keep the colours authored in the scene.
            SetColor(leftScoreCounter, blueTeamTextColor);
            SetColor(rightScoreCounter, yellowTeamTextColor);
            if (globals.leftTeam) SetColor(leftScoreCounter, globals.leftTeam!.teamUIColor);
            if (globals.rightTeam) SetColor(rightScoreCounter, globals.rightTeam!.teamUIColor);
        }

        SetText(leftScoreCounter, TwoDigits(globals.leftPlayerScore));
        SetText(rightScoreCounter, TwoDigits(globals.rightPlayerScore));
        // The optional counters all start hidden, and the mode checks below switch on only those
        // that apply.
        SetActive(leftMaxScoreCounter, false);
        SetActive(rightMaxScoreCounter, false);
        SetActive(leftAgeVictoriesCounter, false);
        SetActive(rightAgeVictoriesCounter, false);

        if (type == GameType.Bramblewick)
        {
            SetText(leftMaxScoreCounter, TwoDigits(globals.scoreToWin));
            SetText(rightMaxScoreCounter, TwoDigits(globals.scoreToWin));
            // ShowSharedTarget may have been called before this start; without this line the plain
            // target just written would replace the shared one.
            if (sharedTarget) WriteSharedTarget();
            SetActive(leftMaxScoreCounter, true);
            SetActive(rightMaxScoreCounter, true);
        }
        // At 0-0 both counters stay hidden; at 1-0 both appear, so the side without a victory
        // shows 0.
        if ((type == GameType.Bramblewick || type == GameType.UltraCricket) && EitherSideHasAgeVictory(globals))
        {
            SetText(leftAgeVictoriesCounter, Plain(globals.leftAgeVictories));
            SetText(rightAgeVictoriesCounter, Plain(globals.rightAgeVictories));
            SetActive(leftAgeVictoriesCounter, true);
            SetActive(rightAgeVictoriesCounter, true);
        }

        // Has to come before HideScores, because in the cricket modes it switches the ball rows on
        // and they would otherwise stay visible.
        InitializeRoundCounters();
        if (areScoresHidden) HideScores();

        foreach (TextLabel? counter in new[] { leftScoreCounter, rightScoreCounter })
        {
            if (!counter) continue;
            counter!.fontSize = 52f;
            counter.alignment = TextAnchor.MiddleLeft;
        }
    }

    protected override void OnUpdate()
    {
        // A banner that is inactive, itself or through a parent, holds its position.
        if (!bannerText || !bannerText!.sceneObject.activeInHierarchy) return;
        RectTransform rect = bannerText.rectTransform;
        rect.anchoredPosition += new Vector2(bannerTextSpeed * Time.deltaTime, 0f);
    }

    // ---- overridable operations

    public virtual void InitializeRoundCounters() => InitializeBallCounters(6);

    /// <summary>Marks the ball just bowled: the icon at the balls-left count of the batting side.</summary>
    public virtual void UpdateBallsCounter()
    {
        // The icon lists are empty until a build has run, so there would be nothing to mark.
        if (!areRoundCountersInitialized) InitializeRoundCounters();
        if (areScoresHidden) ShowScores();
        Globals globals = Globals.Instance;
        int n = globals.ballsLeftInOver;
        List<Toggle> icons = globals.batsmanSide == -1 ? leftBallIcons : rightBallIcons;
        // The count must already be lowered for the ball just bowled. With six icons, 5 balls left
        // switches off icon 5 and leaves 0 to 4 on; a count of 6 marks nothing. An empty list, as
        // in modes without icons, also ends here.
        if (n < 0 || n >= icons.Count) return;
        Toggle icon = icons[n];
        Pulse(icon, "Hide");
        // without an animation the icon still shows the ball as used
        icon.isOn = false;
    }

    public virtual void HideScores()
    {
        SetActive(leftScoreCounter, false);
        SetActive(rightScoreCounter, false);
        SetActive(leftMaxScoreCounter, false);
        SetActive(rightMaxScoreCounter, false);
        SetActive(leftBallCounter, false);
        SetActive(rightBallCounter, false);
        SetActive(leftAgeVictoriesCounter, false);
        SetActive(rightAgeVictoriesCounter, false);
        // an empty panel would only hide the scene behind it
        SetContainersShown(false);
        // UpdateScore and UpdateBallsCounter read this flag and show everything again on their
        // next call.
        areScoresHidden = true;
    }

    void SetContainersShown(bool shown)
    {
        SetContainerShown(leftScoreContainer, shown);
        // The extra condition keeps a permanently hidden right panel hidden when ShowScores asks
        // for both.
        SetContainerShown(rightScoreContainer, shown && !rightScoreUnused);
    }

    /// <summary>
    /// Hides the right score panel for the rest of the scene, through every later showing of the scores: for a
    /// side that keeps no score of its own, whose panel would only repeat the left's or read 00.
    /// </summary>
    public void PermanentlyHideRightScore()
    {
        // The flag covers later calls to ShowScores, while the next line hides the panel at once,
        // without checking what else it holds.
        rightScoreUnused = true;
        if (rightScoreContainer) rightScoreContainer!.sceneObject.SetActive(false);
    }

    // a panel that also carries something of the scene's own (a team's name) stays
    void SetContainerShown(Transform? container, bool shown)
    {
        if (!container) return;
        // The check applies to hiding only; showing a panel is unconditional.
        if (!shown && !HoldsOnlyScores(container!)) return;
        container!.sceneObject.SetActive(shown);
    }

    /// <summary>
    /// Looks at direct children only and skips inactive ones. A panel with a score counter and an
    /// active team name gives false and stays up; a panel with no children gives true.
    /// </summary>
    bool HoldsOnlyScores(Transform container)
    {
        for (int i = 0; i < container.childCount; i++)
        {
            SceneObject child = container.GetChild(i).sceneObject;
            if (!child.activeSelf || IsScorePart(child)) continue;
            return false;
        }
        return true;
    }

    bool IsScorePart(SceneObject child) =>
        Is(child, leftScoreCounter) || Is(child, rightScoreCounter) || Is(child, leftMaxScoreCounter) || Is(child, rightMaxScoreCounter)
        || Is(child, leftAgeVictoriesCounter) || Is(child, rightAgeVictoriesCounter) || child == leftBallCounter || child == rightBallCounter;

    /// <summary>
    /// An unassigned part matches no child.
    /// </summary>
    static bool Is(SceneObject child, Component? part) => part && part!.sceneObject == child;

    public virtual void HideBallCounters()
    {
        SetActive(leftBallCounter, false);
        SetActive(rightBallCounter, false);
    }

    public virtual void ShowScores()
    {
        // Leaves areScoresHidden as it was, so if the scores were hidden, the next score update
        // tries again and succeeds once the force is lifted.
        if (forcedHiddenScores) return;
        Globals globals = Globals.Instance;
        SetContainersShown(true);
        SetActive(leftScoreCounter, true);
        SetActive(rightScoreCounter, true);
        SetActive(leftBallCounter, true);
        SetActive(rightBallCounter, true);
        if (EitherSideHasAgeVictory(globals))
        {
            SetActive(leftAgeVictoriesCounter, true);
            SetActive(rightAgeVictoriesCounter, true);
        }
        if (globals.selectedGameType == GameType.Bramblewick)
        {
            SetActive(leftMaxScoreCounter, true);
            SetActive(rightMaxScoreCounter, true);
        }
        areScoresHidden = false;
    }

    // ---- scores

    /// <summary>Writes a side's score (+1 right, -1 left) and pulses its counter; shows hidden scores first.</summary>
    public void UpdateScore(int playerSide)
    {
        if (areScoresHidden) ShowScores();
        Globals globals = Globals.Instance;
        // Any side other than 1 or -1 has no counter, so nothing is written for it, though hidden
        // scores have been shown by then.
        TextLabel? counter = playerSide switch { 1 => rightScoreCounter, -1 => leftScoreCounter, _ => null };
        if (!counter) return;
        counter!.text = TwoDigits(playerSide == 1 ? globals.rightPlayerScore : globals.leftPlayerScore);
        Pulse(counter, "Pulse");
        // Both targets need rewriting, since one side's score changes the other side's target.
        if (sharedTarget) WriteSharedTarget();
    }

    /// <summary>
    /// A target the two sides reach together: each side's target reads the target less the other side's
    /// score, so the two boards move as one when either side scores.
    /// </summary>
    public void ShowSharedTarget()
    {
        // Only the texts change here; whether the target counters are visible is decided in
        // OnStart and ShowScores.
        sharedTarget = true;
        WriteSharedTarget();
    }

    void WriteSharedTarget()
    {
        Globals globals = Globals.Instance;
        // With a target of 50, left on 20 and right on 10, the left target reads 40 and the right
        // 30, so each side sees the same 20 still to get. The floor of 0 stops a target going
        // negative when one side alone passes it.
        SetText(leftMaxScoreCounter, TwoDigits(Maths.Max(0, globals.scoreToWin - globals.rightPlayerScore)));
        SetText(rightMaxScoreCounter, TwoDigits(Maths.Max(0, globals.scoreToWin - globals.leftPlayerScore)));
    }

    public void UpdateAgeVictories(int playerSide)
    {
        // ShowScores switches these counters on only if some side has a victory, so the count in
        // Globals must be raised before this call.
        if (!IsActive(leftAgeVictoriesCounter) || !IsActive(rightAgeVictoriesCounter)) ShowScores();
        Globals globals = Globals.Instance;
        TextLabel? counter = playerSide switch { 1 => rightAgeVictoriesCounter, -1 => leftAgeVictoriesCounter, _ => null };
        if (!counter) return;
        counter!.text = Plain(playerSide == 1 ? globals.rightAgeVictories : globals.leftAgeVictories);
        Pulse(counter, "Pulse");
    }

    /// <summary>The modifier and score banners reach this and show nothing.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "the ultra scoreboard and the rules call it on the instance")]
    public void ShowBannerText(string text) { _ = text; }

    public void ShowBannerText(string text, float speedMultiplier)
    {
        _ = text;
        // Scales from the default speed and stays in force until the next call.
        bannerTextSpeed = bannerTextDefaultSpeed * speedMultiplier;
    }

    public void HideBannerText()
    {
        // Only the text is emptied; the object keeps its active state.
        if (bannerText) bannerText!.text = "";
    }

    /// <summary>
    /// Reads the left counter's own switch, so scores made transparent by PermanentlyHideScores
    /// still count as showing.
    /// </summary>
    public bool IsShowingScores() => IsActive(leftScoreCounter);

    public void ShowVersusText(string leftTeamName, string rightTeamName)
    {
        HideScores();
        if (versusText == null || versusText.Length == 0) return;
        string versus = Localization.GetOrKey("VERSUS");
        // Arabic letters change form with their neighbours, so each piece is shaped before the
        // colour markup is added, which keeps the markup itself out of the shaping. A null result
        // falls back to the unshaped text.
        if (IsArabic())
        {
            versus = Arabic.Shape(versus) ?? versus;
            leftTeamName = Arabic.Shape(leftTeamName) ?? leftTeamName;
            rightTeamName = Arabic.Shape(rightTeamName) ?? rightTeamName;
        }
        string text = "<color=#" + Hex(blueTeamTextColor) + ">" + Upper(leftTeamName) + "</color>\n" + versus
                      + "\n<color=#" + Hex(yellowTeamTextColor) + ">" + Upper(rightTeamName) + "</color>";
        for (int i = 0; i < versusText.Length; i++)
            if (versusText[i]) versusText[i].text = text;
        SetActive(versusTextGameParentSceneObject, true);
    }

    public void ShowVictoryText(string winningTeamName, int winningTeamSide)
    {
        HideScores();
        // Side -1 takes the blue colour; any other value takes the yellow.
        string colour = Hex(winningTeamSide == -1 ? blueTeamTextColor : yellowTeamTextColor);
        string format = Localization.GetOrKey("VICTORY_WINS");
        string argument;
        if (IsArabic())
        {
            format = Arabic.Shape(format) ?? format;
            winningTeamName = Arabic.Shape(winningTeamName) ?? winningTeamName;
            // The line break goes before the name here and after it in other languages.
            argument = "\n<color=#" + colour + ">" + Upper(winningTeamName) + "</color>";
        }
        else
        {
            argument = "<color=#" + colour + ">" + Upper(winningTeamName) + "</color>\n";
        }
        // A literal replacement, so other braces in a translation cannot throw as they could in
        // string.Format. The placeholder must survive shaping unchanged, or the winner's name is
        // left out.
        string text = format.Replace("{0}", argument, StringComparison.Ordinal);
        if (versusText != null)
            for (int i = 0; i < versusText.Length; i++)
                if (versusText[i]) versusText[i].text = text;
        SetActive(versusTextGameParentSceneObject, true);
    }

    public void HideVersusText()
    {
        // The victory text hangs under the same parent, so this takes it down as well.
        SetActive(versusTextGameParentSceneObject, false);
        ShowScores();
    }

    /// <summary>
    /// Works through zero alpha, not by deactivating, so ShowScores cannot undo it but a later
    /// ChangeScoreColors can. Ball icons and era victories keep their colours. In the cricket modes
    /// OnStart sets the score colours again, so call this after it.
    /// </summary>
    public void PermanentlyHideScores() => ChangeScoreColors(new Color(0f, 0f, 0f, 0f));

    public void ChangeScoreColors(Color color) => ChangeScoreColors(color, color);

    public void ChangeScoreColors(Color team1Color, Color team2Color)
    {
        SetColor(leftScoreCounter, team1Color);
        SetColor(leftScoreSlash, team1Color);
        SetColor(leftMaxScoreCounter, team1Color);
        SetColor(rightScoreCounter, team2Color);
        SetColor(rightScoreSlash, team2Color);
        SetColor(rightMaxScoreCounter, team2Color);
    }

    /// <summary>
    /// Sets the flag only: scores already on screen stay until HideScores is called, and lifting
    /// the force shows nothing until the next ShowScores.
    /// </summary>
    public void ForceHidden(bool hidden) => forcedHiddenScores = hidden;

    public Vector3 GetBannerTextSpawnPosition()
    {
        string language = Localization.CurrentLanguage;
        if (localisedBannerTextSpawnPosition != null && !string.IsNullOrEmpty(language))
            for (int i = 0; i < localisedBannerTextSpawnPosition.Length; i++)
                if (localisedBannerTextSpawnPosition[i].language == language) return localisedBannerTextSpawnPosition[i].vector;
        // Used when the language is empty or has no entry of its own.
        return bannerTextSpawnPosition;
    }

    public float? GetBannerTextSize()
    {
        string language = Localization.CurrentLanguage;
        if (localisedTextSize != null)
            for (int i = 0; i < localisedTextSize.Length; i++)
                if (localisedTextSize[i].language == language) return localisedTextSize[i].floatValue;
        // Null means there is no size for this language, so the caller must have its own.
        return null;
    }

    // ---- ball icons

    /// <summary>An icon per ball in each side's row, the batting side's balls left switched on; only the cricket modes show them.</summary>
    public void InitializeBallCounters(int maxBalls)
    {
        Globals globals = Globals.Instance;
        GameType type = globals.selectedGameType;
        if (type is GameType.TheAshesWorldCup or GameType.UltraCricket or GameType.EnglandPremierLeague)
        {
            // Only the batting side has balls to show: with side -1 and 4 left, the left row has 4
            // of 6 on and the right row has none. Reading the count from Globals restores the row
            // after a reload in mid-over.
            int leftOn = globals.batsmanSide == -1 ? globals.ballsLeftInOver : 0;
            int rightOn = globals.batsmanSide == -1 ? 0 : globals.ballsLeftInOver;
            // The new icons are added to what the container holds and nothing is removed, while
            // the list is replaced and points only at the new ones.
            if (leftBallCounter) leftBallIcons = AddBallIcons(leftBallCounter!.transform, maxBalls, leftOn, false);
            if (rightBallCounter) rightBallIcons = AddBallIcons(rightBallCounter!.transform, maxBalls, rightOn, true);
            SetActive(leftBallCounter, true);
            SetActive(rightBallCounter, true);
        }
        else
        {
            SetActive(leftBallCounter, false);
            SetActive(rightBallCounter, false);
        }
        // Set in the other modes too: it means that the setup has run, not that icons exist.
        areRoundCountersInitialized = true;
    }

    /// <summary>Builds one row; an inverted row puts each new icon first, so it grows towards the middle.</summary>
    public List<Toggle> AddBallIcons(Transform container, int totalBallIcons, int numBallsAvailable, bool inverted)
    {
        var icons = new List<Toggle>(totalBallIcons);
        // Without a template the empty list is still usable, as UpdateBallsCounter checks its
        // range.
        if (!ballIconTemplate) return icons;
        for (int i = 0; i < totalBallIcons; i++)
        {
            Toggle icon = Instantiate(ballIconTemplate!, container);
            M_Reset(icon.transform);
            // Changes the order on screen but not in the list: three icons stand as 2, 1, 0 and
            // are still listed as 0, 1, 2, so the same index works for both sides.
            if (inverted) icon.transform.SetAsFirstSibling();
            icon.isOn = i < numBallsAvailable;
            icons.Add(icon);
        }
        return icons;
    }

    /// <summary>
    /// Sets local values, so the icon sits at its parent's origin, unrotated and at scale one,
    /// whatever the template carried.
    /// </summary>
    public static void M_Reset(Transform t)
    {
        t.localPosition = Vector3.zero;
        t.localRotation = Quaternion.identity;
        t.localScale = Vector3.one;
    }

    /// <summary>Hides and locks the mouse cursor.</summary>
    public static void Test()
    {
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Locked;
    }

    // ---- helpers

    /// <summary>At least two digits: 5 shows as "05".</summary>
    // scores and counters change in play: their texts are made once each
    static readonly string[] s_twoDigits = new string[100], s_plain = new string[100];

    public static string TwoDigits(int value)
    {
        // Values from 0 to 99 are cached on first use; others are formatted on every call, so 100
        // gives "100" and -5 gives "-05". The invariant culture keeps cached texts valid when the
        // language changes.
        if (value < 0 || value >= s_twoDigits.Length) return value.ToString("0#", CultureInfo.InvariantCulture);
        return s_twoDigits[value] ??= value.ToString("0#", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The same cache without padding: 7 stays "7".
    /// </summary>
    static string Plain(int value)
    {
        if (value < 0 || value >= s_plain.Length) return value.ToString(CultureInfo.InvariantCulture);
        return s_plain[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    static string Upper(string text) => text.ToUpperInvariant();

    static string Hex(Color c) => ColorToHex(c);

    internal static string ColorToHex(Color c)
    {
        // Clamping keeps each part at two digits: unclamped, 1.2 would give 306, three hex digits,
        // and spoil the colour code. Red 1, green 0.5 and blue 0 give FF8000; alpha is dropped.
        static int Byte(float v) => (int)Maths.Round(Maths.Clamp01(v) * 255f);
        return Byte(c.r).ToString("X2", CultureInfo.InvariantCulture) + Byte(c.g).ToString("X2", CultureInfo.InvariantCulture)
               + Byte(c.b).ToString("X2", CultureInfo.InvariantCulture);
    }

    static bool IsArabic()
    {
        string language = Localization.CurrentLanguage;
        // Accepts the language name, the bare code or a regional form such as "ar-EG". The hyphen
        // in the prefix keeps out other codes that merely begin with the same letters.
        return language.Equals("arabic", StringComparison.OrdinalIgnoreCase) || language.Equals("ar", StringComparison.OrdinalIgnoreCase)
               || language.StartsWith("ar-", StringComparison.OrdinalIgnoreCase);
    }

    static bool EitherSideHasAgeVictory(Globals globals) => globals.leftAgeVictories > 0 || globals.rightAgeVictories > 0;

    static void Pulse(Component target, string trigger)
    {
        // A target without an animator is left alone, so the pulse is optional for each label or
        // icon.
        Animator? animator = target.GetComponent<Animator>();
        if (animator) animator!.SetTrigger(trigger);
    }

    static void SetText(TextLabel? label, string text)
    {
        if (label) label!.text = text;
    }

    static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic) graphic!.color = color;
    }

    protected static void SetActive(Component? c, bool active)
    {
        if (c) c!.sceneObject.SetActive(active);
    }

    protected static void SetActive(SceneObject? o, bool active)
    {
        if (o) o!.SetActive(active);
    }

    /// <summary>
    /// Reads the object's own switch and ignores its parents, so a counter inside a hidden panel
    /// can still count as active.
    /// </summary>
    static bool IsActive(Component? c) => c && c!.sceneObject.activeSelf;
}
#pragma warning restore CA1050
