using Engine;

#pragma warning disable CA1050
/// <summary>Keeps the on-screen button out of the way: the fingers and the boosters speak for it here.</summary>
public class RocketHideInput : Behaviour
{
    protected override void OnUpdate() => IntroAgeRules.ShowOnScreenButton(false);
}
#pragma warning restore CA1050
