namespace BrassLine.Game.Rewards;

/// <summary>
/// The payment of an offer window, one per opening: however many presses reach the window (clicks, keys, a pad's
/// buttons, several in one frame), it pays once, and the reward an ad brings pays the offer the ad was watched for.
/// The window calls <see cref="Opened"/> as each opening begins.
/// </summary>
public sealed class OfferOnce
{
    private int opening;
    private bool paid;

    public void Opened()
    {
        opening++;
        paid = false;
    }

    /// <summary>This opening has paid.</summary>
    public bool Paid => paid;

    /// <summary>A press may pay or ask for an ad: not once this opening paid, nor while an ad plays or its reward is on its way.</summary>
    public bool MayAct => !paid && !KivoAdMgr.IsBusy;

    /// <summary>
    /// Asks for an ad for <paramref name="placement"/>; its reward runs <paramref name="pay"/> once, told whether the
    /// opening it was asked in is still the one shown.
    /// </summary>
    public void AskAd(string placement, Action<bool> pay)
    {
        if (!MayAct)
            return;
        var asked = opening;
        KivoAdMgr.Instance.ShowRewardAD(placement, () => Pay(asked, pay));
    }

    /// <summary>Runs <paramref name="pay"/> for this opening unless it has paid; whether it ran.</summary>
    public bool Pay(Action pay)
    {
        if (!MayAct)
            return false;
        return Pay(opening, _ => pay());
    }

    private bool Pay(int of, Action<bool> pay)
    {
        var current = of == opening;
        if (current)
        {
            if (paid)
                return false;
            paid = true;
        }
        pay(current);
        return true;
    }
}
