/*
 * Draws one index and sets each child active or inactive against it, so a repeat call also hides
 * the earlier pick.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Shows exactly one of its children, chosen at random.</summary>
public class ShowRandomChild : Behaviour
{
    public bool showOnStart = true;

    protected override void OnStart()
    {
        if (showOnStart) ShowRandom();
    }

    public void ShowRandom()
    {
        int n = transform.childCount;
        if (n == 0) return;
        // The upper bound is exclusive: 0 to n - 1.
        int k = Random.Range(0, n);
        for (int i = 0; i < n; i++) transform.GetChild(i).sceneObject.SetActive(i == k);
    }
}
#pragma warning restore CA1050
