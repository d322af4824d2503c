/*
 * Shows a coin amount beside a coin and keeps the capsule's width in step with the digits. Create
 * builds the parts and wires the tap, SetAmount writes a number at once, and CountTo lets CountUp
 * run to it. While a count changes the text, LateStep calls Fit, which resizes only when the text
 * differs from the one last measured.
 */
using ZaroLin.Feel;

namespace ZaroLin.UI;

/// <summary>The coin counter of the pages: a capsule that is as wide as its amount.</summary>
public sealed class CoinPill : Component, ILateStep
{
    private const float CoinSize = 28f;
    private const float Gap = 8f;

    /// <summary>
    /// The width of everything but the digits: padL + 28 + 8 + padR. With paddings of 6 and 14 it
    /// is 56, so digits 40 wide make a pill of 96.
    /// </summary>
    private readonly float _chromeWidth;
    /// <summary>
    /// The amount last asked for, not the digits on screen: during a count it already holds the
    /// target, and the next count starts from it.
    /// </summary>
    private int _shown;
    private string _fitted = "";

    private CoinPill(Box box, UIText amount, float chromeWidth) => (Box, Amount, _chromeWidth) = (box, amount, chromeWidth);

    public event Action? Clicked;

    public Box Box { get; }

    public UIText Amount { get; }

    public static CoinPill Create(
        Transform parent, string name, float height, float padL, float padR, float fontSize, Color surface,
        Color ink, params BoxShadow[] shadows)
    {
        // The width of 100 is provisional; SetAmount(0) below fits the pill before it is returned.
        Box box = UIFactory.Box(parent, name, new(100f, height), height / 2f, BoxFill.Solid(surface));
        box.SetShadows(shadows);
        UIFactory.PlaceTopLeft(UIFactory.Coin(box.Rect, "Coin", CoinSize).Rect, padL, (height - CoinSize) / 2f);
        UIText amount = UIFactory.Text(box.Rect, "Amount", "0", FontFace.FredokaBold, fontSize, ink, TextAlign.Left);
        UIFactory.TopLeft(amount.Rect, padL + CoinSize + Gap, top: 0f, width: 100f, height);

        CoinPill pill = box.Node.Add(new CoinPill(box, amount, padL + CoinSize + Gap + padR));
        TapTarget.Add(box.Node).Clicked += () => pill.Clicked?.Invoke();
        pill.SetAmount(0);
        return pill;
    }

    public CoinPill PlaceTopRight(float right, float top)
    {
        UIFactory.TopRight(Rect, right, top, Rect.Size.X, Rect.Size.Y);
        return this;
    }

    public void SetAmount(int coins)
    {
        CountUp.Show(Amount, _shown = coins);
        Fit();
    }

    public void CountTo(int to, Action? done = null)
    {
        CountUp.Run(Amount, _shown, to, done: Fit).OnComplete(done);
        _shown = to;
    }

    public void Bump() => CoinFly.Bump(Rect);

    public void SetColors(Color surface, Color ink)
    {
        Box.Fill = BoxFill.Solid(surface);
        Amount.Color = ink;
    }

    void ILateStep.LateStep() => Fit();

    private void Fit()
    {
        if (_fitted != Amount.Text)
        {
            // Compared by text, so a new font or size alone does not cause a new measurement.
            _fitted = Amount.Text;
            Rect.SetWidth(_chromeWidth + Amount.PreferredWidth);
            Amount.Rect.SetWidth(Amount.PreferredWidth + 2f);
        }
    }
}
