using System.Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The round caption on its own canvas. The scene authors the caption; a level count of era victories turns
/// it into the tie-breaker label.
/// </summary>
public class RoundNumber : Behaviour
{
    public Canvas? _canvas;
    /// <summary>The first text below this component when left empty.</summary>
    public TextLabel? _text;
    public TextLabel? _limitText;
    public ClipPlayer? _animation;
    public string _animationName = "";
    public string _tieBreakerName = "Tie breaker!";
    /// <summary>Authored captions for scenes that show them; no code reads them.</summary>
    public string _normalRoundName = "Round {0}";
    public string _endGameName = "The End";

    protected override void OnStart()
    {
        if (!_text) _text = GetComponentInChildren<TextLabel>(true);
        if (_canvas) _canvas!.enabled = false;
    }

    public RoutineHandle StartRoundRoutine() => StartRoutine(RoundRoutine());

    IEnumerator RoundRoutine()
    {
        if (_canvas) _canvas!.enabled = true;
        if (_animation && !string.IsNullOrEmpty(_animationName)) _animation!.Play(_animationName);
        Globals globals = Globals.Instance;
        if (globals.leftAgeVictories == globals.rightAgeVictories && globals.leftAgeVictories > 0)
        {
            if (_text) _text!.text = _tieBreakerName;
            if (_limitText) _limitText!.enabled = false;
        }
        while (_animation && _animation!.isPlaying) yield return null;
    }
}
#pragma warning restore CA1050
