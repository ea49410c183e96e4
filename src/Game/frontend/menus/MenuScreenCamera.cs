/*
 * Moves the menu camera along a row of pages that has no end. ShiftHorizontal and SnapToScreen
 * change the selected index and targetPosition; OnUpdate then eases the camera towards that
 * target, adds swipe and nudge offsets, and switches the page's props on once the camera has
 * nearly arrived. WrapPages carries pages round to the side the camera is heading for. The index
 * wraps, but targetPosition runs on without limit, and the pages are moved to meet it.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The main menu's carousel camera: owns the pages and the selected index, slides to the selected page,
/// moves pages from one end to the other so the carousel never ends, restyles the menu's panels for each
/// page and slides the challenges dialog in on the challenges page.
/// </summary>
public class MenuScreenCamera : Behaviour
{
    const float ChallengesDialogSlide = 2000f;

    public Transform? menuScreenContainer;
    public MenuScreen? challengeScreen;
    /// <summary>Width of one page along X, in world units.</summary>
    public float screenContainerSize = 20f;
    /// <summary>Camera follow rate per second.</summary>
    public float lerpSpeed = 6f;
    public SceneObject? settingsDialog;
    public ChallengesDialog? challengesDialog;
    public StylableUI?[] menuButtonStylables = System.Array.Empty<StylableUI?>();
    /// <summary>Nudge progress in degrees per second.</summary>
    public float cameraNudgeSpeed = 90f;
    public int selectedScreenIndex;

    [System.NonSerialized] public readonly List<MenuScreen> menuScreens = new();
    [System.NonSerialized] public bool isMovingToScreen;
    [System.NonSerialized] public Vector3 previousPosition, targetPosition;
    /// <summary>
    /// Positive while the selected page lies to the right of the camera. Set in OnUpdate and read
    /// when a drag is released.
    /// </summary>
    [System.NonSerialized] public float distanceToSelectedScreen;
    [System.NonSerialized] public float totalMenuWidth;
    [System.NonSerialized] public float movementDirection = 1f;
    [System.NonSerialized] public StylableUI[] settingsDialogStylables = System.Array.Empty<StylableUI>();
    [System.NonSerialized] public float wobbleOnStartCounter, cameraNudgeOffset, cameraNudgeCounter;

    bool _shouldWobble;

    public MenuScreen? SelectedMenuScreen =>
        selectedScreenIndex >= 0 && selectedScreenIndex < menuScreens.Count ? menuScreens[selectedScreenIndex] : null;

    protected override void OnCreate()
    {
        if (settingsDialog) settingsDialogStylables = settingsDialog!.GetComponentsInChildren<StylableUI>(true);
        if (challengesDialog) challengesDialog!.sceneObject.SetActive(false);
        // The target begins where the camera stands, so nothing moves until the first step or
        // swipe.
        targetPosition = transform.position;
        if (menuScreenContainer)
            for (int i = 0; i < menuScreenContainer!.childCount; i++)
            {
                MenuScreen? screen = menuScreenContainer.GetChild(i).GetComponent<MenuScreen>();
                if (screen) menuScreens.Add(screen!);
            }
        // One full round of the carousel, the distance by which WrapPages moves a page. It is
        // fixed here, so pages added later would not be counted.
        totalMenuWidth = screenContainerSize * menuScreens.Count;
    }

    protected override void OnStart()
    {
        foreach (MenuScreen screen in menuScreens) screen.SetPropsActive(false);
        MenuScreen? selected = SelectedMenuScreen;
        if (selected)
        {
            selected!.SetPropsActive(true);
            // the first page's look, before any step
            ApplyStyles(selected);
        }
        if (PlayerProfileManager.IsReady && HasCompletedGame(GameType.EnglandPremierLeague)) StartRoutine(WobbleOnStart());
    }

    static bool HasCompletedGame(GameType type)
    {
        foreach (CompletedGameData game in PlayerProfileManager.Instance.Profile.completedGames)
            if (game.gameType == type) return true;
        return false;
    }

    public void ShiftHorizontal(int direction)
    {
        if (menuScreens.Count == 0) return;
        isMovingToScreen = true;
        if (challengesDialog) challengesDialog!.sceneObject.SetActive(false);
        cameraNudgeOffset = 0f;
        previousPosition = transform.position;
        // The index has not changed yet, so this is the page being left. Emptying the values means
        // the challenges were seen, and the menu will not open on them again for the same results.
        if (challengeScreen && SelectedMenuScreen == challengeScreen)
            Globals.Instance.trackedChallengeRequirementValues = new Dictionary<ChallengeRequirementData, int>();
        MenuScreen? leaving = SelectedMenuScreen;
        if (leaving) leaving!.SetPropsActive(false);

        selectedScreenIndex += direction;
        // With four pages, a step left from 0 gives -1 and becomes 3; a step right from 3 gives 4,
        // which the remainder turns into 0.
        if (selectedScreenIndex < 0) selectedScreenIndex = menuScreens.Count - 1;
        selectedScreenIndex %= menuScreens.Count;

        // Counted from the old target, not from the camera, so quick steps during a slide still
        // add up to whole pages.
        targetPosition += new Vector3(direction * screenContainerSize, 0f, 0f);
        movementDirection = targetPosition.x < transform.position.x ? -1f : 1f;

        ApplyStyles(menuScreens[selectedScreenIndex]);
    }

    void ApplyStyles(MenuScreen page)
    {
        foreach (StylableUI stylable in settingsDialogStylables) stylable.SetUIStyle(page.settingsDialogUIStyle);
        foreach (StylableUI? stylable in menuButtonStylables)
            if (stylable) stylable!.SetUIStyle(page.menuButtonsUIStyle);
    }

    public void SnapToScreen(MenuScreen? menuScreen)
    {
        // Takes as many steps right as the page's index, so the position is right only if the
        // carousel starts from index 0. A page that is not in the list costs a full round and ends
        // at the same index. After a step isMovingToScreen stays set, and the next OnUpdate finds
        // the camera arrived and activates the page.
        for (int i = 0; i < menuScreens.Count; i++)
        {
            if (menuScreens[i] == menuScreen)
            {
                selectedScreenIndex = i;
                break;
            }
            ShiftHorizontal(1);
        }
        transform.position = targetPosition;
    }

    public void HandleReleaseAfterDrag()
    {
        // A drag counts from about a third of a page: 6.6 units at a width of 20. If the camera
        // was dragged left, the distance is positive and the step goes left, to the page the
        // camera was pulled towards.
        if (Maths.Abs(distanceToSelectedScreen) >= 0.33f * screenContainerSize)
            ShiftHorizontal(-distanceToSelectedScreen > 0f ? 1 : -1);
    }

    public void StartCameraNudge(float nudgeOffset)
    {
        cameraNudgeOffset = nudgeOffset;
        // The counter climbs by cameraNudgeSpeed each second, so the first nudge comes after 2
        // seconds at any speed. The restart in OnUpdate waits 5 seconds in the same way.
        cameraNudgeCounter = -2f * cameraNudgeSpeed;
    }

    protected override void OnUpdate()
    {
        Vector3 desired = targetPosition;
        InputManager? input = InputManager.Instance;
        if (input && Screen.width > 0)
            desired.x -= screenContainerSize * (input!.currentSwipeOffset.x / Screen.width);

        if (cameraNudgeOffset != 0f)
        {
            cameraNudgeCounter += Time.deltaTime * cameraNudgeSpeed;
            // From 0 to 180 degrees the sine rises and returns to 0, so the camera goes out and
            // back without a jump; at 90 degrees per second that takes 2 seconds.
            if (cameraNudgeCounter > 0f) desired.x += Maths.Sin(cameraNudgeCounter * Maths.Deg2Rad) * cameraNudgeOffset;
            if (cameraNudgeCounter >= 180f) cameraNudgeCounter = -5f * cameraNudgeSpeed;
        }

        Vector3 position = transform.position;
        // Covers a share of the remaining gap: at a rate of 6 and 60 frames per second, a tenth
        // each frame. The clamp keeps a long frame from overshooting the target.
        position += (desired - position) * Maths.Clamp01(lerpSpeed * Time.deltaTime);
        transform.position = position;

        float progress = Maths.InverseLerp(previousPosition.x, targetPosition.x, position.x);
        MenuScreen? selected = SelectedMenuScreen;
        bool onChallenges = challengeScreen && selected == challengeScreen;
        // Tied to the camera's progress: the dialog starts 2000 units away on the side of the
        // movement and reaches the centre together with the page.
        if (onChallenges && challengesDialog)
            challengesDialog!.transform.localPosition = Vector3.Lerp(new Vector3(movementDirection * ChallengesDialogSlide, 0f, 0f), Vector3.zero, progress);

        // Clearing the flag makes this run once for each arrival. Waiting for the full distance
        // would take long, since the easing only creeps up on the target.
        if (isMovingToScreen && selected && progress >= selected!.normalizedActivationDistance)
        {
            isMovingToScreen = false;
            selected.SetPropsActive(true);
            // activating the dialog rebuilds its cards
            if (onChallenges && challengesDialog && !challengesDialog!.sceneObject.activeSelf)
                challengesDialog.sceneObject.SetActive(true);
        }

        // Pages are wrapped before the distance is measured; otherwise a page about to change ends
        // would count as nearly a full round away.
        WrapPages(position.x);
        if (selected) distanceToSelectedScreen = selected!.transform.position.x - position.x;
    }

    /// <summary>
    /// With four pages of 20 the round is 80. When the camera goes left past 0, the page at 60
    /// moves to -20, just ahead of it; the second test does the same to the right.
    /// </summary>
    void WrapPages(float cameraX)
    {
        foreach (MenuScreen screen in menuScreens)
        {
            Transform t = screen.transform;
            if (cameraX < t.position.x - totalMenuWidth + screenContainerSize)
                t.position -= new Vector3(totalMenuWidth, 0f, 0f);
            if (cameraX > t.position.x + totalMenuWidth - screenContainerSize)
                t.position += new Vector3(totalMenuWidth, 0f, 0f);
        }
    }

    public IEnumerator WobbleOnStart()
    {
        _shouldWobble = true;
        // Waits 3.6 seconds in 18 short pieces, so that a page step seen at the end of any of them
        // cancels the wobble.
        for (int i = 0; i < 18; i++)
        {
            yield return new WaitSeconds(0.2f);
            if (isMovingToScreen) _shouldWobble = false;
        }
        while (_shouldWobble && wobbleOnStartCounter < 4f && !isMovingToScreen)
        {
            // Falls from 1 to 0 as the counter goes from 0 to 4. Its square fades the swing, which
            // is at most 0.44 units for a page of 20, and the counter itself slows from 4 to 1 per
            // second.
            float a = 1f - wobbleOnStartCounter / 4f;
            wobbleOnStartCounter += (3f * a + 1f) * Time.unscaledDeltaTime;
            Vector3 position = transform.position;
            position.x = targetPosition.x + a * a * screenContainerSize * Maths.Sin(4f * wobbleOnStartCounter) * 0.022f;
            transform.position = position;
            yield return null;
        }
    }
}
#pragma warning restore CA1050
