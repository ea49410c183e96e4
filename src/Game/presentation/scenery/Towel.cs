using Engine;

#pragma warning disable CA1050
/// <summary>A towel of capsule segments that pass through each other, so the cloth folds instead of jamming.</summary>
public class Towel : Behaviour
{
    protected override void OnStart()
    {
        CapsuleCollider[] capsules = GetComponentsInChildren<CapsuleCollider>();
        for (int i = 0; i < capsules.Length; i++)
            for (int j = i + 1; j < capsules.Length; j++)
                Physics.IgnoreCollision(capsules[i], capsules[j]);
    }
}
#pragma warning restore CA1050
