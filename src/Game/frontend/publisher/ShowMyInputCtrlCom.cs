using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Shows or hides the on-screen button shortly after its scene opens, with an advert request.</summary>
public class ShowMyInputCtrlCom : Behaviour
{
    public const float Delay = 0.3f;

    public bool b_Show = true;

    protected override void OnEnable()
    {
        KestleAdAdapter.ShowCustomAd();
        StartRoutine(ShowLater());
    }

    IEnumerator ShowLater()
    {
        yield return new WaitSeconds(Delay);
        MyInputCtrl? button = MyInputCtrl.Ins;
        if (button) button!.Show(b_Show);
    }
}
#pragma warning restore CA1050
