/*
 * Keeps one running balance, which both coin inlets change through CoinsPlus, so the same Enabled
 * test covers them and each change sends the new total.
 */
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>The coins of an endless run.</summary>
public sealed class EndlessCoinsCounter : NodeBase
{
    [Serialized] private float _wallet;

    [Serialized, Outlet] private FloatEvent _coinsCount = new();

    /// <summary>Setting it sends nothing.</summary>
    [Inlet]
    public float Wallet
    {
        get => _wallet;
        set => _wallet = Enabled ? value : _wallet;
    }

    [Inlet]
    public void CoinsPlus(float coins)
    {
        if (Enabled)
            _coinsCount.Invoke(_wallet += coins);
    }

    /// <summary>
    /// The balance may go negative: 5 minus 8 sends -3.
    /// </summary>
    [Inlet]
    public void CoinsMinus(float coins) => CoinsPlus(-coins);
}
