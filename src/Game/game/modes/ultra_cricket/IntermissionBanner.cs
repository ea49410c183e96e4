/*
 * Blanks a text at start, then polls each frame until a victory condition exists, fills in its
 * message and plays an optional animation.
 */
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Shows the mini-game's instruction once its victory condition is there.</summary>
public class IntermissionBanner : Behaviour
{
    public SceneObject? _canvas;
    public WorldText? _text;
    public ClipPlayer? _animation;
    public string _animationName = "";

    protected override void OnStart()
    {
        // Inactive children are searched too, so the text may start out hidden.
        if (!_text) _text = GetComponentInChildren<WorldText>(true);
        if (_text) _text!.text = "";
        StartRoutine(ShowWhenReady());
    }

    IEnumerator ShowWhenReady()
    {
        while (!VictoryCondition.HasInstance) yield return null;
        VictoryConditionModifier? source = VictoryCondition.Instance!.modifier;
        // Without a modifier the text stays blank, yet the animation below still plays.
        if (_text && source != null) _text!.text = source.LocalisedMessage;
        if (_animation && !string.IsNullOrEmpty(_animationName)) _animation!.Play(_animationName);
    }

    public void Hide()
    {
        if (_canvas) _canvas!.SetActive(false);
    }
}
#pragma warning restore CA1050
