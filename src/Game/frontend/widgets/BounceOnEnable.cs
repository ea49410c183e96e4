using Engine;

#pragma warning disable CA1050
/// <summary>
/// A springy scale bounce each time the object is enabled, or when asked. The step is capped so the spring
/// stays stable through a slow frame; sizes out of range or not finite are never applied.
/// </summary>
public class BounceOnEnable : Behaviour
{
    public const float k_MinSize = 0.1f, k_MaxSize = 10f, k_MaxDeltaTime = 0.025f;
    public const int k_MinFrameRate = 40;

    public float size = 1f;
    public float sizeI;
    public float bounceI = 5f;
    public float bounceSpring = 20f;
    public float bounceDampen = 2f;
    public float baseSize = 1f;
    public float startSizeM = 1f;
    public bool useUnscaledTime;

    public bool PauseBounce { get; set; }

    protected override void OnCreate() => baseSize = transform.localScale.x;

    protected override void OnEnable()
    {
        PauseBounce = false;
        size = baseSize * startSizeM;
        sizeI = bounceI;
        Apply();
    }

    public void Bounce() => sizeI = bounceI;

    protected override void OnUpdate()
    {
        float h = Maths.Min(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime, k_MaxDeltaTime);
        size += sizeI * h;
        sizeI = (sizeI + h * (baseSize - size) * bounceSpring) * (1f - h * bounceDampen);
        Apply();
    }

    void Apply()
    {
        if (PauseBounce || !float.IsFinite(size) || size < k_MinSize || size > k_MaxSize) return;
        transform.localScale = new Vector3(size, size, size);
    }
}
#pragma warning restore CA1050
