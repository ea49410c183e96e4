/*
 * Swaps places with the options dialog and lists the achievements known to the manager.
 * ToggleVisibility opens or closes it; opening calls UpdateAchievements, which clears the old
 * rows, raises the loading cover and asks the manager for fresh data. The manager answers through
 * OnRetrievedData, which lifts the cover and builds the rows. Spawned rows are kept in
 * spawnedItems so that the next refresh can destroy them.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The achievements list, opened from the options in their place: a loading cover until the manager has
/// answered, then a row per achievement, or one row saying none are available.
/// </summary>
public class AchievementsDialog : Behaviour
{
    public AchievementItem? itemTemplate;
    public SceneObject? unavailableTemplate;
    public Transform? achievementHolder;
    public SceneObject? loadingBlocker;
    public OptionsDialog? optionsDialog;

    [System.NonSerialized] public List<SceneObject> spawnedItems = new();
    [System.NonSerialized] public AchievementManager? cachedManager;
    [System.NonSerialized] public ModalMenuMonitor? modalMenuMonitor;

    protected override void OnStart() => modalMenuMonitor = ModalMenuMonitor.Instance;

    protected override void OnUpdate()
    {
        // False until OnStart has found a monitor, so cancel is ignored before then.
        bool topMost = modalMenuMonitor && modalMenuMonitor!.TopMostMenu == sceneObject;
        // Cancel counts only while this is the top menu, so a dialog above it can use the same
        // press. The options input toggles regardless of what is on top.
        if ((topMost && InputWrapper.PressedCancel()) || InputWrapper.PressedOptions()) ToggleVisibility();
    }

    public void ToggleVisibility()
    {
        transform.localPosition = Vector3.zero;
        // Fetched again on each toggle, before UpdateAchievements and its callback rely on it.
        cachedManager = AchievementManager.Instance;
        if (sceneObject.activeSelf)
        {
            sceneObject.SetActive(false);
            // Both branches toggle the options rather than set them, so the two dialogs alternate
            // only if exactly one of them is visible beforehand.
            if (optionsDialog) optionsDialog!.ToggleVisibility();
            return;
        }
        sceneObject.SetActive(true);
        if (optionsDialog) optionsDialog!.ToggleVisibility();
        UpdateAchievements();
    }

    /// <summary>
    /// Expects cachedManager to be set already, which ToggleVisibility does.
    /// </summary>
    public void UpdateAchievements()
    {
        foreach (SceneObject item in spawnedItems)
            if (item) Destroy(item);
        spawnedItems.Clear();
        // Raised before the request, so an answer that arrives during the call still lowers it
        // last.
        if (loadingBlocker) loadingBlocker!.SetActive(true);
        if (cachedManager) cachedManager!.RefreshAchievementData(OnRetrievedData, sceneObject);
    }

    /// <summary>
    /// Appends rows without clearing, relying on UpdateAchievements having emptied the list first.
    /// </summary>
    public void OnRetrievedData()
    {
        if (loadingBlocker) loadingBlocker!.SetActive(false);
        if (!cachedManager) return;
        string[] ids = cachedManager!.achievementIds;
        if (ids.Length == 0)
        {
            // The notice goes into the same list as the ordinary rows, so the next refresh removes
            // it too.
            if (unavailableTemplate) spawnedItems.Add(Spawn(unavailableTemplate!));
            return;
        }
        if (!itemTemplate) return;
        foreach (string id in ids)
        {
            AchievementItem item = Instantiate(itemTemplate!, achievementHolder);
            // Activated explicitly so the row shows even when its template is kept inactive.
            item.sceneObject.SetActive(true);
            item.ShowForAchievement(id, cachedManager);
            spawnedItems.Add(item.sceneObject);
        }
    }

    SceneObject Spawn(SceneObject template)
    {
        SceneObject row = Instantiate(template, achievementHolder);
        row.SetActive(true);
        return row;
    }
}
#pragma warning restore CA1050
