using Engine;

#pragma warning disable CA1050
/// <summary>Switches its object, and the linked ones, off once it has left the screen sideways; checked twice a second.</summary>
public class DisappearOffScreen : Behaviour
{
    public float offScreenRange = 0.3f;
    public float checkRate = 0.5f;
    public float counter;
    public SceneObject[] linkedObjectsToDisappear = System.Array.Empty<SceneObject>();

    protected override void OnUpdate()
    {
        counter += Time.deltaTime;
        if (counter <= checkRate) return;
        counter -= checkRate;
        Camera? cam = Camera.main;
        if (!cam) return;
        float x = cam!.WorldToScreenPoint(transform.position).x, w = Screen.width;
        if (x > (offScreenRange + 1f) * w || x < -offScreenRange * w) Disappear();
    }

    public void Disappear()
    {
        sceneObject.SetActive(false);
        foreach (SceneObject o in linkedObjectsToDisappear)
            if (o) o.SetActive(false);
    }
}
#pragma warning restore CA1050
