/*
 * Turns a flame event into points: a listener added on creation gives one point to the side of
 * each character the event reports, and destruction takes it off again before the base class
 * cleans up. Tips are made for each side a person plays, all shown on the left character. F1
 * switches between slow motion and normal speed.
 */
using Engine;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>A race to a flame: whoever sets it alight scores a point.</summary>
public class RunningRules : OlympicGameRules
{
    const string TapKey = "TIP_TAP";
    const int TipRepeats = 5;

    public CharacterEventData? _onFlameLit;

    /// <summary>
    /// Held in a field because RemoveListener needs the very delegate that AddListener was given; a
    /// second lambda would not match it.
    /// </summary>
    CharacterEventData.EventReceived? _onLit;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onLit = (_, character) => OnFlameLit(character);
        if (_onFlameLit) _onFlameLit!.AddListener(_onLit);
    }

    protected override void OnDestroy()
    {
        if (_onFlameLit && _onLit != null) _onFlameLit!.RemoveListener(_onLit);
        base.OnDestroy();
    }

    public void OnFlameLit(Character? character)
    {
        if (!character) return;
        AwardScore(character!.playerSide, 1, true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetKeyDown(KeyCode.F1)) Time.timeScale = Time.timeScale < 1f ? 1f : 0.05f;
    }

    public override void ShowTips()
    {
        Character? runner = leftCharacter;
        if (!inGameTipTemplate || !runner) return;
        for (int side = -1; side <= 1; side += 2)
        {
            // the computer needs no telling
            if (side < 0 ? IsLeftPlayerAI : IsRightPlayerAI) continue;
            OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
            tip.repeatCount = TipRepeats;
            tip.Show(runner!, new Vector2(1.5f, 2f), side, TapKey, "");
        }
    }
}
#pragma warning restore CA1050
