using Engine;

#pragma warning disable CA1050
/// <summary>Jitters this object's turn in the play plane every frame.</summary>
public class JiggleRotation : Behaviour
{
    public float rotationAmount = 3f;

    protected override void OnUpdate() =>
        transform.localRotation = Quaternion.Euler(0f, 0f, Random.Range(-rotationAmount, rotationAmount));
}
#pragma warning restore CA1050
