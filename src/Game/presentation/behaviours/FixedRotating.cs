using Engine;

#pragma warning disable CA1050
/// <summary>Turns steadily about Z in world space from a random starting angle.</summary>
public class FixedRotating : Behaviour
{
    public float rotateSpeed = 100f;

    float angle;

    protected override void OnCreate() => angle = Random.value * 180f;

    protected override void OnLateUpdate()
    {
        angle += rotateSpeed * Time.deltaTime;
        transform.rotation = Quaternion.Euler(0f, 0f, angle);
    }
}
#pragma warning restore CA1050
