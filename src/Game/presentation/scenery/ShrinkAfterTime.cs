using Engine;

#pragma warning disable CA1050
/// <summary>Waits, then shrinks its object away and removes it once its width is gone.</summary>
public class ShrinkAfterTime : Behaviour
{
    public float delay = 2f;
    public float shrinkSpeed = 0.5f;

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        float step = shrinkSpeed * dt;
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(s.x - step, s.y - step, s.z - step);
        if (transform.localScale.x <= 0f) Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
