using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The shop: five gold packs sold for real money; the purchase manager does the rest and the shop stays open.</summary>
public sealed partial class StoreWindow : BaseWindow
{
    const int Packs = 5;

    /// <summary>The pack buttons "Btn_Give0" to "Btn_Give4".</summary>
    public readonly Button?[] btns = new Button?[Packs];

    /// <summary>The registry's row: a pop-up of the hub whose mask closes it.</summary>
    public StoreWindow()
        : base(WindowName.StoreWindow, WindowType.Pop, ScenesType.HomeScene) { }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        for (var i = 0; i < Packs; i++)
        {
            var slot = i;
            btns[i] = Btn("Btn_Give" + Invariant.Text(i));
            btns[i]?.OnClick.AddListener(() => STManager.Instance.BuyProduct("coin_" + Invariant.Text(slot + 1)));
        }
    }
}
