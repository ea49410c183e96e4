using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The scenery a stage of ultra cricket is played in: it swaps the scene's environment for a fresh copy of
/// its own and applies the modifiers that come with the place (gravity, props and the like).
/// </summary>
public class EnvironmentModifier : GameModifier
{
    public GameModifier[] _modifiers = Array.Empty<GameModifier>();
    public EnvironmentContainer? _environmentTemplate;

    public override void ApplyModifier()
    {
        base.ApplyModifier();
        if (_environmentTemplate)
        {
            EnvironmentContainer.Clear();
            EnvironmentContainer container = Instantiate(_environmentTemplate!);
            container.sceneObject.SetActive(true);
        }
        for (int i = 0; i < _modifiers.Length; i++)
            if (_modifiers[i]) _modifiers[i].ApplyModifier();
    }

    // the scenery stays: the next round reloads the scene anyway
    public override void RevertModifier()
    {
        base.RevertModifier();
        for (int i = 0; i < _modifiers.Length; i++)
            if (_modifiers[i]) _modifiers[i].RevertModifier();
    }
}
#pragma warning restore CA1050
