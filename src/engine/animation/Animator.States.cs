namespace Ostrevan.Engine;

public sealed partial class Animator
{
    private LayerPlayer[] Players => field ??=
        [.. (Graph?.Layers.Items ?? []).Select((_, index) => new LayerPlayer(this, Graph!, index, Values))];

    /// <summary>The name of the state that a layer plays or is fading to; empty before the first step.</summary>
    public string CurrentState(int layer = 0) => Players[layer].Current?.Name ?? "";

    /// <summary>How much a layer overrides those before it, 0..1. An unknown layer takes no weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < Players.Length)
            Players[layer].Weight = weight > 0f ? MathF.Min(weight, 1f) : 0f;
    }

    /// <summary>Cuts to a state or group in the next step, unless it is playing already.</summary>
    public void Play(string state) => Play(Hash(state));

    /// <summary>Cuts to a state or group in the next step.</summary>
    /// <param name="layer">-1 takes the first layer that has the state.</param>
    /// <param name="passes">Where its clip starts. By default at 0, and a state that is playing just goes on.</param>
    public void Play(int stateHash, int layer = -1, float passes = float.NegativeInfinity) =>
        Request(stateHash, layer, passes, fade: 0f);

    /// <summary>Like <see cref="Play(string)"/>, but blends over some seconds.</summary>
    public void CrossFade(string state, float seconds) => Request(Hash(state), -1, float.NegativeInfinity, seconds);

    private void Request(int stateHash, int layer, float passes, float fade)
    {
        for (int index = 0; index < Players.Length; index++)
        {
            var player = Players[index];
            if ((layer >= 0 && layer != index) || player.Layer.Find(stateHash) is not { } state)
                continue;

            if (float.IsFinite(passes))
                player.Request((state, passes, fade));
            else
                player.Request(player.Current?.IsWithin(state) == true ? null : (state, 0f, fade));
            return;
        }

        Log.Warning("The animator has no such state to play.", this);
    }
}
