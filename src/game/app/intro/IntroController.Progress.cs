using Ostrevan;

public sealed partial class IntroController : IFrameStep
{
    private const float MainSceneProgressWeight = 0.33333334f;
    private const float MiddleScenesProgressWeight = 0.1f;
    private const float TheOnlyLastSceneProgressWeight = 0.6666666f;
    private const float LastSceneProgressWeight = 0.5666666f;

    /// <summary>Raised with the progress, 0..1, whenever it rises.</summary>
    [Serialized] private HostFloatEvent _loadProgress = new();

    private ProgressItem? _mainSceneProgress;
    private ProgressItem[] _progressArray = [];
    private float _totalProgress;

    public void FrameStep()
    {
        float sum = _mainSceneProgress?.Progress ?? 0f;
        foreach (var item in _progressArray)
            sum += item.Progress;
        if (sum > 1f || MathTools.AreFuzzyEqual(sum, 1f))
            sum = 1f;

        if (sum > _totalProgress)
            _loadProgress.Invoke(_totalProgress = sum);
    }

    private static float WeightOf(int index, int count) => count == 1 ? TheOnlyLastSceneProgressWeight
        : index == count - 1 ? LastSceneProgressWeight
        : MiddleScenesProgressWeight / (count - 1);

    /// <summary>One scene's share of the progress.</summary>
    private sealed record ProgressItem(float Weight, LoadHandle<SceneInstance> LoadHandle)
    {
        /// <summary>The part of the share that loading earns; activation earns the rest.</summary>
        private const float LoadShare = 0.9f;

        private AsyncOperation? ActivateOperation { get; set; }

        public string? Error => LoadHandle.Error;

        public float Progress =>
            Weight * (ActivateOperation?.Progress
                ?? (LoadHandle.IsValid ? LoadShare * LoadHandle.PercentComplete : 0f));

        /// <summary>Whether the scene can be activated: not when its load is unwanted, or failed, which is logged.</summary>
        public bool CheckError()
        {
            if (LoadHandle.Error is { } error)
                Log.Error($"A scene cannot be activated: {error}");
            return LoadHandle.Result is not null;
        }

        /// <summary>Only after <see cref="CheckError"/> allowed it.</summary>
        public AsyncOperation Activate() => ActivateOperation = LoadHandle.Result!.ActivateAsync();

        /// <summary>Null when the scene cannot be activated.</summary>
        public AsyncOperation? TryActivate() => CheckError() ? Activate() : null;
    }
}
