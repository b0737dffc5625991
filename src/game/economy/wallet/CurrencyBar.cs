using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>A counter that lags behind the wallet while a gain flies in or a spend counts down.</summary>
public abstract class CurrencyBar : Component
{
    public bool disableOnAwake;

    private Text label = null!;
    private TweenScale scaler = null!;
    private Button addButton = null!;

    public int displayedAmount { get; private set; }

    /// <summary>Where flying pictures land.</summary>
    public Transform ImageTransform => scaler.Transform;

    /// <summary>"Coin" or "Gem", as in the names of its children.</summary>
    protected abstract string Currency { get; }
    protected abstract int WalletAmount { get; }

    internal void Add(int amount)
    {
        Show(displayedAmount + amount);
        scaler.ResetAndPlay(beginning: true);
    }

    protected void Sync() => Show(WalletAmount);

    protected void ShowAddButton(bool display) => addButton.Owner.SetActive(display);

    protected override void Wake()
    {
        label = Require<Text>($"{Currency}Label");
        scaler = Require<TweenScale>($"{Currency}Image");
        addButton = Require<Button>($"Add{Currency}sButton");
        addButton.Clicked += IAPShopScreen.Open;
        Owner.SetActive(!disableOnAwake);
    }

    // Again a frame later, for whatever the opening screen pays in or out as it is enabled.
    protected override void OnEnable()
    {
        Sync();
        StartRoutine(Routines.Then(Wait.Frame, Sync));
    }

    private void Show(int amount)
    {
        displayedAmount = amount;
        label.ShowNumber(amount);
    }
}
