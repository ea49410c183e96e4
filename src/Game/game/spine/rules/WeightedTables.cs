using System;
using Engine;

#pragma warning disable CA1050
[Serializable]
public class WeightedGameModifierItem : WeightedItem<GameModifier> { }

[Serializable]
public class WeightedGameModifierTable : WeightedTable<WeightedGameModifierItem, GameModifier> { }

[Serializable]
public class WeightedAimTargetItem : WeightedItem<AimTargetType> { }

[Serializable]
public class WeightedAimTargetTable : WeightedTable<WeightedAimTargetItem, AimTargetType> { }

/// <summary>Rows of scene object templates.</summary>
[Serializable]
public class WeightedSceneObjectItem : WeightedItem<SceneObject> { }

[Serializable]
public class WeightedSceneObjectTable : WeightedTable<WeightedSceneObjectItem, SceneObject> { }

/// <summary>
/// A modifier table that takes over once the game has come far enough: the owner uses the last entry, in list
/// order, whose proportion of the way to victory has been reached.
/// </summary>
[Serializable]
public class OrderedGameModifierTable
{
    public float requiredVictoryScoreProportion;
    public WeightedGameModifierTable gameModifiers = new();
}
#pragma warning restore CA1050
