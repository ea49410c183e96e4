using System;
using System.Collections.Generic;
using Engine;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>Sets of objects that each turn up together or not at all, a coin toss per set as the scene starts.</summary>
public class RandomVisibility : Behaviour
{
    [Serializable]
    public class VisibilitySet
    {
        public List<SceneObject?> objects = new();

        public void SetVisibility(bool visible)
        {
            foreach (SceneObject? obj in objects)
                if (obj) obj!.SetActive(visible);
        }
    }

    public List<VisibilitySet> visibilitySets = new();

    protected override void OnStart()
    {
        foreach (VisibilitySet set in visibilitySets)
            set.SetVisibility(Random.value > 0.5f);
    }
}
#pragma warning restore CA1050
