using Engine;

#pragma warning disable CA1050
/// <summary>A globe that keeps turning; its angle is shared and carries on across reloads.</summary>
public class EarthRotator : Behaviour
{
    public float speed = 1f;

    public static float rotation { get; set; } = -1f;

    static EarthRotator() => StaticResets.Register(static () => rotation = -1f);

    protected override void OnStart()
    {
        if (rotation < 0f) rotation = Engine.Random.Range(0f, 360f);
    }

    protected override void OnUpdate()
    {
        rotation += 5f * Time.deltaTime;
        transform.localRotation = Quaternion.Euler(0f, rotation * speed, 0f);
    }
}
#pragma warning restore CA1050
