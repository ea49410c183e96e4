using Engine;

#pragma warning disable CA1050
/// <summary>
/// The frame the dressing randomisers share: with `_inPlay` the look is drawn before the first frame, and
/// with `_inEditor` again whenever the scene builder validates the settings.
/// </summary>
public abstract class DressingRandomizer : Behaviour, IRandomizeable
{
    public bool _inPlay = true;
    public bool _inEditor;

    protected override void OnStart()
    {
        if (_inPlay) Randomize();
    }

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate()
    {
        if (_inEditor) Randomize();
    }

    public abstract void Randomize();
}
#pragma warning restore CA1050
