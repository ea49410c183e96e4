using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A breath bubble: it wobbles up to the surface, rides the wave there a moment and shrinks away.</summary>
public class WaterBubble : Behaviour
{
    const float SurfacedLife = 0.5f;
    const float SmallestScale = 0.05f;

    public float heightAboveWater = 0.5f;
    [NonSerialized] public WaterLineRenderer? waterLine;
    public bool reachedTop;
    [NonSerialized] public float x, y;
    public float riseSpeed = 1f;
    public float lifeTime = 6f;
    public float wobbleSpeed = 1f;
    public float wobbleAmount = 1f;
    [NonSerialized] public float startScale;
    [NonSerialized] public float sinOffset;

    bool _launched;

    /// <summary>
    /// Sends a pooled copy up afresh from where it stands: the template's rise, life, wobble and size, scaled by
    /// <paramref name="v"/> (faster, bigger and slower to wobble for a larger v).
    /// </summary>
    public void Launch(WaterBubble template, float v)
    {
        riseSpeed = template.riseSpeed * v;
        wobbleSpeed = template.wobbleSpeed / v;
        wobbleAmount = template.wobbleAmount;
        heightAboveWater = template.heightAboveWater;
        lifeTime = template.lifeTime;
        reachedTop = false;
        transform.localScale = template.transform.localScale * v;
        _launched = true;
        Begin();
    }

    protected override void OnStart()
    {
        if (!_launched) Begin();
    }

    void Begin()
    {
        Vector3 p = transform.position;
        x = p.x;
        y = p.y;
        waterLine = WaterLineRenderer.mainLine;
        startScale = transform.localScale.x;
        sinOffset = Engine.Random.Range(0f, 3f);
    }

    protected override void OnLateUpdate() => Step(Time.deltaTime);

    public void Step(float dt)
    {
        y += riseSpeed * dt;
        x += dt * wobbleAmount * MathF.Sin(y * wobbleSpeed + sinOffset);
        if (waterLine)
        {
            float surface = waterLine!.GetHeightAt(x) + heightAboveWater;
            if (reachedTop) y = surface;
            else if (y > surface)
            {
                reachedTop = true;
                lifeTime = Maths.Min(lifeTime, SurfacedLife);
                y = surface;
            }
        }

        lifeTime -= dt;
        if (lifeTime <= 0f)
        {
            // a pooled copy waits hidden for the next breath
            if (GetComponent<Framework.PooledCopy>()) sceneObject.SetActive(false);
            else Destroy(sceneObject);
            return;
        }
        if (lifeTime < SurfacedLife)
        {
            float s = Maths.MoveTowards(transform.localScale.x, SmallestScale * startScale, 2f * startScale * dt);
            transform.localScale = new Vector3(s, s, 1f);
        }
        transform.position = new Vector3(x, y, transform.position.z);
    }
}
#pragma warning restore CA1050
