using System;
using Engine;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>Keeps one object of a list and hides the rest, chosen at random as the scene starts.</summary>
public class DisableRandom : Behaviour
{
    public SceneObject?[] randomObjects = Array.Empty<SceneObject?>();

    protected override void OnStart()
    {
        if (randomObjects == null || randomObjects.Length == 0) return;
        int k = Random.Range(0, randomObjects.Length);
        for (int i = 0; i < randomObjects.Length; i++)
            if (randomObjects[i]) randomObjects[i]!.SetActive(i == k);
    }
}
#pragma warning restore CA1050
