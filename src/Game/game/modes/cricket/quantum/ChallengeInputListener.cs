using Engine;

#pragma warning disable CA1050
/// <summary>The ready screen's ears: it keeps the sides unlocked, and a submit or either side's press confirms.</summary>
public class ChallengeInputListener : Behaviour, IInputListener
{
    public ReadyForChallengeButtons? readyForChallengeButtons;

    protected override void OnUpdate()
    {
        InputManager? input = InputManager.Instance;
        if (input && input!.IsInputLocked) InputManager.ClearLockedInputAndUnlockScene();
        if (InputWrapper.PressedSubmit() && readyForChallengeButtons) readyForChallengeButtons!.SetReadyRemote();
    }

    public void OnPress(int side)
    {
        if (readyForChallengeButtons) readyForChallengeButtons!.SetReadyRemote();
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
